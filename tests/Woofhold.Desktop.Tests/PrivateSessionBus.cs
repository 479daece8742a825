/*
 * Gives a test its own message bus by running dbus-daemon as a child process. The constructor
 * blocks until the daemon has printed its address, so Address is ready for clients as soon as the
 * object exists. Dispose kills the daemon, and the constructor also calls it when no address
 * comes.
 */
using System.Diagnostics;

namespace Woofhold.Desktop.Tests;

/// <summary>
/// A session bus of the test's own: a dbus-daemon started with the session configuration and
/// stopped again when disposed. If the daemon cannot start, the test fails with the reason.
/// </summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private readonly Process _daemon;

    public PrivateSessionBus()
    {
        var info = new ProcessStartInfo("dbus-daemon")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // With --nofork the started process is the daemon itself, so killing it ends the bus.
        // --print-address=1 writes the address to standard output, which is read below.
        foreach (var arg in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1", "--address=unix:tmpdir=" + Path.GetTempPath() })
            info.ArgumentList.Add(arg);
        try
        {
            _daemon = Process.Start(info) ?? throw new InvalidOperationException("dbus-daemon did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("dbus-daemon could not be started (scripts/setup.sh installs the dbus package): " + e.Message, e);
        }
        var line = _daemon.StandardOutput.ReadLineAsync();
        // A daemon that quits early closes its output, which gives a null line; one that hangs
        // runs into the 10 seconds.
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(line.Result))
        {
            // Standard error is read only after the daemon has exited, because reading to the end
            // of a live process would block.
            string error = _daemon.HasExited ? _daemon.StandardError.ReadToEnd() : "no address within 10 seconds";
            Dispose();
            throw new InvalidOperationException("dbus-daemon gave no bus address: " + error);
        }
        Address = line.Result.Trim();
    }

    public string Address { get; }

    public void Dispose()
    {
        try
        {
            if (!_daemon.HasExited)
            {
                _daemon.Kill();
                _daemon.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        _daemon.Dispose();
    }
}
