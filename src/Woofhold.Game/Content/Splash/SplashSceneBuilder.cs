using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Services;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;
using Woofhold.Game.Splash;
using static Woofhold.Engine.UiFactory;
using static Woofhold.Game.Content.Splash.UiParts;

namespace Woofhold.Game.Content.Splash;

/// <summary>
/// Scene 0, "Splash": the title card with the family dog, a loading bar, the quality set-up and the
/// services object, which starts consent, remote configuration and the ad network and leaves for the
/// main menu when the start-up ad is done.
/// </summary>
public static class SplashSceneBuilder
{
    private static readonly Color Sky = new(0.99f, 0.9f, 0.7f);
    private static readonly Color Ink = new(0.27f, 0.17f, 0.09f);

    public static IEnumerable<float> Build(Scene scene)
    {
        ServicesRig.Build();
        // The sound manager starts here, so it is already playing when the menu first asks for it.
        SoundManagerBuilder.Build();

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearToSky = false;
        camera.BackgroundColor = Sky;

        // A chime over the title, then the meadow's breeze while consent and the start-up ad take their time.
        var sound = new SceneObject("SplashSound");
        var chime = sound.AddComponent<AudioSource>();
        // Made on a worker thread while the splash builds; the first frame's mix waits for it if need be.
        chime.Clip = AudioClip.MadeOnFirstUse(() => SoundCatalogue.Shared.Clip(GameSound.Splash));
        chime.Volume = SoundCatalogue.Shared.Level(GameSound.Splash);
        chime.PlayOnEnable = true;
        var breeze = sound.AddComponent<AudioSource>();
        breeze.Clip = Gameplay.GameplaySounds.Breeze;
        breeze.Loop = true;
        breeze.Volume = 0.2f;
        breeze.PlayOnEnable = true;

        new SceneObject("SplashVideo").AddComponent<SplashVideo>();
        new SceneObject("initialize_sdk").AddComponent<initialize_sdk>();
        new SceneObject("LowMemory").AddComponent<Woofhold.Game.Shared.LowMemory>();
        new SceneObject("MenuAhead").AddComponent<BuildSceneAhead>().sceneName = GameScenes.MainMenu.Name;

        var canvas = Canvas("SplashCanvas", 0).Transform;
        Fill(canvas, "Background", Sky);
        Box(canvas, "Meadow", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(2400, 330), new Color(0.62f, 0.82f, 0.45f));
        DogPortrait.Build(canvas, new Vector2(0, 30));
        Label(canvas, "Title", "Woofhold", TopCenter, new Vector2(0, -40), new Vector2(900, 110), 96f, Ink, bold: true);
        Label(canvas, "Tagline", "Look after the family dog", TopCenter, new Vector2(0, -140), new Vector2(900, 44), 30f, Ink);

        var loading = new SceneObject("LoadingBar", canvas).AddComponent<SplashLoadingBar>();
        loading.Owner.AddComponent<RectTransform>().Place(BottomCenter, new Vector2(0, 70), new Vector2(560, 60));
        loading.fill = Bar(loading.Transform, "Track", Center, new Vector2(0, -12), new Vector2(520, 22),
            new Color(1, 1, 1, 0.65f), new Color(0.93f, 0.49f, 0.16f));
        Label(loading.Transform, "Label", "Loading...", Center, new Vector2(0, 20), new Vector2(400, 34), 24f, Ink);
        yield break;
    }
}
