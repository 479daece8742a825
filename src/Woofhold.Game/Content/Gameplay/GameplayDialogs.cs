/*
 * Builds the gameplay scene's modal panels, switched off, and stores their roots in hub fields for
 * the hub to show. Build runs the private builders in turn, and they share one shape:
 * Dialogs.Create makes the root with its veil and card, the builder fills the card and binds the
 * buttons, then the root is switched off. Buttons call back into the hub, except in Revive, which
 * binds them to a handler on its own root. The objective dialog's child order is a contract with
 * the hub and with GameplayHud, whose hint button looks the text up while it is being built, so
 * these dialogs must be built before the display.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Services;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>The gameplay scene's dialogs: objective, pause, the outcomes, rate-us, the mode panels and the double-reward offer.</summary>
public static class GameplayDialogs
{
    /// <summary>
    /// Higher numbers lie in front. The dialogs start above the skip button's 20 and the display's
    /// 10, so an open dialog covers both.
    /// </summary>
    public const int ObjectiveOrder = 30;
    public const int PauseOrder = 32;
    /// <summary>
    /// Shared by the complete, fail, revive and mode panels, so this number does not settle which
    /// lies in front if two of them show together.
    /// </summary>
    public const int OutcomeOrder = 34;
    public const int RateOrder = 35;
    /// <summary>
    /// Has to stay above OutcomeOrder, since the offer is shown while an outcome dialog is still
    /// open behind it.
    /// </summary>
    public const int OfferOrder = 36;

    /// <summary>
    /// The width is tied to the button pairs that use it: centres 260 apart leave a gap of 30, and
    /// the revive pair, 250 apart, leaves 20. Anything wider than 250 would make the revive pair
    /// overlap.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(230, 84);

    /// <summary>
    /// Offer also fills hub.timer_text besides returning its root. A second call would build a
    /// second set of dialogs and point the hub's fields at that one.
    /// </summary>
    public static void Build(Gameplay_Script_Handler hub)
    {
        hub.objective_dailoug = Objective(hub);
        hub.pause_dailoug = Pause(hub);
        hub.level_complete = Complete(hub);
        hub.level_fail = Fail(hub);
        hub.rate_us_dialoug = RateUs(hub);
        hub.Mode_Congrats_panel = ModeUnlocked(hub, "ModeUnlocked2", "A Dog's Day is open!",
            "Now you can play as the puppy. Six family days done!", "Play it", hub.Direct_Mode2);
        hub.Mode_Congrats_panel4 = ModeUnlocked(hub, "ModeUnlocked4", "Mischief Town is open!",
            "The puppy is ready to cause some chaos in town.", "Play it", hub.Direct_Mode4);
        hub.rewarded_video_interstitial = Offer(hub);
        hub.Revive_panel = Revive();
    }

    // The objective text is child 0 of the dialog's child 1 (the card), where the hub writes it.
    private static SceneObject Objective(Gameplay_Script_Handler hub)
    {
        var parts = Dialogs.Create(null, "ObjectiveDialog", "Your task", ObjectiveOrder, new Vector2(700, 380), icon: UiIcons.Paw);
        PanelTweens.SlideIn(parts.Card.Owner, 360f);
        var text = GameplayUi.Body(parts.Card, "ObjectiveText", "", 30, 600, 150, 34);
        // The text is added behind whatever Dialogs.Create already put in the card, so it is moved
        // to index 0. GameplayHud.ActionButtons follows the same path, root child 1 and then child
        // 0, and would pick up another object without this move.
        text.Owner.Transform.SetAsFirstSibling();
        GameplayUi.Labelled(parts.Card, "OkButton", "Let's go!", UiPalette.Leaf, UiElements.Bottom, new Vector2(0, 70), ButtonSize,
            hub.Ok_dailoug_pressed, UiIcons.Play);
        parts.Root.SetActive(false);
        return parts.Root;
    }

    private static SceneObject Pause(Gameplay_Script_Handler hub)
    {
        var parts = Dialogs.Create(null, "PauseDialog", "Paused", PauseOrder, new Vector2(640, 380));
        GameplayUi.Labelled(parts.Card, "ResumeButton", "Resume", UiPalette.Leaf, UiElements.Center, new Vector2(0, 40),
            new Vector2(300, 90), hub.resume_game_play, UiIcons.Play);
        GameplayUi.Labelled(parts.Card, "RestartButton", "Restart", UiPalette.Honey, UiElements.Bottom, new Vector2(-130, 70),
            ButtonSize, hub.restart_game_play, GameplayIcons.Restart, 28f);
        GameplayUi.Labelled(parts.Card, "HomeButton", "Home", UiPalette.Orange, UiElements.Bottom, new Vector2(130, 70),
            ButtonSize, hub.home, UiIcons.House, 28f);
        parts.Root.SetActive(false);
        return parts.Root;
    }

    /// <summary>
    /// The counter is made before the free-coins button because the button's handlers belong to
    /// that counter. The reward line quotes the hub's CompletionCoins, so the text follows the
    /// constant; nothing is paid here.
    /// </summary>
    private static SceneObject Complete(Gameplay_Script_Handler hub)
    {
        var parts = Dialogs.Create(null, "LevelCompleteDialog", "Well done!", OutcomeOrder, new Vector2(760, 470), icon: UiIcons.Star);
        PanelTweens.SlideIn(parts.Card.Owner, -420f);
        Stars(parts.Card, 120);
        GameplayUi.Body(parts.Card, "Reward", "+" + Gameplay_Script_Handler.CompletionCoins + " coins", 40, 500, 56, 34);
        var coins = GameplayUi.CoinCounter(parts.Card, "Coins", UiElements.Center, new Vector2(-100, -35), wait: 0.4f);
        FreeCoinsButton(parts.Card, coins);
        GameplayUi.Round(parts.Card, "HomeButton", UiIcons.House, UiPalette.Orange, UiElements.Bottom, new Vector2(-240, 36), hub.home, 84f);
        GameplayUi.Round(parts.Card, "RestartButton", GameplayIcons.Restart, UiPalette.Honey, UiElements.Bottom, new Vector2(-130, 36),
            hub.restart_game_play, 84f);
        GameplayUi.Labelled(parts.Card, "NextButton", "Next", UiPalette.Leaf, UiElements.Bottom, new Vector2(130, 36), new Vector2(280, 88),
            hub.next_button_pressed, UiIcons.ChevronRight);
        parts.Root.SetActive(false);
        return parts.Root;
    }

    // A rewarded video that pays 500 coins to the counter beside it.
    private static void FreeCoinsButton(Transform card, coins_handler coins)
    {
        // The caption is read from the constant, so a changed payout shows on the button without
        // an edit here.
        var button = StyledButtons.Labelled(card, "FreeCoinsButton", "+" + coins_handler.VideoCoins, UiPalette.Plum, UiElements.Center,
            new Vector2(140, -35), new Vector2(180, 66), UiIcons.Video, 28f);
        // One press has two handlers: this one tells the counter that a video was asked for, the
        // next requests the video and passes RewardedVideoComplete as the callback.
        button.OnClick.Add(coins.Watch_video_to_get_coins);
        // Instance is looked up at the press, not while the dialog is built, so the service may
        // come into being later. While it is null, no video is requested.
        button.OnClick.Add(() => CSUtility.Instance?.showRewardedVideoAds(coins.RewardedVideoComplete, null));
    }

    private static SceneObject Fail(Gameplay_Script_Handler hub)
    {
        var parts = Dialogs.Create(null, "LevelFailDialog", "Oh no!", OutcomeOrder, new Vector2(680, 400), icon: UiIcons.Paw);
        PanelTweens.SlideIn(parts.Card.Owner, 400f);
        GameplayUi.Body(parts.Card, "Message", "That did not work out this time.\nShall we try again?", 40, 580, 120, 32);
        GameplayUi.Labelled(parts.Card, "RestartButton", "Try again", UiPalette.Leaf, UiElements.Bottom, new Vector2(110, 74),
            new Vector2(280, 88), hub.restart_game_play, GameplayIcons.Restart);
        GameplayUi.Labelled(parts.Card, "HomeButton", "Home", UiPalette.Orange, UiElements.Bottom, new Vector2(-170, 74),
            new Vector2(200, 88), hub.home, UiIcons.House, 28f);
        parts.Root.SetActive(false);
        return parts.Root;
    }

    /// <summary>
    /// Its order of 35 puts it over an outcome dialog but under the double-reward offer.
    /// </summary>
    private static SceneObject RateUs(Gameplay_Script_Handler hub)
    {
        var parts = Dialogs.Create(null, "RateUsDialog", "Enjoying it?", RateOrder, new Vector2(640, 400), icon: UiIcons.Heart);
        Stars(parts.Card, 70);
        GameplayUi.Body(parts.Card, "Message", "Tell other dog lovers about Woofhold!", -10, 560, 70, 30);
        GameplayUi.Labelled(parts.Card, "RateButton", "Rate", UiPalette.Leaf, UiElements.Bottom, new Vector2(130, 70), ButtonSize,
            hub.rateUSButton, UiIcons.Star);
        GameplayUi.Labelled(parts.Card, "NotNowButton", "Not now", UiPalette.Locked, UiElements.Bottom, new Vector2(-130, 70), ButtonSize,
            hub.not_now_rate, null, 28f);
        parts.Root.SetActive(false);
        return parts.Root;
    }

    /// <summary>
    /// Both mode panels come from here and differ in their object name, texts and jump target. The
    /// title parameter is the headline inside the card, while the dialog's own heading is fixed;
    /// jump is the caption of the button that runs jumpToMode. Next goes through the same hub
    /// handler as in the level-complete dialog.
    /// </summary>
    private static SceneObject ModeUnlocked(Gameplay_Script_Handler hub, string name, string title, string message, string jump,
        Action jumpToMode)
    {
        var parts = Dialogs.Create(null, name, "New mode!", OutcomeOrder, new Vector2(780, 480), icon: UiIcons.Sparkle);
        GameplayUi.Body(parts.Card, "Title", title, 120, 680, 60, 40).Bold = true;
        GameplayUi.Body(parts.Card, "Message", message, 55, 660, 70, 28);
        GameplayUi.CoinCounter(parts.Card, "Coins", UiElements.Center, new Vector2(0, -25), wait: 0.4f);
        GameplayUi.Round(parts.Card, "HomeButton", UiIcons.House, UiPalette.Orange, UiElements.Bottom, new Vector2(-260, 74), hub.home, 84f);
        GameplayUi.Labelled(parts.Card, "NextButton", "Next", UiPalette.Honey, UiElements.Bottom, new Vector2(-60, 74), new Vector2(220, 88),
            hub.next_button_pressed, UiIcons.ChevronRight);
        GameplayUi.Labelled(parts.Card, "JumpButton", jump, UiPalette.Leaf, UiElements.Bottom, new Vector2(195, 74), new Vector2(240, 88),
            jumpToMode, UiIcons.Play);
        parts.Root.SetActive(false);
        return parts.Root;
    }

    // Shown over the outcome dialog: a smaller card lower down and a lighter veil, so the dialog stays readable behind it.
    private static SceneObject Offer(Gameplay_Script_Handler hub)
    {
        var parts = Dialogs.Create(null, "DoubleRewardOffer", "Double it!", OfferOrder, new Vector2(560, 320), icon: UiIcons.Coin);
        // Child 0 of the root is the veil behind the card. The lookup relies on Dialogs.Create
        // keeping an Image there, and throws a null reference otherwise.
        parts.Root.Transform.GetChild(0).Owner.GetComponent<Image>()!.Color = UiPalette.Dim.WithAlpha(0.3f);
        parts.Card.Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -90);
        GameplayUi.Body(parts.Card, "Message", "Watch a short video to double all your coins.", 70, 480, 70, 28);
        var ring = UiElements.Board(parts.Card, "Countdown", UiElements.Center, new Vector2(0, -8), new Vector2(80, 80), UiPalette.Honey, radius: 40f);
        // The 5 is just the starting text. No counting happens here; the label is handed over
        // through timer_text.
        hub.timer_text = UiElements.FillLabel(ring.Transform, "Seconds", "5", 42f, UiPalette.Light, bold: true);
        hub.timer_text.Shadow = true;
        GameplayUi.Labelled(parts.Card, "WatchButton", "Watch", UiPalette.Leaf, UiElements.Bottom, new Vector2(115, 26), new Vector2(210, 76),
            hub.watchDoubleReward, UiIcons.Video, 28f);
        GameplayUi.Labelled(parts.Card, "NoThanksButton", "No thanks", UiPalette.Locked, UiElements.Bottom, new Vector2(-115, 26),
            new Vector2(210, 76), hub.nothanks, null, 26f);
        parts.Root.SetActive(false);
        return parts.Root;
    }

    // The revive offer: a video gives half the health back, "not now" ends the level.
    private static SceneObject Revive()
    {
        var parts = Dialogs.Create(null, "RevivePanel", "Ouch!", OutcomeOrder, new Vector2(640, 400), icon: UiIcons.Heart);
        GameplayUi.Body(parts.Card, "Message", "Your puppy took too many bumps.\nWatch a video to play on?", 40, 560, 110, 30);
        // Added before the buttons because they bind to methods of this very instance.
        var revive = parts.Root.AddComponent<Revive_Handler>();
        GameplayUi.Labelled(parts.Card, "ReviveButton", "Revive", UiPalette.Leaf, UiElements.Bottom, new Vector2(125, 70), ButtonSize,
            revive.Show_Rewarded_ad, UiIcons.Video);
        GameplayUi.Labelled(parts.Card, "NotNowButton", "Not now", UiPalette.Locked, UiElements.Bottom, new Vector2(-125, 70), ButtonSize,
            revive.Not_now, null, 28f);
        parts.Root.SetActive(false);
        return parts.Root;
    }

    /// <summary>
    /// Draws three stars around the card's middle, the centre one larger and 14 higher. With y =
    /// 120 they land at (-90, 120), (0, 134) and (90, 120), sized 74, 92 and 74, so neighbours are
    /// 90 - 37 - 46 = 7 apart.
    /// </summary>
    private static void Stars(Transform card, float y)
    {
        for (int i = -1; i <= 1; i++)
            UiElements.Icon(card, "Star", UiIcons.Star, UiPalette.Honey, UiElements.Center, new Vector2(i * 90, y + (i == 0 ? 14 : 0)),
                i == 0 ? 92f : 74f);
    }
}
