using Woofhold.Engine;

namespace Woofhold.Game.Content.Sounds;

/// <summary>
/// The game's clips, synthesized once per run on first use and shared (clips are read-only once made).
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> MenuMusicClip = Make("MenuMusic", MusicTracks.MenuTheme);
    private static readonly Lazy<AudioClip> GameplayMusicClip = Make("GameplayMusic", MusicTracks.GameplayTheme);
    private static readonly Lazy<AudioClip> ClickClip = Make("ButtonClick", SoundEffects.Click);
    private static readonly Lazy<AudioClip> WhooshClip = Make("Whoosh", SoundEffects.Whoosh);
    private static readonly Lazy<AudioClip> CompleteClip = Make("LevelComplete", SoundEffects.LevelComplete);
    private static readonly Lazy<AudioClip> FailClip = Make("LevelFail", SoundEffects.LevelFail);
    private static readonly Lazy<AudioClip> BarkClip = Make("DogBark", SoundEffects.Bark);

    public static AudioClip MenuMusic => MenuMusicClip.Value;
    public static AudioClip GameplayMusic => GameplayMusicClip.Value;
    public static AudioClip ButtonClick => ClickClip.Value;
    public static AudioClip Whoosh => WhooshClip.Value;
    public static AudioClip LevelComplete => CompleteClip.Value;
    public static AudioClip LevelFail => FailClip.Value;
    public static AudioClip Bark => BarkClip.Value;

    private static Lazy<AudioClip> Make(string name, Func<float[]> synth) =>
        new(() => new AudioClip(name, synth(), ToneSynth.SampleRate), LazyThreadSafetyMode.ExecutionAndPublication);
}
