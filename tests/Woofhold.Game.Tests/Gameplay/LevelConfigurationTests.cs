/*
 * Checks how the level models set up and run a level: which controls come on, when the intro ends
 * and the characters spawn, the secondary objectives, the traffic and the displays of mode 4.
 * Tests that need the intro accept the objective through the hub and then step the host around the
 * cutscene delay. The models are reached through static instances, which belong to the session
 * that is running.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Tests.Gameplay;

public sealed class LevelConfigurationTests
{
    [Fact]
    public void Both_control_switches_leave_the_car_controls_on()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        session.WaitForObjective();
        var model = Level_Model_Mode1.instance!;
        // The two switches contradict each other on purpose. Spawn_Player is then called directly,
        // and the vehicle controls must win.
        model.Thirdperson_controls = true;
        model.Vehicles_controls = true;
        model.Spawn_Player();
        Assert.True(session.Hub.vehicleControls!.ActiveSelf);
        Assert.False(session.Hub.thirdPersonControl!.ActiveSelf);
    }

    [Fact]
    public void An_intro_cutscene_spawns_after_its_delay_in_real_seconds_even_while_paused()
    {
        using var session = GameplaySession.Start(mode: 1, level: 1);
        session.WaitForObjective();
        var hub = session.Hub;
        var model = Level_Model_Mode1.instance!;
        hub.Ok_dailoug_pressed();
        Assert.True(model.Cutscene!.ActiveSelf);
        Assert.False(hub.thirdPersonPlayer_Mother!.ActiveSelf);
        // A delay measured in scaled time would now last a thousand times longer, so the spawn can
        // arrive on time only if the wait ignores the time scale.
        session.Host.Time.TimeScale = 0.001f;
        session.Host.StepSeconds(model.Cutscene_delay - 0.2);
        Assert.False(hub.thirdPersonPlayer_Mother.ActiveSelf);
        // Together with the wait before it this reaches 0.1 s past the delay, so the spawn is
        // pinned between 0.2 s before and 0.1 s after it.
        session.Host.StepSeconds(0.3);
        Assert.False(model.Cutscene.ActiveSelf);
        Assert.True(hub.thirdPersonPlayer_Mother.ActiveSelf);
        Assert.True(hub.BoyChildMOm!.ActiveSelf);
    }

    [Fact]
    public void Secondary_objectives_show_once_each_in_order_and_only_in_their_mode()
    {
        using var session = GameplaySession.Start(mode: 1, level: 3);
        session.WaitForObjective();
        var hub = session.Hub;
        var text = hub.secObjective_dailoug!.Transform.GetChild(0).Owner.GetComponent<Text>()!;
        var model = Level_Model_Mode1.instance!;
        var shown = new List<string>();
        // One call more than there are objectives shows what happens at the end of the list. The
        // text is cleared before each call, so the last entry stays empty only if nothing was
        // written, and the index must stop at the count.
        for (int i = 0; i < model.secObjective_mode1.Count + 1; i++)
        {
            text.Value = "";
            model.ShowSecondaryObjective();
            shown.Add(text.Value);
        }
        Assert.Equal(model.secObjective_mode1.Append(""), shown);
        Assert.Equal(model.secObjective_mode1.Count, model.secObjID);
    }

    [Fact]
    public void Traffic_is_switched_on_by_the_levels_that_want_it()
    {
        // The first session is disposed at the end of this statement, before the second starts,
        // because the hub is found through a static field.
        using (var drive = GameplaySession.Start(mode: 1, level: 2)) Assert.True(drive.Hub.Traffic!.ActiveSelf);
        using var walk = GameplaySession.Start(mode: 1, level: 3);
        Assert.False(walk.Hub.Traffic!.ActiveSelf);
    }

    [Fact]
    public void Mode_four_lights_its_world_white_and_shows_its_displays_before_the_objective()
    {
        using var session = GameplaySession.Start(mode: 4, level: 1);
        var hub = session.Hub;
        var world = session.Host.GetSystem<RenderWorld>();
        Assert.Equal(Color.White, world.AmbientSky);
        Assert.Equal(Color.White, world.AmbientEquator);
        Assert.Equal(Color.White, world.AmbientGround);
        foreach (var display in new[] { hub.Total_Coins_obj, hub.Levels_Coins_Obj, hub.Objective_Obj, hub.Health_Bar, hub.Skip_canvas })
            Assert.True(display!.ActiveSelf);
        // Nothing has waited for the loading screen yet, so the displays above must be on before
        // the objective dialog appears.
        Assert.False(hub.objective_dailoug!.ActiveSelf);
    }

    [Fact]
    public void Skipping_the_mode_four_intro_spawns_the_dog_at_once_and_only_once()
    {
        using var session = GameplaySession.Start(mode: 4, level: 2);
        session.WaitForObjective();
        var hub = session.Hub;
        hub.Ok_dailoug_pressed();
        var model = Level_Model_Destruction.instance!;
        Assert.True(model.Cutscene!.ActiveSelf);
        Assert.False(hub.Dog_Main!.ActiveSelf);
        hub.Skip_button();
        Assert.False(model.Cutscene.ActiveSelf);
        Assert.False(hub.Skip_canvas!.ActiveSelf);
        Assert.True(hub.Dog_Main.ActiveSelf);
        Assert.True(hub.Tasks_Panel!.ActiveSelf);
        // The dog is moved 5 units away from its spawn place, so that a second spawn would show as
        // a jump back.
        hub.Dog_Main.Transform.Position += new System.Numerics.Vector3(5, 0, 0);
        var moved = hub.Dog_Main.Transform.Position;
        // The wait runs past the moment when the skipped intro would have ended by itself, which
        // is when a leftover spawn would strike.
        session.Host.StepSeconds(model.Cutscene_delay + 0.5);
        Assert.Equal(moved.X, hub.Dog_Main.Transform.Position.X, 2);
    }
}
