using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Minigames.Homework;

/// <summary>
/// The homework sheet: a row each for the cat, the dog and the owl, with a right and a wrong answer. A
/// right answer earns its tick and locks the row's wrong answer; a wrong one gets a cross and can be
/// followed by the right one. With all three rows right the OK button shows and ends the level.
/// Each row's right answer counts once, however often it is pressed.
/// </summary>
public sealed class HomeWorkHandler : Script
{
    public const int Rows = 3;

    public List<Button> RightButtons = new();
    public List<Button> WrongButtons = new();
    public List<Texture> RightTexture = new();
    public List<Texture> WrongTextures = new();
    public SceneObject? Ok_Button;
    public SceneObject? mStudyCanvas;
    public AudioSource? RightSound;
    public AudioSource? WrongSound;
    [NotCopied] private readonly bool[] _marked = new bool[Rows];

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    /// <summary>The picture a chosen answer button shows: its child image named "Mark".</summary>
    public static Image? MarkOf(Button? button) =>
        button?.Owner.GetComponentsInChildren<Image>(includeInactive: true).FirstOrDefault(i => i.Name == "Mark");

    /// <summary>The handler of all six answer buttons, with the button's <see cref="Options"/> number.</summary>
    public void CompareAnswer(int value)
    {
        Log.Info("value =" + value);
        var hub = Hub;
        if (value is >= 0 and < Rows)
        {
            if (_marked[value]) return;
            _marked[value] = true;
            Mark(RightButtons, RightTexture, value);
            if (value < WrongButtons.Count) WrongButtons[value].Interactable = false;
            RightSound?.Play();
            if (hub is not null) hub.options_count++;
        }
        else if (value is >= Rows and < 2 * Rows)
        {
            Mark(WrongButtons, WrongTextures, value - Rows);
            WrongSound?.Play();
            Log.Info("wrong value =" + value);
        }
        if (hub is { options_count: Rows }) Ok_Button?.SetActive(true);
    }

    /// <summary>The OK button: done when every row is right.</summary>
    public void Complete_Pressed()
    {
        var hub = Hub;
        if (hub is null || hub.options_count != Rows) return;
        // The hub's fade runs to black and back; the overlay alone would stay black over the complete dialog.
        hub.StartSequence(hub.initFadeToBlack(1f));
        hub.level_complete_dailoug(2f);
        mStudyCanvas?.SetActive(false);
    }

    private static void Mark(List<Button> buttons, List<Texture> pictures, int row)
    {
        if (row >= buttons.Count || row >= pictures.Count || MarkOf(buttons[row]) is not { } mark) return;
        mark.Texture = pictures[row];
        mark.Owner.SetActive(true);
    }
}
