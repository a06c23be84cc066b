using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Scene.Models;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The template of one player aircraft, built from its roster entry and its model:
/// <code>
/// root (PlaneBase, body sphere, tag "Player")
///   PlaneModel        the banking parent (planeTr), turned 90 degrees about Y
///     Model           the animator's object, turned back -90, holding the meshes
///       parts, spinning props and rotors, jet flames, contrails at the wing tips
///   FirePoint_n, FirePointSub_n   the muzzles, level with the flight path
///   camTarget         what the play camera follows
/// </code>
/// </summary>
public static class PlayerPlaneTemplate
{
    /// <summary>
    /// Wingspan, in world units, that the player's drawn airframe is scaled to, so that at cruise
    /// (the play camera at its widest ordinary view) it covers at least a tenth of the screen's
    /// width and reads at a glance; hit areas keep their size.
    /// </summary>
    public const float PlaySpan = 3.0f;

    /// <summary>The scale that brings a model to <see cref="PlaySpan"/>, never smaller than it was built, nor huge.</summary>
    public static float PlayScaleOf(AircraftModel model)
    {
        float span = model.boundsMax.X - model.boundsMin.X;
        return span > 0.01f ? Math.Clamp(PlaySpan / span, 1.15f, 2.6f) : 1.15f;
    }

    public static Prefab For(PlaneInfo info, AircraftModelLibrary models) =>
        new(info.name, () => Build(info, models[info.id]));

    public static GameObject Build(PlaneInfo info, AircraftModel model)
    {
        var root = new GameObject(info.name) { tag = "Player" };
        var plane = root.AddComponent<PlaneBase>();
        Configure(plane, info);

        var planeTr = Child(root.transform, "PlaneModel");
        planeTr.localRotation = MathEx.Euler(0f, 90f, 0f);
        float scale = PlayScaleOf(model);
        planeTr.localScale = new Vector3(scale);
        plane.planeTr = planeTr;
        var modelTr = Child(planeTr, "Model");
        modelTr.localRotation = MathEx.Euler(0f, -90f, 0f);
        modelTr.gameObject.AddComponent<Animator>().controller = PlaneAnimations.Controller;

        plane.jetFrames = AddParts(modelTr, model);
        AddTrails(modelTr, model);
        AddGun(root, info, model, scale);
        GroundRing.Add(root.transform);

        var camTarget = Child(root.transform, "camTarget");
        plane.camTarget = camTarget;

        root.AddComponent<Rigidbody>();
        var body = root.AddComponent<SphereCollider>();
        body.radius = model.bodyRadius > 0f ? model.bodyRadius : 0.9f;
        plane.bodyColl = body;
        return root;
    }

    /// <summary>A wingman: the same airframe as the roster entry, friendly, with a green hit-point bar and an off-screen marker.</summary>
    public static GameObject BuildWingMan(string poolName, PlaneInfo info, AircraftModel model)
    {
        var root = new GameObject(poolName) { tag = "WingMan" };
        var wing = root.AddComponent<WingManBase>();
        wing.info = info;
        wing.planeType = info.planeType;
        wing.attType = info.attType;
        wing.maxHP = 6f;
        wing.maxSpeed = info.maxSpeed * 1.25f;
        wing.minSpeed = info.minSpeed * 0.8f;
        wing.rotSpeed = info.rotSpeed;
        wing.fireRange = info.fireRange;
        wing.power = info.power;
        wing.trailTime = info.trailTime;
        wing.eIconSource = MarkerTemplates.Item;

        var planeTr = Child(root.transform, "PlaneModel");
        planeTr.localRotation = MathEx.Euler(0f, 90f, 0f);
        wing.planeTr = planeTr;
        var modelTr = Child(planeTr, "Model");
        modelTr.localRotation = MathEx.Euler(0f, -90f, 0f);
        modelTr.gameObject.AddComponent<Animator>().controller = PlaneAnimations.Controller;
        wing.jetFrames = AddParts(modelTr, model);
        AddTrails(modelTr, model);
        AddGun(root, info, model);
        var gun = root.GetComponent<FireCtrl>()!;
        gun.type = FireCtrl.TYPE.WINGMAN;
        // A wingman's rounds come slower than the player's, so the player stays the main gun.
        gun.interval = MathF.Max(gun.interval, 0.15f);

        float reach = MathF.Max(1f, (model.boundsMax.X - model.boundsMin.X) * 0.5f);
        var (bar, fill) = EnemyTemplates.HpBar(root.transform, reach * 1.1f, reach, 1.4f, 0.14f, Color.Hex("#3ddc84"), "Wing");
        wing.hpbar = bar;
        wing.imgHpbar = fill;

        root.AddComponent<Rigidbody>();
        var body = root.AddComponent<SphereCollider>();
        body.radius = model.bodyRadius > 0f ? model.bodyRadius : 0.9f;
        body.isTrigger = true;
        wing.bodyColl = body;
        return root;
    }

    /// <summary>The roster's statistics onto the flight behaviour.</summary>
    private static void Configure(PlaneBase plane, PlaneInfo info)
    {
        plane.info = info;
        plane.planeType = info.planeType;
        plane.attType = info.attType;
        plane.planeLv = info.planeLv;
        plane.maxHP = info.maxHP;
        plane.maxSpeed = info.maxSpeed;
        plane.minSpeed = info.minSpeed;
        plane.rotSpeed = info.rotSpeed;
        plane.fireRange = info.fireRange;
        plane.power = info.power;
        plane.currPow = info.power;
        plane.maxBulletCnt = info.maxBulletCnt;
        plane.lastBulletCnt = info.lastBulletCnt;
        plane.coinMulti = info.coinMulti;
        plane.trailTime = info.trailTime;
        plane.isMissPlane = info.isMissPlane;
    }

    /// <summary>Every model part as a child mesh; spinning parts turn, jet flames are returned for switching.</summary>
    private static GameObject[] AddParts(Transform modelTr, AircraftModel model)
    {
        var flames = new List<GameObject>();
        foreach (var part in model.parts)
        {
            var t = Child(modelTr, part.name);
            t.localPosition = part.localPosition;
            t.localRotation = part.localRotation;
            var r = t.gameObject.AddComponent<MeshRenderer>();
            r.mesh = part.mesh;
            r.unlit = part.unlit;
            if (part.spinAxis != Vector3.Zero && part.spinRate != 0f)
            {
                var spin = t.gameObject.AddComponent<PropSpin>();
                spin.axis = Vector3.Normalize(part.spinAxis);
                spin.rate = part.spinRate;
            }
            if (part.kind == PartKind.JetFlame)
                flames.Add(t.gameObject);
        }
        return flames.ToArray();
    }

    /// <summary>Contrails at the trail points; they bank with the wings.</summary>
    private static void AddTrails(Transform modelTr, AircraftModel model)
    {
        float span = MathF.Max(1f, model.boundsMax.X - model.boundsMin.X);
        foreach (var anchor in model.trailPoints)
        {
            var t = Child(modelTr, anchor.name);
            t.localPosition = anchor.localPosition;
            var trail = t.gameObject.AddComponent<TrailRenderer>();
            trail.time = 0f;
            trail.startWidth = 0.06f * span;
            trail.endWidth = 0f;
            trail.startColor = new Color(1f, 1f, 1f, 0.85f);
            trail.endColor = new Color(1f, 1f, 1f, 0f);
            trail.minVertexDistance = 0.15f;
        }
    }

    /// <summary>
    /// The gun controller with the roster's settings and the muzzles, which sit under the root so
    /// shots leave level whatever the model's bank or pitch.
    /// </summary>
    private static void AddGun(GameObject root, PlaneInfo info, AircraftModel model, float scale = 1f)
    {
        var gun = root.AddComponent<FireCtrl>();
        gun.interval = info.gun.interval;
        gun.originBullSpeed = info.gun.originBullSpeed;
        gun.originBullDrag = info.gun.originBullDrag;
        gun.isSameTimeFire = info.gun.isSameTimeFire;
        gun.firePoints = Muzzles(root.transform, model.firePoints, scale);
        gun.firePoints_sub = Muzzles(root.transform, model.subFirePoints, scale);
    }

    private static Transform[] Muzzles(Transform root, IReadOnlyList<ModelAnchor> anchors, float scale)
    {
        var muzzles = new Transform[anchors.Count];
        for (int i = 0; i < anchors.Count; i++)
        {
            muzzles[i] = Child(root, anchors[i].name);
            // Muzzles sit where the drawn model's guns are.
            MuzzleEffects.Build(muzzles[i], anchors[i] with { localPosition = anchors[i].localPosition * scale });
        }
        return muzzles;
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }
}
