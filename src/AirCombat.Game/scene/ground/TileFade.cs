using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// Fades a tile's props in when the tile is shown, so trees and houses do not pop up at the edge
/// of the view. A tall prop (<see cref="watchesSight"/>) also turns see-through while it stands
/// between the play camera and the player's aircraft, and solid again once it no longer does.
/// </summary>
public sealed class TileFade : Behaviour
{
    /// <summary>Seconds from invisible to solid when the tile is shown.</summary>
    public float fadeTime = 0.6f;

    /// <summary>Whether this prop fades while it hides the player's aircraft.</summary>
    public bool watchesSight;

    /// <summary>How solid a prop stays while it hides the aircraft.</summary>
    public float sightAlpha = 0.3f;

    /// <summary>Seconds for the whole way between solid and <see cref="sightAlpha"/>.</summary>
    public float sightFadeTime = 0.25f;

    /// <summary>Units the prop's box is grown by, so a prop that hides part of the aircraft counts.</summary>
    public const float SightMargin = 1.2f;

    private MeshRenderer? _renderer;
    private float _shown = 1f;
    private float _sight = 1f;

    /// <summary>The alpha the prop is drawn with now.</summary>
    public float alpha => _shown * _sight;

    protected override void Awake() => _renderer = GetComponent<MeshRenderer>();

    protected override void OnEnable()
    {
        _shown = 0f;
        _sight = 1f;
        Apply();
    }

    // Late, so the camera has followed the aircraft this frame (a frame behind at worst).
    protected override void LateUpdate()
    {
        float dt = world.Time.unscaledDeltaTime;
        bool changed = false;
        if (_shown < 1f)
        {
            _shown = fadeTime > 0f ? System.Math.Min(1f, _shown + dt / fadeTime) : 1f;
            changed = true;
        }
        if (watchesSight)
        {
            float goal = HidesAircraft() ? sightAlpha : 1f;
            if (_sight != goal)
            {
                float step = sightFadeTime > 0f ? (1f - sightAlpha) * dt / sightFadeTime : 1f;
                _sight = _sight < goal ? System.Math.Min(goal, _sight + step) : System.Math.Max(goal, _sight - step);
                changed = true;
            }
        }
        if (changed)
            Apply();
    }

    private bool HidesAircraft()
    {
        var gm = GameManager.Instance;
        var cam = gm?.camMainPlay;
        var pc = gm?.pc;
        if (_renderer?.mesh is not { } mesh || cam == null || pc == null || !pc.gameObject.activeInHierarchy)
            return false;
        var t = transform;
        var min = t.TransformPoint(mesh.BoundsMin);
        var max = t.TransformPoint(mesh.BoundsMax);
        var grow = new Vector3(SightMargin);
        return SegmentMeetsBox(cam.transform.position, pc.transform.position, Vector3.Min(min, max) - grow, Vector3.Max(min, max) + grow);
    }

    /// <summary>Whether the segment from <paramref name="from"/> to <paramref name="to"/> passes through the box (slab test).</summary>
    public static bool SegmentMeetsBox(Vector3 from, Vector3 to, Vector3 min, Vector3 max)
    {
        var d = to - from;
        float t0 = 0f, t1 = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = from[axis], v = d[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < lo || o > hi)
                    return false;
                continue;
            }
            float a = (lo - o) / v, b = (hi - o) / v;
            if (a > b)
                (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1)
                return false;
        }
        return true;
    }

    private void Apply()
    {
        if (_renderer != null)
            _renderer.tint = Color.white.WithAlpha(alpha);
    }
}
