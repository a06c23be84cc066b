using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Garage;

namespace AirCombat.Game.Scene.Garage;

/// <summary>
/// The garage's 3D set, far below the flying world so neither camera sees the other's:
/// <code>
/// GRP_Garage          hangar floor, back wall and lights
///   GRP_GaragePlanes  the strip: one turntable slot per aircraft, pSpacing apart along x
///   Pos_Target        the showcase point; the shown slot stands here and lifts its table
/// </code>
/// and "Camera_Garage_3D" placed to look at the showcase with the strip below it.
/// </summary>
public static class GarageStage
{
    /// <summary>The render layer of the garage's and the random box's 3D objects: only their cameras draw it.</summary>
    public const int Layer = 8;

    /// <summary>Where the hangar stands in the world.</summary>
    public static readonly Vector3 Origin = new(0f, -1000f, 0f);

    private static readonly Vector3 CameraPos = new(0f, 10f, -16f);
    private const float CameraPitch = 30f;

    /// <summary>The showcase point, above and in front of the strip's middle.</summary>
    /// <summary>The floor lies this far below the strip, so the tables' tops sit just above it.</summary>
    public const float FloorDrop = GarageMeshes.TableDrop + 0.08f;

    private static readonly Vector3 ShowcasePos = new(0f, 3f, -2f);

    public static void Build(Transform cameras, GarageManager garage, IReadOnlyList<Prefab> planes)
    {
        var grp = new GameObject("GRP_Garage");
        grp.transform.position = Origin;
        Hangar(grp.transform);
        var strip = new GameObject("GRP_GaragePlanes");
        strip.transform.SetParent(grp.transform, false);
        var target = new GameObject("Pos_Target");
        target.transform.SetParent(grp.transform, false);
        target.transform.localPosition = ShowcasePos;
        var pedestal = Templates.SimpleShapes.WithMesh("Pedestal", GarageMeshes.Pedestal);
        pedestal.transform.SetParent(target.transform, false);
        pedestal.transform.localPosition = new Vector3(0f, -ShowcasePos.Y - FloorDrop, -4f);

        garage.grpGarage = grp;
        garage.garagePlanesTr = strip.transform;
        garage.tPosTr = target.transform;
        garage.garagePoint = Slot();
        garage.planeTemplates = planes;
        garage.effGet = Sparkles(target.transform);

        garage.layer = Layer;
        GarageManager.SetLayer(grp.transform, Layer);
        var cam = cameras.Find("Camera_Garage_3D")?.gameObject.GetComponent<Camera>();
        if (cam != null)
            Aim(cam, CameraPos, CameraPitch, 40f);
        // The play camera never looks at the hangar: it skips its thousand meshes at once.
        var play = World.Current?.FindIncludingInactive("Camera_Main_GRP")?.transform.Find("Cam_Play/Camera_Main")?.gameObject.GetComponent<Camera>();
        if (play != null)
            play.cullingMask &= ~(1 << Layer);
    }


    /// <summary>Places a room camera: its own sky, and a short reach so the flying world never shows.</summary>
    public static void Aim(Camera cam, Vector3 localPos, float pitch, float reach)
    {
        cam.transform.position = Origin + localPos;
        cam.transform.rotation = MathEx.Euler(pitch, 0f, 0f);
        cam.fieldOfView = 60f;
        cam.clearToSky = true;
        cam.nearClip = 0.3f;
        cam.farClip = reach;
        cam.cullingMask = 1 << Layer;
    }

    private static Prefab Slot() => new("GaragePoint", () =>
    {
        var root = new GameObject("GaragePoint");
        var point = root.AddComponent<GaragePlane>();
        var table = new GameObject("Table");
        table.transform.SetParent(root.transform, false);
        var disc = Templates.SimpleShapes.WithMesh("Disc", GarageMeshes.Turntable);
        disc.transform.SetParent(table.transform, false);
        point.shadow = Shadow;
        return root;
    });

    private static readonly Prefab Shadow = new("Shadow", () =>
    {
        var go = Templates.SimpleShapes.WithMesh("Shadow", GarageMeshes.Shadow, unlit: true);
        go.transform.localPosition = new Vector3(0f, -GarageMeshes.TableDrop - 0.07f, 0f);
        return go;
    });

    private static void Hangar(Transform grp)
    {
        var hall = Templates.SimpleShapes.WithMesh("Hangar", GarageMeshes.Hangar);
        hall.transform.SetParent(grp, false);
        hall.transform.localPosition = new Vector3(0f, -FloorDrop, 0f);
    }

    // The burst of sparks when a new aircraft arrives on the showcase.
    private static ParticleSystem Sparkles(Transform target)
    {
        var go = new GameObject("Eff_Get");
        go.transform.SetParent(target, false);
        go.transform.localPosition = new Vector3(0f, 3.2f, -4f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnEnable = false;
        ps.maxParticles = 120;
        ps.burstCount = 90;
        ps.duration = 0.1f;
        ps.lifetimeMin = 0.8f;
        ps.lifetimeMax = 1.6f;
        ps.speedMin = 3f;
        ps.speedMax = 8f;
        ps.sizeStart = 0.28f;
        ps.sizeEnd = 0.02f;
        ps.gravity = -4f;
        ps.drag = 1.5f;
        ps.colorStart = Color.Hex("#ffe27a");
        ps.colorEnd = Color.Hex("#ff7b2e00");
        ps.additive = true;
        return ps;
    }
}
