using Woofhold.Engine;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>What a dog's level adds to its world stays cheap to draw on software GL: its own shown meshes count in triangles.</summary>
public sealed class LevelBudgetTests
{
    public const int LevelTriangleBudget = 12_000;

    public static IEnumerable<object[]> DogLevels()
    {
        foreach (var (mode, count) in new[] { (2, 8), (3, 8), (4, 6) })
            for (int level = 1; level <= count; level++)
                yield return new object[] { mode, level };
    }

    [Theory]
    [MemberData(nameof(DogLevels))]
    public void A_playing_levels_own_shown_meshes_stay_within_budget(int mode, int level)
    {
        using var session = GameplaySession.Start(mode, level);
        session.StartPlaying();
        session.Host.StepSeconds(3);
        int triangles = session.Level.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled).Sum(r => r.Mesh?.TriangleCount ?? 0);
        Assert.InRange(triangles, 0, LevelTriangleBudget);
    }
}
