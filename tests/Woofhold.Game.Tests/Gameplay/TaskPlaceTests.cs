/*
 * Checks what happens when a task place is reached and how LevelHandler sets up a level. The first
 * two tests walk to the same front door, once with finalSpot set and once without, and compare
 * what is switched off and what comes next. The third builds a LevelHandler by hand in an empty
 * scene, so its set-up can be seen without a real level.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Tests.Gameplay;

public sealed class TaskPlaceTests
{
    [Fact]
    public void Walking_onto_a_final_place_only_shows_the_next_objective()
    {
        using var session = GameplaySession.Start(mode: 1, level: 1);
        session.StartPlaying();
        var hub = session.Hub;
        var place = session.Level.Transform.Find("FrontDoor")!.Owner;
        var task = place.GetComponent<LevelTaskHandler>()!;
        // The flag must be set before the walk, because arriving is what reads it.
        task.finalSpot = true;
        var next = task.spawnNextTrigger!;
        session.MoveActorTo(place);
        Assert.True(hub.secObjective_dailoug!.ActiveSelf);
        Assert.Equal("Now park the car in the garage.", hub.secObjective_dailoug.Transform.GetChild(0).Owner.GetComponent<Text>()!.Value);
        Assert.True(place.ActiveSelf);
        // The object stays active, so switching its collider off is what keeps the place from
        // firing a second time.
        Assert.False(place.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(next.ActiveSelf);
        session.Host.StepSeconds(3);
        Assert.False(hub.level_complete_or_fail_event);
    }

    [Fact]
    public void A_walked_place_fires_once_and_hands_over_to_the_next()
    {
        using var session = GameplaySession.Start(mode: 1, level: 1);
        session.StartPlaying();
        var hub = session.Hub;
        var door = session.Level.Transform.Find("FrontDoor")!.Owner;
        var next = door.GetComponent<LevelTaskHandler>()!.spawnNextTrigger!;
        Assert.True(hub.BoyChildMOm!.ActiveSelf);
        Assert.False(next.ActiveSelf);
        session.MoveActorTo(door);
        Assert.False(door.ActiveSelf);
        Assert.False(hub.BoyChildMOm.ActiveSelf);
        Assert.True(door.GetComponent<LevelTaskHandler>()!.NextobjEnable!.ActiveSelf);
        Assert.True(next.ActiveSelf);
    }

    [Fact]
    public void The_level_handler_puts_the_heroine_at_the_start_and_counts_the_targets_down()
    {
        using var host = new HeadlessHost();
        var start = new SceneObject(host, "Start", null);
        start.Transform.Position = new Vector3(3, 0, 4);
        var body = new SceneObject(host, "Heroine", null);
        var simple = new SceneObject(host, "SimpleMom", body.Transform);
        var controls = new SceneObject(host, "MomControls", null);
        controls.SetActive(false);
        var carControls = new SceneObject(host, "CarControls", null);
        // The body starts off and the car controls start on, so each check below proves a change
        // the handler made.
        body.SetActive(false);
        var level = new SceneObject(host, "Level", null);
        // The level stays inactive until its fields are filled, because the handler does its
        // set-up when the level is switched on.
        level.SetActive(false);
        var handler = level.AddComponent<LevelHandler>();
        handler.Player = start.Transform;
        handler.SimpleMom = simple;
        handler.MomControls = controls;
        handler.vehicleControls = carControls;
        handler.personLevel = true;
        handler.TotalTargets = 3;
        level.SetActive(true);
        Assert.True(body.ActiveSelf);
        Assert.True(controls.ActiveSelf);
        Assert.False(carControls.ActiveSelf);
        // SimpleMom is a child of the body, yet it is her world position that must equal the
        // start.
        Assert.Equal(start.Transform.Position, simple.Transform.Position);
        handler.EnemyKilled();
        Assert.Equal(2, handler.RemainingTargets);
    }
}
