using Woofhold.Game.Content.Minigames.Puzzle;
using Woofhold.Game.Content.Sounds;

namespace Woofhold.Game.Content;

/// <summary>
/// Makes the game's costly generated content on worker threads while the splash runs (the music and
/// jingles, the puzzle pictures the menu's puzzle grid shows), so that the first menu and the first
/// level do not stop for a quarter of a second or more to make it. All of it is made once per run behind
/// thread-safe lazy values: a scene that wants a piece before it is ready waits for that piece only.
/// </summary>
public static class ContentWarmUp
{
    public static Task Start() => Task.Run(() =>
    {
        PuzzlePictures.All();
        _ = GameSounds.MenuMusic;
        _ = GameSounds.GameplayMusic;
        _ = GameSounds.LevelComplete;
        _ = GameSounds.LevelFail;
    });
}
