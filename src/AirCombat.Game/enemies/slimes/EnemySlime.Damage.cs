using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Enemies;

// A hit, the split into two smaller slimes, and the slime's part in the player's targeting.
public sealed partial class EnemySlime
{
    /// <summary>The damage label rises this much above the point of impact.</summary>
    public const float LabelLift = 1.1f;

    public const float LabelFontSize = 18f;

    /// <summary>Closer than this the guns do not lock (the slime is under the nose).</summary>
    public const float MinGunDistance = 1f;

    /// <summary>A hit of <paramref name="bulletPower"/> at <paramref name="pos"/>, scaled by the projectile's remaining speed.</summary>
    public void OnDamage(float bulletSpeed, float cullBullSpeed, float bulletPower, Vector3 pos)
    {
        // A slime already split takes no more hits: two rounds in one step make one family.
        if (state != Plane.PLANESTATE.LIVE || !gameObject.activeInHierarchy)
            return;
        var attType = GameManager.Instance?.pc?.attType;
        bool fullPower = attType is ATTTYPE.Type10 or ATTTYPE.Type14 || bulletSpeed <= 0f;
        float power = fullPower ? bulletPower : cullBullSpeed / bulletSpeed * bulletPower;
        dmgVal = power;
        currHP -= power;
        DmgColor();
        HitValDisplay(dmgVal, pos);
        anim1?.SetTrigger("Tri_Hit");
        if (currHP <= 0f)
            Dead();
    }

    /// <summary>The damage, rounded up, over the point of impact.</summary>
    public void HitValDisplay(float damage, Vector3 pos) =>
        FloatingLabel.Show("Canvas_CharInfo", new Vector3(pos.X, pos.Y * LabelLift, pos.Z), NumberText.Of((int)MathF.Ceiling(damage)), LabelFontSize);

    private void Dead()
    {
        state = Plane.PLANESTATE.DEAD;
        var pos = transform.position;
        var pools = ObjectPoolManager.Instance;
        var fx = pools?.Get("Eff_SlimeBreak");
        if (fx != null)
        {
            fx.transform.position = pos;
            pools!.EffectFree(fx, 1.5f);
        }
        eIcon?.DeletIcon();
        var player = pc ?? GameManager.Instance?.pc;
        if (player != null)
        {
            player.isFire = false;
            player.isLockOn = false;
        }
        LeaveTargeting();
        var dm = DataManager.Instance;
        if (dm != null)
        {
            dm.ComboCtrl();
            dm.ScoreCtrl(score, false);
        }
        // Only the first generation counts as a kill and toward the next slime.
        if (level == 1)
        {
            if (WaveManager.Instance is { } wave)
                wave.slimeCnt -= 1;
            dm?.KillCntCtrl(true, true);
        }
        StopAllCoroutines();
        if (level < LastLevel)
        {
            MakeChild(pos);
            MakeChild(pos);
        }
        else
        {
            ItemManager.Instance?.SlimeAttBurstItem(pos);
        }
        FreeSelf();
    }

    private void MakeChild(Vector3 pos)
    {
        var go = ObjectPoolManager.Instance?.Get("Enemy_Slime");
        var child = go?.GetComponent<EnemySlime>();
        if (child == null)
            return;
        var r = world.Random;
        go!.transform.SetPositionAndRotation(pos + new Vector3(r.Range(-3f, 3f), 0f, r.Range(-3f, 3f)), MathEx.Euler(0f, r.Range(0, 360), 0f));
        child.currScale = currScale * ChildScale;
        child.ApplyScale();
        child.level = level + 1;
        child.currMaxHP *= ChildHP;
        child.currHP = child.currMaxHP;
    }

    /// <summary>The player's gun lock, automatic gun and view width, as enemy aircraft take them, without sight or missiles.</summary>
    public void CheckEnemyTarget(Plane plane)
    {
        var player = plane as PlaneBase;
        var gm = GameManager.Instance;
        var toSlime = transform.position - plane.transform.position;
        float dist = toSlime.Length();
        float angle = MathEx.Angle(toSlime, plane.transform.forward);
        if (dist >= plane.fireRange)
        {
            if (player != null && gm != null && player == gm.pc)
                Release(plane);
        }
        else if (WeaponKind.IsAutoGun(plane.attType))
        {
            if (player != null && angle < 60f)
                EnemyBase.OfferAutoTarget(player, transform);
        }
        else if (angle < EnemyBase.GunCone(plane.attType) && dist > MinGunDistance)
        {
            if (!plane.isLockOn)
            {
                plane.isFire = true;
                plane.isLockOn = true;
                isFireTarget = true;
            }
            if (isFireTarget || gm is { missileCnt: 0 } || gm is { hitAreaInEnemyCnt: 0 })
                FovCtrl(plane);
        }
        else
        {
            Release(plane);
        }
    }

    private void Release(Plane plane)
    {
        if (!plane.isLockOn || !isFireTarget)
            return;
        plane.isFire = false;
        plane.isLockOn = false;
        isFireTarget = false;
    }

    /// <summary>The player's gun widens the view while this slime is off screen.</summary>
    public void FovCtrl(Plane plane)
    {
        if (plane.fireCtrl != null)
            plane.fireCtrl.tScreenOut = eIcon?.isOn ?? false;
    }

    // Leaving play: the guns let go of this slime.
    private void LeaveTargeting()
    {
        var player = pc ?? GameManager.Instance?.pc;
        if (player == null)
            return;
        if (isFireTarget)
            Release(player);
        isFireTarget = false;
        if (player.autoTarget == transform)
            player.autoTarget = null;
    }
}
