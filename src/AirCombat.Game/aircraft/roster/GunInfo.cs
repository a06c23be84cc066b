namespace AirCombat.Game.Aircraft.Roster;

/// <summary>
/// The gun controller's authored settings for one aircraft: seconds between volleys, launch
/// speed and slow-down rate of a projectile (units per second, per second), whether all main
/// muzzles fire in one frame, and how many main and secondary muzzles the model carries.
/// </summary>
public sealed record GunInfo(
    float interval,
    float originBullSpeed,
    float originBullDrag,
    bool isSameTimeFire,
    int firePointCnt,
    int subFirePointCnt);
