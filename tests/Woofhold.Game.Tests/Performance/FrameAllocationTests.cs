/*
 * Plays the rows of FrameBudgets and demands that warmed-up frames allocate nothing on the game
 * thread. A run begins, holds its input, steps through the warm-up and only then is measured by
 * WarmFrames. A separate test keeps the rows complete by looking for registered scenes without
 * one.
 */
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
        // Input is held before the warm-up, so what moving allocates at first is spent before the
        // measure.
        run.Input.HoldOn(host);
        SceneRun.Step(host, WarmUpFrames);

        // Every frame must allocate nothing, apart from those WarmFrames leaves out; at least half must be measured.
        var warm = WarmFrames.Measure(host, actor, MeasuredFrames);

        // Checked before the byte count, since zero bytes over too few measured frames would prove
        // nothing.
        Assert.True(warm.EnoughMeasured, $"{run.Name}: a collection ran in {warm.FramesWithCollection} of {MeasuredFrames} frames, so too few were measured.");
        Assert.True(warm.Bytes == 0, $"{run.Name} ({run.Scene}): {warm.FramesWithGarbage} of {MeasuredFrames} warm frames allocated, {warm.Bytes} bytes in all ({warm.Bytes / (double)MeasuredFrames:0.#} per frame); expected none.");
        if (actor is not null)
            Assert.True(warm.Path > 2f, $"{run.Name}: {actor.Name} went only {warm.Path:0.##} m, so the frames measured no walking or driving.");
    }
}
