using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>
/// Builds the family's dog from primitives: a body with a chest and rump, a head with snout, nose,
/// eyes, a jaw and floppy ears, four legs with paws and a plumed tail, each a part of a
/// <see cref="PoseRig"/> playing <see cref="DogMotions"/> for its <see cref="AnimationController"/>.
/// Every part shares one coat material, so swapping its main texture (<see cref="SetCoat"/>) re-dresses
/// the whole dog. The dog stands on its object's origin facing +z, about 0.75 tall and 1.1 long.
/// </summary>
public static class DogBuilder
{
    public const float ShoulderHeight = 0.52f;

    private static readonly Lazy<Dictionary<string, Mesh>> Meshes = new(BuildMeshes);

    /// <summary>Makes the shared meshes ahead of the first dog (a worker thread may).</summary>
    public static void MakeMeshes() => _ = Meshes.Value;

    /// <summary>Builds a dog of <paramref name="breed"/> under <paramref name="parent"/> (a scene root when null).</summary>
    public static SceneObject Build(Transform? parent = null, DogBreed breed = DogBreed.GoldenRetriever, string name = "Dog")
    {
        var dog = new SceneObject(name, parent);
        var coat = new Material($"{name} coat") { MainTexture = DogCoat.Create(breed) };
        var meshes = Meshes.Value;

        var body = CharacterParts.Add(dog.Transform, "Body", new Vector3(0, ShoulderHeight, 0), meshes["Body"], coat);
        var head = CharacterParts.Add(body, "Head", new Vector3(0, 0.3f, 0.42f), meshes["Head"], coat);
        CharacterParts.Add(head, "Jaw", new Vector3(0, -0.07f, 0.13f), meshes["Jaw"], coat);
        CharacterParts.Add(head, "EarL", new Vector3(-0.11f, 0.13f, 0.01f), meshes["EarL"], coat);
        CharacterParts.Add(head, "EarR", new Vector3(0.11f, 0.13f, 0.01f), meshes["EarR"], coat);
        CharacterParts.Add(body, "Tail", new Vector3(0, 0.08f, -0.42f), meshes["Tail"], coat);
        CharacterParts.Add(body, "LegFL", new Vector3(-0.12f, -0.08f, 0.25f), meshes["FrontLeg"], coat);
        CharacterParts.Add(body, "LegFR", new Vector3(0.12f, -0.08f, 0.25f), meshes["FrontLeg"], coat);
        CharacterParts.Add(body, "LegBL", new Vector3(-0.12f, -0.08f, -0.27f), meshes["BackLeg"], coat);
        CharacterParts.Add(body, "LegBR", new Vector3(0.12f, -0.08f, -0.27f), meshes["BackLeg"], coat);

        CharacterParts.Rig(dog, CharacterControllers.Load(DogController.Name)!, DogMotions.Create(), dog.Transform,
            new[] { "Body", "Head", "Jaw", "EarL", "EarR", "Tail", "LegFL", "LegFR", "LegBL", "LegBR" });
        return dog;
    }

    /// <summary>The coat material every part of a dog built here shares.</summary>
    public static Material? CoatOf(SceneObject dog) => dog.Transform.Find("Body")?.Owner.GetComponent<MeshRenderer>()?.Material;

    /// <summary>Re-dresses a dog in another breed's coat.</summary>
    public static void SetCoat(SceneObject dog, DogBreed breed)
    {
        var coat = CoatOf(dog);
        if (coat is not null) coat.MainTexture = DogCoat.Create(breed);
    }

    /// <summary>
    /// Lets the player walk the dog: a capsule collider, a character motor, the third-person controller
    /// and a "CameraTarget" point at head height for follow cameras.
    /// </summary>
    public static ThirdPersonController MakePlayable(SceneObject dog)
    {
        var controller = CharacterParts.Playable(dog, radius: 0.3f, height: 0.9f, eyeHeight: 0.85f, centerZ: 0.05f);
        controller.WalkSpeed = 2.8f;
        controller.RunSpeed = 6f;
        return controller;
    }

    private static Dictionary<string, Mesh> BuildMeshes()
    {
        var sphere = Primitives.Sphere();
        // Eyes, nose, paws and the tongue are a few pixels across in play: coarser spheres do not show.
        var small = Primitives.Sphere(8);
        var tiny = Primitives.Sphere(6);
        var cylinder = Primitives.Cylinder();
        var fur = Color.White;
        var black = new Color(0.07f, 0.06f, 0.06f);
        var coat = DogCoat.Coat;

        var body = new CharacterMesh()
            .Add(sphere, Vector3.Zero, new(0.36f, 0.34f, 0.8f), fur, coat)
            .Add(sphere, new(0, 0.02f, 0.24f), new(0.37f, 0.4f, 0.38f), fur, coat)
            .Add(sphere, new(0, 0.01f, -0.26f), new(0.35f, 0.34f, 0.36f), fur, coat)
            .Add(cylinder, new(0, 0.17f, 0.34f), new(0.2f, 0.3f, 0.2f), fur, coat, new(35, 0, 0))
            .Build("DogBody");

        var head = new CharacterMesh()
            .Add(sphere, new(0, 0.05f, 0.04f), new(0.27f, 0.25f, 0.29f), fur, coat)
            .Add(sphere, new(0, -0.01f, 0.19f), new(0.15f, 0.13f, 0.23f), fur, DogCoat.Muzzle)
            .Add(small, new(0, 0.02f, 0.305f), new(0.07f, 0.055f, 0.05f), black, DogCoat.White)
            .Add(small, new(-0.068f, 0.1f, 0.155f), new(0.05f, 0.05f, 0.04f), black, DogCoat.White)
            .Add(small, new(0.068f, 0.1f, 0.155f), new(0.05f, 0.05f, 0.04f), black, DogCoat.White)
            .Add(tiny, new(-0.056f, 0.115f, 0.17f), new(0.014f), Color.White, DogCoat.White)
            .Add(tiny, new(0.08f, 0.115f, 0.17f), new(0.014f), Color.White, DogCoat.White)
            .Build("DogHead");

        var jaw = new CharacterMesh()
            .Add(sphere, new(0, -0.005f, 0.07f), new(0.12f, 0.05f, 0.17f), fur, DogCoat.Muzzle)
            .Add(small, new(0, 0.012f, 0.08f), new(0.07f, 0.02f, 0.11f), fur, DogCoat.Tongue)
            .Build("DogJaw");

        Mesh Ear(float side) => new CharacterMesh()
            .Add(sphere, new(0.02f * side, -0.09f, 0f), new(0.05f, 0.21f, 0.13f), fur, DogCoat.Ears, new(0, 0, 14 * side))
            .Build(side < 0 ? "DogEarL" : "DogEarR");

        var tail = new CharacterMesh()
            .Add(sphere, new(0, 0.08f, -0.16f), new(0.08f, 0.08f, 0.4f), fur, coat, new(30, 0, 0))
            .Add(sphere, new(0, 0.15f, -0.3f), new(0.11f, 0.07f, 0.2f), fur, coat, new(40, 0, 0))
            .Build("DogTail");

        var frontLeg = new CharacterMesh()
            .Add(cylinder, new(0, -0.2f, 0), new(0.1f, 0.42f, 0.1f), fur, coat)
            .Add(small, new(0, -0.41f, 0.03f), new(0.115f, 0.07f, 0.15f), fur, coat)
            .Build("DogFrontLeg");

        var backLeg = new CharacterMesh()
            .Add(sphere, new(0, -0.05f, -0.01f), new(0.15f, 0.24f, 0.2f), fur, coat)
            .Add(cylinder, new(0, -0.24f, 0.01f), new(0.095f, 0.36f, 0.095f), fur, coat)
            .Add(small, new(0, -0.41f, 0.03f), new(0.115f, 0.07f, 0.15f), fur, coat)
            .Build("DogBackLeg");

        return new Dictionary<string, Mesh>
        {
            ["Body"] = body, ["Head"] = head, ["Jaw"] = jaw, ["EarL"] = Ear(-1f), ["EarR"] = Ear(1f),
            ["Tail"] = tail, ["FrontLeg"] = frontLeg, ["BackLeg"] = backLeg,
        };
    }
}
