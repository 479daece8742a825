namespace Woofhold.Engine;

/// <summary>
/// The size of a banner in screen units of the 1280×720 reference layout. A full-width size spans the
/// whole screen whatever <see cref="Width"/> says.
/// </summary>
public readonly record struct AdSize(int Width, int Height, string Name, bool IsFullWidth = false)
{
    /// <summary>The standard banner, 320×50.</summary>
    public static readonly AdSize Banner = new(320, 50, "Banner");

    /// <summary>The smart banner: the full screen width, 50 high.</summary>
    public static readonly AdSize SmartBanner = new(0, 50, "Smart banner", IsFullWidth: true);

    /// <summary>The medium rectangle, 300×250.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250, "Medium rectangle");

    /// <summary>
    /// The full-width anchored adaptive size for a screen of <paramref name="screenHeight"/> units:
    /// 15% of the screen height, never under 50 nor over 90.
    /// </summary>
    public static AdSize AnchoredAdaptive(ScreenOrientation orientation, float screenHeight)
    {
        int height = (int)Math.Round(Math.Clamp(screenHeight * 0.15f, 50f, 90f));
        string name = orientation == ScreenOrientation.Portrait ? "Adaptive (portrait)" : "Adaptive (landscape)";
        return new AdSize(0, height, name, IsFullWidth: true);
    }

    public override string ToString() => IsFullWidth ? $"{Name}, full width x {Height}" : $"{Name} {Width}x{Height}";
}
