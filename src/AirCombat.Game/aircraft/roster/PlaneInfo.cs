namespace AirCombat.Game.Aircraft.Roster;

/// <summary>
/// One player aircraft template. <see cref="id"/> is its index in the roster, <see cref="name"/>
/// its model and pool name. Hit points are hearts; speeds are units per second; the turn rate
/// is the steering factor of the flight model; ranges are in world units.
/// </summary>
public sealed record PlaneInfo(
    int id,
    string name,
    PLANETYPE planeType,
    ATTTYPE attType,
    int planeLv,
    float maxHP,
    float maxSpeed,
    float minSpeed,
    float rotSpeed,
    float fireRange,
    float power,
    int maxBulletCnt,
    int lastBulletCnt,
    int coinMulti,
    float trailTime,
    GunInfo gun,
    PlaneLook look)
{
    public bool isMissPlane => WeaponKind.IsMissilePlane(attType);

    /// <summary>Hovering types (helicopters and saucers) set their speed from the joystick.</summary>
    public bool isHovering => planeType is PLANETYPE.HELICOPTER or PLANETYPE.UFO;
}
