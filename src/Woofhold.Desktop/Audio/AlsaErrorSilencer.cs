using System.Runtime.InteropServices;

namespace Woofhold.Desktop.Audio;

/// <summary>
/// The ALSA library prints every device it fails to open straight to stderr ("ALSA lib ..."), dozens of
/// lines on a machine without a sound card. Handing it a handler that drops them leaves the game's own
/// single line about running silent. Where the library is missing (not Linux, no ALSA) nothing is done.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export)) return;
        var setHandler = (delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)export;
        setHandler(&Ignore);
    }

    // The handler is variadic in C; the arguments are only read by the default handler, so ignoring them is safe.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
