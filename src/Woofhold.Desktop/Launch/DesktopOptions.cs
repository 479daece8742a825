using Woofhold.Engine;

namespace Woofhold.Desktop.Launch;

/// <summary>What the command line asked for (see <see cref="DesktopCommandLine"/>, which fills it in).</summary>
internal sealed class DesktopOptions
{
    public bool Help { get; init; }

    public (int Width, int Height)? Size { get; init; }

    public string? DataDir { get; init; }

    public int? DeviceMemoryMb { get; init; }

    public string? Scene { get; init; }

    public string? View { get; init; }

    /// <summary>A menu screen to open as soon as the menu first loads, for looking at it.</summary>
    public string? MenuPanel { get; init; }

    /// <summary>Puzzle level to start in, 0-based.</summary>
    public int? PuzzleLevel { get; init; }

    /// <summary>Mode to play straight away (1 to 4), with <see cref="Level"/>.</summary>
    public int? Mode { get; init; }

    public int? Level { get; init; }

    public string? ScreenshotFile { get; init; }

    public float ScreenshotAfter { get; init; } = 2f;

    public float? Seconds { get; init; }

    /// <summary>A file of player steps to play through the window's input.</summary>
    public string? AutoplayFile { get; init; }

    public bool Headless { get; init; }

    public bool Stats { get; init; }

    public int? BenchRenderObjects { get; init; }

    /// <summary>Scene loads of a soak run (see <see cref="Hosting.SoakRun"/>).</summary>
    public int? SoakLoads { get; init; }

    /// <summary>Frames a second of the window's loop; 60 when not given.</summary>
    public int? FrameRate { get; init; }

    /// <summary>Seconds after which the low-memory warning is raised on demand.</summary>
    public float? LowMemoryAfter { get; init; }

    /// <summary>Available memory in MB below which the low-memory warning is raised.</summary>
    public int? LowMemoryBelowMb { get; init; }

    /// <summary>Scripted runs (screenshots, timed runs, benchmarks) leave the remembered window settings alone.</summary>
    public bool IsScripted => ScreenshotFile is not null || Seconds is not null || Size is not null || BenchRenderObjects is not null || SoakLoads is not null;

    /// <summary>The local services' settings from their options.</summary>
    public ServiceOptions Services { get; init; } = new();
}
