using Woofhold.Engine;

namespace Woofhold.Game.Ui;

/// <summary>
/// The bar of a loading screen: empty when the screen is shown, full after <see cref="fillSeconds"/>
/// of game time (the wait before the next scene), with a friendly tip that changes every few seconds.
/// </summary>
public sealed class LoadingBar : Script
{
    public Image? fill;

    public float fillSeconds = 4f;

    public Text? tipText;

    public List<string> tips = new();

    public float secondsPerTip = 2f;

    [NotCopied] private float _t;

    public float Progress => fill?.FillAmount ?? 0f;

    protected override void OnEnabled()
    {
        _t = 0f;
        Apply();
    }

    protected override void OnFrame()
    {
        _t += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (fill is not null) fill.FillAmount = _t / MathF.Max(fillSeconds, 1e-3f);
        if (tipText is not null && tips.Count > 0)
            tipText.Value = tips[(int)(_t / MathF.Max(secondsPerTip, 0.1f)) % tips.Count];
    }
}
