using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Input;

namespace AirCombat.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus. Any button the pointer could press (live, interactable, topmost
/// at its centre) can take the focus, so pages need nothing to join and a pop-up behind a
/// full-screen dim is modal by itself. Arrows (or the d-pad and a flick of the stick) move it to
/// the nearest button that way, Tab walks the buttons in reading order, Enter presses.
/// The focus shows from the first of those keys until the pointer is pressed.
/// </summary>
public sealed class UIFocus
{
    private const float StickFlick = 0.6f;
    private const float StickRest = 0.3f;

    private readonly UISystem _ui;
    private readonly List<UIButton> _reachable = new();
    private readonly List<UIButton> _all = new();
    private const int FollowEvery = 6;

    private bool _stickOut;
    private int _idleFrames;

    internal UIFocus(UISystem ui) => _ui = ui;

    /// <summary>The focused button, or null.</summary>
    public UIButton? current { get; private set; }

    /// <summary>The focus is drawn: a focus key was used since the last press of the pointer.</summary>
    public bool visible { get; private set; }

    /// <summary>Moves the focus onto a button (and shows it), e.g. when a page opens from the keyboard.</summary>
    public void Set(UIButton? button)
    {
        current = button;
        visible = true;
    }

    /// <summary>Hides the focus until the next focus key.</summary>
    public void Hide() => visible = false;

    internal void Process(InputState input)
    {
        if (input.touchCount > 0 && input.GetTouch(0).phase == TouchPhase.Began)
        {
            visible = false;
            return;
        }
        var dir = Direction(input);
        bool tab = input.GetKeyDown(Key.Tab);
        bool press = input.GetKeyDown(Key.Enter);
        bool any = dir != Vector2.Zero || tab || press;
        if (!visible && !any)
            return;

        if (!any)
        {
            // A page changed under a keyboard player: follow to the new page's first button.
            // Looked at a few times a second, not every frame, as it walks every canvas.
            if (++_idleFrames < FollowEvery)
                return;
            _idleFrames = 0;
            _ui.Layout();
            if (current != null && !IsReachable(current))
                current = null;
            current ??= Default();
            return;
        }
        _ui.Layout();
        if (current != null && !IsReachable(current))
            current = null;
        if (!visible || current == null)
        {
            visible = true;
            current = Default();
            return;
        }
        if (press)
        {
            current.Click();
            return;
        }
        var next = tab ? NextInReadingOrder(current) : Nearest(current, dir);
        if (next != null)
            current = next;
    }

    private Vector2 Direction(InputState input)
    {
        if (input.GetKeyDown(Key.Up))
            return Vector2.UnitY;
        if (input.GetKeyDown(Key.Down))
            return -Vector2.UnitY;
        if (input.GetKeyDown(Key.Left))
            return -Vector2.UnitX;
        if (input.GetKeyDown(Key.Right))
            return Vector2.UnitX;
        var s = input.gamepadStick;
        float len = s.Length();
        if (len < StickRest)
            _stickOut = false;
        if (_stickOut || len < StickFlick)
            return Vector2.Zero;
        _stickOut = true;
        return MathF.Abs(s.X) > MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0f) : new Vector2(0f, MathF.Sign(s.Y));
    }

    /// <summary>Whether the keyboard can reach a button now: what the pointer would press at its centre.</summary>
    public bool IsReachable(UIButton b)
    {
        if (!b.focusable || !b.interactable || !b.enabled || !b.gameObject.activeInHierarchy)
            return false;
        var canvas = _ui.CanvasOf(b.gameObject);
        var r = b.gameObject.GetComponent<UIRect>();
        if (canvas == null || !canvas.isActiveAndEnabled || r == null || r.rect.width <= 0f || r.rect.height <= 0f)
            return false;
        return ReferenceEquals(_ui.HitTest(canvas.CanvasToScreen(r.rect.center)), b);
    }

    /// <summary>The buttons the focus can go to now, in draw order.</summary>
    public IReadOnlyList<UIButton> Reachable()
    {
        _reachable.Clear();
        _all.Clear();
        var canvases = _ui.canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].isActiveAndEnabled)
                CollectButtons(canvases[i].transform);
        }
        for (int i = 0; i < _all.Count; i++)
        {
            if (IsReachable(_all[i]))
                _reachable.Add(_all[i]);
        }
        return _reachable;
    }

    private void CollectButtons(Transform t)
    {
        if (!t.gameObject.activeSelf)
            return;
        if (t.gameObject.GetComponent<UIButton>() is { } b)
            _all.Add(b);
        for (int k = 0; k < t.childCount; k++)
            CollectButtons(t.GetChild(k));
    }

    // A page's chosen first button, else the first in reading order.
    private UIButton? Default()
    {
        var list = Reachable();
        UIButton? first = null;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].isDefaultFocus)
                return list[i];
            if (first == null || ReadsBefore(list[i], first))
                first = list[i];
        }
        return first;
    }

    private UIButton? NextInReadingOrder(UIButton from)
    {
        var list = Reachable();
        UIButton? next = null, wrap = null;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b == from)
                continue;
            if (ReadsBefore(from, b) && (next == null || ReadsBefore(b, next)))
                next = b;
            if (wrap == null || ReadsBefore(b, wrap))
                wrap = b;
        }
        return next ?? wrap;
    }

    // Rows from the top, then left to right; buttons within a few units count as one row.
    private bool ReadsBefore(UIButton a, UIButton b)
    {
        var pa = Centre(a);
        var pb = Centre(b);
        if (MathF.Abs(pa.Y - pb.Y) > 8f)
            return pa.Y > pb.Y;
        return pa.X < pb.X;
    }

    private UIButton? Nearest(UIButton from, Vector2 dir)
    {
        var list = Reachable();
        var origin = Centre(from);
        UIButton? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b == from)
                continue;
            var d = Centre(b) - origin;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f)
                continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            // Straight ahead wins over a closer button far to the side.
            float score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    // Centres in screen pixels, so buttons on canvases of different scales compare.
    private Vector2 Centre(UIButton b)
    {
        var r = b.gameObject.GetComponent<UIRect>();
        var canvas = _ui.CanvasOf(b.gameObject);
        return r == null || canvas == null ? Vector2.Zero : canvas.CanvasToScreen(r.rect.center);
    }
}
