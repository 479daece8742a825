/*
 * Checks, for each run named by FrameBudgets, how many triangles and draws its cameras see once
 * play has begun. The run launches a headless host, sixty further frames go by, then each camera's
 * visible renderers are collected and added up. Both totals are compared with the run's budget,
 * and the per-camera breakdown goes into the output and the failure messages.
 */
using Woofhold.Engine;
using Xunit.Abstractions;

namespace Woofhold.Game.Tests.Performance;

public sealed class RenderBudgetTests(ITestOutputHelper output)
{
    private const float Aspect = 16f / 9f;

    [Theory]
    [MemberData(nameof(FrameBudgets.Names), MemberType = typeof(FrameBudgets))]
    public void What_the_cameras_see_stays_within_the_budget(string runName)
    {
        var run = FrameBudgets.Find(runName);
        var (host, _) = run.Begin();
        using var _h = host;
        SceneRun.Step(host, 60);
        var world = host.GetSystem<RenderWorld>();
        var visible = new List<VisibleRenderer>();
        int triangles = 0, draws = 0;
        var perCamera = new List<string>();
        foreach (var camera in world.CamerasInOrder().ToList())
        {
            // One list serves all cameras, so the sums rely on Collect refilling it, not
            // appending. A renderer seen by two cameras counts twice.
            ViewCulling.Collect(world, camera, Aspect, visible);
            int t = visible.Sum(v => v.TriangleCount);
            triangles += t;
            draws += visible.Count;
            perCamera.Add($"{camera.Owner.Name}: {t} triangles in {visible.Count} draws");
        }
        output.WriteLine($"{run.Name}: {triangles} triangles, {draws} draws ({string.Join("; ", perCamera)})");
        Assert.True(triangles <= run.Budget.Triangles,
            $"{run.Name} ({run.Scene}): its cameras see {triangles} triangles, over the budget of {run.Budget.Triangles} ({string.Join("; ", perCamera)}).");
        Assert.True(draws <= run.Budget.Draws,
            $"{run.Name} ({run.Scene}): its cameras make {draws} draws, over the budget of {run.Budget.Draws} ({string.Join("; ", perCamera)}).");
    }
}
