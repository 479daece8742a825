namespace Woofhold.Game.Gameplay;

/// <summary>The objective text each kind of destruction task shows in its row.</summary>
public static class TaskTypeTexts
{
    /// <summary>The row text of <paramref name="type"/>; a value outside the kinds gives the empty text.</summary>
    public static string For(Task_Type type) => type switch
    {
        Task_Type.Break_Boxes => "Break the boxes",
        Task_Type.Break_Crates => "Hit Crates",
        Task_Type.Break_bottles => "Hit Bottles",
        Task_Type.Break_Water_melons => "Hit the WaterMelons",
        Task_Type.Break_Statues => "Hit Statues",
        Task_Type.Break_Barrels => "Hit Barrels",
        Task_Type.Scare_Hit_kids => "Scare Kids",
        Task_Type.Break_plants => "Break Plants",
        Task_Type.Collect_Coins => "Collect Coins",
        Task_Type.Break_Vase => "Hit Vase",
        _ => "",
    };
}
