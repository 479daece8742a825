using System.Numerics;
using Raylib_cs;
using Woofhold.Desktop.Rendering;
using Woofhold.Desktop.Ui;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// One frame's picture: every enabled camera in depth order, each followed by the canvases drawn
/// for it, then the overlay canvases on top. With no camera the screen is cleared to dark grey.
/// </summary>
internal sealed class FrameDrawer : IDisposable
{
    private static readonly Raylib_cs.Color NoCamera = new(24, 24, 28, 255);

    private readonly GpuTextureCache _textures = new();
    private readonly FontLibrary _fonts;
    private readonly Texture2D _white;
    private readonly UiRenderer _ui;
    private readonly List<Camera> _cameras = new();

    public FrameDrawer(EngineLog log)
    {
        Scene = new SceneRenderer(_textures, log);
        _fonts = new FontLibrary(log);
        var white = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        _white = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
        _ui = new UiRenderer(new ImageDrawer(_textures, _white), new TextDrawer(_fonts));
    }

    public SceneRenderer Scene { get; }

    public void Draw(GameHost host, int width, int height, Vector2 shake)
    {
        var world = host.FindSystem<RenderWorld>();
        _ui.BeginFrame(host.FindSystem<UiSystem>(), height);
        _cameras.Clear();
        if (world is not null)
        {
            var ordered = world.CamerasInOrder();
            for (int i = 0; i < ordered.Count; i++) _cameras.Add(ordered[i]);
        }
        if (_cameras.Count == 0) Raylib.ClearBackground(NoCamera);
        foreach (var camera in _cameras)
        {
            Scene.DrawCamera(world!, camera, width, height, shake);
            _ui.DrawCameraCanvases(camera);
        }
        _ui.DrawOverlays(_cameras);
        Scene.EndFrame();
        _textures.EndFrame();
        _ui.EndFrame();
    }

    public void Dispose()
    {
        Scene.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        Raylib.UnloadTexture(_white);
    }
}
