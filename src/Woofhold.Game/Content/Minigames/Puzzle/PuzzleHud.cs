using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Minigames.Puzzle;
using Woofhold.Game.Ui;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Minigames.Puzzle;

/// <summary>What the puzzle screen's controls give the scene: their lock (for dialogs) and the completion text.</summary>
public sealed record PuzzleHudParts(InteractionLock Lock, SceneObject CompleteText);

/// <summary>
/// The controls around the board while playing: pause at the left, clear of the top banner, the level's name above the
/// reference photo, hint and shuffle below it, and the hidden "well done" text over the board.
/// </summary>
public static class PuzzleHud
{
    /// <summary>Canvas position of the board's centre (the camera looks at the board left of the screen's middle).</summary>
    public static readonly Vector2 BoardCentre = new(480f, 372f);

    /// <summary>Canvas position of the reference photo's centre.</summary>
    public static readonly Vector2 PhotoCentre = new(985f, 330f);

    public static PuzzleHudParts Build(Transform canvas, PuzzleGameManager manager, string title)
    {
        var hud = Stretched(canvas, "Hud");
        hud.AddComponent<CanvasGroup>();
        var hudLock = hud.AddComponent<InteractionLock>();

        var pause = StyledButtons.IconOnly(hud.Transform, "PauseButton", PuzzleIcons.Pause, UiPalette.Orange, TopLeft, new Vector2(70, -154), 92f);
        pause.OnClick.Add(manager.pause_game_play);

        var banner = Board(hud.Transform, "TitleBoard", BottomLeft, PhotoCentre + new Vector2(0, 232), new Vector2(400, 64), UiPalette.Board, radius: 22f);
        FillLabel(banner.Transform, "Title", title, 30f, UiPalette.Ink, bold: true);
        Centred(banner);

        var hint = StyledButtons.Labelled(hud.Transform, "HintButton", "Hint", UiPalette.Leaf, BottomLeft, PhotoCentre + new Vector2(-112, -250),
            new Vector2(200, 84), PuzzleIcons.Hint);
        hint.OnClick.Add(manager.HintButtonClicked);
        Centred(hint);
        var shuffle = StyledButtons.Labelled(hud.Transform, "ShuffleButton", "Shuffle", UiPalette.Honey, BottomLeft, PhotoCentre + new Vector2(112, -250),
            new Vector2(200, 84), PuzzleIcons.Shuffle, textColor: UiPalette.Ink);
        shuffle.OnClick.Add(manager.ResetBtn);
        Centred(shuffle);

        var done = Board(canvas, "CompleteText", BottomLeft, new Vector2(BoardCentre.X, 150f), new Vector2(440, 110), UiPalette.Leaf, radius: 34f, outline: 4f);
        Centred(done);
        done.Owner.SetActive(false);
        done.RaycastTarget = false;
        done.Owner.AddComponent<CanvasGroup>();
        PanelTweens.PopIn(done.Owner);
        var text = FillLabel(done.Transform, "Text", "Well done!", 52f, UiPalette.Light, bold: true);
        text.Shadow = true;
        return new PuzzleHudParts(hudLock, done.Owner);
    }

    // Positions above are centres measured on the screen.
    private static void Centred(Component element) => element.GetComponent<RectTransform>()!.Pivot = Center;
}
