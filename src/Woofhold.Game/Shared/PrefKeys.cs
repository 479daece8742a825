namespace Woofhold.Game.Shared;

/// <summary>
/// Every key the game saves progress and settings under. Keys built from numbers are plain
/// concatenations with decimal digits and no separator ("unlockLevel_mode" + 2 is "unlockLevel_mode2").
/// </summary>
public static class PrefKeys
{
    /// <summary>The coin balance.</summary>
    public const string TotalCoins = "total_coins";

    /// <summary>The dog chosen in the menu.</summary>
    public const string SelectedDog = "SelectedDog";

    /// <summary>The coin balance the town's counters start from in a destruction level.</summary>
    public const string Coins = "Coins";

    public const string SavedVolume = "savedVolume";

    public const string SavedMusicVolume = "savedMusicVolume";

    /// <summary>"Yes" when a finished level sent the player back to the menu's dog selection.</summary>
    public const string ComingGP = "Coming_GP";

    /// <summary>"Yes" also opens the menu at its dog selection (read once, then set to "No").</summary>
    public const string ComingFromGP = "Coming_From_GP";

    /// <summary>1 while a level runs, 0 once the player has been sent back to the menu.</summary>
    public const string ChartBoastPart = "ChartBoastPart";

    /// <summary>1 once the puzzle grid has opened the first puzzle level for a new player.</summary>
    public const string FirstTime = "firstTime";

    /// <summary>1 while the walk button is held.</summary>
    public const string IsPressing = "ispressing";

    /// <summary>The puzzle level chosen on the menu's puzzle grid.</summary>
    public const string SelectedLevelPuzzle = "SelectedLevelPzzle";

    /// <summary>The highest open puzzle level.</summary>
    public const string UnlockLevelPuzzle = "unlockLevel_Puzzle";

    /// <summary>The day the game first ran, for the services' day-0 rules.</summary>
    public const string FirstLaunchDate = "FirstLaunchDate";

    /// <summary>1 once the player has rated the game.</summary>
    public const string UserHasReviewed = "userhasreviewed";

    // The frame-rate guard's stored resolutions.
    public const string ScreenResolutionWidth = "ScreenResolutionWidth";
    public const string ScreenResolutionHeight = "ScreenResolutionHeight";
    public const string ScreenResolutionCounter = "ScreenResolutionCounter";
    public const string GotOriginals = "GotOriginals";
    public const string OriginalResolutionWidth = "OriginalResolutionWidth";
    public const string OriginalResolutionHeight = "OriginalResolutionHeight";

    public static string SelectedLevel(int mode) => "Selected_level_mode" + mode;

    public static string UnlockLevel(int mode) => "unlockLevel_mode" + mode;

    /// <summary>1 once mode <paramref name="mode"/> was opened from a finished level.</summary>
    public static string UnlockMode(int mode) => "unlock_mode" + mode;

    /// <summary>1 when a finished level sent the player straight to mode <paramref name="mode"/>.</summary>
    public static string DirectMode(int mode) => "Direct_mode" + mode;

    public static string ModeUnlockDialogOnComplete(int mode) => "MODE_UNLOCK_DIALOG_ON_COMPLETE_" + mode;

    public static string CharUnlock(int dog) => "char_unlock" + dog;

    public static string Car(int vehicle) => "Car" + vehicle;

    public static string CarColor(int vehicle) => "Car" + vehicle + " Color";

    /// <summary>The paint chosen for a vehicle in the garage's colour picker (an index into the paint list).</summary>
    public static string CarPaint(int vehicle) => "Car" + vehicle + " Paint";

    /// <summary>The vehicle chosen in the garage.</summary>
    public const string SelectedCar = "selectedCar";

    /// <summary>The store coins, spent on vehicles and earned with the store's video.</summary>
    public const string StoreCoins = "totalCoins_Earned";

    /// <summary>1 once the progress gift of dog <paramref name="dog"/> (1 to 3) has been made.</summary>
    public static string DogGiftMade(int dog) => "unlockLevel_Dog" + dog + "_Dialoge";

    /// <summary>The dress-up item worn in a category (its name, such as "Cap"); absent = none.</summary>
    public static string SelectedAccessory(string category) => "Selected" + category;

    /// <summary>1 once item <paramref name="item"/> of a dress-up category is owned.</summary>
    public static string UnlockAccessory(string category, int item) => "Unlock" + category + item;

    /// <summary>The shirt a level's shirt panels show (nothing writes it yet: 0).</summary>
    public const string SelectedSkin = "SelectedSkin";
}
