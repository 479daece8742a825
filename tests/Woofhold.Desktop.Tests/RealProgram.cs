using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Woofhold.Desktop.Tests;

/// <summary>The real game, started as a player's shell would start it, through the same dotnet host.</summary>
internal static partial class RealProgram
{
    public static Process Start(params string[] args) => StartOn(null, args);

    /// <summary>Starts the game on X display <paramref name="display"/> (":N"), or with no display when null.</summary>
    public static Process StartOn(string? display, params string[] args)
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } given ? given : "dotnet";
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Woofhold.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null) info.Environment["DISPLAY"] = display;
        return Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
    }

    /// <summary>Runs the game to its end; its exit code and the lines it wrote to standard error.</summary>
    public static (int ExitCode, string[] Errors) Run(params string[] args)
    {
        using var game = Start(args);
        var errors = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEnd();
        if (!game.WaitForExit(60_000)) game.Kill();
        return (game.ExitCode, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public static void Signal(Process process, int signal)
    {
        if (Kill(process.Id, signal) != 0) throw new InvalidOperationException($"Signal {signal} could not be sent to {process.Id}.");
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
