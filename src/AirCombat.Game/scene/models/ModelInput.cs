/*
 * Gathers what the model builders need from one PlaneInfo, so that they branch on plain flags and
 * short proportions instead of weapon types. The constructor works out paint, weapon flags and
 * muzzle counts once, while the proportions are read through to the look on each access.
 */
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>What an archetype reads: the look, the paint and what the aircraft carries.</summary>
internal sealed class ModelInput
{
    public ModelInput(PlaneInfo plane)
    {
        look = plane.look;
        paint = new Paint(plane.look);
        missiles = WeaponKind.IsMissilePlane(plane.attType);
        rockets = WeaponKind.IsRocket(plane.attType);
        grenades = WeaponKind.IsGrenade(plane.attType);
        turret = WeaponKind.IsAutoGun(plane.attType);
        muzzles = plane.gun.firePointCnt;
        subMuzzles = plane.gun.subFirePointCnt;
    }

    public PlaneLook look { get; }

    public Paint paint { get; }

    public bool missiles { get; }

    public bool rockets { get; }

    public bool grenades { get; }

    public bool turret { get; }

    public int muzzles { get; }

    public int subMuzzles { get; }

    public float L => look.length;

    public float S => look.span;

    public float G => look.girth;

    public float T => look.tail;

    public int variant => look.variant;

    /// <summary>
    /// Only a null sweep takes the builder's fallback; an explicit 0 is kept and gives an unswept
    /// wing.
    /// </summary>
    public float Sweep(float fallback) => look.sweep ?? fallback;
}
