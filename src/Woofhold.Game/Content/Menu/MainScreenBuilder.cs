/*
 * Lays out the first menu screen: a title board and a column of large buttons on the left, and a
 * row of small ones at the bottom right. Most presses go straight to methods of the menu handler,
 * which must exist before this runs. The "More games" button is built like the others and then
 * reworked by CrossPromotionTile, which turns its icon into a rotating advert and adds a sticker.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Services;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Menu;
using Woofhold.Game.Services;
using Woofhold.Game.Ui;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Menu;

/// <summary>The main menu screen: the game's title, play, settings, rate, more apps, privacy, social page and exit.</summary>
public static class MainScreenBuilder
{
    public static SceneObject Build(Transform parent, Menus_Script_Handler menu)
    {
        var panel = UiScreens.Panel(parent, "MainMenuScreen");

        // The board hangs 6 below the banner room and is 150 high, so it ends at 156; the button
        // column starts at 172, which leaves a gap of 16. Setting the pivot to the anchor's corner
        // makes these offsets run from the top left corner of each element.
        var title = Board(panel.Transform, "TitleBoard", TopLeft, new Vector2(44, -UiScreens.BannerRoom - 6f), new Vector2(470, 150), UiPalette.Board, radius: 34f);
        title.GetComponent<RectTransform>()!.Pivot = TopLeft;
        Icon(title.Transform, "Paw", UiIcons.Paw, UiPalette.Orange, TopLeft, new Vector2(26, -16), 70f).GetComponent<RectTransform>()!.Pivot = TopLeft;
        var name = Label(title.Transform, "Title", "Woofhold", 80f, UiPalette.Orange, TopLeft, new Vector2(100, -4), new Vector2(360, 100),
            TextAlignment.MiddleLeft, bold: true);
        name.GetComponent<RectTransform>()!.Pivot = TopLeft;
        name.Shadow = true;
        var tagline = Label(title.Transform, "Tagline", "Look after the family's dog", 27f, UiPalette.Ink, TopLeft, new Vector2(30, -100),
            new Vector2(420, 40), TextAlignment.MiddleLeft);
        tagline.GetComponent<RectTransform>()!.Pivot = TopLeft;

        var column = Placed(panel.Transform, "Buttons", TopLeft, new Vector2(44, -UiScreens.BannerRoom - 172f), new Vector2(400, 400), TopLeft);
        // The offsets leave 18 between buttons: Play is 100 high and Settings starts at 118;
        // Settings ends at 194 and Rate us starts at 212. The last button ends at 382, inside the
        // column's 400. A taller button means moving the ones below it by hand.
        var play = StyledButtons.Labelled(column.Transform, "Play", "Play", UiPalette.Leaf, TopLeft, Vector2.Zero, new Vector2(400, 100),
            UiIcons.Play, fontSize: 50f);
        play.OnClick.Add(menu.playButton);
        var settings = StyledButtons.Labelled(column.Transform, "Settings", "Settings", UiPalette.Orange, TopLeft, new Vector2(0, -118),
            new Vector2(400, 76), UiIcons.Gear, fontSize: 34f);
        settings.OnClick.Add(() => menu.settingsDialoug(true));
        var rate = StyledButtons.Labelled(column.Transform, "RateUs", "Rate us", UiPalette.Honey, TopLeft, new Vector2(0, -212),
            new Vector2(400, 76), UiIcons.Star, fontSize: 34f, textColor: UiPalette.Ink);
        rate.OnClick.Add(menu.rateUSButton);
        var more = StyledButtons.Labelled(column.Transform, "MoreApps", "More games", UiPalette.Plum, TopLeft, new Vector2(0, -306),
            new Vector2(400, 76), UiIcons.Apps, fontSize: 34f);
        more.OnClick.Add(menu.moreAppsButton);
        CrossPromotionTile(more);
        // The column's offsets only hold with a top left pivot, so a button added to the column
        // belongs in this list too.
        foreach (var b in new[] { play, settings, rate, more }) b.GetComponent<RectTransform>()!.Pivot = TopLeft;

        var row = Placed(panel.Transform, "SmallButtons", BottomRight, new Vector2(-36, 34), new Vector2(640, 66), BottomRight);
        // Steps of 220 with buttons 200 wide leave gaps of 20; three buttons and two gaps add up
        // to the row's 640.
        var privacy = StyledButtons.Labelled(row.Transform, "Privacy", "Privacy", UiPalette.Cocoa, Left, new Vector2(0, 0), new Vector2(200, 62),
            UiIcons.Shield, fontSize: 25f);
        privacy.OnClick.Add(menu.privacyButton_Click);
        var social = StyledButtons.Labelled(row.Transform, "SocialPage", "Our page", UiPalette.Cocoa, Left, new Vector2(220, 0), new Vector2(200, 62),
            UiIcons.Heart, fontSize: 25f);
        social.OnClick.Add(menu.Facebook);
        var exit = StyledButtons.Labelled(row.Transform, "Exit", "Exit", UiPalette.Terracotta, Left, new Vector2(440, 0), new Vector2(200, 62),
            UiIcons.Exit, fontSize: 25f);
        // The field is read at the press, not now, because the exit dialog is built after this
        // screen. While it is still null a press does nothing.
        exit.OnClick.Add(() => menu.exit_dialogue?.SetActive(true));

        UiScreens.SetDefault(panel, play);
        return panel;
    }

    // The "More games" button shows a promoted game's icon where its own icon was, with a pulsing
    // "Install" sticker on its corner; a press opens the shown game's link.
    private static void CrossPromotionTile(Button more)
    {
        var host = more.Host;
        var games = CrossPromotionSettings.Load(host.DataFolder, host.Log);
        // Finds the icon by its child name and throws if there is none, so the button must have
        // been made with an icon.
        var icon = more.Owner.GetComponentsInChildren<Image>(includeInactive: true).First(i => i.Owner.Name == "Icon");
        // The icon leaves the feedback's list so that the feedback no longer handles it with the
        // button's other icons, and white replaces its tint because it will now carry a game's
        // picture.
        more.GetComponent<ButtonFeedback>()?.icons.Remove(icon);
        icon.Color = Color.White;
        var promotion = icon.Owner.AddComponent<CrossPromotion>();
        foreach (var game in games)
            promotion.crossGames.Add(new CrossGame { gameLink = game.Link, analytics = game.Name, sprite = PromotedGameIcons.Paint(game) });
        // With no games to show, both the icon and the sticker are switched off and the button
        // keeps just its label.
        if (games.Count == 0) icon.Owner.SetActive(false);
        more.OnClick.Add(promotion.GenerateImpression);
        icon.Owner.AddComponent<IconAds>();

        var sticker = Board(more.Transform, "InstallSticker", TopRight, new Vector2(-8, 10), new Vector2(104, 34), UiPalette.Leaf, radius: 17f, outline: 2f);
        // The sticker overlaps the button's corner, so it must not catch presses meant for the
        // button.
        sticker.RaycastTarget = false;
        var label = FillLabel(sticker.Transform, "Label", "Install", 22f, UiPalette.Light, bold: true, inset: 2f);
        label.Shadow = true;
        sticker.Owner.AddComponent<InstallButtonAnimation>();
        sticker.Owner.SetActive(games.Count > 0);
    }
}
