using Woofhold.Engine;
using Woofhold.Game.Content.Pictures;
using Woofhold.Game.Minigames.Puzzle;

namespace Woofhold.Game.Content.Minigames.Puzzle;

/// <summary>
/// The pictures of the twelve puzzle levels, painted in code on first use and kept. The puzzle
/// scene cuts them into tiles; the menu's puzzle grid shows them on the open levels' buttons.
/// </summary>
public static class PuzzlePictures
{
    /// <summary>Side of every picture in pixels.</summary>
    public const int Size = 512;

    private static readonly (string Title, Action<PicturePainter> Paint)[] Scenes =
    {
        ("Sunny Lawn", PuzzleScenes.SunnyLawn),
        ("Home Sweet Home", PuzzleScenes.HomeSweetHome),
        ("Toy Rug", PuzzleScenes.ToyRug),
        ("Sofa Nap", PuzzleScenes.SofaNap),
        ("Snow Day", PuzzleScenes.SnowDay),
        ("Flower Garden", PuzzleScenes.FlowerGarden),
        ("Backyard Doghouse", PuzzleScenes.BackyardDoghouse),
        ("Beach Day", PuzzleScenes.BeachDay),
        ("Park Picnic", PuzzleScenes.ParkPicnic),
        ("Bath Time", PuzzleScenes.BathTime),
        ("Sweet Dreams", PuzzleScenes.SweetDreams),
        ("Family Portrait", PuzzleScenes.FamilyPortrait),
    };

    private static readonly Lazy<Texture>[] Cache = Scenes.Select(s => new Lazy<Texture>(() => Paint(s))).ToArray();

    /// <summary>Number of puzzle pictures (one per puzzle level).</summary>
    public static int Count => Scenes.Length;

    /// <summary>The picture of puzzle level <paramref name="index"/> (0-based); painted once, then shared.</summary>
    public static Texture Get(int index)
    {
        if ((uint)index >= (uint)Scenes.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {Scenes.Length} puzzle pictures.");
        return Cache[index].Value;
    }

    /// <summary>The name of puzzle picture <paramref name="index"/>.</summary>
    public static string Title(int index) => Scenes[index].Title;

    /// <summary>Every picture, in level order; the ones not painted yet are painted side by side.</summary>
    public static List<Texture> All()
    {
        Parallel.For(0, Scenes.Length, i => _ = Cache[i].Value);
        return Enumerable.Range(0, Scenes.Length).Select(Get).ToList();
    }

    private static Texture Paint((string Title, Action<PicturePainter> Paint) scene)
    {
        var painter = new PicturePainter(Size);
        scene.Paint(painter);
        return painter.ToTexture("Puzzle " + scene.Title);
    }
}
