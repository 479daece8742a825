using Tmds.DBus.Protocol;
using Woofhold.Engine;

namespace Woofhold.Desktop.Notifications;

/// <summary>
/// Shows due reminders as desktop notifications through the session bus's notification service
/// (org.freedesktop.Notifications). It connects on the first reminder, off the game's thread. With no
/// session bus, or no notification service on it, it writes one log line and stays quiet after that:
/// the reminder itself is already in the game's log.
/// </summary>
internal sealed class DbusNotificationPresenter : INotificationPresenter, IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string AppName = "Woofhold";
    private const int ExpireDefault = -1;

    private readonly EngineLog _log;
    private readonly string? _address;
    private readonly SemaphoreSlim _gate = new(1, 1);
    private DBusConnection? _connection;
    private int _failureLogged;

    /// <summary>A presenter on the bus at <paramref name="address"/>, or the session bus when null.</summary>
    public DbusNotificationPresenter(EngineLog log, string? address = null)
    {
        _log = log;
        _address = address ?? DBusAddress.Session;
    }

    public void Present(LocalNotification notification) => _ = ShowAsync(notification);

    /// <summary>Sends the notification; the service's id for it, or null when it could not be shown (logged once).</summary>
    public async Task<uint?> ShowAsync(LocalNotification notification)
    {
        try
        {
            var connection = await ConnectAsync().ConfigureAwait(false);
            if (connection is null) return null;
            uint id = await connection.CallMethodAsync(NotifyMessage(connection, notification),
                static (Message reply, object? _) => reply.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
            _log.Info($"Desktop notification {id} shown for reminder {notification.Id}.");
            return id;
        }
        catch (Exception e) when (e is DBusConnectionException or IOException or System.Net.Sockets.SocketException)
        {
            // The bus went away (or never was): the next reminder connects afresh.
            Forget();
            LogFailureOnce($"the session bus could not be reached ({e.Message})");
            return null;
        }
        catch (Exception e) when (e is DBusMessageException or ObjectDisposedException or InvalidOperationException)
        {
            LogFailureOnce($"the notification service did not take it ({e.Message})");
            return null;
        }
    }

    private void Forget()
    {
        var stale = Interlocked.Exchange(ref _connection, null);
        stale?.Dispose();
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (_connection is not null) return _connection;
            if (string.IsNullOrEmpty(_address))
            {
                LogFailureOnce("there is no session bus (DBUS_SESSION_BUS_ADDRESS is not set)");
                return null;
            }
            var connection = new DBusConnection(_address);
            await connection.ConnectAsync().ConfigureAwait(false);
            _connection = connection;
            return connection;
        }
        finally
        {
            _gate.Release();
        }
    }

    // Notify(app_name, replaces_id, app_icon, summary, body, actions, hints, expire_timeout) -> id
    private static MessageBuffer NotifyMessage(DBusConnection connection, LocalNotification n)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, signature: "susssasa{sv}i", member: "Notify");
        writer.WriteString(AppName);
        writer.WriteUInt32(0);
        writer.WriteString(n.LargeIcon);
        writer.WriteString(n.Title);
        writer.WriteString(n.Text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["category"] = VariantValue.String("im.received") });
        writer.WriteInt32(ExpireDefault);
        return writer.CreateMessage();
    }

    private void LogFailureOnce(string why)
    {
        if (Interlocked.Exchange(ref _failureLogged, 1) == 0)
            _log.Warning($"Desktop notifications are not available: {why}. Reminders are kept in the log only.");
    }

    public void Dispose()
    {
        _connection?.Dispose();
        _gate.Dispose();
    }
}
