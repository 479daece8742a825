using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>
/// The game's skies: a bright day for the family's town, a dusk and a storm for the levels set then, and
/// the two backdrops of the vehicle row.
/// </summary>
public static class SkyLooks
{
    /// <summary>A clear mid-morning over the house, the park and the town.</summary>
    public static readonly SkyLook Day = new("DaySky",
        Color.FromHex("#4F97E6"), Color.FromHex("#CFE8F7"),
        Color.FromHex("#C4D8F0"), Color.FromHex("#D8D9CF"), Color.FromHex("#A39886"),
        Color.FromHex("#FFF1DA"), 1.0f, 52, 28);

    /// <summary>Sundown over the street: a deep blue sky glowing orange low in the west, warm low sunlight, the ambient light kept up so the dog and the thief stay easy to see.</summary>
    public static readonly SkyLook Dusk = new("DuskSky",
        Color.FromHex("#35477F"), Color.FromHex("#F0A878"),
        Color.FromHex("#9AA3CC"), Color.FromHex("#C8A498"), Color.FromHex("#6A5E66"),
        Color.FromHex("#FFB98A"), 0.85f, 14, 250);

    /// <summary>A grey storm over the garden: heavy cloud, a dim cool light from high up, and ambient light enough to see the rabbits by.</summary>
    public static readonly SkyLook Storm = new("StormSky",
        Color.FromHex("#48515C"), Color.FromHex("#8C959E"),
        Color.FromHex("#808A97"), Color.FromHex("#7A807F"), Color.FromHex("#524F48"),
        Color.FromHex("#CCD6E2"), 0.4f, 70, 40);

    /// <summary>The city backdrop's late-afternoon sky (`citySkybox`).</summary>
    public static readonly SkyLook City = new("citySkybox",
        Color.FromHex("#5D83D1"), Color.FromHex("#F6D3A8"),
        Color.FromHex("#A9B3D8"), Color.FromHex("#C9B7A4"), Color.FromHex("#75695E"),
        Color.FromHex("#FFE2B8"), 1.0f, 32, 235);

    /// <summary>The mountain backdrop's crisp high sky (`MountainSkybox`).</summary>
    public static readonly SkyLook Mountain = new("MountainSkybox",
        Color.FromHex("#2F86E0"), Color.FromHex("#DDF1FB"),
        Color.FromHex("#A4CBEF"), Color.FromHex("#B4C4BE"), Color.FromHex("#6F7A68"),
        Color.FromHex("#FFFFFF"), 1.05f, 58, 150);
}
