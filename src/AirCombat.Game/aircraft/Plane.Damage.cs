using System.Collections;
using AirCombat.Engine.Time;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Aircraft;

public abstract partial class Plane
{

    /// <summary>
    /// A hit. <paramref name="isPC"/> is true when this is the player's aircraft hit from the enemy
    /// side, false for damage dealt by the player's side. Projectiles pass their launch speed and
    /// current speed (they hit softer as they slow) and their power; <paramref name="isBomb"/> is
    /// for derived classes.
    /// </summary>
    public virtual void OnDamage(float bulletSpeed, float cullBullSpeed, float bulletPower, bool isBomb, bool isPC)
    {
        if (state == PLANESTATE.DEAD || shieldVal > 0)
            return;
        var gm = GameManager.Instance;
        float d;
        if (!isPC)
        {
            bool fullPower = gm?.pc != null && WeaponKind.IsGrenade(gm.pc.attType);
            d = HitDamage(bulletSpeed, cullBullSpeed, bulletPower, fullPower);
        }
        else if (isHit)
        {
            d = 0f;
        }
        else
        {
            if (gm is { playType: GameManager.PLAYTYPE.TIMEATT })
            {
                d = 0f;
                UIManager.Instance?.TimeAttTimeCtrl(-10f);
            }
            else
            {
                d = bulletPower;
            }
            isHit = true;
            CallAfter(0.1f, _clearHit);
        }
        dmgVal = d;
        currHP -= d;
        psSmoke1?.Play();
        SmokeParticleCtrl();
        if (gm is { playType: GameManager.PLAYTYPE.ONEKILL })
            currHP = 0f;
        if (currHP > 0f)
        {
            if (world.Random.Range(0, 3) == 0 && !isRolling)
                RollStart();
            if (isPC && currHP <= 0.5f)
                UIManager.Instance?.OnDanger(true);
            return;
        }
        Dead();
    }

    /// <summary>
    /// Damage of a hit from the player's side: the power scaled by how much of its launch speed the
    /// projectile still has, or the whole power for grenade guns. A launch speed of 0 (a blast)
    /// deals the whole power rather than an infinite one.
    /// </summary>
    public static float HitDamage(float bulletSpeed, float cullBullSpeed, float bulletPower, bool fullPower) =>
        fullPower || bulletSpeed <= 0f ? bulletPower : bulletPower * cullBullSpeed / bulletSpeed;

    // Delegates made with the aircraft: hits come often, and a routine each would be garbage.
    private readonly Action _clearHit;
    private readonly Action _applySmoke;

    protected Plane()
    {
        _clearHit = ClearHit;
        _applySmoke = ApplySmoke;
        _rollLoop = new RoutineLoop(Rolling);
    }
    private float _smokeRatio;

    /// <summary>The short grace after a hit on the player's side ends.</summary>
    private void ClearHit() => isHit = false;

    /// <summary>After a moment the damage smoke thickens (or clears) with the hit points left now.</summary>
    protected void SmokeParticleCtrl()
    {
        _smokeRatio = currMaxHP > 0f ? currHP / currMaxHP : 0f;
        CallAfter(0.8f, _applySmoke);
    }

    private void ApplySmoke()
    {
        if (psSmoke1 != null)
            SmokeLevel.Apply(psSmoke1, SmokeLevel.For(_smokeRatio));
    }

    /// <summary>Death: a random death clip, no hit body, flames out, black smoke. Happens once.</summary>
    public void Dead()
    {
        if (state == PLANESTATE.DEAD)
            return;
        state = PLANESTATE.DEAD;
        if (anim != null)
        {
            anim.SetFloat("I_DeadID", world.Random.Range(0, Math.Max(1, deadClipCnt)));
            anim.SetTrigger("Tri_Dead");
        }
        if (bodyColl != null)
            bodyColl.enabled = false;
        JetFlameOnOff(false);
        psSmoke1?.Stop();
        psSmoke2?.Play();
        GoUp();
    }
}
