/*
 * Drives the showcase scene through its real interface: clicks, wheel and keys go to the headless
 * host at screen positions worked out from the canvas layout. Every test starts from a new host
 * stepped for two frames, and results are read from the ShowcaseController, the audio system and
 * the host. Both the effect and the text shown to the player are checked, so the two must stay in
 * step.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Shared;
using Woofhold.Game.Showcase;

namespace Woofhold.Game.Tests.Content;

public sealed class ShowcaseSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ShowcaseSceneTests()
    {
        WoofholdGame.Install(_host, new LaunchOptions { StartScene = GameScenes.Showcase.Name });
        _host.Step(2);
    }

    public void Dispose() => _host.Dispose();

    private ShowcaseController Controller => _host.Scenes.FindFirst<ShowcaseController>()!;

    /// <summary>
    /// Converts the middle of an element from canvas units to screen pixels, which is what the
    /// pointer calls take. The component needs a RectTransform that sits under a canvas.
    /// </summary>
    private Vector2 CentreOf(Component c)
    {
        var rect = c.GetComponent<RectTransform>()!;
        return rect.Canvas!.CanvasToScreen(rect.CanvasRect.Center);
    }

    [Fact]
    public void The_showcase_has_a_main_camera_a_sun_and_a_listener()
    {
        Assert.Equal(GameScenes.Showcase.Name, _host.Scenes.ActiveScene.Name);
        var world = _host.GetSystem<RenderWorld>();
        Assert.NotNull(world.MainCamera);
        Assert.NotNull(world.Sun);
        Assert.Equal(1, _host.GetSystem<AudioSystem>().ListenerCount);
        Assert.True(_host.GetSystem<AudioSystem>().Sources.Any(s => s.IsPlaying && s.Loop), "the music loop plays");
    }

    [Fact]
    public void The_house_is_on_the_cameras_left_and_the_dog_on_its_right()
    {
        var camera = _host.GetSystem<RenderWorld>().MainCamera!;
        var house = SceneObject.Find("House")!.Transform.Position + new Vector3(0, 1.5f, 0);
        var dog = SceneObject.Find("Dog")!.Transform.Position + new Vector3(0, 0.6f, 0);
        // The screen is taken as 1280 pixels wide, with its middle at 640. The ranges stop at 639
        // and start at 641, so an object exactly in the middle fails either way. The offsets above
        // aim at the body of each object instead of its base.
        Assert.InRange(camera.WorldToScreenPoint(house).X, 0f, 639f);
        Assert.InRange(camera.WorldToScreenPoint(dog).X, 641f, 1280f);
    }

    [Fact]
    public void Clicking_bark_barks_once_per_click_and_counts()
    {
        var audio = _host.GetSystem<AudioSystem>();
        // Sounds played before the clicks are subtracted, so only the two barks count.
        int before = audio.OneShotCount;
        var button = Controller.BarkButton!;
        _host.Click(CentreOf(button));
        _host.Click(CentreOf(button));
        Assert.Equal(before + 2, audio.OneShotCount);
        Assert.Equal(2, Controller.BarkCount);
        Assert.Equal("Barks: 2", Controller.BarkCountText!.Value);
    }

    [Fact]
    public void The_slider_sets_the_master_volume()
    {
        var slider = Controller.VolumeSlider!;
        var rect = slider.GetComponent<RectTransform>()!.CanvasRect;
        var canvas = slider.GetComponent<RectTransform>()!.Canvas!;
        // A click a quarter of the way along the track must give a volume of 0.25, shown as 25%.
        _host.Click(canvas.CanvasToScreen(new Vector2(rect.X + rect.Width * 0.25f, rect.Center.Y)));
        Assert.Equal(0.25f, _host.GetSystem<AudioSystem>().MasterVolume, 2);
        Assert.Equal("Volume 25%", Controller.VolumeText!.Value);
    }

    [Fact]
    public void The_trick_list_scrolls_with_the_wheel()
    {
        var scroll = _host.Scenes.FindFirst<ScrollView>()!;
        // A position of 1 is where the list starts, and scrolling by a negative amount lowers it.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // The pointer has to be over the list before the wheel turns, so that the scroll goes to
        // it.
        _host.PointerTo(CentreOf(scroll));
        _host.Scroll(-2);
        _host.Step();
        Assert.True(scroll.VerticalNormalizedPosition < 1f);
    }

    [Fact]
    public void The_back_key_quits_the_showcase()
    {
        _host.Tap(Key.Escape);
        _host.Step();
        Assert.True(_host.QuitRequested);
    }
}
