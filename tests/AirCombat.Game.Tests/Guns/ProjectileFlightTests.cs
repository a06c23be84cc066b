/*
 * Follows single rounds from launch to the end of their flight: slowing, reach, hiding, return to
 * the pool, contact on the way, pausing and near misses of the player. The first test runs
 * BulletCtrl.SlowDown alone in a plain loop, and the next one expects nearly the same reach from a
 * round in the stepped game. The rest launch a round on GunRange, step frames and read its state.
 * A spent round is first hidden through its renderer flag and later deactivated, so the two are
 * checked separately.
 */
using System.Numerics;
using AirCombat.Game.Aircraft;

namespace AirCombat.Game.Tests.Guns;

public class ProjectileFlightTests
{
    private const float Dt = 1f / 60f;

    [Fact]
    public void TheDefaultRoundLivesAboutEightTenthsOfASecondAndReachesAboutSeventeenUnits()
    {
        float v = 37f, reach = 0f;
        int frames = 0;
        // Distance is added before the speed drops, so the first frame covers 37 / 60, about 0.62
        // units. The bounds below allow about 48 to 51 frames.
        while (v > BulletCtrl.STOP_SPEED)
        {
            reach += v * Dt;
            v = BulletCtrl.SlowDown(v, 2f, Dt);
            frames++;
        }
        Assert.InRange(frames * Dt, 0.79f, 0.85f);
        Assert.InRange(reach, 16.5f, 17.2f);
    }

    [Fact]
    public void ARoundInFlightStretchesWithItsSpeedThenHidesWhereItIsSpentAndReturnsHalfASecondLater()
    {
        using var range = GunRange.Open();
        int free = range.FreeCopies(FireCtrl.POOL_BULLET);
        var b = range.Launch(FireCtrl.POOL_BULLET, GunRange.Origin, Vector3.UnitZ, 37f, 2f, FireCtrl.TYPE.PC, 1f);
        float scaleAtLaunch = 0f;
        int frames = 0;
        // The round is spent when ms is disabled, though its object stays active; the 200-frame
        // cap ends the loop if that never happens.
        while (b.ms!.enabled && frames < 200)
        {
            range.game.Step();
            frames++;
            if (frames == 2)
                scaleAtLaunch = b.transform.localScale.Z;
        }
        float reach = b.transform.position.Z - GunRange.Origin.Z;
        Assert.InRange(frames * Dt, 0.8f, 0.9f);
        Assert.InRange(reach, 16.5f, 17.2f);
        Assert.True(scaleAtLaunch > 3f * b.transform.localScale.Z, "the round shortens as it slows");
        Assert.True(b.gameObject.activeSelf);

        // Checks just before and just after SPENT_TIME: 0.1 s short of it the round is still out,
        // 0.05 s past it the round is back.
        range.game.StepSeconds(BulletCtrl.SPENT_TIME - 0.1f);
        Assert.True(b.gameObject.activeSelf);
        range.game.StepSeconds(0.15f);
        Assert.False(b.gameObject.activeSelf);
        Assert.Equal(free, range.FreeCopies(FireCtrl.POOL_BULLET));
    }

    [Theory]
    // A target far thinner than one frame's travel is still met; one just off the path is not.
    [InlineData(0f, 0.05f, true)]
    [InlineData(0.2f, 0.05f, true)]
    [InlineData(0.6f, 0.05f, false)]
    public void ThePathIsTestedEveryFrameSoNothingIsFlownThrough(float offset, float radius, bool hit)
    {
        using var range = GunRange.Open();
        var target = range.Target(GunRange.Origin + new Vector3(offset, 0f, 5.3f), radius);
        // The round covers about 0.6 units a frame, far more than the 0.1-unit target, so testing
        // end positions alone could miss it. The row offset by 0.2 is still a hit, so the path has
        // some width of its own.
        var b = range.Launch(FireCtrl.POOL_BULLET, GunRange.Origin, Vector3.UnitZ, 37f, 2f, FireCtrl.TYPE.PC, 2f);
        range.game.Step(30);
        Assert.Equal(hit ? 1 : 0, target.hits);
        Assert.Equal(hit, !b.gameObject.activeSelf);
    }

    [Fact]
    public void RoundsHangInTheAirWhilePausedAndFlyOnAfterwards()
    {
        using var range = GunRange.Open();
        var b = range.Launch(FireCtrl.POOL_BULLET, GunRange.Origin, Vector3.UnitZ, 37f, 2f, FireCtrl.TYPE.PC, 1f);
        range.game.Step(10);
        range.gm.isPause = true;
        var at = b.transform.position;
        float speed = b.currBulletSpeed;
        // Two seconds is longer than a round's whole flight, so any drag or movement during the
        // pause would show.
        range.game.Step(120);
        Assert.Equal(at, b.transform.position);
        Assert.Equal(speed, b.currBulletSpeed);
        Assert.True(b.ms!.enabled);
        range.gm.isPause = false;
        range.game.Step(5);
        Assert.True(b.transform.position.Z > at.Z + 1f);
    }

    [Fact]
    public void AnEnemyRoundGrazingTheEvadingPlayerEarnsThePraiseOnce()
    {
        using var range = GunRange.Open();
        var pc = range.pc;
        range.gm.isPause = true;
        var at = pc.transform.position;
        pc.EvasionFlight(true);
        // Slow enough to stay within reach for several frames.
        var b = range.Launch("bullet_Enemy", at + new Vector3(0.5f, 0f, -0.4f), Vector3.UnitZ, 12f, 0f, FireCtrl.TYPE.ENEMY, 1f);
        range.gm.isPause = false;
        int before = CountGood(range);
        // At 12 units a second without drag the round moves 0.2 a frame, from 0.4 behind the
        // player to about 0.8 ahead. Putting the player back each frame keeps the pass close, yet
        // only one praise may appear.
        for (int i = 0; i < 6; i++)
        {
            pc.transform.position = at;
            range.game.Step();
        }
        Assert.Equal(before + 1, CountGood(range));
        Assert.True(b.gameObject.activeSelf);
    }

    /// <summary>
    /// Copies in use are the total less the free ones, so the count still holds if the pool grows.
    /// </summary>
    private static int CountGood(GunRange range) =>
        range.pools.TotalCopies("Canvas_Good") - range.FreeCopies("Canvas_Good");
}
