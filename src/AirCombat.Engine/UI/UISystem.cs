/*
 * Keeps the live canvases in draw order, lays out their rectangles and finds what lies under a
 * pointer. Layout walks each canvas from its children down and stores the results in the UIRects;
 * HitTest only reads those stored rectangles, so a layout must come first. ProcessPointer does
 * both, then remembers the pressed handler so that drags and the release go to it wherever the
 * pointer moves. UIFocus works on top of this class, calling back into Layout, HitTest and
 * CanvasOf.
 */
using System.Numerics;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.UI;

/// <summary>
/// Lays out every live canvas and routes the pointer to the topmost pressable rectangle.
/// Layout runs before pointer handling each frame and again before drawing.
/// </summary>
public sealed class UISystem
{
    private readonly World _world;
    // Room for every pooled label up at once, so a canvas going live in play never grows the list.
    private readonly List<Canvas> _canvases = new(256);
    /// <summary>
    /// Filled by Collect in draw order and read backwards by HitTest. The two lists run in
    /// parallel: entry i of the clips belongs to rectangle i, and null means no mask above it.
    /// </summary>
    private readonly List<UIRect> _hitOrder = new();
    private readonly List<RectF?> _hitClip = new();
    /// <summary>
    /// Holds the handler that took the press until its release, or null when the press landed on
    /// nothing.
    /// </summary>
    private IPointerHandler? _pressed;
    private long _liveCounter;

    internal UISystem(World world)
    {
        _world = world;
        focus = new UIFocus(this);
    }

    /// <summary>The keyboard and gamepad focus over the live buttons.</summary>
    public UIFocus focus { get; }

    /// <summary>Moves or presses the focus by this frame's keys (after the pointer).</summary>
    internal void ProcessFocus()
    {
        try
        {
            focus.Process(_world.Input);
        }
        catch (Exception e)
        {
            _world.ReportError(e, "focus");
        }
    }

    /// <summary>Live canvases, lowest sorting order first (draw order).</summary>
    public IReadOnlyList<Canvas> canvases => _canvases;

    internal void AddCanvas(Canvas c)
    {
        c.LiveOrder = _liveCounter++;
        _canvases.Add(c);
        Sort();
    }

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    /// <summary>
    /// List.Sort is not stable, so the tie on sorting order is broken by LiveOrder; without it
    /// equal canvases could swap places between sorts.
    /// </summary>
    private void Sort() => _canvases.Sort(static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.LiveOrder.CompareTo(b.LiveOrder));

    /// <summary>The canvas an object is drawn on.</summary>
    public Canvas? CanvasOf(GameObject go)
    {
        // Starts at the object itself and climbs, so the nearest canvas wins.
        for (var t = go.transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>Lays out every live canvas for the current screen size.</summary>
    public void Layout()
    {
        // The sorting order is a plain property that may change at any time without telling this
        // list, so the order is restored here.
        Sort();
        var screen = _world.Screen;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            // Only height sets the scale; width follows from the window. A 1280x640 screen with a
            // reference height of 1280 gives scale 0.5 and a canvas of 2560x1280 units.
            float scale = screen.height / MathF.Max(1f, c.referenceResolution.Y);
            c.scaleFactor = scale;
            c.size = new Vector2(screen.width / scale, c.referenceResolution.Y);
            var root = new RectF(0, 0, c.size.X, c.size.Y);
            var t = c.transform;
            for (int k = 0; k < t.childCount; k++)
                LayoutTree(t.GetChild(k), root, root.min, Vector2.One, 0f);
        }
    }

    // parentRect is in the parent's own (unscaled) units; origin/scale map those units to canvas units.
    private static void LayoutTree(Transform t, RectF parentRect, Vector2 parentOrigin, Vector2 scale, float rotation)
    {
        // A hidden branch keeps the rectangles of its last layout.
        if (!t.gameObject.activeSelf)
            return;
        var r = t.gameObject.GetComponent<UIRect>();
        RectF local;
        Vector2 pivotLocal;
        if (r != null)
        {
            // Example across a parent 200 wide at x 0, after Stretch with left 10 and right 30:
            // the anchors span 0 to 200, the size is 200 - 40 = 160, the pivot lands at 100 - 10 =
            // 90, and the left edge at 90 - 80 = 10.
            var aMin = parentRect.min + r.anchorMin * parentRect.size;
            var aMax = parentRect.min + r.anchorMax * parentRect.size;
            var size = aMax - aMin + r.sizeDelta;
            pivotLocal = Vector2.Lerp(aMin, aMax, r.pivot) + r.anchoredPosition;
            var min = pivotLocal - r.pivot * size;
            local = new RectF(min.X, min.Y, size.X, size.Y);
        }
        else
        {
            // An object without a UIRect passes its parent's rectangle on to its children, yet its
            // own scale and rotation still apply, about the centre.
            local = parentRect;
            pivotLocal = parentRect.center;
        }
        // Map to canvas units, then apply this object's own scale about its pivot.
        var pivotCanvas = parentOrigin + (pivotLocal - parentRect.min) * scale;
        var ls = t.localScale;
        var ownScale = scale * new Vector2(ls.X, ls.Y);
        float ownRotation = rotation + Math.MathEx.ToEuler(t.localRotation).Z;
        // Scaling about the pivot keeps it in place: a width of 100 with a central pivot at scale
        // 0.94 starts 47 units left of the pivot and is 94 wide.
        var minCanvas = pivotCanvas + (local.min - pivotLocal) * ownScale;
        var canvasRect = new RectF(minCanvas.X, minCanvas.Y, local.width * ownScale.X, local.height * ownScale.Y);
        // A negative scale mirrors the rectangle; it is turned back to a positive size because
        // Contains and Intersect rely on that.
        if (canvasRect.width < 0)
            canvasRect = canvasRect with { x = canvasRect.x + canvasRect.width, width = -canvasRect.width };
        if (canvasRect.height < 0)
            canvasRect = canvasRect with { y = canvasRect.y + canvasRect.height, height = -canvasRect.height };
        if (r != null)
        {
            r.rect = canvasRect;
            r.worldScale = ownScale;
            r.worldRotation = ownRotation;
        }
        // Children get the corner from before any mirroring, since their positions are measured
        // from it with the signed scale.
        for (int k = 0; k < t.childCount; k++)
            LayoutTree(t.GetChild(k), local, minCanvas, ownScale, ownRotation);
    }

    /// <summary>Routes this frame's touch to pointer handlers (buttons, the joystick area).</summary>
    internal void ProcessPointer()
    {
        var input = _world.Input;
        if (input.touchCount == 0)
            return;
        Layout();
        var touch = input.GetTouch(0);
        switch (touch.phase)
        {
            case Input.TouchPhase.Began:
                _pressed = HitTest(touch.position);
                Deliver(PointerCall.Down, touch.position);
                break;
            case Input.TouchPhase.Moved:
            case Input.TouchPhase.Stationary:
                // A handler whose object was hidden in mid-press gets its release now; clearing it
                // turns the drag below into a no-op.
                if (_pressed is Component c && !c.gameObject.activeInHierarchy)
                {
                    Deliver(PointerCall.Up, touch.position);
                    _pressed = null;
                }
                Deliver(PointerCall.Drag, touch.position);
                break;
            case Input.TouchPhase.Ended:
                Deliver(PointerCall.Up, touch.position);
                _pressed = null;
                break;
        }
    }

    private enum PointerCall
    {
        Down,
        Drag,
        Up,
    }

    private void Deliver(PointerCall call, Vector2 position)
    {
        var h = _pressed;
        if (h == null)
            return;
        try
        {
            if (call == PointerCall.Down)
                h.OnPointerDown(position);
            else if (call == PointerCall.Drag)
                h.OnPointerDrag(position);
            else
                h.OnPointerUp(position);
        }
        catch (Exception e)
        {
            // A failing handler is reported here, so the caller still goes on to clear the press
            // on release.
            _world.ReportError(e, "pointer handler");
        }
    }

    /// <summary>The topmost live pointer handler under a screen point, or null.</summary>
    public IPointerHandler? HitTest(Vector2 screen)
    {
        for (int ci = _canvases.Count - 1; ci >= 0; ci--)
        {
            var c = _canvases[ci];
            if (!c.isActiveAndEnabled)
                continue;
            var p = c.ScreenToCanvas(screen);
            _hitOrder.Clear();
            _hitClip.Clear();
            Collect(c.transform, true, null);
            for (int i = _hitOrder.Count - 1; i >= 0; i--)
            {
                var r = _hitOrder[i];
                // Outside its own rectangle or its mask, a target is passed over and the next one
                // below is tried.
                if (!r.Contains(p) || _hitClip[i] is { } clip && !clip.Contains(p))
                    continue;
                var handler = HandlerFor(r.gameObject);
                if (handler != null)
                    return handler;
                // A raycast target without a handler blocks what lies below it.
                return null;
            }
        }
        return null;
    }

    private void Collect(Transform t, bool interactable, RectF? clip)
    {
        var go = t.gameObject;
        if (!go.activeSelf)
            return;
        var group = go.GetComponent<CanvasGroup>();
        // The whole branch is left out, so presses fall through to what lies beneath.
        if (group != null && (!group.blocksRaycasts || group.alpha <= 0.001f))
            return;
        // Only ever switched off on the way down: a nested group cannot make its branch
        // interactable again.
        if (group != null && !group.interactable)
            interactable = false;
        var r = go.GetComponent<UIRect>();
        if (r != null && interactable && IsTarget(go))
        {
            _hitOrder.Add(r);
            _hitClip.Add(clip);
        }
        // Set after the object itself was added, so a mask clips its descendants but not itself;
        // nested masks narrow to their overlap.
        if (r != null && go.GetComponent<RectMask>() != null)
            clip = clip is { } outer ? outer.Intersect(r.rect) : r.rect;
        for (int k = 0; k < t.childCount; k++)
            Collect(t.GetChild(k), interactable, clip);
    }

    private static bool IsTarget(GameObject go)
    {
        // A button with interactable off is no target even if its graphic takes raycasts, so it
        // does not block the press.
        if (go.GetComponent<IPointerHandler>() is Component h && h.enabled)
            return go.GetComponent<UIButton>() is not { interactable: false };
        return go.GetComponent<UIGraphic>() is { raycastTarget: true, enabled: true };
    }

    private static IPointerHandler? HandlerFor(GameObject go)
    {
        var h = go.GetComponent<IPointerHandler>();
        return h is Component c && c.enabled ? h : null;
    }
}
