using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Piano;

/// <summary>
/// The piano's keys: a pressed key plays its note and the note is cut 0.04 seconds later, a short
/// plucked sound. The last black and the last white key are remembered apart, so a cut of one kind
/// never stops a note of the other.
/// </summary>
public sealed class piano : Script
{
    public const float NoteSeconds = 0.04f;

    public List<SceneObject> Blackkeys = new();
    public List<SceneObject> Whitekeys = new();
    [NotCopied] public AudioSource? audioSource;
    [NotCopied] public AudioSource? audioSource1;

    public void blackkeyspressed(SceneObject bbutton)
    {
        var source = bbutton.GetComponent<AudioSource>();
        source?.Play();
        audioSource = source;
        StartSequence(StopSoundBlack());
    }

    public void Whitekeyspressed(SceneObject wbutton)
    {
        var source = wbutton.GetComponent<AudioSource>();
        source?.Play();
        audioSource1 = source;
        StartSequence(StopSoundWhite());
    }

    public IEnumerator<Wait> StopSoundBlack()
    {
        yield return Wait.Seconds(NoteSeconds);
        if (audioSource is { IsPlaying: true }) audioSource.Stop();
    }

    public IEnumerator<Wait> StopSoundWhite()
    {
        yield return Wait.Seconds(NoteSeconds);
        if (audioSource1 is { IsPlaying: true }) audioSource1.Stop();
    }
}
