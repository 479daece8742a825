/*
 * Builds the dog selection panel as scene objects and hands the finished pieces to the carousel
 * component characterSelectionDad, which the panel's buttons call from then on. Build lays out the
 * cards, arrows and buttons, gets the unlock dialog and the camera flight from its helpers, and
 * then fills the carousel's fields. The dog number ties everything together: names, coat colours,
 * cards and locks share one order, while the gift cards start at dog 1, because dog 0 starts
 * without a lock. The backdrop's camera must already stand at its resting place, since its pose is
 * recorded here.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Menu;
using Woofhold.Game.Ui;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// The dog selection panel: the carousel shows one dog at a time in the yard, its card row scrolls
/// along the bottom, the arrows step through the dogs, a video unlocks a locked dog, and the select
/// button stores the dog shown and moves on to the customisation panel.
/// </summary>
public static class DogSelectionPanelBuilder
{
    /// <summary>The dogs' names on their cards, in the order of the saved dog choice.</summary>
    public static readonly string[] DogNames = { "Golden retriever", "Dalmatian", "Husky", "Beagle" };

    /// <summary>
    /// Indexed by the same dog number as DogNames, so both arrays must grow together: a name
    /// without a colour here makes the card loop in Build run past the end of this array.
    /// </summary>
    private static readonly Color[] CoatColours =
    {
        Color.FromHex("#D9A142"), Color.FromHex("#3A3430"), Color.FromHex("#7D8590"), Color.FromHex("#C27B38"),
    };

    /// <summary>
    /// The returned record holds the very lists filled here, whereas the carousel gets their
    /// elements through AddRange. A card added to the returned lists later would therefore not
    /// reach the carousel.
    /// </summary>
    public static DogSelectionPanelParts Build(Transform parent, Transform overlays, Menus_Script_Handler menu, InteractionLock screensLock,
        MenuBackdrop backdrop)
    {
        var panel = UiScreens.Panel(parent, "DogSelectionPanel");
        UiScreens.Header(panel, "Choose your dog", menu.backButton_Dogselection, UiIcons.Paw);

        // Half the card's size in pixels, so 11 pixels of corner match the card's rounding of 22 units.
        var selectedCard = UiTextures.RoundedGradient("DogCardSelected", Color.FromHex("#FFE08A"), UiPalette.Honey, 85, 98, 11f);
        var unselectedCard = UiTextures.RoundedGradient("DogCardUnselected", UiPalette.Cream, UiPalette.Paper, 85, 98, 11f);

        // The content is 4 * 190 + 20 = 780 wide in a 600 wide window, which leaves 180 to scroll.
        // The 4 is the number of dogs written by hand, so a fifth dog needs it raised or its card
        // lies beyond the scrollable width.
        var strip = ScrollLists.Create(panel.Transform, "DogCards", BottomLeft, new Vector2(124, 40), new Vector2(600, 220),
            new Vector2(4 * 190f + 20f, 220f), horizontal: true);
        strip.GetComponent<RectTransform>()!.Pivot = BottomLeft;
        var cards = new List<SceneObject>();
        var locks = new List<SceneObject>();
        for (int i = 0; i < DogNames.Length; i++)
        {
            // Cards are 170 wide on a step of 190, which leaves gaps of 20: their left edges fall
            // at 20, 210, 400 and 590, and the last card ends at 760, 20 short of the content's
            // end.
            var card = Board(strip.Content!.Transform, "DogCard" + i, Left, new Vector2(20 + i * 190f, 0), new Vector2(170, 196),
                Color.White, radius: 22f);
            card.GetComponent<RectTransform>()!.Pivot = Left;
            // Dog 0 starts as the dog shown, so it alone gets the selected picture; below, it is
            // also the one whose lock cover is switched off.
            card.Texture = i == 0 ? selectedCard : unselectedCard;
            Icon(card.Transform, "Portrait", UiIcons.Paw, CoatColours[i], Top, new Vector2(0, -22), 104f);
            Label(card.Transform, "Name", DogNames[i], 24f, UiPalette.Ink, Bottom, new Vector2(0, 12), new Vector2(156, 50), bold: true);
            var lockImage = Board(card.Transform, "Lock", Center, Vector2.Zero, new Vector2(170, 196), UiPalette.Dim.WithAlpha(0.45f), radius: 22f, outline: 0f);
            // The cover is as large as the card, so it has to let the pointer through to the card
            // beneath it.
            lockImage.RaycastTarget = false;
            Icon(lockImage.Transform, "Padlock", UiIcons.Lock, UiPalette.Light, Center, new Vector2(0, 20), 72f);
            lockImage.Owner.SetActive(i != 0);
            card.Owner.AddComponent<DogCardLift>();
            cards.Add(card.Owner);
            locks.Add(lockImage.Owner);
        }
        AddStripArrows(panel, strip);

        var previous = StyledButtons.IconOnly(panel.Transform, "Previous", UiIcons.ChevronLeft, UiPalette.Orange, Center, new Vector2(40, -10), 92f);
        var next = StyledButtons.IconOnly(panel.Transform, "Next", UiIcons.ChevronRight, UiPalette.Orange, Right, new Vector2(-70, -10), 92f);
        // Both arrows start hidden; the carousel receives them as previous_btn and next_btn.
        previous.Owner.SetActive(false);
        next.Owner.SetActive(false);

        var select = StyledButtons.Labelled(panel.Transform, "Select", "Choose", UiPalette.Leaf, BottomRight, new Vector2(-40, 44),
            new Vector2(300, 96), UiIcons.Check, fontSize: 42f);
        select.GetComponent<RectTransform>()!.Pivot = BottomRight;
        // The component has to exist before the click handlers below can be bound to its methods.
        // Its lists may still be empty at that point, as the handlers run only on a click.
        var carousel = panel.AddComponent<characterSelectionDad>();
        // The carousel's handler is added ahead of the menu's, following the order of the work:
        // store the dog shown, then leave the panel.
        select.OnClick.Add(carousel.select_button);
        select.OnClick.Add(menu.Select_Dog);
        // Shares its corner, offset and size with the select button, so only one of the two should
        // be active at a time. This one starts hidden because dog 0 is shown first and carries no
        // lock.
        var video = StyledButtons.Labelled(panel.Transform, "Video", "Unlock", UiPalette.Honey, BottomRight, new Vector2(-40, 44),
            new Vector2(300, 96), UiIcons.Video, fontSize: 42f, textColor: UiPalette.Ink);
        video.GetComponent<RectTransform>()!.Pivot = BottomRight;
        video.Owner.SetActive(false);
        video.OnClick.Add(carousel.show_rewarded);
        previous.OnClick.Add(carousel.Previous);
        next.OnClick.Add(carousel.Next);
        UiScreens.SetDefault(panel, select);

        var (announcement, gifts) = BuildGiftAnnouncement(overlays, screensLock);
        carousel.characters.AddRange(backdrop.Dogs);
        carousel.cameraFlight = BuildCameraFlight(panel, backdrop);
        carousel.DogSelCards.AddRange(cards);
        carousel.locks.AddRange(locks);
        carousel.previous_btn = previous.Owner;
        carousel.next_btn = next.Owner;
        carousel.select_btn = select.Owner;
        carousel.video_btn = video.Owner;
        carousel.Dog_Unlocking_Anim = announcement;
        // Entry 0 here belongs to dog 1, so the gift card of a dog sits at its number minus one.
        carousel.Dog_cards.AddRange(gifts);
        carousel.selectedIm = selectedCard;
        carousel.unSelectedIm = unselectedCard;
        return new DogSelectionPanelParts(panel, cards, locks, previous.Owner, next.Owner, select.Owner, video.Owner,
            announcement, gifts, selectedCard, unselectedCard);
    }

    /// <summary>
    /// Where the camera looks at the dog stand from while the carousel is open: the panel's opening
    /// flight comes in close, and each arrow swings it on round the stand (wrapping), so every new dog
    /// is seen from a fresh side. The dog stays right of the arrows, clear of the cards and the buttons.
    /// </summary>
    public static readonly (Vector3 Eye, Vector3 LookAt)[] CarouselViews =
    {
        (new(0.35f, 1.2f, -4.9f), new(0.7f, 0.74f, -1.3f)),
        (new(3.0f, 1.35f, -5.5f), new(-0.7f, 0.72f, -1.3f)),
        (new(-0.9f, 0.95f, -4.3f), new(1.05f, 0.62f, -1.0f)),
    };

    public const float OpeningFlightSeconds = 1.1f;
    public const float SwingSeconds = 0.8f;

    // The menu camera flies while the panel is open and glides back to its place when the panel closes.
    private static CutsceneTweener BuildCameraFlight(SceneObject panel, MenuBackdrop backdrop)
    {
        // The camera needs a parent, as the home marker and the views are placed under it rather
        // than under the panel.
        var camera = backdrop.Camera.Owner.Transform;
        var yard = camera.Parent!;
        // Copies the camera's pose at build time into a separate object, because the camera's own
        // transform changes during the flights and could not serve as the place to return to.
        var home = new SceneObject("CarouselHome", yard);
        home.Transform.Position = camera.Position;
        home.Transform.Rotation = camera.Rotation;

        var flight = new SceneObject("CarouselFlight", panel.Transform);
        var start = flight.AddComponent<CameraFlightStart>();
        start.cameraObject = camera;
        start.start = home.Transform;
        var tweener = flight.AddComponent<CutsceneTweener>();
        tweener.cameraObject = camera;
        for (int i = 0; i < CarouselViews.Length; i++)
        {
            // The position is set before LookAt, which works out the rotation from where the
            // object stands.
            var view = new SceneObject("CarouselView" + i, yard);
            view.Transform.Position = CarouselViews[i].Eye;
            view.Transform.LookAt(CarouselViews[i].LookAt);
            // The duration belongs to the view flown to, so view 0 keeps the longer opening time
            // and views 1 and 2 take the swing time.
            tweener.CameraTransform.Add(new TransitionTween
            {
                endingTransform = view.Transform,
                tweenDuration = i == 0 ? OpeningFlightSeconds : SwingSeconds,
            });
        }
        return tweener;
    }

    /// <summary>
    /// Each arrow is tied to the scroll system twice: through the ScrollButton component handed to
    /// the system, and through a click handler. The left arrow spans 40 to 108, the strip 124 to
    /// 724, and the right arrow starts at 740, so both gaps are 16. The height of 150 is the
    /// strip's middle, 40 + 220 / 2.
    /// </summary>
    private static void AddStripArrows(SceneObject panel, ScrollView strip)
    {
        var system = strip.Owner.AddComponent<ScrollViewSystem>();
        system.scroll_Speed = 0.5f;
        var left = StyledButtons.IconOnly(panel.Transform, "CardsLeft", UiIcons.ChevronLeft, UiPalette.Cocoa, BottomLeft, new Vector2(40, 150), 68f);
        var right = StyledButtons.IconOnly(panel.Transform, "CardsRight", UiIcons.ChevronRight, UiPalette.Cocoa, BottomLeft, new Vector2(740, 150), 68f);
        left.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        right.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        system.leftButton = left.Owner.AddComponent<ScrollButton>();
        system.rightButton = right.Owner.AddComponent<ScrollButton>();
        left.OnClick.Add(system.ScrollLeft);
        right.OnClick.Add(system.ScrollRight);
    }

    /// <summary>
    /// One dialog serves three dogs: the gift cards lie on top of each other and all start hidden,
    /// so whoever opens the dialog must also switch on the one card that applies.
    /// </summary>
    private static (SceneObject Root, List<SceneObject> Gifts) BuildGiftAnnouncement(Transform overlays, InteractionLock screensLock)
    {
        var dialog = Dialogs.Create(overlays, "DogUnlockingAnim", "A new friend!", 6, new Vector2(560, 420), screensLock, UiIcons.Paw);
        PanelTweens.SlideIn(dialog.Card.Owner, 380f);
        var gifts = new List<SceneObject>();
        // Starts at 1 because dog 0 has no gift card. The upper bound is the last index of
        // DogNames and must follow it.
        for (int dog = 1; dog <= 3; dog++)
        {
            var gift = Placed(dialog.Card, "GiftDog" + dog, Center, new Vector2(0, 20), new Vector2(480, 220));
            Icon(gift.Transform, "Portrait", UiIcons.Paw, CoatColours[dog], Top, new Vector2(0, -60), 110f);
            Label(gift.Transform, "Text", $"The {DogNames[dog].ToLowerInvariant()} wants to play with you!", 28f,
                UiPalette.Ink, Bottom, new Vector2(0, 20), new Vector2(460, 80), bold: true);
            gift.SetActive(false);
            gifts.Add(gift);
        }
        var ok = StyledButtons.Labelled(dialog.Card, "Ok", "Yay!", UiPalette.Leaf, Bottom, new Vector2(0, 36), new Vector2(220, 80), UiIcons.Check);
        ok.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        ok.OnClick.Add(() =>
        {
            dialog.Root.SetActive(false);
            // Clears whichever card was showing, so that the next announcement does not open with
            // two texts over each other.
            foreach (var g in gifts) g.SetActive(false);
        });
        dialog.Root.SetActive(false);
        return (dialog.Root, gifts);
    }
}
