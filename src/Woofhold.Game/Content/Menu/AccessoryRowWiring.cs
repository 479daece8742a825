/*
 * Connects an already built accessory row to an AccessorySelectionManager. Wire hands the manager
 * the shared coin text, notice and OK button, hooks up each tile's click, and fills the manager's
 * lists in item order. It then builds the row's own offer, whose buttons call back into the same
 * manager. Ticks and offers start hidden.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// Puts a row's script on a built accessory row: the tiles choose or try on, the locks hide once owned,
/// and the row's offer (buy with coins or watch a video) waits on the shelf under the board.
/// </summary>
public static class AccessoryRowWiring
{
    public static AccessorySelectionManager Wire(AccessoryRowParts row, Category category, Transform offerShelf, Text coinText,
        SceneObject notEnoughCoins, SceneObject okButton)
    {
        // The component goes on the object that holds the tiles, so the "nothing" tile must
        // already have a parent.
        var manager = row.NoItem.Owner.Transform.Parent!.Owner.AddComponent<AccessorySelectionManager>();
        manager.category = category;
        manager.coinText = coinText;
        manager.notEnoughCoins = notEnoughCoins;
        manager.okButton = okButton;
        row.NoItem.OnClick.Add(manager.SetNoItem);
        for (int i = 0; i < row.Items.Count; i++)
        {
            // Each click handler needs its own copy: a lambda that captured i would see its final
            // value, so with four items every tile would select 4.
            int item = i;
            row.Items[i].OnClick.Add(() => manager.Select_Mat(item));
            var check = row.Locks[i].AddComponent<Check_lock>();
            check.Id_Num = i;
            check.cat = category;
            // Locks and ticks are added once per item, so the same index means the same item in
            // both lists. The row needs at least as many locks as items, or the lookup throws.
            manager.locks.Add(row.Locks[i]);
            manager.chosenMarks.Add(ChosenMark(row.Items[i]));
        }
        (manager.offer, manager.offerPrice) = BuildOffer(offerShelf, category, manager);
        return manager;
    }

    // A small green tick in the tile's corner.
    private static SceneObject ChosenMark(Button tile)
    {
        var mark = Board(tile.Owner.Transform, "Chosen", TopRight, new Vector2(8, 8), new Vector2(34, 34), UiPalette.Leaf, radius: 17f, outline: 2f);
        // The tick overlaps the tile, so it must not catch clicks meant for the button beneath.
        mark.RaycastTarget = false;
        Icon(mark.Transform, "Tick", UiIcons.Check, UiPalette.Light, Center, Vector2.Zero, 24f);
        mark.Owner.SetActive(false);
        return mark.Owner;
    }

    /// <summary>
    /// Each row's offer is centred on the same shelf, so two shown together would cover each other.
    /// Across the 600 width the text ends at 170, the buy button runs from 170 to 370 and the video
    /// button from 386 to 586.
    /// </summary>
    private static (SceneObject Offer, Text Price) BuildOffer(Transform shelf, Category category, AccessorySelectionManager manager)
    {
        var offer = Board(shelf, category + "Offer", Center, Vector2.Zero, new Vector2(600, 76), UiPalette.Board, radius: 26f);
        Label(offer.Transform, "Text", "Try it on!", 26f, UiPalette.Ink, Left, new Vector2(20, 0), new Vector2(150, 40),
            TextAlignment.MiddleLeft, bold: true).GetComponent<RectTransform>()!.Pivot = Left;
        var buy = StyledButtons.Labelled(offer.Transform, "Buy", "Buy", UiPalette.Leaf, Left, new Vector2(170, 0), new Vector2(200, 60),
            UiIcons.Coin, fontSize: 26f);
        buy.GetComponent<RectTransform>()!.Pivot = Left;
        buy.OnClick.Add(manager.BuyPreviewed);
        // The price is written on the buy button's own label, found by its path. If the button's
        // children are renamed, this throws while the panel is being built and not later at a
        // purchase.
        var price = buy.Owner.Transform.Find("Face/Label")?.Owner.GetComponent<Text>() ?? throw new InvalidOperationException("The buy button has no label.");
        var video = StyledButtons.Labelled(offer.Transform, "Video", "Free", UiPalette.Honey, Right, new Vector2(-14, 0), new Vector2(200, 60),
            UiIcons.Video, fontSize: 26f, textColor: UiPalette.Ink);
        video.GetComponent<RectTransform>()!.Pivot = Right;
        video.OnClick.Add(manager.WatchADBtn);
        offer.Owner.SetActive(false);
        return (offer.Owner, price);
    }
}
