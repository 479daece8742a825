using Woofhold.Engine;

namespace Woofhold.Game.Content.Sounds;

/// <summary>
/// The music and the level jingles, synthesized once per run on first use and shared (clips are
/// read-only once made). Handing a clip out makes nothing: its samples are made when it is first played
/// (or ahead, by the start-up warm-up), so building the sound manager waits for no synthesis. The interface sounds and the bark live with the game's other effects in
/// <see cref="SoundCatalogue"/>.
/// </summary>
public static class GameSounds
{
    public static AudioClip MenuMusic { get; } = AudioClip.MadeOnFirstUse(MusicTracks.MenuTheme);
    public static AudioClip GameplayMusic { get; } = AudioClip.MadeOnFirstUse(MusicTracks.GameplayTheme);
    public static AudioClip LevelComplete { get; } = AudioClip.MadeOnFirstUse(Jingles.LevelComplete);
    public static AudioClip LevelFail { get; } = AudioClip.MadeOnFirstUse(Jingles.LevelFail);
}
