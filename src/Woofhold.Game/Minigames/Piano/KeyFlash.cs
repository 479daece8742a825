using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Piano;

/// <summary>A piano key that dips into its pressed colour for a moment when played.</summary>
public sealed class KeyFlash : Script
{
    public const float Seconds = 0.18f;

    public Image? face;
    public Color normal = Color.White;
    public Color pressed = new(1f, 0.85f, 0.45f);
    [NotCopied] private float _left;

    public void Flash()
    {
        _left = Seconds;
        if (face is not null) face.Color = pressed;
    }

    protected override void OnFrame()
    {
        if (_left <= 0f) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f && face is not null) face.Color = normal;
    }
}
