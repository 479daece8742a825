using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// How a surface looks: a tint, a main texture and an emission texture, with a texture offset and
/// scale. Textures can also be set by slot name ("_MainTex", "_EmissionMap"). Materials are shared
/// by every renderer that uses them, so changing one changes them all; a material shared across
/// scenes is made read-only with <see cref="Freeze"/>, and a renderer that wants its own look takes a
/// <see cref="Clone"/>.
/// </summary>
public sealed class Material
{
    public const string MainTextureSlot = "_MainTex";
    public const string EmissionSlot = "_EmissionMap";

    private string _name;
    private string _shader = "Lit";
    private Color _color;
    private Texture? _mainTexture;
    private Texture? _emissionTexture;
    private float _emissionStrength = 0.35f;
    private Vector2 _textureOffset = Vector2.Zero;
    private Vector2 _textureScale = Vector2.One;
    private bool _unlit;

    public Material(string name, Color? color = null)
    {
        _name = name;
        _color = color ?? Color.White;
    }

    public string Name { get => _name; set => Set(ref _name, value); }

    /// <summary>Name of the look it is drawn with ("Lit", "Unlit", or a content-defined name such as a puzzle shader).</summary>
    public string Shader { get => _shader; set => Set(ref _shader, value); }

    public Color Color { get => _color; set => Set(ref _color, value); }

    public Texture? MainTexture { get => _mainTexture; set => Set(ref _mainTexture, value); }

    public Texture? EmissionTexture { get => _emissionTexture; set => Set(ref _emissionTexture, value); }

    /// <summary>Strength of the emission texture (0 = none); emission lights the surface regardless of the sun.</summary>
    public float EmissionStrength { get => _emissionStrength; set => Set(ref _emissionStrength, value); }

    public Vector2 TextureOffset { get => _textureOffset; set => Set(ref _textureOffset, value); }

    public Vector2 TextureScale { get => _textureScale; set => Set(ref _textureScale, value); }

    /// <summary>Drawn without the sun's shading (signs, screens, the sky).</summary>
    public bool Unlit { get => _unlit; set => Set(ref _unlit, value); }

    /// <summary>True once <see cref="Freeze"/> was called: every change throws.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>Makes the material read-only (for materials shared by every scene and host) and returns it.</summary>
    public Material Freeze()
    {
        IsReadOnly = true;
        return this;
    }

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

    /// <summary>A copy that can change without touching this one (a copy of a read-only material can change too).</summary>
    public Material Clone(string? name = null)
    {
        var copy = (Material)MemberwiseClone();
        copy.IsReadOnly = false;
        if (name is not null) copy.Name = name;
        return copy;
    }

    private void Set<T>(ref T field, T value)
    {
        if (IsReadOnly) throw new InvalidOperationException($"Material '{_name}' is shared and read-only; change a Clone() of it instead.");
        field = value;
    }

    public override string ToString() => Name;
}
