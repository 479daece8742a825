/*
 * Builds backdrops, houses, cars and skies directly in code, without loading a scene, and checks
 * their size, colliders and materials. Each test creates its own headless host first, because the
 * builders and the physics and render systems work inside it. The house test steps that host
 * before it queries physics, while the others inspect the built objects straight away.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Backdrops;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Tests.Content;

public sealed class PropBuilderTests
{
    [Theory]
    [InlineData("City", 20_000)]
    [InlineData("mountains", 20_000)]
    [InlineData("House", 3_000)]
    public void Shared_builders_make_named_objects_within_budget(string name, int budget)
    {
        using var host = new HeadlessHost();
        // The default arm covers only "House"; a new name in the data needs its own arm, or it
        // would build a house and fail the name check.
        var obj = name switch
        {
            "City" => CityBackdropBuilder.Build(null),
            "mountains" => MountainBackdropBuilder.Build(null),
            _ => HouseProp.Build(null, new Vector3(5, 0, 5), 90, new HousePlan()),
        };
        Assert.Equal(name, obj.Name);
        int triangles = obj.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.TriangleCount);
        // The lower bound of 100 catches a builder that returns a nearly empty object, which a
        // budget alone would let through.
        Assert.InRange(triangles, 100, budget);
    }

    [Fact]
    public void A_turned_house_blocks_where_its_walls_stand_and_leaves_its_door_open_when_asked()
    {
        using var host = new HeadlessHost();
        var plan = new HousePlan { Width = 10, Depth = 8, DoorOpen = true };
        HouseProp.Build(null, new Vector3(20, 0, 0), 90, plan);
        // One step runs before the physics world is queried, so the new colliders are in place for
        // the overlap tests.
        host.Step();
        var world = host.GetSystem<PhysicsWorld>();
        // Turned by 90 degrees the front (door side, local -Z) faces -X and the width runs along Z:
        // the front wall stands at x = 16.1, the side walls at z = ±4.9.
        Assert.Empty(world.OverlapSphere(new Vector3(16.1f, 1f, 0), 0.3f));
        // The same wall 3 m along from the door is solid, so the gap at z = 0 is the doorway and
        // not a missing wall.
        Assert.NotEmpty(world.OverlapSphere(new Vector3(16.1f, 1f, 3f), 0.3f));
        Assert.NotEmpty(world.OverlapSphere(new Vector3(20f, 1f, -4.9f), 0.3f));
        Assert.Empty(world.OverlapSphere(new Vector3(20f, 1f, 0), 0.3f));
        // The width of 10 ends at z = 5, and a sphere of 0.3 at 5.4 reaches in to 5.1, so it must
        // touch nothing outside the wall.
        Assert.Empty(world.OverlapSphere(new Vector3(20f, 1f, 5.4f), 0.3f));
    }

    [Fact]
    public void Car_paint_is_one_material_per_car_and_the_trim_is_shared()
    {
        using var host = new HeadlessHost();
        var red = CarProp.Build(null, "Red", Palette.CarPaints[0]);
        var blue = CarProp.Build(null, "Blue", Palette.CarPaints[1], CarShape.Van);
        var redBody = red.Transform.Find(CarProp.BodyName)!.Owner.GetComponent<MeshRenderer>()!;
        var blueBody = blue.Transform.Find(CarProp.BodyName)!.Owner.GetComponent<MeshRenderer>()!;
        // Separate body materials let one car be repainted without changing the other, while the
        // shared trim material below must not be changed for a single car.
        Assert.NotSame(redBody.Material, blueBody.Material);
        Assert.Equal(Palette.CarPaints[0], redBody.Material!.Color);
        Assert.Same(red.Transform.Find(CarProp.TrimName)!.Owner.GetComponent<MeshRenderer>()!.Material,
            blue.Transform.Find(CarProp.TrimName)!.Owner.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal(4, CarProp.Wheels(blue).Count());
        // The van's wheels stand on the ground.
        foreach (var wheel in CarProp.Wheels(blue))
            Assert.Equal(CarShape.Van.WheelDiameter / 2, wheel.Position.Y, 3);
    }

    [Theory]
    [InlineData("citySkybox")]
    [InlineData("MountainSkybox")]
    public void Vehicle_row_skies_are_named_materials_that_set_the_world_light(string name)
    {
        using var host = new HeadlessHost();
        var look = name == "citySkybox" ? SkyLooks.City : SkyLooks.Mountain;
        var world = host.GetSystem<RenderWorld>();
        look.Apply(world);
        Assert.Equal(name, world.SkyMaterial!.Name);
        Assert.Equal(look.Top, world.SkyMaterial.Color);
        Assert.Equal(look.Horizon, world.SkyHorizon);
        Assert.Equal(look.AmbientGround, world.AmbientGround);
    }
}
