using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// The look of the full-screen fade: black when it is shown, then fading out once its animation
/// controller's "fadeToBlack" flag is raised. The flag is lowered each time the overlay is shown.
/// </summary>
public sealed class FadeToBlackOverlay : Script
{
    public const string FadeFlag = "fadeToBlack";

    public Image? overlay;
    public AnimationController? controller;

    /// <summary>Real seconds the fade-out takes.</summary>
    public float fadeOutSeconds = 1.5f;

    protected override void OnCreated()
    {
        overlay ??= GetComponent<Image>();
        controller ??= GetComponent<AnimationController>();
    }

    protected override void OnEnabled()
    {
        controller?.SetBool(FadeFlag, false);
        SetAlpha(1f);
    }

    protected override void OnFrame()
    {
        if (overlay is null || controller is null || !controller.GetBool(FadeFlag)) return;
        SetAlpha(overlay.Color.A - Time.UnscaledDeltaTime / MathF.Max(fadeOutSeconds, 0.01f));
    }

    private void SetAlpha(float alpha)
    {
        if (overlay is not null) overlay.Color = overlay.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }
}
