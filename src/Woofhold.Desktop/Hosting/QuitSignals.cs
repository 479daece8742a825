using System.Runtime.InteropServices;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C) and SIGHUP (logout, a closed terminal) ask the game to quit at the end of
/// its frame, which saves progress first. A second signal, for a game that no longer answers, ends the
/// process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _received;

    public QuitSignals()
    {
        _registrations = [Register(PosixSignal.SIGTERM, "SIGTERM"), Register(PosixSignal.SIGINT, "SIGINT"), Register(PosixSignal.SIGHUP, "SIGHUP")];
    }

    /// <summary>The name of the first signal received, or null.</summary>
    public string? Received => _received;

    private PosixSignalRegistration Register(PosixSignal signal, string name) => PosixSignalRegistration.Create(signal, context =>
    {
        if (_received is not null) return;
        _received = name;
        context.Cancel = true;
    });

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
