using System.Collections;
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.Time;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Items;

namespace AirCombat.Game.UI;

/// <summary>
/// Keeps the floating labels (hits, points, coins, item names, praise) off one another, off the
/// player's aircraft and off the display's widgets and banners: once every label is over its
/// point for the frame, each one (by rank, then oldest first) that would cover a label placed
/// before it, the aircraft or the display moves the least way that clears it, upward rather than
/// aside and aside rather than down. A label keeps its move from frame to frame, so a crowd
/// spreads once and then holds still; one with no room near its point is hidden.
/// </summary>
public sealed class LabelLayout : Behaviour
{
    /// <summary>Canvas units kept clear between two labels, across and up: two values side by side must not read as one number.</summary>
    public static readonly Vector2 Gap = new(12f, 4f);

    /// <summary>Canvas units kept clear between a label and the display.</summary>
    public const float DisplayGap = 4f;

    /// <summary>Canvas units kept clear round the aircraft's drawn model.</summary>
    public const float PlayerMargin = 12f;

    /// <summary>Canvas units a label may be moved from its point; one with no room nearer is hidden, not sent across the screen.</summary>
    public const float Reach = 260f;

    /// <summary>Canvas units a shown label may be moved in one frame.</summary>
    public const float MaxLeap = 140f;

    // Canvas units a frame a moved label drifts back toward its point while it has room: slow, so it never rocks.
    private const float ReturnRate = 1.5f;

    // Frames a pushed label holds its place before it may drift back.
    private const int ReturnAfterFrames = 12;

    // The room a label needs round it to drift back: more than a rising label closes in a frame,
    // so drifting back and being pushed off never take turns.
    private const float ReturnRoom = 8f;

    // Costs per canvas unit of a move: up is where a rising label goes anyway, and values side by
    // side read worse than a column.
    private const float UpCost = 1f, SideCost = 2f, DownCost = 2.5f;

    // Off the canvas a label is lost to the player: only where there is no other room.
    private const float OffCanvasCost = 5000f;

    // The model's parts are looked up again this often, in case it was rebuilt.
    private const int ModelRefreshFrames = 30;

    // Sized for a busy fight up front (and doubled when outgrown), so play makes no garbage here.
    private readonly List<CanvasInfo> _labels = new(128);
    private readonly List<MeshRenderer> _model = new(64);
    private CanvasInfo[] _order = new CanvasInfo[128];
    private ScreenBox[] _boxes = new ScreenBox[128];
    private ScreenBox[] _keepOut = new ScreenBox[256];
    private ScreenBox[] _candidates = new ScreenBox[256 * 4];
    private float[] _costs = new float[256 * 4];
    private PlaneBase? _modelOf;
    private int _sinceModel;
    private long _shown;

    internal void Add(CanvasInfo label)
    {
        label.shownOrder = ++_shown;
        if (!_labels.Contains(label))
            _labels.Add(label);
    }

    internal void Remove(CanvasInfo label)
    {
        int i = _labels.IndexOf(label);
        if (i < 0)
            return;
        _labels[i] = _labels[^1];
        _labels.RemoveAt(_labels.Count - 1);
    }

    protected override void OnEnable() => StartCoroutine(EveryFrame());

    private IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            Arrange();
        }
    }

    /// <summary>Lays the shown labels out for this frame.</summary>
    public void Arrange()
    {
        var gm = GameManager.Instance;
        var cam = gm?.camMainPlay;
        if (cam == null || _labels.Count == 0)
            return;
        int n = Collect(cam);
        if (n == 0)
            return;
        var canvas = world.UI.CanvasOf(_order[0].gameObject);
        var half = (canvas != null && canvas.size.Y > 0f ? canvas.size : new Vector2(720f, 1280f)) * 0.5f;
        var ui = UIManager.Instance;
        int widgets = 0;
        if (ui != null)
        {
            ui.displayKeepOut.Refresh(world, ui, half * 2f);
            widgets = ui.displayKeepOut.boxes.Count + ui.displayKeepOut.banners.Count;
        }
        if (_keepOut.Length < n + 1 + widgets)
        {
            Array.Resize(ref _keepOut, (n + 1 + widgets) * 2);
            Array.Resize(ref _candidates, _keepOut.Length * 4);
            Array.Resize(ref _costs, _keepOut.Length * 4);
        }
        int keep = 0;
        if (ui != null)
        {
            var display = ui.displayKeepOut;
            for (int i = 0; i < display.boxes.Count; i++)
                _keepOut[keep++] = display.boxes[i].Grow(DisplayGap);
            for (int i = 0; i < display.banners.Count; i++)
                _keepOut[keep++] = display.banners[i].Grow(DisplayGap);
        }
        if (PlayerBox(gm!.pc, cam, half) is { } player)
            _keepOut[keep++] = player;
        for (int i = 0; i < n; i++)
        {
            var l = _order[i];
            var now = _boxes[i];
            var box = Settle(l, now, keep, half);
            var moved = box.center - now.center;
            // A label the player has seen never leaps across the screen: it goes instead.
            float leap = l.placed ? MaxLeap : Reach;
            if ((l.spread + moved).LengthSquared() > Reach * Reach || moved.LengthSquared() > leap * leap)
            {
                l.CrowdOut();
                continue;
            }
            if (moved != Vector2.Zero)
                l.Spread(moved);
            l.placed = true;
            _keepOut[keep++] = box.Grow(Gap);
        }
    }

    // The shown labels over their points, in the order they are placed.
    private int Collect(Camera cam)
    {
        if (_order.Length < _labels.Count)
            Grow(_labels.Count * 2);
        int n = 0;
        for (int i = 0; i < _labels.Count; i++)
        {
            var l = _labels[i];
            if (!l.gameObject.activeInHierarchy || !l.PlaceOverPoint(cam) || !l.TryShownBox(out var box))
                continue;
            int at = n++;
            while (at > 0 && After(_order[at - 1], l))
            {
                _order[at] = _order[at - 1];
                _boxes[at] = _boxes[at - 1];
                at--;
            }
            _order[at] = l;
            _boxes[at] = box;
        }
        return n;
    }

    // Higher ranks first, then oldest first.
    private static bool After(CanvasInfo a, CanvasInfo b) => a.rank != b.rank ? a.rank < b.rank : a.shownOrder > b.shownOrder;

    private void Grow(int size)
    {
        Array.Resize(ref _order, size);
        Array.Resize(ref _boxes, size);
    }

    // A little back toward the label's point when that is clear and it has not been pushed for a
    // while, else where it was when that is clear, else the least move off what it covers.
    private ScreenBox Settle(CanvasInfo label, ScreenBox box, int keep, Vector2 half)
    {
        long frame = world.Time.frameCount;
        var spread = label.spread;
        float len = spread.Length();
        if (len > 0f && frame - label.pushedAt > ReturnAfterFrames)
        {
            var back = box.Moved(-spread * (MathF.Min(ReturnRate, len) / len));
            if (FirstHit(back.Grow(ReturnRoom), keep) < 0)
                return back;
        }
        var clear = Clear(box, keep, half);
        if (clear.center != box.center)
            label.pushedAt = frame;
        return clear;
    }

    /// <summary>
    /// The box moved the least way that takes it off every kept-out box: against each one it is
    /// tried just above, below, left and right of it, cheapest first, and the first clear spot
    /// wins. Just above the highest box of its column is always clear, so a spot is always found.
    /// </summary>
    private ScreenBox Clear(ScreenBox box, int keep, Vector2 half)
    {
        if (FirstHit(box, keep) < 0)
            return box;
        int c = 0;
        for (int i = 0; i < keep; i++)
        {
            var k = _keepOut[i];
            Try(ref c, box, new Vector2(0f, k.max.Y - box.min.Y), half);
            Try(ref c, box, new Vector2(0f, k.min.Y - box.max.Y), half);
            Try(ref c, box, new Vector2(k.max.X - box.min.X, 0f), half);
            Try(ref c, box, new Vector2(k.min.X - box.max.X, 0f), half);
        }
        for (int round = 0; round < c; round++)
        {
            int best = -1;
            for (int i = 0; i < c; i++)
            {
                if (_costs[i] < float.MaxValue && (best < 0 || _costs[i] < _costs[best]))
                    best = i;
            }
            if (best < 0)
                break;
            if (FirstHit(_candidates[best], keep) < 0)
                return _candidates[best];
            _costs[best] = float.MaxValue;
        }
        return box;
    }

    private void Try(ref int c, ScreenBox box, Vector2 by, Vector2 half)
    {
        float cost = by.Y > 0f ? by.Y * UpCost : by.Y < 0f ? -by.Y * DownCost : MathF.Abs(by.X) * SideCost;
        var moved = box.Moved(by);
        if (moved.min.X < -half.X || moved.max.X > half.X || moved.min.Y < -half.Y || moved.max.Y > half.Y)
            cost += OffCanvasCost;
        _candidates[c] = moved;
        _costs[c++] = cost;
    }

    private int FirstHit(in ScreenBox box, int keep)
    {
        for (int i = 0; i < keep; i++)
        {
            if (box.Overlaps(_keepOut[i]))
                return i;
        }
        return -1;
    }

    /// <summary>The screen box of the aircraft's drawn model and its margin, in canvas units; null when it does not show.</summary>
    private ScreenBox? PlayerBox(PlaneBase? pc, Camera cam, Vector2 half)
    {
        if (pc == null || pc.planeTr == null || pc.state != Aircraft.Plane.PLANESTATE.LIVE || !pc.gameObject.activeInHierarchy)
            return null;
        if (pc != _modelOf || ++_sinceModel >= ModelRefreshFrames)
        {
            _modelOf = pc;
            _sinceModel = 0;
            _model.Clear();
            pc.planeTr.gameObject.GetComponentsInChildren(_model);
        }
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (int i = 0; i < _model.Count; i++)
        {
            var r = _model[i];
            if (r.mesh == null || !r.gameObject.activeInHierarchy || r.tint.a <= 0.002f)
                continue;
            var a = r.mesh.BoundsMin;
            var b = r.mesh.BoundsMax;
            if (r.gameObject.GetComponent<PropSpin>() != null)
            {
                // A spinning blade sweeps its whole disc: a cube round its reach covers it.
                float reach = MathF.Max(Vector3.Abs(a).Length(), Vector3.Abs(b).Length());
                a = new Vector3(-reach);
                b = new Vector3(reach);
            }
            var t = r.transform;
            for (int k = 0; k < 8; k++)
            {
                var corner = new Vector3((k & 1) == 0 ? a.X : b.X, (k & 2) == 0 ? a.Y : b.Y, (k & 4) == 0 ? a.Z : b.Z);
                var v = cam.WorldToViewportPoint(t.TransformPoint(corner));
                if (v.Z <= 0f)
                    continue;
                var p = new Vector2((v.X - 0.5f) * 2f * half.X, (v.Y - 0.5f) * 2f * half.Y);
                lo = Vector2.Min(lo, p);
                hi = Vector2.Max(hi, p);
            }
        }
        if (lo.X > hi.X)
            return null;
        return new ScreenBox(lo, hi).Grow(PlayerMargin);
    }
}
