using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Tests.Performance;

/// <summary>What a stretch of warm frames allocated on the game thread, and how far the player went meanwhile.</summary>
internal readonly record struct WarmFrames(int Played, long Bytes, int FramesWithGarbage, int FramesWithCollection, float Path)
{
    /// <summary>
    /// Steps up to <paramref name="frames"/> frames (fewer once <paramref name="stop"/> holds), counting the bytes
    /// each allocates on this thread. A frame that writes a log line (a periodic report, say) may allocate that
    /// line, and one that starts a one-shot sound may be the first in the process to play its clip, which is
    /// synthesized then into a cache shared by every test (the pooled playback itself is held by the mixer's
    /// tests); neither is counted. A frame across which the collector ran (for another test's thread, say) is
    /// left out too (see <see cref="CollectorWatch"/>). The path is summed frame by frame: walking in circles may
    /// end where it began. The window hands over its focus every frame, so the frames do too. Before frame i,
    /// <paramref name="play"/> (if any) is given i to set the player's input for it; what it does is not counted.
    /// </summary>
    public static WarmFrames Measure(HeadlessHost host, SceneObject? actor, int frames, Func<bool>? stop = null, Action<int>? play = null)
    {
        int logged = 0, gameThread = Environment.CurrentManagedThreadId;
        var audio = host.GetSystem<AudioSystem>();
        host.Log.LineWritten += _ => { if (Environment.CurrentManagedThreadId == gameThread) logged++; };
        long bytes = 0;
        int played = 0, framesWithGarbage = 0, framesWithCollection = 0;
        float path = 0f;
        var last = actor?.Transform.Position ?? Vector3.Zero;
        for (; played < frames && stop?.Invoke() != true; played++)
        {
            play?.Invoke(played);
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
        return new WarmFrames(played, bytes, framesWithGarbage, framesWithCollection, path);
    }

    /// <summary>True when the collector left at least half the frames to be measured.</summary>
    public bool EnoughMeasured => FramesWithCollection <= Played / 2;
}
