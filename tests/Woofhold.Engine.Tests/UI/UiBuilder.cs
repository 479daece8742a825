using System.Numerics;

namespace Woofhold.Engine.Tests.UI;

/// <summary>Builds small interfaces on a headless host for the user-interface tests.</summary>
internal sealed class UiBuilder : IDisposable
{
    public UiBuilder(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost();
        Host.Input.ScreenSize = new Vector2(width, height);
    }

    public HeadlessHost Host { get; }

    public UiSystem Ui => Host.GetSystem<UiSystem>();

    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var obj = new SceneObject(Host, name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image anchored and pivoted at the parent's bottom left, at <paramref name="x"/>, <paramref name="y"/> canvas units.</summary>
    public Image Image(Component parent, string name, float x, float y, float width, float height)
    {
        var obj = new SceneObject(Host, name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return obj.AddComponent<Image>();
    }

    /// <summary>Window pixel of a canvas point (canvas y grows upwards, pixels downwards).</summary>
    public Vector2 Pixel(Canvas canvas, float x, float y) => canvas.CanvasToScreen(new Vector2(x, y));

    public void Dispose() => Host.Dispose();
}
