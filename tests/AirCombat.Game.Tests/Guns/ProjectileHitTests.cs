/*
 * Checks whom a round may hit and how much damage it deals, using TargetPlane to record hits and
 * damage. Damage tests call OnContact directly, so no flight slows the round before the hit; the
 * others step the game and let the round find its target. Player rounds weaken with lost speed
 * unless the weapon is a grenade gun. Grenades also splash those near the burst, whether they
 * strike something or run out of speed.
 */
using System.Numerics;
using AirCombat.Engine.Physics;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Tests.Guns;

public class ProjectileHitTests
{
    /// <summary>
    /// Damage is power times current speed over launch speed: 4 x 18.5 / 37 = 2. The Type10 and
    /// Type14 rows keep the full 4 at any speed.
    /// </summary>
    [Theory]
    // the player's weapon kind, speed at the hit (launched at 37) -> damage of a power-4 round
    [InlineData(ATTTYPE.Type1, 37f, 4f)]
    [InlineData(ATTTYPE.Type1, 18.5f, 2f)]
    [InlineData(ATTTYPE.Type17, 18.5f, 2f)]
    [InlineData(ATTTYPE.Type10, 18.5f, 4f)]
    [InlineData(ATTTYPE.Type14, 11f, 4f)]
    public void PlayerRoundsHitSofterAsTheySlowExceptFromGrenadeGuns(ATTTYPE kind, float speedAtHit, float damage)
    {
        using var range = GunRange.Open();
        range.pc.attType = kind;
        var target = range.Target(GunRange.Origin + new Vector3(0f, 0f, 3f));
        var b = range.Launch(FireCtrl.POOL_BULLET, GunRange.Origin, Vector3.UnitZ, 37f, 2f, FireCtrl.TYPE.PC, 4f);
        // Only the current speed is changed; bulletSpeed stays at 37 as the launch speed it is
        // compared with.
        b.currBulletSpeed = speedAtHit;
        Assert.True(b.OnContact(target.GetComponent<SphereCollider>()!));
        Assert.Equal(damage, target.taken, 3);
        Assert.False(b.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(FireCtrl.TYPE.PC, BulletCtrl.TAG_ENEMY, true)]
    [InlineData(FireCtrl.TYPE.PC, BulletCtrl.TAG_SLIME, true)]
    [InlineData(FireCtrl.TYPE.PC, BulletCtrl.TAG_PLAYER, false)]
    [InlineData(FireCtrl.TYPE.ENEMY, BulletCtrl.TAG_PLAYER, true)]
    [InlineData(FireCtrl.TYPE.ENEMY, BulletCtrl.TAG_ENEMY, false)]
    [InlineData(FireCtrl.TYPE.ENEMY, BulletCtrl.TAG_SLIME, false)]
    [InlineData(FireCtrl.TYPE.WINGMAN, BulletCtrl.TAG_ENEMY, true)]
    [InlineData(FireCtrl.TYPE.WINGMAN, BulletCtrl.TAG_SLIME, false)]
    [InlineData(FireCtrl.TYPE.PC, "Untagged", false)]
    public void RoundsHitOnlyTheSideTheirOwnerFightsAndFlyThroughTheRest(FireCtrl.TYPE owner, string tag, bool used)
    {
        using var range = GunRange.Open();
        var target = range.Target(GunRange.Origin + new Vector3(0f, 0f, 4f), 0.4f, tag);
        var b = range.Launch(FireCtrl.POOL_BULLET, GunRange.Origin, Vector3.UnitZ, 37f, 2f, owner, 1f);
        range.game.Step(20);
        Assert.Equal(used, !b.gameObject.activeSelf);
        // The target's far side is at 4.4 units, so a round beyond 6 has passed through it rather
        // than stopped short.
        if (!used)
            Assert.True(b.transform.position.Z > GunRange.Origin.Z + 6f, "flown on past the target");
    }

    /// <summary>
    /// Reach is measured to the body's near edge, not its centre: 2.05 - 0.1 = 1.95 is splashed,
    /// 2.2 - 0.1 = 2.1 is not. Splash is three tenths of the power, so 10 gives 3.
    /// </summary>
    [Theory]
    // distance of a bystander from the burst, its radius -> splash it takes from a power-10 grenade
    [InlineData(1f, 0.1f, 3f)]
    [InlineData(1.95f, 0.02f, 3f)]
    [InlineData(2.05f, 0.1f, 3f)]
    [InlineData(2.2f, 0.1f, 0f)]
    [InlineData(6f, 0.5f, 0f)]
    public void AGrenadeHitsItsTargetInFullAndSplashesOnlyTheOthersWithinTwoUnits(float distance, float radius, float splash)
    {
        using var range = GunRange.Open();
        range.pc.attType = ATTTYPE.Type10;
        var burst = GunRange.Origin + new Vector3(0f, 0f, 5f);
        var direct = range.Target(burst, 0.01f);
        var other = range.Target(burst + new Vector3(distance, 0f, 0f), radius);
        var b = range.Launch(FireCtrl.POOL_GRENADE, burst, Vector3.UnitZ, 26f, 3f, FireCtrl.TYPE.PC, 10f, BulletCtrl.BULLTYPE.GRENADE);
        Assert.True(b.OnContact(direct.GetComponent<SphereCollider>()!));
        Assert.Equal(10f, direct.taken, 3);
        // A single hit shows that the struck target does not take the splash on top of the full
        // damage.
        Assert.Equal(1, direct.hits);
        Assert.Equal(splash, other.taken, 3);
        if (splash > 0f)
            Assert.True(other.lastWasBomb);
    }

    [Fact]
    public void AGrenadeThatMeetsNothingBurstsWhereItSlowsToTenAndSplashesEverythingNear()
    {
        using var range = GunRange.Open();
        float reach = 0f, v = 26f;
        // Repeats the flight's own arithmetic to find where the grenade will stop, so the targets
        // can be placed around that point.
        while (v > BulletCtrl.STOP_SPEED)
        {
            reach += v / 60f;
            v = BulletCtrl.SlowDown(v, 3f, 1f / 60f);
        }
        var end = GunRange.Origin + new Vector3(0f, 0f, reach);
        // These two lie about 1.4 and 1.65 units from the burst, inside its reach but too far to
        // the side to be struck in flight; the third, at 3.5, is outside.
        var left = range.Target(end + new Vector3(-1.4f, 0f, 0f), 0.1f);
        var right = range.Target(end + new Vector3(1.6f, 0.4f, 0f), 0.1f);
        var far = range.Target(end + new Vector3(3.5f, 0f, 0f), 0.1f);
        var b = range.Launch(FireCtrl.POOL_GRENADE, GunRange.Origin, Vector3.UnitZ, 26f, 3f, FireCtrl.TYPE.PC, 10f, BulletCtrl.BULLTYPE.GRENADE);
        range.game.Step(90);
        Assert.Equal(3f, left.taken, 3);
        Assert.Equal(3f, right.taken, 3);
        Assert.Equal(0, far.hits);
        // One hit means the grenade burst once and did not go on splashing in later frames.
        Assert.Equal(1, left.hits);
        Assert.False(b.ms!.enabled);
    }
}
