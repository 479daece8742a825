/*
 * Follows the guide through real levels and checks that its marker, pointer and hint agree with
 * the place TaskPlaces names as nearest to the player. The main test loops: ask for the nearest
 * place, check the marker over it, move the actor there, then wait until that place is done. Where
 * no place is offered, a RoutePilot answers the level's own prompt. The remaining tests look at
 * single situations, such as a place behind the player or one right in front of the camera.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The guide follows the level's task flow, and the hint tells the current step.</summary>
public sealed class TaskGuideTests
{
    private static TaskGuide Guide(GameplaySession s) => s.Host.Scenes.FindFirst<TaskGuide>()!;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void The_marker_hovers_over_each_place_in_turn_until_the_level_ends(int mode, int level)
    {
        using var session = GameplaySession.Start(mode, level);
        session.StartPlaying();
        var guide = Guide(session);
        var pilot = new RoutePilot(session);
        int places = 0;
        // The limit of 12 stops a level that keeps offering places without ending; the assertion
        // after the loop then fails instead of the test hanging.
        while (!session.Hub.level_complete_or_fail_event && places < 12)
        {
            // Two frames let the guide catch up with whatever place the last visit switched on.
            session.Host.Step(2);
            var player = TaskPlaces.Player(session.Hub);
            var place = player is null ? null : TaskPlaces.Nearest(session.Hub, player.Position);
            if (place is null)
            {
                // Between places: a fade, a cutscene or a level's own prompt, which a player answers.
                for (int wait = 0; wait < 90 && !session.Hub.level_complete_or_fail_event
                    && TaskPlaces.Nearest(session.Hub, TaskPlaces.Player(session.Hub)?.Position ?? Vector3.Zero) is null; wait++)
                {
                    // Ninety rounds of ten frames give a fade or cutscene up to 900 frames, with
                    // the prompt tried in each round because it may come up at any point.
                    pilot.PressLevelPrompt();
                    session.Host.Step(10);
                }
                Assert.True(session.Hub.level_complete_or_fail_event
                    || TaskPlaces.Nearest(session.Hub, TaskPlaces.Player(session.Hub)?.Position ?? Vector3.Zero) is not null,
                    $"The level stalled after {places} places with nowhere to go.");
                // The wait ended in a new place or the level's end, and the loop looks again. A
                // gap does not count as a place.
                continue;
            }
            // The marker is checked only while gp_1 is showing. A place met at another time is
            // still visited and counted.
            if (session.Hub.gp_1!.ActiveInHierarchy)
            {
                Assert.True(guide.marker!.Owner.ActiveInHierarchy, $"No marker over {place.Owner.Name}.");
                var offset = guide.marker.Position - place.Position;
                Assert.True(MathF.Abs(offset.X) < 0.01f && MathF.Abs(offset.Z) < 0.01f && offset.Y > 1.5f, $"The marker is off {place.Owner.Name} by {offset}.");
                Assert.True(guide.pointer!.Owner.ActiveInHierarchy);
                Assert.EndsWith(" m", guide.distance!.Value);
            }
            places++;
            session.MoveActorTo(place.Owner);
            // A place is done when the level ends, its object goes inactive or another place
            // becomes the nearest. The result of the wait is not checked, so a place that never
            // finishes comes round again until the count reaches 12.
            session.Host.StepUntil(() => session.Hub.level_complete_or_fail_event || !place.Owner.ActiveInHierarchy
                || TaskPlaces.Nearest(session.Hub, TaskPlaces.Player(session.Hub)?.Position ?? Vector3.Zero) != place, maxFrames: 900);
        }
        Assert.True(session.Hub.level_complete_or_fail_event, "The level did not end by following the guide.");
        // Guards against a level that ends at once, which would pass without the guide having led
        // anywhere.
        Assert.True(places >= 2);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Once_the_garden_guard_has_started_the_guide_stops_pointing_at_its_start(int mode)
    {
        using var session = GameplaySession.Start(mode, 8);
        session.StartPlaying();
        // The dog comes out at the gate, where the guard starts.
        var start = session.Level.Transform.Find("GuardStart")!;
        var dog = session.Hub.Dog_Main!;
        session.Host.Step(10);
        Assert.True(session.Level.Transform.Find("GuardClock")!.Owner.ActiveSelf, "Stepping out did not start the guard.");
        var place = TaskPlaces.Nearest(session.Hub, dog.Transform.Position);
        // The start must no longer be the answer even though the dog still stands close to it.
        Assert.NotSame(start, place);
        // It points at the vegetables the rabbits are after, with the marker over them.
        Assert.Equal("GuardedPatch", place?.Owner.Name);
        session.Host.Step(2);
        var marker = Guide(session).marker!;
        Assert.True(marker.Owner.ActiveInHierarchy, "No marker over the garden while the guard runs.");
        // Y is set to 0 on both sides so that only the distance along the ground counts, as the
        // marker floats above the patch.
        Assert.True(Vector3.Distance(marker.Position with { Y = 0 }, place!.Position with { Y = 0 }) < 0.01f);
    }

    [Fact]
    public void A_place_just_ahead_keeps_the_marker_small_on_screen()
    {
        // The cat race starts a couple of metres from its first place, right in front of the camera.
        using var session = GameplaySession.Start(2, 3);
        session.StartPlaying();
        session.Host.Step(5);
        var marker = Guide(session).marker!;
        Assert.True(marker.Owner.ActiveInHierarchy);
        var camera = session.Host.GetSystem<RenderWorld>().MainCamera!;
        // Both offsets are multiplied by the marker's current scale, so the height measured is the
        // one drawn at this distance.
        float scale = marker.LocalScale.Y;
        // The arrow's tip hangs about a third of a metre below its pivot, its tail eight tenths above.
        var top = camera.WorldToScreenPoint(marker.Position + new Vector3(0, 0.8f * scale, 0));
        var tip = camera.WorldToScreenPoint(marker.Position - new Vector3(0, 0.31f * scale, 0));
        // The share is the arrow's height in pixels over the screen's height: on a screen 1000
        // pixels tall it must stay under 130.
        float share = MathF.Abs(top.Y - tip.Y) / session.Host.Input.ScreenSize.Y;
        Assert.True(share < 0.13f, $"The marker stands {share:P0} of the screen's height tall.");
    }

    [Fact]
    public void The_pointer_clings_to_the_screen_edge_when_the_place_is_behind()
    {
        using var session = GameplaySession.Start(1, 3);
        session.StartPlaying();
        var actor = session.Actor;
        var place = TaskPlaces.Nearest(session.Hub, actor.Transform.Position)!;
        // Face away from the place.
        float yaw = MathF.Atan2(actor.Transform.Position.X - place.Position.X, actor.Transform.Position.Z - place.Position.Z) * 180f / MathF.PI;
        // The yaw comes from place to actor, measured from +Z towards +X. An actor 5 units along
        // +Z from the place gets 0 degrees and one 5 units along +X gets 90, so both look away
        // from it.
        actor.Transform.Rotation = EulerMath.FromEuler(0, yaw, 0);
        session.Host.StepSeconds(2);
        var guide = Guide(session);
        var rect = guide.pointer!.CanvasRect;
        var size = guide.pointer.Canvas!.Size;
        // One edge is enough. Each margin has a tolerance of one unit, so with an edgeMargin of 40
        // a centre at X 41 still counts. Top and bottom have margins of their own, with the bottom
        // at Y 0.
        bool atEdge = rect.Center.X <= guide.edgeMargin + 1f || rect.Center.X >= size.X - guide.edgeMargin - 1f
            || rect.Center.Y <= guide.bottomMargin + 1f || rect.Center.Y >= size.Y - guide.topMargin - 1f;
        Assert.True(atEdge, $"The pointer sits at {rect.Center} on a {size} screen.");
    }

    [Fact]
    public void The_hint_tells_the_objective_first_and_then_the_step_the_player_is_on()
    {
        using var session = GameplaySession.Start(1, 1);
        session.StartPlaying();
        // Both texts are found by child position, so reordering the children of either dialogue
        // breaks this test.
        var popupText = session.Hub.secObjective_dailoug!.Transform.GetChild(0).Owner.GetComponent<Text>()!;
        var objective = session.Hub.objective_dailoug!.Transform.GetChild(1).GetChild(0).Owner.GetComponent<Text>()!.Value;

        session.Click(session.Hub.gp_3!, "HintButton");
        Assert.Equal(objective, popupText.Value);

        var first = TaskPlaces.Nearest(session.Hub, TaskPlaces.Player(session.Hub)!.Position)!;
        session.MoveActorTo(first.Owner);
        Assert.True(session.Host.StepUntil(() => popupText.Value != objective, maxFrames: 300), "Reaching the first place told no next step.");
        // The step is read before the wait, so the last line compares the hint with the text that
        // reaching the place put up.
        var step = popupText.Value;
        session.Host.StepSeconds(6);
        session.Click(session.Hub.gp_3!, "HintButton");
        Assert.True(session.Hub.secObjective_dailoug.ActiveSelf);
        Assert.Equal(step, popupText.Value);
    }
}
