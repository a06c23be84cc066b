namespace AirCombat.Game.Aircraft.Roster;

/// <summary>What each weapon kind carries, as the guns, the missile lock and the enemies read it.</summary>
public static class WeaponKind
{
    /// <summary>Grenade gun: hits ignore the speed falloff of damage.</summary>
    public static bool IsGrenade(ATTTYPE t) => t is ATTTYPE.Type10 or ATTTYPE.Type14;

    /// <summary>Rocket gun: muzzles fire 0.15 s apart.</summary>
    public static bool IsRocket(ATTTYPE t) => t is ATTTYPE.Type17 or ATTTYPE.Type18;

    /// <summary>Carries homing missiles and locks on by itself.</summary>
    public static bool IsMissilePlane(ATTTYPE t) =>
        t is ATTTYPE.Type11 or ATTTYPE.Type13 or ATTTYPE.Type14 or ATTTYPE.Type16 or ATTTYPE.Type19;

    /// <summary>Automatic gun that turns toward its target.</summary>
    public static bool IsAutoGun(ATTTYPE t) => t is ATTTYPE.Type12 or ATTTYPE.Type15 or ATTTYPE.Type19;

    /// <summary>Enemies open fire on it from a wide cone (a big, slow target).</summary>
    public static bool IsWideTarget(ATTTYPE t) => t == ATTTYPE.Type8;

    /// <summary>A plain machine gun (laser on a saucer, armour-piercing at high power).</summary>
    public static bool IsMachineGun(ATTTYPE t) => !IsGrenade(t) && !IsRocket(t);
}
