/*
 * Checks the static rules of the flight model by calling them with plain numbers, so no world or
 * aircraft is needed. Damage, smoke, widest view and view hold are single lookups tested around
 * their limits. The view angle, hover speed and contrail length are per-frame steps that take the
 * old value and return the new one, so their tests feed the result back in until it settles.
 */
using AirCombat.Game.Aircraft;

namespace AirCombat.Game.Tests.Flight;

/// <summary>The flight model's rules that are plain arithmetic.</summary>
public class FlightTablesTests
{
    /// <summary>
    /// Damage is power x current speed / launch speed, for example 4 x 10 / 40 = 1. Grenades skip
    /// the scaling, and a launch speed of 0 has to be handled before the division.
    /// </summary>
    [Theory]
    // launch speed, current speed, power, grenade gun -> damage
    [InlineData(37f, 37f, 4f, false, 4f)]
    [InlineData(40f, 20f, 4f, false, 2f)]
    [InlineData(40f, 10f, 4f, false, 1f)]
    [InlineData(40f, 20f, 4f, true, 4f)]
    [InlineData(40f, 0f, 4f, false, 0f)]
    // A blast has no launch speed: the whole power, not an infinite hit.
    [InlineData(0f, 0f, 150f, false, 150f)]
    public void APlayerShotHitsSofterAsItSlowsUnlessItIsAGrenade(float speed, float cull, float power, bool grenade, float expected) =>
        Assert.Equal(expected, Plane.HitDamage(speed, cull, power, grenade), 4);

    /// <summary>
    /// The lower limits belong to the thicker smoke: exactly 0.7 gives 10 puffs and exactly 0.4
    /// gives 25, while full health or more gives none.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(1.2f, 0)]
    [InlineData(0.99f, 5)]
    [InlineData(0.71f, 5)]
    [InlineData(0.7f, 10)]
    [InlineData(0.5f, 10)]
    [InlineData(0.41f, 10)]
    [InlineData(0.4f, 25)]
    [InlineData(0.1f, 25)]
    [InlineData(0f, 25)]
    public void SmokeThickensAsHitPointsFall(float ratio, int puffs) => Assert.Equal(puffs, SmokeLevel.For(ratio));

    /// <summary>
    /// Headings strictly between 60 and 120 degrees to either side widen the view by a fifth, 110
    /// to 132; both end points keep the normal width.
    /// </summary>
    [Theory]
    [InlineData(0f, 110f)]
    [InlineData(45f, 110f)]
    [InlineData(60f, 110f)]
    [InlineData(60.5f, 132f)]
    [InlineData(90f, 132f)]
    [InlineData(-90f, 132f)]
    [InlineData(119.5f, 132f)]
    [InlineData(120f, 110f)]
    [InlineData(180f, 110f)]
    [InlineData(-150f, 110f)]
    public void TheViewOpensWiderWhenFlyingAcrossTheScreen(float heading, float widest) =>
        Assert.Equal(widest, PlaneBase.WidestFov(heading, 110f), 3);

    [Fact]
    public void TheTargetViewStepsADegreeAFrameAndHoversAtTheWidest()
    {
        float fov = 60f;
        // Fifty steps reach 110. From there the angle drops to 109 and climbs back, so the result
        // is accepted within a degree.
        for (int i = 0; i < 100; i++)
            fov = PlaneBase.NextTargetFov(fov, 110f);
        Assert.InRange(fov, 109f, 111f);
        Assert.Equal(61f, PlaneBase.NextTargetFov(60f, 110f));
        Assert.Equal(109f, PlaneBase.NextTargetFov(110f, 110f));
    }

    /// <summary>
    /// Lock-on or evasion alone can hold the view, but having no ammunition, a missile in flight or
    /// an enemy aiming releases it.
    /// </summary>
    [Theory]
    // lock-on, evasion, ammunition, missiles in flight, enemies aiming -> view held
    [InlineData(false, false, 50, 0, 0, false)]
    [InlineData(true, false, 50, 0, 0, true)]
    [InlineData(false, true, 50, 0, 0, true)]
    [InlineData(true, false, 0, 0, 0, false)]
    [InlineData(true, false, 50, 1, 0, false)]
    [InlineData(false, true, 50, 0, 1, false)]
    public void TheViewIsHeldOnlyWhileAimingCalmly(bool lockOn, bool evasion, int ammo, int missiles, int aiming, bool held) =>
        Assert.Equal(held, PlaneBase.FovHeld(lockOn, evasion, ammo, missiles, aiming));

    /// <summary>
    /// Near full deflection the speed is a share of cruise, 0.95 x 10 = 9.5. At 0.7 it is the bare
    /// deflection, a crawl, and at 0.5 or less the aircraft stops.
    /// </summary>
    [Theory]
    // joystick deflection -> speed it settles at, for a cruise of 10
    [InlineData(1f, 10f)]
    [InlineData(0.95f, 9.5f)]
    [InlineData(0.7f, 0.7f)]
    [InlineData(0.51f, 0.51f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, 0f)]
    public void AHoveringAircraftCruisesCrawlsOrStopsByDeflection(float movPow, float settles)
    {
        float speed = 10f;
        for (int i = 0; i < 600; i++)
            speed = PlaneBase.HoverSpeed(speed, movPow, 10f, 1f / 60f);
        Assert.Equal(settles, speed, 2);
    }

    [Fact]
    public void AContrailGrowsFiveMillisecondsAFrameToItsLengthAndShrinksToNothing()
    {
        float t = 0f;
        int frames = 0;
        while (t < 0.4f)
        {
            t = Plane.NextTrailTime(t, true, 0.4f);
            frames++;
        }
        Assert.Equal(0.4f, t);
        // 0.4 / 0.005 is 80 steps; rounding in the repeated float additions may call for one more.
        Assert.InRange(frames, 80, 81);
        Assert.Equal(0.4f, Plane.NextTrailTime(0.4f, true, 0.4f));
        while (t > 0f)
            t = Plane.NextTrailTime(t, false, 0.4f);
        Assert.Equal(0f, t);
        // A full step from 0.003 would end at -0.002, so the value must stop at 0.
        Assert.Equal(0f, Plane.NextTrailTime(0.003f, false, 0.4f));
    }
}
