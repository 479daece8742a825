using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>Mode 1's levels 4 to 12, each with its own builder, added in level order (the child index is the level number).</summary>
public static class FamilyLevels
{
    /// <summary>Builds levels 4 onwards one at a time, yielding each level's number once it stands.</summary>
    public static IEnumerable<int> Build(Gameplay_Script_Handler hub, Engine.Transform mode)
    {
        KitchenHelperLevel.Build(hub, mode);
        yield return 4;
        HomeworkLevel.Build(hub, mode);
        yield return 5;
        MallTripLevel.Build(hub, mode);
        yield return 6;
        ParkDayLevel.Build(hub, mode);
        yield return 7;
        MusicAndFlowersLevel.Build(hub, mode);
        yield return 8;
        DogHouseLevel.Build(hub, mode);
        yield return 9;
        BathDayLevel.Build(hub, mode);
        yield return 10;
        QuizNightLevel.Build(hub, mode);
        yield return 11;
        AdoptionDayLevel.Build(hub, mode);
        yield return 12;
    }
}
