/*
 * Keeps one fixed array of level-button titles per mode, plus a lookup that turns a mode number
 * into its array.
 */
namespace Woofhold.Game.Content.Menu;

/// <summary>The short titles shown on the level buttons, by mode (1 to 4), in level order.</summary>
public static class LevelTitles
{
    public static readonly string[] Mode1 =
    {
        "Welcome Home", "To the Vet", "Little Brother", "Kitchen Helper", "Homework Time", "Mall Trip",
        "Park Day", "Music and Flowers", "A Home for the Dog", "Bath Day", "Quiz Night", "Adoption Day",
    };

    public static readonly string[] Mode2 =
    {
        "Bone Hunt", "Stray Trouble", "Cat Race", "Stop, Thief!", "Dig It", "Obstacle Course", "Splash!", "Guard the Garden",
    };

    public static readonly string[] Mode3 =
    {
        "Bone Hunt Again", "Stray Trouble Again", "Cat Race Again", "Thief Again", "Dig Deeper", "Tougher Course", "Big Splash", "Night Guard",
    };

    public static readonly string[] Mode4 =
    {
        "Crate Crash", "Market Mayhem", "Statue Park", "Garden Centre", "Fragile!", "Town Takeover",
    };

    /// <summary>
    /// Hands out the shared array itself, so a caller that writes to it changes the titles for all
    /// readers. Mode 3 gives the 8 titles of Mode3; 0, 5 or a negative number falls to the last arm
    /// and gives an empty array instead of throwing.
    /// </summary>
    public static string[] Of(int mode) => mode switch
    {
        1 => Mode1,
        2 => Mode2,
        3 => Mode3,
        4 => Mode4,
        _ => Array.Empty<string>(),
    };
}
