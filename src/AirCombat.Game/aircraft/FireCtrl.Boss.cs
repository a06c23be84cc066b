using AirCombat.Engine.Time;
using AirCombat.Game.Core;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Aircraft;

public sealed partial class FireCtrl
{
    public const string POOL_BOSS_MISSILE = "Enemy_Missile_A";
    /// <summary>Launches a boss's missile salvo: one enemy missile from each main muzzle, 0.2 s apart.</summary>
    public void BossMissileFire() => StartCoroutine(_salvo);

    /// <summary>A missile from each muzzle in turn, 0.2 s apart.</summary>
    private object? BossMissileFireSys(RoutineLoop loop)
    {
        int i = loop.step;
        if (i >= firePoints.Length)
            return RoutineLoop.End;
        var muzzle = firePoints[i];
        var missile = muzzle != null ? ObjectPoolManager.Instance?.Get(POOL_BOSS_MISSILE) : null;
        if (missile != null)
        {
            missile.transform.SetPositionAndRotation(muzzle!.position, muzzle.rotation);
            SoundManager.Instance?.MissileFire();
        }
        return Waits.Seconds(0.2f);
    }
}
