/*
 * Assembles a drivable car in one call: a root object gets the collider and rigid body, then one
 * merged mesh for the shell, then the vehicle controller and four child wheels. The root's origin
 * lies at ground level with the nose along +Z, and the part offsets are measured from it. Build
 * returns the controller, which PlaygroundSceneBuilder hands to its drive switch.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Sounds;

namespace Woofhold.Game.Content.Playground;

/// <summary>The family car for the playground: a low-poly hatchback on a dynamic body with the vehicle controller.</summary>
public static class PlaygroundCar
{
    public static VehicleController Build(Vector3 at, float yaw, Color paint)
    {
        var car = new SceneObject("Car");
        car.Transform.Position = at;
        car.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var collider = car.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1.8f, 1.1f, 3.9f);
        // The box reaches down to the wheels' bottoms, so the car rests on its tyres.
        collider.Center = new Vector3(0, 0.55f, 0);
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1200f;
        // The wheels get no colliders, so it is the box that meets the ground; zero friction keeps
        // that contact from holding the car back.
        body.Friction = 0f;
        body.Drag = 0.05f;

        var glass = new Color(0.55f, 0.75f, 0.9f);
        // The glass box is 0.04 wider than the cabin but lower and shorter, so it stands out 0.02
        // on each side as windows and stays hidden inside the cabin at front and back.
        var shell = new MeshBuilder()
            .Add(Primitives.Box(), new Vector3(0, 0.62f, 0), scale: new Vector3(1.8f, 0.55f, 3.9f), color: paint)
            .Add(Primitives.Box(), new Vector3(0, 1.12f, -0.25f), scale: new Vector3(1.6f, 0.5f, 2.1f), color: paint * 0.95f)
            .Add(Primitives.Box(), new Vector3(0, 1.12f, -0.25f), scale: new Vector3(1.64f, 0.38f, 1.9f), color: glass)
            .Add(Primitives.Box(), new Vector3(0, 0.55f, 1.96f), scale: new Vector3(1.6f, 0.18f, 0.05f), color: new Color(0.2f, 0.2f, 0.22f))
            .Add(Primitives.Sphere(), new Vector3(-0.62f, 0.72f, 1.95f), scale: new Vector3(0.26f, 0.16f, 0.06f), color: new Color(1f, 0.96f, 0.8f))
            .Add(Primitives.Sphere(), new Vector3(0.62f, 0.72f, 1.95f), scale: new Vector3(0.26f, 0.16f, 0.06f), color: new Color(1f, 0.96f, 0.8f))
            .Add(Primitives.Box(), new Vector3(-0.62f, 0.72f, -1.96f), scale: new Vector3(0.3f, 0.14f, 0.04f), color: new Color(0.85f, 0.1f, 0.1f))
            .Add(Primitives.Box(), new Vector3(0.62f, 0.72f, -1.96f), scale: new Vector3(0.3f, 0.14f, 0.04f), color: new Color(0.85f, 0.1f, 0.1f))
            .Build("CarShell");
        car.AddComponent<MeshRenderer>().Mesh = shell;
        car.GetComponent<MeshRenderer>()!.Material = new Material("Car paint");

        var controller = car.AddComponent<VehicleController>();
        // The quarter turn about Z lays the cylinders along X, the axle. The hub is 0.02 wider
        // than the tyre and the bar 0.01 wider again, so both show on its outer face, and the bar
        // makes the rolling visible.
        var wheelMesh = new MeshBuilder()
            .Add(Primitives.Cylinder(), Vector3.Zero, new Vector3(0, 0, 90), new Vector3(0.7f, 0.26f, 0.7f), new Color(0.12f, 0.12f, 0.13f))
            .Add(Primitives.Cylinder(), Vector3.Zero, new Vector3(0, 0, 90), new Vector3(0.4f, 0.28f, 0.4f), new Color(0.75f, 0.75f, 0.78f))
            .Add(Primitives.Box(), Vector3.Zero, scale: new Vector3(0.29f, 0.08f, 0.42f), color: new Color(0.5f, 0.5f, 0.52f))
            .Build("Wheel");
        var wheelMaterial = new Material("Wheel");
        // Front wheels go into both lists, rear wheels into Wheels only. The four share one mesh
        // and one material.
        foreach (var (x, z, front) in new[] { (-0.85f, 1.25f, true), (0.85f, 1.25f, true), (-0.85f, -1.25f, false), (0.85f, -1.25f, false) })
        {
            var wheel = new SceneObject(front ? "FrontWheel" : "RearWheel", car.Transform);
            wheel.Transform.LocalPosition = new Vector3(x, 0.35f, z);
            var renderer = wheel.AddComponent<MeshRenderer>();
            renderer.Mesh = wheelMesh;
            renderer.Material = wheelMaterial;
            controller.Wheels.Add(wheel.Transform);
            if (front) controller.SteeringWheels.Add(wheel.Transform);
        }
        // Must match the tyre: 0.7 across gives 0.35, which is also the height of the wheel
        // centres, so the tyres end at y = 0.
        controller.WheelRadius = 0.35f;

        EngineSoundBuilder.AddTo(controller);
        return controller;
    }
}
