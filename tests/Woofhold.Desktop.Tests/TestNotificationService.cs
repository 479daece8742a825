/*
 * Stands in for the desktop's notification service on a test's bus. StartAsync connects, installs
 * the handler and claims the well-known name; from then on the connection calls HandleMethodAsync,
 * which queues what it reads and replies with an id. The test takes from the queue with a timeout,
 * so it waits for a message without polling.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Woofhold.Desktop.Tests;

/// <summary>A notification service of the test's own on a bus: it records every Notify call and answers with an id.</summary>
internal sealed class TestNotificationService : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    private uint _lastId;

    private TestNotificationService(DBusConnection connection) => _connection = connection;

    public sealed record Received(string AppName, string Summary, string Body);

    /// <summary>
    /// A blocking collection, because messages are added by the connection's handler while the test
    /// waits in TryTake.
    /// </summary>
    public BlockingCollection<Received> Notifications { get; } = new();

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    public static async Task<TestNotificationService> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var service = new TestNotificationService(connection);
        // The handler goes in before the name is claimed, so a client that finds the name also
        // finds an answer.
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync("org.freedesktop.Notifications");
        return service;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != "org.freedesktop.Notifications" || request.MemberAsString != "Notify")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        // Arguments must be read in the order they were sent. The number and the string between
        // app name and summary are read only to move past them, and what follows the body is left
        // unread.
        var reader = request.GetBodyReader();
        string app = reader.ReadString();
        reader.ReadUInt32();
        reader.ReadString();
        string summary = reader.ReadString();
        string body = reader.ReadString();
        Notifications.Add(new Received(app, summary, body));
        using var writer = context.CreateReplyWriter("u");
        // Incremented before use, so the first id is 1.
        writer.WriteUInt32(Interlocked.Increment(ref _lastId));
        context.Reply(writer.CreateMessage());
        return ValueTask.CompletedTask;
    }

    public void Dispose()
    {
        _connection.Dispose();
        Notifications.Dispose();
    }
}
