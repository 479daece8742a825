namespace Woofhold.Game.Gameplay;

/// <summary>What a task of a destruction level counts.</summary>
public enum Task_Type
{
    Break_Boxes = 0,
    Break_Crates = 1,
    Break_bottles = 2,
    Break_Water_melons = 3,
    Break_Statues = 4,
    Break_Barrels = 5,
    Scare_Hit_kids = 6,
    Break_plants = 7,
    Collect_Coins = 8,
    Break_Vase = 9,
}
