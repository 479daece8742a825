using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Performance;

/// <summary>
/// Every level of every mode played warm, as the budget rows play the first of each: a row per mode plays its
/// levels in turn, each in a fresh program, with a shorter warm-up than the budget rows (ten seconds of walking
/// in circles fills what the ground and the level's own events need) and three seconds measured. The levels a
/// budget row plays already, with its longer warm-up, are left to it (the car's contacts take longer to settle).
/// </summary>
[Collection(FrameAllocationCollection.Name)]
public sealed class LevelFrameAllocationTests
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 180;

    public static TheoryData<int> Modes => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Warm_frames_of_every_level_allocate_nothing(int mode)
    {
        var faults = new List<string>();
        for (int level = 1; level <= LevelTitles.Of(mode).Length; level++)
        {
            if (FrameBudgets.Runs.Any(r => r.Launch.Mode == mode && r.Launch.Level == level)) continue;
            var fault = PlayWarm(mode, level);
            if (fault is not null) faults.Add(fault);
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>What went wrong in one level's warm frames, or null.</summary>
    private static string? PlayWarm(int mode, int level)
    {
        var run = new SceneRun($"mode {mode} level {level}", GameScenes.Gameplay.Name, new LaunchOptions { Mode = mode, Level = level },
            RunStart.AcceptObjective, PlayerInput.Circling, default);
        var (host, actor) = run.Begin();
        using var _ = host;
        run.Input.HoldOn(host);
        SceneRun.Step(host, WarmUpFrames);
        var hub = Gameplay_Script_Handler.gsh!;

        // As in the budget rows, a frame that writes a log line or first plays a clip may allocate. A level that
        // circling loses (the rabbits reach the patch) is measured until its end is decided: the outcome's
        // dialogs are built as they first show, which is not a warm frame. A frame in which a collection ran is
        // left out too (the retired allocation buffer shows in this thread's count), as in the budget rows.
        int logged = 0, gameThread = Environment.CurrentManagedThreadId;
        var audio = host.GetSystem<AudioSystem>();
        host.Log.LineWritten += _ => { if (Environment.CurrentManagedThreadId == gameThread) logged++; };
        long bytes = 0;
        int framesWithGarbage = 0, played = 0, framesWithCollection = 0;
        float path = 0f;
        var last = actor!.Transform.Position;
        for (int i = 0; i < MeasuredFrames && !hub.level_complete_or_fail_event; i++)
        {
            int loggedBefore = logged;
            long soundsBefore = audio.OneShotCount;
            var collector = CollectorWatch.Start();
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.SetFocus(true);
            SceneRun.Step(host, 1);
            long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            played++;
            if (collector.CollectorRan) framesWithCollection++;
            else if (frameBytes > 0 && logged == loggedBefore && audio.OneShotCount == soundsBefore)
            {
                bytes += frameBytes;
                framesWithGarbage++;
            }
            var now = actor.Transform.Position;
            path += Vector3.Distance(now, last);
            last = now;
        }

        if (framesWithCollection > played / 2) return $"{run.Name}: a collection ran in {framesWithCollection} of {played} frames, so too few were measured.";
        if (bytes > 0) return $"{run.Name}: {framesWithGarbage} of {played} warm frames allocated, {bytes} bytes in all.";
        if (played == MeasuredFrames && path <= 2f) return $"{run.Name}: {actor.Name} went only {path:0.##} m, so the frames measured no walking or driving.";
        return null;
    }
}
