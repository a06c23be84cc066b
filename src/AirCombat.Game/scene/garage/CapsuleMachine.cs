/*
 * Sets up the capsule machine's scene objects, its animation and its link to the random box. Build
 * creates the hangar and the machine's tree of parts, aims the camera and stores the animator in
 * the box, from where it can be triggered. The clips address parts by paths such as
 * "Shaker/Handle", so object names in Build and paths in Controller must match. Clip events reach
 * MachineEvents, on the same object as the animator, which passes them to RandomBoxManager. Meshes
 * are built on first use and shared by later calls.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Garage;
using AirCombat.Game.Scene.Templates;

namespace AirCombat.Game.Scene.Garage;

/// <summary>
/// The random box's capsule machine in the hangar beside the garage, and "Camera_RandomBox_3D"
/// looking at it. "Tri_Start" turns the handle, shakes the machine and drops a capsule; its
/// events call the random box's sounds and, at the end, the flash that opens the garage.
/// </summary>
public static class CapsuleMachine
{
    /// <summary>Where the machine stands, from the garage's origin: behind the garage's camera, clear of the strip however far it runs.</summary>
    public static readonly Vector3 Offset = new(0f, 0f, -64f);

    private static readonly Color Body = Color.Hex("#d63a3a");
    private static readonly Color BodyDark = Color.Hex("#9e2424");
    private static readonly Color Trim = Color.Hex("#ffd166");
    private static readonly Color Metal = Color.Hex("#c9d2e0");
    private static readonly Color Glass = Color.Hex("#d8f0ff");
    private static readonly string[] CapsuleColors = { "#ff5c7a", "#4fc3f7", "#9ccc65", "#ffd54f", "#b388ff" };

    public static Animator Build(Transform cameras, RandomBoxManager box)
    {
        var root = new GameObject("GRP_RandomBox");
        root.transform.position = GarageStage.Origin + Offset;
        var hall = SimpleShapes.WithMesh("Hangar", GarageMeshes.Hangar);
        hall.transform.SetParent(root.transform, false);
        hall.transform.localPosition = new Vector3(0f, -GarageStage.FloorDrop, 0f);

        var machine = new GameObject("Machine");
        machine.transform.SetParent(root.transform, false);
        machine.transform.localPosition = new Vector3(0f, -GarageStage.FloorDrop, 2f);
        // The body doubles as the parent of dome, capsules and handle, so tilting it shakes them
        // all. The dropped capsule hangs on the machine instead and stays out of the shake.
        var shaker = Part(machine.transform, "Shaker", BuildBody(), Vector3.Zero);
        // Glass: a see-through tint, drawn after the solid parts.
        Part(shaker, "Dome", BuildDome(), new Vector3(0f, 4.4f, 0f)).gameObject.GetComponent<MeshRenderer>()!.tint = new Color(1f, 1f, 1f, 0.28f);
        Part(shaker, "Capsules", BuildCapsules(), new Vector3(0f, 4.4f, 0f));
        Part(shaker, "Handle", BuildHandle(), new Vector3(0f, 2.5f, -1.62f));
        // Hidden until the clip switches it on. This position equals the first keys of its Y and Z
        // tracks, 1.0 and -1.7, just in front of the chute.
        Part(machine.transform, "Capsule", BuildDropCapsule(), new Vector3(0f, 1.0f, -1.7f)).gameObject.SetActive(false);
        var anim = machine.AddComponent<Animator>();
        anim.controller = Controller();
        // Runs on real time, so the draw still plays while game time is slowed or stopped.
        anim.unscaledTime = true;
        machine.AddComponent<MachineEvents>();

        // Done after the last part is attached, so that the whole tree is there when the layer is
        // set from the root.
        GarageManager.SetLayer(root.transform, GarageStage.Layer);
        var cam = cameras.Find("Camera_RandomBox_3D")?.gameObject.GetComponent<Camera>();
        // Without that camera the machine is still built and returned; just the aiming is skipped.
        if (cam != null)
        {
            GarageStage.Aim(cam, Offset + new Vector3(0f, 4.2f, -10.5f), 5f, 30f);
        }
        box.animMachine = anim;
        return anim;
    }

    private static AnimatorController Controller()
    {
        var ctrl = new AnimatorController("Idle");
        // At rest the capsules sway a little and the last drawn capsule is put away.
        ctrl.State("Idle", new AnimClip("Idle", 2f, loop: true)
            .Track("Shaker/Capsules", AnimProperty.LocalRotY, new AnimKey(0f, 0f), new AnimKey(2f, 20f))
            .Track("Capsule", AnimProperty.Active, new AnimKey(0f, 0f, Ease.Step), new AnimKey(2f, 0f)));
        // The steps follow one another: the handle turns until 1.1, the body shakes from 0.7 to
        // 1.4, the capsule appears at 1.5, lands at 1.75, bounces to 0.55 and rests at 2.05, then
        // grows from 2.1 to 2.45, when Flash fires. Event times repeat these key times, so shift
        // them together. The handle ends on 720 degrees, two full turns, and so looks as it did at
        // the start. The scale key at 0 undoes the growth left by an earlier draw.
        var start = new AnimClip("Start", 2.6f)
            .Track("Shaker/Handle", AnimProperty.LocalRotZ, new AnimKey(0f, 0f, Ease.EaseInOut), new AnimKey(0.6f, 360f, Ease.EaseInOut), new AnimKey(1.1f, 720f))
            .Track("Shaker", AnimProperty.LocalRotZ, new AnimKey(0f, 0f), new AnimKey(0.7f, 0f), new AnimKey(0.8f, 4f), new AnimKey(0.9f, -4f),
                new AnimKey(1.0f, 3f), new AnimKey(1.1f, -3f), new AnimKey(1.2f, 2f), new AnimKey(1.3f, -1f), new AnimKey(1.4f, 0f))
            .Track("Shaker/Capsules", AnimProperty.LocalRotY, new AnimKey(0f, 0f, Ease.EaseIn), new AnimKey(1.4f, 540f))
            .Track("Capsule", AnimProperty.Active, new AnimKey(0f, 0f, Ease.Step), new AnimKey(1.5f, 1f, Ease.Step), new AnimKey(2.6f, 1f))
            .Track("Capsule", AnimProperty.LocalPosY, new AnimKey(1.5f, 1.0f, Ease.EaseIn), new AnimKey(1.75f, 0.3f, Ease.EaseOut), new AnimKey(1.9f, 0.55f, Ease.EaseIn), new AnimKey(2.05f, 0.3f))
            .Track("Capsule", AnimProperty.LocalPosZ, new AnimKey(1.5f, -1.7f), new AnimKey(2.05f, -2.6f))
            .Track("Capsule", AnimProperty.Scale, new AnimKey(0f, 1f), new AnimKey(2.1f, 1f, Ease.EaseIn), new AnimKey(2.45f, 1.8f))
            .Event(0.05f, "Handle")
            .Event(0.75f, "Shake")
            .Event(1.5f, "Pick")
            .Event(2.45f, "Flash");
        // Returning to Idle hides the capsule again, through that state's Active track.
        ctrl.Clip("Tri_Start", start, next: "Idle");
        ctrl.OnTrigger("Tri_Idle", "Idle");
        return ctrl;
    }

    /// <summary>
    /// The name given here becomes a segment of the animation paths. The returned transform can
    /// serve as parent for further parts.
    /// </summary>
    private static Transform Part(Transform parent, string name, Mesh mesh, Vector3 pos)
    {
        var go = SimpleShapes.WithMesh(name, mesh);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = pos;
        return go.transform;
    }

    private static readonly Lazy<Mesh> BodyMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.25f, 0f), new Vector3(3.6f, 0.5f, 3.6f), BodyDark);
        b.Box(new Vector3(0f, 1.75f, 0f), new Vector3(3.2f, 2.5f, 3.2f), Body, Body, BodyDark);
        // The collar spans y 2.95 to 3.25 and the block on it ends at 3.75. The dome, centred at
        // 4.4 with a half height of 1.55, reaches down to 2.85, so its lower end is hidden inside.
        b.Box(new Vector3(0f, 3.1f, 0f), new Vector3(3.5f, 0.3f, 3.5f), Trim);
        // The chute the capsule comes out of, and a price plate.
        b.Box(new Vector3(0f, 0.95f, -1.62f), new Vector3(1.2f, 0.9f, 0.1f), Color.Hex("#241010"));
        b.Box(new Vector3(0f, 3.5f, 0f), new Vector3(2.6f, 0.5f, 2.6f), Body);
        return b.Build("CapsuleMachineBody");
    });

    private static Mesh BuildBody() => BodyMesh.Value;

    private static readonly Lazy<Mesh> DomeMesh = new(() => new MeshBuilder().Ellipsoid(new Vector3(1.75f, 1.55f, 1.75f), 8, 16, Glass).Build("CapsuleMachineDome"));

    private static Mesh BuildDome() => DomeMesh.Value;

    /// <summary>
    /// Three rings of 7, 6 and 5 capsules, 18 in all, with radii 1.05, 0.87 and 0.69 as they rise.
    /// Positions are relative to the dome's centre, because both parts sit at the same point.
    /// </summary>
    private static readonly Lazy<Mesh> CapsulesMesh = new(() =>
    {
        var b = new MeshBuilder();
        int k = 0;
        for (int layer = 0; layer < 3; layer++)
        {
            float y = -0.75f + layer * 0.52f;
            int count = 7 - layer;
            float r = 1.05f - layer * 0.18f;
            for (int i = 0; i < count; i++)
            {
                // The extra half radian per layer turns each ring against the one below, so the
                // capsules don't line up in columns.
                float a = MathF.Tau * i / count + layer * 0.5f;
                b.Place(new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r));
                // k runs on across the rings, so the five colours keep cycling instead of
                // restarting with each layer.
                Capsule(b, Color.Hex(CapsuleColors[k++ % CapsuleColors.Length]), 0.36f);
            }
        }
        b.ResetPlacement();
        return b.Build("CapsuleMachineCapsules");
    });

    private static Mesh BuildCapsules() => CapsulesMesh.Value;

    private static readonly Lazy<Mesh> HandleMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Place(Vector3.Zero, MathEx.Euler(0f, 0f, 0f), Vector3.One);
        b.Frustum(-0.05f, new Vector2(0.55f), -0.2f, new Vector2(0.5f), 16, Metal, Trim);
        b.ResetPlacement();
        // The bar's back face, at -0.28 + 0.08 = -0.2, meets the knob's front. It is centred on
        // the Z axis, round which the clip turns the handle.
        b.Box(new Vector3(0f, 0f, -0.28f), new Vector3(1.1f, 0.2f, 0.16f), Trim);
        return b.Build("CapsuleMachineHandle");
    });

    private static Mesh BuildHandle() => HandleMesh.Value;

    private static readonly Lazy<Mesh> DropMesh = new(() =>
    {
        var b = new MeshBuilder();
        Capsule(b, Color.Hex("#ffd54f"), 0.42f);
        return b.Build("CapsuleMachineDrop");
    });

    private static Mesh BuildDropCapsule() => DropMesh.Value;

    // A capsule: a coloured top half over a white bottom half.
    private static void Capsule(MeshBuilder b, Color top, float r)
    {
        // A full white ball comes first, then the coloured half at 1.02 times the radius, so it
        // lies outside the white and the two don't flicker.
        b.Ellipsoid(new Vector3(r), 6, 10, Color.Hex("#f4f6fa"));
        // Built in a separate builder around the origin, so the height test below is relative to
        // the capsule's own centre; b then applies its current placement to the copied triangles.
        var cap = new MeshBuilder().Ellipsoid(new Vector3(r * 1.02f), 6, 10, top).Build("cap");
        var v = cap.Vertices;
        for (int i = 0; i < v.Length; i += 3)
        {
            // Three vertices form a triangle; a positive sum of their heights means its middle
            // lies in the upper half.
            if (v[i].Y + v[i + 1].Y + v[i + 2].Y > 0f)
                b.Triangle(v[i], v[i + 1], v[i + 2], top);
        }
    }
}

/// <summary>Hands the capsule machine's animation events to the random box.</summary>
public sealed class MachineEvents : Behaviour, IAnimationEventReceiver
{
    /// <summary>
    /// With no random box manager present the event is dropped.
    /// </summary>
    public void OnAnimationEvent(string eventName) => RandomBoxManager.Instance?.MachineEvent(eventName);
}
