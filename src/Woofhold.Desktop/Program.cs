/*
 * Parses the command line and hands over to help, the headless run, the render benchmark or the
 * game. Exit code 2 means a bad command line, and 1 an unusable default data folder or no display.
 */
using Woofhold.Desktop.Hosting;
using Woofhold.Desktop.Launch;
using Woofhold.Engine;

namespace Woofhold.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var commandLine = new DesktopCommandLine();
        var (options, error) = commandLine.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (options.Help)
        {
            Console.Write(commandLine.HelpText());
            return 0;
        }
        // A folder given with --data-dir was already tried during parsing, so only the default
        // needs it here.
        if (options.DataDir is null && OptionValues.WritableFolder("The data folder", DataFolder.Default(), out string? folderError) is null)
        {
            Console.Error.WriteLine($"{folderError} Pass --data-dir DIR to use another folder.");
            return 1;
        }
        // Comes before the display check, so headless runs work without a display.
        if (options.Headless) return HeadlessRun.Run(options);
        if (!DisplayCheck.HasDisplay(out string why))
        {
            Console.Error.WriteLine(why);
            return 1;
        }
        if (options.BenchRenderObjects is int objects) return RenderBenchmark.Run(options, objects);
        return new DesktopGame(options).Run();
    }
}
