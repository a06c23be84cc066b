/*
 * Checks the player's supplies and view by calling the aircraft's own methods in a started run
 * rather than flying into pick-ups. A heart and a spent shot take effect within the call, while
 * ammunition, the bomb burst and the camera's view go on changing as the game is stepped. The
 * tests set the capacities and current amounts they depend on, so expected values don't hang on
 * the aircraft's normal figures.
 */
using AirCombat.Engine.Math;
using AirCombat.Game.Aircraft;

namespace AirCombat.Game.Tests.Flight;

/// <summary>Ammunition, hearts, the bomb burst and the view in a run.</summary>
public class PlayerSuppliesTests
{
    [Fact]
    public void AnAmmunitionPickupCountsUpTwoAFrameToTheCapacity()
    {
        using var game = FlightRun.Start();
        var pc = game.Pc();
        pc.currMaxBullCnt = 100;
        pc.currBulletCnt = 95;
        // The first two rounds arrive in the call, giving 97, and each step adds two more. From 99
        // the last addition is cut to one, ending at 100 and not 101.
        pc.BulletCtrl(true);
        Assert.Equal(97, pc.currBulletCnt);
        game.Step();
        Assert.Equal(99, pc.currBulletCnt);
        game.Step(5);
        Assert.Equal(100, pc.currBulletCnt);
        pc.BulletCtrl(true);
        game.Step(5);
        Assert.Equal(100, pc.currBulletCnt);
    }

    [Fact]
    public void OverlappingPickupsLoseNoAmmunition()
    {
        using var game = FlightRun.Start();
        var pc = game.Pc();
        pc.currMaxBullCnt = 200;
        pc.currBulletCnt = 40;
        pc.BulletCtrl(true);
        game.Step(3);
        // The second pick-up arrives while the first is still counting up, and its rounds must be
        // added to the remainder. Both together bring 60, from 40 to 100, well under the capacity
        // of 200.
        pc.BulletCtrl(true);
        game.Step(60);
        Assert.Equal(100, pc.currBulletCnt);
    }

    [Fact]
    public void AVolleySpendsOneShotAndNeverGoesBelowNothing()
    {
        using var game = FlightRun.Start();
        var pc = game.Pc();
        pc.currBulletCnt = 1;
        pc.BulletCtrl(false);
        pc.BulletCtrl(false);
        Assert.Equal(0, pc.currBulletCnt);
    }

    /// <summary>
    /// A plain heart adds one point up to the maximum of 20: 18 becomes 19, while 19.5 stops at 20
    /// instead of 20.5. A full heart goes from 3 straight to 20.
    /// </summary>
    [Theory]
    [InlineData(19.5f, false, 20f)]
    [InlineData(18f, false, 19f)]
    [InlineData(3f, true, 20f)]
    [InlineData(20f, false, 20f)]
    public void AHeartHealsOneOrAllButNeverPastTheMaximum(float hp, bool full, float after)
    {
        using var game = FlightRun.Start();
        var pc = game.Pc();
        pc.currMaxHP = 20f;
        pc.currHP = hp;
        pc.HeartCtrl(full);
        Assert.Equal(after, pc.currHP);
    }

    [Fact]
    public void TheBombBurstDoublesTheSpeedForAMomentAndSettlesBack()
    {
        using var game = FlightRun.Start();
        var pc = game.Pc();
        float cruise = pc.speed;
        pc.BombSpeedUp();
        game.StepSeconds(0.3f);
        Assert.True(pc.currSpeed > 1.6f * cruise, $"burst only reached {pc.currSpeed}");
        game.StepSeconds(0.4f);
        // After 0.7 seconds the speed must equal the cruise speed exactly, with no remainder of
        // the burst.
        Assert.Equal(cruise, pc.currSpeed);
    }

    [Theory]
    [InlineData(0f, 110f)]
    [InlineData(90f, 132f)]
    [InlineData(-90f, 132f)]
    [InlineData(180f, 110f)]
    public void ThePlayCameraOpensToTheWidestViewForTheHeading(float heading, float widest)
    {
        using var game = FlightRun.Start();
        var pc = game.Pc();
        var cam = game.gm.camMainPlay!;
        for (int i = 0; i < 240; i++)
        {
            // The heading is set again before each step so that the aircraft's own flight can't
            // turn it away while the view settles.
            pc.transform.rotation = MathEx.Euler(0f, heading, 0f);
            game.Step();
        }
        Assert.InRange(pc.targetFov, widest - 1.5f, widest + 1.5f);
        Assert.Equal(pc.currFov, cam.fieldOfView);
        // The camera trails its target as it opens, hence the wide margin below and the narrow one
        // above.
        Assert.InRange(cam.fieldOfView, widest - 15f, widest + 1.5f);
    }

    [Fact]
    public void EvasionZoomsTheViewInAndBehindTheMenusTheAircraftCircles()
    {
        using var game = FlightRun.Start();
        var pc = game.Pc();
        game.StepSeconds(3f);
        game.gm.TimeSlow(true);
        Assert.Equal(30f, pc.targetFov);
        game.Step(20);
        Assert.InRange(pc.targetFov, 29.5f, 30.5f);

        // The demonstration flight exists only behind the menu, so it needs a second game that
        // never starts a run.
        using var menu = TestGame.Start(seed: 4);
        menu.StepUntilMainMenu();
        var title = menu.gm.pc!;
        Assert.Equal(Plane.PLANESTATE.TITLE, title.state);
        float h0 = title.Heading();
        var p0 = title.transform.position;
        menu.StepSeconds(2f);
        Assert.True(MathF.Abs(MathEx.DeltaAngle(h0, title.Heading())) > 10f, "the demonstration flight does not turn");
        Assert.True((title.transform.position - p0).Length() > 10f);
        Assert.InRange(MathF.Abs(title.rotVal), 5f, 70f);
    }
}
