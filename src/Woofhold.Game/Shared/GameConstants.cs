using Woofhold.Engine;

namespace Woofhold.Game.Shared;

/// <summary>Values that outlive scene loads for as long as the game runs; each host keeps its own.</summary>
public static class GameConstants
{
    private sealed class Values
    {
        public int CurrentModeID;
        public int HouseNo;
        public int doorNo;
        public int currentLevelPage = 1;
    }

    private static Values Current =>
        (GameHost.Current ?? throw new InvalidOperationException("No game host is running.")).State.Get<Values>();

    /// <summary>The mode chosen in the menu (1 to 4); 0 until a mode card is pressed.</summary>
    public static int CurrentModeID
    {
        get => Current.CurrentModeID;
        set => Current.CurrentModeID = value;
    }

    /// <summary>Sibling index of the house whose door the player last touched.</summary>
    public static int HouseNo
    {
        get => Current.HouseNo;
        set => Current.HouseNo = value;
    }

    /// <summary>Sibling index of that door.</summary>
    public static int doorNo
    {
        get => Current.doorNo;
        set => Current.doorNo = value;
    }

    public static int currentLevelPage
    {
        get => Current.currentLevelPage;
        set => Current.currentLevelPage = value;
    }
}
