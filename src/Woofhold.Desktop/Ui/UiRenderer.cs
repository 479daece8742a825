using System.Numerics;
using Raylib_cs;
using Woofhold.Engine;
using EngineColor = Woofhold.Engine.Color;
using EngineImage = Woofhold.Engine.Image;
using RlColor = Raylib_cs.Color;

namespace Woofhold.Desktop.Ui;

/// <summary>
/// Draws the user interface: for each canvas its elements in the order <see cref="UiSystem.Elements"/>
/// gives, faded by their canvas groups, clipped to scroll viewports, scaled and turned about their pivots,
/// buttons tinted by their state and the keyboard selection ringed. What an opaque overlay over the whole
/// window hides (camera canvases, overlay elements before it) is not drawn.
/// </summary>
internal sealed unsafe class UiRenderer
{
    private static readonly RlColor FocusRing = new(255, 236, 140, 230);

    private readonly ImageDrawer _images;
    private readonly TextDrawer _texts;
    private readonly List<UiElement> _elements = new();
    private readonly Dictionary<EngineImage, Button> _tinted = new(ReferenceEqualityComparer.Instance);
    private readonly float[] _matrix = new float[16];
    private readonly ScreenCover _covers = new();
    private UiSystem? _ui;
    private int _firstUncovered;
    private UiRect? _scissor;
    private float _screenHeight;

    public UiRenderer(ImageDrawer images, TextDrawer texts)
    {
        _images = images;
        _texts = texts;
    }

    /// <summary>Takes this frame's elements; call once per frame before drawing canvases.</summary>
    public void BeginFrame(UiSystem? ui, float screenHeight)
    {
        _ui = ui;
        _screenHeight = screenHeight;
        _elements.Clear();
        _tinted.Clear();
        if (ui is null) return;
        _elements.AddRange(ui.Elements());
        foreach (var e in _elements)
        {
            var button = e.Rect.Owner.GetComponent<Button>();
            if (button is { IsLive: true } && (button.TargetGraphic ?? e.Rect.Owner.GetComponent<EngineImage>()) is { } target)
                _tinted[target] = button;
        }
        _firstUncovered = _covers.FirstUncovered(_elements, _tinted);
    }

    /// <summary>Draws the camera canvases that belong to <paramref name="camera"/>, unless an overlay hides them.</summary>
    public void DrawCameraCanvases(Camera camera)
    {
        if (_firstUncovered == 0) Draw(camera, null);
    }

    /// <summary>Draws the overlays and the camera canvases whose camera was not drawn (they show as overlays).</summary>
    public void DrawOverlays(List<Camera> drawnCameras) => Draw(null, drawnCameras);

    private static bool Includes(Canvas c, Camera? camera, List<Camera>? drawnCameras) => camera is not null
        ? c.RenderMode == CanvasRenderMode.Camera && c.WorldCamera == camera
        : c.RenderMode == CanvasRenderMode.Overlay || c.WorldCamera is null || !drawnCameras!.Contains(c.WorldCamera);

    private void Draw(Camera? camera, List<Camera>? drawnCameras)
    {
        if (_elements.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        // Mirrored scales flip winding; the interface has no back faces to hide.
        Rlgl.DisableBackfaceCulling();
        Canvas? canvas = null;
        bool drawCanvas = false;
        for (int i = camera is null ? _firstUncovered : 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            if (e.Canvas != canvas)
            {
                canvas = e.Canvas;
                drawCanvas = Includes(canvas, camera, drawnCameras);
            }
            if (drawCanvas) DrawElement(e);
        }
        SetScissor(null, 1f);
        _images.LeaveFlat();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawElement(in UiElement e)
    {
        if (e.Alpha <= 0.002f) return;
        var owner = e.Rect.Owner;
        var image = owner.GetComponent<EngineImage>();
        var text = owner.GetComponent<Text>();
        bool selected = _ui?.Selected is { } sel && sel.Owner == owner;
        bool hasImage = image is { IsLive: true };
        bool hasText = text is { IsLive: true } && !string.IsNullOrEmpty(text.Value);
        if (!hasImage && !hasText && !selected) return;

        float scale = e.Canvas.ScaleFactor;
        SetScissor(e.Clip, scale);
        var b = e.Bounds;
        var rect = new Rectangle(b.X * scale, _screenHeight - (b.Y + b.Height) * scale, b.Width * scale, b.Height * scale);
        bool transformed = !e.DrawTransform.IsIdentity;
        if (transformed) PushTransform(e.DrawTransform, scale);

        if (hasImage)
        {
            var color = image!.Color;
            if (_tinted.TryGetValue(image, out var button))
                color *= selected && button.State == ButtonState.Normal && button.IsInteractable ? button.HighlightedTint : button.CurrentTint;
            _images.Draw(image, rect, scale, ToRl(color, e.Alpha), ToRl(image.OutlineColor, e.Alpha));
        }
        if (hasText)
        {
            _images.LeaveFlat();
            _texts.Draw(text!, rect, scale, e.Alpha);
        }
        if (selected)
        {
            float thick = MathF.Max(2f, 3f * scale);
            var ring = new Rectangle(rect.X - thick, rect.Y - thick, rect.Width + 2 * thick, rect.Height + 2 * thick);
            Raylib.DrawRectangleLinesEx(ring, thick, FocusRing);
        }

        if (transformed) Rlgl.PopMatrix();
    }

    // The element's canvas-space transform expressed in window pixels (y down): pixels → canvas → transform → pixels.
    private void PushTransform(Matrix3x2 canvasTransform, float scale)
    {
        var toScreen = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(0, _screenHeight);
        Matrix3x2.Invert(toScreen, out var fromScreen);
        var m = fromScreen * canvasTransform * toScreen;
        _matrix[0] = m.M11; _matrix[1] = m.M12; _matrix[2] = 0; _matrix[3] = 0;
        _matrix[4] = m.M21; _matrix[5] = m.M22; _matrix[6] = 0; _matrix[7] = 0;
        _matrix[8] = 0; _matrix[9] = 0; _matrix[10] = 1; _matrix[11] = 0;
        _matrix[12] = m.M31; _matrix[13] = m.M32; _matrix[14] = 0; _matrix[15] = 1;
        Rlgl.PushMatrix();
        fixed (float* p = _matrix) Rlgl.MultMatrixf(p);
    }

    private void SetScissor(UiRect? clip, float scale)
    {
        if (clip == _scissor) return;
        if (_scissor is not null) Raylib.EndScissorMode();
        _scissor = clip;
        if (clip is not { } c) return;
        int x = (int)MathF.Floor(c.X * scale);
        int y = (int)MathF.Floor(_screenHeight - (c.Y + c.Height) * scale);
        int w = (int)MathF.Ceiling(c.Width * scale);
        int h = (int)MathF.Ceiling(c.Height * scale);
        Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
    }

    public void EndFrame() => _texts.EndFrame();

    private static RlColor ToRl(EngineColor c, float alpha) =>
        new(c.R8, c.G8, c.B8, (byte)Math.Clamp((int)MathF.Round(c.A * alpha * 255f), 0, 255));
}
