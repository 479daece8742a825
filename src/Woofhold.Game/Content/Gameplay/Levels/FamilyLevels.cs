using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>Mode 1's levels 4 to 12, each with its own builder, added in level order (the child index is the level number).</summary>
public static class FamilyLevels
{
    public static void Build(Gameplay_Script_Handler hub, Engine.Transform mode)
    {
        KitchenHelperLevel.Build(hub, mode);
        HomeworkLevel.Build(hub, mode);
        MallTripLevel.Build(hub, mode);
        ParkDayLevel.Build(hub, mode);
        MusicAndFlowersLevel.Build(hub, mode);
        DogHouseLevel.Build(hub, mode);
        BathDayLevel.Build(hub, mode);
        QuizNightLevel.Build(hub, mode);
        AdoptionDayLevel.Build(hub, mode);
    }
}
