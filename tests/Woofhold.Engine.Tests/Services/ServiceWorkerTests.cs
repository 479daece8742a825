/*
 * Tests the worker that runs the services' delayed answers on its own thread. Post queues an
 * action with a delay in milliseconds, and WaitUntilIdle blocks until nothing that is due remains,
 * so results are read only after it returns true. The last test goes through a host to follow an
 * exception from the worker to the next frame.
 */
using System.Collections.Concurrent;

namespace Woofhold.Engine.Tests.Services;

public sealed class ServiceWorkerTests
{
    [Fact]
    public void Answers_run_off_the_calling_thread_in_the_order_they_fall_due()
    {
        using var worker = new ServiceWorker();
        var order = new List<int>();
        int caller = Environment.CurrentManagedThreadId;
        int? ranOn = null;

        for (int i = 0; i < 3; i++)
        {
            // A for loop's variable is shared by the lambdas made in it, so without this copy a
            // late action could add a number other than its own.
            int n = i;
            worker.Post(0, () => { order.Add(n); ranOn = Environment.CurrentManagedThreadId; });
        }
        // Posted before the 3 but due 250 ms later, so it must run last: the due time decides, not
        // the order of posting.
        worker.Post(250, () => order.Add(4));
        worker.Post(0, () => order.Add(3));

        Assert.True(worker.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, order);
        Assert.NotEqual(caller, ranOn);
    }

    [Fact]
    public void On_a_manual_clock_a_delayed_answer_waits_until_the_clock_has_passed_it()
    {
        var clock = new ManualWallClock(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        using var worker = new ServiceWorker(clock);
        var ran = new ConcurrentQueue<string>();
        worker.Post(100, () => ran.Enqueue("late"));
        worker.Post(0, () => ran.Enqueue("at once"));

        // With a manual clock, idle means nothing is due yet: the wait succeeds while the 100 ms
        // action is still pending.
        Assert.True(worker.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        Assert.Equal(new[] { "at once" }, ran);
        clock.AdvanceSeconds(0.099);
        Assert.True(worker.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        Assert.Equal(new[] { "at once" }, ran);
        Assert.Equal(1, worker.PendingCount);

        // 99 + 1 = 100 ms, so an action runs once the clock reaches its due time exactly.
        clock.AdvanceSeconds(0.001);
        Assert.True(worker.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        Assert.Equal(new[] { "at once", "late" }, ran);
    }

    [Fact]
    public void An_answer_that_throws_surfaces_on_the_next_frame_of_a_host_that_rethrows()
    {
        using var run = new ServiceHost();
        run.Services.Worker.Post(0, () => throw new InvalidTimeZoneException("boom"));
        Assert.True(run.Services.WaitUntilIdle());

        // The worker thread holds on to the exception, and Step throws it wrapped in an
        // InvalidOperationException, because ServiceHost turns RethrowScriptErrors on.
        var error = Assert.Throws<InvalidOperationException>(() => run.Host.Step());
        Assert.IsType<InvalidTimeZoneException>(error.InnerException);
    }
}
