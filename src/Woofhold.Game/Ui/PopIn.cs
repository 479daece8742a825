using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Ui;

/// <summary>Each time its object is shown it grows from a little smaller and fades in, on real time.</summary>
public sealed class PopIn : Script
{
    public float duration = 0.22f;

    public float startScale = 0.9f;

    /// <summary>Opacity on the first frame; above 0 so the panel takes presses from the moment it shows.</summary>
    public float startAlpha = 0.25f;

    public CanvasGroup? group;

    [NotCopied] private float _t;

    protected override void OnCreated() => group ??= GetComponent<CanvasGroup>();

    protected override void OnEnabled()
    {
        _t = 0f;
        Apply(0f);
    }

    protected override void OnFrame()
    {
        if (_t >= duration) return;
        _t += Time.UnscaledDeltaTime;
        Apply(Math.Clamp(_t / MathF.Max(duration, 1e-3f), 0f, 1f));
    }

    private void Apply(float k)
    {
        float eased = 1f - (1f - k) * (1f - k);
        float s = startScale + (1f - startScale) * eased;
        Transform.LocalScale = new Vector3(s, s, 1f);
        if (group is not null) group.Alpha = startAlpha + (1f - startAlpha) * eased;
    }
}
