using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Items;

/// <summary>
/// A floating label over a point of the world (item names, points, damage, time bonuses): the
/// play view's canvases are flat on the screen, so the label keeps its text over the point it
/// was put at. It grows with the camera's field of view and goes back to its pool after 3 s.
/// Where it would cover another label, the player's aircraft or the display,
/// <see cref="LabelLayout"/> moves it aside and it keeps that offset from its point.
/// </summary>
public sealed class CanvasInfo : Behaviour
{
    /// <summary>Seconds of game time a label shows.</summary>
    public const float ShowSeconds = 3f;

    // A due time instead of a routine per label: hits show labels all the time.
    private double _returnAt = double.MaxValue;

    public Vector3 originScale = Vector3.One;
    public Animator? anim;

    /// <summary>The label's rectangle, placed over the point each frame.</summary>
    public UIRect? label;

    /// <summary>The part kept clear of other labels and of the player: the text, or a plate behind it.</summary>
    public UIRect? shape;

    /// <summary>The label stays until its owner puts it back (the fleeing carrier's marker).</summary>
    public bool stays;

    /// <summary>Canvas units the layout moved the label off its point; kept, so labels hold still.</summary>
    public Vector2 spread;

    /// <summary>Rises with every label shown: an older label keeps its place, a newer one moves.</summary>
    public long shownOrder;

    /// <summary>The frame the layout last pushed the label aside.</summary>
    public long pushedAt = long.MinValue / 2;

    /// <summary>The layout has placed the label at least once since it was taken.</summary>
    public bool placed;

    /// <summary>No room was left for the label near its point: it stays hidden for the rest of its showing.</summary>
    public bool crowdedOut;

    /// <summary>Labels of a higher rank are placed first: what the player did before what an enemy took.</summary>
    public int rank;

    private bool _scaled;
    private LabelLayout? _layout;
    private UIText? _text;
    private string? _fittedText;
    private float _fittedSize;
    private float _maxWidth;

    protected override void Awake()
    {
        _text = shape?.gameObject.GetComponent<UIText>();
        _maxWidth = shape?.sizeDelta.X ?? 0f;
    }

    protected override void OnEnable()
    {
        spread = Vector2.Zero;
        crowdedOut = false;
        placed = false;
        pushedAt = long.MinValue / 2;
        _layout ??= world.FindSingleton<LabelLayout>();
        _layout?.Add(this);
        // Back to the pool on time even when there is no player to scale it by.
        _returnAt = stays ? double.MaxValue : world.Time.timeAsDouble + ShowSeconds;
        var pc = GameManager.Instance?.pc;
        if (pc == null)
            return;
        var t = Scaled;
        originScale = t.localScale;
        anim?.SetTrigger("Tri_In");
        var gm = GameManager.Instance!;
        t.localScale = originScale * FovScale(pc.currFov, gm.minCamFov);
        _scaled = true;
    }

    /// <summary>How much larger a label shows at a field of view: 0.7 at the narrowest, 1 at 15 degrees wider.</summary>
    public static float FovScale(float fov, float minFov) => (fov - minFov) / 50f + 0.7f;

    // The label is what shows; the pooled root only holds its canvas.
    private Transform Scaled => label != null ? label.transform : transform;

    protected override void OnDisable()
    {
        _layout?.Remove(this);
        if (_scaled)
            Scaled.localScale = originScale;
        _scaled = false;
        _returnAt = double.MaxValue;
    }

    protected override void Update()
    {
        if (world.Time.timeAsDouble < _returnAt - 1e-6)
            return;
        _returnAt = double.MaxValue;
        Scaled.localScale = originScale;
        _scaled = false;
        ObjectPoolManager.Instance?.Free(gameObject);
    }

    protected override void LateUpdate()
    {
        // The layout places every label itself once the camera has moved for the frame.
        if (_layout is { isActiveAndEnabled: true })
            return;
        var cam = GameManager.Instance?.camMainPlay;
        if (cam != null)
            PlaceOverPoint(cam);
    }

    /// <summary>Puts the label over its point (and its spread); false when it has nowhere to show.</summary>
    public bool PlaceOverPoint(Camera cam)
    {
        if (label == null)
            return false;
        FitText();
        var v = cam.WorldToViewportPoint(transform.position);
        var canvas = world.UI.CanvasOf(gameObject);
        var size = canvas != null && canvas.size.Y > 0f ? canvas.size : new Vector2(720f, 1280f);
        // Behind the camera the label has nowhere sensible to be; over the pause menu it would
        // read as part of the menu.
        bool front = v.Z > 0f && !crowdedOut && UIManager.Instance?.pausePanel is not { activeInHierarchy: true };
        label.gameObject.SetActive(front);
        label.anchoredPosition = new Vector2((v.X - 0.5f) * size.X, (v.Y - 0.5f) * size.Y) + spread;
        return front;
    }

    /// <summary>Moves the label by <paramref name="by"/> canvas units and keeps the move for the frames to come.</summary>
    public void Spread(Vector2 by)
    {
        spread += by;
        if (label != null)
            label.anchoredPosition += by;
    }

    /// <summary>
    /// Hides the label for the rest of its showing: the crowd round its point left it no room. A
    /// label that stays until its owner puts it back (the fleeing carrier's) hides for this frame only.
    /// </summary>
    public void CrowdOut()
    {
        crowdedOut = !stays;
        label?.gameObject.SetActive(false);
    }

    /// <summary>The shape's box where the label is now, in canvas units from the centre; false when nothing of it shows.</summary>
    public bool TryShownBox(out ScreenBox box)
    {
        box = default;
        if (label == null || shape == null || !label.gameObject.activeInHierarchy || !shape.gameObject.activeInHierarchy)
            return false;
        if (_text != null && string.IsNullOrEmpty(_text.text))
            return false;
        FitText();
        var p = Vector2.Zero;
        var s = Vector2.One;
        float alpha = shape.gameObject.GetComponent<UIGraphic>()?.color.a ?? 1f;
        // Up from the shape to the label: every rectangle between is centred in its parent.
        for (var t = shape.transform; t != null; t = t.parent)
        {
            var k = new Vector2(t.localScale.X, t.localScale.Y);
            p = (t.gameObject.GetComponent<UIRect>()?.anchoredPosition ?? Vector2.Zero) + p * k;
            s *= k;
            if (t.gameObject.GetComponent<CanvasGroup>() is { } g)
                alpha *= g.alpha;
            if (t == label.transform)
                break;
        }
        if (alpha < 0.05f)
            return false;
        box = ScreenBox.Around(p, Vector2.Abs(shape.sizeDelta * s) * 0.5f);
        return true;
    }

    // The text's rectangle is its words' room, so the box the layout keeps apart is what shows.
    private void FitText()
    {
        var t = _text;
        if (t == null || shape == null || (ReferenceEquals(t.text, _fittedText) && t.fontSize == _fittedSize))
            return;
        _fittedText = t.text;
        _fittedSize = t.fontSize;
        var room = TextExtent.Of(t.text, t.fontSize, t.outline);
        shape.sizeDelta = new Vector2(MathF.Min(room.X, _maxWidth > 0f ? _maxWidth : room.X), room.Y);
    }
}
