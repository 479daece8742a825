/*
 * Builds the hidden piano screen and returns the PianoKeyboard that receives its key presses.
 * Build takes a frame from MinigameScreens, puts the key lists and the keyboard component on its
 * root, then lays the white keys, the glow and the black keys on one keybed. Key makes the face,
 * button, flash and sound of a single key; Build adds its letter and press handler. The index of a
 * key ties its note, printed letter, place in the key list and the number sent to the keyboard
 * together.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Minigames;
using Woofhold.Game.Shared;
using Woofhold.Game.Minigames.Piano;

namespace Woofhold.Game.Content.Minigames.Piano;

/// <summary>
/// The piano's keyboard: one octave from middle C, eight white keys and five black ones, each with its
/// synthesized note, the computer key that plays it printed on it, and a glow over the next note of the tune.
/// </summary>
public static class PianoScreenBuilder
{
    private const float WhiteWidth = 96f;
    private const float WhiteHeight = 270f;
    /// <summary>
    /// Entry i here, in WhiteNames and in PianoKeyboard.WhiteKeys describes the same key, so the
    /// three must keep one order and length. The numbers are MIDI notes, 60 being middle C.
    /// </summary>
    private static readonly int[] WhiteNotes = { 60, 62, 64, 65, 67, 69, 71, 72 };
    private static readonly string[] WhiteNames = { "C", "D", "E", "F", "G", "A", "B", "C" };

    // Black keys sit after white keys 0, 1, 3, 4 and 5.
    private static readonly (int After, int Note)[] BlackNotes = { (0, 61), (1, 63), (3, 66), (4, 68), (5, 70) };

    /// <summary>"Twinkle, twinkle, little star": C C G G A A G.</summary>
    public static readonly int[] Tune = { 0, 0, 4, 4, 5, 5, 4 };

    public static PianoKeyboard Build(Transform parent)
    {
        var parts = MinigameScreens.Frame(parent, "PianoScreen", "Play a tune", new Vector2(960, 560), UiIcons.Note);
        var card = parts.Card;
        var keys = parts.Root.AddComponent<piano>();
        var keyboard = parts.Root.AddComponent<PianoKeyboard>();
        keyboard.keys = keys;
        keyboard.tune.AddRange(Tune);
        // The tune holds white-key indexes, not MIDI notes: 0 0 4 4 5 5 4 prints as "C C G G A A
        // G".
        string sheet = string.Join(" ", Tune.Select(i => WhiteNames[i]));
        UiElements.Label(card, "Sheet", "Twinkle, twinkle: " + sheet, 30f, UiPalette.Ink, UiElements.Top, new Vector2(-60, -100),
            new Vector2(700, 44), bold: true);
        keyboard.progressText = UiElements.Label(card, "Progress", "", 30f, UiPalette.Leaf, UiElements.Top, new Vector2(360, -100),
            new Vector2(140, 44), bold: true);

        // The width counts eight white keys literally (96 * 8 + 24 = 792), so a longer WhiteNotes
        // needs a change here and in the left edge below.
        var bed = UiElements.Board(card, "Keybed", UiElements.Bottom, new Vector2(0, 40), new Vector2(WhiteWidth * 8 + 24, WhiteHeight + 24),
            UiPalette.Ink, radius: 12f);
        // Centre of the first white key: the eight centres run from -336 to 336 in steps of 96.
        float left = -WhiteWidth * 3.5f;
        var glow = UiElements.Placed(bed.Transform, "NextNote", UiElements.Bottom, new Vector2(0, 70), new Vector2(WhiteWidth - 24, 26));
        for (int i = 0; i < WhiteNotes.Length; i++)
        {
            // A for loop's variable is shared by its lambdas; without this copy every white key
            // would send 8.
            int index = i;
            var key = Key(bed.Transform, "White" + i, new Vector2(left + i * WhiteWidth, 0), new Vector2(WhiteWidth - 4, WhiteHeight),
                Color.FromHex("#FFFDF6"), WhiteNotes[i]);
            UiElements.Label(key.Transform, "Letter", PianoKeyboard.WhiteKeys[i].ToString(), 26f, UiPalette.Locked, UiElements.Bottom,
                new Vector2(0, 22), new Vector2(60, 34), bold: true);
            UiElements.Label(key.Transform, "Name", WhiteNames[i], 22f, UiPalette.Cocoa, UiElements.Bottom, new Vector2(0, 100),
                new Vector2(60, 30));
            key.GetComponent<Button>()!.OnClick.Add(() => keyboard.White(index));
            keys.Whitekeys.Add(key);
        }
        var glowImage = glow.AddComponent<Image>();
        glowImage.Color = UiPalette.Honey.WithAlpha(0.75f);
        glowImage.CornerRadius = 14f;
        glowImage.RaycastTarget = false;
        // Moved after the white keys but before the black ones exist, so the glow lies over the
        // former and under the latter.
        glow.Transform.SetAsLastSibling();
        keyboard.nextGlow = glow;
        for (int i = 0; i < BlackNotes.Length; i++)
        {
            int index = i;
            // Half a step past a white key's centre is the seam to the next: After 0 gives -336 +
            // 48 = -288, between -336 and -240.
            float x = left + (BlackNotes[i].After + 0.5f) * WhiteWidth;
            var key = Key(bed.Transform, "Black" + i, new Vector2(x, WhiteHeight * 0.38f), new Vector2(58, WhiteHeight * 0.6f),
                Color.FromHex("#2B211B"), BlackNotes[i].Note);
            UiElements.Label(key.Transform, "Letter", PianoKeyboard.BlackKeys[i].ToString(), 22f, UiPalette.Light, UiElements.Bottom,
                new Vector2(0, 20), new Vector2(50, 30), bold: true);
            key.GetComponent<Button>()!.OnClick.Add(() => keyboard.Black(index));
            keys.Blackkeys.Add(key);
        }
        return keyboard;
    }

    private static SceneObject Key(Transform bed, string name, Vector2 position, Vector2 size, Color color, int midi)
    {
        // Placed elements pivot on their anchor: the key stands on the keybed's floor.
        var key = UiElements.Placed(bed, name, UiElements.Bottom, position + new Vector2(0, 12), size);
        var face = key.AddComponent<Image>();
        face.Color = color;
        face.CornerRadius = 8f;
        face.Outline = 2f;
        face.OutlineColor = UiPalette.Shade(color, 0.5f);
        var button = key.AddComponent<Button>();
        button.TargetGraphic = face;
        var flash = key.AddComponent<KeyFlash>();
        flash.face = face;
        flash.normal = color;
        var note = key.AddComponent<AudioSource>();
        note.Clip = SoundCatalogue.Shared.PianoKey(midi);
        note.Volume = 0.9f;
        return key;
    }
}
