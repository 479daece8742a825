/*
 * Turns one engine image into raylib calls. Draw looks up the texture, fits the rectangle to it if
 * asked, then paints the body by one of three routes: a radial fan, a textured quad or a flat
 * shape. The outline comes last, over the body. The flat shader may stay on from one Draw call to
 * the next, so textured routes leave it first, and whoever draws other textured things afterwards
 * must call LeaveFlat.
 */
using System.Numerics;
using Raylib_cs;
using Woofhold.Desktop.Rendering;
using EngineImage = Woofhold.Engine.Image;
using RlColor = Raylib_cs.Color;

namespace Woofhold.Desktop.Ui;

/// <summary>Draws image elements: plain or rounded rectangles (through <see cref="FlatFillShader"/>), textures (optionally keeping their aspect), fills and outlines.</summary>
internal sealed class ImageDrawer
{
    private const int Triangles = 0x0004;
    private readonly GpuTextureCache _textures;
    private readonly Texture2D _white;
    /// <summary>
    /// Scratch list that DrawRadial clears and refills, so repeated radial fills reuse its storage.
    /// </summary>
    private readonly List<float> _angles = new();
    private readonly FlatFillShader _flat = new();

    public ImageDrawer(GpuTextureCache textures, Texture2D white)
    {
        _textures = textures;
        _white = white;
    }

    /// <param name="r">The element's rectangle in window pixels.</param>
    /// <param name="scale">Window pixels per canvas unit.</param>
    public void Draw(EngineImage image, Rectangle r, float scale, RlColor color, RlColor outline)
    {
        Texture2D? texture = image.Texture is { } t ? _textures.Get(t) : null;
        var src = texture is { } tex ? new Rectangle(0, 0, tex.Width, tex.Height) : new Rectangle(0, 0, 1, 1);
        // Replacing r here means the outline below also hugs the fitted picture, not the element's
        // full box.
        if (texture is { } fitted && image.PreserveAspect) r = Fit(r, fitted.Width / (float)fitted.Height);
        float radius = MathF.Max(0f, image.CornerRadius * scale);

        if (image.Filled && image.FillMethod == Woofhold.Engine.FillMethod.Radial)
        {
            if (texture is not null) _flat.Leave();
            // Counts as round when the radius reaches half the shorter side, with half a pixel of
            // tolerance: a 40 by 40 box needs a radius of at least 19.75.
            if (color.A > 0) DrawRadial(r, src, texture ?? _white, image.FillAmount, color, round: texture is null && 2f * radius >= MathF.Min(r.Width, r.Height) - 0.5f);
        }
        else
        {
            var (fillRect, fillSrc) = image.Filled ? Fill(r, src, image) : (r, src);
            if (color.A > 0 && fillRect.Width > 0.01f && fillRect.Height > 0.01f)
            {
                if (texture is { } tx)
                {
                    _flat.Leave();
                    Raylib.DrawTexturePro(tx, fillSrc, fillRect, Vector2.Zero, 0f, color);
                }
                else DrawUntextured(fillRect, radius, color);
            }
        }

        if (image.Outline > 0f && outline.A > 0)
        {
            float thick = MathF.Max(1f, image.Outline * scale);
            // The rounded outline grows outwards from the rectangle it is given, so it gets this
            // inset one and ends at r. The square outline grows inwards and takes r itself.
            var inner = new Rectangle(r.X + thick, r.Y + thick, r.Width - 2 * thick, r.Height - 2 * thick);
            if (inner.Width <= 0 || inner.Height <= 0) return;
            _flat.Enter();
            if (radius > 0.5f)
            {
                // With radius 12 and thickness 2 the inner curve is 10, which puts the outer curve
                // back at 12.
                float innerRadius = MathF.Max(0.5f, radius - thick);
                Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner, innerRadius), Segments(radius), thick, outline);
            }
            else
            {
                Raylib.DrawRectangleLinesEx(r, thick, outline);
            }
        }
    }

    private void DrawUntextured(Rectangle r, float radius, RlColor color)
    {
        _flat.Enter();
        if (radius > 0.5f) Raylib.DrawRectangleRounded(r, Roundness(r, radius), Segments(radius), color);
        else Raylib.DrawRectangleRec(r, color);
    }

    /// <summary>Ends a run of untextured shapes; call before drawing text.</summary>
    public void LeaveFlat() => _flat.Leave();

    /// <summary>
    /// Cuts rectangle and source by the same share, so the picture is cropped, not squashed.
    /// Vertical keeps the bottom: height 100 at Y 10 filled to 0.25 becomes height 25 at Y 85.
    /// Otherwise the left part stays.
    /// </summary>
    private static (Rectangle, Rectangle) Fill(Rectangle r, Rectangle src, EngineImage image)
    {
        float f = image.FillAmount;
        if (image.FillMethod == Woofhold.Engine.FillMethod.Vertical)
        {
            float h = r.Height * f;
            float sh = src.Height * f;
            return (new Rectangle(r.X, r.Y + r.Height - h, r.Width, h), new Rectangle(src.X, src.Y + src.Height - sh, src.Width, sh));
        }
        return (new Rectangle(r.X, r.Y, r.Width * f, r.Height), new Rectangle(src.X, src.Y, src.Width * f, src.Height));
    }

    // A clockwise sweep from the top: a fan from the centre through points on the rectangle's edge (corners
    // included), or on the inscribed ellipse for a fully rounded untextured image (a round timer).
    private void DrawRadial(Rectangle r, Rectangle src, Texture2D texture, float amount, RlColor color, bool round)
    {
        if (amount <= 0f) return;
        float end = amount * MathF.Tau;
        float hw = r.Width / 2f, hh = r.Height / 2f;
        var centre = new Vector2(r.X + hw, r.Y + hh);
        // Clockwise angle from straight up to the top right corner; the other three mirror it. A
        // 200 by 100 box gives about 63, 117, 243 and 297 degrees.
        float corner = MathF.Atan2(hw, hh);
        _angles.Clear();
        for (int i = 0; i <= 48; i++) _angles.Add(end * i / 48f);
        // Without these points a slice spanning a corner would cut it off with a straight edge.
        if (!round)
            foreach (float c in new[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner })
                if (c < end) _angles.Add(c);
        // Corners were appended after the even steps, and the fan needs neighbouring angles in
        // order.
        _angles.Sort();

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = EdgePoint(centre, hw, hh, _angles[0], round);
        for (int i = 1; i < _angles.Count; i++)
        {
            var next = EdgePoint(centre, hw, hh, _angles[i], round);
            Vertex(centre, r, src, texture);
            Vertex(next, r, src, texture);
            Vertex(previous, r, src, texture);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 EdgePoint(Vector2 centre, float hw, float hh, float angle, bool round)
    {
        // Y points down, so angle 0 is up and a quarter turn is right.
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        if (round) return centre + new Vector2(d.X * hw, d.Y * hh);
        // Distance along d to the side edges, and below to top and bottom; the nearer one is hit
        // first. A direction almost parallel to an edge gets a huge distance, avoiding division by
        // zero.
        float tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }

    private static void Vertex(Vector2 p, Rectangle r, Rectangle src, Texture2D texture)
    {
        // Position within r becomes the same share of src, then a 0..1 texture coordinate.
        float u = (src.X + (p.X - r.X) / r.Width * src.Width) / texture.Width;
        float v = (src.Y + (p.Y - r.Y) / r.Height * src.Height) / texture.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Largest centred rectangle of the given width-to-height ratio: 200 by 100 at aspect 1 becomes
    /// 100 by 100, moved right by 50.
    /// </summary>
    private static Rectangle Fit(Rectangle r, float aspect)
    {
        if (r.Height <= 0 || aspect <= 0) return r;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rectangle(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rectangle(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
    }

    /// <summary>
    /// Converts a pixel radius to raylib's 0..1 share of half the shorter side: radius 10 on 100 by
    /// 40 gives 0.5.
    /// </summary>
    private static float Roundness(Rectangle r, float radius)
    {
        float min = MathF.Min(r.Width, r.Height);
        return min <= 0 ? 0f : MathF.Min(1f, 2f * radius / min);
    }

    /// <summary>
    /// Larger corners get more segments: 4 below radius 10, 10 at radius 20, 16 from radius 32.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);
}
