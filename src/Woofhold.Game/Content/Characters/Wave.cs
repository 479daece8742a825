namespace Woofhold.Game.Content.Characters;

/// <summary>Small periodic helpers for the procedural motions.</summary>
internal static class Wave
{
    /// <summary>sin of <paramref name="hz"/> cycles a second at time <paramref name="t"/>, shifted by <paramref name="phase"/> turns.</summary>
    public static float Sin(float t, float hz, float phase = 0f) => MathF.Sin((t * hz + phase) * 2f * MathF.PI);

    /// <summary>The positive half of a sine: a beat that rises and falls, resting in between.</summary>
    public static float Pulse(float t, float hz, float phase = 0f) => MathF.Max(0f, Sin(t, hz, phase));

    /// <summary>0 → 1 → 0 over a one-shot's progress.</summary>
    public static float Arc(float progress) => MathF.Sin(Math.Clamp(progress, 0f, 1f) * MathF.PI);

    /// <summary>Eases 0 → 1 over the first <paramref name="share"/> of a one-shot and holds there.</summary>
    public static float Settle(float progress, float share = 0.3f) =>
        MathF.Sin(Math.Clamp(progress / share, 0f, 1f) * MathF.PI / 2f);
}
