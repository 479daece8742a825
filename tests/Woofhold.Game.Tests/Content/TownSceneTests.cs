/*
 * Loads the town through SceneProbe and checks that its breakable props and anchor points can be
 * used in play. One test looks at how each prop group is built, the other floods the walkable
 * ground from the dog's start and compares every prop, anchor and spot with the cells it reached.
 * Both rely on the probe's grid and capsule, so the step passed to WalkableFrom and to Cell must
 * be the same.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Town;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Content;

public sealed class TownSceneTests
{
    // The most of each kind one level of Mischief Town asks for.
    [Theory]
    [InlineData(BreakableKind.Crate, 8)]
    [InlineData(BreakableKind.Box, 5)]
    [InlineData(BreakableKind.Bottle, 8)]
    [InlineData(BreakableKind.WaterMelon, 4)]
    [InlineData(BreakableKind.Statue, 3)]
    [InlineData(BreakableKind.Barrel, 6)]
    [InlineData(BreakableKind.Vase, 6)]
    [InlineData(BreakableKind.Plant, 6)]
    public void Each_group_holds_enough_solid_props_whose_first_child_is_the_model(BreakableKind kind, int needed)
    {
        using var probe = new SceneProbe(GameScenes.Town.Number);
        var group = probe.Scene.FindAnywhere(BreakableSet.GroupName(kind))!;
        Assert.Equal(BreakableSet.RootName, group.Transform.Parent!.Owner.Name);
        // The upper limit of three times the need keeps a group from growing unchecked; crates,
        // for example, may number 8 to 24.
        Assert.InRange(group.Transform.ChildCount, needed, needed * 3);
        foreach (var prop in group.Transform.Children.Select(t => t.Owner))
        {
            // The model is taken by index, so adding another child in front of it breaks this
            // rule.
            var model = prop.Transform.GetChild(0).Owner;
            Assert.Equal(BreakableSet.ModelName, model.Name);
            Assert.NotNull(model.GetComponent<MeshRenderer>());
            var collider = Assert.Single(prop.GetComponents<BoxCollider>());
            Assert.False(collider.IsTrigger);
            Assert.True(probe.IsGround(probe.Below(prop.Transform.Position)), $"{prop.Name} is not on the ground");
        }
    }

    [Fact]
    public void The_dog_can_reach_every_prop_and_every_place_from_its_start()
    {
        using var probe = new SceneProbe(GameScenes.Town.Number);
        const float step = 0.5f;
        // Cells outside these bounds are not visited, so anything placed beyond them is reported
        // as unreachable. A blocked start gives an empty set, and then everything is.
        var reached = probe.WalkableFrom(TownAnchors.DogStart.Position, new Vector2(-62, -62), new Vector2(62, -8), step);
        // Problems are collected instead of asserted one by one, so a single failing run names all
        // of them.
        var faults = new List<string>();
        foreach (var prop in probe.Scene.FindAnywhere(BreakableSet.RootName)!.GetComponentsInChildren<BoxCollider>())
        {
            // Some side of the prop must be open ground the dog can stand on.
            var b = prop.Bounds;
            var centre = (b.Min + b.Max) * 0.5f;
            // Half the longer side, plus the character's radius, plus one cell for rounding. A
            // prop 1 m wide gives 0.5 + 0.3 + 0.5 = 1.3 m, which rounds to cell 3, or 1.5 m from a
            // prop centred on a cell.
            float reach = MathF.Max(b.Max.X - b.Min.X, b.Max.Z - b.Min.Z) * 0.5f + SceneProbe.Radius + step;
            var sides = new[] { new Vector3(reach, 0, 0), new Vector3(-reach, 0, 0), new Vector3(0, 0, reach), new Vector3(0, 0, -reach) };
            if (!sides.Any(s => reached.Contains(SceneProbe.Cell(centre with { Y = 0 } + s, step)))) faults.Add(prop.Owner.Name);
        }
        foreach (var anchor in TownAnchors.All)
        {
            // An anchor must have ground below it and room for a standing character; being
            // reachable is a separate fault, so one anchor can be listed twice.
            if (!probe.IsGround(probe.Below(anchor.Position)) || probe.Blocking(anchor.Position).Count > 0) faults.Add($"{anchor} is blocked");
            if (!reached.Contains(SceneProbe.Cell(anchor.Position, step))) faults.Add($"{anchor} cannot be reached");
        }
        foreach (var spot in TownAnchors.KidSpots.Concat(TownAnchors.CoinSpots).Concat(TownAnchors.HurdleSpots))
            if (probe.Blocking(spot).Count > 0 || !reached.Contains(SceneProbe.Cell(spot, step))) faults.Add($"spot {spot}");
        Assert.Empty(faults);
    }
}
