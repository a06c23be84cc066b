/*
 * Exercises the base flight model through TestPlane, without player or enemy logic on top. The
 * steering tests repeat a fixed frame of moving, turning and banking, and read the bank and pitch
 * that result. The damage tests call OnDamage and follow the plane from live to dead, then drive
 * the wreck with DeadMove. The final test builds a small world with its own object pools, because
 * a freed wreck has to be returned to one.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Flight;

/// <summary>Banking, the roll, damage, death and the glide, on the bare flight model.</summary>
public class FlightModelTests
{
    /// <summary>One frame of a turn of <paramref name="degrees"/> (positive: to the right) as a derived class steers it.</summary>
    private static void TurnFrame(World w, Plane p, float degrees)
    {
        // The order matters: RollCtrl must run after the rotation has changed, as the turn made in
        // this frame is what it banks to.
        p.PlaneMove();
        p.transform.rotation *= MathEx.Euler(0f, degrees, 0f);
        p.RollCtrl();
        w.Step();
    }

    [Theory]
    [InlineData(PLANETYPE.PLANE, 2f, 85f)]
    [InlineData(PLANETYPE.MODERN, -2f, -85f)]
    [InlineData(PLANETYPE.HELICOPTER, 2f, 60f)]
    [InlineData(PLANETYPE.UFO, -2f, -60f)]
    public void ATurnBanksTheModelIntoItUpToItsLimit(PLANETYPE type, float turn, float bank)
    {
        var (w, p) = TestPlane.Make(type);
        // Four seconds of steady turning, long enough for the bank to settle at its limit.
        for (int i = 0; i < 240; i++)
            TurnFrame(w, p, turn);
        Assert.Equal(bank, p.rotVal, 0);
        // The wing on the inside of the turn is the low one.
        var rightWing = p.model.TransformDirection(Vector3.UnitX);
        Assert.True(turn > 0 ? rightWing.Y < -0.5f : rightWing.Y > 0.5f, $"right wing {rightWing}");
        bool hovering = type is PLANETYPE.HELICOPTER or PLANETYPE.UFO;
        Assert.Equal(hovering ? 25f : 0f, p.pitchVal, 0);
        if (hovering)
        {
            // Nose tilted 25 degrees down, then rolled with the bank: its height is -sin 25 x cos bank.
            float noseY = -MathF.Sin(25f * MathEx.Deg2Rad) * MathF.Cos(bank * MathEx.Deg2Rad);
            Assert.Equal(noseY, p.model.TransformDirection(Vector3.UnitZ).Y, 2);
        }
    }

    [Fact]
    public void StraightFlightLevelsTheWingsAndTooSlowAFlightNeverBanks()
    {
        var (w, p) = TestPlane.Make();
        for (int i = 0; i < 120; i++)
            TurnFrame(w, p, 2f);
        // A turn of 0.2 degrees a frame counts as straight flight, so the 2-degree bank has to
        // unwind.
        for (int i = 0; i < 240; i++)
            TurnFrame(w, p, 0.2f);
        Assert.Equal(0f, p.rotVal, 1);
        // At half the cruise speed even a sharper turn of 3 degrees a frame must leave the wings
        // level.
        p.currSpeed = 5f;
        for (int i = 0; i < 120; i++)
            TurnFrame(w, p, 3f);
        Assert.Equal(0f, p.rotVal, 1);
    }

    [Fact]
    public void PlaneMoveFliesStraightAheadAtCruise()
    {
        var (w, p) = TestPlane.Make();
        p.transform.rotation = MathEx.Euler(0f, 90f, 0f);
        for (int i = 0; i < 60; i++)
        {
            p.PlaneMove();
            w.Step();
        }
        // A yaw of 90 degrees points the nose along +X, and 60 frames at 10 units a second cover
        // 10 units.
        Assert.Equal(10f, p.transform.position.X, 2);
        Assert.Equal(0f, p.transform.position.Z, 3);
    }

    [Fact]
    public void TheBarrelRollIsTwoTurnsInAboutFourSecondsAndCannotBeRestarted()
    {
        var (w, p) = TestPlane.Make();
        p.RollStart();
        Assert.True(p.isRolling);
        int frames = 0;
        float last = p.rotVal;
        while (p.isRolling)
        {
            w.Step();
            frames++;
            // A second start half a second in must be ignored; a restart would send the angle
            // backwards or stretch the roll past the time limit below.
            if (frames == 30)
                p.RollStart();
            // Zero is skipped because the angle is reset to 0 when the roll ends, which would
            // otherwise read as turning backwards.
            if (p.rotVal != 0f)
            {
                Assert.True(p.rotVal >= last, "the roll went backwards");
                last = p.rotVal;
            }
            Assert.True(frames < 600, "the roll never ended");
        }
        // Two turns are 720 degrees; the last angle seen before the reset may fall just short of
        // that.
        Assert.True(last >= 718f);
        Assert.InRange(frames / 60f, 3.7f, 4.2f);
        Assert.Equal(0f, p.rotVal);
        // The plane part rests at a yaw of 90 degrees, not at identity, and the roll must put it
        // back there.
        Assert.True(MathEx.Angle(p.planeTr!.localRotation, MathEx.Euler(0f, 90f, 0f)) < 0.01f);
    }

    [Fact]
    public void DamageFromThePlayersSideFallsOffWithTheShotsSpeedAndKillsAtZero()
    {
        var (w, p) = TestPlane.Make();
        // The shot left at 40 and has slowed to 20, so half its power of 4 counts: 10 hit points
        // become 8.
        p.OnDamage(40f, 20f, 4f, false, false);
        Assert.Equal(2f, p.dmgVal);
        Assert.Equal(8f, p.currHP);
        Assert.Equal(Plane.PLANESTATE.LIVE, p.state);
        // An unslowed shot of 8 brings the hit points to exactly 0, which already counts as dead.
        p.OnDamage(40f, 40f, 8f, false, false);
        Assert.Equal(Plane.PLANESTATE.DEAD, p.state);
        Assert.False(p.bodyColl!.enabled);
        w.Step();
    }

    [Fact]
    public void AShieldOrAWreckTakesNoDamageAndDiesOnlyOnce()
    {
        var (w, p) = TestPlane.Make();
        p.shieldVal = 1;
        p.OnDamage(1f, 1f, 5f, false, false);
        Assert.Equal(10f, p.currHP);
        p.shieldVal = 0;
        p.OnDamage(1f, 1f, 20f, false, false);
        // Hit points aren't clamped at zero: 10 - 20 leaves -10. That makes any further damage to
        // the wreck visible in the checks below.
        Assert.Equal(-10f, p.currHP);
        p.OnDamage(1f, 1f, 20f, false, false);
        p.Dead();
        Assert.Equal(-10f, p.currHP);
        w.Step();
        var anim = p.model.gameObject.GetComponent<Engine.Animation.Animator>()!;
        // The repeated hit and the direct call to Dead must not set off the death animation again.
        Assert.Single(anim.triggerHistory, t => t == "Tri_Dead");
        Assert.InRange(anim.GetFloat("I_DeadID"), 0f, 3f);
    }

    [Fact]
    public void AWreckGlidesAheadAndDownUntilNearlyStillThenStays()
    {
        var (w, p) = TestPlane.Make();
        p.OnDamage(1f, 1f, 100f, false, false);
        var start = p.transform.position;
        int moving = 0;
        for (int i = 0; i < 1500; i++)
        {
            var before = p.transform.position;
            p.DeadMove(false);
            w.Step();
            if (p.transform.position != before)
                moving++;
        }
        var end = p.transform.position;
        // The duration fits a speed that loses a fifth of itself per second: ln(10 / 0.3) / 0.2 is
        // about 17.5 s, or some 1050 frames. The 1500 frames of the loop leave time to see the
        // wreck at rest.
        Assert.True(p.currSpeed <= 0.3f);
        // Down 0.03 a frame while moving; about 17 s to slow from 10 to 0.3 at 0.2 a second.
        Assert.InRange(moving / 60f, 16f, 19f);
        Assert.Equal(start.Y - 0.03f * moving, end.Y, 2);
        Assert.True(end.Z - start.Z > 40f);
        // Passing false to DeadMove leaves the stopped wreck in the scene; the next test passes
        // true and expects it to be put away.
        Assert.True(p.gameObject.activeSelf);
    }

    [Fact]
    public void AFreedWreckGoesBackToItsPoolOnlyOnceItHasSlowed()
    {
        var w = new World(new WorldOptions { seed = 3, throwOnError = true, dataDirectory = Path.GetTempPath(), systemLanguage = "en" });
        var pools = w.Construct(() =>
        {
            var m = new GameObject("ObjectPoolManager").AddComponent<ObjectPoolManager>();
            // The kill's blast is taken on the death; here it only has to exist.
            m.poolList = new[] { new Prefab("Enemy", () => TestPlane.Build(PLANETYPE.PLANE).gameObject), new Prefab("Eff_Kill", () => new GameObject("Eff_Kill")) };
            // With a single enemy in stock, the Get at the end can show that the very same object
            // came back.
            m.poolAmount = new[] { 1, 1 };
            return m;
        });
        // The pools fill while the world steps, so nothing may be taken before the last entry is
        // stocked.
        Assert.True(w.StepUntil(() => pools.objectPoolList.TryGetValue("Eff_Kill", out var pool) && pool.maxAmount == 1, 50));
        var p = pools.Get("Enemy")!.GetComponent<TestPlane>()!;
        p.OnDamage(1f, 1f, 100f, false, false);
        int frames = 0;
        while (p.gameObject.activeSelf && frames < 2000)
        {
            float speedBefore = p.currSpeed;
            p.DeadMove(true);
            // The speed is read before the call: the wreck goes away in the first call that finds
            // it at 0.3 or less, not in the one that slows it to that.
            Assert.Equal(speedBefore > 0.3f, p.gameObject.activeSelf);
            w.Step();
            frames++;
        }
        Assert.False(p.gameObject.activeSelf);
        Assert.Same(p.gameObject, pools.Get("Enemy"));
    }
}
