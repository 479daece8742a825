/*
 * Builds named boxes, balls and a ground for physics tests, and steps a host by a fixed 0.02
 * seconds per frame. The builders take no host, so a test creates its host before it builds
 * anything.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Collisions;

/// <summary>Small builders for physics tests: the host steps exactly one physics step per frame.</summary>
public static class PhysicsScene
{
    public const float Step = 0.02f;

    public static HeadlessHost NewHost() => new();

    /// <summary>Runs <paramref name="steps"/> frames of one physics step each.</summary>
    public static void Steps(this HeadlessHost host, int steps) => host.Step(steps, Step);

    public static SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    public static SceneObject Ball(string name, Vector3 position, float radius = 0.5f, bool gravity = true, Vector3 velocity = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = radius;
        var body = obj.AddComponent<RigidBody>();
        body.UseGravity = gravity;
        body.Velocity = velocity;
        return obj;
    }

    /// <summary>
    /// The centre lies half the 1-unit thickness below zero, which puts the top face at y = 0: a
    /// ball of radius 0.5 rests with its centre at y = 0.5.
    /// </summary>
    public static SceneObject Ground(float size = 100f) => Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));
}
