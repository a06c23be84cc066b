using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Aircraft;

// The missile launch of missile aircraft: the lock target the enemies hand over and the shot.
public sealed partial class PlaneBase
{
    /// <summary>The enemy the missile lock is on; null when no lock exists.</summary>
    public EnemyBase? missileLockTarget;

    /// <summary>Launches a homing missile from the aircraft at the locked enemy.</summary>
    public void MissileFire()
    {
        var target = missileLockTarget;
        var pools = ObjectPoolManager.Instance;
        var go = pools?.Get("pc_Missile");
        if (go == null || target == null)
        {
            pools?.Free(go);
            return;
        }
        go.transform.SetPositionAndRotation(transform.position, transform.rotation);
        go.GetComponent<PCMissile>()?.MissileStart(target.transform);
        SoundManager.Instance?.MissileFire();
    }
}
