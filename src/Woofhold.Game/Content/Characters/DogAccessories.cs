using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content.Characters;

/// <summary>
/// The dress-up pieces of a dog built by <see cref="DogBuilder"/>: four collars and a bandana on the
/// neck, four caps and four glasses on the head, all hidden, and the <see cref="CatSkinManager"/>
/// that shows the stored choices. Every breed shares the dog's body, so one fit serves all four.
/// The meshes are built once and shared; a hidden piece costs nothing to draw.
/// </summary>
public static class DogAccessories
{
    public const int ItemsPerRow = 4;

    public static readonly string[] CollarNames = { "Red collar", "Blue collar", "Spiked collar", "Bell collar" };
    public static readonly string[] CapNames = { "Baseball cap", "Bobble hat", "Party hat", "Top hat" };
    public static readonly string[] GlassesNames = { "Round glasses", "Sunglasses", "Square glasses", "Aviators" };
    public static readonly string[] BandanaNames = { "Red bandana", "Green bandana", "Blue bandana", "Pink bandana" };

    /// <summary>The bandana's cloths, in the row's order.</summary>
    public static readonly Color[] BandanaColours =
    {
        Color.FromHex("#D6453D"), Color.FromHex("#4F8F3C"), Color.FromHex("#3D6BD6"), Color.FromHex("#E5737F"),
    };

    private static readonly Lazy<Dictionary<string, Mesh>> Meshes = new(AccessoryMeshes.BuildAll);

    // The neck's axis leans forward by 35 degrees; collars ring it a little above its middle.
    private static readonly Vector3 NeckRing = new(0, 0.222f, 0.376f);
    private static readonly Vector3 NeckTilt = new(35, 0, 0);

    /// <summary>Fits every piece onto <paramref name="dog"/> and returns the manager that dresses it.</summary>
    public static CatSkinManager Fit(SceneObject dog)
    {
        var body = dog.Transform.Find("Body") ?? throw new ArgumentException($"{dog} is not a dog built by the dog builder.");
        var head = body.Find("Head") ?? throw new ArgumentException($"{dog} has no head.");
        var meshes = Meshes.Value;
        var skin = dog.AddComponent<CatSkinManager>();
        var plain = new Material("Accessory", Color.White);
        for (int i = 0; i < ItemsPerRow; i++)
        {
            skin.DogCollars.Add(Piece(body, "Collar" + i, meshes["Collar" + i], plain).Owner);
            skin.caps_meshes.Add(Piece(head, "Cap" + i, meshes["Cap" + i], plain));
            skin.glasses_meshes.Add(Piece(head, "Glasses" + i, meshes["Glasses" + i], plain));
            skin.bandana.Add(new Material("Bandana" + i, BandanaColours[i]) { MainTexture = AccessoryMeshes.BandanaCloth(i) });
        }
        skin.Bandana = Piece(body, "Bandana", meshes["Bandana"], skin.bandana[0]);
        return skin;
    }

    internal static Matrix4x4 OnNeck(Vector3 offsetInRing, Vector3 scale, Vector3? extraEuler = null) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(extraEuler ?? Vector3.Zero))
        * Matrix4x4.CreateTranslation(offsetInRing)
        * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(NeckTilt))
        * Matrix4x4.CreateTranslation(NeckRing);

    private static MeshRenderer Piece(Transform parent, string name, Mesh mesh, Material material)
    {
        var piece = new SceneObject(name, parent);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        piece.SetActive(false);
        return renderer;
    }
}
