/*
 * Assembles the services object in code and returns its facade, with the panels attached but
 * hidden. Build adds the ad, review and notification components to one root, fills in the facade's
 * settings, then has a helper make each panel under a shared canvas and hands the results to the
 * facade. The rate-us dialog holds two cards from the same layout method, one for each
 * orientation. Every panel is switched off once its children and references are in place, so
 * showing one later takes an explicit activation.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;
using static Woofhold.Engine.UiFactory;
using static Woofhold.Game.Content.Splash.UiParts;

namespace Woofhold.Game.Content.Services;

/// <summary>
/// The services object of the splash scene: the facade with its ad controllers and review manager,
/// and their panels (the app-open backdrop, the rewarded-interstitial countdown and the rate-us dialog
/// in portrait and landscape layouts). The scripts keep it across scene loads themselves.
/// </summary>
public static class ServicesRig
{
    // The game's own ad units; in test mode the facade swaps them for the ad network's test units.
    public const string OpenAdUnit = "woofhold/app-open-start";
    public const string SimpleBannerUnit = "woofhold/banner-top";
    public const string BigBannerUnit = "woofhold/banner-rectangle";
    public const string InterstitialUnit = "woofhold/interstitial-between-screens";
    public const string RewardedVideoUnit = "woofhold/rewarded-video";
    public const string RewardedInterstitialUnit = "woofhold/rewarded-interstitial";

    private static readonly Color Ink = new(0.16f, 0.13f, 0.1f);
    private static readonly Color Cream = new(0.99f, 0.97f, 0.92f);
    private static readonly Color Honey = new(0.98f, 0.72f, 0.2f);
    private static readonly Color Leaf = new(0.2f, 0.55f, 0.4f);
    private static readonly Color StarGrey = new(0.8f, 0.79f, 0.76f);

    /// <summary>
    /// Every call creates a whole new services object, canvas and panels included; nothing here
    /// looks for an existing one.
    /// </summary>
    public static CSUtility Build()
    {
        var root = new SceneObject("Services");
        var facade = root.AddComponent<CSUtility>();
        root.AddComponent<CSBanners>();
        root.AddComponent<CSInterestitials>();
        root.AddComponent<CSRewardedVideo>();
        root.AddComponent<CSRewardedInterestitial>();
        root.AddComponent<CSOpenAds>();
        var review = root.AddComponent<CSGooglePlayReviewManager>();
        review.EnableInAppReview = true;
        root.AddComponent<TestNotifications>();

        // Scene names are read from GameScenes instead of being typed again, so a renamed scene
        // stays in step with the facade.
        facade.SplashSceneName = GameScenes.Splash.Name;
        facade.MainMenuSceneName = GameScenes.MainMenu.Name;
        facade.GetValuesFromFirebase = true;
        facade.EnableLogs = true;
        facade.EnableTestMode = true;
        facade.EnableOpenAds = true;
        facade.EnableRewardedInterestitial = true;
        facade.EnableQualityControl = true;
        facade.UserReviewLevelNo = 5;
        facade.OpenAdID = OpenAdUnit;
        facade.SimpleBannerId = SimpleBannerUnit;
        facade.BigBanner_Id = BigBannerUnit;
        facade.Interestitial_Id = InterstitialUnit;
        facade.RewardedVideo_Id = RewardedVideoUnit;
        facade.RewardedInterestitial_Id = RewardedInterstitialUnit;

        // The canvas is a child of the root, so the panels share the lifetime of the services
        // object, and the references given to the facade below stay valid as long as it does.
        var canvas = Canvas("ServicesCanvas", 1000, root.Transform).Transform;
        facade.OpenAdBG = BuildOpenAdBackdrop(canvas);
        facade.RewardPanel = BuildRewardPanel(canvas);
        facade.RateUsDialog = BuildRateUsDialog(canvas);
        return facade;
    }

    /// <summary>
    /// Returns the owner of the full-screen fill, so activating that one object shows or hides the
    /// backdrop together with both labels.
    /// </summary>
    private static SceneObject BuildOpenAdBackdrop(Transform canvas)
    {
        var bg = Fill(canvas, "OpenAdBG", new Color(0.98f, 0.9f, 0.72f)).Owner;
        Label(bg.Transform, "Title", "Woofhold", Center, new Vector2(0, 40), new Vector2(800, 110), 84f, Ink, bold: true);
        Label(bg.Transform, "Note", "Just a moment...", Center, new Vector2(0, -50), new Vector2(800, 50), 30f, Ink);
        bg.SetActive(false);
        return bg;
    }

    private static RewardedInterPanel BuildRewardPanel(Transform canvas)
    {
        var dim = Fill(canvas, "RewardedInterPanel", new Color(0, 0, 0, 0.6f)).Owner;
        // The panel component sits on the dim layer rather than on the card, so the object that is
        // switched on and off is the one that covers the screen.
        var panel = dim.AddComponent<RewardedInterPanel>();
        var card = Box(dim.Transform, "Card", Center, Vector2.Zero, new Vector2(640, 400), Cream, 24f).Transform;
        Label(card, "Heading", "Reward on its way", TopCenter, new Vector2(0, -50), new Vector2(580, 50), 36f, Ink, bold: true);
        // Starts empty; the label is handed to the panel so that the message can be set when an
        // offer is shown.
        panel.RewardMsg = Label(card, "RewardMsg", "", TopCenter, new Vector2(0, -110), new Vector2(580, 60), 26f, Ink);
        Label(card, "Hint", "A short ad starts in", Center, new Vector2(0, 30), new Vector2(580, 36), 24f, new Color(0.4f, 0.37f, 0.33f));
        // The 5 is just the initial text. The panel keeps this label as msg, and the hint above it
        // reads as the first half of the same sentence.
        panel.msg = Label(card, "Seconds", "5", Center, new Vector2(0, -35), new Vector2(200, 80), 64f, Leaf, bold: true);
        var decline = Button(card, "NoThanks", "No thanks", BottomCenter, new Vector2(0, 34), new Vector2(260, 64),
            new Color(0.88f, 0.86f, 0.82f), Ink);
        decline.OnClick.Add(panel.Nothanks);
        dim.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds both cards up front and gives them to the orientation component. Each card is
    /// inactive as well as the dialog, so activating the dialog alone shows the dim layer until a
    /// card is activated too.
    /// </summary>
    private static SceneObject BuildRateUsDialog(Transform canvas)
    {
        var dialog = Fill(canvas, "RateUsDialog", new Color(0, 0, 0, 0.55f)).Owner;
        var layouts = dialog.AddComponent<RateUsOrientationManager>();
        layouts.LandscapeDialog = BuildRateUsLayout(dialog, "LandscapeDialog", new Vector2(820, 420), 92f, portrait: false);
        layouts.PortraitDialog = BuildRateUsLayout(dialog, "PortraitDialog", new Vector2(560, 640), 80f, portrait: true);
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Each card gets its own RateUSManager with its own star list and button, so the two layouts
    /// share no rating widgets. The portrait flag picks offsets, text size and the line break,
    /// while size and starSize set the card and the star row.
    /// </summary>
    private static SceneObject BuildRateUsLayout(SceneObject dialog, string name, Vector2 size, float starSize, bool portrait)
    {
        var card = Box(dialog.Transform, name, Center, Vector2.Zero, size, Cream, 26f).Owner;
        var manager = card.AddComponent<RateUSManager>();
        // Points at the whole dialog and not at this card, so the manager can reach the dim layer
        // and both layouts through it.
        manager.parentObj = dialog;
        var t = card.Transform;
        Label(t, "Title", "Do you like Woofhold?", TopCenter, new Vector2(0, -56), new Vector2(size.X - 60, 56), portrait ? 34f : 38f, Ink, bold: true);
        Label(t, "Body", portrait ? "Tap the stars to tell us\nhow you like looking after your dog." : "Tap the stars to tell us how you like looking after your dog.",
            TopCenter, new Vector2(0, portrait ? -140 : -112), new Vector2(size.X - 60, portrait ? 90 : 44), 24f, new Color(0.38f, 0.35f, 0.31f));

        // Star centres are one star plus 16 apart and symmetric about star 3. In landscape the gap
        // is 108, so the centres run from -216 to 216 and the row is 524 wide on an 820 card; in
        // portrait it is 96, giving 464 on 560.
        float gap = starSize + 16f;
        for (int i = 1; i <= 5; i++)
        {
            var x = (i - 3) * gap;
            // The transparent box is the button's target graphic; the visible grey and gold stars
            // are its children.
            var slot = Box(t, "Star" + i, Center, new Vector2(x, portrait ? 10 : 4), new Vector2(starSize, starSize), Color.Clear);
            var button = slot.Owner.AddComponent<Button>();
            button.TargetGraphic = slot;
            var model = slot.Owner.AddComponent<EmptyStarModel>();
            model.manager = manager;
            // The index counts from 1, while filledStars counts from 0: star 1 is filledStars[0].
            // The loop must therefore add the stars in ascending order.
            model.currentIndex = i;
            Star(slot.Transform, "Empty", Center, Vector2.Zero, starSize, StarGrey);
            var filled = Star(slot.Transform, "Filled", Center, Vector2.Zero, starSize, Honey);
            // The gold star lies over the grey one at the same place and size, so switching it on
            // or off is enough to change the look of the slot.
            filled.SetActive(false);
            manager.filledStars.Add(filled);
        }

        var close = Button(t, "NotNow", RateUSManager.NotNowLabel, BottomCenter, new Vector2(0, portrait ? 70 : 56), new Vector2(280, 68), Leaf, Color.White);
        manager.NotNowBtn = close;
        // The caption is a child of the button, so it is looked up there; includeInactive lets the
        // search succeed whatever the active state of the button's objects.
        manager.NotNowButtonTxt = close.Owner.GetComponentInChildren<Text>(includeInactive: true);
        card.SetActive(false);
        return card;
    }
}
