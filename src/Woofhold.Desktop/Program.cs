using Woofhold.Desktop.Hosting;

namespace Woofhold.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        if (options.Error is not null)
        {
            Console.Error.WriteLine(options.Error);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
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
