using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Answers the platform's low-memory warning for the whole run: on a machine of 2560 MB or less it
/// lowers the render resolution to 80 % and unloads the assets nothing references any more. One copy
/// serves the run; a later scene's copy stands down for the one already kept.
/// </summary>
public sealed class LowMemory : Script
{
    public const int SmallDeviceMemoryMb = 2560;
    public const float Factor = 0.8f;

    public List<Texture>? _textures;

    [NotCopied] private bool _subscribed;

    protected override void OnStart()
    {
        foreach (var other in Scenes.FindAll<LowMemory>())
        {
            if (other == this || !other._subscribed) continue;
            SceneObject.Destroy(this);
            return;
        }
        Owner.KeepAcrossLoads();
        Device.LowMemory += OnLowMemory;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed) Device.LowMemory -= OnLowMemory;
        _subscribed = false;
    }

    public void OnLowMemory()
    {
        if (Device.SystemMemoryMb > SmallDeviceMemoryMb) return;
        var (width, height) = Device.Screen.Resolution;
        Device.Screen.SetResolution((int)(Factor * width), (int)(Factor * height), ScreenMode.ExclusiveFullScreen);
        Device.UnloadUnusedAssets();
    }
}
