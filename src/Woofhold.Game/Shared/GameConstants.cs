namespace Woofhold.Game.Shared;

/// <summary>Values that outlive scene loads for as long as the program runs.</summary>
public static class GameConstants
{
    /// <summary>The mode chosen in the menu (1 to 4); 0 until a mode card is pressed.</summary>
    public static int CurrentModeID;

    /// <summary>Sibling index of the house whose door the player last touched.</summary>
    public static int HouseNo;

    /// <summary>Sibling index of that door.</summary>
    public static int doorNo;

    public static int currentLevelPage = 1;

    /// <summary>Back to program-start values (tests start each scene from a fresh run).</summary>
    public static void Reset()
    {
        CurrentModeID = 0;
        HouseNo = 0;
        doorNo = 0;
        currentLevelPage = 1;
    }
}
