using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Way-finding: a pointer with the distance that sits over the current task's place when it is in
/// view and clings to the screen's edge, pointing the way, when it is not; and a bobbing, turning
/// marker above the place itself. Both show only while the playing buttons do.
/// </summary>
public sealed class TaskGuide : Script
{
    /// <summary>Pointer holder on the guide's canvas; its pivot is where the arrow's tip points from.</summary>
    public RectTransform? pointer;
    /// <summary>The arrow inside the pointer, drawn pointing down; it is turned towards the place.</summary>
    public Transform? arrow;
    public Text? distance;
    /// <summary>The marker in the world, put above the place each frame.</summary>
    public Transform? marker;
    /// <summary>The guide shows only while this (the playing screen's top buttons) is shown.</summary>
    public SceneObject? shownWhile;
    /// <summary>Canvas units kept free at the screen's edges (the top one clears the banner and the buttons).</summary>
    public float edgeMargin = 70f;
    public float topMargin = 300f;
    /// <summary>The bottom margin clears the stick and the action buttons.</summary>
    public float bottomMargin = 300f;
    /// <summary>The marker hovers this high over the place: above the characters' heads, below the house's ceilings.</summary>
    public float markerHeight = 2.15f;
    /// <summary>Nearer the camera than this the marker shrinks with the distance, so that a place just ahead keeps it the size it has from here instead of filling the view.</summary>
    public float markerFullSizeDistance = 10f;

    // Every distance label up to a long way is made at once, the first time a guide asks: made one by one as
    // the player first reaches each distance they would be garbage in the middle of play.
    private const int LabelledMetres = 1000;
    private static readonly SharedCache<int, string[]> MetreLabels = new();
    private static readonly SharedCache<int, string> FarMeters = new();

    private static string MetresLabel(int metres)
    {
        var labels = MetreLabels.Get(LabelledMetres, static n =>
        {
            var made = new string[n];
            for (int m = 0; m < n; m++) made[m] = m + " m";
            return made;
        });
        return metres >= 0 && metres < labels.Length ? labels[metres] : FarMeters.Get(metres, static m => m + " m");
    }

    protected override void OnLateFrame()
    {
        var hub = Gameplay_Script_Handler.gsh;
        var player = hub is null ? null : TaskPlaces.Player(hub);
        var place = hub is null || player is null || shownWhile is { ActiveInHierarchy: false } ? null : TaskPlaces.Nearest(hub, player.Position);
        var camera = Host.FindSystem<RenderWorld>()?.MainCamera;
        bool show = place is not null && camera is not null;
        SetShown(show);
        if (!show) return;

        var spot = place!.Position;
        if (marker is not null)
        {
            float t = (float)Time.Time;
            marker.Position = spot + new Vector3(0f, markerHeight + 0.15f * MathF.Sin(t * 3.2f), 0f);
            marker.Rotation = EulerMath.FromEuler(0f, t * 90f % 360f, 0f);
            float toCamera = Vector3.Distance(camera!.Transform.Position, marker.Position);
            marker.LocalScale = new Vector3(Math.Clamp(toCamera / markerFullSizeDistance, 0.05f, 1f));
        }
        if (distance is not null)
        {
            int metres = (int)MathF.Round(Vector3.Distance(player!.Position, spot));
            distance.Value = MetresLabel(metres);
        }
        PlacePointer(camera!, spot + new Vector3(0f, markerHeight + 0.5f, 0f));
    }

    private void PlacePointer(Camera camera, Vector3 target)
    {
        if (pointer?.Canvas is not { } canvas) return;
        var screen = camera.WorldToScreenPoint(target);
        var size = canvas.Size;
        var point = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        var min = new Vector2(edgeMargin, bottomMargin);
        var max = new Vector2(size.X - edgeMargin, size.Y - topMargin);
        // On screen (below the banner's band), the pointer stands over the marker, pointing down at it.
        bool inView = screen.Z > 0f && point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= size.Y - edgeMargin;
        Vector2 direction;
        if (inView)
        {
            direction = new Vector2(0f, -1f);
            point = new Vector2(point.X, MathF.Min(point.Y + 60f, max.Y));
        }
        else if (screen.Z <= 0f)
        {
            // Behind the camera (where the projection mirrors): at the side to turn to, halfway up, pointing that way.
            var centre = (min + max) / 2f;
            bool right = point.X < centre.X;
            direction = new Vector2(right ? 1f : -1f, 0f);
            point = new Vector2(right ? max.X : min.X, centre.Y);
        }
        else
        {
            var centre = (min + max) / 2f;
            direction = point - centre;
            if (direction.LengthSquared() < 1e-4f) direction = new Vector2(0f, -1f);
            direction = Vector2.Normalize(direction);
            var half = (max - min) / 2f;
            float scale = MathF.Min(half.X / MathF.Max(MathF.Abs(direction.X), 1e-4f), half.Y / MathF.Max(MathF.Abs(direction.Y), 1e-4f));
            point = centre + direction * scale;
        }
        pointer.AnchorMin = Vector2.Zero;
        pointer.AnchorMax = Vector2.Zero;
        pointer.AnchoredPosition = point;
        if (arrow is not null)
        {
            float roll = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI + 90f;
            arrow.LocalRotation = EulerMath.FromEuler(0f, 0f, roll);
        }
        // The distance sits on the side away from where the arrow points.
        if (distance?.Owner.Transform.Parent?.Owner.GetComponent<RectTransform>() is { } label)
            label.AnchoredPosition = new Vector2(0f, direction.Y > 0.5f ? -66f : 66f);
    }

    private void SetShown(bool show)
    {
        if (pointer is not null && pointer.Owner.ActiveSelf != show) pointer.Owner.SetActive(show);
        if (marker is not null && marker.Owner.ActiveSelf != show) marker.Owner.SetActive(show);
    }
}
