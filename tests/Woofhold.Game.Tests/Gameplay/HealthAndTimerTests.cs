/*
 * Runs the real gameplay scene headlessly to check the dog's health, the revive offer, the hit
 * counter and the level timers. The health tests go through Course, which starts a hurdle level
 * and walks the dog to it, and then Bump, which drives it against the first hurdle. The timer
 * tests skip play and use Clock, which hangs a timer of their own on the loaded level. Each test
 * owns its session and disposes it, and time passes only when the host is stepped.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The dog's health on the hurdle course with its revive offer, the level timers and the hit counter.</summary>
public sealed class HealthAndTimerTests
{
    /// <summary>
    /// Level 6 is the hurdle course here in both mode 2, which is the default, and mode 3. The walk
    /// must end within 0.4 of the course anchor, otherwise the test fails here rather than later
    /// with a puzzling bump count.
    /// </summary>
    private static GameplaySession Course(int mode = 2)
    {
        var session = GameplaySession.Start(mode, 6);
        session.StartPlaying();
        Assert.True(session.Hands.WalkTo(EnvironmentAnchors.ObstacleCourse.Position, within: 0.4f));
        return session;
    }

    // Runs into the first hurdle and backs off, as often as asked; returns the hurdle.
    private static void Bump(GameplaySession session, int times)
    {
        var first = session.Level.Transform.Find("Hurdles")!.GetChild(0).Position;
        // The count is an upper limit, since the loop ends as soon as the revive panel is up.
        // Callers can therefore ask for 25 bumps when 20 are enough.
        for (int i = 0; i < times && !session.Hub.Revive_panel!.ActiveSelf; i++)
        {
            // The target lies 2 units past the hurdle on X, so the dog meets the hurdle instead of
            // stopping before it. The next run aims 2 units to the other side, which gives the
            // following bump a fresh approach.
            session.Hands.RunStraight(first + new Vector3(2f, 0, 0), 1.2, run: false);
            session.Hands.RunStraight(first - new Vector3(2f, 0, 0), 0.6, run: false);
        }
    }

    [Fact]
    public void Twenty_hurdle_bumps_open_the_revive_offer_and_a_completed_video_revives_to_half_health()
    {
        using var session = Course();
        var health = Health_Handler.instance!;
        Bump(session, 1);
        Assert.Equal(95, health.Health);
        Assert.Equal(0.95f, health.Health_filler!.FillAmount, 3);
        // One bump took health from 100 to 95, so 19 more at 5 each reach 0. Bump then stops by
        // itself with requests to spare.
        Bump(session, 25);
        Assert.Equal(0, health.Health);
        Assert.True(session.Hub.Revive_panel!.ActiveSelf);
        Assert.Equal(Health_Handler.ReviveTimeScale, session.Host.Time.TimeScale);
        // Frozen: play waits while the player chooses.
        session.Host.StepSeconds(3);
        Assert.True(session.Hub.Revive_panel.ActiveSelf);
        Assert.False(session.Hub.level_complete_or_fail_event);

        // The facade's completion callback, as the rewarded video reports a full watch.
        session.Hub.Revive_panel.GetComponent<Revive_Handler>()!.RewardedVideoComplete();
        // No step lies between the callback and these checks, so closing the panel, restoring the
        // time scale and paying out the health must all happen inside the call.
        Assert.False(session.Hub.Revive_panel.ActiveSelf);
        Assert.Equal(1f, session.Host.Time.TimeScale);
        Assert.Equal(50, health.Health);
        // Unlike 0.95, a half is exact in binary floating point, so this comparison needs no
        // rounding tolerance.
        Assert.Equal(0.5f, health.Health_filler.FillAmount);
    }

    [Fact]
    public void The_video_button_asks_once_within_five_seconds_and_a_video_not_finished_pays_nothing()
    {
        using var session = Course();
        Bump(session, 25);
        var panel = session.Hub.Revive_panel!;
        // Each request for a video is recognised by the line it leaves in the log. The count
        // covers the whole log, so the expected values add up: 1 after the first two presses, 2
        // after the third.
        int Asks() => session.Host.Log.Lines.Count(l => l.Text.Contains("No rewarded video can be shown", StringComparison.Ordinal));
        session.Click(panel, "ReviveButton");
        // Click steps only 15 frames before it presses, so this second press comes well inside the
        // rearm time and must not ask again.
        session.Click(panel, "ReviveButton");
        Assert.Equal(1, Asks());
        // The time scale is still the revive one during this wait, so the button has to rearm by
        // unscaled time.
        session.Host.StepSeconds(Revive_Handler.VideoButtonRearmSeconds);
        session.Click(panel, "ReviveButton");
        Assert.Equal(2, Asks());
        // Nothing came back: the offer stays up and the game stays frozen.
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0, Health_Handler.instance!.Health);
        Assert.Equal(Health_Handler.ReviveTimeScale, session.Host.Time.TimeScale);
    }

    [Fact]
    public void Not_now_fails_the_level_and_the_dog_takes_no_more_damage()
    {
        using var session = Course();
        Bump(session, 25);
        session.Click(session.Hub.Revive_panel!, "NotNowButton");
        Assert.False(session.Hub.Revive_panel!.ActiveSelf);
        Assert.Equal(1f, session.Host.Time.TimeScale);
        // The panel closes with the press, but the fail dialog may come later, so the test allows
        // it up to 300 frames.
        Assert.True(session.Host.StepUntil(() => session.Hub.level_fail!.ActiveSelf, maxFrames: 300));
        Assert.False(Health_Handler.instance!.collisionAllowed);
    }

    [Fact]
    public void The_hurdle_dash_counts_three_bumps_of_a_hurdle_and_is_then_done_counting()
    {
        using var session = Course(mode: 3);
        Assert.True(session.Hub.Total_count_Object!.ActiveSelf);
        // This is the counter of the first hurdle, the same one that Bump runs into.
        var counter = session.Level.Transform.Find("Hurdles")!.GetChild(0).Owner.GetComponentInChildren<Collison_count>()!;
        Bump(session, 3);
        Assert.Equal(3, counter.Count);
        Assert.True(counter.isDestroyed);
        Assert.Equal("Hurdle 3 X ", session.Hub.Total_count_collisons!.Value);
        // One log line per counted bump is expected. The text is matched exactly as the game
        // writes it, spelling included.
        Assert.Equal(3, session.Host.Log.Lines.Count(l => l.Text.StartsWith("Collding with this trigger", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each row gives the start value, the format, the seconds to wait, and the text and colour
    /// expected then. For example, 90 less 61 leaves 29, shown as 00:29 and red, while 45 less 1
    /// leaves 44 and is not red.
    /// </summary>
    [Theory]
    [InlineData(90f, true, 1, "01:29", false)]
    [InlineData(90f, true, 61, "00:29", true)]
    [InlineData(45f, false, 1, "44", false)]
    [InlineData(45f, false, 16, "29", true)]
    [InlineData(5f, false, 4, "1", true)]
    [InlineData(25f, false, 1, "24", true)]
    public void The_timer_counts_down_in_its_format_and_turns_red_below_thirty(float start, bool mmss, int ticks, string text, bool red)
    {
        using var session = GameplaySession.Start(2, 8);
        var timer = Clock<TimeScript>(session, start, mmss);
        // The extra 0.05 s puts the reading just after a tick instead of right on it, where the
        // old number could still be showing.
        session.Host.StepSeconds(ticks + 0.05);
        Assert.Equal(text, timer.TimerText!.Value);
        Assert.Equal(red, timer.TimerText.Color == LevelTimer.Red);
        // Clock hands over the display switched off, so the timer itself must have turned it on.
        Assert.True(timer.Timer_obj!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_zero_the_survival_timer_wins_and_the_race_timer_loses(bool survive)
    {
        using var session = GameplaySession.Start(2, 8);
        // The two timer classes get the same start and format, so the outcome can differ only by
        // class: TimeScript completes the level and TimeScript_cat fails it.
        LevelTimer timer = survive ? Clock<TimeScript>(session, 5f, false) : Clock<TimeScript_cat>(session, 5f, false);
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            session.Host.StepSeconds(1);
            seen.Add(timer.TimerText!.Value);
        }
        Assert.Equal(new[] { "4", "3", "2", "1", "0" }, seen);
        // The outcome dialog does not have to appear on the tick that shows 0, so it gets 2.5 s
        // more. Both dialogs are then checked, which proves that exactly one opened.
        session.Host.StepSeconds(2.5);
        Assert.Equal(survive, session.Hub.level_complete!.ActiveSelf);
        Assert.Equal(!survive, session.Hub.level_fail!.ActiveSelf);
    }

    [Fact]
    public void A_stopped_timer_keeps_its_start_and_never_ends_the_level()
    {
        using var session = GameplaySession.Start(2, 8);
        var timer = Clock<TimeScript>(session, 3f, false, stop: true);
        // Six seconds is twice the timer's start value, so a running timer would have reached zero
        // long before the checks.
        session.Host.StepSeconds(6);
        Assert.Equal("3", timer.TimerText!.Value);
        Assert.False(session.Hub.level_complete_or_fail_event);
    }

    // A timer on an object of the playing level, with its own display.
    private static T Clock<T>(GameplaySession session, float start, bool mmss, bool stop = false) where T : LevelTimer, new()
    {
        // The holder stays inactive until every field is set, so the timer first runs with its
        // start value, format, stop flag and display in place. Activating it earlier could start
        // it on default values.
        var holder = new SceneObject("TestClock", session.Level.Transform);
        holder.SetActive(false);
        var display = new SceneObject("Display", session.Level.Transform);
        display.SetActive(false);
        var text = new SceneObject("Text", display.Transform).AddComponent<Text>();
        var timer = holder.AddComponent<T>();
        timer.TimerText = text;
        timer.TimerVal = start;
        timer.mm_ss = mmss;
        timer.Stop = stop;
        timer.Timer_obj = display;
        holder.SetActive(true);
        // One frame lets the timer start before the caller begins to count seconds.
        session.Host.Step();
        return timer;
    }
}
