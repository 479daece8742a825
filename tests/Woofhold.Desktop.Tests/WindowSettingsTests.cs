/*
 * Checks that a window settings file, however damaged, still yields usable settings. One test uses
 * a fixed file with good and bad lines and reads the log; the other writes random bytes and checks
 * only the size limits. Both work in a fresh temporary folder and delete it even on failure.
 */
using CsCheck;
using Woofhold.Desktop.Hosting;
using Woofhold.Engine;

namespace Woofhold.Desktop.Tests;

public sealed class WindowSettingsTests
{
    [Fact]
    public void Good_lines_are_taken_and_the_unusable_ones_named_in_one_line()
    {
        string folder = Folder();
        try
        {
            File.WriteAllText(Path.Combine(folder, WindowSettings.FileName), "# size\nwidth=1600\nheight=tall\nfullscreen=maybe\n\ngarbage\nheight=900\n");
            var log = new EngineLog { ToConsole = false };

            var settings = WindowSettings.Load(folder, log);

            Assert.Equal((1600, 900, false), (settings.Width, settings.Height, settings.Fullscreen));
            var line = Assert.Single(log.Lines);
            Assert.EndsWith("lines 3, 4, 6 could not be used and were skipped.", line.Text, StringComparison.Ordinal);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Any_bytes_give_a_window_of_a_usable_size()
    {
        // Pure random bytes try broken text. The second source draws from the letters of width and
        // height, digits and signs, so it can come close to real lines with odd or huge numbers.
        var text = Gen.OneOf(
            Gen.Byte.Array[0, 300],
            Gen.String[Gen.Char["widthegfulscr=0123456789-x \n#"], 0, 120].Select(s => System.Text.Encoding.UTF8.GetBytes(s)));
        text.Sample(bytes =>
        {
            // A folder for each sample, since CsCheck runs samples in parallel and they would
            // overwrite each other's file.
            string folder = Folder();
            try
            {
                File.WriteAllBytes(Path.Combine(folder, WindowSettings.FileName), bytes);
                var settings = WindowSettings.Load(folder, new EngineLog { ToConsole = false });
                Assert.InRange(settings.Width, 160, 16384);
                Assert.InRange(settings.Height, 120, 16384);
            }
            finally { Directory.Delete(folder, recursive: true); }
        }, iter: 300);
    }

    private static string Folder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "woofhold-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
