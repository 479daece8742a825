using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// A horizontal value picker between <see cref="MinValue"/> and <see cref="MaxValue"/> (0..1 by default).
/// Dragging along it sets the value; the fill rectangle's right anchor and the handle follow it.
/// </summary>
public sealed class Slider : Component
{
    public readonly BoundEvent<float> OnValueChanged = new();

    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;
    public bool Interactable = true;

    /// <summary>Stretched from the left; its right anchor is moved to the value.</summary>
    public RectTransform? FillRect;

    /// <summary>Anchored at the value.</summary>
    public RectTransform? HandleRect;

    private float _value;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    public bool IsInteractable => Interactable && UiSystem.GroupsAllowInteraction(Owner);

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        if (!float.IsFinite(value)) value = MinValue;
        value = Math.Clamp(value, MinValue, MaxValue);
        if (WholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    /// <summary>Sets the value from a pointer at window pixel <paramref name="screenPixel"/>.</summary>
    public void DragTo(Vector2 screenPixel)
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null || !IsInteractable || !rt.ScreenToLocal(screenPixel, out var local)) return;
        float width = rt.Size.X;
        if (width <= 0) return;
        NormalizedValue = (local.X + width * rt.Pivot.X) / width;
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect is not null) FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y);
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(n, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(n, HandleRect.AnchorMax.Y);
        }
    }
}
