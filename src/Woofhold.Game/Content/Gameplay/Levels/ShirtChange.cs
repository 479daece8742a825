/*
 * Builds the two halves of the change of clothes. SonAtDoor makes the hidden figure and hands back
 * the material of his shirt; Cupboard takes a shirt material, so the figure has to be built first.
 * Cupboard then gathers the trigger, the folded shirt, the screen fade, the next object and the
 * button prompt into one changeclothes component. The cupboard spot and its prompt both start
 * switched off, so nothing here happens until the spot is activated.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Level 1's change of clothes: the son got muddy on the way in, so the mother fetches a clean
/// shirt (one of Dad's, checked) from the hall cupboard; pressing the button fades out and back in
/// on the son wearing it.
/// </summary>
public static class ShirtChange
{
    /// <summary>
    /// Taken from the son's look, so the plain texture built in SonAtDoor keeps the colour he wears
    /// elsewhere.
    /// </summary>
    public static readonly Color SonShirt = PersonLook.Son.Shirt;
    public static readonly Color DadShirtA = Color.FromHex("#3F6FB5");
    public static readonly Color DadShirtB = Color.FromHex("#F2F0EA");

    /// <summary>The son who waits at the door, in a shirt that can be swapped; hidden until shown.</summary>
    public static (SceneObject Holder, Material Shirt) SonAtDoor(LevelBuild level)
    {
        var holder = level.Props("SonAtDoor", active: false);
        // The shirt's material comes back apart from the figure, so that a later step can change
        // the shirt without searching the model.
        var (son, shirt) = PersonBuilder.BuildInShirt(PersonLook.Son, ShirtTextures.Plain("SonShirt", SonShirt), holder.Transform);
        son.Transform.Position = EnvironmentAnchors.FrontDoor.Ahead(-1.2f) + new Vector3(1.1f, 0, 0);
        son.Transform.Rotation = EulerMath.FromEuler(0, 180f, 0);
        return (holder, shirt);
    }

    /// <summary>The cupboard place in the hall; once the shirt is changed it opens <paramref name="next"/>.</summary>
    public static changeclothes Cupboard(LevelBuild level, Material sonShirt, SceneObject next)
    {
        var spot = new SceneObject("HallCupboard", level.Root);
        spot.Transform.Position = EnvironmentAnchors.Hallway.Position;
        var box = spot.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The width is twice the radius given to the beacon, so the box spans the marked circle.
        // Being 3 high and centred at 1.5, it reaches from the spot's floor up to 3.
        box.Size = new Vector3(LevelBuild.SpotRadius * 2f, 3f, LevelBuild.SpotRadius * 2f);
        box.Center = new Vector3(0, 1.5f, 0);
        LevelBeacons.AddTo(spot, LevelBeacons.Walk, LevelBuild.SpotRadius);

        var folded = new SceneObject("CleanShirt", spot.Transform);
        // The object's origin is the cupboard's top: the 0.9 high box centred at -0.45 runs down
        // to the floor, and the shirt, 0.08 high and centred at 0.04, lies on top.
        folded.Transform.LocalPosition = new Vector3(1.1f, 0.9f, 0.3f);
        var renderer = folded.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .Add(Primitives.Box(), new Vector3(0, -0.45f, 0), scale: new Vector3(0.6f, 0.9f, 0.5f), color: Color.FromHex("#B98B52"))
            .Add(Primitives.Box(), new Vector3(0, 0.04f, 0), scale: new Vector3(0.4f, 0.08f, 0.3f), color: DadShirtA)
            .Build("FoldedShirt");
        renderer.Material = new Material("FoldedShirt");

        var change = spot.AddComponent<changeclothes>();
        change.ClothChangingtrigger = spot;
        change.shirt = folded;
        change.FadeToBlack = level.Hub.fadeToBlack;
        change.levelcompletetrigger = next;
        change.boy_mat = sonShirt;
        change.DadDress = ShirtTextures.Checked("DadShirt", DadShirtA, DadShirtB);
        // Built once the component exists, because the button's click calls back into it. The
        // canvas hangs from the level root, so switching the spot off doesn't take the prompt with
        // it.
        change.ClothChanging2d = Prompt(level.Root, change);
        spot.SetActive(false);
        return change;
    }

    private static SceneObject Prompt(Transform root, changeclothes change)
    {
        var canvas = Canvas("ClothChanging2d", 4, root);
        var card = Board(canvas.Transform, "Card", Bottom, new Vector2(0, 150), new Vector2(520, 170), UiPalette.Cream, radius: 28f, outline: 4f);
        // With the pivot on the bottom edge, the 150 offset is the gap below the card and not the
        // height of its middle.
        card.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        Label(card.Transform, "Text", "He's muddy! Put Dad's clean shirt on him.", 26f, UiPalette.Ink, Top, new Vector2(0, -14), new Vector2(480, 60), bold: true);
        var button = StyledButtons.Labelled(card.Transform, "ChangeShirt", "Change shirt", UiPalette.Leaf, Bottom, new Vector2(0, 18), new Vector2(280, 76),
            UiIcons.Check);
        button.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        button.OnClick.Add(change.ClothChangePressed);
        var shirts = card.Owner.AddComponent<Shirt_handler>();
        shirts.Panels.Add(Icon(card.Transform, "DadShirtIcon", UiIcons.Star, DadShirtA, Left, new Vector2(14, 0), 40f).Owner);
        // The icon is listed in Panels but starts hidden, leaving it to the handler to show.
        shirts.Panels[0].SetActive(false);
        canvas.SetActive(false);
        return canvas;
    }
}
