namespace Woofhold.Engine;

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>A coloured, optionally textured rectangle; filled images show only <see cref="FillAmount"/> of themselves (bars).</summary>
public sealed class Image : Component
{
    public Color Color = Color.White;

    public Texture? Texture;

    /// <summary>Show only part of the image, from the left (horizontal), bottom (vertical) or clockwise from the top (radial).</summary>
    public bool Filled;

    public FillMethod FillMethod = FillMethod.Horizontal;

    private float _fillAmount = 1f;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Keep the texture's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect;

    /// <summary>Rounded corners, in canvas units.</summary>
    public float CornerRadius;

    /// <summary>A thin darker border, in canvas units (0: none).</summary>
    public float Outline;

    public Color OutlineColor = new(0, 0, 0, 0.35f);

    /// <summary>Takes part in pointer hit tests (blocks clicks to what lies below).</summary>
    public bool RaycastTarget = true;

    /// <summary>Sizes the rectangle to the texture's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Texture is null) return;
        Owner.GetComponent<RectTransform>()?.SetSize(Texture.Width, Texture.Height);
    }
}
