using System.Numerics;
using Raylib_cs;
using Woofhold.Desktop.Rendering;
using Woofhold.Desktop.Ui;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// One frame's picture: every enabled camera in depth order, each followed by the canvases drawn
/// for it, then the overlay canvases on top. With no camera the screen is cleared to dark grey.
/// With the screen resolution set below the window's size, the cameras draw into a smaller picture
/// that is stretched over the window before any canvas is drawn. While an opaque overlay covers the
/// whole window (a loading screen) the cameras are not drawn, only what they see kept on the GPU.
/// </summary>
internal sealed class FrameDrawer : IDisposable
{
    private static readonly Raylib_cs.Color NoCamera = new(24, 24, 28, 255);

    private readonly GpuTextureCache _textures = new();
    private readonly FontLibrary _fonts;
    private readonly Texture2D _white;
    private readonly UiRenderer _ui;
    private readonly List<Camera> _cameras = new();
    private readonly WorldTarget _worldTarget = new();
    // The world is drawn once even under a cover, so that the first frame after a start behind a loading
    // screen does not also compile the drawing code.
    private bool _worldDrawnOnce;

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

    /// <summary>An opaque overlay (a loading screen) covered the whole window in the last frame drawn.</summary>
    public bool HidesView => _ui.HidesCameras;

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
        var (worldWidth, worldHeight) = host.Device.Screen.Resolution;
        // The cameras stay in the list, so their canvases are not drawn as overlays over the cover.
        if (_ui.HidesCameras && _worldDrawnOnce) KeepHiddenWorld(world, width, height);
        else if (worldWidth < width || worldHeight < height) DrawScaledWorld(world, Math.Min(worldWidth, width), Math.Min(worldHeight, height), width, height, shake);
        else DrawWorld(world, width, height, shake, withCameraCanvases: true);
        _ui.DrawOverlays(_cameras);
        Scene.EndFrame();
        _textures.EndFrame();
        _ui.EndFrame();
    }

    private void DrawWorld(RenderWorld? world, int width, int height, Vector2 shake, bool withCameraCanvases)
    {
        _worldDrawnOnce |= _cameras.Count > 0;
        if (_cameras.Count == 0) Raylib.ClearBackground(NoCamera);
        foreach (var camera in _cameras)
        {
            Scene.DrawCamera(world!, camera, width, height, shake);
            if (withCameraCanvases) DrawCameraCanvases(camera);
        }
    }

    // Under a cover the screen is only cleared, but what the cameras see goes on (and stays on) the GPU as if drawn.
    private void KeepHiddenWorld(RenderWorld? world, int width, int height)
    {
        Raylib.ClearBackground(NoCamera);
        if (world is null || width <= 0 || height <= 0) return;
        foreach (var camera in _cameras) Scene.KeepSeen(world, camera, width / (float)height);
    }

    // Every camera goes into the smaller picture first; their canvases follow at the window's size.
    private void DrawScaledWorld(RenderWorld? world, int worldWidth, int worldHeight, int width, int height, Vector2 shake)
    {
        _worldTarget.Begin(worldWidth, worldHeight);
        DrawWorld(world, worldWidth, worldHeight, shake, withCameraCanvases: false);
        _worldTarget.EndAndPresent(width, height);
        foreach (var camera in _cameras) DrawCameraCanvases(camera);
    }

    private void DrawCameraCanvases(Camera camera) => _ui.DrawCameraCanvases(camera);

    public void UploadAhead(Woofhold.Engine.Mesh mesh) => Scene.UploadAhead(mesh);

    public void UploadAhead(Woofhold.Engine.Texture texture) => _textures.Get(texture);

    public void Dispose()
    {
        Scene.Dispose();
        _worldTarget.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        Raylib.UnloadTexture(_white);
    }
}
