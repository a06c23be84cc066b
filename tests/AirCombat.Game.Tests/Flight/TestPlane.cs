/*
 * Builds a minimal aircraft in code, so the flight model can be stepped in a world without the
 * game around it. Make creates the world, runs Build inside its Construct call, and steps once
 * before handing both back. Build wires up the parts by hand: the root with its collider, the
 * banking parent under it, and the animated model under that.
 */
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Tests.Flight;

/// <summary>The bare flight model on an aircraft of its own, in a world with nothing else (no game flow).</summary>
public sealed class TestPlane : Plane
{
    /// <summary>The model under the banking parent, as the templates build it.</summary>
    public Transform model = null!;

    public static (World world, TestPlane plane) Make(PLANETYPE type = PLANETYPE.PLANE)
    {
        // With throwOnError set, an error in the world fails the test at the point where it
        // happens.
        var w = new World(new WorldOptions { seed = 7, throwOnError = true, dataDirectory = Path.GetTempPath(), systemLanguage = "en" });
        var plane = w.Construct(() => Build(type));
        w.Step();
        return (w, plane);
    }

    /// <summary>
    /// Must run inside World.Construct, as Make does, because the objects are created without
    /// naming a world.
    /// </summary>
    public static TestPlane Build(PLANETYPE type)
    {
        var root = new GameObject("TestPlane");
        var p = root.AddComponent<TestPlane>();
        p.planeType = type;
        p.maxHP = 10f;
        var planeTr = new GameObject("PlaneModel");
        planeTr.transform.SetParent(root.transform, false);
        planeTr.transform.localRotation = MathEx.Euler(0f, 90f, 0f);
        p.planeTr = planeTr.transform;
        var model = new GameObject("Model");
        model.transform.SetParent(planeTr.transform, false);
        // Turning back by 90 degrees cancels the parent's turn, so the model faces the same way as
        // the root.
        model.transform.localRotation = MathEx.Euler(0f, -90f, 0f);
        model.AddComponent<Animator>().controller = AirCombat.Game.Scene.Templates.PlaneAnimations.Controller;
        p.model = model.transform;
        p.bodyColl = root.AddComponent<SphereCollider>();
        return p;
    }
}
