using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Minigames.Piano;

/// <summary>
/// The on-screen keyboard around <see cref="piano"/>: keys play from the mouse or from the computer's
/// keys (A S D F G H J K white, W E T Y U black), the next note of the tune glows, and playing the whole
/// tune in order ends the level. Its screen holds the player still (<see cref="MinigameScreenShown"/>), so the
/// letter keys play rather than walk.
/// </summary>
public sealed class PianoKeyboard : Script
{
    public static readonly Key[] WhiteKeys = { Key.A, Key.S, Key.D, Key.F, Key.G, Key.H, Key.J, Key.K };
    public static readonly Key[] BlackKeys = { Key.W, Key.E, Key.T, Key.Y, Key.U };

    public const float LevelEndDelay = 2f;

    public piano? keys;

    /// <summary>The tune to play: white key numbers (0 to 7) in order.</summary>
    public List<int> tune = new();

    /// <summary>The glow laid over the white key to press next.</summary>
    public SceneObject? nextGlow;

    public Text? progressText;

    [NotCopied] public int played;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    public bool TuneDone => played >= tune.Count;

    protected override void OnEnabled() => ShowNext();

    protected override void OnFrame()
    {
        if (keys is null) return;
        for (int i = 0; i < WhiteKeys.Length && i < keys.Whitekeys.Count; i++)
            if (Input.WentDown(WhiteKeys[i])) White(i);
        for (int i = 0; i < BlackKeys.Length && i < keys.Blackkeys.Count; i++)
            if (Input.WentDown(BlackKeys[i])) Black(i);
    }

    /// <summary>White key <paramref name="index"/> was pressed (by the mouse or the keyboard).</summary>
    public void White(int index)
    {
        if (keys is null || index < 0 || index >= keys.Whitekeys.Count) return;
        keys.Whitekeyspressed(keys.Whitekeys[index]);
        Flash(keys.Whitekeys[index]);
        if (TuneDone) return;
        if (tune[played] == index)
        {
            played++;
            ShowNext();
            if (TuneDone) Hub?.level_complete_dailoug(LevelEndDelay);
        }
    }

    public void Black(int index)
    {
        if (keys is null || index < 0 || index >= keys.Blackkeys.Count) return;
        keys.blackkeyspressed(keys.Blackkeys[index]);
        Flash(keys.Blackkeys[index]);
    }

    private void ShowNext()
    {
        if (progressText is not null) progressText.Value = $"{Math.Min(played, tune.Count)} / {tune.Count}";
        if (nextGlow is null || keys is null) return;
        if (TuneDone)
        {
            nextGlow.SetActive(false);
            return;
        }
        var key = keys.Whitekeys[tune[played]].GetComponent<RectTransform>();
        var glow = nextGlow.GetComponent<RectTransform>();
        if (key is not null && glow is not null) glow.AnchoredPosition = new System.Numerics.Vector2(key.AnchoredPosition.X, glow.AnchoredPosition.Y);
        nextGlow.SetActive(true);
    }

    private static void Flash(SceneObject key)
    {
        if (key.GetComponent<KeyFlash>() is { } flash) flash.Flash();
    }
}
