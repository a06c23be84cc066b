using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Scene.Ground;

namespace AirCombat.Game.Aircraft;

/// <summary>
/// A soft shadow with a bright ring just under the player's aircraft, so that among many aircraft
/// the player's own is found at a glance. It lies flat below the aircraft whatever the aircraft
/// does (close under it, so the tilted play camera does not shift it away from the aircraft),
/// and shows only while the aircraft flies a run.
/// </summary>
public sealed class GroundRing : Behaviour
{
    /// <summary>The ring's colour: a cyan no enemy wears.</summary>
    public static readonly Color RingColor = Color.Hex("#39e6ff");

    public const float Radius = 1.9f;

    /// <summary>How far under the aircraft the ring lies.</summary>
    public const float Drop = 1.0f;

    private static Mesh? _mesh;
    private PlaneBase? _plane;
    private MeshRenderer? _renderer;

    /// <summary>The ring object under an aircraft template's root.</summary>
    public static void Add(Transform root)
    {
        var go = new GameObject("GroundRing");
        go.transform.SetParent(root, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = _mesh ??= Build();
        r.unlit = true;
        go.AddComponent<GroundRing>();
    }

    protected override void OnEnable()
    {
        _plane = gameObject.GetComponentInParent<PlaneBase>();
        _renderer = gameObject.GetComponent<MeshRenderer>();
    }

    protected override void LateUpdate()
    {
        var p = _plane;
        if (p == null || _renderer == null)
            return;
        bool show = p.state == Plane.PLANESTATE.LIVE;
        _renderer.enabled = show;
        if (!show)
            return;
        var at = p.transform.position;
        transform.position = new Vector3(at.X, MathF.Max(TileSketch.ShadowY + 0.05f, at.Y - Drop), at.Z);
        transform.rotation = Quaternion.Identity;
    }

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        const int sides = 40;
        var shade = new Color(0.02f, 0.05f, 0.08f, 0.30f);
        var ring = RingColor.WithAlpha(0.75f);
        var glow = RingColor.WithAlpha(0.22f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            Vector3 P(float r, float a) => new(r * MathF.Cos(a), 0f, r * MathF.Sin(a));
            b.Triangle(Vector3.Zero, P(Radius * 0.82f, a1), P(Radius * 0.82f, a0), shade);
            b.Quad(P(Radius * 0.82f, a0), P(Radius * 0.82f, a1), P(Radius, a1), P(Radius, a0), ring);
            b.Quad(P(Radius, a0), P(Radius, a1), P(Radius * 1.18f, a1), P(Radius * 1.18f, a0), glow);
        }
        return b.Build("PlayerGroundRing");
    }
}
