/*
 * Checks that analytics events reach a collector over HTTP exactly once, through outages and
 * restarts, and are also kept in a local file. Host builds a service host on a folder and a port;
 * hosts given the same folder share the queue on disk, which is how a restart is played. Collector
 * is the receiving side and counts arrivals by event id. Sending runs beside the test's thread, so
 * the tests wait first for the arrivals and then for PendingForCollector to reach zero before they
 * compare anything.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Services;

/// <summary>Analytics events queued on disk and sent to a collector the test runs on the loopback address.</summary>
public sealed class AnalyticsCollectorTests
{
    /// <summary>Records every event the collector takes, by id, with the size of each batch.</summary>
    private sealed class Collector
    {
        /// <summary>
        /// Counts arrivals for each id: a value of 2 would mean an event was delivered twice. The
        /// collection is concurrent because the server fills it while the test thread reads it.
        /// </summary>
        public ConcurrentDictionary<string, int> Seen { get; } = new();

        public ConcurrentQueue<int> Batches { get; } = new();

        /// <summary>
        /// In order of arrival and with repeats kept, so it shows both the order and any double
        /// delivery.
        /// </summary>
        public ConcurrentQueue<string> Names { get; } = new();

        /// <summary>
        /// Expects a body with an "events" array whose entries have "id" and "event". Seen is
        /// filled before Names, so a wait on Seen alone can end before the last name is in.
        /// </summary>
        public LoopbackHttpServer.Response Take(LoopbackHttpServer.Request request)
        {
            using var doc = JsonDocument.Parse(request.Body);
            var events = doc.RootElement.GetProperty("events");
            Batches.Enqueue(events.GetArrayLength());
            foreach (var e in events.EnumerateArray())
            {
                Seen.AddOrUpdate(e.GetProperty("id").GetString()!, 1, (_, n) => n + 1);
                Names.Enqueue(e.GetProperty("event").GetString()!);
            }
            return new LoopbackHttpServer.Response(200, "{}");
        }

        /// <summary>
        /// Counts distinct ids, so repeated deliveries can't make up for a missing event. Looks
        /// every 20 ms for up to 10 seconds, then once more for an event that came during the last
        /// sleep.
        /// </summary>
        public bool WaitFor(int count)
        {
            var until = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < until)
            {
                if (Seen.Count >= count) return true;
                Thread.Sleep(20);
            }
            return Seen.Count >= count;
        }
    }

    /// <summary>
    /// The retry times are short so that a collector coming up is noticed within a fraction of a
    /// second.
    /// </summary>
    private static ServiceHost Host(TempFolder folder, int port, int batch = 50) => new(new ServiceOptions
    {
        LatencyMs = 0,
        CollectorUrl = $"http://127.0.0.1:{port}/events",
        CollectorRetryMs = 40,
        CollectorMaxRetryMs = 200,
        CollectorTimeoutMs = 10_000,
        CollectorBatchSize = batch,
    }, folder.Path);

    private static void Log(PlatformServices services, int count, string prefix)
    {
        // Numbers the names from zero, so seven events with prefix "E" are E0 to E6.
        for (int i = 0; i < count; i++) services.Analytics.LogEvent($"{prefix}{i}");
    }

    [Fact]
    public void Events_go_to_the_collector_in_batches_and_also_into_the_local_file()
    {
        using var folder = new TempFolder();
        var collector = new Collector();
        using var server = new LoopbackHttpServer(collector.Take);
        using (var run = Host(folder, server.Port, batch: 3))
        {
            _ = run.Services.Analytics;
            Log(run.Services, 7, "E");
            Assert.True(collector.WaitFor(7));
            // The collector sees an event before the sender has its answer, so an empty queue is a
            // second thing to wait for.
            Assert.True(SpinWait.SpinUntil(() => run.Services.Analytics.PendingForCollector == 0, 5000));
        }
        Assert.All(collector.Seen.Values, n => Assert.Equal(1, n));
        // Seven events with at most three in a batch need at least three requests, for instance 3,
        // 3 and 1.
        Assert.All(collector.Batches, n => Assert.InRange(n, 1, 3));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => $"E{i}"), collector.Names);
        Assert.Equal(7, File.ReadAllLines(folder.File(AnalyticsService.FileName)).Length);
    }

    [Fact]
    public void A_collector_that_is_down_then_up_gets_every_queued_event_once()
    {
        using var folder = new TempFolder();
        // Nothing listens on this port until the server further down is started on it.
        int port = LoopbackHttpServer.FreePort();
        var collector = new Collector();
        using var run = Host(folder, port);
        Log(run.Services, 5, "Down");
        // Waits for a failed send, so that the count below shows events surviving a real try and
        // not just events not yet sent.
        Assert.True(SpinWait.SpinUntil(() => run.Host.Log.Lines.Any(l => l.Text.Contains("did not take", StringComparison.Ordinal)), 10_000),
            "no send to the collector that is down was tried");
        Assert.Equal(5, run.Services.Analytics.PendingForCollector);

        using var server = new LoopbackHttpServer(collector.Take, port);
        Log(run.Services, 3, "Up");
        Assert.True(collector.WaitFor(8), $"only {collector.Seen.Count} of 8 events arrived");
        Assert.True(SpinWait.SpinUntil(() => run.Services.Analytics.PendingForCollector == 0, 5000));
        Assert.Equal(8, collector.Seen.Count);
        Assert.All(collector.Seen.Values, n => Assert.Equal(1, n));
        var lines = run.Host.Log.Lines;
        // Failed tries are repeated, but the outage is reported once, and so is its end.
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Text.Contains("did not take", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Text.Contains("takes events again", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_queued_by_a_game_killed_before_sending_arrive_once_after_the_restart()
    {
        using var folder = new TempFolder();
        int port = LoopbackHttpServer.FreePort();
        var collector = new Collector();
        // Disposed in reverse order: the host goes first and then the server, so the port is
        // silent when the next host starts.
        using (var sent = new LoopbackHttpServer(collector.Take, port))
        using (var first = Host(folder, port))
        {
            Log(first.Services, 4, "Sent");
            Assert.True(collector.WaitFor(4));
            Assert.True(SpinWait.SpinUntil(() => first.Services.Analytics.PendingForCollector == 0, 5000));
        }
        using (var killed = Host(folder, port))
        {
            // The collector is down: these stay queued when the game goes.
            Log(killed.Services, 6, "Queued");
            // Leaves time for sends to be tried while nothing listens.
            Thread.Sleep(100);
        }
        // What a kill in the middle of a write leaves at the end of the queue.
        File.AppendAllText(folder.File(AnalyticsQueue.QueueFileName), "{\"id\":\"torn\",\"ev");

        using var server = new LoopbackHttpServer(collector.Take, port);
        using var restarted = Host(folder, port);
        // This run logs no event of its own, so what arrives from it can come only from the queue
        // left on disk.
        _ = restarted.Services.Analytics;
        // Four sent earlier plus six queued make ten; the torn entry must neither arrive nor stop
        // the others.
        Assert.True(collector.WaitFor(10), $"only {collector.Seen.Count} of 10 events arrived");
        Assert.True(SpinWait.SpinUntil(() => restarted.Services.Analytics.PendingForCollector == 0, 5000));
        // Gives a wrongly repeated send time to arrive before the exact counts are checked.
        Thread.Sleep(100);
        Assert.Equal(10, collector.Seen.Count);
        Assert.All(collector.Seen.Values, n => Assert.Equal(1, n));
        Assert.Equal(6, collector.Names.Count(n => n.StartsWith("Queued", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_collector_nothing_is_queued()
    {
        using var folder = new TempFolder();
        // No CollectorUrl is set, which is what turns the queue off; the local file is written
        // regardless.
        using var run = new ServiceHost(new ServiceOptions { LatencyMs = 0 }, folder.Path);
        Log(run.Services, 3, "Local");
        Assert.Equal(0, run.Services.Analytics.PendingForCollector);
        Assert.False(File.Exists(folder.File(AnalyticsQueue.QueueFileName)));
        Assert.Equal(3, File.ReadAllLines(folder.File(AnalyticsService.FileName)).Length);
    }

    [Fact]
    public void A_queue_another_run_holds_open_leaves_events_in_the_local_file_with_one_line()
    {
        using var folder = new TempFolder();
        int port = LoopbackHttpServer.FreePort();
        using var first = Host(folder, port);
        // Brings up the first run's analytics before the second run starts, so that the first is
        // the one holding the queue.
        _ = first.Services.Analytics;
        using var second = Host(folder, port);
        Log(second.Services, 2, "Second");

        Assert.Equal(0, second.Services.Analytics.PendingForCollector);
        Assert.Single(second.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("could not be opened", StringComparison.Ordinal));
        // The events are still counted by the second run itself, although none of them is waiting
        // to be sent.
        Assert.Equal(2, second.Services.Analytics.Count("Second0") + second.Services.Analytics.Count("Second1"));
    }
}
