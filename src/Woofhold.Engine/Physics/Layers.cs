namespace Woofhold.Engine;

/// <summary>The physics layers the engine itself names, and layer-mask helpers. Content numbers the rest (8 and up).</summary>
public static class Layers
{
    /// <summary>Where objects start.</summary>
    public const int Default = 0;

    /// <summary>Ray casts with <see cref="Physics.DefaultRaycastLayers"/> pass through objects on this layer.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Interface elements placed in the world.</summary>
    public const int UserInterface = 5;

    /// <summary>A mask of every layer.</summary>
    public const int All = ~0;

    /// <summary>The mask with only <paramref name="layer"/>.</summary>
    public static int Mask(int layer) => 1 << (layer & 31);

    /// <summary>The mask of the given layers.</summary>
    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (int l in layers) mask |= 1 << (l & 31);
        return mask;
    }

    /// <summary>True when <paramref name="layer"/> is in <paramref name="mask"/>.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;
}
