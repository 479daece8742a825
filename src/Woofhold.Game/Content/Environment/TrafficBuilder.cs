using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The town's traffic: a handful of cars going round the street ring. The gameplay scene owns it (its
/// `Traffic` object is the parent) and switches it on for the levels that want it.
/// </summary>
public static class TrafficBuilder
{
    public const string Name = "TrafficCars";

    private readonly record struct CarSlot(bool Outer, float Fraction, int Paint, CarShape Shape, float Speed);

    private static readonly CarSlot[] Slots =
    {
        new(true, 0.05f, 0, CarShape.Family, 9f), new(true, 0.38f, 2, CarShape.Van, 8f), new(true, 0.7f, 4, CarShape.Sport, 9f),
        new(false, 0.2f, 1, CarShape.Family, 8.5f), new(false, 0.68f, 3, CarShape.Van, 8.5f),
    };

    /// <summary>Builds the cars under <paramref name="parent"/>; returns their common root.</summary>
    public static SceneObject Build(Transform parent)
    {
        var root = new SceneObject(Name, parent);
        for (int i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            var car = CarProp.Build(root.Transform, $"TrafficCar {i + 1}", Palette.CarPaints[slot.Paint], slot.Shape);
            var mover = car.AddComponent<TrafficMover>();
            mover.Path = slot.Outer ? RoadLayout.OuterLoop : RoadLayout.InnerLoop;
            mover.Speed = slot.Speed;
            mover.Distance = slot.Fraction * mover.LoopLength;
            mover.WheelRadius = slot.Shape.WheelDiameter / 2;
            mover.Wheels.AddRange(CarProp.Wheels(car));
            mover.Place();
        }
        return root;
    }
}
