/*
 * Checks single pieces of the gameplay hub by calling its methods directly: the fade, the slogans,
 * the hit counter, the interface fade, the rating dialog and the fallbacks for a bad level or
 * mode. Each test starts its own session and reads the hub's objects, stepping the host only where
 * an effect needs time. Checks made right after a call, with no step between, demand that the
 * effect is immediate.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

public sealed class HubPiecesTests
{
    [Fact]
    public void The_fade_shows_black_hands_over_to_the_hub_and_is_gone_four_seconds_later()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        session.WaitForObjective();
        var hub = session.Hub;
        var overlay = hub.fadeToBlack!;
        // With 0.5 the overlay stays off even a frame later, whereas the call with 1 below must
        // show it before any step.
        hub.StartSequence(hub.initFadeToBlack(0.5f));
        session.Host.Step();
        Assert.False(overlay.ActiveSelf);

        hub.StartSequence(hub.initFadeToBlack(1f));
        Assert.True(overlay.ActiveSelf);
        var flag = overlay.GetComponent<AnimationController>()!;
        // The readings bracket two moments counted from the start of the fade: the flag is still
        // off at 1.9 s and on at 2.1 s, and the overlay is gone by 4.2 s.
        session.Host.StepSeconds(1.9);
        Assert.False(flag.GetBool("fadeToBlack"));
        session.Host.StepSeconds(0.2);
        Assert.True(flag.GetBool("fadeToBlack"));
        Assert.True(overlay.ActiveSelf);
        session.Host.StepSeconds(2.1);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void A_new_slogan_replaces_the_one_shown_before_it()
    {
        using var session = GameplaySession.Start(mode: 4, level: 1);
        var hub = session.Hub;
        hub.Show_Slogn();
        hub.Show_Slogn();
        var panel = hub.Slogan_panel!;
        // Both slogans are still children of the panel, in the order they were shown. The first is
        // only switched off, so index 1 is the newer one.
        Assert.Equal(2, panel.ChildCount);
        Assert.False(panel.GetChild(0).Owner.ActiveSelf);
        Assert.True(panel.GetChild(1).Owner.ActiveSelf);
        session.Host.StepSeconds(1.5);
        Assert.False(panel.GetChild(1).Owner.ActiveSelf);
    }

    [Fact]
    public void The_hit_counter_adds_up_points_and_names_the_last_hit()
    {
        using var session = GameplaySession.Start(mode: 2, level: 6);
        var hub = session.Hub;
        hub.Show_Total_collisions(2, 10, "Hurdle");
        hub.Show_Total_collisions(3, 10, "Hurdle");
        // Only the points add up: 10 and 10 make 20. The first argument is a running count that is
        // displayed and not multiplied, so the label shows the 3 of the last call.
        Assert.Equal(20, hub.Total_point_dummy);
        Assert.Equal("Hurdle 3 X ", hub.Total_count_collisons!.Value);
        Assert.Equal("20", hub.Main_Total_count_collisons!.Value);
        Assert.True(hub.Hit_count_Object!.ActiveSelf);
        Assert.True(hub.Total_count_collisons.Owner.ActiveSelf);
    }

    [Fact]
    public void Hiding_the_interface_fades_its_layers_over_the_asked_time()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        var hub = session.Hub;
        // Assert.All passes on an empty collection, so without this check the fades below could
        // succeed with no layers at all.
        Assert.NotEmpty(hub.canvasGroups);
        hub.GameUIToggle(false, 0f);
        Assert.All(hub.canvasGroups, g => Assert.Equal(0f, g.Alpha));
        hub.GameUIToggle(true);
        // Six frames into the default fade each layer must be partly visible, which rules out a
        // sudden switch. A further 0.3 s must finish it.
        session.Host.Step(6);
        Assert.All(hub.canvasGroups, g => Assert.InRange(g.Alpha, 0.05f, 0.95f));
        session.Host.StepSeconds(0.3);
        Assert.All(hub.canvasGroups, g => Assert.Equal(1f, g.Alpha));
    }

    [Fact]
    public void Rating_opens_the_store_page_and_not_now_swaps_the_rating_for_the_complete_dialog()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        var hub = session.Hub;
        // The launcher is replaced by one that only reports success, so no browser opens and the
        // device's list shows what was asked for.
        session.Host.Device.LinkLauncher = _ => true;
        hub.rateUSButton();
        Assert.Equal(Woofhold.Game.Shared.GameLinks.StorePage, Assert.Single(session.Host.Device.OpenedLinks));
        // No level has ended here, so the test opens the rating dialog by hand to give the button
        // something to close.
        hub.rate_us_dialoug!.SetActive(true);
        hub.not_now_rate();
        Assert.False(hub.rate_us_dialoug.ActiveSelf);
        Assert.True(hub.level_complete!.ActiveSelf);
    }

    [Fact]
    public void A_saved_level_beyond_the_mode_loads_nothing_but_still_shows_the_objective_dialog()
    {
        // Start writes the level number straight into the preferences, so a number that the mode
        // does not have reaches the scene.
        using var session = GameplaySession.Start(mode: 3, level: 40);
        Assert.Null(session.Hub.CurrentLevelObject);
        session.WaitForObjective();
        Assert.True(session.Host.Log.Contains("Mode 3 has no level 40; no level was loaded."));
    }

    [Fact]
    public void A_gameplay_scene_loaded_without_a_chosen_mode_plays_mode_one()
    {
        // The callback runs after Start has set the mode and before the scene loads, so the scene
        // finds mode 0. The fallback must also be written back to the shared constant, as the
        // checks below show.
        using var session = GameplaySession.Start(mode: 1, level: 2, prefs: _ => GameConstants.CurrentModeID = 0);
        Assert.Equal(1, session.Hub.CurrentModeID);
        Assert.Equal(1, GameConstants.CurrentModeID);
        Assert.True(session.Host.Log.Contains("Mode 0 is not a mode of this scene; playing mode 1."));
    }
}
