using System.Collections;
using AirCombat.Engine.Math;
using AirCombat.Engine.Time;

namespace AirCombat.Game.Aircraft;

public sealed partial class PlaneBase
{
    private static readonly WaitForSeconds CheckStep = new(0.1f);

    /// <summary>Automatic-gun kinds: every 0.1 s, fire at the target while it is ahead (within 60 degrees) and in range, and aim the first muzzle at it; hold fire without one.</summary>
    private IEnumerator AutoGun()
    {
        while (state != PLANESTATE.DEAD)
        {
            var target = autoTarget;
            if (target == null || !target.gameObject.activeInHierarchy)
            {
                // Gone without being shot down (pooled, fled): nothing left to spend rounds on.
                autoTarget = null;
                isFire = false;
            }
            else
            {
                var v = target.position - transform.position;
                if (MathEx.Angle(v, transform.forward) < 60f && v.Length() < fireRange)
                {
                    isFire = true;
                    var muzzles = fireCtrl?.firePoints;
                    if (muzzles is { Length: > 0 } && muzzles[0] != null)
                        muzzles[0].rotation = MathEx.LookRotation(v);
                }
                else
                {
                    autoTarget = null;
                    isFire = false;
                }
            }
            yield return CheckStep;
        }
    }

    /// <summary>The guns follow the fire flag, checked every 0.1 s after a 5 s warm-up.</summary>
    private IEnumerator FireCheck()
    {
        yield return Waits.Seconds(5f);
        while (state != PLANESTATE.DEAD)
        {
            if (isFire && !fireBtnAction)
            {
                fireBtnAction = true;
                fireCtrl?.FireBtn(true);
            }
            else if (!isFire && fireBtnAction)
            {
                fireBtnAction = false;
                fireCtrl?.FireBtn(false);
            }
            yield return CheckStep;
        }
    }
}
