using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Game.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Enemies;

// The firing decision: the cone, the count of enemies that have the player in theirs, and the
// mine layer's rear sector.
public sealed partial class EnemyBase
{
    /// <summary>Half-angle of the firing cone in degrees: wide for the first two bosses.</summary>
    public static float FireCone(ENEMYTYPE t) => t is ENEMYTYPE.BOSS1 or ENEMYTYPE.BOSS2 ? 100f : 25f;

    /// <summary>
    /// True when <paramref name="pos"/> lies in this enemy's firing cone; keeps this enemy's
    /// place in <see cref="GameManager.hitAreaInEnemyCnt"/>. The mine layer starts or ends its
    /// mines by whether the player is in its rear sector.
    /// </summary>
    public bool FireEnableCheck(Vector3 pos)
    {
        if (dist <= 0.5f)
            return false;
        float angle = MathEx.Angle(pos - transform.position, transform.forward);
        var gm = GameManager.Instance;
        if (angle < FireCone(eType))
        {
            if (!isAttIn && gm != null)
            {
                gm.hitAreaInEnemyCnt += 1;
                isAttIn = true;
            }
            return true;
        }
        if (isAttIn)
        {
            if (gm != null)
                gm.hitAreaInEnemyCnt -= 1;
            isAttIn = false;
        }
        if (eType == ENEMYTYPE.BOSS2)
        {
            if (InRearSector(transform.InverseTransformPoint(pos)))
            {
                if (!isMineAtt)
                {
                    isMineAtt = true;
                    // Starting the loop again stops its earlier run.
                    boss1MineCor = StartCoroutine(_boss1Mine);
                }
            }
            else
            {
                isMineAtt = false;
            }
        }
        return false;
    }

    /// <summary>A point (in the boss's own frame) lies strictly between 140 and 220 degrees around from the nose.</summary>
    public static bool InRearSector(Vector3 local)
    {
        float bearing = MathF.Atan2(local.X, local.Z) * MathEx.Rad2Deg;
        if (bearing < 0f)
            bearing += 360f;
        return bearing > 140f && bearing < 220f;
    }

    /// <summary>Opens fire (with the warning flash) or ceases it.</summary>
    public void FireOutput(bool isOn)
    {
        if (isOn)
        {
            if (isFire)
                return;
            isFire = true;
            UIManager.Instance?.animWarningImg?.SetTrigger("Tri_On");
            // The trigger is pressed a frame later (after the warning shows); no routine, so no garbage.
            _fireBtnFrame = world.Time.frameCount;
        }
        else if (isFire)
        {
            isFire = false;
            fireCtrl?.FireBtn(false);
        }
    }

    private long _fireBtnFrame = -1;

    /// <summary>Presses the trigger one frame after the enemy decided to fire, if it still means to.</summary>
    private void FireBtnDelay()
    {
        if (_fireBtnFrame < 0 || world.Time.frameCount <= _fireBtnFrame)
            return;
        _fireBtnFrame = -1;
        if (isFire && state == PLANESTATE.LIVE)
            fireCtrl?.FireBtn(true);
    }

    private void MissileSalvo() => fireCtrl?.BossMissileFire();
}
