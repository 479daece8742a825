using System.Globalization;

namespace Woofhold.Faults;

/// <summary>
/// Fault-finding runs against the game:
/// <code>
/// monkey --seed S [--frames N] [--runs R] [--minutes M]   random input over every scene
/// kill-saves [--trials N] [--seed S]                      SIGKILL a saving store at random moments
/// save-loop DIR                                           (the child that kill-saves kills)
/// </code>
/// Exit code 0 when nothing went wrong, 1 on a fault (its seed is printed), 2 for a wrong command line.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            return args switch
            {
                ["monkey", .. var rest] => MonkeyRun.RunCommand(Options(rest)),
                ["kill-saves", .. var rest] => KillTrials.RunCommand(Options(rest)),
                ["save-loop", var folder] => SaveLoop.Run(folder),
                _ => Usage(),
            };
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }

    private static int Usage()
    {
        Console.Error.WriteLine("Usage: Woofhold.Faults monkey --seed S [--frames N] [--runs R] [--minutes M] | kill-saves [--trials N] [--seed S]");
        return 2;
    }

    private static Dictionary<string, long> Options(string[] args)
    {
        var values = new Dictionary<string, long>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i += 2)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length
                || !long.TryParse(args[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v))
                throw new FormatException($"Options are --name NUMBER pairs; '{string.Join(' ', args)}' is not.");
            if (!values.TryAdd(args[i][2..], v)) throw new FormatException($"{args[i]} is given twice.");
        }
        return values;
    }
}
