using AirCombat.Engine.Time;
using AirCombat.Engine.Math;
using AirCombat.Game.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Aircraft;

public sealed partial class FireCtrl
{
    // The firing loop's place: 0 before the frame it waits at the top of each round, 1 at the check.
    private int _firePhase;

    /// <summary>
    /// The firing loop while the trigger is held: a frame, then a volley (or a burst step, or a
    /// look at the magazine) and a wait of <see cref="interval"/>; so volleys come every interval
    /// plus one frame. Ends at the first check after the release or the player's death. A loop
    /// made once per gun: guns start it every time their trigger is pressed.
    /// </summary>
    private object? FireMachine(RoutineLoop loop)
    {
        if (loop.step == 0 || _firePhase == 0)
        {
            _firePhase = 1;
            return null;
        }
        _firePhase = 0;
        var gm = GameManager.Instance;
        var player = gm?.pc;
        if (gm == null || !isFire || player == null || player.state == Plane.PLANESTATE.DEAD)
        {
            if (player != null)
                player.isCamShake = false;
            isFireAble = true;
            if (isEmptyAnim)
            {
                isEmptyAnim = false;
                UIManager.Instance?.EmptyMessageCtrl(false);
            }
            return RoutineLoop.End;
        }
        if (gm.isPause)
            return null;
        switch (type)
        {
            case TYPE.PC:
                isFireAble = false;
                if (pc != null && pc.currBulletCnt > 0)
                {
                    BulletCreate();
                    PlayerShotTaken(gm, pc);
                    return IntervalWait();
                }
                if (!isEmptyAnim)
                {
                    isEmptyAnim = true;
                    UIManager.Instance?.EmptyMessageCtrl(true);
                }
                return null;
            case TYPE.ENEMY:
                if (fireBulletCnt <= 2)
                {
                    fireBulletCnt++;
                    BulletCreate();
                }
                else if (fireAble)
                {
                    fireAble = false;
                    BurstFireCheck();
                }
                return IntervalWait();
            case TYPE.WINGMAN:
                BulletCreate();
                return IntervalWait();
            default:
                return null;
        }
    }

    /// <summary>A player volley: one shot spent (not in time attack, with the ammunition buff or unlimited ammunition) and the firing zoom.</summary>
    private void PlayerShotTaken(GameManager gm, PlaneBase plane)
    {
        if (!plane.isBulletInfinite && gm.playType != GameManager.PLAYTYPE.TIMEATT && !gm.isBulletBuff)
            plane.BulletCtrl(false);
        if (gm.missileCnt != 0 || gm.hitAreaInEnemyCnt != 0 || gm.isEvasion)
            return;
        if (tScreenOut)
        {
            if (plane.targetFov < gm.maxCamFov)
                plane.targetFov += 2f;
        }
        else if (plane.targetFov > gm.minCamFov)
        {
            plane.targetFov -= 24f * interval;
        }
        plane.zOffset = MathEx.Lerp(plane.zOffset, 4f, 5f * world.Time.deltaTime);
    }
}
