using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using DataInfo;

namespace AirCombat.Game.Progress;

/// <summary>
/// The log book's scrolling list. Only the rows in view exist: a handful of entry rows are
/// reused as the list moves, so a thousand entries open and scroll as fast as ten. Drag it, flick
/// it, or turn the mouse wheel over it.
/// </summary>
public sealed class HistoryList : Behaviour, IPointerHandler
{
    /// <summary>Canvas units moved per wheel notch.</summary>
    public const float WheelStep = LogBookManager.RowHeight * 0.75f;

    private const float WheelRate = 16f;
    private const float FlickDecay = 4f;
    private const float Gap = 10f;

    /// <summary>Builds one entry row (the entry template).</summary>
    public Prefab? barSource;

    /// <summary>The object the rows are placed in; it spans the viewport.</summary>
    public Transform? content;

    /// <summary>Shown while the list holds no entry.</summary>
    public GameObject? emptyText;

    private readonly List<HistoryBar> _rows = new();
    private readonly List<string?> _dates = new();
    private List<HistoryData> _entries = new();
    private float _offset;
    private float _wheelTarget = float.NaN;
    private float _velocity;
    private bool _dragging;
    private float _dragStartY;
    private float _dragStartOffset;
    private float _lastY;
    private bool _rebind = true;
    private bool _dirty = true;

    /// <summary>How far the list is scrolled down from its top, in canvas units.</summary>
    public float offset => _offset;

    /// <summary>The height of all entries together.</summary>
    public float contentHeight => _entries.Count * LogBookManager.RowHeight;

    /// <summary>The entry rows that exist (a few more than fit in view).</summary>
    public IReadOnlyList<HistoryBar> rows => _rows;

    private float ViewHeight => gameObject.GetComponent<UIRect>()?.rect.height ?? 0f;

    private float MaxOffset => MathF.Max(0f, contentHeight - ViewHeight);

    /// <summary>Empties the list.</summary>
    public void Clear() => Bind(new List<HistoryData>());

    /// <summary>Shows <paramref name="entries"/> from the top.</summary>
    public void Bind(List<HistoryData> entries)
    {
        _entries = entries;
        _dates.Clear();
        for (int i = 0; i < entries.Count; i++)
            _dates.Add(null);
        _offset = 0f;
        _velocity = 0f;
        _wheelTarget = float.NaN;
        _dirty = true;
        _rebind = true;
    }

    /// <summary>An entry was added at the end of <paramref name="entries"/>.</summary>
    public void Appended(List<HistoryData> entries)
    {
        if (!ReferenceEquals(entries, _entries))
        {
            Bind(entries);
            return;
        }
        while (_dates.Count < entries.Count)
            _dates.Add(null);
        _dirty = true;
    }

    /// <summary>Whether the list shows <paramref name="entries"/>.</summary>
    public bool Shows(List<HistoryData> entries) => ReferenceEquals(entries, _entries);

    /// <summary>Entry <paramref name="idx"/> changed (collected): its row is shown again.</summary>
    public void Refresh(int idx) => _dirty = true;

    /// <summary>Scrolls so that the list's top is <paramref name="value"/> units above the view.</summary>
    public void ScrollTo(float value)
    {
        _offset = Math.Clamp(value, 0f, MaxOffset);
        _velocity = 0f;
        _wheelTarget = float.NaN;
        _dirty = true;
    }

    /// <summary>The row showing entry <paramref name="idx"/>, or null when it is out of view.</summary>
    public HistoryBar? RowOf(int idx)
    {
        for (int i = 0; i < _rows.Count; i++)
        {
            if (_rows[i].gameObject.activeSelf && _rows[i].id == idx)
                return _rows[i];
        }
        return null;
    }

    protected override void Update()
    {
        float dt = world.Time.unscaledDeltaTime;
        Wheel(dt);
        if (!_dragging && _velocity != 0f)
        {
            _offset += _velocity * dt;
            _velocity *= MathF.Exp(-FlickDecay * dt);
            if (MathF.Abs(_velocity) < 5f || _offset <= 0f || _offset >= MaxOffset)
                _velocity = 0f;
            _offset = Math.Clamp(_offset, 0f, MaxOffset);
            _dirty = true;
        }
        if (_dirty)
            Place();
    }

    private void Wheel(float dt)
    {
        float notches = world.Input.wheelDelta;
        if (notches != 0f && PointerInside())
        {
            float from = float.IsNaN(_wheelTarget) ? _offset : _wheelTarget;
            _wheelTarget = Math.Clamp(from - notches * WheelStep, 0f, MaxOffset);
            _velocity = 0f;
        }
        if (float.IsNaN(_wheelTarget))
            return;
        _offset += (_wheelTarget - _offset) * MathF.Min(1f, WheelRate * dt);
        if (MathF.Abs(_wheelTarget - _offset) < 0.5f)
        {
            _offset = _wheelTarget;
            _wheelTarget = float.NaN;
        }
        _dirty = true;
    }

    private bool PointerInside()
    {
        var canvas = world.UI.CanvasOf(gameObject);
        var r = gameObject.GetComponent<UIRect>();
        return canvas != null && r != null && r.Contains(canvas.ScreenToCanvas(world.Input.pointerPosition));
    }

    // Rows sit under the view's top edge; only the rows in view (and one either side) are bound.
    private void Place()
    {
        _dirty = false;
        float view = ViewHeight;
        if (view <= 0f)
        {
            // Not laid out yet (a headless world lays out only for the pointer).
            world.UI.Layout();
            view = ViewHeight;
        }
        if (view <= 0f)
        {
            _dirty = true;
            return;
        }
        _offset = Math.Clamp(_offset, 0f, MaxOffset);
        // Entries added to the list behind its back still get their row.
        while (_dates.Count < _entries.Count)
            _dates.Add(null);
        if (emptyText != null && emptyText.activeSelf != (_entries.Count == 0))
            emptyText.SetActive(_entries.Count == 0);
        int needed = (int)MathF.Ceiling(view / LogBookManager.RowHeight) + 1;
        while (_rows.Count < needed && barSource != null && content != null)
            _rows.Add(MakeRow());
        int first = (int)MathF.Floor(_offset / LogBookManager.RowHeight);
        for (int k = 0; k < _rows.Count; k++)
        {
            var row = _rows[k];
            int idx = first + k;
            bool show = idx >= 0 && idx < _entries.Count;
            if (row.gameObject.activeSelf != show)
                row.gameObject.SetActive(show);
            if (!show)
                continue;
            var e = _entries[idx];
            if (row.id != idx || row.coin != e.getCoin || _rebind)
                row.MakeHistoryBar(e.script, DateOf(idx), e.getCoin, idx, e.barColor);
            if (row.gameObject.GetComponent<UIRect>() is { } r)
                r.anchoredPosition = new Vector2(0f, -(idx * LogBookManager.RowHeight) + _offset - Gap * 0.5f);
        }
        _rebind = false;
    }

    private string DateOf(int idx) => _dates[idx] ??= HistoryBar.DateText(_entries[idx].getDate);

    private HistoryBar MakeRow()
    {
        var go = barSource!.Instantiate(content);
        var r = go.GetComponent<UIRect>() ?? go.AddComponent<UIRect>();
        r.anchorMin = new Vector2(0f, 1f);
        r.anchorMax = new Vector2(1f, 1f);
        r.pivot = new Vector2(0.5f, 1f);
        r.sizeDelta = new Vector2(0f, LogBookManager.RowHeight - Gap);
        var bar = go.GetComponent<HistoryBar>() ?? go.AddComponent<HistoryBar>();
        bar.id = -1;
        return bar;
    }

    public void OnPointerDown(Vector2 screenPosition)
    {
        _dragging = true;
        _velocity = 0f;
        _wheelTarget = float.NaN;
        _dragStartY = CanvasY(screenPosition);
        _lastY = _dragStartY;
        _dragStartOffset = _offset;
    }

    public void OnPointerDrag(Vector2 screenPosition)
    {
        if (!_dragging)
            return;
        float y = CanvasY(screenPosition);
        float dt = world.Time.unscaledDeltaTime;
        // Dragging up moves the list up: later entries come into view.
        _offset = Math.Clamp(_dragStartOffset + (y - _dragStartY), 0f, MaxOffset);
        float v = (y - _lastY) / dt;
        _velocity = _velocity * 0.6f + v * 0.4f;
        _lastY = y;
        _dirty = true;
    }

    public void OnPointerUp(Vector2 screenPosition)
    {
        _dragging = false;
        if (_offset <= 0f || _offset >= MaxOffset)
            _velocity = 0f;
    }

    private float CanvasY(Vector2 screen)
    {
        var canvas = world.UI.CanvasOf(gameObject);
        return canvas != null ? canvas.ScreenToCanvas(screen).Y : screen.Y;
    }
}
