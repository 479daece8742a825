/*
 * Builds the display shown during play on one canvas, plus a separate canvas for the skip button,
 * and stores the parts in hub fields. Build calls a builder per feature, and most parts start
 * switched off until something turns them on. Order matters: GameplayDialogs.Build must have run
 * before, and the secondary-objective popup must exist before the action buttons, because the hint
 * button collects its texts from both dialogs while it is being built. GameplayGuide in turn needs
 * the finished hub.gp_1.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Ui;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>
/// The heads-up display: the three gameplay button groups, the secondary-objective popup, the parking
/// bar, the hit counter, the slogan pop-ups and the displays of mode 4 (<see cref="GameplayMischiefHud"/>).
/// </summary>
public static class GameplayHud
{
    /// <summary>
    /// GameplayGuide derives its order from this one, but GameplayControls has a fixed 8. Lowering
    /// this to 9 would put the guide level with the controls.
    /// </summary>
    public const int HudOrder = 10;
    /// <summary>
    /// Between the display's 10 and the first dialog's 30, so skip lies over the display and under
    /// an open dialog.
    /// </summary>
    public const int SkipOrder = 20;

    /// <summary>The top of the display's first row: everything sits below the top banner's room.</summary>
    public const float RowTop = -UiScreens.BannerRoom;

    /// <summary>The centre line of the first row of round buttons and counters.</summary>
    public const float FirstRow = RowTop - 50f;

    /// <summary>Builds the display into the hub's fields; returns the group the camera view buttons go in.</summary>
    public static Transform Build(Gameplay_Script_Handler hub)
    {
        var canvas = UiElements.Canvas("GameplayHud", HudOrder);
        hub.canvasGroups.Add(canvas.AddComponent<CanvasGroup>());
        var root = canvas.Transform;

        hub.gp_1 = TopButtons(hub, root);
        hub.gp_2 = Group(root, "ViewButtons");
        // Must stay ahead of ActionButtons, which reads this field.
        hub.secObjective_dailoug = SecondaryObjectivePopup(hub, root);
        hub.gp_3 = ActionButtons(hub, root);
        ParkingBar(hub, root);
        HitCounter(hub, root);
        Slogans(hub, root);
        GameplayMischiefHud.Build(hub, root);
        FeaturePanels(hub, root);
        hub.Skip_canvas = SkipCanvas(hub);
        return hub.gp_2.Transform;
    }

    /// <summary>
    /// A group covers the whole canvas, so its children can anchor to the screen's corners, and it
    /// starts switched off.
    /// </summary>
    private static SceneObject Group(Transform root, string name)
    {
        var group = UiElements.Stretched(root, name);
        group.SetActive(false);
        return group;
    }

    /// <summary>
    /// The 84-high buttons are centred 50 below RowTop, which keeps their upper edge 50 - 42 = 8
    /// clear of the banner's room.
    /// </summary>
    private static SceneObject TopButtons(Gameplay_Script_Handler hub, Transform root)
    {
        var group = Group(root, "TopButtons");
        GameplayUi.Round(group.Transform, "PauseButton", GameplayIcons.Pause, UiPalette.Orange, UiElements.TopLeft, new Vector2(62, FirstRow),
            hub.pause_game_play, 84f);
        hub.SavedCoinsPill = GameplayUi.CoinCounter(group.Transform, "HudCoins", UiElements.TopRight, new Vector2(-128, FirstRow), wait: 0f,
            fontSize: 30f).Owner;
        return group;
    }

    private static SceneObject ActionButtons(Gameplay_Script_Handler hub, Transform root)
    {
        var group = Group(root, "ActionButtons");
        var hint = StyledButtons.IconOnly(group.Transform, "HintButton", GameplayIcons.Bulb, UiPalette.Honey, UiElements.TopLeft,
            new Vector2(164, FirstRow), 84f);
        var reminder = hint.Owner.AddComponent<ObjectiveReminder>();
        // Root child 1 is the card and its child 0 the text that GameplayDialogs.Objective moved
        // to the front. If the dialog has not been built yet, the whole chain yields null and the
        // reminder is left without that text.
        reminder.objective = hub.objective_dailoug?.Transform.GetChild(1).GetChild(0).Owner.GetComponent<Text>();
        reminder.currentStep = hub.secObjective_dailoug?.Transform.GetChild(0).Owner.GetComponent<Text>();
        hint.OnClick.Add(reminder.Remind);
        return group;
    }

    // The popup's text is its child 0, where the hub writes it.
    private static SceneObject SecondaryObjectivePopup(Gameplay_Script_Handler hub, Transform root)
    {
        var board = UiElements.Board(root, "SecondaryObjective", UiElements.Top, new Vector2(0, RowTop - 118f), new Vector2(800, 92),
            UiPalette.Cream.WithAlpha(0.95f), radius: 28f);
        // With the pivot at the top, the offset of 118 below RowTop is the board's upper edge. The
        // first row's buttons end at 50 + 42 = 92, so 26 stay free between them.
        board.GetComponent<RectTransform>()!.Pivot = UiElements.Top;
        // Only its close button takes presses: a toast never stands in the way of what is under it.
        board.RaycastTarget = false;
        // Added before the paw and the close button so that it becomes child 0; ActionButtons
        // depends on that place as well.
        var text = UiElements.Stretched(board.Transform, "Text", 0).AddComponent<Text>();
        var rt = text.GetComponent<RectTransform>()!;
        // Clear of the paw at the left and of the close button at the right, however long the line.
        rt.SizeDelta = new Vector2(-200, -12);
        rt.AnchoredPosition = Vector2.Zero;
        text.FontSize = 30f;
        text.Color = UiPalette.Ink;
        text.Bold = true;
        // The paw is 60 wide and centred 50 from the edge, so it covers 20 to 80. The text gives
        // up 200 of the board's 800, 100 on either side, and so starts 20 past it; the close
        // button mirrors this.
        UiElements.Icon(board.Transform, "Paw", UiIcons.Paw, UiPalette.Orange, UiElements.Left, new Vector2(50, 0), 60f)
            .GetComponent<RectTransform>()!.Pivot = UiElements.Center;
        GameplayUi.Round(board.Transform, "CloseButton", UiIcons.Close, UiPalette.Terracotta, UiElements.Right, new Vector2(-50, 0),
            hub.Ok_dailoug_pressedSec, 60f);
        board.Owner.AddComponent<CanvasGroup>();
        PanelTweens.PopIn(board.Owner);
        board.Owner.SetActive(false);
        return board.Owner;
    }

    private static void ParkingBar(Gameplay_Script_Handler hub, Transform root)
    {
        var frame = UiElements.Board(root, "ParkingBar", UiElements.Bottom, new Vector2(0, 80), new Vector2(460, 48),
            UiPalette.Ink.WithAlpha(0.75f), radius: 26f);
        UiElements.Label(frame.Transform, "Label", "Parking...", 28f, UiPalette.Light, UiElements.Top, new Vector2(0, 26),
            new Vector2(300, 40), bold: true).Shadow = true;
        var fill = UiElements.Stretched(frame.Transform, "Fill", 7f).AddComponent<Image>();
        fill.Color = UiPalette.Leaf;
        // The frame's radius of 26 less the inset of 7, so the two curves run parallel.
        fill.CornerRadius = 19f;
        fill.Filled = true;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        frame.RaycastTarget = false;
        hub.imageParent = frame;
        hub.imageFiller = fill;
        // Fill and frame are switched off separately, so both have to be switched on before
        // progress can be seen.
        fill.Owner.SetActive(false);
        frame.Owner.SetActive(false);
    }

    /// <summary>
    /// Builds two displays with similar field names: Main_Total_count_collisons is the number on
    /// the points board, Total_count_collisons the line that appears near the top centre.
    /// </summary>
    private static void HitCounter(Gameplay_Script_Handler hub, Transform root)
    {
        var total = UiElements.Board(root, "PointsTotal", UiElements.TopRight, new Vector2(-128, FirstRow - 72f), new Vector2(220, 60),
            UiPalette.Cream.WithAlpha(0.92f), radius: 28f);
        // Captioned, so the score under the coin balance does not read as a second coin count.
        UiElements.Label(total.Transform, "Caption", "Points", 22f, UiPalette.Cocoa, UiElements.Left, new Vector2(62, 0), new Vector2(100, 50),
            TextAlignment.MiddleLeft, bold: true).GetComponent<RectTransform>()!.Pivot = UiElements.Center;
        hub.Main_Total_count_collisons = UiElements.Label(total.Transform, "Points", "0", 30f, UiPalette.Ink, UiElements.Right, new Vector2(-18, 0),
            new Vector2(100, 50), TextAlignment.MiddleRight, bold: true);
        // Pinned by its right edge, so a longer number grows to the left, towards the caption.
        hub.Main_Total_count_collisons.GetComponent<RectTransform>()!.Pivot = UiElements.Right;
        hub.Total_count_Object = total.Owner;
        total.Owner.SetActive(false);

        var hit = UiElements.Placed(root, "HitLine", UiElements.Top, new Vector2(0, RowTop - 130f), new Vector2(520, 60));
        hub.Total_count_collisons = UiElements.FillLabel(hit.Transform, "Line", "", 40f, UiPalette.Honey, bold: true);
        hub.Total_count_collisons.Shadow = true;
        // The label is off as well as its holder, so showing the line takes switching on both.
        hub.Total_count_collisons.Owner.SetActive(false);
        hub.Hit_count_Object = hit;
        hit.SetActive(false);
    }

    private static void Slogans(Gameplay_Script_Handler hub, Transform root)
    {
        hub.Slogan_panel = UiElements.Placed(root, "SloganPanel", UiElements.Center, new Vector2(0, 150), new Vector2(320, 160)).Transform;
        hub.Hurt_panel = UiElements.Placed(root, "HurtPanel", UiElements.Center, new Vector2(0, 60), new Vector2(320, 160)).Transform;
        // Only this parent is switched off, not the templates in it. A slogan placed under an
        // active parent therefore shows without being switched on itself.
        var templates = UiElements.Stretched(root, "SloganTemplates");
        templates.SetActive(false);
        hub.Slogans = SloganTemplate(templates.Transform, "Slogan", "Great!", UiPalette.Honey,
            new List<Texture> { UiIcons.Star, UiIcons.Sparkle, UiIcons.Paw, UiIcons.Bone });
        hub.Hurt_Slogan = SloganTemplate(templates.Transform, "HurtSlogan", "Ouch!", UiPalette.Terracotta, new List<Texture> { UiIcons.Heart });
    }

    /// <summary>
    /// The list must hold at least one picture, as the first is used at once and an empty list
    /// throws. The holder stretches over its parent, so its size comes from the panel it is put in.
    /// </summary>
    private static Image SloganTemplate(Transform parent, string name, string word, Color color, List<Texture> pictures)
    {
        var holder = UiElements.Stretched(parent, name);
        var picture = UiElements.Icon(holder.Transform, "Picture", pictures[0], color, UiElements.Top, new Vector2(0, -48), 96f);
        UiElements.Label(holder.Transform, "Word", word, 46f, color, UiElements.Bottom, new Vector2(0, 30), new Vector2(320, 60), bold: true)
            .Shadow = true;
        // The hub's fields hold an Image, so the holder carries one as its handle; clear and deaf
        // to presses, it neither shows nor blocks.
        var image = holder.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        var hide = holder.AddComponent<Auto_hide>();
        hide.Slogan = picture;
        hide.Slogan_sprites = pictures;
        return image;
    }

    // Places for the ball, paper-ball and jump controls that some levels switch on.
    private static void FeaturePanels(Gameplay_Script_Handler hub, Transform root)
    {
        // These groups are created empty and switched off.
        hub.Ball_mechanism_panel = Group(root, "BallControls");
        hub.Paper_ball_mechanism = Group(root, "PaperBallControls");
        hub.Dogbuttons_anims = Group(root, "DogJumpButtons");
    }

    /// <summary>
    /// Unlike the display, the guide and the controls, this canvas is not added to
    /// hub.canvasGroups, so whatever is done to those groups leaves the skip button alone.
    /// </summary>
    private static SceneObject SkipCanvas(Gameplay_Script_Handler hub)
    {
        var canvas = UiElements.Canvas("SkipCanvas", SkipOrder);
        GameplayUi.Labelled(canvas.Transform, "SkipButton", "Skip", UiPalette.Plum, UiElements.BottomRight, new Vector2(-120, 60),
            new Vector2(190, 76), hub.Skip_button, UiIcons.ChevronRight, 28f);
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// Hands back the same object, so it can be switched off in the middle of an expression. The
    /// object must not be null.
    /// </summary>
    public static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
