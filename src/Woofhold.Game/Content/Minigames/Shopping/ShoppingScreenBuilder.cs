/*
 * Assembles the shopping screen: counter panels, one scroll list shared by them, and the bucket of
 * wish icons. Build makes the scroll list first, because each panel keeps a reference to it and a
 * scroll position worked out from its content width. It then fills the selection component's two
 * lists in item order and returns the pieces in a Parts record. Panels, list and bucket all start
 * inactive, so the caller decides what to show and when.
 */
using Woofhold.Game.Shared;
using Woofhold.Game.Content.Sounds;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Minigames;
using Woofhold.Game.Minigames.Shopping;

namespace Woofhold.Game.Content.Minigames.Shopping;

/// <summary>
/// The mall's screens: a panel for each counter, the scrolling list of the eight items (two per counter,
/// in counter order) and the bucket with the wish list. Counter k's items are "Item{2k+1}" and "Item{2k+2}".
/// </summary>
public static class ShoppingScreenBuilder
{
    /// <summary>
    /// The order matters: counter k owns item indices 2k and 2k + 1, so Grocery (2) owns 4 and 5,
    /// Apples and Milk.
    /// </summary>
    public static readonly string[] Counters = { "Clothes", "Cosmetics", "Grocery", "Toys" };

    private const float ItemWidth = 180f;
    private const float ViewportWidth = 760f;

    /// <summary>
    /// Items counts from 0, while the lists inside Selection count from 1 because of their leading
    /// null: Items[0] and PurchasingItems[1] are the same object.
    /// </summary>
    public sealed record Parts(SceneObject[] Panels, SceneObject Scroll, SceneObject Bucket, SceneObject[] Items,
        Shopping_Mall_Item_Selection Selection);

    public static Parts Build(Transform parent)
    {
        var root = UiElements.Canvas("ShoppingScreen", MinigameScreens.ScreenOrder, parent);
        var panels = new SceneObject[Counters.Length];
        // Eight items give 180 * 8 + 20 = 1460 units, the extra 20 being the margin at one end of
        // the row.
        float contentWidth = ItemWidth * ShoppingPictures.Names.Length + 20f;
        var scroll = ScrollLists.Create(root.Transform, "ShoppingScroll", UiElements.Center, new Vector2(0, -48),
            new Vector2(ViewportWidth, 230), new Vector2(contentWidth, 220), horizontal: true);
        for (int k = 0; k < Counters.Length; k++) panels[k] = Panel(root.Transform, Counters[k], scroll, k, contentWidth);

        var selection = scroll.Owner.AddComponent<Shopping_Mall_Item_Selection>();
        selection.pickSound = MinigameSounds.Source(scroll.Owner, SoundCatalogue.Shared.Clip(GameSound.ShopTap), volume: 0.6f);
        // The null fills slot 0 so that item numbers 1 to 8 index the list directly; without it
        // every pick would be off by one.
        selection.PurchasingItems.Add(null);
        var items = new SceneObject[ShoppingPictures.Names.Length];
        for (int i = 0; i < items.Length; i++)
        {
            // A fresh variable for each pass, because the click handler captures it. Capturing i
            // instead would make every button report the loop's final value.
            int n = i + 1;
            // The x value is the button's centre: the first sits at 20 + 80 = 100 and the last at
            // 1360, each 160 wide with a gap of 20 between neighbours.
            var (button, face, _) = StyledButtons.Shell(scroll.Content!.Transform, "Item" + n, UiPalette.Light, UiElements.Left,
                new Vector2(20 + ItemWidth * i + (ItemWidth - 20) / 2f, 0), new Vector2(ItemWidth - 20, 200), radius: 18f);
            UiElements.Icon(face.Transform, "Picture", ShoppingPictures.Picture(i), ShoppingPictures.Colours[i], UiElements.Center,
                new Vector2(0, 18), 120f);
            UiElements.Label(face.Transform, "Name", ShoppingPictures.Names[i], 24f, UiPalette.Ink, UiElements.Bottom, new Vector2(0, 24),
                new Vector2(150, 34), bold: true);
            button.OnClick.Add(() => selection.Pick(n));
            items[i] = button.Owner;
            selection.PurchasingItems.Add(button.Owner);
        }

        var bucket = UiElements.Board(root.Transform, "BucketSet", UiElements.Bottom, new Vector2(0, 70), new Vector2(820, 110),
            UiPalette.Cream.WithAlpha(0.95f), radius: 26f);
        UiElements.Label(bucket.Transform, "Title", "Shopping list", 24f, UiPalette.Cocoa, UiElements.Left, new Vector2(100, 0),
            new Vector2(170, 40), bold: true);
        // Same leading null as above, so one item number finds both the button and its wish icon.
        selection.Bucket.Add(null);
        for (int i = 0; i < items.Length; i++)
        {
            var wish = UiElements.Icon(bucket.Transform, "Wish" + (i + 1), ShoppingPictures.Picture(i), ShoppingPictures.Colours[i],
                UiElements.Left, new Vector2(225 + i * 72, 0), 62f);
            selection.Bucket.Add(wish.Owner);
        }
        scroll.Owner.SetActive(false);
        bucket.Owner.SetActive(false);
        return new Parts(panels, scroll.Owner, bucket.Owner, items, selection);
    }

    // A counter's panel: the veil that keeps the shopper at the counter and the counter's sign.
    private static SceneObject Panel(Transform root, string counter, ScrollView scroll, int index, float contentWidth)
    {
        var panel = UiElements.Stretched(root, counter + "2D");
        UiElements.Veil(panel.Transform, UiPalette.Dim.WithAlpha(0.45f));
        var sign = UiElements.Board(panel.Transform, "Sign", UiElements.Top, new Vector2(0, -190), new Vector2(520, 80), UiPalette.Orange, radius: 26f);
        UiElements.FillLabel(sign.Transform, "Name", counter + " counter", 38f, UiPalette.Light, bold: true).Shadow = true;
        UiElements.Label(panel.Transform, "Hint", "Tap the two things on your list from this counter.", 26f, UiPalette.Light, UiElements.Top,
            new Vector2(0, -255), new Vector2(800, 40), bold: true).Shadow = true;
        var focus = panel.AddComponent<ShoppingListFocus>();
        focus.list = scroll;
        float hidden = contentWidth - ViewportWidth;
        // Turns the counter's first item into a scroll fraction of the hidden width, 1460 - 760 =
        // 700. Clothes gives 0, Cosmetics 360 / 700 = 0.51, and Grocery 720 / 700 is clamped to 1,
        // as is Toys. The test for hidden avoids dividing by zero when everything fits.
        focus.position = hidden <= 0f ? 0f : Math.Clamp(index * 2 * ItemWidth / hidden, 0f, 1f);
        // Panels are created after the scroll list, so without this move the veil would lie over
        // the items instead of behind them.
        panel.Transform.SetAsFirstSibling();
        panel.SetActive(false);
        return panel;
    }
}
