/*
 * Checks that a reminder from the game reaches the desktop over D-Bus, and that a missing bus or
 * service costs one log line and no exception. The first test runs the whole path: a headless host
 * with a hand-moved clock loses focus, the reminder falls due, and the presenter sends it to a
 * service on a private bus. The others call the presenter directly. Disposal runs in reverse order
 * of declaration, so host and presenter go before the bus they talk to.
 */
using Woofhold.Desktop.Notifications;
using Woofhold.Engine;
using Woofhold.Game.Services;

namespace Woofhold.Desktop.Tests;

public sealed class DesktopNotificationTests
{
    private static readonly DateTime Start = new(2025, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    /// <summary>
    /// The presenter is set before the component is added, so nothing the component sends can go
    /// elsewhere. The one step lets the component run before a test takes focus away. Script errors
    /// are rethrown, so a fault in a script fails the test.
    /// </summary>
    private static HeadlessHost HostWithReminders(ManualWallClock clock, INotificationPresenter presenter)
    {
        var host = new HeadlessHost(new HostOptions { RethrowScriptErrors = true, LogToConsole = false, Services = new ServiceOptions { Clock = clock, LatencyMs = 0 } });
        host.GetSystem<PlatformServices>().Notifications.Presenter = presenter;
        new SceneObject(host, "Reminders", null).AddComponent<TestNotifications>();
        host.Step();
        return host;
    }

    [Fact]
    public async Task A_reminder_arrives_on_the_session_bus_a_minute_after_the_player_leaves()
    {
        using var bus = new PrivateSessionBus();
        using var service = await TestNotificationService.StartAsync(bus.Address);
        var clock = new ManualWallClock(Start);
        var log = new EngineLog { ToConsole = false };
        using var presenter = new DbusNotificationPresenter(log, bus.Address);
        using var host = HostWithReminders(clock, presenter);

        host.SetFocus(false);
        clock.AdvanceSeconds(30);
        host.Step();
        Assert.False(service.Notifications.TryTake(out _, TimeSpan.FromMilliseconds(200)));
        // 30 + 31 = 61 seconds since focus was lost, just past the minute; the check at 30 seconds
        // shows that nothing comes early.
        clock.AdvanceSeconds(31);
        host.Step();

        Assert.True(service.Notifications.TryTake(out var received, TimeSpan.FromSeconds(10)), "No notification reached the bus.");
        Assert.Equal("Woofhold", received!.Summary);
        Assert.Equal("Play and have fun!! Your PET DOG is missing you", received.Body);
        Assert.Equal(DbusNotificationPresenter.AppName, received.AppName);
        // A second notification would mean that one reminder was sent twice.
        Assert.False(service.Notifications.TryTake(out _, TimeSpan.FromMilliseconds(300)));
    }

    [Fact]
    public async Task Without_a_notification_service_one_line_is_logged_and_the_game_goes_on()
    {
        using var bus = new PrivateSessionBus();
        var log = new EngineLog { ToConsole = false };
        using var presenter = new DbusNotificationPresenter(log, bus.Address);
        var reminder = new LocalNotification(1, "Woofhold", "text", Start, "", "", "reminder-left");

        Assert.Null(await presenter.ShowAsync(reminder));
        // The changed id makes this a different reminder, so the single log line below holds per
        // presenter and not per reminder.
        Assert.Null(await presenter.ShowAsync(reminder with { Id = 2 }));
        Assert.Single(log.Lines, l => l.Text.Contains("Desktop notifications are not available", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("", "no session bus")]
    [InlineData("unix:path=/nonexistent/woofhold-test-bus", "could not be reached")]
    public async Task Without_a_session_bus_one_line_is_logged(string address, string why)
    {
        var log = new EngineLog { ToConsole = false };
        using var presenter = new DbusNotificationPresenter(log, address);
        var reminder = new LocalNotification(1, "Woofhold", "text", Start, "", "", "reminder-left");

        Assert.Null(await presenter.ShowAsync(reminder));
        Assert.Null(await presenter.ShowAsync(reminder));
        Assert.Single(log.Lines, l => l.Text.Contains(why, StringComparison.Ordinal));
    }
}
