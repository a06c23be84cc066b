using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Game.Aircraft;
using Plane = AirCombat.Game.Aircraft.Plane;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies;

// This enemy's part in the player's targeting: gun lock with its sight, the automatic gun's
// target, the field of view, and the off-screen marker's feed.
public sealed partial class EnemyBase
{
    /// <summary>The player's gun cone in degrees for its weapon kind.</summary>
    public static float GunCone(ATTTYPE t) => t == ATTTYPE.Type8 ? 60f : 25f;

    /// <summary>Every 0.1 s: takes or releases the player's gun lock, the automatic gun's target and the missile lock.</summary>
    public void CheckEnemyTarget(Plane plane)
    {
        var player = plane as PlaneBase;
        var gm = GameManager.Instance;
        float angle = MathEx.Angle(transform.position - plane.transform.position, plane.transform.forward);
        if (dist >= plane.fireRange)
        {
            if (player != null && gm != null && player == gm.pc)
                Release(plane);
        }
        else if (WeaponKind.IsAutoGun(plane.attType))
        {
            if (player != null && angle < 60f)
                OfferAutoTarget(player, transform);
        }
        else if (angle < GunCone(plane.attType) && dist > 0.2f)
        {
            if (!plane.isLockOn)
            {
                plane.isFire = true;
                plane.isLockOn = true;
                isFireTarget = true;
                SightCtrl(true);
            }
            if (isFireTarget || gm is { missileCnt: 0 } || gm is { hitAreaInEnemyCnt: 0 })
                FovCtrl(plane);
        }
        else
        {
            Release(plane);
        }
        if (player != null)
            MissileLockCheck(player, angle);
    }

    /// <summary>The automatic gun keeps the target nearest its muzzle's line (enemies and slimes alike).</summary>
    internal static void OfferAutoTarget(PlaneBase player, Engine.Core.Transform candidate)
    {
        var current = player.autoTarget;
        if (current == null || !current.gameObject.activeInHierarchy)
        {
            player.autoTarget = candidate;
            return;
        }
        if (current == candidate)
            return;
        var points = player.fireCtrl?.firePoints;
        var muzzle = points is { Length: > 0 } && points[0] != null ? points[0] : player.transform;
        float toCurrent = MathEx.Angle(current.position - muzzle.position, muzzle.forward);
        float toThis = MathEx.Angle(candidate.position - muzzle.position, muzzle.forward);
        if (toThis < toCurrent)
            player.autoTarget = candidate;
    }

    private void Release(Plane plane)
    {
        if (!plane.isLockOn || !isFireTarget)
            return;
        plane.isFire = false;
        plane.isLockOn = false;
        isFireTarget = false;
        SightCtrl(false);
    }

    /// <summary>The sight around this enemy closes in (true) or fades (false); the value is this enemy's lock flag.</summary>
    public void SightCtrl(bool isOn)
    {
        if (animSight != null)
        {
            if (isOn)
            {
                animSight.gameObject.SetActive(true);
                animSight.ResetTrigger("Tri_OutIdle");
                animSight.SetTrigger("Tri_In");
            }
            else if (animSight.gameObject.activeInHierarchy)
            {
                // A hidden sight has nothing to fade; a trigger left on it would fire when it next shows.
                animSight.ResetTrigger("Tri_In");
                animSight.SetTrigger("Tri_OutIdle");
            }
        }
        isLockOn = isOn;
    }

    /// <summary>The player's gun widens the view while its target is off screen.</summary>
    public void FovCtrl(Plane plane)
    {
        if (plane.fireCtrl != null)
            plane.fireCtrl.tScreenOut = MarkerIsOn;
    }

    /// <summary>Feeds the off-screen marker (or the missile reticle while on screen) with this enemy's place in the view.</summary>
    public void IconCtrl()
    {
        var cam = GameManager.Instance?.camMainPlay;
        if (cam == null)
            return;
        var v = cam.WorldToViewportPoint(transform.position);
        var d = new Vector2(v.X - 0.5f, v.Y - 0.5f);
        _isOffScreen = IsOffScreen(v);
        if (_isOffScreen && state == PLANESTATE.LIVE)
        {
            MarkerFeed(d, new Vector2(v.X, v.Y), MathEx.Heading(transform.forward));
        }
        else
        {
            MarkerOff();
            if (pc == null)
                pc = GameManager.Instance?.pc;
            else
                LockReticleDir(d);
        }
    }

    /// <summary>Off screen for the marker: beyond a side, above the top, or in the bottom 22 % (under the controls).</summary>
    public static bool IsOffScreen(Vector3 viewport) =>
        viewport.Y > 1f || viewport.Y < 0.22f || viewport.X < 0f || viewport.X > 1f;

    // Leaving for good: no gun lock, no automatic-gun target and no count in anybody's cone.
    private void LeaveTargeting()
    {
        var gm = GameManager.Instance;
        if (isAttIn)
        {
            if (gm != null)
                gm.hitAreaInEnemyCnt = Math.Max(0, gm.hitAreaInEnemyCnt - 1);
            isAttIn = false;
        }
        var player = pc ?? gm?.pc;
        if (player == null)
            return;
        if (isFireTarget)
            Release(player);
        if (player.autoTarget == transform)
            player.autoTarget = null;
        MissileLockLeave(player);
    }
}
