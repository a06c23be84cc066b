using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Templates;

/// <summary>The template of one player aircraft: its model, its flight behaviour and its body.</summary>
public static class PlayerPlaneTemplate
{
    public static Prefab For(PlaneSpec spec, Func<PlaneSpec, Mesh> model) => new(spec.name, () =>
    {
        var root = new GameObject(spec.name) { tag = "Player" };
        var plane = root.AddComponent<PlaneBase>();
        plane.spec = spec;
        plane.planeType = spec.planeType;
        plane.attType = spec.attType;
        plane.maxHP = spec.maxHP;
        plane.power = spec.power;
        plane.maxSpeed = spec.maxSpeed;
        plane.currSpeed = spec.maxSpeed;
        plane.rotSpeed = spec.rotSpeed;
        plane.isMissPlane = spec.isMissPlane;
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        body.AddComponent<MeshRenderer>().mesh = model(spec);
        plane.anim = body.AddComponent<Animator>();
        var camTarget = new GameObject("CamTarget");
        camTarget.transform.SetParent(root.transform, false);
        plane.camTarget = camTarget.transform;
        root.AddComponent<Rigidbody>();
        root.AddComponent<SphereCollider>().radius = 0.9f;
        plane.joyStick = World.Current?.FindObjectOfType<Joystick>();
        plane.mainCamAnim = World.Current?.FindIncludingInactive("Camera_Main_GRP")?.transform.Find("Cam_Play/Camera_Main")?.gameObject.GetComponent<Animator>();
        return root;
    });

    /// <summary>A plain look for when the models are not available.</summary>
    public static Mesh PlainModel(PlaneSpec spec)
    {
        var c = Color.Hex("#dfe6e9");
        return new MeshBuilder()
            .Frustum(-1.2f, new Vector2(0.18f), 1.2f, new Vector2(0.22f, 0.25f), 8, c)
            .Panel(new Vector3(0, 0, 0.35f), new Vector3(1.4f, 0, 0.05f), new Vector3(1.4f, 0, -0.3f), new Vector3(0, 0, -0.35f), 0.06f, c, c)
            .Panel(new Vector3(0, 0, 0.35f), new Vector3(-1.4f, 0, 0.05f), new Vector3(-1.4f, 0, -0.3f), new Vector3(0, 0, -0.35f), 0.06f, c, c)
            .Build(spec.name);
    }
}
