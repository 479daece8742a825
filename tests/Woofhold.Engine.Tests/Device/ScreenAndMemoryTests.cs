/*
 * Covers the device's screen resolution and its low-memory warning. The screen test drives window
 * sizes through Input.ScreenSize and reads back the resolution. The memory tests go from parsing
 * meminfo text, through polling the real file, to a watch fed by a delegate, where the test
 * controls both the clock and the reported amount.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Engine.Tests.Device;

public sealed class ScreenAndMemoryTests
{
    [Fact]
    public void The_resolution_follows_the_window_until_set_then_keeps_its_share_of_a_resized_window()
    {
        using var host = new HeadlessHost(new HostOptions { LogToConsole = false });
        host.Input.ScreenSize = new Vector2(1280, 720);
        Assert.Equal((1280, 720), host.Device.Screen.Resolution);

        // This fixes a share of the window rather than a size: 1024 / 1280 = 0.8, so a 1920 x 1080
        // window later gives 1536 x 864.
        host.Device.Screen.SetResolution(1024, 576, ScreenMode.ExclusiveFullScreen);
        Assert.Equal((1024, 576), host.Device.Screen.Resolution);
        Assert.Equal(1, host.Device.Screen.FullScreenRequests);
        Assert.Equal((1280, 720), host.Device.Screen.Window);

        host.Input.ScreenSize = new Vector2(1920, 1080);
        Assert.Equal((1536, 864), host.Device.Screen.Resolution);
        host.Device.Screen.SetResolution(-5, 0, ScreenMode.Windowed);
        // Zero and negative sizes are raised to a floor of 16 each way, and a windowed request
        // does not add to the full-screen count.
        Assert.Equal((16, 16), host.Device.Screen.Resolution);
        Assert.Equal(1, host.Device.Screen.FullScreenRequests);
    }

    /// <summary>
    /// Values are whole megabytes rounded down: 2097152 kB / 1024 = 2048, and 1023 kB gives 0. Null
    /// means no usable figure, which differs from 0.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16318000 kB\nMemFree:  100 kB\nMemAvailable:    2097152 kB\n", 2048L)]
    [InlineData("MemAvailable: 1023 kB", 0L)]
    [InlineData("MemTotal: 100 kB\n", null)]
    [InlineData("MemAvailable: lots kB", null)]
    [InlineData("", null)]
    public void Available_memory_is_read_from_meminfo(string text, long? expected) =>
        Assert.Equal(expected, AvailableMemoryWatch.AvailableMb(text));

    [Fact]
    public void Random_meminfo_text_never_throws()
    {
        // The fixed seed makes a failing text come up again on the next run. Lengths run from 0 to
        // 59, so empty text can occur.
        var random = new Random(15);
        const string alphabet = "MemAvailable: 0123456789kB\n\t -";
        for (int i = 0; i < 2000; i++)
        {
            var chars = new char[random.Next(0, 60)];
            for (int c = 0; c < chars.Length; c++) chars[c] = alphabet[random.Next(alphabet.Length)];
            var value = AvailableMemoryWatch.AvailableMb(new string(chars));
            Assert.True(value is null or >= 0);
        }
    }

    [Fact]
    public void Polling_the_real_meminfo_reads_it_and_allocates_nothing()
    {
        using var host = new HeadlessHost(new HostOptions { LogToConsole = false });
        // A threshold of 0 MB is never crossed, so no warning text is made.
        using var watch = new AvailableMemoryWatch(host.Device, 0);
        // The first poll runs before the measurement, which keeps one-time allocations out of the
        // count.
        watch.Poll(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 20; i++) watch.Poll(i * AvailableMemoryWatch.PollSeconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // No machine has this many megabytes free, so the first poll has to warn.
        using var warned = new AvailableMemoryWatch(host.Device, int.MaxValue);
        int warnings = 0;
        host.Device.LowMemory += () => warnings++;
        warned.Poll(0);
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void The_warning_is_raised_once_per_fall_below_the_threshold()
    {
        using var host = new HeadlessHost(new HostOptions { LogToConsole = false });
        long availableKb = 4_000_000;
        // The delegate reads the captured variable on every call, so assigning availableKb changes
        // what the next poll sees.
        var watch = new AvailableMemoryWatch(host.Device, 1024, () => $"MemAvailable: {availableKb} kB\n");
        int warnings = 0;
        host.Device.LowMemory += () => warnings++;

        double t = 0;
        // Advances the shared clock in half-second steps; t carries over between calls, so time
        // never runs backwards for the watch.
        void PollFor(double seconds)
        {
            for (double end = t + seconds; t < end; t += 0.5) watch.Poll(t);
        }
        PollFor(5);
        Assert.Equal(0, warnings);
        availableKb = 500_000;
        PollFor(10);
        Assert.Equal(1, warnings);
        // Rising to about 1953 MB, above the 1024 MB threshold, re-arms the warning, and the fall
        // to 781 MB then raises the second one.
        availableKb = 2_000_000;
        PollFor(5);
        availableKb = 800_000;
        PollFor(5);
        Assert.Equal(2, warnings);
        Assert.Equal(2, host.Device.LowMemoryWarnings);
    }
}
