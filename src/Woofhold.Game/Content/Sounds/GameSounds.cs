using Woofhold.Engine;

namespace Woofhold.Game.Content.Sounds;

/// <summary>
/// The music and the level jingles, synthesized once per run on first use and shared (clips are
/// read-only once made). The interface sounds and the bark live with the game's other effects in
/// <see cref="SoundCatalogue"/>.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> MenuMusicClip = new(MusicTracks.MenuTheme);
    private static readonly Lazy<AudioClip> GameplayMusicClip = new(MusicTracks.GameplayTheme);
    private static readonly Lazy<AudioClip> CompleteClip = new(Jingles.LevelComplete);
    private static readonly Lazy<AudioClip> FailClip = new(Jingles.LevelFail);

    public static AudioClip MenuMusic => MenuMusicClip.Value;
    public static AudioClip GameplayMusic => GameplayMusicClip.Value;
    public static AudioClip LevelComplete => CompleteClip.Value;
    public static AudioClip LevelFail => FailClip.Value;
}
