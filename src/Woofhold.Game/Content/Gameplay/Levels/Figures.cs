using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>People, dogs and cars that stand in a level's scenery and cutscenes (not the ones the player controls).</summary>
public static class Figures
{
    /// <summary>Someone standing (or, with <paramref name="pose"/>, sitting or asleep) at <paramref name="position"/>.</summary>
    public static SceneObject Person(Transform parent, PersonLook look, Vector3 position, float yaw, string? pose = null)
    {
        var person = PersonBuilder.Build(look, parent);
        Place(person, position, yaw);
        if (pose is not null) person.GetComponent<AnimationController>()?.SetBool(pose, true);
        return person;
    }

    public static SceneObject Baby(Transform parent, Vector3 position, float yaw, string pose) =>
        Person(parent, PersonLook.Son with { Name = "Baby", Scale = 0.3f }, position, yaw, pose);

    public static SceneObject Dog(Transform parent, DogBreed breed, Vector3 position, float yaw, string? pose = null)
    {
        var dog = DogBuilder.Build(parent, breed, breed + "Dog");
        Place(dog, position, yaw);
        if (pose is not null) dog.GetComponent<AnimationController>()?.SetBool(pose, true);
        return dog;
    }

    /// <summary>The family car driving along <paramref name="route"/> (world points) while its holder is shown.</summary>
    public static SceneObject DrivingCar(Transform parent, Color paint, IReadOnlyList<Vector3> route, float speed)
    {
        var holder = new SceneObject("DrivingCar", parent);
        var path = new SceneObject("Route", holder.Transform).AddComponent<WaypointPath>();
        foreach (var p in route) path.Points.Add(p);
        var car = CarProp.Build(holder.Transform, "Car", paint, CarShape.Family);
        car.Transform.Position = route[0];
        var follower = car.AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = speed;
        foreach (var wheel in CarProp.Wheels(car)) wheel.Owner.AddComponent<Spinner>().DegreesPerSecond = speed * 160f;
        return holder;
    }

    /// <summary>The family's own car (the vehicle and paint chosen in the garage) driving along <paramref name="route"/> while its holder is shown.</summary>
    public static SceneObject FamilyCarDriving(Transform parent, IReadOnlyList<Vector3> route, float speed)
    {
        var holder = new SceneObject("DrivingCar", parent);
        var path = new SceneObject("Route", holder.Transform).AddComponent<WaypointPath>();
        foreach (var p in route) path.Points.Add(p);
        var car = FamilyCarLooks.BuildWithOwnWheels(holder.Transform, "Car").Owner;
        car.Transform.Position = route[0];
        var follower = car.AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = speed;
        foreach (var look in car.Transform.Children)
            foreach (var wheel in CarProp.Wheels(look.Owner)) wheel.Owner.AddComponent<Spinner>().DegreesPerSecond = speed * 160f;
        return holder;
    }

    /// <summary>The family's dog (the one chosen in the menu, in its coat and dress-up) at <paramref name="position"/>.</summary>
    public static SceneObject FamilyDog(Transform parent, Vector3 position, float yaw, string? pose = null)
    {
        var dog = Dog(parent, DogBreed.GoldenRetriever, position, yaw, pose);
        DogAccessories.Fit(dog);
        var look = dog.AddComponent<Dog_material_set>();
        look.Dog_mat = DogBuilder.CoatOf(dog);
        for (int i = 0; i < GameplayCast.SelectableDogs; i++) look.Dog_textures.Add(DogCoat.Create((DogBreed)i));
        return dog;
    }

    private static void Place(SceneObject obj, Vector3 position, float yaw)
    {
        obj.Transform.Position = position;
        obj.Transform.Rotation = EulerMath.FromEuler(0, yaw, 0);
    }
}
