using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Pictures;

/// <summary>
/// Paints anti-aliased shapes with fills and outlines onto a square picture, then hands it over as a
/// texture. Coordinates are picture units: 0 to 1 across, y downwards.
/// </summary>
internal sealed class PicturePainter
{
    private readonly int _size;
    private readonly Vector4[] _pixels;

    public PicturePainter(int size)
    {
        _size = size;
        _pixels = new Vector4[size * size];
    }

    /// <summary>One pixel in picture units, for outlines that should stay about the same on screen.</summary>
    public float Pixel => 1f / _size;

    /// <summary>Covers the whole picture.</summary>
    public void Fill(Paint paint)
    {
        for (int y = 0; y < _size; y++)
            for (int x = 0; x < _size; x++)
            {
                var c = paint.At(ToUnits(x, y));
                _pixels[y * _size + x] = new Vector4(c.R, c.G, c.B, 1f);
            }
    }

    /// <summary>Draws <paramref name="shape"/> filled with <paramref name="fill"/>, with an outline of <paramref name="outline"/> units around it.</summary>
    public void Draw(Shape shape, Paint fill, float outline = 0f, Color? outlineColor = null, float opacity = 1f)
    {
        float reach = outline + 2f * Pixel;
        int x0 = Math.Max(0, (int)MathF.Floor((shape.Min.X - reach) * _size));
        int y0 = Math.Max(0, (int)MathF.Floor((shape.Min.Y - reach) * _size));
        int x1 = Math.Min(_size - 1, (int)MathF.Ceiling((shape.Max.X + reach) * _size));
        int y1 = Math.Min(_size - 1, (int)MathF.Ceiling((shape.Max.Y + reach) * _size));
        var line = outlineColor ?? new Color(0.16f, 0.1f, 0.08f);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = ToUnits(x, y);
                float d = shape.Distance(p) * _size;
                if (outline > 0f)
                {
                    float ring = Math.Clamp(0.5f - (d - outline * _size), 0f, 1f);
                    if (ring > 0f) Blend(x, y, line, ring * opacity);
                }
                float inside = Math.Clamp(0.5f - d, 0f, 1f);
                if (inside > 0f) Blend(x, y, fill.At(p), inside * opacity);
            }
    }

    /// <summary>The painted picture as a texture.</summary>
    public Texture ToTexture(string name)
    {
        var bytes = new byte[_size * _size * 4];
        for (int i = 0; i < _pixels.Length; i++)
        {
            var c = _pixels[i];
            bytes[i * 4] = ToByte(c.X);
            bytes[i * 4 + 1] = ToByte(c.Y);
            bytes[i * 4 + 2] = ToByte(c.Z);
            bytes[i * 4 + 3] = 255;
        }
        return new Texture(name, _size, _size, bytes);
    }

    private Vector2 ToUnits(int x, int y) => new((x + 0.5f) / _size, (y + 0.5f) / _size);

    private void Blend(int x, int y, Color c, float coverage)
    {
        float a = Math.Clamp(coverage * c.A, 0f, 1f);
        ref var px = ref _pixels[y * _size + x];
        px = new Vector4(px.X + (c.R - px.X) * a, px.Y + (c.G - px.Y) * a, px.Z + (c.B - px.Z) * a, 1f);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
