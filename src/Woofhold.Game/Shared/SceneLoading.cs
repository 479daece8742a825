using Woofhold.Engine;

namespace Woofhold.Game.Shared;

/// <summary>Loads the game's scenes by their table entry: by number, as the engine registers them.</summary>
public static class SceneLoading
{
    public static SceneLoad Load(this SceneManager scenes, GameScene scene) => scenes.Load(scene.Number);

    public static SceneLoad LoadAdditive(this SceneManager scenes, GameScene scene) => scenes.LoadAdditive(scene.Number);
}
