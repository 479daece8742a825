using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>
/// The family car's looks, one per garage vehicle, under one holder, with the script that shows the
/// vehicle chosen in the garage in its paint; for the car the player drives also the fits of the
/// shared wheels, collider, engine and follow camera.
/// </summary>
public static class FamilyCarLooks
{
    /// <summary>
    /// Adds the holder "Look" under <paramref name="car"/> with a wheel-less look per vehicle, and the
    /// choosing script. Wheels are the caller's: <see cref="AddWheels"/> makes the shared set.
    /// </summary>
    public static FamilyCarChoice Build(SceneObject car)
    {
        var holder = new SceneObject("Look", car.Transform);
        var choice = car.AddComponent<FamilyCarChoice>();
        choice.paints.AddRange(CarPaints.All);
        for (int i = 0; i < CarShape.Garage.Length; i++)
        {
            var look = CarProp.Build(holder.Transform, "Look" + i, CarPaints.All[0], CarShape.Garage[i], wheels: false);
            look.SetActive(i == 0);
            choice.looks.Add(look);
            choice.bodies.Add(look.Transform.Find(CarProp.BodyName)!.Owner.GetComponent<MeshRenderer>()!.Material!);
        }
        return choice;
    }

    /// <summary>A car of the scenery that shows the chosen vehicle, with wheels of its own per look.</summary>
    public static FamilyCarChoice BuildWithOwnWheels(Transform parent, string name)
    {
        var car = new SceneObject(name, parent);
        var choice = car.AddComponent<FamilyCarChoice>();
        choice.paints.AddRange(CarPaints.All);
        for (int i = 0; i < CarShape.Garage.Length; i++)
        {
            var look = CarProp.Build(car.Transform, "Look" + i, CarPaints.All[0], CarShape.Garage[i]);
            look.SetActive(i == 0);
            choice.looks.Add(look);
            choice.bodies.Add(look.Transform.Find(CarProp.BodyName)!.Owner.GetComponent<MeshRenderer>()!.Material!);
        }
        return choice;
    }

    /// <summary>Four shared wheels named as <see cref="CarProp"/> names them, placed for the first vehicle, and each vehicle's fit.</summary>
    public static List<Transform> AddWheels(SceneObject car, FamilyCarChoice choice)
    {
        var wheels = CarProp.AddWheels(car, CarShape.Garage[0]);
        choice.wheels.AddRange(wheels);
        foreach (var shape in CarShape.Garage) choice.fits.Add(FitFor(shape));
        for (int i = 0; i < CarShape.Garage.Length; i++)
        {
            choice.engines.Add(VehicleEngineSounds.For(i));
            choice.engineLoads.Add(VehicleEngineSounds.LoadFor(i));
        }
        return wheels;
    }

    /// <summary>
    /// Pulled in nearer than this behind the car's middle, the camera would sit over its roof or in its tail:
    /// half the vehicle's length and as much again as a walker's head needs (3.2 m for the family car).
    /// </summary>
    public static float HideWithin(CarShape shape) => shape.Length * 0.5f + 1.2f;

    private static FamilyCarFit FitFor(CarShape shape)
    {
        var spots = CarProp.WheelSpots(shape).ToList();
        float height = shape.WheelDiameter * 0.42f + shape.BodyHeight + shape.CabinHeight;
        return new FamilyCarFit(spots.Select(s => s.Spot).ToArray(), spots[0].Scale,
            new Vector3(shape.Width, height, shape.Length), new Vector3(0, height / 2f + 0.05f, 0),
            CameraDistance: 6.5f + shape.Length * 0.5f, CameraHeight: 1.2f + height * 0.6f, HideWithin: HideWithin(shape));
    }
}
