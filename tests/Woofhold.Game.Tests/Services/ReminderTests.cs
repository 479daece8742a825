/*
 * Checks when local reminders are scheduled, cancelled and shown as the player leaves and returns.
 * Started puts a recording presenter in place of the desktop one and runs the game to the menu;
 * the tests then change focus, pass time and compare what was shown with what is still pending.
 */
using Woofhold.Engine;
using Woofhold.Game.Services;

namespace Woofhold.Game.Tests.Services;

public sealed class ReminderTests
{
    private sealed class RecordingPresenter : INotificationPresenter
    {
        public List<LocalNotification> Shown { get; } = new();

        public void Present(LocalNotification notification) => Shown.Add(notification);
    }

    private static (ServicesRun Run, RecordingPresenter Desktop) Started()
    {
        var run = new ServicesRun();
        var desktop = new RecordingPresenter();
        // The presenter is set before start-up so that no reminder can come due unrecorded.
        run.Platform.Notifications.Presenter = desktop;
        run.StartToMenu();
        return (run, desktop);
    }

    [Fact]
    public void Start_up_schedules_one_reminder_and_nothing_shows_while_the_player_stays()
    {
        var (run, desktop) = Started();
        // Started hands over ownership of the run, and this declaration disposes it when the test
        // ends.
        using var _ = run;
        var pending = Assert.Single(run.Platform.Notifications.Pending);
        Assert.Equal(TestNotifications.StartupData, pending.CustomData);
        Assert.Equal(TestNotifications.Title, pending.Title);
        run.PassTime(10 * 60);
        Assert.Empty(desktop.Shown);
    }

    [Fact]
    public void Leaving_and_coming_back_within_a_minute_shows_nothing()
    {
        var (run, desktop) = Started();
        using var _ = run;
        run.Host.SetFocus(false);
        run.PassTime(50);
        run.Host.SetFocus(true);
        // Half an hour is far beyond the one-minute delay, so a reminder that survived the return
        // would have appeared.
        run.PassTime(30 * 60);

        Assert.Empty(desktop.Shown);
        Assert.Empty(run.Platform.Notifications.Pending);
    }

    [Fact]
    public void Staying_away_shows_one_reminder_about_a_minute_after_leaving()
    {
        var (run, desktop) = Started();
        using var _ = run;
        run.Host.SetFocus(false);
        run.Host.SetPaused(true);
        // 59 seconds and then 2 more bracket the one-minute mark; the later ten minutes show that
        // the reminder does not repeat.
        run.PassTime(59);
        Assert.Empty(desktop.Shown);
        run.PassTime(2);

        var shown = Assert.Single(desktop.Shown);
        Assert.Equal("Woofhold", shown.Title);
        Assert.Equal("Play and have fun!! Your PET DOG is missing you", shown.Text);
        Assert.Equal(TestNotifications.MinimisedData, shown.CustomData);
        Assert.True(run.Logged($"Notification {shown.Id} due: \"Woofhold\": \"Play and have fun!! Your PET DOG is missing you\" ({TestNotifications.MinimisedData})."));
        run.PassTime(10 * 60);
        Assert.Single(desktop.Shown);

        run.Host.SetPaused(false);
        run.Host.SetFocus(true);
        Assert.Empty(run.Platform.Notifications.Pending);
    }
}
