using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies;
using AirCombat.Game.Scene.Pages;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The mines. The floating mine is a dark steel sea mine with horns and a red lamp, inside the
/// red ring of its zone; the ring fills as the fuse does and the lamp blinks faster while the
/// player is near. The air mine is a small black spiked ball with yellow horns and lamp, in a
/// ring the size of its reach whose disc shrinks as its life runs out.
/// <code>
/// Enemy_Mine (EnemyMine, sphere, tag "MINE", animator)
///   Model    body and horns
///     Lamp   blinks by the animator
///   RedZone  ZoneRing: Rim and Fill
/// </code>
/// </summary>
public static class MineTemplates
{
    public static Prefab? For(string pool) => pool switch
    {
        "Enemy_Mine" => new Prefab(pool, FloatingMine),
        "E_AirMine" => new Prefab(pool, AirMineTemplate),
        _ => null,
    };

    /// <summary>The floating mines' cap, and the boss's sowing for the life of an air mine.</summary>
    public static int AmountFor(string pool) => pool == "E_AirMine" ? 24 : 12;

    private static readonly object Gate = new();
    private static Mesh? _mineBody, _airBody, _lamp, _rim, _fill;

    private static GameObject FloatingMine()
    {
        var root = new GameObject("Enemy_Mine") { tag = "MINE" };
        root.AddComponent<SphereCollider>().radius = 0.8f;
        var mine = root.AddComponent<EnemyMine>();
        var model = Child(root.transform, "Model", MineBody, unlit: false);
        var lamp = Child(model.transform, "Lamp", Lamp, unlit: true);
        lamp.transform.localPosition = new Vector3(0f, 0.78f, 0f);
        lamp.GetComponent<MeshRenderer>()!.tint = new Color(1f, 0.2f, 0.15f, 1f);

        var zone = new GameObject("RedZone");
        zone.transform.SetParent(root.transform, false);
        var ring = zone.AddComponent<ZoneRing>();
        ring.rim = Child(zone.transform, "Rim", Rim, unlit: true).GetComponent<MeshRenderer>();
        ring.fill = Child(zone.transform, "Fill", Fill, unlit: true).GetComponent<MeshRenderer>();
        ring.fill!.transform.localPosition = new Vector3(0f, -0.02f, 0f);
        ring.fillAmount = 0f;
        mine.imgRedZone = ring;

        var ctrl = new AnimatorController("Idle");
        ctrl.State("Idle", LampClip("Idle", 1.6f, 0.35f, 1f));
        ctrl.Clip("Tri_Blink", LampClip("Blink", 0.2f, 0.1f, 1.5f));
        ctrl.Clip("Tri_Minus", LampClip("Minus", 0.7f, 0.25f, 1.15f));
        ctrl.OnTrigger("Tri_Stop", "Idle");
        mine.anim = HudAnims.Add(root, ctrl);
        return root;
    }

    private static GameObject AirMineTemplate()
    {
        var root = new GameObject("E_AirMine");
        var air = root.AddComponent<AirMine>();
        var model = Child(root.transform, "Model", AirBody, unlit: false);
        var gauge = new GameObject("Gauge");
        gauge.transform.SetParent(root.transform, false);
        gauge.transform.localScale = new Vector3(AirMine.ExpiryRadius / EnemyMine.ZoneRadius);
        var ring = gauge.AddComponent<ZoneRing>();
        ring.rim = Child(gauge.transform, "Rim", Rim, unlit: true).GetComponent<MeshRenderer>();
        ring.fill = Child(gauge.transform, "Fill", Fill, unlit: true).GetComponent<MeshRenderer>();
        ring.fill!.transform.localPosition = new Vector3(0f, -0.02f, 0f);
        ring.fillAmount = 1f;
        air.timmerImg = ring;
        var lamp = Child(model.transform, "Lamp", Lamp, unlit: true);
        lamp.transform.localPosition = new Vector3(0f, 0.42f, 0f);
        lamp.transform.localScale = new Vector3(0.6f);
        lamp.GetComponent<MeshRenderer>()!.tint = new Color(1f, 0.85f, 0.1f, 1f);
        var ctrl = new AnimatorController("Idle");
        ctrl.State("Idle", LampClip("Idle", 0.3f, 0.15f, 1.3f));
        HudAnims.Add(root, ctrl);
        return root;
    }

    // The lamp's alpha and size pulse once a period.
    private static AnimClip LampClip(string name, float period, float low, float peak) =>
        new AnimClip(name, period, loop: true)
            .Track("Model/Lamp", AnimProperty.Alpha, new AnimKey(0f, 1f, Ease.Step), new AnimKey(period * 0.5f, low, Ease.Step), new AnimKey(period, 1f))
            .Track("Model/Lamp", AnimProperty.Scale, new AnimKey(0f, peak, Ease.EaseOut), new AnimKey(period * 0.5f, 1f), new AnimKey(period, peak));

    private static GameObject Child(Transform parent, string name, Mesh mesh, bool unlit)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.unlit = unlit;
        return go;
    }

    private static Mesh MineBody => Cached(ref _mineBody, () => SpikedBall("mine_body", 0.6f, 0.32f, Color.Hex("#3b4250"), Color.Hex("#8f98a6"), Color.Hex("#1d2129")));

    private static Mesh AirBody => Cached(ref _airBody, () => SpikedBall("airmine_body", 0.34f, 0.2f, Color.Hex("#2a2a2a"), Color.Hex("#f2c230"), Color.Hex("#f2c230")));

    private static Mesh Lamp => Cached(ref _lamp, () => new MeshBuilder().Ellipsoid(new Vector3(0.13f), 4, 8, Color.white).Build("mine_lamp"));

    // The zone's edge: a thin bright band just inside 5 units, with a softer band inside it.
    private static Mesh Rim => Cached(ref _rim, () => new MeshBuilder()
        .Annulus(Vector3.Zero, EnemyMine.ZoneRadius - 0.55f, EnemyMine.ZoneRadius - 0.18f, 40, new Color(1f, 0.25f, 0.2f, 0.25f))
        .Annulus(Vector3.Zero, EnemyMine.ZoneRadius - 0.18f, EnemyMine.ZoneRadius, 40, new Color(1f, 0.2f, 0.15f, 0.9f))
        .Build("mine_rim"));

    private static Mesh Fill => Cached(ref _fill, () => new MeshBuilder()
        .Disc(Vector3.Zero, EnemyMine.ZoneRadius, 40, new Color(1f, 0.12f, 0.08f, 0.45f))
        .Build("mine_fill"));

    /// <summary>A ball with a belt and horns all round (on the axes and the diagonals), each horn a cone with a cap.</summary>
    private static Mesh SpikedBall(string name, float radius, float horn, Color body, Color hornColor, Color belt)
    {
        var b = new MeshBuilder();
        b.Ellipsoid(new Vector3(radius), 6, 12, body);
        b.Place(Vector3.Zero, MathEx.Euler(90f, 0f, 0f), Vector3.One);
        b.Cylinder(-radius * 0.2f, radius * 0.2f, radius * 1.04f, 16, belt);
        Span<Vector3> dirs = stackalloc Vector3[14];
        int n = 0;
        dirs[n++] = Vector3.UnitX;
        dirs[n++] = -Vector3.UnitX;
        dirs[n++] = Vector3.UnitY;
        dirs[n++] = -Vector3.UnitY;
        dirs[n++] = Vector3.UnitZ;
        dirs[n++] = -Vector3.UnitZ;
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sy = -1; sy <= 1; sy += 2)
                for (int sz = -1; sz <= 1; sz += 2)
                    dirs[n++] = Vector3.Normalize(new Vector3(sx, sy, sz));
        for (int i = 0; i < n; i++)
        {
            // The lamp sits where the top horn would be.
            if (dirs[i] == Vector3.UnitY)
                continue;
            var up = MathF.Abs(dirs[i].Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
            b.Place(Vector3.Zero, MathEx.LookRotation(dirs[i], up), Vector3.One);
            b.Frustum(radius * 0.85f, new Vector2(radius * 0.16f), radius + horn, new Vector2(radius * 0.07f), 6, hornColor, hornColor);
        }
        b.ResetPlacement();
        return b.Build(name);
    }

    private static Mesh Cached(ref Mesh? slot, Func<Mesh> make)
    {
        lock (Gate)
            return slot ??= make();
    }
}
