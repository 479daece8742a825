/*
 * Builds the garage's screen under the given root and stores its pieces in the
 * VehicleSelection_Handler, whose methods answer the buttons. Build works from top to bottom, with
 * a helper for each larger piece. The stats cards and colour pickers are added to the handler's
 * lists in vehicle order, so a list index is also an index into GarageBuilder.VehicleNames. Build
 * appends to those lists, so a second call with the same handler would double them. The lock
 * badge, the pickers, the dialog and the stats cards after the first start inactive.
 */
using System.Globalization;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Menu;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// The garage's screen: header with the back button, the arrows, a stats card per vehicle, the
/// store-coin bar with its video button, the lock badge with the price, the buy and choose buttons,
/// a colour picker per vehicle and the not-enough-coins dialog.
/// </summary>
public static class GarageUiBuilder
{
    /// <summary>
    /// Taglines and Stats are both indexed by vehicle number, in the order of
    /// GarageBuilder.VehicleNames. A vehicle added there without an entry in each makes StatsCard
    /// fail with an index out of range.
    /// </summary>
    private static readonly string[] Taglines =
    {
        "Zippy and easy to park.", "Room for the whole family.", "Hauls the doghouse planks.", "Space for every adventure.",
    };

    // Speed, seats and boot out of five, per vehicle.
    private static readonly int[][] Stats = { new[] { 4, 4, 2 }, new[] { 3, 5, 4 }, new[] { 3, 2, 5 }, new[] { 2, 5, 5 } };

    /// <summary>
    /// Gives the column order of Stats and also names the scene objects, such as SpeedPip0. A
    /// fourth stat needs a fourth number for each vehicle and a taller card: its row would start at
    /// -278 and, being 34 high, end below the card's 300.
    /// </summary>
    private static readonly string[] StatNames = { "Speed", "Seats", "Boot" };

    public static void Build(Transform root, VehicleSelection_Handler handler)
    {
        var canvas = Canvas("GarageCanvas", 2, root);
        var panel = Stretched(canvas.Transform, "GaragePanel");
        UiScreens.Header(panel, "Garage", handler.backVehicleSelection, UiIcons.House);

        handler.leftButton = StyledButtons.IconOnly(panel.Transform, "Left", UiIcons.ChevronLeft, UiPalette.Orange, Left, new Vector2(30, -20), 92f).Owner;
        // Both arrows call the same handler method and differ only in this text, so the strings
        // must match what SelectionButtonEvent expects.
        handler.leftButton.GetComponent<Button>()!.OnClick.Add(() => handler.SelectionButtonEvent("Left"));
        var right = StyledButtons.IconOnly(panel.Transform, "Right", UiIcons.ChevronRight, UiPalette.Orange, Right, new Vector2(-122, -20), 92f);
        right.OnClick.Add(() => handler.SelectionButtonEvent("Right"));
        handler.rightButton = right.Owner;

        for (int i = 0; i < GarageBuilder.VehicleNames.Length; i++) handler.vehicleStats.Add(StatsCard(panel.Transform, i));
        (handler.coinBar, handler.coinText) = CoinBar(panel.Transform);
        // The label takes its number from the store catalogue, so it follows a change of the
        // reward; a reward of 50 would read +50. The coin bar starts 10 below the banner's room
        // and is 70 high, so the offset of 92 leaves a gap of 12 under it.
        var video = StyledButtons.Labelled(panel.Transform, "VideoCoins", "+" + StoreCatalogue.StoreVideoReward.ToString(CultureInfo.InvariantCulture),
            UiPalette.Honey, TopRight, new Vector2(-40, -UiScreens.BannerRoom - 92f), new Vector2(220, 70), UiIcons.Video, fontSize: 30f, textColor: UiPalette.Ink);
        video.GetComponent<RectTransform>()!.Pivot = TopRight;
        video.OnClick.Add(handler.watchStoreVideo);
        handler.videoCoins = video.Owner;

        handler.carLocked = LockBadge(panel.Transform);
        var buy = StyledButtons.Labelled(panel.Transform, "Buy", "Buy", UiPalette.Leaf, BottomRight, new Vector2(-40, 44), new Vector2(300, 96),
            UiIcons.Coin, fontSize: 42f);
        buy.GetComponent<RectTransform>()!.Pivot = BottomRight;
        buy.OnClick.Add(handler.unlockCar);
        handler.unlockButton = buy.Owner;
        // Has the same corner, offset and size as the buy button, so the two cover each other when
        // both are active. The handler holds them as unlockButton and selectButton.
        var choose = StyledButtons.Labelled(panel.Transform, "Choose", "Choose", UiPalette.Leaf, BottomRight, new Vector2(-40, 44), new Vector2(300, 96),
            UiIcons.Check, fontSize: 42f);
        choose.GetComponent<RectTransform>()!.Pivot = BottomRight;
        choose.OnClick.Add(handler.selectCurrentCar);
        handler.selectButton = choose.Owner;

        for (int i = 0; i < GarageBuilder.VehicleNames.Length; i++) handler.colorPicker.Add(ColourPicker(panel.Transform, i, handler));
        // Hangs from the root rather than from the panel, so it is not tied to the panel being
        // active.
        handler.insufficientCoins = NotEnoughDialog(root, handler);
    }

    /// <summary>
    /// All the cards share one position, so only one may be active at a time; vehicle 0 is the one
    /// shown at the start.
    /// </summary>
    private static SceneObject StatsCard(Transform panel, int vehicle)
    {
        var card = Board(panel, "Stats" + vehicle, Left, new Vector2(140, -30), new Vector2(330, 300), UiPalette.Board, radius: 28f);
        card.GetComponent<RectTransform>()!.Pivot = Left;
        Label(card.Transform, "Name", GarageBuilder.VehicleNames[vehicle], 38f, UiPalette.Ink, Top, new Vector2(0, -16), new Vector2(300, 50), bold: true);
        Label(card.Transform, "Tagline", Taglines[vehicle], 22f, UiPalette.Cocoa, Top, new Vector2(0, -66), new Vector2(300, 34));
        for (int s = 0; s < StatNames.Length; s++)
        {
            // Rows are 52 apart and start below the tagline: -122, -174 and -226.
            float y = -122 - s * 52f;
            Label(card.Transform, StatNames[s], StatNames[s], 24f, UiPalette.Ink, TopLeft, new Vector2(22, y), new Vector2(100, 34),
                TextAlignment.MiddleLeft, bold: true).GetComponent<RectTransform>()!.Pivot = TopLeft;
            // Pips numbered below the stat are orange and the rest are shaded. A speed of 4
            // colours pips 0 to 3 and leaves pip 4 pale; a value above 5 would look the same as 5.
            for (int pip = 0; pip < 5; pip++)
            {
                var colour = pip < Stats[vehicle][s] ? UiPalette.Orange : UiPalette.Shade(UiPalette.Paper, 0.12f);
                // Pips are 32 wide on a step of 38, so the fifth ends at 122 + 4 * 38 + 32 = 306,
                // inside the card's 330. The 4 taken off y centres a pip 26 high on a label 34
                // high.
                Board(card.Transform, $"{StatNames[s]}Pip{pip}", TopLeft, new Vector2(122 + pip * 38f, y - 4), new Vector2(32, 26), colour, radius: 8f, outline: 0f)
                    .GetComponent<RectTransform>()!.Pivot = TopLeft;
            }
        }
        card.Owner.SetActive(vehicle == 0);
        return card.Owner;
    }

    /// <summary>
    /// Returns the amount's text along with the bar, because the handler keeps both: the object as
    /// coinBar and the text as coinText. The radius of 35 is half the height, which gives the bar
    /// round ends.
    /// </summary>
    private static (SceneObject Bar, Text Amount) CoinBar(Transform panel)
    {
        var bar = Board(panel, "StoreCoins", TopRight, new Vector2(-40, -UiScreens.BannerRoom - 10f), new Vector2(220, 70), UiPalette.Board, radius: 35f);
        bar.GetComponent<RectTransform>()!.Pivot = TopRight;
        Icon(bar.Transform, "Coin", UiIcons.Coin, UiPalette.Leaf, Left, new Vector2(38, 0), 50f).GetComponent<RectTransform>()!.Pivot = Center;
        var amount = Label(bar.Transform, "Amount", "0", 34f, UiPalette.Ink, Right, new Vector2(-18, 0), new Vector2(140, 56), TextAlignment.MiddleRight, bold: true);
        amount.GetComponent<RectTransform>()!.Pivot = Right;
        return (bar.Owner, amount);
    }

    // The price text is the badge's first child: the garage writes the price of the vehicle shown there.
    private static SceneObject LockBadge(Transform panel)
    {
        var badge = Board(panel, "CarLocked", Bottom, new Vector2(0, 50), new Vector2(260, 84), UiPalette.Dim, radius: 30f, outline: 0f);
        badge.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        Label(badge.Transform, "Price", "0", 38f, UiPalette.Light, Right, new Vector2(-26, 0), new Vector2(150, 60), TextAlignment.MiddleRight, bold: true)
            .GetComponent<RectTransform>()!.Pivot = Right;
        Icon(badge.Transform, "Padlock", UiIcons.Lock, UiPalette.Light, Left, new Vector2(20, 0), 50f);
        Icon(badge.Transform, "Coin", UiIcons.Coin, UiPalette.Leaf, Left, new Vector2(74, 0), 40f);
        // Grows the badge evenly from 0.6 to full size in a quarter of a second; the OutBack ease
        // overshoots full size slightly before settling.
        var pop = badge.Owner.AddComponent<RectTweener>();
        pop.tweenType = TweenType.Scale;
        pop.startVector = new Vector3(0.6f);
        pop.endVector = Vector3.One;
        pop.duration = 0.25f;
        pop.ease = Ease.OutBack;
        badge.Owner.SetActive(false);
        return badge.Owner;
    }

    /// <summary>
    /// The board widens by 66 for each paint in CarPaints.All. With 5 paints it is 420 wide and the
    /// last swatch runs from 309 to 365.
    /// </summary>
    private static SceneObject ColourPicker(Transform panel, int vehicle, VehicleSelection_Handler handler)
    {
        int count = CarPaints.All.Length;
        var picker = Board(panel, "ColourPicker" + vehicle, Bottom, new Vector2(-90, 40), new Vector2(90 + count * 66f, 110), UiPalette.Board, radius: 28f);
        picker.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        Label(picker.Transform, "Title", "Pick a colour", 24f, UiPalette.Ink, Top, new Vector2(0, -6), new Vector2(300, 30), bold: true);
        for (int c = 0; c < count; c++)
        {
            // A separate copy for each pass, because the click handler captures the variable and
            // not its value. Capturing c itself would make every swatch send the final count, one
            // past the last paint.
            int colour = c;
            var (swatch, face, _) = StyledButtons.Shell(picker.Transform, "Paint" + c, CarPaints.All[c], BottomLeft, new Vector2(45 + c * 66f, 12), new Vector2(56, 56), radius: 28f);
            swatch.GetComponent<RectTransform>()!.Pivot = BottomLeft;
            face.OutlineColor = UiPalette.Shade(CarPaints.All[c], 0.5f);
            // Only the paint's index is passed, not the picker's vehicle, so the handler itself
            // has to know which car is shown.
            swatch.OnClick.Add(() => handler.paintShownCar(colour));
        }
        picker.Owner.SetActive(false);
        return picker.Owner;
    }

    /// <summary>
    /// Both buttons only call the handler, which receives the returned root as insufficientCoins.
    /// They are 210 wide and centred 120 to either side of the middle, which leaves 30 between
    /// them.
    /// </summary>
    private static SceneObject NotEnoughDialog(Transform root, VehicleSelection_Handler handler)
    {
        var dialog = Dialogs.Create(root, "InsufficientCoins", "Not enough coins", 7, new Vector2(560, 360), icon: UiIcons.Coin);
        Label(dialog.Card, "Text", "Watch store videos to earn coins for this vehicle.", 28f, UiPalette.Ink, Center, new Vector2(0, 10), new Vector2(480, 110));
        var watch = StyledButtons.Labelled(dialog.Card, "OpenStore", "Got it", UiPalette.Leaf, Bottom, new Vector2(-120, 30), new Vector2(210, 76), UiIcons.Check);
        watch.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        watch.OnClick.Add(handler.openStore);
        var close = StyledButtons.Labelled(dialog.Card, "NotOpenStore", "Close", UiPalette.Terracotta, Bottom, new Vector2(120, 30), new Vector2(210, 76), UiIcons.Close);
        close.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        close.OnClick.Add(handler.notOpenStore);
        dialog.Root.SetActive(false);
        return dialog.Root;
    }
}
