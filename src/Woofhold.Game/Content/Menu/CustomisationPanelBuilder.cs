/*
 * Lays out the whole panel first and attaches the row scripts last. BuildRow makes each row's
 * tiles, swatches and price locks without behaviour; AccessoryRowWiring then joins every row to
 * the shared offer shelf, coin text, notice and done button. A row's index selects its name,
 * swatch colours, icon and Category value, so those orders have to agree.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;
using Woofhold.Game.Ui;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// The customisation panel: a board of accessory rows (collar, cap, glasses, bandana) beside the
/// dog, the coin balance, and the button that goes on to the mode selection.
/// </summary>
public static class CustomisationPanelBuilder
{
    /// <summary>
    /// The order is part of the meaning: Build casts the index straight to Category, and Swatches
    /// and SwatchIcon use it too. Moving an entry here alone would pair a row with another
    /// category's colours and script.
    /// </summary>
    public static readonly string[] Categories = { nameof(Category.Collar), nameof(Category.Cap), nameof(Category.Glasses), nameof(Category.Bandana) };

    // The tiles' swatches take the colour of the piece each stands for.
    private static readonly Color[][] Swatches =
    {
        new[] { Color.FromHex("#D6453D"), Color.FromHex("#3D7DD6"), Color.FromHex("#3A3534"), Color.FromHex("#E5737F") },
        new[] { Color.FromHex("#D6453D"), Color.FromHex("#5B8FD6"), Color.FromHex("#8E5A7C"), Color.FromHex("#2F2F2F") },
        new[] { Color.FromHex("#2B2B2B"), Color.FromHex("#D6453D"), Color.FromHex("#E5737F"), Color.FromHex("#E8C158") },
        DogAccessories.BandanaColours,
    };

    public static CustomisationPanelParts Build(Transform parent, Menus_Script_Handler menu, List<SceneObject> dogModels)
    {
        var panel = UiScreens.Panel(parent, "DogCustomisationPanel");
        UiScreens.Header(panel, "Dress up", menu.backButton_Customization, UiIcons.Star);

        var board = Board(panel.Transform, "Accessories", Left, new Vector2(40, -62), new Vector2(600, 440), UiPalette.Board, radius: 30f);
        board.GetComponent<RectTransform>()!.Pivot = Left;
        var rows = new List<AccessoryRowParts>();
        for (int r = 0; r < Categories.Length; r++) rows.Add(BuildRow(board.Transform, r));
        // An empty shelf of the same 600 by 76 size as an offer, lined up with the board above it.
        // The rows' offers are placed in it during wiring.
        var offers = Placed(panel.Transform, "Offers", BottomLeft, new Vector2(40, 24), new Vector2(600, 76), BottomLeft);

        // The offset starts below the room kept for the banner, with 10 more as a gap. The pivot
        // set next makes it measure from the balance board's top right corner.
        var coins = Board(panel.Transform, "Coins", TopRight, new Vector2(-40, -UiScreens.BannerRoom - 10f), new Vector2(200, 70), UiPalette.Board, radius: 35f);
        coins.GetComponent<RectTransform>()!.Pivot = TopRight;
        Icon(coins.Transform, "Coin", UiIcons.Coin, UiPalette.Honey, Left, new Vector2(38, 0), 50f).GetComponent<RectTransform>()!.Pivot = UiElements.Center;
        var coinText = Label(coins.Transform, "Amount", "0", 34f, UiPalette.Ink, Right, new Vector2(-18, 0), new Vector2(120, 56),
            TextAlignment.MiddleRight, bold: true);
        coinText.GetComponent<RectTransform>()!.Pivot = Right;
        panel.AddComponent<SavedCoinsLabel>().text = coinText;

        var notEnough = Board(panel.Transform, "NotEnoughCoins", Center, new Vector2(0, 220), new Vector2(440, 80), UiPalette.Terracotta, radius: 30f);
        FillLabel(notEnough.Transform, "Text", "Not enough coins yet!", 30f, UiPalette.Light, bold: true);
        notEnough.Owner.AddComponent<HideAfterRealSeconds>();
        // Starts hidden, since the notice only applies after a purchase the balance can't cover.
        notEnough.Owner.SetActive(false);

        var done = StyledButtons.Labelled(panel.Transform, "Done", "Done", UiPalette.Leaf, BottomRight, new Vector2(-40, 44),
            new Vector2(300, 96), UiIcons.Check, fontSize: 42f);
        done.GetComponent<RectTransform>()!.Pivot = BottomRight;
        done.OnClick.Add(menu.Customized_Dog);
        UiScreens.SetDefault(panel, done);

        var confirm = panel.AddComponent<Confirm_Selection>();
        // The entries are copied across, so the models must already be in dogModels when Build is
        // called; ones added to that list afterwards don't reach the component.
        confirm.catModels.AddRange(dogModels);
        // A separate loop, because wiring needs the offer shelf, coin text, notice and done
        // button, which don't exist yet when the rows are built.
        for (int r = 0; r < rows.Count; r++)
            AccessoryRowWiring.Wire(rows[r], (Category)r, offers.Transform, coinText, notEnough.Owner, done.Owner);
        return new CustomisationPanelParts(panel, rows, coinText, notEnough.Owner, done.Owner);
    }

    private static AccessoryRowParts BuildRow(Transform board, int row)
    {
        // Rows are 100 high and 104 apart. The fourth starts at -328 and ends at -428, which just
        // fits the 440 high board; a fifth would run off it.
        var line = Placed(board, Categories[row] + "Row", TopLeft, new Vector2(24, -16 - row * 104f), new Vector2(552, 100), TopLeft);
        Label(line.Transform, "Name", Categories[row], 26f, UiPalette.Ink, TopLeft, new Vector2(0, 0), new Vector2(200, 30),
            TextAlignment.MiddleLeft, bold: true).GetComponent<RectTransform>()!.Pivot = TopLeft;

        // Slot 0 belongs to the "nothing" tile, so item i sits in slot i + 1.
        var none = Tile(line.Transform, "None", 0);
        Icon(none.GetComponent<ButtonFeedback>()!.face!.Transform, "Icon", UiIcons.Close, UiPalette.Locked, Center, Vector2.Zero, 34f);
        var items = new List<Button>();
        var locks = new List<SceneObject>();
        var prices = new List<Text>();
        // Four is fixed here, so each Swatches row, the bandana colours included, and
        // AccessoryPrices need at least four entries, or building the panel throws.
        for (int i = 0; i < 4; i++)
        {
            var tile = Tile(line.Transform, "Item" + i, i + 1);
            // Swatch and lock are parented to the button's face and not its root, so they stay
            // with the face if it moves.
            var face = tile.GetComponent<ButtonFeedback>()!.face!.Transform;
            Icon(face, "Swatch", SwatchIcon(row), Swatches[row][i], Center, Vector2.Zero, 50f);
            var lockBadge = Board(face, "Lock", Center, Vector2.Zero, new Vector2(96, 66), UiPalette.Dim, radius: 16f, outline: 0f);
            // The badge is as large as the tile, so it has to let clicks through; otherwise a
            // locked item couldn't be selected to try on.
            lockBadge.RaycastTarget = false;
            Icon(lockBadge.Transform, "Padlock", UiIcons.Lock, UiPalette.Light, Center, new Vector2(-22, 0), 30f);
            int cost = StoreCatalogue.AccessoryPrices[i];
            var price = Label(lockBadge.Transform, "Price", cost.ToString(System.Globalization.CultureInfo.InvariantCulture), 20f,
                UiPalette.Light, Center, new Vector2(18, 0), new Vector2(52, 30), bold: true);
            // An item priced at 0 starts without its lock. The badge is still made and listed,
            // which keeps locks and prices in step with the items.
            lockBadge.Owner.SetActive(cost > 0);
            items.Add(tile);
            locks.Add(lockBadge.Owner);
            prices.Add(price);
        }
        return new AccessoryRowParts(Categories[row], none, items, locks, prices);
    }

    private static Button Tile(Transform line, string name, int slot)
    {
        // Slots are 110 apart and tiles 96 wide, leaving gaps of 14. The last item, in slot 4,
        // spans 440 to 536 and so stays within the row's 552.
        var (button, face, _) = StyledButtons.Shell(line, name, UiPalette.Cream, BottomLeft, new Vector2(slot * 110f, 4), new Vector2(96, 66), radius: 16f);
        button.GetComponent<RectTransform>()!.Pivot = BottomLeft;
        face.OutlineColor = UiPalette.Shade(UiPalette.Paper, 0.35f);
        return button;
    }

    /// <summary>
    /// Row 3 takes the default arm, as would any further row, so a new category needs its own case
    /// to avoid showing the bandana.
    /// </summary>
    private static Texture SwatchIcon(int row) => row switch
    {
        0 => UiIcons.Collar,
        1 => UiIcons.Cap,
        2 => UiIcons.Glasses,
        _ => UiIcons.Bandana,
    };
}
