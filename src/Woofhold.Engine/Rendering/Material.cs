using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// How a surface looks: a tint, a main texture and an emission texture, with a texture offset and
/// scale. Textures can also be set by slot name ("_MainTex", "_EmissionMap"). Materials are shared
/// by every renderer that uses them, so changing one changes them all.
/// </summary>
public sealed class Material
{
    public const string MainTextureSlot = "_MainTex";
    public const string EmissionSlot = "_EmissionMap";

    public Material(string name, Color? color = null)
    {
        Name = name;
        Color = color ?? Color.White;
    }

    public string Name { get; set; }

    /// <summary>Name of the look it is drawn with ("Lit", "Unlit", or a content-defined name such as a puzzle shader).</summary>
    public string Shader { get; set; } = "Lit";

    public Color Color { get; set; }

    public Texture? MainTexture { get; set; }

    public Texture? EmissionTexture { get; set; }

    /// <summary>Strength of the emission texture (0 = none); emission lights the surface regardless of the sun.</summary>
    public float EmissionStrength { get; set; } = 0.35f;

    public Vector2 TextureOffset { get; set; } = Vector2.Zero;

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn without the sun's shading (signs, screens, the sky).</summary>
    public bool Unlit { get; set; }

    /// <summary>Colour alpha below 1 blends with what is behind.</summary>
    public bool Transparent => Color.A < 0.999f;

    public void SetTexture(string slot, Texture? texture)
    {
        switch (slot)
        {
            case MainTextureSlot: MainTexture = texture; break;
            case EmissionSlot: EmissionTexture = texture; break;
            default: throw new ArgumentException($"Materials have no texture slot '{slot}'.", nameof(slot));
        }
    }

    public Texture? GetTexture(string slot) => slot switch
    {
        MainTextureSlot => MainTexture,
        EmissionSlot => EmissionTexture,
        _ => null,
    };

    /// <summary>A copy that can change without touching this one.</summary>
    public Material Clone(string? name = null)
    {
        var copy = (Material)MemberwiseClone();
        if (name is not null) copy.Name = name;
        return copy;
    }

    public override string ToString() => Name;
}
