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
/// jingles, the puzzle pictures the menu's puzzle grid shows, the UI icons, the dog's meshes, the garage's backdrops), and
/// compiles the menu's and the gameplay scene's code, so that the first menu and the first level do not stop for a quarter of a
/// second or more to make it. All of it is made once per run behind thread-safe lazy values: a scene that
/// wants a piece before it is ready waits for that piece only.
/// </summary>
public static class ContentWarmUp
{
    // The code the menu's first frames run: its builders, its scripts and the UI, characters, props and backdrops they use.
    private static readonly string[] MenuNamespaces =
    {
        "Woofhold.Game.Content.Menu", "Woofhold.Game.Content.Ui", "Woofhold.Game.Content.Characters",
        "Woofhold.Game.Content.Backdrops", "Woofhold.Game.Content.Props", "Woofhold.Game.Menu", "Woofhold.Game.Ui",
    };

    // The code of the gameplay scene, its levels and worlds, compiled beside the menu's for the first level.
    private static readonly string[] GameplayNamespaces =
    {
        "Woofhold.Game.Content.Gameplay", "Woofhold.Game.Content.Gameplay.Levels", "Woofhold.Game.Content.Environment",
        "Woofhold.Game.Content.Town", "Woofhold.Game.Gameplay", "Woofhold.Game.Player", "Woofhold.Game.Cutscenes",
        "Woofhold.Game.Content.Sounds", "Woofhold.Game.Content.Minigames", "Woofhold.Game.Minigames",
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
        Task.Run(() => Compile(GameplayNamespaces)),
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

    private static void PaintIcons()
    {
        foreach (var icon in typeof(UiIcons).GetProperties(BindingFlags.Public | BindingFlags.Static))
            if (icon.PropertyType == typeof(Texture)) icon.GetValue(null);
    }

    // A namespace counts with the ones below it (the mini-games' own folders).
    private static bool InAny(string? ns, string[] namespaces) =>
        ns is not null && Array.Exists(namespaces, n => ns == n || ns.StartsWith(n + ".", StringComparison.Ordinal));

    // The first call of a method compiles it; on the game thread that is tens of milliseconds for the menu.
    private static void Compile(string[] namespaces)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(ContentWarmUp).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || !InAny(type.Namespace, namespaces)) continue;
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
