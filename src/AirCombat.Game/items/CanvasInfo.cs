using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;

namespace AirCombat.Game.Items;

/// <summary>
/// A floating label over a point of the world (item names, points, damage, time bonuses): the
/// play view's canvases are flat on the screen, so the label keeps its text over the point it
/// was put at. It grows with the camera's field of view and goes back to its pool after 3 s.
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

    /// <summary>The label stays until its owner puts it back (the fleeing carrier's marker).</summary>
    public bool stays;

    private bool _scaled;

    protected override void OnEnable()
    {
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
        var cam = GameManager.Instance?.camMainPlay;
        if (label == null || cam == null)
            return;
        var v = cam.WorldToViewportPoint(transform.position);
        var canvas = world.UI.CanvasOf(gameObject);
        var size = canvas != null && canvas.size.Y > 0f ? canvas.size : new Vector2(720f, 1280f);
        // Behind the camera the label has nowhere sensible to be.
        label.gameObject.SetActive(v.Z > 0f);
        label.anchoredPosition = new Vector2((v.X - 0.5f) * size.X, (v.Y - 0.5f) * size.Y);
    }
}
