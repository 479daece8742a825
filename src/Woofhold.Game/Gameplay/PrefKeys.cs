namespace Woofhold.Game.Gameplay;

/// <summary>
/// Saved-progress keys that are built from numbers. Keys are plain concatenations with decimal
/// digits and no separator ("unlockLevel_mode" + 2 is "unlockLevel_mode2").
/// </summary>
public static class PrefKeys
{
    /// <summary>The coin balance the town's counters start from in a destruction level.</summary>
    public const string Coins = "Coins";

    /// <summary>The index of the player's dog.</summary>
    public const string SelectedDog = "SelectedDog";

    public static string SelectedLevel(int mode) => "Selected_level_mode" + mode;

    public static string UnlockLevel(int mode) => "unlockLevel_mode" + mode;

    public static string ModeUnlockDialogOnComplete(int mode) => "MODE_UNLOCK_DIALOG_ON_COMPLETE_" + mode;

    public static string CharUnlock(int dog) => "char_unlock" + dog;

    public static string Car(int vehicle) => "Car" + vehicle;

    public static string CarColor(int vehicle) => "Car" + vehicle + " Color";
}
