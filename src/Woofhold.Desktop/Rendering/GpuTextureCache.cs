/*
 * Get looks a texture up by reference, uploads or refreshes its GPU copy as needed, and stamps the
 * entry with the current frame number. EndFrame advances that number, and its periodic sweep
 * compares it with the stamps to unload idle copies. The cache owns the handles Get returns, so
 * callers should ask again each frame rather than keep or unload them.
 */
using Raylib_cs;
using EngineTexture = Woofhold.Engine.Texture;

namespace Woofhold.Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures, uploaded on first use and updated in place whenever the texture's
/// <see cref="EngineTexture.Version"/> changes. Textures unused for a while are released.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Smooth;
        public int LastUsedFrame;
    }

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>Textures on the GPU now.</summary>
    public int Count => _entries.Count;
    private readonly List<EngineTexture> _stale = new();
    private int _frame;

    public Texture2D Get(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version, Smooth = texture.Smooth };
            _entries[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            // The update reuses the size and format of the first upload, so the new pixels must
            // fill the same width and height.
            fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, pixels);
            entry.Version = texture.Version;
        }
        if (entry.Smooth != texture.Smooth)
        {
            Raylib.SetTextureFilter(entry.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            entry.Smooth = texture.Smooth;
        }
        entry.LastUsedFrame = _frame;
        return entry.Gpu;
    }

    public void EndFrame()
    {
        _frame++;
        // Sweeping only on multiples of 120 means release comes 601 to 720 frames after the last
        // use: a texture last used in frame 0 survives the sweep at 600 (600 is not above 600) and
        // goes at 720.
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (texture, entry) in _entries)
            if (_frame - entry.LastUsedFrame > UnusedFramesBeforeRelease) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            // The image only borrows the pinned managed pixels, so it must not go to UnloadImage,
            // which would free them.
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return gpu;
    }

    /// <summary>
    /// Unloading needs the GL context, so this must run before the window closes.
    /// </summary>
    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }
}
