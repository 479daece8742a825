using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>
/// Shirt textures for a person built by <see cref="PersonBuilder.BuildInShirt"/>: the shirt fills the top
/// three quarters; the foot stays white, where every other part of the person takes its colour from.
/// </summary>
public static class ShirtTextures
{
    private const int Size = 32;

    public static Texture Plain(string name, Color shirt) => Paint(name, (_, _) => shirt);

    /// <summary>A checked shirt of two colours, as the father wears at the weekend.</summary>
    public static Texture Checked(string name, Color a, Color b) => Paint(name, (x, y) => ((x / 4) + (y / 4)) % 2 == 0 ? a : Color.Lerp(a, b, 0.6f));

    private static Texture Paint(string name, Func<int, int, Color> shirt)
    {
        var t = new Texture(name, Size, Size);
        int foot = Size * 3 / 4;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) t.SetPixel(x, y, y < foot ? shirt(x, y) : Color.White);
        t.MarkChanged();
        return t;
    }
}
