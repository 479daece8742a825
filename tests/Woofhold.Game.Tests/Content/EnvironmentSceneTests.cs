/*
 * Checks the built worlds as a player meets them: lighting, triangle count, free ground at the
 * anchors, walkable routes, the lifting roof and the traffic. Each test loads a scene by number
 * through a SceneProbe, which also answers questions about ground, blocking colliders and
 * reachable cells. The static tests only query the loaded scene. The roof and traffic tests add
 * objects of their own and step the probe's host before reading the result. Positions come from
 * EnvironmentAnchors and the builders' constants, so moving a prop or an anchor can break a test
 * here.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Content;

public sealed class EnvironmentSceneTests
{
    /// <summary>What a frame on software GL affords at 1280×720 (the whole scene, so any view is within it).</summary>
    private const int TriangleBudget = 60_000;

    /// <summary>
    /// Number and name are passed as a pair, so the test also notices when a number loads the wrong
    /// scene.
    /// </summary>
    public static TheoryData<int, string> Worlds => new()
    {
        { GameScenes.Environment.Number, GameScenes.Environment.Name },
        { GameScenes.Town.Number, GameScenes.Town.Name },
    };

    public static TheoryData<int> WorldNumbers => new() { GameScenes.Environment.Number, GameScenes.Town.Number };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Loads_in_the_background_with_one_sun_a_sky_and_no_camera(int index, string name)
    {
        using var probe = new SceneProbe(index);
        Assert.Equal(name, probe.Scene.Name);
        Assert.Contains(probe.Scene, probe.Host.Scenes.LoadedScenes);
        Assert.Single(probe.All<Light>());
        // The scene brings no camera of its own; whoever uses it must add one, as the roof test
        // does.
        Assert.Empty(probe.All<Camera>());
        var world = probe.Host.GetSystem<RenderWorld>();
        Assert.Same(probe.All<Light>().Single(), world.Sun);
        Assert.NotNull(world.SkyMaterial);
        // The sun shines down onto the street side of the buildings (their fronts face -Z).
        Assert.True(world.Sun!.Transform.Forward.Y < -0.5f && world.Sun.Transform.Forward.Z > 0f);
    }

    [Theory]
    [MemberData(nameof(WorldNumbers))]
    public void Stays_within_the_triangle_budget(int index)
    {
        using var probe = new SceneProbe(index);
        // The lower bound matters too: an empty or half-loaded scene would otherwise pass as
        // cheap.
        Assert.InRange(probe.Triangles, 1_000, TriangleBudget);
    }

    [Fact]
    public void Every_anchor_stands_on_the_ground_clear_of_walls_and_furniture()
    {
        using var probe = new SceneProbe(GameScenes.Environment.Number);
        // Faults are gathered instead of asserted one by one, so a single run names every
        // misplaced anchor.
        var faults = new List<string>();
        foreach (var anchor in EnvironmentAnchors.All)
        {
            // Two separate conditions: what lies below the point must count as ground, and no
            // collider may block the point itself. An anchor inside a sofa could pass the first
            // and fail the second.
            if (!probe.IsGround(probe.Below(anchor.Position))) faults.Add($"{anchor}: not on the ground");
            foreach (var c in probe.Blocking(anchor.Position)) faults.Add($"{anchor}: inside {c.Owner.Name}");
        }
        foreach (var spot in EnvironmentAnchors.YardHidingSpots.Concat(EnvironmentAnchors.FlowerBedSpots))
            if (!probe.IsGround(probe.Below(spot)) || probe.Blocking(spot).Count > 0) faults.Add($"spot {spot} is blocked or off the ground");
        Assert.Empty(faults);
    }

    [Fact]
    public void The_rooms_and_the_yard_can_be_walked_to_from_the_gate()
    {
        using var probe = new SceneProbe(GameScenes.Environment.Number);
        const float step = 0.25f;
        // The two Vector2 corners bound the search in X and Z. Cells of 0.25 make a grid of about
        // 152 by 140, fine enough for doorways.
        var reached = probe.WalkableFrom(EnvironmentAnchors.Gate.Position, new Vector2(-19, -8), new Vector2(19, 27), step);
        // Only anchors within the searched area can be asked for, so the filter stays inside its
        // limits: Z above -8 and X within 18 of the middle, against 19 for the search.
        var plot = EnvironmentAnchors.All.Where(a => a.Position.Z > -8 && MathF.Abs(a.Position.X) < 18).ToList();
        // Guards the filter: if it dropped the indoor anchors, the next check would pass without
        // testing the rooms.
        Assert.Contains(EnvironmentAnchors.Piano, plot);
        Assert.Empty(plot.Where(a => !Near(reached, a.Position, step)).Select(a => a.Name));
        // The walls are closed: nobody stands in the kitchen's outer wall.
        Assert.NotEmpty(probe.Blocking(new Vector3(8, 0, 6.5f)));
    }

    [Fact]
    public void The_street_shops_and_park_are_one_walkable_town()
    {
        using var probe = new SceneProbe(GameScenes.Environment.Number);
        // Cells twice as wide as in the house test, since the area is 144 by 112. That is about
        // 64,500 cells; at 0.25 it would be four times as many.
        const float step = 0.5f;
        var reached = probe.WalkableFrom(EnvironmentAnchors.StreetStart.Position, new Vector2(-72, -72), new Vector2(72, 40), step);
        // No filter this time: every anchor, indoors or out, must be reachable from the start of
        // the street.
        Assert.Empty(EnvironmentAnchors.All.Where(a => !Near(reached, a.Position, step)).Select(a => a.Name));
        // The park is hedged round; the anchors inside are reached through its gaps.
        Assert.NotEmpty(probe.Blocking(new Vector3(-10, 0, ParkBuilder.North)));
    }

    [Fact]
    public void The_roof_lifts_off_only_while_the_camera_is_inside_the_house()
    {
        using var probe = new SceneProbe(GameScenes.Environment.Number);
        var house = probe.Scene.FindAnywhere("House")!;
        var roof = house.Transform.Find(HouseProp.RoofName)!.Owner;
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();

        // Outside the house, 6 units back from the gate. Each camera move needs a Step before the
        // roof is read, as the switch happens during a frame.
        camera.Transform.Position = EnvironmentAnchors.Gate.Ahead(-6) + new Vector3(0, 3, 0);
        probe.Host.Step();
        Assert.True(roof.ActiveSelf);

        camera.Transform.Position = EnvironmentAnchors.KidsRoom.Position + new Vector3(0, 2.5f, -2);
        probe.Host.Step();
        Assert.False(roof.ActiveSelf);

        // Same spot on the plan but 30 units up: being over the house is not enough, the height
        // counts as well.
        camera.Transform.Position = EnvironmentAnchors.KidsRoom.Position + new Vector3(0, 30, 0);
        probe.Host.Step();
        Assert.True(roof.ActiveSelf);
    }

    [Fact]
    public void Traffic_waits_switched_off_then_drives_round_the_ring_on_the_road()
    {
        using var probe = new SceneProbe(GameScenes.Environment.Number);
        var owner = new SceneObject("Traffic");
        // Switched off before the cars are built under it, so they cannot start to move. The
        // search below must then ask for inactive objects, or it would find none.
        owner.SetActive(false);
        var root = TrafficBuilder.Build(owner.Transform);
        var cars = root.GetComponentsInChildren<PathFollower>(includeInactive: true);
        Assert.Equal(5, cars.Count);
        // ToList takes a snapshot. Without it the query would run again at each use and compare
        // the cars' later positions with themselves.
        var parked = cars.Select(c => c.Transform.Position).ToList();
        probe.Host.StepSeconds(1);
        Assert.Equal(parked, cars.Select(c => c.Transform.Position));

        owner.SetActive(true);
        var wheel = cars[0].Transform.Find(CarProp.WheelNames[0])!;
        var wheelTurn = wheel.LocalRotation;
        probe.Host.StepSeconds(3);
        for (int i = 0; i < cars.Count; i++)
        {
            var p = cars[i].Transform.Position;
            // Three seconds at full speed cover 3 * Speed along the path, but this is the
            // straight-line distance, which a corner shortens. A square turn halfway would leave
            // only about 2.12 * Speed and fail, so the range also depends on where the cars start.
            Assert.InRange(Vector3.Distance(p, parked[i]), cars[i].Speed * 2.5f, cars[i].Speed * 3.2f);
            Assert.True(OnRoad(p), $"{cars[i].Owner.Name} left the road at {p}");
        }
        Assert.NotEqual(wheelTurn, wheel.LocalRotation);
        // Every car keeps its distance to the others (no two share a stretch of lane).
        for (int i = 0; i < cars.Count; i++)
            for (int j = i + 1; j < cars.Count; j++)
                Assert.True(Vector3.Distance(cars[i].Transform.Position, cars[j].Transform.Position) > 8f);
    }

    /// <summary>
    /// The road is two strips along X, main and back street, and two along Z at plus and minus
    /// AvenueCentre. The strips have no ends here, so a car that drove straight on past a crossing
    /// would still count as on the road.
    /// </summary>
    private static bool OnRoad(Vector3 p)
    {
        float h = StreetBuilder.HalfWidth;
        return MathF.Abs(p.Z - StreetBuilder.MainCentre) <= h || MathF.Abs(p.Z - StreetBuilder.BackCentre) <= h
            || MathF.Abs(MathF.Abs(p.X) - StreetBuilder.AvenueCentre) <= h;
    }

    /// <summary>
    /// Accepts the point's own cell or any of its eight neighbours, since an anchor close to
    /// furniture may sit in a cell the search did not enter. The step must be the one given to
    /// WalkableFrom, because cell numbers depend on it.
    /// </summary>
    private static bool Near(HashSet<(int X, int Z)> reached, Vector3 p, float step)
    {
        var (x, z) = SceneProbe.Cell(p, step);
        for (int dx = -1; dx <= 1; dx++)
            for (int dz = -1; dz <= 1; dz++)
                if (reached.Contains((x + dx, z + dz))) return true;
        return false;
    }
}
