/*
 * Builds the four dialogs of the puzzle screen on a shared canvas and wires their buttons to the
 * PuzzleGameManager. Each method gets a hidden card from PuzzleCards, fills it and returns its
 * root, so a dialog appears only when a caller activates that root. The buttons do nothing but
 * call the manager, which has to do any closing, restarting or leaving itself. The level-complete
 * dialog and the offer are sized and placed to stand side by side, so their offsets and widths
 * belong together.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames.Puzzle;
using Woofhold.Game.Ui;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Minigames.Puzzle;

/// <summary>The puzzle screen's dialogs: pause, the hint offer, the level-complete dialog and the coin-doubling offer.</summary>
public static class PuzzleDialogs
{
    /// <summary>
    /// The three 88-high buttons stand 110 apart (90, -20, -130), which leaves 22 between them; a
    /// fourth would need a taller card than 470.
    /// </summary>
    public static SceneObject Pause(Transform canvas, PuzzleGameManager manager, InteractionLock hud)
    {
        var dialog = PuzzleCards.Create(canvas, "PauseDialog", "Paused", new Vector2(520, 470), CardBackdrop.Covering, hud);
        var card = dialog.Card;
        StyledButtons.Labelled(card, "ResumeButton", "Resume", UiPalette.Leaf, Center, new Vector2(0, 90), new Vector2(340, 88), UiIcons.Play)
            .OnClick.Add(manager.resume_game_play);
        StyledButtons.Labelled(card, "RestartButton", "Restart", UiPalette.Orange, Center, new Vector2(0, -20), new Vector2(340, 88), PuzzleIcons.Restart)
            .OnClick.Add(manager.restart_game_play);
        StyledButtons.Labelled(card, "HomeButton", "Home", UiPalette.Cocoa, Center, new Vector2(0, -130), new Vector2(340, 88), UiIcons.House)
            .OnClick.Add(manager.home);
        return dialog.Root;
    }

    /// <summary>
    /// Both ways out go through the manager: the watch button asks for the video and the corner
    /// button declines. Neither handler is given the dialog, so the manager needs the returned root
    /// to hide it.
    /// </summary>
    public static SceneObject Hint(Transform canvas, PuzzleGameManager manager, InteractionLock hud)
    {
        var dialog = PuzzleCards.Create(canvas, "HintPanel", "Need a hint?", new Vector2(620, 420), CardBackdrop.Covering, hud);
        var card = dialog.Card;
        Icon(card, "Bulb", PuzzleIcons.Hint, UiPalette.Honey, Center, new Vector2(0, 70), 110f);
        PuzzleCards.Line(card, "Text", "Watch a short video and one piece jumps to its place.", new Vector2(0, -30), new Vector2(520, 80));
        StyledButtons.Labelled(card, "WatchButton", "Watch video", UiPalette.Leaf, Center, new Vector2(0, -130), new Vector2(360, 88), UiIcons.Video)
            .OnClick.Add(manager.WatchVideoToGetHint);
        StyledButtons.IconOnly(card, "CloseButton", UiIcons.Close, UiPalette.Terracotta, TopRight, new Vector2(-10, -10), 72f)
            .OnClick.Add(manager.CrosshintButton);
        return dialog.Root;
    }

    /// <summary>The level-complete dialog with the finished picture, the coins and the way on.</summary>
    public static SceneObject Complete(Transform canvas, PuzzleGameManager manager, InteractionLock hud, Texture? picture, bool lastLevel)
    {
        // Shifted left to make room for the offer: 640 wide around -200, the card spans -520 to
        // 120, and the offer's card begins at 130.
        var dialog = PuzzleCards.Create(canvas, "LevelCompleteDialog", "Puzzle solved!", new Vector2(640, 500), CardBackdrop.Dim, hud,
            new Vector2(-200, 0));
        var card = dialog.Card;
        var frame = Board(card, "PictureFrame", Center, new Vector2(-150, 40), new Vector2(240, 240), UiPalette.Light, radius: 14f);
        var photo = Stretched(frame.Transform, "Picture", 10f).AddComponent<Image>();
        // The picture may be null and is passed on as it is; the frame is built either way.
        photo.Texture = picture;
        photo.RaycastTarget = false;

        PuzzleCards.Line(card, "Reward", "+" + PuzzleGameManager.CoinsPerPuzzle + " coins", new Vector2(135, 110), new Vector2(280, 60), 40f).Bold = true;
        var coins = Board(card, "Coins", Center, new Vector2(135, 20), new Vector2(260, 76), UiPalette.Board, radius: 38f);
        // The coin counter counts the new balance up on its first child's text each time the dialog opens.
        Label(coins.Transform, "Balance", "", 34f, UiPalette.Ink, Center, new Vector2(26, 0), new Vector2(190, 60), bold: true);
        // Added after the balance label, which has to stay the first child for the coin counter.
        // The centred pivot makes 38 the coin's middle, so its 56 units run from 10 to 66 off the
        // left edge.
        Icon(coins.Transform, "Coin", UiIcons.Coin, UiPalette.Honey, Left, new Vector2(38, 0), 56f).GetComponent<RectTransform>()!.Pivot = Center;
        coins.Owner.AddComponent<coins_handler>();

        StyledButtons.IconOnly(card, "HomeButton", UiIcons.House, UiPalette.Cocoa, Center, new Vector2(-215, -160), 92f).OnClick.Add(manager.home);
        StyledButtons.IconOnly(card, "RestartButton", PuzzleIcons.Restart, UiPalette.Orange, Center, new Vector2(-90, -160), 92f)
            .OnClick.Add(manager.restart_game_play);
        // Only the caption depends on lastLevel; the handler is the same, so the manager must work
        // out for itself whether to go on or return to the menu.
        StyledButtons.Labelled(card, "NextButton", lastLevel ? "Menu" : "Next", UiPalette.Leaf, Center, new Vector2(135, -160),
            new Vector2(260, 92), UiIcons.Play).OnClick.Add(manager.next_button_pressed);
        return dialog.Root;
    }

    /// <summary>The coin-doubling offer that follows the level-complete dialog, with its countdown.</summary>
    public static (SceneObject Root, Text Timer) Offer(Transform canvas, PuzzleGameManager manager, InteractionLock hud)
    {
        // Without a backdrop the level-complete dialog beside it stays in view and usable; the HUD
        // lock is still passed on. At 400 wide around 330, the card spans 130 to 530.
        var dialog = PuzzleCards.Create(canvas, "DoubleCoinsOffer", "Double coins!", new Vector2(400, 470), CardBackdrop.None, hud,
            new Vector2(330, 0));
        var card = dialog.Card;
        PuzzleCards.Line(card, "Text", "Watch a video to double every coin you have.", new Vector2(0, 120), new Vector2(340, 90));
        var clock = Board(card, "Countdown", Center, new Vector2(0, 20), new Vector2(96, 96), UiPalette.Honey, radius: 48f, outline: 4f);
        // Shows the full time at first; nothing here counts down, so the label is returned for the
        // caller to update. A radius of 48 on a 96 square makes the clock round.
        var timer = FillLabel(clock.Transform, "Seconds", PuzzleGameManager.OfferSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            48f, UiPalette.Light, bold: true, inset: 4f);
        timer.Shadow = true;
        StyledButtons.Labelled(card, "WatchButton", "Watch", UiPalette.Leaf, Center, new Vector2(0, -85), new Vector2(300, 84), UiIcons.Video)
            .OnClick.Add(manager.WatchVideoForDoubleCoins);
        StyledButtons.Labelled(card, "NoThanksButton", "No thanks", UiPalette.Cocoa, Center, new Vector2(0, -180), new Vector2(300, 72), fontSize: 26f)
            .OnClick.Add(manager.nothanks);
        return (dialog.Root, timer);
    }
}
