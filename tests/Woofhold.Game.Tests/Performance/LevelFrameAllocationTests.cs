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

        // As in the budget rows, the frames WarmFrames leaves out may allocate. A level that circling loses (the
        // rabbits reach the patch) is measured until its end is decided: the outcome's dialogs are built as they
        // first show, which is not a warm frame.
        var warm = WarmFrames.Measure(host, actor, MeasuredFrames, () => hub.level_complete_or_fail_event);

        if (!warm.EnoughMeasured) return $"{run.Name}: a collection ran in {warm.FramesWithCollection} of {warm.Played} frames, so too few were measured.";
        if (warm.Bytes > 0) return $"{run.Name}: {warm.FramesWithGarbage} of {warm.Played} warm frames allocated, {warm.Bytes} bytes in all.";
        if (warm.Played == MeasuredFrames && warm.Path <= 2f) return $"{run.Name}: {actor!.Name} went only {warm.Path:0.##} m, so the frames measured no walking or driving.";
        return null;
    }
}
