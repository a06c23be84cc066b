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
    public static Prefab For(PlaneSpec spec, AircraftModelLibrary models) =>
        new(spec.name, () => Build(spec, models[spec.id]));

    public static GameObject Build(PlaneSpec spec, AircraftModel model)
    {
        var root = new GameObject(spec.name) { tag = "Player" };
        var plane = root.AddComponent<PlaneBase>();
        Configure(plane, spec);

        var planeTr = Child(root.transform, "PlaneModel");
        planeTr.localRotation = MathEx.Euler(0f, 90f, 0f);
        plane.planeTr = planeTr;
        var modelTr = Child(planeTr, "Model");
        modelTr.localRotation = MathEx.Euler(0f, -90f, 0f);
        modelTr.gameObject.AddComponent<Animator>().controller = PlaneAnimations.Controller;

        plane.jetFrames = AddParts(modelTr, model);
        AddTrails(modelTr, model);
        AddGun(root, spec, model);

        var camTarget = Child(root.transform, "camTarget");
        plane.camTarget = camTarget;

        root.AddComponent<Rigidbody>();
        var body = root.AddComponent<SphereCollider>();
        body.radius = model.bodyRadius > 0f ? model.bodyRadius : 0.9f;
        plane.bodyColl = body;
        return root;
    }

    /// <summary>The roster's statistics onto the flight behaviour.</summary>
    private static void Configure(PlaneBase plane, PlaneSpec spec)
    {
        plane.spec = spec;
        plane.planeType = spec.planeType;
        plane.attType = spec.attType;
        plane.planeLv = spec.planeLv;
        plane.maxHP = spec.maxHP;
        plane.maxSpeed = spec.maxSpeed;
        plane.minSpeed = spec.minSpeed;
        plane.rotSpeed = spec.rotSpeed;
        plane.fireRange = spec.fireRange;
        plane.power = spec.power;
        plane.currPow = spec.power;
        plane.maxBulletCnt = spec.maxBulletCnt;
        plane.lastBulletCnt = spec.lastBulletCnt;
        plane.coinMulti = spec.coinMulti;
        plane.trailTime = spec.trailTime;
        plane.isMissPlane = spec.isMissPlane;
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
    private static void AddGun(GameObject root, PlaneSpec spec, AircraftModel model)
    {
        var gun = root.AddComponent<FireCtrl>();
        gun.interval = spec.gun.interval;
        gun.originBullSpeed = spec.gun.originBullSpeed;
        gun.originBullDrag = spec.gun.originBullDrag;
        gun.isSameTimeFire = spec.gun.isSameTimeFire;
        gun.firePoints = Muzzles(root.transform, model.firePoints);
        gun.firePoints_sub = Muzzles(root.transform, model.subFirePoints);
    }

    private static Transform[] Muzzles(Transform root, IReadOnlyList<ModelAnchor> anchors)
    {
        var muzzles = new Transform[anchors.Count];
        for (int i = 0; i < anchors.Count; i++)
        {
            muzzles[i] = Child(root, anchors[i].name);
            MuzzleEffects.Build(muzzles[i], anchors[i]);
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
