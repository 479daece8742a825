using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>
/// The playing screen shows one set of coin numbers: the saved balance, or in mode 4 the mode's own total and
/// level counters; any other number in a pill says what it counts.
/// </summary>
public sealed class HudCoinsTests
{
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(1, 4, false)]
    [InlineData(2, 1, false)]
    [InlineData(3, 4, false)]
    [InlineData(4, 1, true)]
    [InlineData(4, 6, true)]
    public void Coins_show_once_during_play(int mode, int level, bool mischief)
    {
        using var session = GameplaySession.Start(mode, level);
        session.StartPlaying();
        var hub = session.Hub;
        bool balanceShown = hub.gp_1!.GetComponentsInChildren<coins_handler>().Any(c => c.Owner.ActiveInHierarchy);
        Assert.Equal(!mischief, balanceShown);
        Assert.Equal(mischief, hub.Total_Coins_obj!.ActiveInHierarchy);
        Assert.Equal(mischief, hub.Levels_Coins_Obj!.ActiveInHierarchy);
    }

    [Fact]
    public void The_obstacle_courses_points_pill_says_what_it_counts()
    {
        using var session = GameplaySession.Start(2, 6);
        session.StartPlaying();
        var pill = session.Hub.Total_count_Object!;
        Assert.True(pill.ActiveInHierarchy);
        var words = pill.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        Assert.Contains("Points", words);
        Assert.Contains(session.Hub.Main_Total_count_collisons!.Value, words);
    }
}
