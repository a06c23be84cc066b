using System.Collections;
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Enemies;

/// <summary>
/// Keeps the off-screen markers off the display: once every marker has been placed on the border
/// for the frame, a marker that would lie over a widget (hearts, ammunition, counters, pause,
/// score, joystick) moves the least way that clears it, along the border or in past the widget,
/// and markers that would cover one another are spread along the border. Lives on "Group_EIcon".
/// </summary>
public sealed class MarkerLayout : Behaviour
{
    /// <summary>Canvas units kept clear between a marker and a widget or another marker.</summary>
    public const float Gap = 4f;

    private readonly List<IconMov> _markers = new();
    private List<ScreenBox> _keepOut = new();
    private ScreenBox[] _boxes = new ScreenBox[32];
    private IconMov?[] _placed = new IconMov?[32];

    protected override void OnEnable() => StartCoroutine(EveryFrame());

    private IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            Arrange();
        }
    }

    private void Arrange()
    {
        var canvas = world.UI.CanvasOf(gameObject);
        if (canvas == null)
            return;
        if (UIManager.Instance is { } ui)
        {
            ui.displayKeepOut.Refresh(world, ui, canvas.size);
            _keepOut = ui.displayKeepOut.boxes;
        }
        int n = CollectMarkers();
        if (n == 0)
            return;
        var half = canvas.size * 0.5f;
        // One at a time, in order round the border, each clear of the widgets and of the markers
        // already placed: placed markers never move again, so nothing goes back and forth.
        SortRound(n, half);
        for (int i = 0; i < n; i++)
            _boxes[i] = Place(i, half);
        for (int i = 0; i < n; i++)
        {
            var r = _placed[i]!.gameObject.GetComponent<UIRect>();
            if (r != null)
                r.anchoredPosition = _boxes[i].center;
        }
    }

    private int CollectMarkers()
    {
        _markers.Clear();
        gameObject.GetComponentsInChildren(_markers);
        int n = 0;
        for (int i = 0; i < _markers.Count; i++)
        {
            var m = _markers[i];
            if (!m.isOn || m.img is not { enabled: true } || m.gameObject.GetComponent<UIRect>() is not { } r)
                continue;
            if (n == _boxes.Length)
            {
                Array.Resize(ref _boxes, n * 2);
                Array.Resize(ref _placed, n * 2);
            }
            _boxes[n] = ScreenBox.Around(r.anchoredPosition, m.HalfExtent());
            _placed[n++] = m;
        }
        return n;
    }

    /// <summary>The box moved the least way that takes it off every widget and keeps it on the canvas.</summary>
    public ScreenBox ClearOfWidgets(ScreenBox box, Vector2 half)
    {
        Span<Vector2> moves = stackalloc Vector2[4];
        for (int tries = 0; tries < 4; tries++)
        {
            int hit = FirstWidget(box);
            if (hit < 0)
                return box;
            var w = _keepOut[hit].Grow(Gap);
            moves[0] = new(w.max.X - box.min.X, 0f);
            moves[1] = new(w.min.X - box.max.X, 0f);
            moves[2] = new(0f, w.max.Y - box.min.Y);
            moves[3] = new(0f, w.min.Y - box.max.Y);
            ScreenBox best = box;
            float bestCost = float.MaxValue;
            for (int k = 0; k < 4; k++)
            {
                var c = OnCanvas(box.Moved(moves[k]), half);
                if (c.Overlaps(w))
                    continue;
                // A move onto another widget costs more than any plain move.
                float cost = (c.center - box.center).Length() + (FirstWidget(c) >= 0 ? 10000f : 0f);
                if (cost < bestCost)
                {
                    bestCost = cost;
                    best = c;
                }
            }
            box = best;
        }
        return box;
    }

    private int FirstWidget(in ScreenBox box)
    {
        for (int i = 0; i < _keepOut.Count; i++)
        {
            if (box.Overlaps(_keepOut[i].Grow(Gap - 0.01f)))
                return i;
        }
        return -1;
    }

    private static ScreenBox OnCanvas(ScreenBox b, Vector2 half)
    {
        var shift = Vector2.Zero;
        if (b.min.X < -half.X)
            shift.X = -half.X - b.min.X;
        else if (b.max.X > half.X)
            shift.X = half.X - b.max.X;
        // Never down into the band over the controls.
        float floor = -half.Y + IconMov.BOTTOM_BAND * 2f * half.Y;
        if (b.min.Y < floor)
            shift.Y = floor - b.min.Y;
        else if (b.max.Y > half.Y)
            shift.Y = half.Y - b.max.Y;
        return b.Moved(shift);
    }

    // Round the border clockwise from the top left, so neighbours are placed one after another.
    private void SortRound(int n, Vector2 half)
    {
        for (int i = 1; i < n; i++)
        {
            var box = _boxes[i];
            var m = _placed[i];
            float key = Round(box.center, half);
            int j = i - 1;
            while (j >= 0 && Round(_boxes[j].center, half) > key)
            {
                _boxes[j + 1] = _boxes[j];
                _placed[j + 1] = _placed[j];
                j--;
            }
            _boxes[j + 1] = box;
            _placed[j + 1] = m;
        }
    }

    private static float Round(Vector2 c, Vector2 half)
    {
        float a = MathF.Atan2(-c.X / half.X, c.Y / half.Y);
        return a < 0f ? a + MathF.Tau : a;
    }

    // The nearest free spot for the marker: clear of the widgets and of the markers placed
    // before it, searched along the border first, then a row further in.
    private ScreenBox Place(int k, Vector2 half)
    {
        var box = ClearOfWidgets(_boxes[k], half);
        if (FirstMarker(box, k) < 0)
            return box;
        bool side = MathF.Abs(box.center.X) / half.X > MathF.Abs(box.center.Y) / half.Y;
        var along = side ? Vector2.UnitY : Vector2.UnitX;
        var inward = side ? new Vector2(box.center.X < 0f ? 1f : -1f, 0f) : new Vector2(0f, box.center.Y < 0f ? 1f : -1f);
        var size = box.max - box.min;
        float step = (side ? size.Y : size.X) + Gap;
        float deep = (side ? size.X : size.Y) + Gap;
        ScreenBox best = box;
        float bestCost = float.MaxValue;
        for (int row = 0; row < 3; row++)
        {
            for (int s = 1; s <= 14; s++)
            {
                for (int sign = -1; sign <= 1; sign += 2)
                {
                    var offset = along * (sign * s * step * 0.5f) + inward * (row * deep);
                    float cost = offset.Length();
                    if (cost >= bestCost)
                        continue;
                    var c = OnCanvas(box.Moved(offset), half);
                    if (FirstWidget(c) >= 0 || FirstMarker(c, k) >= 0)
                        continue;
                    best = c;
                    bestCost = cost;
                }
            }
        }
        return best;
    }

    private int FirstMarker(in ScreenBox box, int before)
    {
        for (int i = 0; i < before; i++)
        {
            if (box.Overlaps(_boxes[i].Grow(Gap * 0.5f - 0.01f)))
                return i;
        }
        return -1;
    }
}
