using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The town's traffic: a handful of cars going round the street ring on two looping lanes ("OuterLane",
/// "InnerLane"). The gameplay scene owns it (its `Traffic` object is the parent) and switches it on for the
/// levels that want it. Each car has a <see cref="PathFollower"/> that starts when the car is switched on,
/// a <see cref="Spinner"/> on each wheel, a solid body box and a trigger box in front of it (where a
/// stop-for-the-player script on the car notices someone in the way).
/// </summary>
public static class TrafficBuilder
{
    public const string Name = "TrafficCars";
    public const float StopZoneLength = 6f;

    private readonly record struct CarSlot(bool Outer, float Fraction, int Paint, CarShape Shape, float Speed);

    private static readonly CarSlot[] Slots =
    {
        new(true, 0.05f, 0, CarShape.Family, 9f), new(true, 0.38f, 2, CarShape.Van, 8f), new(true, 0.7f, 4, CarShape.Sport, 9f),
        new(false, 0.2f, 1, CarShape.Family, 8.5f), new(false, 0.68f, 3, CarShape.Van, 8.5f),
    };

    /// <summary>Builds the lanes and the cars under <paramref name="parent"/>; returns their common root.</summary>
    public static SceneObject Build(Transform parent)
    {
        var root = new SceneObject(Name, parent);
        var outer = Lane(root, "OuterLane", RoadLayout.OuterLoop);
        var inner = Lane(root, "InnerLane", RoadLayout.InnerLoop);
        for (int i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            var lane = slot.Outer ? outer : inner;
            var shape = slot.Shape;
            var car = CarProp.Build(root.Transform, $"TrafficCar {i + 1}", Palette.CarPaints[slot.Paint], shape);
            var start = lane.Evaluate(slot.Fraction * lane.Length);
            car.Transform.Position = start.Position;
            car.Transform.Rotation = EulerMath.LookRotation(start.Direction, Vector3.UnitY);

            var follower = car.AddComponent<PathFollower>();
            follower.Path = lane;
            follower.Speed = slot.Speed;
            follower.SnapToStart = false;
            follower.TurnSpeed = 120f;
            float wheelTurn = slot.Speed / (shape.WheelDiameter * 0.5f) * 180f / MathF.PI;
            foreach (var wheel in CarProp.Wheels(car))
                wheel.Owner.AddComponent<Spinner>().DegreesPerSecond = wheelTurn;

            var body = car.AddComponent<BoxCollider>();
            body.Center = new Vector3(0, 0.8f, 0);
            body.Size = new Vector3(shape.Width, 1.5f, shape.Length);
            var stopZone = car.AddComponent<BoxCollider>();
            stopZone.IsTrigger = true;
            stopZone.Center = new Vector3(0, 1f, shape.Length * 0.5f + StopZoneLength * 0.5f);
            stopZone.Size = new Vector3(shape.Width + 1f, 2f, StopZoneLength);
        }
        return root;
    }

    // The lane's points are world positions, so its object sits at the world origin whatever the parent.
    private static WaypointPath Lane(SceneObject root, string name, Vector3[] points)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.Position = Vector3.Zero;
        obj.Transform.Rotation = Quaternion.Identity;
        var path = obj.AddComponent<WaypointPath>();
        path.Points.AddRange(points);
        path.Loop = true;
        return path;
    }
}
