using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Ui;

namespace Woofhold.Game.Content.Ui;

/// <summary>Full-screen panels of a menu chain and their shared header (back button and title).</summary>
public static class UiScreens
{
    /// <summary>
    /// Canvas units kept free at the top of every screen for the top banner (full width, at most 90
    /// high); headers and titles start below it.
    /// </summary>
    public const float BannerRoom = 96f;

    /// <summary>A hidden panel over its whole parent that pops in when shown and takes the keyboard's focus.</summary>
    public static SceneObject Panel(Transform parent, string name)
    {
        var panel = UiElements.Stretched(parent, name);
        PanelTweens.PopIn(panel);
        panel.AddComponent<DefaultSelection>();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The button a freshly shown panel selects for keyboard players.</summary>
    public static void SetDefault(SceneObject panel, Button first)
    {
        if (panel.GetComponent<DefaultSelection>() is { } d) d.first = first;
    }

    /// <summary>A title banner at the top centre and, when <paramref name="onBack"/> is given, a back button top left.</summary>
    public static Button? Header(SceneObject panel, string title, Action? onBack, Texture? icon = null)
    {
        var band = UiElements.Board(panel.Transform, "TitleBand", UiElements.Top, new Vector2(0, -BannerRoom - 6f), new Vector2(560, 80),
            UiPalette.Orange, radius: 30f, outline: 4f);
        band.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        band.OutlineColor = UiPalette.Shade(UiPalette.Orange, 0.4f);
        var text = UiElements.FillLabel(band.Transform, "Title", title, 42f, UiPalette.Light, bold: true, inset: 10f);
        text.Shadow = true;
        if (icon is not null)
        {
            var rt = text.GetComponent<RectTransform>()!;
            rt.SizeDelta = new Vector2(-100f, -14f);
            rt.AnchoredPosition = new Vector2(34f, 0);
            UiElements.Icon(band.Transform, "Icon", icon, UiPalette.Light, UiElements.Left, new Vector2(18, 0), 58f);
        }

        if (onBack is null) return null;
        var back = StyledButtons.IconOnly(panel.Transform, "Back", UiIcons.Back, UiPalette.Cocoa, UiElements.TopLeft, new Vector2(36, -BannerRoom - 4f), 84f);
        back.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 1f);
        back.OnClick.Add(onBack);
        return back;
    }
}
