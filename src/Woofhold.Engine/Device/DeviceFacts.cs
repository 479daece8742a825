using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Woofhold.Engine;

public enum ScreenOrientation { Landscape, Portrait }

/// <summary>
/// Facts about the machine and the few things the game may ask of it: vibration, keeping the
/// screen on, orientation, the screen's resolution, opening a web link and quitting, and the
/// platform's low-memory warning.
/// </summary>
public sealed class DeviceFacts
{
    private readonly EngineLog _log;
    private readonly Action _quit;

    internal DeviceFacts(EngineLog log, Action quit, Func<Vector2> windowSize)
    {
        _log = log;
        _quit = quit;
        SystemMemoryMb = ReadSystemMemoryMb();
        Screen = new DeviceScreen(log, windowSize);
    }

    public DeviceScreen Screen { get; }

    /// <summary>The platform's low-memory warning.</summary>
    public event Action? LowMemory;

    /// <summary>Low-memory warnings raised so far.</summary>
    public int LowMemoryWarnings { get; private set; }

    /// <summary>Times the unused assets were unloaded.</summary>
    public int UnusedAssetUnloads { get; private set; }

    /// <summary>Raises the low-memory warning, with one log line saying <paramref name="why"/>.</summary>
    public void RaiseLowMemory(string why)
    {
        LowMemoryWarnings++;
        _log.Warning($"Low memory warning: {why}.");
        LowMemory?.Invoke();
    }

    /// <summary>
    /// Frees what nothing references any more: the managed heap (meshes, textures, sounds the scenes let go)
    /// is collected and compacted. The desktop's copies on the graphics card go by themselves once unused.
    /// </summary>
    public void UnloadUnusedAssets()
    {
        UnusedAssetUnloads++;
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _log.Info("Unused assets unloaded.");
    }

    /// <summary>Installed memory in MB; a setting may override it to try the quality tiers.</summary>
    public int SystemMemoryMb { get; set; }

    /// <summary>Graphics memory in MB, as the renderer reports it (1024 when unknown).</summary>
    public int GraphicsMemoryMb { get; set; } = 1024;

    /// <summary>Times the game asked to vibrate; the window shows a short shake for each.</summary>
    public int VibrationCount { get; private set; }

    public event Action? Vibrated;

    public bool KeepScreenOn { get; set; }

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Landscape;

    /// <summary>Starts links; the desktop uses the system opener, tests record them.</summary>
    public Func<Uri, bool> LinkLauncher { get; set; } = LaunchWithSystemOpener;

    /// <summary>Links opened so far, for tests and the log.</summary>
    public List<string> OpenedLinks { get; } = new();

    public void Vibrate()
    {
        VibrationCount++;
        Vibrated?.Invoke();
    }

    /// <summary>Opens an absolute http or https link; anything else is refused with a log line.</summary>
    public bool OpenLink(string? url)
    {
        if (!IsSafeWebLink(url, out var uri))
        {
            _log.Warning($"Refused to open the link '{url}': only absolute http and https links are opened.");
            return false;
        }
        OpenedLinks.Add(uri.AbsoluteUri);
        _log.Info($"Opening link {uri.AbsoluteUri}");
        return LinkLauncher(uri);
    }

    public static bool IsSafeWebLink(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    public void Quit() => _quit();

    // The link goes as one argument to the opener, never through a shell.
    private static bool LaunchWithSystemOpener(Uri uri)
    {
        try
        {
            var info = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            info.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private static int ReadSystemMemoryMb()
    {
        try
        {
            if (File.Exists("/proc/meminfo"))
            {
                foreach (var line in File.ReadLines("/proc/meminfo"))
                {
                    if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                    var digits = new string(line.Where(char.IsDigit).ToArray());
                    if (long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long kb)) return (int)(kb / 1024);
                }
            }
        }
        catch (IOException)
        {
        }
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes > 0 ? (int)(bytes / (1024 * 1024)) : 4096;
    }
}
