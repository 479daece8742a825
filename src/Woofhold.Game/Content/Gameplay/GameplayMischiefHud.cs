/*
 * Builds the coin, health and task displays of the mischief mode under one root and hands them to
 * the hub and to the dog's components. Build makes the displays first and wires the dog
 * afterwards, because the health fill and the coin panel must exist by then. The displays reach
 * the hub through GameplayHud.Hidden, while the task row and the coin pop-up are templates kept
 * under inactive holders. hub.Dog_Main has to be set before Build runs, since it is read only
 * once.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Ui;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>
/// The displays of mode 4: the coin counters, the health bar, the task list with its row template and
/// the coin pop-ups. The list's header carries <see cref="ListCreator"/>, since the hub switches the
/// header on before the level announces its tasks; the rows are made inside the task panel.
/// </summary>
public static class GameplayMischiefHud
{
    /// <summary>The rows are laid out in units of <see cref="ListCreator.RowHeight"/> and shown at this scale.</summary>
    public const float RowScale = 0.5f;

    /// <summary>
    /// At RowScale a row measures 300 by 61, which leaves 10 on either side of the 320 wide tasks
    /// panel; size, scale and panel have to change together.
    /// </summary>
    public static readonly Vector2 RowSize = new(600, 122);

    /// <summary>
    /// Without a dog, or with one that lacks Health_Handler or CollisionHandler, the displays are
    /// still built and only the matching wiring is skipped, without an error. The coin pop-up
    /// template is made only when a CollisionHandler is there to receive it.
    /// </summary>
    public static void Build(Gameplay_Script_Handler hub, Transform root)
    {
        Coins(hub, root);
        var fill = HealthBar(hub, root);
        TaskList(hub, root);
        var coinPanel = UiElements.Placed(root, "CoinPopPanel", UiElements.TopRight, new Vector2(-148, GameplayHud.FirstRow - 138f), new Vector2(200, 80));
        var dog = hub.Dog_Main;
        if (dog?.GetComponent<Health_Handler>() is { } health) health.Health_filler = fill;
        if (dog?.GetComponent<CollisionHandler>() is { } hits)
        {
            hits.Coin_Panel = coinPanel;
            hits.Coin_Anim = CoinPop(root);
        }
    }

    /// <summary>
    /// The hub gets each pill twice: the amount text to write to and the whole object to switch.
    /// The pills stand 72 apart, which at a height of 60 leaves a gap of 12.
    /// </summary>
    private static void Coins(Gameplay_Script_Handler hub, Transform root)
    {
        // In the first row, where the saved balance of the other modes stands.
        var total = CaptionedPill(root, "TotalCoins", "Total", GameplayHud.FirstRow, UiPalette.Cream, out var totalAmount);
        totalAmount.Value = CollisionHandler.DefaultCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        hub.Total_Coins = totalAmount;
        hub.Total_Coins_obj = GameplayHud.Hidden(total);

        var level = CaptionedPill(root, "LevelCoins", "Level", GameplayHud.FirstRow - 72f, UiPalette.Paper, out var levelAmount);
        hub.Level_Coins = levelAmount;
        // Relies on CaptionedPill adding the caption before the coin and the amount: with another
        // child at index 0 the hub would get the wrong text, or null.
        hub.Level_Caption = level.Transform.GetChild(0).Owner.GetComponent<Text>();
        hub.Levels_Coins_Obj = GameplayHud.Hidden(level);
    }

    // A counter pill: its caption (child 0, which the hub can name the level in) at the left, a coin and the amount at the right.
    private static SceneObject CaptionedPill(Transform root, string name, string caption, float y, Color color, out Text amount)
    {
        // Centre pivots make the x offsets below the middles of the parts: the caption spans 8 to
        // 116 and the coin 120 to 160 of the 260 units. The amount is pivoted at its right edge,
        // 14 from the pill's end, so longer numbers grow towards the coin.
        var pill = UiElements.Board(root, name, UiElements.TopRight, new Vector2(-148, y), new Vector2(260, 60), color.WithAlpha(0.92f),
            radius: 28f);
        UiElements.Label(pill.Transform, "Caption", caption, 22f, UiPalette.Cocoa, UiElements.Left, new Vector2(62, 0), new Vector2(108, 50),
            TextAlignment.MiddleLeft, bold: true).GetComponent<RectTransform>()!.Pivot = UiElements.Center;
        UiElements.Icon(pill.Transform, "Coin", UiIcons.Coin, UiPalette.Honey, UiElements.Left, new Vector2(140, 0), 40f)
            .GetComponent<RectTransform>()!.Pivot = UiElements.Center;
        amount = UiElements.Label(pill.Transform, "Amount", "0", 28f, UiPalette.Ink, UiElements.Right, new Vector2(-14, 0),
            new Vector2(92, 50), TextAlignment.MiddleRight, bold: true);
        amount.GetComponent<RectTransform>()!.Pivot = UiElements.Right;
        return pill.Owner;
    }

    /// <summary>
    /// Returns the fill rather than the bar, since Build passes it to the dog's Health_Handler; the
    /// hub receives the whole bar to show or hide.
    /// </summary>
    private static Image HealthBar(Gameplay_Script_Handler hub, Transform root)
    {
        var health = UiElements.Board(root, "HealthBar", UiElements.TopLeft, new Vector2(370, GameplayHud.FirstRow), new Vector2(300, 44),
            UiPalette.Ink.WithAlpha(0.7f), radius: 22f);
        // The inset of 6 leaves 32 of the bar's 44 in height, so a corner radius of 16 gives the
        // fill fully round ends; a new height or inset needs a new radius.
        var fill = UiElements.Stretched(health.Transform, "Fill", 6f).AddComponent<Image>();
        fill.Color = UiPalette.Terracotta;
        fill.CornerRadius = 16f;
        fill.Filled = true;
        fill.RaycastTarget = false;
        UiElements.Icon(health.Transform, "Heart", UiIcons.Heart, UiPalette.Light, UiElements.Left, new Vector2(4, 0), 56f);
        hub.Health_Bar = GameplayHud.Hidden(health.Owner);
        return fill;
    }

    private static void TaskList(Gameplay_Script_Handler hub, Transform root)
    {
        // Between the top row of buttons and the stick: the header, then two rows of the list at a time.
        var header = UiElements.Board(root, "TaskHeader", UiElements.Left, new Vector2(30, 92), new Vector2(320, 56),
            UiPalette.Orange, radius: 24f);
        // With the pivot at the left edge, y is the vertical middle: the header covers 64 to 120,
        // and the tasks panel below, centred on -8 and 144 high, ends at 64, so the two meet
        // without a gap.
        header.GetComponent<RectTransform>()!.Pivot = UiElements.Left;
        UiElements.FillLabel(header.Transform, "Title", "Mischief list", 28f, UiPalette.Light, bold: true).Shadow = true;
        hub.Objective_Obj = GameplayHud.Hidden(header.Owner);

        // A longer list scrolls under the finger.
        var tasks = UiElements.Board(root, "TasksPanel", UiElements.Left, new Vector2(30, -8), new Vector2(320, 144),
            UiPalette.Cream.WithAlpha(0.88f), radius: 22f);
        tasks.GetComponent<RectTransform>()!.Pivot = UiElements.Left;
        // Two nested objects are needed because the rows are scaled: Content carries RowScale,
        // while the scroll view moves the unscaled Scroller around it. ScaledContentSize on the
        // Scroller is given Content as its inner rectangle.
        var scroller = UiElements.Placed(tasks.Transform, "Scroller", UiElements.TopLeft, Vector2.Zero, new Vector2(320, 144), UiElements.TopLeft);
        var content = UiElements.Placed(scroller.Transform, "Content", UiElements.TopLeft, new Vector2(10, -10), Vector2.Zero, UiElements.TopLeft);
        content.Transform.LocalScale = new Vector3(RowScale, RowScale, 1f);
        scroller.AddComponent<ScaledContentSize>().Inner = content.GetComponent<RectTransform>();
        var scroll = tasks.Owner.AddComponent<ScrollView>();
        scroll.Content = scroller.GetComponent<RectTransform>();
        scroll.Horizontal = false;
        hub.Tasks_Panel = GameplayHud.Hidden(tasks.Owner);

        var list = header.Owner.AddComponent<ListCreator>();
        // SpawnPoint and content are the same object, once as its transform and once as its
        // rectangle, so they must be replaced together.
        list.SpawnPoint = content.Transform;
        list.content = content.GetComponent<RectTransform>();
        list.item = RowTemplate(root);
    }

    // One row: a ring that the done mark fills, the task's text over its progress bar and its count at the right.
    private static Objective RowTemplate(Transform root)
    {
        // Only the holder is switched off; the row keeps its own active state, so a copy placed
        // under an active parent needs no switching on.
        var templates = UiElements.Stretched(root, "TaskRowTemplate");
        templates.SetActive(false);
        var row = UiElements.Placed(templates.Transform, "TaskRow", UiElements.TopLeft, Vector2.Zero, RowSize, UiElements.TopLeft);
        var objective = row.AddComponent<Objective>();
        objective.objectiveText = UiElements.Label(row.Transform, "Text", "", 44f, UiPalette.Ink, UiElements.TopLeft, new Vector2(120, -34),
            new Vector2(330, 60), TextAlignment.MiddleLeft, bold: true);
        var bar = UiElements.Board(row.Transform, "Bar", UiElements.BottomLeft, new Vector2(120, 26), new Vector2(330, 30),
            UiPalette.Ink.WithAlpha(0.25f), radius: 15f, outline: 0f);
        // An inset of 4 in a bar 30 high leaves 22, hence the radius of 11. The fill starts at
        // zero to agree with the "0/0" count until the task's real numbers are written.
        var fill = UiElements.Stretched(bar.Transform, "Fill", 4f).AddComponent<Image>();
        fill.Color = UiPalette.Leaf;
        fill.CornerRadius = 11f;
        fill.Filled = true;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        objective.objectiveProgressFiller = fill;
        objective.objectiveProgressText = UiElements.Label(row.Transform, "Count", "0/0", 44f, UiPalette.Cocoa, UiElements.Right,
            new Vector2(-10, 0), new Vector2(130, 60), TextAlignment.MiddleRight, bold: true);
        UiElements.Board(row.Transform, "DoneRing", UiElements.Left, new Vector2(55, 0), new Vector2(84, 84), UiPalette.Light, radius: 42f)
            .GetComponent<RectTransform>()!.Pivot = UiElements.Center;
        // Shares the ring's centre at 55, so the 80 wide mark sits inside the 84 wide ring. Its
        // owner is switched off to start the row as not done; objectiveStatus keeps the reference
        // through which it can be shown.
        var done = UiElements.Icon(row.Transform, "Done", UiIcons.Check, UiPalette.Leaf, UiElements.Left, new Vector2(55, 0), 80f);
        done.GetComponent<RectTransform>()!.Pivot = UiElements.Center;
        done.Owner.SetActive(false);
        objective.objectiveStatus = done;
        return objective;
    }

    /// <summary>
    /// Follows the same pattern as the task row: an active pop-up under an inactive holder. Its
    /// size equals that of CoinPopPanel, 200 by 80.
    /// </summary>
    private static SceneObject CoinPop(Transform root)
    {
        var templates = UiElements.Stretched(root, "CoinPopTemplate");
        templates.SetActive(false);
        var pop = UiElements.Placed(templates.Transform, "CoinPop", UiElements.Center, Vector2.Zero, new Vector2(200, 80));
        UiElements.Icon(pop.Transform, "Coin", UiIcons.Coin, UiPalette.Honey, UiElements.Left, new Vector2(40, 0), 56f)
            .GetComponent<RectTransform>()!.Pivot = UiElements.Center;
        // The amount is fixed when the template is built, so each copy shows the same reward; a
        // Reward of 5 would read "+5".
        UiElements.Label(pop.Transform, "Amount", "+" + Town.BreakableSet.Reward, 40f, UiPalette.Honey, UiElements.Right, new Vector2(-60, 0),
            new Vector2(120, 60), bold: true).Shadow = true;
        pop.AddComponent<Auto_hide>();
        return pop;
    }
}
