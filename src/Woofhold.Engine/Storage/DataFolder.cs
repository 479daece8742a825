/*
 * Builds the path from the environment on each call, without creating or checking the folder.
 */
namespace Woofhold.Engine;

/// <summary>Where saves, logs, screenshots and local service files live.</summary>
public static class DataFolder
{
    /// <summary><c>$XDG_DATA_HOME/woofhold</c>, else <c>~/.local/share/woofhold</c>.</summary>
    public static string Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value such as "data" is ignored, since its meaning would shift with the
        // working directory.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "woofhold");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", "woofhold");
    }
}
