/*
 * Builds the homework sheet and returns its HomeWorkHandler, which sits on the screen's root and
 * receives every click. Each row adds a picture, a right and a wrong word button, and one entry to
 * each of the handler's four lists, so a row number is a valid index into all of them. The OK
 * button and the answer marks start hidden.
 */
using Woofhold.Game.Shared;
using Woofhold.Game.Content.Sounds;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Minigames;
using Woofhold.Game.Minigames.Homework;

namespace Woofhold.Game.Content.Minigames.Homework;

/// <summary>The homework sheet: three animal pictures, each with the right name and a wrong one, and the OK button.</summary>
public static class HomeworkScreenBuilder
{
    /// <summary>
    /// RightFirst puts the right word in the left column, so its place varies from row to row.
    /// </summary>
    private static readonly (string Right, string Wrong, bool RightFirst)[] Rows =
    {
        ("Cat", "Cow", true), ("Dog", "Duck", false), ("Owl", "Fox", true),
    };

    public static HomeWorkHandler Build(Transform parent)
    {
        var parts = MinigameScreens.Frame(parent, "HomeworkScreen", "Homework", new Vector2(900, 620), UiIcons.Star);
        var card = parts.Card;
        var sheet = parts.Root.AddComponent<HomeWorkHandler>();
        sheet.mStudyCanvas = parts.Root;
        UiElements.Label(card, "Question", "What is in each picture?", 30f, UiPalette.Ink, UiElements.Top, new Vector2(0, -100),
            new Vector2(700, 44), bold: true);
        // Matched to Rows by index, so a new or moved row needs its picture in the same place.
        var pictures = new[] { HomeworkPictures.Cat, HomeworkPictures.Dog, HomeworkPictures.Owl };
        for (int row = 0; row < Rows.Length; row++)
        {
            // Rows sit at y = 110, -20 and -150; frames 116 high leave 14 between them.
            float y = 110 - row * 130;
            var frame = UiElements.Board(card, "Picture" + Rows[row].Right, UiElements.Center, new Vector2(-260, y), new Vector2(130, 116),
                UiPalette.Light, radius: 18f);
            UiElements.Icon(frame.Transform, "Animal", pictures[row], UiPalette.Cocoa, UiElements.Center, Vector2.Zero, 100f);
            float rightX = Rows[row].RightFirst ? 0 : 240, wrongX = Rows[row].RightFirst ? 240 : 0;
            var right = Answer(card, "Right" + Rows[row].Right, Rows[row].Right, new Vector2(rightX, y), UiPalette.Leaf);
            var wrong = Answer(card, "Wrong" + Rows[row].Right, Rows[row].Wrong, new Vector2(wrongX, y), UiPalette.Terracotta);
            // Copied for clarity in the lambdas: a right word reports its row and a wrong one its
            // row plus HomeWorkHandler.Rows. Row 1 thus sends 1 or 1 + Rows, so the two kinds stay
            // apart only while that constant is no smaller than the row count here.
            int r = row;
            right.OnClick.Add(() => sheet.CompareAnswer(r));
            wrong.OnClick.Add(() => sheet.CompareAnswer(r + HomeWorkHandler.Rows));
            sheet.RightButtons.Add(right);
            sheet.WrongButtons.Add(wrong);
            sheet.RightTexture.Add(HomeworkPictures.Tick);
            sheet.WrongTextures.Add(HomeworkPictures.Cross);
        }
        var ok = StyledButtons.Labelled(card, "OkButton", "OK", UiPalette.Leaf, UiElements.Bottom, new Vector2(0, 52), new Vector2(170, 76),
            UiIcons.Check);
        ok.OnClick.Add(sheet.Complete_Pressed);
        sheet.Ok_Button = ok.Owner;
        ok.Owner.SetActive(false);
        sheet.RightSound = MinigameSounds.Source(parts.Root, SoundCatalogue.Shared.Clip(GameSound.QuizRight));
        sheet.WrongSound = MinigameSounds.Source(parts.Root, SoundCatalogue.Shared.Clip(GameSound.QuizWrong));
        return sheet;
    }

    // A word button with a mark (tick or cross) hidden at its right end until the word is chosen.
    private static Button Answer(Transform card, string name, string word, Vector2 position, Color markColor)
    {
        var button = StyledButtons.Labelled(card, name, word, UiPalette.Honey, UiElements.Center, position, new Vector2(210, 92), fontSize: 38f);
        // Both kinds of answer begin with the tick texture; only the tint differs. The cross for
        // wrong words is supplied through the handler's WrongTextures.
        var mark = UiElements.Icon(button.Transform, "Mark", HomeworkPictures.Tick, markColor, UiElements.Right, new Vector2(-6, 20), 70f);
        mark.Owner.SetActive(false);
        return button;
    }
}
