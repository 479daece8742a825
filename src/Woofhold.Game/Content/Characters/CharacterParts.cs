using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>Making and finding the named moving parts of a character.</summary>
internal static class CharacterParts
{
    /// <summary>A part object under <paramref name="parent"/> at <paramref name="at"/>, drawn with <paramref name="mesh"/>.</summary>
    public static Transform Add(Transform parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj.Transform;
    }

    /// <summary>The first descendant called <paramref name="name"/>, depth first.</summary>
    public static Transform? Find(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Owner.Name == name) return child;
            var found = Find(child, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Gives the character its animation controller and a pose rig over the named parts.</summary>
    public static PoseRig Rig(SceneObject character, RuntimeController controller, PoseSet motions, Transform searchRoot, IEnumerable<string> parts)
    {
        var anim = character.AddComponent<AnimationController>();
        anim.Controller = controller;
        var rig = character.AddComponent<PoseRig>();
        rig.Motions = motions;
        rig.Controller = anim;
        foreach (var name in parts)
            rig.Parts.Add(Find(searchRoot, name) ?? throw new InvalidOperationException($"{character.Name} has no part {name}."));
        return rig;
    }

    /// <summary>
    /// Lets the player walk a character: a capsule collider (<paramref name="radius"/>, <paramref name="height"/>,
    /// shifted by <paramref name="centerZ"/>), a character motor, the third-person controller and a
    /// "CameraTarget" point at <paramref name="eyeHeight"/> for follow cameras.
    /// </summary>
    public static ThirdPersonController Playable(SceneObject character, float radius, float height, float eyeHeight, float centerZ = 0f)
    {
        var capsule = character.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0, height / 2f, centerZ);
        character.AddComponent<CharacterMotor>();
        var target = new SceneObject("CameraTarget", character.Transform);
        target.Transform.LocalPosition = new Vector3(0, eyeHeight, 0);
        var controller = character.AddComponent<ThirdPersonController>();
        controller.CameraTarget = target.Transform;
        controller.Animator = character.GetComponent<AnimationController>();
        return controller;
    }
}
