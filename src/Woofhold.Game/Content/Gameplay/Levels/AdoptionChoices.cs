using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// The two choices of Adoption Day: which of the player's puppies comes home (shown at the pens, beside
/// the pen's button; the dog chosen in the menu comes if the player picks none), and the welcome gifts
/// the family gives the new friend while they celebrate.
/// </summary>
public static class AdoptionChoices
{
    public static readonly string[] GiftNames = { "A treat", "A ball", "A blanket" };

    private static readonly Color[] GiftColours = { Color.FromHex("#C98A4B"), Color.FromHex("#D84A3A"), Color.FromHex("#5B8FD0") };

    /// <summary>The puppy board: a button per dog (locked ones greyed); a choice saves the dog and says so.</summary>
    public static SceneObject PuppyChoice(Transform parent)
    {
        var canvas = Canvas("PuppyChoice", GameplayHud.HudOrder + 1, parent);
        // Across the top, clear of the stick (bottom left) and the pen's button (bottom right).
        var board = Board(canvas.Transform, "Board", Top, new Vector2(0, -128), new Vector2(600, 212), UiPalette.Cream, radius: 28f);
        board.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        Label(board.Transform, "Title", "Which puppy comes home?", 28f, UiPalette.Ink, Top, new Vector2(0, -8), new Vector2(580, 46), bold: true);
        var choice = canvas.AddComponent<dog_selection>();
        var owned = canvas.AddComponent<OwnedDogButtons>();
        for (int i = 0; i < DogSelectionPanelBuilder.DogNames.Length; i++)
        {
            int dog = i;
            var button = StyledButtons.Labelled(board.Transform, "Puppy" + i, DogSelectionPanelBuilder.DogNames[i], UiPalette.Honey, Top,
                new Vector2(i % 2 == 0 ? -142f : 142f, -66 - i / 2 * 70f), new Vector2(272, 62), UiIcons.Paw, 24f, UiPalette.Ink);
            button.OnClick.Add(() => choice.dog_sel(dog));
            // The padlock sits over the paw, clear of the name.
            var padlock = Icon(button.Owner.Transform, "Lock", UiIcons.Lock, UiPalette.Ink, Left, new Vector2(40, 0), 40f);
            owned.buttons.Add(button);
            owned.locks.Add(padlock.Owner);
        }
        choice.next_trigger = ChosenNotice(parent);
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// The gift board of the celebration: each gift pressed appears by the new friend and counts as an
    /// item press; the first press brings the end of the day 2.5 s later, the third clears the board.
    /// </summary>
    public static SceneObject WelcomeGifts(Transform parent, Transform shot, Vector3 besideTheDog)
    {
        var canvas = Canvas("WelcomeGifts", GameplayHud.HudOrder + 1, parent);
        var board = Board(canvas.Transform, "Board", Right, new Vector2(-40, 40), new Vector2(360, 330), UiPalette.Cream, radius: 28f);
        board.GetComponent<RectTransform>()!.Pivot = new Vector2(1f, 0.5f);
        Label(board.Transform, "Title", "Welcome gifts!", 30f, UiPalette.Ink, Top, new Vector2(0, -14), new Vector2(340, 50), bold: true);
        var counter = canvas.AddComponent<item_selection>();
        for (int i = 0; i < GiftNames.Length; i++)
        {
            var gift = GiftProp(shot, i, besideTheDog + new Vector3(-1.05f - i * 0.2f, 0, 0.13f + i * 0.29f));
            var button = StyledButtons.Labelled(board.Transform, "Gift" + i, GiftNames[i], UiPalette.Leaf, Top, new Vector2(0, -100 - i * 80f),
                new Vector2(300, 70), UiIcons.Heart, 28f);
            var self = button.Owner;
            button.OnClick.Add(() =>
            {
                self.SetActive(false);
                gift.SetActive(true);
                SoundManager_Script.instance?.PlaySound(GameSound.BonePickup);
                counter.counter();
            });
        }
        return canvas;
    }

    private static SceneObject ChosenNotice(Transform parent)
    {
        var canvas = Canvas("PuppyChosen", SpeechBubble.Order, parent);
        var board = Board(canvas.Transform, "Board", Center, new Vector2(0, 160), new Vector2(560, 90), UiPalette.Leaf, radius: 30f);
        FillLabel(board.Transform, "Text", "Good choice! Now open the pen.", 32f, UiPalette.Light, bold: true).Shadow = true;
        canvas.AddComponent<Disable_Obj>().wait_ = 3f;
        canvas.SetActive(false);
        return canvas;
    }

    // A treat, a ball and a folded blanket, each hidden until given.
    private static SceneObject GiftProp(Transform parent, int kind, Vector3 at)
    {
        var prop = new SceneObject("GiftProp" + kind, parent);
        prop.Transform.Position = at;
        var mesh = new MeshBuilder();
        switch (kind)
        {
            case 0:
                mesh.Add(Primitives.Box(), new Vector3(0, 0.05f, 0), scale: new Vector3(0.3f, 0.08f, 0.08f), color: GiftColours[0]);
                foreach (float x in new[] { -0.16f, 0.16f })
                    mesh.Add(Primitives.Sphere(), new Vector3(x, 0.06f, 0), scale: new Vector3(0.13f), color: GiftColours[0]);
                break;
            case 1:
                mesh.Add(Primitives.Sphere(), new Vector3(0, 0.12f, 0), scale: new Vector3(0.24f), color: GiftColours[1]);
                break;
            default:
                mesh.Add(Primitives.Box(), new Vector3(0, 0.06f, 0), scale: new Vector3(0.5f, 0.12f, 0.36f), color: GiftColours[2]);
                break;
        }
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.Build("WelcomeGift" + kind);
        renderer.Material = new Material("WelcomeGift");
        prop.SetActive(false);
        return prop;
    }
}
