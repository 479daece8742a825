using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>
/// Builds a member of the family from primitives: hips with two legs and shoes, a torso with arms and
/// hands, a head with hair, eyes and nose, each a part of a <see cref="PoseRig"/> playing
/// <see cref="PersonMotions"/> for its <see cref="AnimationController"/>. Colours are vertex colours
/// under one plain material. An adult stands about 1.75 tall on the object's origin, facing +z.
/// </summary>
public static class PersonBuilder
{
    public const float HipHeight = 0.95f;

    private static readonly Material Plain = new Material("Person") { Color = Color.White }.Freeze();

    // Shirt parts take their texture coordinates from the top of a shirt texture; everything else from its white foot.
    internal static readonly UvRegion ShirtUv = new(0f, 0f, 1f, 0.75f);
    internal static readonly UvRegion PlainUv = UvRegion.Spot(0.5f, 0.9f);

    public static SceneObject Build(PersonLook look, Transform? parent = null, string? name = null)
    {
        var person = new SceneObject(name ?? look.Name, parent);
        var sphere = Primitives.Sphere();
        // Eyes, nose, mouth and hands are a few pixels across in play: coarser spheres do not show.
        var small = Primitives.Sphere(8);
        var tiny = Primitives.Sphere(6);
        var cylinder = Primitives.Cylinder();
        var box = Primitives.Box();
        var shirtUv = ShirtUv;
        var plain = PlainUv;

        var root = new SceneObject("Model", person.Transform);
        root.Transform.LocalScale = new Vector3(look.Scale);

        var hipsMesh = new CharacterMesh()
            .Add(sphere, new(0, 0.02f, 0), new(0.36f, 0.22f, 0.24f), look.Skirt ? look.Shirt * 0.85f : look.Legs, look.Skirt ? shirtUv : plain);
        if (look.Skirt) hipsMesh.Add(Primitives.Cone(), new(0, -0.12f, 0), new(0.5f, 0.42f, 0.42f), look.Shirt * 0.85f, shirtUv);
        var hips = CharacterParts.Add(root.Transform, "Hips", new Vector3(0, HipHeight, 0), hipsMesh.Build($"{look.Name}Hips"), Plain);

        var torso = new CharacterMesh()
            .Add(sphere, new(0, 0.3f, 0), new(0.44f, 0.58f, 0.28f), look.Shirt, shirtUv)
            .Add(sphere, new(0, 0.5f, 0), new(0.46f, 0.16f, 0.24f), look.Shirt, shirtUv)
            .Add(cylinder, new(0, 0.62f, 0), new(0.1f, 0.1f, 0.1f), look.Skin, plain)
            .Build($"{look.Name}Torso");
        var body = CharacterParts.Add(hips, "Body", Vector3.Zero, torso, Plain);

        var headMesh = new CharacterMesh()
            .Add(sphere, new(0, 0.15f, 0.01f), new(0.25f, 0.29f, 0.26f), look.Skin, plain)
            .Add(sphere, new(0, 0.215f, -0.018f), new(0.27f, 0.21f, 0.27f), look.Hair, plain)
            .Add(tiny, new(-0.055f, 0.165f, 0.12f), new(0.038f), new Color(0.1f, 0.08f, 0.07f), plain)
            .Add(tiny, new(0.055f, 0.165f, 0.12f), new(0.038f), new Color(0.1f, 0.08f, 0.07f), plain)
            .Add(small, new(0, 0.12f, 0.135f), new(0.045f, 0.055f, 0.045f), look.Skin * 0.92f, plain)
            .Add(tiny, new(0, 0.065f, 0.118f), new(0.065f, 0.016f, 0.02f), new Color(0.72f, 0.35f, 0.35f), plain);
        if (look.LongHair) headMesh.Add(sphere, new(0, 0.08f, -0.09f), new(0.28f, 0.36f, 0.15f), look.Hair, plain);
        CharacterParts.Add(body, "Head", new Vector3(0, 0.66f, 0), headMesh.Build($"{look.Name}Head"), Plain);

        Mesh Arm(string side) => new CharacterMesh()
            .Add(sphere, new(0, -0.02f, 0), new(0.15f, 0.15f, 0.15f), look.Shirt, shirtUv)
            .Add(cylinder, new(0, -0.15f, 0), new(0.12f, 0.28f, 0.12f), look.Shirt, shirtUv)
            .Add(cylinder, new(0, -0.4f, 0), new(0.095f, 0.26f, 0.095f), look.Skin, plain)
            .Add(small, new(0, -0.57f, 0), new(0.1f, 0.11f, 0.08f), look.Skin, plain)
            .Build($"{look.Name}Arm{side}");
        CharacterParts.Add(body, "ArmL", new Vector3(-0.25f, 0.54f, 0), Arm("L"), Plain);
        CharacterParts.Add(body, "ArmR", new Vector3(0.25f, 0.54f, 0), Arm("R"), Plain);

        Mesh Leg(string side) => new CharacterMesh()
            .Add(cylinder, new(0, -0.43f, 0), new(0.165f, 0.86f, 0.165f), look.Skirt ? look.Skin : look.Legs, plain)
            .Add(box, new(0, -0.9f, 0.05f), new(0.14f, 0.09f, 0.27f), look.Shoes, plain)
            .Build($"{look.Name}Leg{side}");
        CharacterParts.Add(hips, "LegL", new Vector3(-0.1f, -0.02f, 0), Leg("L"), Plain);
        CharacterParts.Add(hips, "LegR", new Vector3(0.1f, -0.02f, 0), Leg("R"), Plain);

        CharacterParts.Rig(person, CharacterControllers.Load(PersonController.Name)!, PersonMotions.Create(),
            root.Transform, new[] { "Hips", "Body", "Head", "ArmL", "ArmR", "LegL", "LegR" });
        return person;
    }

    /// <summary>
    /// Builds <paramref name="look"/> wearing a textured shirt: the shirt's colour comes from
    /// <paramref name="shirt"/> (see <see cref="ShirtTextures"/>) on a material of the person's own, so
    /// swapping that material's main texture changes the shirt and nothing else.
    /// </summary>
    public static (SceneObject Person, Material Shirt) BuildInShirt(PersonLook look, Texture shirt, Transform? parent = null, string? name = null)
    {
        var person = Build(look with { Shirt = Color.White }, parent, name);
        var material = new Material($"{name ?? look.Name} shirt") { MainTexture = shirt };
        foreach (var renderer in person.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.Material = material;
        return (person, material);
    }

    /// <summary>Lets the player walk this person: capsule collider, character motor, third-person controller, camera target.</summary>
    public static ThirdPersonController MakePlayable(SceneObject person, float scale = 1f) =>
        CharacterParts.Playable(person, radius: 0.3f * scale, height: 1.75f * scale, eyeHeight: 1.6f * scale);
}
