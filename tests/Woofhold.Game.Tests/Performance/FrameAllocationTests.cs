using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Performance;

[Collection(FrameAllocationCollection.Name)]
public sealed class FrameAllocationTests
{
    private const int WarmUpFrames = 1200;
    private const int MeasuredFrames = 300;

    [Fact]
    public void Every_scene_of_the_game_has_a_budgeted_run()
    {
        var missing = GameScenes.All.Select(s => s.Name).Where(name => !FrameBudgets.All.Any(r => r.Scene == name)).ToList();
        Assert.True(missing.Count == 0, $"Scenes without a row in {nameof(FrameBudgets)}: {string.Join(", ", missing)}.");
    }

    [Theory]
    [MemberData(nameof(FrameBudgets.Names), MemberType = typeof(FrameBudgets))]
    public void Warm_frames_allocate_nothing_on_the_game_thread(string runName)
    {
        var run = FrameBudgets.Find(runName);
        var (host, actor) = run.Begin();
        using var _ = host;
        run.Input.HoldOn(host);
        SceneRun.Step(host, WarmUpFrames);

        // The path is summed frame by frame: walking in circles may end where it began. A frame that writes
        // a log line (a periodic report, say) may allocate that line, and one that starts a one-shot sound may
        // be the first in the process to play its clip, which is synthesized then into a cache shared by every
        // test (so whether it allocates depends on which test ran first; the pooled playback itself is held by
        // the mixer's tests); every other frame must allocate nothing. A frame across which the collector ran
        // (for another test's thread, say) is left out (see CollectorWatch); at least half the frames must still
        // be measured. The window hands over its focus every frame, so the frames do too.
        float path = 0f;
        var last = actor?.Transform.Position ?? Vector3.Zero;
        int logged = 0, gameThread = Environment.CurrentManagedThreadId;
        var audio = host.GetSystem<AudioSystem>();
        host.Log.LineWritten += _ => { if (Environment.CurrentManagedThreadId == gameThread) logged++; };
        long bytes = 0;
        int framesWithGarbage = 0, framesWithCollection = 0;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            int loggedBefore = logged;
            long soundsBefore = audio.OneShotCount;
            var collector = CollectorWatch.Start();
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.SetFocus(true);
            SceneRun.Step(host, 1);
            long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (collector.CollectorRan) framesWithCollection++;
            else if (frameBytes > 0 && logged == loggedBefore && audio.OneShotCount == soundsBefore)
            {
                bytes += frameBytes;
                framesWithGarbage++;
            }
            if (actor is null) continue;
            var now = actor.Transform.Position;
            path += Vector3.Distance(now, last);
            last = now;
        }

        Assert.True(framesWithCollection <= MeasuredFrames / 2, $"{run.Name}: a collection ran in {framesWithCollection} of {MeasuredFrames} frames, so too few were measured.");
        Assert.True(bytes == 0, $"{run.Name} ({run.Scene}): {framesWithGarbage} of {MeasuredFrames} warm frames allocated, {bytes} bytes in all ({bytes / (double)MeasuredFrames:0.#} per frame); expected none.");
        if (actor is not null)
            Assert.True(path > 2f, $"{run.Name}: {actor.Name} went only {path:0.##} m, so the frames measured no walking or driving.");
    }
}
