/*
 * Turns enemy data and models into pool templates. All pairs each catalog entry with its model and
 * wraps Build in a Prefab, so the object tree is made only when that delegate runs. Build sets the
 * stats, then adds meshes, trails and breakable pieces in that order, because the pieces take over
 * spinners and trails that must exist by then; muzzles, hit-point bar, sight and collider follow
 * on the root. The bar and sight meshes are shared between enemies through a locked cache keyed by
 * name.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Platform;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft;
using Plane = AirCombat.Game.Aircraft.Plane;
using AirCombat.Game.Enemies;
using AirCombat.Game.Enemies.Tuning;
using AirCombat.Game.Enemies.View;
using AirCombat.Game.Scene.EnemyModels;
using AirCombat.Game.Scene.Models;

using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The template of every enemy pool, from its tuning (Assets/Data/enemies.json) and its look:
/// <code>
/// root (EnemyBase, FireCtrl, HitFlash, body sphere, tag "Enemy"; a boss's BossBreakup)
///   Plane               the banking parent (planeTr), turned 90 degrees about Y
///     Model             the animator's object, turned back -90, holding the meshes
///       Part_x, Wound_x a boss's pieces that break off, and the places they tear from
///   FirePoint_n         the muzzles (the missile boss: its missile rails), level with the flight path
///   MinePoint_n         the mine layer's drop points
///   Canvas/Group_HPBar/bar_hp   the hit-point bar, square to the play camera
///   Canvas_Sight        the lock-on sight
/// </code>
/// </summary>
public static class EnemyTemplates
{
    private static readonly Color BarBack = Color.Hex("#1b1b1d");
    private static readonly Color BarFill = Color.Hex("#e8412f");
    private static readonly Color BossBarFill = Color.Hex("#ff9a1f");
    private static readonly Color SightColor = Color.Hex("#ff3b2e");

    /// <summary>Every enemy template with its pool amount, in the data file's order.</summary>
    public static List<(Prefab template, int amount)> All(AssetStore assets)
    {
        var catalog = EnemyCatalog.Load(assets);
        var list = new List<(Prefab, int)>(catalog.enemies.Count);
        for (int i = 0; i < catalog.enemies.Count; i++)
        {
            var info = catalog.enemies[i];
            // The model is looked up here rather than inside the delegate, so an unknown name
            // fails while the list is being made. The error points at the entry by index: the
            // third enemy is reported as $.enemies[2].name.
            var model = EnemyModelLibrary.Get(info.name, info.paint)
                ?? throw new DataFileException(EnemyCatalog.AssetPath + ".json", 0, $"$.enemies[{i}].name", $"'{info.name}' has no model; the looks are {string.Join(", ", EnemyModelLibrary.Names)}");
            list.Add((new Prefab(info.name, () => Build(info, model)), info.poolAmount));
        }
        return list;
    }

    public static GameObject Build(EnemyInfo info, EnemyModel model)
    {
        var root = new GameObject(info.name) { tag = "Enemy" };
        var enemy = root.AddComponent<EnemyBase>();
        Configure(enemy, info);
        enemy.eIconSource = MarkerTemplates.ForEnemy(info.eType, info.paint.marker);

        var planeTr = Child(root.transform, "Plane");
        // Plane's turn of 90 and Model's of -90 about the same axis cancel out, so at rest the
        // meshes line up with the root while Plane's own axes stay turned.
        planeTr.localRotation = MathEx.Euler(0f, 90f, 0f);
        enemy.planeTr = planeTr;
        var modelTr = Child(planeTr, "Model");
        modelTr.localRotation = MathEx.Euler(0f, -90f, 0f);
        modelTr.gameObject.AddComponent<Animator>().controller = PlaneAnimations.Controller;
        AddParts(modelTr, model, info, enemy);
        var trails = AddTrails(modelTr, model);
        // Must come after AddParts and AddTrails: it finds a piece's spinners by name under Model
        // and picks its trails by index from this array. A model without pieces leaves
        // enemy.breakup unset.
        if (model.parts.Count > 0)
            enemy.breakup = BossPartTemplates.Add(root, modelTr, model, trails);
        var flash = root.AddComponent<HitFlash>();
        flash.model = modelTr;
        enemy.hitFlash = flash;

        var fire = root.AddComponent<FireCtrl>();
        // BOSS3 fires from its missile rails. The muzzles hang from the root, not from Plane, so
        // banking the aircraft does not tilt them.
        var rails = info.eType == EnemyBase.ENEMYTYPE.BOSS3 ? model.missilePoints : model.firePoints;
        fire.firePoints = AddMuzzles(root.transform, rails);
        fire.interval = info.gun.interval;
        fire.originBullSpeed = info.gun.bulletSpeed;
        fire.originBullDrag = info.gun.bulletDrag;
        fire.power = info.gun.power;
        fire.isSameTimeFire = info.gun.isSameTimeFire;
        enemy.fireCtrl = fire;

        enemy.bossBackAttTrs = new Transform[info.bossBackAttTrs.Count];
        for (int i = 0; i < info.bossBackAttTrs.Count; i++)
        {
            var p = Child(root.transform, $"MinePoint_{i}");
            p.localPosition = info.bossBackAttTrs[i];
            enemy.bossBackAttTrs[i] = p;
        }

        bool boss = EnemyBase.IsBoss(info.eType);
        AddHpBar(root.transform, enemy, model, boss);
        AddSight(root.transform, enemy, model);

        root.AddComponent<Rigidbody>();
        var body = root.AddComponent<SphereCollider>();
        body.radius = info.bodyRadius;
        enemy.bodyColl = body;
        return root;
    }

    /// <summary>
    /// Copies the tuning into the component. The enemy starts alive, at full hit points and at its
    /// top speed.
    /// </summary>
    private static void Configure(EnemyBase e, EnemyInfo s)
    {
        e.eType = s.eType;
        e.planeType = s.planeType;
        e.score = s.score;
        e.hitCoin = s.hitCoin;
        e.plusTime = s.plusTime;
        e.maxHP = s.maxHP;
        e.currHP = e.currMaxHP = s.maxHP;
        e.maxSpeed = s.maxSpeed;
        e.minSpeed = s.minSpeed;
        e.currSpeed = s.maxSpeed;
        e.rotSpeed = s.rotSpeed;
        e.fireRange = s.fireRange;
        e.thinkInterval = s.thinkInterval;
        // Capped at the number of death clips there are, so a larger value in the data cannot ask
        // for a missing one.
        e.deadClipCnt = Math.Min(s.deadClipCnt, PlaneAnimations.DeadClipCount);
        e.state = Plane.PLANESTATE.LIVE;
    }

    /// <summary>
    /// Spinners are named after the model data and sit directly under Model. BossPartTemplates
    /// looks them up by that name to move them onto their piece, so the names must match those the
    /// piece lists.
    /// </summary>
    private static void AddParts(Transform modelTr, EnemyModel model, EnemyInfo info, EnemyBase enemy)
    {
        var body = Child(modelTr, "Body");
        body.gameObject.AddComponent<MeshRenderer>().mesh = model.body;
        foreach (var s in model.spinners)
        {
            var t = Child(modelTr, s.name);
            t.localPosition = s.position;
            t.gameObject.AddComponent<MeshRenderer>().mesh = s.mesh;
            var spin = t.gameObject.AddComponent<PropSpin>();
            spin.axis = s.axis;
            spin.rate = s.rate;
        }
        if (info.eType == EnemyBase.ENEMYTYPE.BOSS3)
        {
            var flame = Child(modelTr, "JetFlame");
            var r = flame.gameObject.AddComponent<MeshRenderer>();
            r.mesh = MissileBossModel.Flame();
            r.unlit = true;
            enemy.jetFrames = new[] { flame.gameObject };
        }
    }

    /// <summary>
    /// Returns the trails in the order of model.trailPoints, since a boss piece refers to them by
    /// index. The names tell only the side (x = 0 counts as right) and can repeat, so they are no
    /// key.
    /// </summary>
    private static Transform[] AddTrails(Transform modelTr, EnemyModel model)
    {
        var all = new Transform[model.trailPoints.Count];
        for (int i = 0; i < model.trailPoints.Count; i++)
        {
            var p = model.trailPoints[i];
            var t = Child(modelTr, p.X < 0 ? "Trail_L" : "Trail_R");
            t.localPosition = p;
            var trail = t.gameObject.AddComponent<TrailRenderer>();
            trail.time = 0f;
            trail.startWidth = 0.07f;
            trail.endWidth = 0f;
            trail.startColor = new Color(1f, 1f, 1f, 0.6f);
            trail.endColor = new Color(1f, 1f, 1f, 0f);
            trail.minVertexDistance = 0.15f;
            all[i] = t;
        }
        return all;
    }

    private static Transform[] AddMuzzles(Transform root, IReadOnlyList<Vector3> points)
    {
        var muzzles = new Transform[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            var t = Child(root, $"FirePoint_{i}");
            MuzzleEffects.Build(t, new ModelAnchor(t.name, points[i], Quaternion.Identity));
            muzzles[i] = t;
        }
        return muzzles;
    }

    private static void AddHpBar(Transform root, EnemyBase enemy, EnemyModel model, bool boss)
    {
        // A boss bar is 5 wide; the others follow the sight, with a floor of 1: a sight radius of
        // 2 gives 1.8, a radius of 1 gives 1 instead of 0.9.
        float width = boss ? 5f : MathF.Max(1f, model.sightRadius * 0.9f);
        // The bar sits at the model's own bar height or 95% of its reach, whichever is more:
        // hpBarHeight 3 with a reach of 4 gives 3.8.
        var (group, fill) = HpBar(root, MathF.Max(model.hpBarHeight, Reach(model) * 0.95f), Reach(model), width, boss ? 0.32f : 0.14f,
            boss ? BossBarFill : BarFill, boss ? "Boss" : "");
        enemy.grpHpbar = group;
        enemy.imgHpbar = fill;
    }

    /// <summary>A hit-point bar square to the play camera, <paramref name="height"/> above the aircraft.</summary>
    internal static (GameObject group, HpBarImage fill) HpBar(Transform root, float height, float lift, float width, float h, Color fillColor, string kind)
    {
        var canvas = Child(root, "Canvas");
        var face = canvas.gameObject.AddComponent<FaceCamera>();
        face.height = height;
        face.lift = lift;
        var group = Child(canvas, "Group_HPBar");
        Flat(group, BarMesh($"HpBack{width}{h}", width + 0.08f, h + 0.08f, BarBack));
        var bar = Child(group, "bar_hp");
        // Shifted off the back, as both boxes are 0.02 deep and their faces would otherwise lie in
        // one plane.
        bar.localPosition = new Vector3(0f, 0f, -0.01f);
        // The fill mesh is 1 wide and HpBarImage is given the real width, so one mesh serves bars
        // of different lengths. The key leaves out the colour, so kind or h has to differ wherever
        // fillColor does.
        Flat(bar, BarMesh($"HpFill{kind}{h}", 1f, h, fillColor));
        var fill = bar.gameObject.AddComponent<HpBarImage>();
        fill.width = width;
        fill.fillAmount = 1f;
        return (group.gameObject, fill);
    }

    private static void AddSight(Transform root, EnemyBase enemy, EnemyModel model)
    {
        var sight = Child(root, "Canvas_Sight");
        sight.gameObject.AddComponent<FaceCamera>().lift = Reach(model);
        var ring = Child(sight, "Ring");
        Flat(ring, SightMesh(model.sightRadius));
        var anim = sight.gameObject.AddComponent<Animator>();
        anim.controller = SightAnimations.Controller;
        sight.gameObject.SetActive(false);
        enemy.animSight = anim;
    }

    /// <summary>How far the airframe reaches from its centre, in world units.</summary>
    private static float Reach(EnemyModel model)
    {
        // Half the longer side of the bounds seen from above; height is ignored. A model 8 wide
        // and 6 long gives 4.
        var (min, max) = model.WholeBounds();
        var size = max - min;
        return MathF.Max(size.X, size.Z) * 0.5f;
    }

    private static void Flat(Transform t, Mesh mesh)
    {
        var r = t.gameObject.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.unlit = true;
    }

    private static readonly Dictionary<string, Mesh> Meshes = new();

    /// <summary>
    /// Builds a mesh once per key, inside the lock, and then hands out the same instance. For a
    /// known key make is not called, so the key must carry whatever shapes or colours the mesh, and
    /// changing a returned mesh changes it for its other users.
    /// </summary>
    private static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (Meshes)
        {
            if (!Meshes.TryGetValue(key, out var m))
            {
                m = make();
                Meshes[key] = m;
            }
            return m;
        }
    }

    private static Mesh BarMesh(string key, float width, float height, Color color) =>
        Cached(key, () => new MeshBuilder().Box(Vector3.Zero, new Vector3(width, height, 0.02f), color).Build(key));

    /// <summary>Four corner brackets round a square of the given half size, facing the camera.</summary>
    private static Mesh SightMesh(float radius) => Cached($"Sight{radius}", () =>
    {
        var b = new MeshBuilder();
        // Arms are 45% of the half size and bars 6% of it, but at least 0.06 thick: radius 2 gives
        // arms of 0.9 and a thickness of 0.12.
        float r = radius, len = radius * 0.45f, w = MathF.Max(0.06f, radius * 0.06f);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sy = -1; sy <= 1; sy += 2)
            {
                // Pulled in by half its length so that the arm ends at the corner: with radius 2
                // the right-hand one is centred on 1.55 and spans 1.1 to 2.
                b.Box(new Vector3(sx * (r - len * 0.5f), sy * r, 0f), new Vector3(len, w, 0.02f), SightColor);
                b.Box(new Vector3(sx * r, sy * (r - len * 0.5f), 0f), new Vector3(w, len, 0.02f), SightColor);
            }
        }
        b.Box(Vector3.Zero, new Vector3(w, w, 0.02f), SightColor);
        return b.Build($"Sight{radius}");
    });

    /// <summary>
    /// Passing false keeps the child's local values, so it starts at the parent's origin, unturned.
    /// </summary>
    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }
}
