using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The first view of a level shows the way, not a door leaf or a lamp post standing across it.</summary>
public sealed class FirstViewTests
{
    // The levels that start in the hall look through to where the player goes first: Dad at the kitchen table,
    // Dad by the son's desk.
    [Theory]
    [InlineData(4, "DadAtTable")]
    [InlineData(11, "QuizMaster")]
    public void A_level_starting_in_the_hall_looks_past_the_open_front_door_to_dad(int level, string dadsProps)
    {
        using var s = GameplaySession.Start(1, level, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), level));
        var camera = Settle(s);

        // The open front door's leaf stands into the living room from the hinge at the doorway's west side.
        var plan = FamilyHouseBuilder.Plan;
        float hingeX = EnvironmentAnchors.FrontDoor.Position.X - plan.DoorWidth / 2f, front = FamilyHouseBuilder.FootprintMin.Y;
        var leaf = Span(camera, new Vector3(hingeX - 0.3f, 0f, front), new Vector3(hingeX + 0.3f, plan.DoorHeight, front + plan.DoorWidth + 0.1f));
        AssertAtTheEdge(s, leaf, "the door leaf");

        var dad = s.Level.Transform.Find(dadsProps)!.GetChild(0).Position + Vector3.UnitY;
        var seen = camera.WorldToScreenPoint(dad);
        var screen = s.Host.Input.ScreenSize;
        Assert.True(seen.Z > 0f && seen.X > 0f && seen.X < screen.X && seen.Y > 0f && seen.Y < screen.Y, "Dad is out of the first view.");
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    public void From_the_garden_gate_no_street_lamp_stands_across_the_view(int level)
    {
        using var s = GameplaySession.Start(1, level, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), level));
        var camera = Settle(s);
        int near = 0;
        foreach (var lamp in s.Host.Scenes.FindAll<MeshRenderer>().Where(r => r.Owner.Name == "StreetLamp" && r.Owner.ActiveInHierarchy))
        {
            var foot = lamp.Transform.Position;
            if (Vector3.Distance(foot, camera.Transform.Position) > 10f) continue;
            near++;
            AssertAtTheEdge(s, Span(camera, foot - new Vector3(0.15f, 0f, 0.15f), foot + new Vector3(0.15f, 4f, 0.15f)), "a street lamp");
        }
        Assert.True(near > 0, "No street lamp stands near the gate: the test looks at nothing.");
    }

    private static Camera Settle(GameplaySession s)
    {
        s.StartPlaying();
        s.Host.StepSeconds(1.5);
        return s.Host.GetSystem<RenderWorld>().MainCamera!;
    }

    // The screen columns a box's corners in front of the camera fall on, or null when it is all behind.
    private static (float Left, float Right)? Span(Camera camera, Vector3 min, Vector3 max)
    {
        float left = float.PositiveInfinity, right = float.NegativeInfinity;
        foreach (float x in new[] { min.X, max.X })
            foreach (float y in new[] { min.Y, max.Y })
                foreach (float z in new[] { min.Z, max.Z })
                {
                    var p = camera.WorldToScreenPoint(new Vector3(x, y, z));
                    if (p.Z <= 0f) continue;
                    left = MathF.Min(left, p.X);
                    right = MathF.Max(right, p.X);
                }
        return float.IsInfinity(left) ? null : (left, right);
    }

    private static void AssertAtTheEdge(GameplaySession s, (float Left, float Right)? span, string what)
    {
        if (span is not { } cols) return;
        float width = s.Host.Input.ScreenSize.X;
        Assert.True(cols.Right < width * 0.2f || cols.Left > width * 0.8f,
            $"{what} stands in the middle of the first view ({cols.Left:0} to {cols.Right:0} of {width:0}).");
    }
}
