namespace Woofhold.Engine;

/// <summary>Shows a due local notification on the machine's desktop; it must not block the caller, and it reports its own failures.</summary>
public interface INotificationPresenter
{
    void Present(LocalNotification notification);
}
