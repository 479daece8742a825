using System.Numerics;
using Raylib_cs;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// The off-screen picture the world is drawn into when the screen resolution is set below the
/// window's size: drawn at that size, then stretched over the window with smooth filtering, so a lower
/// resolution shades fewer pixels while the interface, drawn afterwards, stays at the window's size.
/// </summary>
internal sealed class WorldTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>Starts drawing into a target of <paramref name="width"/> by <paramref name="height"/>, made or remade as needed.</summary>
    public void Begin(int width, int height)
    {
        if (!_loaded || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends drawing into the target and lays it over the whole window.</summary>
    public void EndAndPresent(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        // Render textures are stored bottom-up: a negative source height turns the picture right way up.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    private void Release()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }

    public void Dispose() => Release();
}
