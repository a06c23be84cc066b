using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Game.UI;

/// <summary>
/// The in-flight display's widgets (hearts, ammunition, counters, timed rewards, time-attack
/// clock, pause, score, joystick) and its banners (combo, kills, missile warning and badge) as
/// boxes in canvas units from the canvas centre: what the off-screen markers (widgets) and the
/// floating labels (both) keep off. Taken from a fresh layout every few frames, or at once when
/// a banner changes.
/// </summary>
public sealed class DisplayKeepOut
{
    private const int RefreshFrames = 10;

    private readonly List<GameObject> _widgets = new();
    private readonly List<GameObject> _banners = new();
    // Sized for the whole display up front, so play makes no garbage here.
    private readonly List<UIRect> _scratch = new(64);
    private readonly List<ScreenBox> _scratchBoxes = new(32);
    // A banner's box shrinks back only this many frames after it last grew: its pop-in would
    // otherwise push labels out and let them back in frame after frame.
    private const int HoldFrames = 30;

    private long _takenAt = long.MinValue;
    private float _bannerPose = float.NaN;
    private readonly List<ScreenBox?> _held = new();
    private readonly List<long> _heldUntil = new();

    /// <summary>The widgets' drawn parts, as last taken.</summary>
    public List<ScreenBox> boxes { get; } = new(128);

    /// <summary>Each shown banner's box (the combo's count, its title, the kill count, the missile warning and badge), the largest of the last half second.</summary>
    public List<ScreenBox> banners { get; } = new(16);

    /// <summary>Takes the boxes again when they are a few frames old, or at once when a banner comes, goes or pops.</summary>
    public void Refresh(World world, UIManager ui, Vector2 canvasSize)
    {
        if (_widgets.Count == 0)
            FindWidgets(ui);
        long frame = world.Time.frameCount;
        float pose = BannerPose();
        if (frame - _takenAt < RefreshFrames && _widgets.Count > 0 && pose.Equals(_bannerPose))
            return;
        _takenAt = frame;
        _bannerPose = pose;
        world.UI.Layout();
        Take(_widgets, boxes, canvasSize, 0f);
        banners.Clear();
        for (int i = 0; i < _banners.Count; i++)
        {
            // A banner fading out is no longer text to keep off.
            _scratchBoxes.Clear();
            Add(_banners[i], _scratchBoxes, canvasSize, 0.05f);
            ScreenBox? now = null;
            for (int k = 0; k < _scratchBoxes.Count; k++)
                now = now is { } u ? Union(u, _scratchBoxes[k]) : _scratchBoxes[k];
            if (now == null)
                _held[i] = null;
            else if (_held[i] is { } held && frame < _heldUntil[i])
                _held[i] = Union(held, now.Value);
            else
            {
                _held[i] = now;
                _heldUntil[i] = frame + HoldFrames;
            }
            if (_held[i] is { } b)
                banners.Add(b);
        }
    }

    private static ScreenBox Union(in ScreenBox a, in ScreenBox b) => new(Vector2.Min(a.min, b.min), Vector2.Max(a.max, b.max));

    // Changes whenever a banner shows, hides, grows or shakes; cheap enough for every frame.
    private float BannerPose()
    {
        float pose = 0f;
        for (int i = 0; i < _banners.Count; i++)
        {
            var go = _banners[i];
            if (!go.activeInHierarchy)
                continue;
            pose += i + 1;
            var t = go.transform;
            for (int up = 0; up < 3 && t != null; up++, t = t.parent)
            {
                pose += t.localScale.X * (up + 2);
                if (t.gameObject.GetComponent<UIRect>() is { } r)
                    pose += r.anchoredPosition.X * 0.37f + r.anchoredPosition.Y * 0.53f;
            }
        }
        return pose;
    }

    private void Take(List<GameObject> from, List<ScreenBox> into, Vector2 canvasSize, float minAlpha)
    {
        into.Clear();
        for (int w = 0; w < from.Count; w++)
            Add(from[w], into, canvasSize, minAlpha);
    }

    // The drawn parts of one widget, from the canvas centre.
    private void Add(GameObject go, List<ScreenBox> into, Vector2 canvasSize, float minAlpha)
    {
        if (!go.activeInHierarchy)
            return;
        _scratch.Clear();
        go.GetComponentsInChildren(_scratch);
        for (int i = 0; i < _scratch.Count; i++)
        {
            var r = _scratch[i];
            if (!r.gameObject.activeInHierarchy || r.rect.width <= 0f || r.rect.height <= 0f)
                continue;
            if (r.gameObject.GetComponent<UIGraphic>() is not { enabled: true } g || g.color.a < minAlpha)
                continue;
            var min = new Vector2(r.rect.x, r.rect.y) - canvasSize * 0.5f;
            into.Add(new ScreenBox(min, min + new Vector2(r.rect.width, r.rect.height)));
        }
    }

    private void FindWidgets(UIManager ui)
    {
        Add(ui.groupHpTr?.gameObject);
        Add(ui.bulletBarGroup);
        Add(ui.textCoinVal?.transform.parent?.gameObject);
        Add(ui.textGemVal?.transform.parent?.gameObject);
        Add(ui.grpTimeRewardBox);
        Add(ui.timeAttBar);
        Add(ui.pauseBtn);
        Add(ui.textScore?.gameObject);
        Add(ui.textBest?.gameObject);
        Add(ui.textBest?.transform.parent?.Find("BestPlate")?.gameObject);
        Add(ui.mainCanvas?.transform.FindDeep("Group_Joystick")?.gameObject);
        // The combo's count with its bar and its title, not its fading echo; the kill count and
        // its word; the incoming-missile warning and the missile badge.
        AddBanner(ui.textCombo?.gameObject);
        AddBanner(ui.groupCombo?.transform.FindDeep("Label")?.gameObject);
        AddBanner(ui.killCnt?.transform.parent?.gameObject);
        AddBanner(ui.animWarningImg?.transform.Find("Body")?.gameObject);
        AddBanner(ui.missileUI);
    }

    private void Add(GameObject? go)
    {
        if (go != null)
            _widgets.Add(go);
    }

    private void AddBanner(GameObject? go)
    {
        if (go == null)
            return;
        _banners.Add(go);
        _held.Add(null);
        _heldUntil.Add(0);
    }
}
