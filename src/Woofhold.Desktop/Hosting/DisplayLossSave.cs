using System.Runtime.InteropServices;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Losing the X connection (the X server ends, a remote session drops) makes Xlib end the process from
/// inside the window's event poll, on the game's own thread. Before it does, this saves progress and
/// says so in the log.
/// </summary>
internal sealed partial class DisplayLossSave : IDisposable
{
    private readonly GameHost _host;
    private readonly IoErrorHandler _handler;
    private readonly IntPtr _previous;
    private readonly bool _installed;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(IntPtr display);

    public DisplayLossSave(GameHost host)
    {
        _host = host;
        _handler = OnConnectionLost;
        try
        {
            _previous = SetIoErrorHandler(Marshal.GetFunctionPointerForDelegate(_handler));
            _installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not on X11 (Wayland only): there is no connection to lose.
        }
    }

    private int OnConnectionLost(IntPtr display)
    {
        _host.Log.Error("The connection to the display was lost; progress is saved before the game ends.");
        _host.Prefs.SaveIfDirty();
        return 0;
    }

    public void Dispose()
    {
        if (_installed) SetIoErrorHandler(_previous);
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XSetIOErrorHandler")]
    private static partial IntPtr SetIoErrorHandler(IntPtr handler);
}
