using System.Reflection;
using System.Runtime.CompilerServices;
using Woofhold.Engine;
using Woofhold.Game.Content.Backdrops;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Gameplay;
using Woofhold.Game.Content.Minigames.Puzzle;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content;

/// <summary>
/// Makes the game's costly generated content on worker threads while the splash runs (the music and
/// jingles, the puzzle pictures the menu's puzzle grid shows, the UI icons, the dog's meshes, the garage's
/// backdrops), compiles the menu's code and builds the gameplay and puzzle scenes once out of sight, so
/// that the first menu and the first level do not stop for a quarter of a second or more to make it. All
/// of it is made once per run behind thread-safe lazy values: a scene that wants a piece before it is
/// ready waits for that piece only.
/// </summary>
public static class ContentWarmUp
{
    // The code the menu's first frames run: its builders, its scripts and the UI, characters, props and backdrops they use.
    private static readonly string[] MenuNamespaces =
    {
        "Woofhold.Game.Content.Menu", "Woofhold.Game.Content.Ui", "Woofhold.Game.Content.Characters",
        "Woofhold.Game.Content.Backdrops", "Woofhold.Game.Content.Props", "Woofhold.Game.Menu", "Woofhold.Game.Ui",
    };

    public static Task Start() => Task.WhenAll(
        Task.Run(() =>
        {
            PaintIcons();
            DogBuilder.MakeMeshes();
            CityBackdropBuilder.MakeAhead();
            MountainBackdropBuilder.MakeAhead();
            Compile(MenuNamespaces);
        }),
        Task.Run(() => BuildOnce(GameScenes.Gameplay)),
        Task.Run(() => BuildOnce(GameScenes.SlidingTilePuzzle)),
        Task.Run(() =>
        {
            // The splash's own sounds first: it plays them as soon as it shows.
            SoundCatalogue.Shared.Clip(GameSound.Splash).MakeNow();
            GameplaySounds.Breeze.MakeNow();
            foreach (var sound in new[] { GameSound.Click, GameSound.Whoosh, GameSound.Bark }) SoundCatalogue.Shared.Clip(sound).MakeNow();
            GameSounds.MenuMusic.MakeNow();
            GameSounds.LevelComplete.MakeNow();
            GameSounds.LevelFail.MakeNow();
        }),
        Task.Run(GameSounds.GameplayMusic.MakeNow),
        Task.Run(() => PuzzlePictures.All()));

    // Builds the scene in a host of its own on this worker thread, never alive, and throws it away: what
    // its builders make once per run (meshes, textures, sounds) and their code are then ready for the real
    // build on the game thread, whose steps are then a fraction of a first build's.
    private static void BuildOnce(GameScene scene)
    {
        using var host = new HeadlessHost(new HostOptions { LogToConsole = false, RethrowScriptErrors = false });
        WoofholdGame.Install(host);
        host.Scenes.BuildAhead(scene.Name);
        for (int i = 0; i < 1000 && !host.Scenes.SceneUnderConstructionIsBuilt; i++) host.Step();
    }

    private static void PaintIcons()
    {
        foreach (var icon in typeof(UiIcons).GetProperties(BindingFlags.Public | BindingFlags.Static))
            if (icon.PropertyType == typeof(Texture)) icon.GetValue(null);
    }

    // The first call of a method compiles it; on the game thread that is tens of milliseconds for the menu.
    private static void Compile(string[] namespaces)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(ContentWarmUp).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || Array.IndexOf(namespaces, type.Namespace) < 0) continue;
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
