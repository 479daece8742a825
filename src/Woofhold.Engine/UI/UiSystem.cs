using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// The user interface's event system and draw order. Elements draw in hierarchy order per canvas,
/// canvases by sorting order; the pointer goes to the topmost element that takes pointer hits, and
/// from there to the nearest button, slider, scroll view or pointer handler above it; every pointer
/// handler on that receiving object is told of the press and the release (a button that also records
/// whether it is held). The keyboard and gamepad move a selection between interactable buttons and sliders,
/// with the keys play is not reading at the time (<see cref="ReserveForPlay"/>).
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private const float DragThreshold = 8f;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiElement> _elements = new();
    private readonly List<Canvas> _ordered = new();
    private Component? _pressed;
    private ScrollView? _dragScroll;
    private Slider? _dragSlider;
    private Vector2 _pressPoint;
    private bool _dragging;
    private Button? _hovered;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private bool[] _heldForPlay = new bool[KeyCount];
    private bool[] _claimedForPlay = new bool[KeyCount];

    /// <summary>Below this time scale the game is held still for a dialog (a pause, an outcome, a revive offer).</summary>
    public const float HeldStillTimeScale = 0.01f;

    public override int Order => -100;

    /// <summary>The element keyboard and gamepad act on; null until the player moves the selection.</summary>
    public Component? Selected { get; set; }

    /// <summary>True when the pointer is over an element that takes pointer hits.</summary>
    public bool PointerOverUi { get; private set; }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>
    /// Play reads <paramref name="keys"/> this frame (a character walks and jumps on them, a car steers and
    /// brakes). Until the next frame's play has had its turn they neither move the keyboard selection nor
    /// press the selected button, so the brake or the jump never presses a button chosen earlier. While the
    /// game is held still for a dialog the keys go to the dialog's buttons as usual.
    /// </summary>
    public void ReserveForPlay(ReadOnlySpan<Key> keys)
    {
        foreach (var k in keys) _claimedForPlay[(int)k] = true;
    }

    /// <summary>True when the last frame's play read <paramref name="key"/> and the game is not held still.</summary>
    private bool IsReservedForPlay(Key key) => _heldForPlay[(int)key] && Host.Time.TimeScale >= HeldStillTimeScale;

    internal void Add(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
    }

    internal void Remove(Canvas c) => _canvases.Remove(c);

    /// <summary>True when no canvas group above <paramref name="obj"/> switches interaction off.</summary>
    public static bool GroupsAllowInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var g = t.Owner.GetComponent<CanvasGroup>();
            if (g is not null && !g.Interactable) return false;
        }
        return true;
    }

    /// <summary>
    /// Canvases in drawing order: camera canvases first, then overlays, each by sorting order (ties keep
    /// the order the canvases came in). The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<Canvas> CanvasesInOrder()
    {
        _ordered.Clear();
        foreach (var c in _canvases)
        {
            if (!c.IsLive || c.Owner.Transform.Parent?.Owner.GetComponentInParent<Canvas>() is not null) continue;
            // Insertion keeps equal keys in arrival order, as a stable sort would; there are only a few canvases.
            int i = _ordered.Count;
            while (i > 0 && DrawsAfter(_ordered[i - 1], c)) i--;
            _ordered.Insert(i, c);
        }
        return _ordered;
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        int layerA = a.RenderMode == CanvasRenderMode.Overlay ? 1 : 0, layerB = b.RenderMode == CanvasRenderMode.Overlay ? 1 : 0;
        return layerA != layerB ? layerA > layerB : a.SortingOrder > b.SortingOrder;
    }

    /// <summary>Every live element in drawing order (later ones on top). The list is reused by the next call.</summary>
    public IReadOnlyList<UiElement> Elements()
    {
        _elements.Clear();
        var canvases = CanvasesInOrder();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var bounds = new UiRect(0, 0, canvas.Size.X, canvas.Size.Y);
            Collect(canvas.Owner, canvas, bounds, 1f, true, null, Matrix3x2.Identity);
        }
        return _elements;
    }

    // Nested canvases are drawn as part of the canvas they sit in, in hierarchy order.
    private void Collect(SceneObject obj, Canvas canvas, UiRect parentRect, float alpha, bool blocks, UiRect? clip, Matrix3x2 parentTransform)
    {
        if (!obj.ActiveSelf) return;
        var rt = obj.GetComponent<RectTransform>();
        var rect = rt is null || obj.GetComponent<Canvas>() is not null ? parentRect : rt.RectIn(parentRect);
        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
        }
        var transform = obj == canvas.Owner || rt is null ? parentTransform : LocalTransform(rt, rect) * parentTransform;
        if (rt is not null) _elements.Add(new UiElement(rt, rect, alpha, blocks, clip, canvas) { DrawTransform = transform });

        var scroll = obj.GetComponent<ScrollView>();
        UiRect? childClip = clip;
        if (scroll is not null && scroll.IsLive)
        {
            var vp = scroll.Viewport is null ? rect : scroll.Viewport.CanvasRect;
            childClip = Intersect(clip, BoundingBox(vp, transform));
        }
        foreach (var child in obj.Transform.Children)
            Collect(child.Owner, canvas, rect, alpha, blocks, childClip, transform);
    }

    // Scale and Z rotation of one element about its pivot, in canvas units (y up, positive angles turn anticlockwise).
    private static Matrix3x2 LocalTransform(RectTransform rt, UiRect rect)
    {
        var t = rt.Transform;
        var scale = t.LocalScale;
        var rotation = t.LocalRotation;
        bool scaled = scale.X != 1f || scale.Y != 1f;
        bool rotated = !rotation.IsIdentity;
        if (!scaled && !rotated) return Matrix3x2.Identity;
        var pivot = rect.Min + rect.Size * rt.Pivot;
        var m = Matrix3x2.CreateScale(scale.X, scale.Y, pivot);
        if (rotated)
        {
            float roll = EulerMath.Wrap180(EulerMath.ToEuler(rotation).Z);
            if (roll != 0f) m *= Matrix3x2.CreateRotation(roll * MathF.PI / 180f, pivot);
        }
        return m;
    }

    private static UiRect BoundingBox(UiRect r, Matrix3x2 m)
    {
        if (m.IsIdentity) return r;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        var d = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static UiRect Intersect(UiRect? a, UiRect b)
    {
        if (a is null) return b;
        var r = a.Value;
        float x0 = MathF.Max(r.X, b.X), y0 = MathF.Max(r.Y, b.Y);
        float x1 = MathF.Min(r.X + r.Width, b.X + b.Width), y1 = MathF.Min(r.Y + r.Height, b.Y + b.Height);
        return new UiRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>The topmost element under a window pixel that takes pointer hits, or null.</summary>
    public RectTransform? HitTest(Vector2 screenPixel)
    {
        var elements = Elements();
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (!e.BlocksPointer || e.Alpha <= 0f) continue;
            if (!TakesHits(e.Rect.Owner)) continue;
            if (!e.Contains(e.Canvas.ScreenToCanvas(screenPixel))) continue;
            return e.Rect;
        }
        return null;
    }

    private static bool TakesHits(SceneObject obj)
    {
        var image = obj.GetComponent<Image>();
        if (image is not null && image.IsLive && image.RaycastTarget) return true;
        var text = obj.GetComponent<Text>();
        return text is not null && text.IsLive && text.RaycastTarget;
    }

    /// <summary>The control that receives a press on <paramref name="hit"/>: the nearest one at or above it.</summary>
    private static Component? ReceiverOf(RectTransform? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.Owner.Components)
                if (c.IsLive && c is Button or Slider or ScrollView or IPointerDownHandler or IPointerUpHandler) return c;
            if (t.Owner.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private static ScrollView? ScrollAbove(Component? c)
    {
        for (var t = c?.Transform; t is not null; t = t.Parent)
        {
            var s = t.Owner.GetComponent<ScrollView>();
            if (s is not null && s.IsLive) return s;
        }
        return null;
    }

    protected internal override void BeforeFrame()
    {
        (_heldForPlay, _claimedForPlay) = (_claimedForPlay, _heldForPlay);
        Array.Clear(_claimedForPlay);
        var input = Host.Input;
        var pointer = input.PointerPosition;
        var hit = HitTest(pointer);
        PointerOverUi = hit is not null;
        var receiver = ReceiverOf(hit);
        // The scene being left stays on screen while the next one builds, but its buttons no longer
        // answer: a second tap there would start another load. What is kept across loads (ads) still does.
        if (receiver is not null && Host.Scenes.IsSwitchingScene && receiver.Owner.Scene != Host.Scenes.PersistentScene) receiver = null;

        UpdateHover(receiver as Button);

        if (input.PointerWentDown) PointerDown(receiver, pointer);
        else if (input.PointerDown && _pressed is not null) PointerHeld(pointer);
        if (input.PointerWentUp) PointerUp(receiver);

        if (input.Wheel != 0f && ScrollAbove(receiver) is { } wheelScroll)
            wheelScroll.ScrollBy(new Vector2(0, -input.Wheel * wheelScroll.ScrollSensitivity));

        Navigate(input);
    }

    private void UpdateHover(Button? hovered)
    {
        if (_hovered is not null && _hovered != hovered && _hovered.State == ButtonState.Highlighted) _hovered.State = ButtonState.Normal;
        _hovered = hovered;
        if (hovered is not null && hovered.State == ButtonState.Normal) hovered.State = ButtonState.Highlighted;
    }

    private void PointerDown(Component? receiver, Vector2 pointer)
    {
        _pressed = receiver;
        _pressPoint = pointer;
        _dragging = false;
        _dragScroll = ScrollAbove(receiver);
        _dragSlider = receiver as Slider;
        if (receiver is Button b && b.IsInteractable) b.State = ButtonState.Pressed;
        NotifyPointerHandlers(receiver, down: true);
        if (_dragSlider is not null && _dragSlider.IsInteractable) _dragSlider.DragTo(pointer);
    }

    private void PointerHeld(Vector2 pointer)
    {
        if (_dragSlider is not null)
        {
            if (_dragSlider.IsInteractable) _dragSlider.DragTo(pointer);
            return;
        }
        if (_dragScroll is null) return;
        if (!_dragging && Vector2.Distance(pointer, _pressPoint) > DragThreshold)
        {
            _dragging = true;
            if (_pressed is Button b) b.State = ButtonState.Normal;
        }
        if (_dragging)
        {
            var canvas = _dragScroll.GetComponent<RectTransform>()?.Canvas;
            float scale = canvas?.ScaleFactor ?? 1f;
            var d = Host.Input.Touches.Count > 0 ? Host.Input.Touches[0].DeltaPosition : Vector2.Zero;
            _dragScroll.ScrollBy(new Vector2(d.X, -d.Y) / scale);
        }
    }

    private void PointerUp(Component? receiver)
    {
        var pressed = _pressed;
        _pressed = null;
        _dragSlider = null;
        _dragScroll = null;
        if (pressed is Button b)
        {
            b.State = receiver == b ? ButtonState.Highlighted : ButtonState.Normal;
            if (receiver == b && !_dragging) b.Click();
        }
        NotifyPointerHandlers(pressed, down: false);
        _dragging = false;
    }

    private void NotifyPointerHandlers(Component? receiver, bool down)
    {
        if (receiver is null || !receiver.IsAlive) return;
        foreach (var c in receiver.Owner.Components.ToArray())
        {
            // A release still reaches a handler switched off while it was held, so it can let go.
            if (down ? !c.IsLive : !c.IsAlive) continue;
            if (down && c is IPointerDownHandler d) Host.Lifecycle.Call(c, _ => d.OnPointerDown(), nameof(IPointerDownHandler.OnPointerDown));
            else if (!down && c is IPointerUpHandler u) Host.Lifecycle.Call(c, _ => u.OnPointerUp(), nameof(IPointerUpHandler.OnPointerUp));
        }
    }

    private static readonly (Key Key, Vector2 Dir)[] Moves =
    {
        (Key.Up, new(0, 1)), (Key.Down, new(0, -1)), (Key.Left, new(-1, 0)), (Key.Right, new(1, 0)),
        (Key.PadUp, new(0, 1)), (Key.PadDown, new(0, -1)), (Key.PadLeft, new(-1, 0)), (Key.PadRight, new(1, 0)),
    };

    private void Navigate(InputState input)
    {
        if (Selected is not null && (!Selected.IsLive || !Selectable(Selected))) Selected = null;

        if (input.WentDown(Key.Tab))
        {
            var all = SelectableControls();
            if (all.Count > 0)
            {
                int i = Selected is null ? -1 : all.IndexOf(Selected);
                Selected = all[(i + 1 + all.Count) % all.Count];
            }
        }
        foreach (var (key, dir) in Moves)
        {
            if (!input.WentDown(key) || IsReservedForPlay(key)) continue;
            if (Selected is Slider s && dir.Y == 0)
            {
                s.NormalizedValue += dir.X * 0.1f;
                continue;
            }
            Selected = Selected is null ? SelectableControls().FirstOrDefault() : NearestInDirection(Selected, dir) ?? Selected;
        }
        if (Selected is not Button button) return;
        foreach (var key in PressKeys)
        {
            if (!input.WentDown(key) || IsReservedForPlay(key)) continue;
            // The press is the button's: play, which reads keys after the interface, does not see it too
            // (Space on a dialog's resume button does not also jump).
            input.Consume(key);
            button.Click();
            return;
        }
    }

    private static readonly Key[] PressKeys = { Key.Enter, Key.Space, Key.PadSouth };

    private static bool Selectable(Component c) => c switch
    {
        Button b => b.IsInteractable,
        Slider s => s.IsInteractable,
        _ => false,
    };

    /// <summary>
    /// Interactable buttons and sliders on the topmost canvas that has any (passing over canvases
    /// <see cref="Canvas.SkippedByKeyboard"/>), in drawing order.
    /// </summary>
    public List<Component> SelectableControls()
    {
        var result = new List<Component>();
        Canvas? top = null;
        var elements = Elements();
        for (int i = elements.Count - 1; i >= 0 && top is null; i--)
        {
            var e = elements[i];
            if (e.Alpha <= 0f || !e.BlocksPointer || e.Canvas.SkippedByKeyboard) continue;
            if (e.Rect.Owner.Components.Any(c => c.IsLive && Selectable(c))) top = e.Canvas;
        }
        foreach (var e in elements)
        {
            if (e.Canvas != top || e.Alpha <= 0f || !e.BlocksPointer) continue;
            foreach (var c in e.Rect.Owner.Components)
                if (c.IsLive && Selectable(c)) result.Add(c);
        }
        return result;
    }

    private Component? NearestInDirection(Component from, Vector2 dir)
    {
        var origin = from.GetComponent<RectTransform>()?.CanvasRect.Center ?? Vector2.Zero;
        Component? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in SelectableControls())
        {
            if (c == from) continue;
            var d = (c.GetComponent<RectTransform>()?.CanvasRect.Center ?? Vector2.Zero) - origin;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    protected internal override void SceneUnloaded(Scene scene)
    {
        if (Selected is { IsAlive: false }) Selected = null;
        if (_pressed is { IsAlive: false }) _pressed = null;
        if (_hovered is { IsAlive: false }) _hovered = null;
    }
}
