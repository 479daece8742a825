namespace Woofhold.Game.Shared;

/// <summary>The accessory kinds of the dress-up board; their names are part of the saved keys ("SelectedCap", "UnlockCap2").</summary>
public enum Category
{
    Collar = 0,
    Cap = 1,
    Glasses = 2,
    Bandana = 3,
}
