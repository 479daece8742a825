namespace Woofhold.Engine;

/// <summary>Where one layer of an animation controller stands: its state, that state's motion and how far it has played.</summary>
public readonly record struct AnimationStateInfo(string Name, string Motion, float Time, float Length, bool Loop)
{
    /// <summary>Rounds played (1 = one full length); not wrapped for looping states.</summary>
    public float NormalizedTime => Length > 0f ? Time / Length : 0f;
}
