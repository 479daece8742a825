namespace Woofhold.Engine;

/// <summary>The ears of the scene; with no live listener nothing is heard.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Master volume for everything heard, 0..1.</summary>
    public static float Volume
    {
        get => GameHost.Current?.GetSystem<AudioSystem>().MasterVolume ?? 1f;
        set
        {
            if (GameHost.Current is { } host) host.GetSystem<AudioSystem>().MasterVolume = value;
        }
    }

    protected internal override void OnEnabled() => Host.GetSystem<AudioSystem>().ListenerCount++;

    protected internal override void OnDisabled() => Host.GetSystem<AudioSystem>().ListenerCount--;
}
