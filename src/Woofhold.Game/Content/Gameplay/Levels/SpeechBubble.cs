using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>A line of dialogue at the bottom of the screen: who speaks and what they say. Off until a task shows it.</summary>
public static class SpeechBubble
{
    public const int Order = 12;

    public static SceneObject Build(Transform parent, string name, string speaker, string line)
    {
        var canvas = UiElements.Canvas(name, Order, parent);
        var board = UiElements.Board(canvas.Transform, "Bubble", UiElements.Bottom, new Vector2(0, 190), new Vector2(820, 120),
            UiPalette.Cream.WithAlpha(0.96f), radius: 30f);
        var tag = UiElements.Board(board.Transform, "Speaker", UiElements.TopLeft, new Vector2(120, 0), new Vector2(200, 48), UiPalette.Orange,
            radius: 20f);
        UiElements.FillLabel(tag.Transform, "Name", speaker, 26f, UiPalette.Light, bold: true).Shadow = true;
        UiElements.Label(board.Transform, "Line", line, 30f, UiPalette.Ink, UiElements.Center, new Vector2(0, -8), new Vector2(760, 80));
        canvas.SetActive(false);
        return canvas;
    }
}
