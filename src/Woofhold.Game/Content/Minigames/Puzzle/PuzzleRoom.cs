using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Minigames.Puzzle;

/// <summary>The reference photo's stand and the pictures that show the whole puzzle.</summary>
public sealed record PuzzlePictureFrames(SceneObject ReferenceImg, SceneObject CompletedImage);

/// <summary>
/// The room around the board: a warm wall, the table the board stands on with its wooden frame, a
/// framed reference photo to the right and a few toys. Units are those of the board (about 10 across).
/// </summary>
public static class PuzzleRoom
{
    /// <summary>Centre of the reference photo.</summary>
    public static readonly Vector3 ReferenceSpot = new(11.2f, -1.9f, -0.6f);

    public const float ReferenceSize = 6.4f;
    private const float TableTop = -6.45f;

    private static readonly Color Wood = Color.FromHex("#C98B4F");
    private static readonly Color DarkWood = Color.FromHex("#8A5A36");

    public static void Build(Transform parent)
    {
        var room = new MeshBuilder();
        room.Add(Primitives.Box(), new Vector3(3f, 6f, 10f), scale: new Vector3(90f, 40f, 1f), color: Color.FromHex("#F7DDB0"));
        room.Add(Primitives.Box(), new Vector3(3f, -3.2f, 9.4f), scale: new Vector3(90f, 0.6f, 0.4f), color: Color.FromHex("#FFF4DE"));
        room.Add(Primitives.Box(), new Vector3(3f, -8f, 9.5f), scale: new Vector3(90f, 9f, 0.6f), color: Color.FromHex("#E9B77A"));
        room.Add(Primitives.Box(), new Vector3(3f, TableTop - 0.6f, 2f), scale: new Vector3(46f, 1.2f, 16f), color: Wood);
        room.Add(Primitives.Box(), new Vector3(3f, TableTop - 1.25f, -5.9f), scale: new Vector3(46f, 0.3f, 0.3f), color: DarkWood);
        AddBoardFrame(room);
        AddToys(room);
        Renderer(parent, "Room", room.Build("Puzzle room"));
    }

    /// <summary>The framed photo of the picture to the right of the board, and the whole picture over the board for the end.</summary>
    public static PuzzlePictureFrames BuildPictures(Transform parent, Material preview)
    {
        var stand = new SceneObject("ReferenceImg", parent);
        stand.Transform.Position = ReferenceSpot;
        var frame = new MeshBuilder();
        frame.Add(Primitives.Box(), new Vector3(0, 0, 0.25f), scale: new Vector3(ReferenceSize + 0.9f, ReferenceSize + 0.9f, 0.4f), color: Color.FromHex("#FFF9EE"));
        frame.Add(Primitives.Box(), new Vector3(0, 0, 0.2f), scale: new Vector3(ReferenceSize + 0.3f, ReferenceSize + 0.3f, 0.3f), color: Color.FromHex("#E8D2AE"));
        frame.Add(Primitives.Box(), new Vector3(0, -ReferenceSize / 2f - 0.9f, 0.6f), scale: new Vector3(2.2f, 1.2f, 1.6f), color: DarkWood);
        Renderer(stand.Transform, "Frame", frame.Build("Photo frame"));
        var photo = Renderer(stand.Transform, "Photo", Primitives.Quad(), preview);
        photo.Transform.LocalPosition = new Vector3(0, 0, -0.02f);
        photo.Transform.LocalScale = new Vector3(ReferenceSize, ReferenceSize, 1f);

        var completed = new SceneObject("CompletedImage", parent);
        completed.SetActive(false);
        var whole = Renderer(completed.Transform, "Picture", Primitives.Quad(), preview);
        whole.Transform.LocalPosition = new Vector3(0, 0, -0.08f);
        whole.Transform.LocalScale = new Vector3(2f * PuzzleBoardContent.BoardHalfSize, 2f * PuzzleBoardContent.BoardHalfSize, 1f);
        // The finished picture takes the taps, so its pieces cannot be pushed apart again.
        var blocker = completed.AddComponent<BoxCollider>();
        blocker.Size = new Vector3(11f, 11f, 0.2f);
        blocker.Center = new Vector3(0, 0, -0.5f);
        return new PuzzlePictureFrames(stand, completed);
    }

    private static void AddBoardFrame(MeshBuilder b)
    {
        const float half = PuzzleBoardContent.BoardHalfSize;
        const float bar = 0.75f;
        b.Add(Primitives.Box(), new Vector3(0, 0, 0.45f), scale: new Vector3(2 * half + 0.3f, 2 * half + 0.3f, 0.5f), color: Color.FromHex("#3B2A22"));
        b.Add(Primitives.Box(), new Vector3(0, half + bar / 2f, 0.2f), scale: new Vector3(2 * half + 2 * bar, bar, 1.1f), color: Wood);
        b.Add(Primitives.Box(), new Vector3(0, -half - bar / 2f, 0.2f), scale: new Vector3(2 * half + 2 * bar, bar, 1.1f), color: Wood);
        b.Add(Primitives.Box(), new Vector3(-half - bar / 2f, 0, 0.2f), scale: new Vector3(bar, 2 * half, 1.1f), color: Wood);
        b.Add(Primitives.Box(), new Vector3(half + bar / 2f, 0, 0.2f), scale: new Vector3(bar, 2 * half, 1.1f), color: Wood);
        // Feet that hold the board upright on the table.
        b.Add(Primitives.Box(), new Vector3(-4f, TableTop + 0.05f, 0.4f), scale: new Vector3(1.6f, 0.3f, 3f), color: DarkWood);
        b.Add(Primitives.Box(), new Vector3(4f, TableTop + 0.05f, 0.4f), scale: new Vector3(1.6f, 0.3f, 3f), color: DarkWood);
    }

    private static void AddToys(MeshBuilder b)
    {
        // A ball and a chew bone on the table left of the board, a potted plant behind on the right.
        b.Add(Primitives.Sphere(), new Vector3(-8.6f, TableTop + 1.1f, -1.5f), scale: new Vector3(2.2f), color: Color.FromHex("#E8413C"));
        b.Add(Primitives.Sphere(), new Vector3(-8.6f, TableTop + 1.1f, -1.5f), scale: new Vector3(2.25f, 0.5f, 2.25f), color: Color.White);
        b.Add(Primitives.Capsule(), new Vector3(-8.2f, TableTop + 0.35f, -3.8f), new Vector3(0, 25f, 90f), new Vector3(0.6f, 1.1f, 0.6f), Color.FromHex("#FFF6E0"));
        b.Add(Primitives.Cylinder(), new Vector3(19.5f, TableTop + 1.1f, 4f), scale: new Vector3(2.4f, 2.2f, 2.4f), color: Color.FromHex("#D9674A"));
        b.Add(Primitives.Sphere(), new Vector3(19.5f, TableTop + 3.4f, 4f), scale: new Vector3(3.2f, 3f, 3.2f), color: Color.FromHex("#4DB848"));
        b.Add(Primitives.Sphere(), new Vector3(18.6f, TableTop + 4.6f, 3.7f), scale: new Vector3(2f), color: Color.FromHex("#63C75A"));
    }

    private static SceneObject Renderer(Transform parent, string name, Mesh mesh, Material? material = null)
    {
        var obj = new SceneObject(name, parent);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material ?? new Material(name);
        return obj;
    }
}
