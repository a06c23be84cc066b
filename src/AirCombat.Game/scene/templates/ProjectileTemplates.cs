/*
 * Turns a pool name into a prefab whose factory assembles one projectile. For picks the mesh,
 * bullet type, stretch and collider radius, and Round builds the shared skeleton: a root with
 * BulletCtrl and a sphere collider, and a child named Body that carries the mesh. RocketRound and
 * GrenadeRound start from Round and then change the body's lighting and add trails. The meshes are
 * lazy statics, built when the first copy needs them and shared by later copies, so a change to
 * one shows on every projectile using it.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The projectile templates: glowing tracers stretched along their flight (yellow for the
/// player, blue-white armour-piercing, red for enemies, violet orbs for the first boss), the
/// saucers' green laser bolts, rockets with a flame and a smoke trail, and grenades. Meshes are
/// unlit and point along +Z with their tail behind, so the stretch grows them backward.
/// </summary>
public static class ProjectileTemplates
{
    /// <summary>
    /// The same seven names have cases in For and AmountFor. A new one without a case gets null
    /// from For and ten copies from AmountFor.
    /// </summary>
    public static readonly string[] Names =
        { FireCtrl.POOL_BULLET, FireCtrl.POOL_IRON, FireCtrl.POOL_ROKET, FireCtrl.POOL_GRENADE, FireCtrl.POOL_LASER, "bullet_Enemy", "bullet_EnemyBoss" };

    /// <summary>
    /// Lazy runs its factory once even if several threads ask together. Value is read inside the
    /// prefab's factory, so calling For alone builds no mesh.
    /// </summary>
    private static readonly Lazy<Mesh> Tracer = new(() => TracerMesh("tracer", Color.Hex("#fffbe0"), Color.Hex("#ffd23f"), Color.Hex("#ff9a1f").WithAlpha(0.34f), 0.1f, 1.2f));
    private static readonly Lazy<Mesh> Iron = new(() => TracerMesh("tracer_iron", Color.Hex("#ffffff"), Color.Hex("#bfe9ff"), Color.Hex("#3fb4ff").WithAlpha(0.42f), 0.13f, 1.1f));
    private static readonly Lazy<Mesh> EnemyTracer = new(() => TracerMesh("tracer_enemy", Color.Hex("#fff0ea"), Color.Hex("#ff6a4d"), Color.Hex("#ff2a1a").WithAlpha(0.45f), 0.11f, 0.9f));
    /// <summary>
    /// Six sides instead of the default four, and the longest core of the tracers: 1.8 long, or
    /// 0.72 after the 0.4 stretch set in For.
    /// </summary>
    private static readonly Lazy<Mesh> Laser = new(() => TracerMesh("laser", Color.Hex("#f2fff8"), Color.Hex("#6dffc2"), Color.Hex("#19e68c").WithAlpha(0.42f), 0.09f, 1.8f, sides: 6));
    private static readonly Lazy<Mesh> BossOrb = new(BossOrbMesh);
    private static readonly Lazy<Mesh> Rocket = new(RocketMesh);
    private static readonly Lazy<Mesh> Flame = new(FlameMesh);
    private static readonly Lazy<Mesh> Grenade = new(GrenadeMesh);

    /// <summary>Copies per pool: enough for the fastest guns in steady fire (a pool still grows if short).</summary>
    public static int AmountFor(string name) => name switch
    {
        FireCtrl.POOL_BULLET => 48,
        FireCtrl.POOL_IRON => 32,
        FireCtrl.POOL_LASER => 32,
        FireCtrl.POOL_ROKET => 40,
        FireCtrl.POOL_GRENADE => 12,
        // Enough for every enemy of the heaviest wave firing at once.
        "bullet_Enemy" => 64,
        "bullet_EnemyBoss" => 24,
        _ => 10,
    };

    /// <summary>
    /// Null means the name is unknown here, and PoolCatalog then uses an orb. The last two numbers
    /// of each Round call are the Z scale and the collider radius.
    /// </summary>
    public static Prefab? For(string name) => name switch
    {
        FireCtrl.POOL_BULLET => new Prefab(name, () => Round(name, Tracer.Value, BulletCtrl.BULLTYPE.BULLET, 0.42f, 0.18f)),
        FireCtrl.POOL_IRON => new Prefab(name, () => Round(name, Iron.Value, BulletCtrl.BULLTYPE.IRON, 0.42f, 0.2f)),
        FireCtrl.POOL_LASER => new Prefab(name, () => Round(name, Laser.Value, BulletCtrl.BULLTYPE.BULLET, 0.4f, 0.18f)),
        "bullet_Enemy" => new Prefab(name, () => Round(name, EnemyTracer.Value, BulletCtrl.BULLTYPE.BULLET, 0.4f, 0.15f)),
        "bullet_EnemyBoss" => new Prefab(name, () => Round(name, BossOrb.Value, BulletCtrl.BULLTYPE.BULLET, 0.22f, 0.22f)),
        FireCtrl.POOL_ROKET => new Prefab(name, RocketRound),
        FireCtrl.POOL_GRENADE => new Prefab(name, GrenadeRound),
        _ => null,
    };

    private static GameObject Round(string name, Mesh mesh, BulletCtrl.BULLTYPE kind, float scaleZ, float radius)
    {
        var root = new GameObject(name);
        // The scale sits on the root, so every child takes it. A player tracer core 1.2 long
        // starts out 1.2 * 0.42, about 0.5 units, while its width is unchanged.
        root.transform.localScale = new Vector3(1f, 1f, scaleZ);
        var b = root.AddComponent<BulletCtrl>();
        b.bulletType = kind;
        var coll = root.AddComponent<SphereCollider>();
        coll.radius = radius;
        // The collider starts disabled, so a newly built copy takes no part in collisions until
        // something enables it.
        coll.enabled = false;
        // RocketRound and GrenadeRound look this child up by name, so renaming it means changing
        // them as well.
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var r = body.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.unlit = true;
        return root;
    }

    private static GameObject RocketRound()
    {
        var root = Round(FireCtrl.POOL_ROKET, Rocket.Value, BulletCtrl.BULLTYPE.ROKET, 0.34f, 0.22f);
        var body = root.transform.Find("Body")!.gameObject;
        // Round makes every body unlit. The rocket is a solid object and should take shading,
        // while its flame below stays unlit so that it glows.
        body.GetComponent<MeshRenderer>()!.unlit = false;
        var flame = new GameObject("Flame");
        // The flame needs no offset of its own, because its mesh is already modelled behind the
        // rocket's tail.
        flame.transform.SetParent(root.transform, false);
        var fr = flame.AddComponent<MeshRenderer>();
        fr.mesh = Flame.Value;
        fr.unlit = true;
        var smoke = new GameObject("Smoke");
        smoke.transform.SetParent(root.transform, false);
        // This lies within the flame's length, which runs from -0.5 to -1.05. With the root's 0.34
        // scale the smoke starts about 0.31 units behind the centre.
        smoke.transform.localPosition = new Vector3(0f, 0f, -0.9f);
        var trail = smoke.AddComponent<TrailRenderer>();
        trail.time = 0.45f;
        trail.startWidth = 0.28f;
        // The smoke widens from 0.28 to 0.7 as its alpha falls to zero, so it spreads out and
        // thins instead of ending in a hard edge.
        trail.endWidth = 0.7f;
        trail.startColor = new Color(0.93f, 0.93f, 0.9f, 0.6f);
        trail.endColor = new Color(0.75f, 0.75f, 0.75f, 0f);
        trail.minVertexDistance = 0.25f;
        return root;
    }

    private static GameObject GrenadeRound()
    {
        var root = Round(FireCtrl.POOL_GRENADE, Grenade.Value, BulletCtrl.BULLTYPE.GRENADE, 0.4f, 0.22f);
        // Lit like the rocket's body, since the grenade is a solid object and not a tracer.
        root.transform.Find("Body")!.gameObject.GetComponent<MeshRenderer>()!.unlit = false;
        var smoke = new GameObject("Smoke");
        smoke.transform.SetParent(root.transform, false);
        var trail = smoke.AddComponent<TrailRenderer>();
        trail.time = 0.3f;
        trail.startWidth = 0.14f;
        // Unlike the rocket's smoke this trail narrows, leaving a thin, short streak from the
        // grenade's centre.
        trail.endWidth = 0.02f;
        trail.startColor = new Color(1f, 0.75f, 0.35f, 0.7f);
        trail.endColor = new Color(0.6f, 0.6f, 0.6f, 0f);
        trail.minVertexDistance = 0.2f;
        return root;
    }

    /// <summary>
    /// A tracer: a white-hot tip, a coloured core tapering back over <paramref name="length"/>
    /// (before the stretch) and a faint glow around it.
    /// </summary>
    private static Mesh TracerMesh(string name, Color tip, Color core, Color glow, float width, float length, int sides = 4)
    {
        var b = new MeshBuilder();
        // The parts share the plane z = 0: the tip runs forward to a point at 0.12, and the core
        // runs back to a point at -length. Their widths match at the joint, so change both
        // together.
        b.Frustum(0f, new Vector2(width), 0.12f, Vector2.Zero, sides, tip);
        b.Frustum(-length, Vector2.Zero, 0f, new Vector2(width), sides, core);
        // The glow is three times as wide as the core and 15 percent longer. For the player's
        // tracer that is 0.3 wide and 1.38 long, with its own nose reaching 0.3 ahead.
        b.Frustum(-length * 1.15f, Vector2.Zero, 0f, new Vector2(width * 3f), sides, glow);
        b.Frustum(0f, new Vector2(width * 3f), 0.3f, Vector2.Zero, sides, glow);
        return b.Build(name);
    }

    private static Mesh BossOrbMesh()
    {
        var b = new MeshBuilder();
        b.Ellipsoid(new Vector3(0.2f, 0.2f, 0.28f), 3, 6, Color.Hex("#ffe9ff"));
        // The tail tapers to a point at -1, twice as far back as the halo's 0.5, so its rear half
        // shows outside the halo.
        b.Frustum(-1f, Vector2.Zero, 0f, new Vector2(0.16f), 6, Color.Hex("#d35cff"));
        b.Ellipsoid(new Vector3(0.42f, 0.42f, 0.5f), 3, 6, Color.Hex("#a020ff").WithAlpha(0.35f));
        return b.Build("boss_orb");
    }

    private static Mesh RocketMesh()
    {
        var body = Color.Hex("#e4e7ea");
        var b = new MeshBuilder();
        b.Cylinder(-0.5f, 0.25f, 0.1f, 6, body);
        // The nose starts where the cylinder ends, at 0.25 and with the same 0.1 radius, so the
        // two must be changed together.
        b.Frustum(0.25f, new Vector2(0.1f), 0.52f, Vector2.Zero, 6, Color.Hex("#d8432c"));
        var fin = Color.Hex("#7d868e");
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns offset by an eighth put the fins at 45, 135, 225 and 315 degrees, an X
            // seen from behind. For i = 0 the direction is about (0.71, 0.71, 0).
            float a = MathF.PI * 0.5f * i + MathF.PI * 0.25f;
            var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            // Each fin is one triangle: it leaves the body at z -0.2 and sweeps back to the tail
            // at -0.5, reaching 0.26 from the axis.
            b.Triangle(d * 0.09f + new Vector3(0, 0, -0.2f), d * 0.26f + new Vector3(0, 0, -0.5f), d * 0.09f + new Vector3(0, 0, -0.5f), fin);
        }
        return b.Build("rocket");
    }

    private static Mesh FlameMesh()
    {
        var b = new MeshBuilder();
        // Both cones have their wide end at -0.5, where the rocket's body ends, so the flame stays
        // attached only while those numbers agree. The pale inner cone is narrower and stops at
        // -0.8, leaving the orange one visible around and behind it.
        b.Frustum(-1.05f, Vector2.Zero, -0.5f, new Vector2(0.12f), 6, Color.Hex("#ff8a1f"));
        b.Frustum(-0.8f, Vector2.Zero, -0.5f, new Vector2(0.07f), 6, Color.Hex("#fff3b0"));
        return b.Build("rocket_flame");
    }

    private static Mesh GrenadeMesh()
    {
        var b = new MeshBuilder();
        b.Ellipsoid(new Vector3(0.16f, 0.16f, 0.24f), 3, 6, Color.Hex("#5f6d34"));
        // The band's radius of 0.165 is just over the body's 0.16, so it stands proud of the
        // surface instead of being hidden inside.
        b.Cylinder(-0.03f, 0.05f, 0.165f, 6, Color.Hex("#c9a23a"));
        return b.Build("grenade");
    }
}
