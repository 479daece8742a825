using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>Every mode-1 level laid out as places can be played from its objective to its complete dialog by walking them; the dog's levels are played in DogLevelTests and MischiefLevelTests.</summary>
public sealed class LevelRoadTests
{
    /// <summary>Mode-1 levels with a mini-game or a scripted activity: their own tests play them with the player's inputs.</summary>
    private static readonly HashSet<int> PlayedByTheirOwnTests = new() { 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    public static IEnumerable<object[]> AllLevels()
    {
        for (int level = 1; level <= 12; level++)
            if (!PlayedByTheirOwnTests.Contains(level))
                yield return new object[] { 1, level };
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
