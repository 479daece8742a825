using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>The three calls the game makes on the platform's local-notification service, for the host the calling script runs in.</summary>
public static class LocalNotificationWrapper
{
    /// <summary>Starts the service; with <paramref name="cancelPending"/> the reminders still waiting are cancelled.</summary>
    public static void Initialize(Component caller, bool cancelPending) => Service(caller).Initialize(cancelPending);

    /// <summary>Schedules one notification after the given hours, minutes and seconds.</summary>
    public static void SendNotification(Component caller, string title, string text, int hours, int minutes, int seconds,
        string smallIcon = "", string largeIcon = "", string customData = "") =>
        Service(caller).Schedule(title, text, new TimeSpan(hours, minutes, seconds), smallIcon, largeIcon, customData);

    /// <summary>Cancels every notification still waiting.</summary>
    public static void CancelAllNotifications(Component caller) => Service(caller).CancelAll();

    private static LocalNotificationService Service(Component caller) => caller.Host.GetSystem<PlatformServices>().Notifications;
}
