using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>Every level of every mode can be played from its objective to its complete dialog.</summary>
public sealed class LevelRoadTests
{
    public static IEnumerable<object[]> AllLevels()
    {
        foreach (var (mode, count) in new[] { (1, 12), (2, 8), (3, 8), (4, 6) })
            for (int level = 1; level <= count; level++)
                yield return new object[] { mode, level };
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_level_can_be_played_to_its_complete_dialog(int mode, int level)
    {
        using var session = GameplaySession.Start(mode, level, prefs: p => p.SetInt(PrefKeys.UnlockLevel(mode), level));
        session.StartPlaying();
        var visited = session.PlayThrough();
        Assert.True(session.Hub.level_complete_or_fail_event, $"Visited {string.Join(", ", visited)} without an outcome.");
        session.Host.StepSeconds(0.5);
        bool modePanel = session.Hub.Mode_Congrats_panel!.ActiveSelf || session.Hub.Mode_Congrats_panel4!.ActiveSelf;
        Assert.True(session.Hub.level_complete!.ActiveSelf || modePanel);
        Assert.False(session.Hub.level_fail!.ActiveSelf);
        Assert.Equal(level + 1, session.Prefs.GetInt(PrefKeys.UnlockLevel(mode)));
        // Every place had to be walked or driven to: none was set off by where the one before it left the player.
        var places = session.Level.Transform.Children.Select(c => c.Owner)
            .Where(o => o.GetComponent<LevelTaskHandler>() is not null || o.GetComponent<TriggerEvent>() is not null
                        || o.GetComponent<Woofhold.Game.Player.controls_switching>() is not null || o.GetComponent<LevelCompletehandler>() is not null
                        || o.GetComponent<changeclothes>() is not null)
            .Select(o => o.Name);
        Assert.Equal(places.OrderBy(n => n), visited.Where(v => v != "CarEntryTrigger").OrderBy(n => n));
    }
}
