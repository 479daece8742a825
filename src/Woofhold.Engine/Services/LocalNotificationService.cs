namespace Woofhold.Engine;

/// <summary>
/// The local-notification service: notifications scheduled with a delay wait in the running game and,
/// once due on the services' clock, are handed to the desktop's presenter (when one is set) and written
/// to the log, so a reminder is on record even where no desktop notification can be shown.
/// Scheduling and cancelling happen on the main thread; due notifications go out at the start of a frame.
/// </summary>
public sealed class LocalNotificationService
{
    private readonly PlatformServices _services;
    private readonly List<LocalNotification> _pending = new();
    private readonly List<LocalNotification> _delivered = new();
    private int _nextId = 1;

    internal LocalNotificationService(PlatformServices services) => _services = services;

    /// <summary>Shows due notifications on the desktop; null leaves them in the log only.</summary>
    public INotificationPresenter? Presenter { get; set; }

    public IReadOnlyList<LocalNotification> Pending => _pending;

    /// <summary>Notifications that fell due in this run, in order.</summary>
    public IReadOnlyList<LocalNotification> Delivered => _delivered;

    /// <summary>Starts the service; with <paramref name="cancelPending"/> every notification still waiting is dropped.</summary>
    public void Initialize(bool cancelPending)
    {
        if (cancelPending) CancelAll();
    }

    /// <summary>Schedules one notification <paramref name="delay"/> from now; a negative delay means now.</summary>
    public LocalNotification Schedule(string title, string text, TimeSpan delay, string smallIcon = "", string largeIcon = "", string customData = "")
    {
        if (delay < TimeSpan.Zero) delay = TimeSpan.Zero;
        var notification = new LocalNotification(_nextId++, title ?? "", text ?? "", _services.Clock.UtcNow + delay, smallIcon ?? "", largeIcon ?? "", customData ?? "");
        _pending.Add(notification);
        _services.Log.Info($"Notification {notification.Id} scheduled in {delay.TotalSeconds:0} s ({notification.CustomData}).");
        return notification;
    }

    /// <summary>Drops every notification still waiting.</summary>
    public void CancelAll()
    {
        if (_pending.Count == 0) return;
        _services.Log.Info($"{_pending.Count} pending notification(s) cancelled.");
        _pending.Clear();
    }

    internal void Frame()
    {
        if (_pending.Count == 0) return;
        var now = _services.Clock.UtcNow;
        for (int i = 0; i < _pending.Count; i++)
        {
            var n = _pending[i];
            if (n.DueUtc > now) continue;
            _pending.RemoveAt(i--);
            _delivered.Add(n);
            _services.Log.Info($"Notification {n.Id} due: \"{n.Title}\": \"{n.Text}\" ({n.CustomData}).");
            Presenter?.Present(n);
        }
    }
}
