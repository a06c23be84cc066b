using System.Numerics;
using AirCombat.Game.Aircraft;
using AirCombat.Game.UI;

namespace AirCombat.Game.Enemies;

// The missile lock of the player's missile aircraft: which enemy the reticle takes.
public sealed partial class EnemyBase
{
    /// <summary>Whether this enemy may take the missile lock: missiles aboard, 7 to 40 units off, within 45 degrees.</summary>
    public static bool InMissileWindow(bool isPCMissile, float dist, float angle) =>
        isPCMissile && dist > 7f && dist < 40f && angle < 45f;

    /// <summary>Once the reticle is ready: take the lock when inside the window and none is held; give it up when outside.</summary>
    private void MissileLockCheck(PlaneBase player, float angle)
    {
        var reticle = UIManager.Instance?.lockIcon1;
        if (reticle == null || reticle.coolTime != reticle.maxCoolTime)
            return;
        if (InMissileWindow(isPCMissile, dist, angle))
        {
            if (player.missileLockTarget == null)
            {
                player.missileLockTarget = this;
                reticle.OnOff(true);
            }
        }
        else if (player.missileLockTarget == this)
        {
            player.missileLockTarget = null;
            reticle.OnOff(false);
        }
    }

    /// <summary>On screen and locked: the reticle's direction follows this enemy.</summary>
    private void LockReticleDir(Vector2 d)
    {
        if (pc != null && pc.missileLockTarget == this && UIManager.Instance?.lockIcon1 is { } reticle)
            reticle.dir = d;
    }

    /// <summary>Killed or gone: a lock on this enemy is cleared.</summary>
    private void MissileLockLeave(PlaneBase player)
    {
        if (player.missileLockTarget == this)
            player.missileLockTarget = null;
    }
}
