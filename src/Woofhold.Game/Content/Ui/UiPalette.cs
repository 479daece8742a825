using Woofhold.Engine;

namespace Woofhold.Game.Content.Ui;

/// <summary>The warm colours every screen of the game is drawn in.</summary>
public static class UiPalette
{
    public static readonly Color Cream = Color.FromHex("#FFF4DE");
    public static readonly Color Paper = Color.FromHex("#FBE3BC");
    public static readonly Color Honey = Color.FromHex("#F6B93B");
    public static readonly Color Orange = Color.FromHex("#EE7B30");
    public static readonly Color Terracotta = Color.FromHex("#C8553D");
    public static readonly Color Leaf = Color.FromHex("#6AAB4F");
    public static readonly Color Cocoa = Color.FromHex("#8A5A36");
    public static readonly Color Ink = Color.FromHex("#4A2C17");
    public static readonly Color Light = Color.FromHex("#FFF9EE");
    public static readonly Color Locked = Color.FromHex("#9C8B7A");
    public static readonly Color Plum = Color.FromHex("#8E5A7C");

    /// <summary>The warm brown veil laid over the scene behind dialogs.</summary>
    public static readonly Color Dim = new(0.17f, 0.1f, 0.05f, 0.62f);

    /// <summary>The translucent board the menus' panels sit on, so text stays readable over the 3D yard.</summary>
    public static readonly Color Board = new(1f, 0.96f, 0.88f, 0.9f);

    /// <summary>Outline of the keyboard or gamepad selection.</summary>
    public static readonly Color Focus = Color.FromHex("#FFE066");

    /// <summary>A darker shade of <paramref name="c"/> for outlines and the lip under a button.</summary>
    public static Color Shade(Color c, float amount = 0.3f) => new(c.R * (1 - amount), c.G * (1 - amount), c.B * (1 - amount), c.A);
}
