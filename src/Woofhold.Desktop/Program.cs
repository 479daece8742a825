namespace Woofhold.Desktop;

internal static class Program
{
    private static int Main()
    {
        Console.WriteLine("Woofhold: the desktop window is not part of this build yet.");
        return 0;
    }
}
