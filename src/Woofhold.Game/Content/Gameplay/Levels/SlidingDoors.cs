/*
 * Builds two leaves under one parent, then gives that parent a controller with a single "Open"
 * state and a PoseRig that turns the state's progress into leaf movement. The returned controller
 * is disabled, so the doors stay shut until the caller enables it.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// A pair of glass door leaves with their own animation controller, switched off: enabling it plays
/// "Open", which slides the leaves apart (a pen's gate or a shop's doors).
/// </summary>
public static class SlidingDoors
{
    /// <summary>
    /// One material serves every pair of doors; the frame colour goes into each pair's mesh
    /// instead, so pairs can differ.
    /// </summary>
    private static readonly Lazy<Material> Glass = new(() => new Material("DoorGlass", new Color(0.75f, 0.9f, 1f, 0.55f)));

    public static AnimationController Build(Transform parent, string name, Vector3 at, float yaw, float leafWidth, float height, Color frame)
    {
        var doors = new SceneObject(name, parent);
        doors.Transform.Position = at;
        doors.Transform.Rotation = EulerMath.FromEuler(0, yaw, 0);
        var parts = new List<Transform>();
        foreach (var (leaf, side) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var obj = new SceneObject(leaf, doors.Transform);
            // The leaves meet at the parent's origin: with a leafWidth of 2 their centres sit at
            // -1 and 1.
            obj.Transform.LocalPosition = new Vector3(side * leafWidth / 2f, 0, 0);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = new MeshBuilder()
                .Add(Primitives.Box(), new Vector3(0, height / 2f, 0), scale: new Vector3(leafWidth, height, 0.05f))
                .Add(Primitives.Box(), new Vector3(side * -leafWidth / 2f, height / 2f, 0), scale: new Vector3(0.06f, height, 0.07f), color: frame)
                .Build(name + leaf);
            renderer.Material = Glass.Value;
            parts.Add(obj.Transform);
        }
        var controller = new RuntimeController(name);
        controller.AddLayer("Base").AddState("Open", length: 1.2f, loop: false);
        // Slightly less than a full leaf: a width of 2 slides 1.9.
        float slide = leafWidth * 0.95f;
        // The key has to stay the same as the state's name above, and "Left" and "Right" the same
        // as the leaf objects' names.
        var motions = new PoseSet(name).Add("Open", p =>
        {
            float k = p.Progress;
            p.Move("Left", -slide * k, 0, 0).Move("Right", slide * k, 0, 0);
        });
        var anim = doors.AddComponent<AnimationController>();
        anim.Controller = controller;
        var rig = doors.AddComponent<PoseRig>();
        rig.Motions = motions;
        rig.Controller = anim;
        rig.Parts.AddRange(parts);
        anim.Enabled = false;
        return anim;
    }
}
