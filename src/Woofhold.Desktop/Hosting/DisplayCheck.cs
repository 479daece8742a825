namespace Woofhold.Desktop.Hosting;

/// <summary>Raylib crashes the process when it opens a window with no display, so we look first.</summary>
internal static class DisplayCheck
{
    public static bool HasDisplay(out string message)
    {
        message = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        message = "Woofhold needs a display: neither DISPLAY nor WAYLAND_DISPLAY is set (try xvfb-run, or --headless --seconds N).";
        return false;
    }
}
