using System.Collections;
using AirCombat.Engine.Math;
using AirCombat.Engine.Time;

namespace AirCombat.Game.Aircraft;

public sealed partial class PlaneBase
{
    /// <summary>
    /// The widest view for a heading in degrees: flying across the tall screen (east or west) sees
    /// less ahead, so the view opens a fifth wider there.
    /// </summary>
    public static float WidestFov(float heading, float maxCamFov)
    {
        float h = MathF.Abs(heading);
        return h > 60f && h < 120f ? 1.2f * maxCamFov : maxCamFov;
    }

    /// <summary>One frame's step of the target view toward the widest: a degree a frame.</summary>
    public static float NextTargetFov(float targetFov, float widest) => targetFov < widest ? targetFov + 1f : targetFov - 1f;

    /// <summary>
    /// The view is left alone while the guns are locked on or evasion runs, as long as there is
    /// ammunition, no enemy missile is in flight and no enemy has the aircraft in its cone.
    /// </summary>
    public static bool FovHeld(bool isLockOn, bool isEvasion, int currBulletCnt, int missileCnt, int hitAreaInEnemyCnt) =>
        (isLockOn || isEvasion) && currBulletCnt != 0 && missileCnt <= 0 && hitAreaInEnemyCnt < 1;

    /// <summary>The play camera eases toward the target view, every frame until the aircraft dies.</summary>
    private IEnumerator CamFovCtrl()
    {
        while (state != PLANESTATE.DEAD)
        {
            currFov = MathEx.Lerp(currFov, targetFov, world.Time.deltaTime);
            if (mainCam != null)
                mainCam.fieldOfView = currFov;
            yield return null;
        }
    }

    /// <summary>The take-off shake; the running sway comes back two seconds later.</summary>
    public void PCCamShake()
    {
        mainCamAnim?.SetTrigger("Tri_Shake");
        StartCoroutine(CamShakeDelay());
    }

    private IEnumerator CamShakeDelay()
    {
        yield return Waits.Seconds(2f);
        isCamShake = false;
    }
}
