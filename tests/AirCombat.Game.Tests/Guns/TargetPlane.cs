using AirCombat.Game.Aircraft;

namespace AirCombat.Game.Tests.Guns;

/// <summary>A sturdy aircraft that keeps count of the damage the flight model gives it.</summary>
public sealed class TargetPlane : Plane
{
    public float taken;
    public int hits;
    public bool lastWasBomb;

    public override void OnDamage(float bulletSpeed, float cullBullSpeed, float bulletPower, bool isBomb, bool isPC)
    {
        base.OnDamage(bulletSpeed, cullBullSpeed, bulletPower, isBomb, isPC);
        hits++;
        taken += dmgVal;
        lastWasBomb = isBomb;
    }
}
