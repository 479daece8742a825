using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>The garage's paints, in the order of the saved colour choice; the first is the family's red.</summary>
public static class CarPaints
{
    public static readonly Color[] All =
    {
        Color.FromHex("#D9483B"), Color.FromHex("#F2F0EA"), Color.FromHex("#2E3A4B"), Color.FromHex("#3D7DD6"),
        Color.FromHex("#4F9D4A"), Color.FromHex("#F2B233"), Color.FromHex("#8E5A7C"), Color.FromHex("#EE7B30"),
    };
}
