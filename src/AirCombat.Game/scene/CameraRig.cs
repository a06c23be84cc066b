using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core;

namespace AirCombat.Game.Scene;

/// <summary>
/// "Camera_Main_GRP" / "Cam_Play" / "Camera_Main": the play camera, its follow behaviour, the
/// title and play poses ("Tri_ToTitle", "Tri_ToPlay") and the camera's own shake and idle.
/// </summary>
public static class CameraRig
{
    // Title: low behind the circling aircraft, pitched so it flies in the band between the menu's
    // best-score panel and its buttons. Play: high above, looking down ahead.
    private static readonly Vector3 TitlePos = new(0f, 2.5f, -10f);
    private const float TitlePitch = 18f;
    private static readonly Vector3 PlayPos = new(0f, 14f, -7.5f);
    private const float PlayPitch = 62f;

    public static Camera Build()
    {
        var grp = new GameObject("Camera_Main_GRP");
        var play = new GameObject("Cam_Play");
        play.transform.SetParent(grp.transform, false);
        play.AddComponent<CameraFollow>();
        var camGo = new GameObject("Camera_Main");
        camGo.transform.SetParent(play.transform, false);
        camGo.transform.localPosition = TitlePos;
        camGo.transform.localEulerAngles = new Vector3(TitlePitch, 0f, 0f);
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.depth = 0f;
        cam.farClip = 600f;

        const string path = "Cam_Play/Camera_Main";
        var ctrl = new AnimatorController("Title");
        ctrl.Clip("Tri_ToPlay", Pose("ToPlay", 1.2f, TitlePos, TitlePitch, PlayPos, PlayPitch, path), next: "Play");
        ctrl.Clip("Tri_ToTitle", Pose("ToTitle", 1.0f, PlayPos, PlayPitch, TitlePos, TitlePitch, path), next: "Title");
        ctrl.State("Play", Pose("PlayHold", 0f, PlayPos, PlayPitch, PlayPos, PlayPitch, path));
        grp.AddComponent<Animator>().controller = ctrl;

        var shake = new AnimatorController("Run");
        shake.Clip("Tri_Shake", new AnimClip("Shake", 0.6f).Track("", AnimProperty.LocalRotZ,
            new AnimKey(0f, 0f), new AnimKey(0.1f, 2.5f), new AnimKey(0.2f, -2f), new AnimKey(0.35f, 1.2f), new AnimKey(0.6f, 0f)), next: "Run");
        shake.Clip("Tri_Bomb", Wobble("Bomb", 0.8f, 4f), next: "Run");
        shake.Clip("Tri_BombSmall", Wobble("BombSmall", 0.4f, 1.6f), next: "Run");
        shake.Clip("Tri_Hit", Wobble("Hit", 0.3f, 2.2f), next: "Run");
        shake.Clip("Tri_Fire", Wobble("Fire", 0.12f, 0.4f), next: "Run");
        // Before "Tri_Idle": the run's end sends both in the same frame, and the blast must shake first.
        shake.Clip("Tri_DeathShake", new AnimClip("DeathShake", 1.1f).Track("", AnimProperty.LocalRotZ,
            new AnimKey(0f, 0f), new AnimKey(0.05f, 6f), new AnimKey(0.12f, -5.5f), new AnimKey(0.2f, 4.5f), new AnimKey(0.3f, -3.5f),
            new AnimKey(0.42f, 2.5f), new AnimKey(0.58f, -1.5f), new AnimKey(0.8f, 0.8f), new AnimKey(1.1f, 0f)), next: "Idle");
        shake.State("Idle", null);
        shake.OnTrigger("Tri_Idle", "Idle");
        shake.OnTrigger("Tri_Run", "Run");
        camGo.AddComponent<Animator>().controller = shake;
        return cam;
    }

    // A roll wobble that dies away: the camera's answer to blasts, hits and recoil.
    private static AnimClip Wobble(string name, float length, float degrees) =>
        new AnimClip(name, length).Track("", AnimProperty.LocalRotZ,
            new AnimKey(0f, 0f), new AnimKey(length * 0.15f, degrees), new AnimKey(length * 0.35f, -degrees * 0.7f),
            new AnimKey(length * 0.6f, degrees * 0.35f), new AnimKey(length, 0f));

    private static AnimClip Pose(string name, float length, Vector3 fromPos, float fromPitch, Vector3 toPos, float toPitch, string path) =>
        new AnimClip(name, length)
            .Tween(path, AnimProperty.LocalPosY, fromPos.Y, toPos.Y, Ease.EaseInOut)
            .Tween(path, AnimProperty.LocalPosZ, fromPos.Z, toPos.Z, Ease.EaseInOut)
            .Tween(path, AnimProperty.LocalRotX, fromPitch, toPitch, Ease.EaseInOut);
}
