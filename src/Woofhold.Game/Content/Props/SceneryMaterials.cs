using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>The few read-only materials all scenery shares; colour comes from the meshes' vertex colours.</summary>
public static class SceneryMaterials
{
    /// <summary>Plain lit white: every merged scenery mesh is coloured by its vertices.</summary>
    public static readonly Material Paint = new Material("Scenery").Freeze();

    /// <summary>Building walls with a grid of windows, one tile per storey and bay (see <see cref="FacadeProp"/>).</summary>
    public static readonly Material Facade = new Material("Facade") { MainTexture = FacadeTexture() }.Freeze();

    /// <summary>Pond and fountain water, a little see-through.</summary>
    public static readonly Material Water = new Material("Water", Palette.Water.WithAlpha(0.85f)).Freeze();

    // A storey-high bay: white wall (tinted by the vertex colour) around a glazed window with a sill.
    private static Texture FacadeTexture()
    {
        const int size = 32;
        var t = new Texture("FacadeWindows", size, size);
        var glass = new Color(0.52f, 0.68f, 0.84f);
        var glassTop = new Color(0.7f, 0.84f, 0.95f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool window = x >= 8 && x < 24 && y >= 7 && y < 23;
                bool sill = x >= 7 && x < 25 && y >= 23 && y < 25;
                bool mullion = window && (x == 15 || x == 16);
                var c = window ? Color.Lerp(glassTop, glass, (y - 7) / 16f) : Color.White;
                if (mullion || sill) c = new Color(0.93f, 0.93f, 0.93f);
                t.SetPixel(x, y, c);
            }
        return t;
    }
}
