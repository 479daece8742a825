namespace Woofhold.Engine;

/// <summary>Opacity and interactivity for a whole subtree of the user interface.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool Interactable = true;

    public bool BlocksRaycasts = true;
}
