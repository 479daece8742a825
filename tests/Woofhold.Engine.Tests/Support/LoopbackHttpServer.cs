/*
 * Listens on a loopback port with HttpListener and turns each request into a call of the handler,
 * which returns the status, body and delay to answer with. The constructor starts listening and
 * then runs AcceptAsync, which gives each request its own AnswerAsync task. A slow answer
 * therefore does not hold up the next request, and the handler can be called on several threads at
 * once. Dispose cancels _stop, which ends the accept loop and cuts short waiting answers.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Woofhold.Engine.Tests.Support;

/// <summary>
/// A small HTTP server of the test's own on 127.0.0.1, answering every request through a handler. It
/// stops accepting when disposed; a test can start it again on the same port, as a collector coming back.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    public sealed record Request(string Method, string Path, string Body);

    public sealed record Response(int Status, string Body, int DelayMs = 0);

    private readonly HttpListener _listener = new();
    private readonly Func<Request, Response> _handler;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackHttpServer(Func<Request, Response> handler, int? port = null)
    {
        _handler = handler;
        Port = port ?? FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _loop = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    public Uri Url => new($"http://127.0.0.1:{Port}/");

    /// <summary>A port nothing listens on right now (a collector that is down).</summary>
    public static int FreePort()
    {
        // Port 0 asks the system to choose a free port, which can be read back once the listener
        // has started.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                // GetContextAsync takes no token, so WaitAsync is what lets a cancellation end the
                // wait.
                context = await _listener.GetContextAsync().WaitAsync(_stop.Token);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or InvalidOperationException)
            {
                // Stopping the listener or cancelling raises these exceptions, so they mean the
                // end of the loop and not an error.
                return;
            }
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            string body;
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8)) body = await reader.ReadToEndAsync();
            var response = _handler(new Request(context.Request.HttpMethod, context.Request.Url?.AbsolutePath ?? "/", body));
            if (response.DelayMs > 0) await Task.Delay(response.DelayMs, _stop.Token);
            var bytes = Encoding.UTF8.GetBytes(response.Body);
            context.Response.StatusCode = response.Status;
            context.Response.ContentType = "application/json";
            // The length counts bytes, not characters: "é" is one character but two bytes.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes, _stop.Token);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException or InvalidOperationException)
        {
            // Drops the connection, so the client sees a failure instead of waiting for the rest
            // of an answer.
            context.Response.Abort();
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        try
        {
            _listener.Stop();
            _listener.Close();
        }
        catch (ObjectDisposedException)
        {
        }
        // Gives the accept loop up to five seconds to finish before the token source it reads is
        // disposed.
        _loop.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }
}
