namespace Woofhold.Engine;

public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A text field: wrapped lines in its rectangle, in one size, colour and alignment.</summary>
public sealed class Text : Component
{
    public string Value = "";

    /// <summary>Size in canvas units.</summary>
    public float FontSize = 28f;

    public Color Color = Color.White;

    public TextAlignment Alignment = TextAlignment.MiddleCenter;

    public bool Bold;

    public bool WordWrap = true;

    /// <summary>Shrink the size until the text fits the rectangle.</summary>
    public bool ShrinkToFit = true;

    /// <summary>A soft drop shadow for legibility over pictures.</summary>
    public bool Shadow;

    public bool RaycastTarget;

    public override string ToString() => $"{base.ToString()} \"{Value}\"";
}
