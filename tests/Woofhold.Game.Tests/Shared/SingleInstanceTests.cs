/*
 * Checks that state reached through statics belongs to the running host. The first test
 * interleaves two hosts: creating or stepping one decides whose instance Get returns. The second
 * installs the game twice on one host and expects the constants back at their starting values.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Shared;

public sealed class SingleInstanceTests
{
    private sealed class Marker : Script
    {
    }

    [Fact]
    public void Each_host_keeps_its_own_instance_and_a_destroyed_one_never_counts()
    {
        using var first = new HeadlessHost();
        var a = new SceneObject(first, "A").AddComponent<Marker>();
        Assert.True(SingleInstance<Marker>.Claim(a));

        using var second = new HeadlessHost();
        Assert.Null(SingleInstance<Marker>.Get());
        var b = new SceneObject(second, "B").AddComponent<Marker>();
        Assert.True(SingleInstance<Marker>.Claim(b));
        Assert.False(SingleInstance<Marker>.Claim(new SceneObject(second, "C").AddComponent<Marker>()));

        first.Step();
        Assert.Same(a, SingleInstance<Marker>.Get());
        SceneObject.Destroy(a.Owner);
        // The step makes the first host current again after the destruction, so the null is its
        // own answer and not the second host's.
        first.Step();
        Assert.Null(SingleInstance<Marker>.Get());

        second.Step();
        Assert.Same(b, SingleInstance<Marker>.Get());
    }

    [Fact]
    public void Installing_the_game_starts_its_values_afresh()
    {
        using var host = new HeadlessHost();
        WoofholdGame.Install(host);
        // Both values differ from the expected 0 and 1, so a second install that reset nothing
        // would fail.
        GameConstants.CurrentModeID = 3;
        GameConstants.currentLevelPage = 2;
        WoofholdGame.Install(host);
        Assert.Equal(0, GameConstants.CurrentModeID);
        Assert.Equal(1, GameConstants.currentLevelPage);
    }
}
