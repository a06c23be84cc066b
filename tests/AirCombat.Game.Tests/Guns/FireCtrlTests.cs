/*
 * Covers how FireCtrl picks a pool for a weapon, times its volleys and spends the player's
 * ammunition. Apart from the pool mapping, the tests open a GunRange, press a gun with FireBtn and
 * step the game through ShotFrames, which infers shots from the pool's free count. The press comes
 * before ShotFrames takes its baseline, so the counted rounds are those that leave during
 * stepping. Ammunition lives on the player, range.pc, even when a separate test gun does the
 * firing.
 */
using AirCombat.Game.Aircraft;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Guns;

public class FireCtrlTests
{
    /// <summary>Steps the range and lists the frames in which a pool handed out rounds (one entry per round).</summary>
    private static List<int> ShotFrames(GunRange range, string pool, int frames)
    {
        var shots = new List<int>();
        // The free count is the only evidence of a shot: a fall from 10 to 8 in frame 5 adds 5
        // twice. Rounds coming back raise the count, add nothing and become the new baseline.
        int free = range.FreeCopies(pool);
        for (int f = 1; f <= frames; f++)
        {
            range.game.Step();
            int now = range.FreeCopies(pool);
            for (int k = now; k < free; k++)
                shots.Add(f);
            free = now;
        }
        return shots;
    }

    /// <summary>
    /// PoolFor is called statically, so no game is started; the rows vary weapon kind, plane type
    /// and power together.
    /// </summary>
    [Theory]
    // machine gun, rocket gun, grenade gun at power 1 and 30, saucer
    [InlineData(ATTTYPE.Type1, PLANETYPE.PLANE, 1f, FireCtrl.POOL_BULLET)]
    [InlineData(ATTTYPE.Type1, PLANETYPE.PLANE, 24.9f, FireCtrl.POOL_BULLET)]
    [InlineData(ATTTYPE.Type9, PLANETYPE.MODERN, 25f, FireCtrl.POOL_IRON)]
    [InlineData(ATTTYPE.Type17, PLANETYPE.MODERN, 30f, FireCtrl.POOL_ROKET)]
    [InlineData(ATTTYPE.Type10, PLANETYPE.PLANE, 30f, FireCtrl.POOL_GRENADE)]
    [InlineData(ATTTYPE.Type14, PLANETYPE.HELICOPTER, 1f, FireCtrl.POOL_GRENADE)]
    [InlineData(ATTTYPE.Type3, PLANETYPE.UFO, 40f, FireCtrl.POOL_LASER)]
    public void TheWeaponKindChoosesTheRounds(ATTTYPE kind, PLANETYPE planeType, float power, string pool) =>
        Assert.Equal(pool, FireCtrl.PoolFor(kind, planeType, power));

    [Fact]
    public void TheLastShotIsFiredThenTheEmptyWarningShowsOnceUntilAmmunitionArrives()
    {
        using var range = GunRange.Open();
        var pc = range.pc;
        // The aircraft's own gun, whose warning an ammunition pickup clears.
        var gun = pc.fireCtrl!;
        gun.objPoolID = FireCtrl.POOL_LASER;
        pc.currBulletCnt = 1;
        gun.FireBtn(true);
        var shots = ShotFrames(range, FireCtrl.POOL_LASER, 60);
        // One round of ammunition gives one shot in 60 frames, although the button stays pressed
        // throughout.
        Assert.Single(shots);
        Assert.Equal(0, pc.currBulletCnt);
        Assert.True(gun.isEmptyAnim);
        var empty = range.game.Get<UIManager>().messEmpty;
        if (empty != null)
            Assert.True(empty.activeSelf);

        // The pickup clears the warning flag at once, while the ammunition itself may take up to
        // 30 frames to arrive.
        pc.BulletCtrl(true);
        Assert.False(gun.isEmptyAnim);
        Assert.True(range.game.StepUntil(() => pc.currBulletCnt > 0, 30));
        // The button was never released, so firing has to resume without a second press.
        Assert.NotEmpty(ShotFrames(range, FireCtrl.POOL_LASER, 30));
    }

    [Theory]
    [InlineData(GameManager.PLAYTYPE.BASIC, false, true)]
    [InlineData(GameManager.PLAYTYPE.TIMEATT, false, false)]
    [InlineData(GameManager.PLAYTYPE.BASIC, true, false)]
    public void VolleysSpendAmmunitionExceptInTimeAttackOrWithTheAmmunitionBuff(GameManager.PLAYTYPE type, bool buff, bool spends)
    {
        using var range = GunRange.Open();
        range.gm.playType = type;
        range.gm.isBulletBuff = buff;
        var gun = range.Gun(FireCtrl.POOL_LASER, 1, 0.1f, false);
        int before = range.pc.currBulletCnt;
        gun.FireBtn(true);
        int shots = ShotFrames(range, FireCtrl.POOL_LASER, 60).Count;
        // A volley every 7 frames (0.1 s is 6 frames at 60 a second, plus one) gives 8 or 9 shots
        // in 60 frames; the range leaves a little slack.
        Assert.InRange(shots, 7, 9);
        Assert.Equal(spends ? before - shots : before, range.pc.currBulletCnt);
    }

    [Theory]
    // pool, muzzles, interval, all at once -> frames between the first two muzzles
    [InlineData(FireCtrl.POOL_ROKET, 2, 0.26f, false, 9)]
    [InlineData(FireCtrl.POOL_ROKET, 2, 0.26f, true, 9)]
    [InlineData(FireCtrl.POOL_LASER, 2, 0.1f, false, 3)]
    [InlineData(FireCtrl.POOL_LASER, 3, 0.1f, true, 0)]
    public void MuzzlesFireStaggeredByKind(string pool, int muzzles, float interval, bool sameTime, int gapFrames)
    {
        using var range = GunRange.Open();
        var gun = range.Gun(pool, muzzles, interval, sameTime);
        gun.FireBtn(true);
        var shots = ShotFrames(range, pool, 20);
        Assert.True(shots.Count >= 2);
        // ShotFrames lists one entry per round, so two muzzles firing in the same frame give a gap
        // of 0. Rockets keep their 9-frame gap even with sameTime set, while lasers then fire
        // together.
        Assert.Equal(gapFrames, shots[1] - shots[0]);
    }

    [Fact]
    public void AnEnemyFiresBurstsOfThreeVolleysAnIntervalAndAFrameApartWithAboutTwoSecondsBetween()
    {
        using var range = GunRange.Open();
        var gun = range.Gun("bullet_EnemyBoss", 1, 0.1f, true, FireCtrl.TYPE.ENEMY);
        gun.FireBtn(true);
        // 180 frames hold two whole bursts even at the longest pause allowed below: 14 + 140 + 14
        // = 168.
        var shots = ShotFrames(range, "bullet_EnemyBoss", 60 * 3);
        Assert.True(shots.Count >= 6, $"{shots.Count} shots");
        Assert.Equal(7, shots[1] - shots[0]);
        Assert.Equal(7, shots[2] - shots[1]);
        Assert.InRange(shots[3] - shots[2], 120, 140);
        Assert.Equal(7, shots[4] - shots[3]);
        Assert.Equal(7, shots[5] - shots[4]);
    }

    [Fact]
    public void PressingAgainBeforeTheLoopNoticesTheReleaseKeepsOneLoop()
    {
        using var range = GunRange.Open();
        var gun = range.Gun(FireCtrl.POOL_LASER, 1, 0.1f, true);
        int before = range.pc.currBulletCnt;
        gun.FireBtn(true);
        // No frame is stepped between these calls, so the running loop cannot see the release. A
        // second loop started by the next press would roughly double the shots and the ammunition
        // spent.
        gun.FireBtn(false);
        gun.FireBtn(true);
        int shots = ShotFrames(range, FireCtrl.POOL_LASER, 60).Count;
        Assert.InRange(shots, 7, 9);
        Assert.Equal(before - shots, range.pc.currBulletCnt);
    }

    [Fact]
    public void ReleasingOrDyingEndsTheLoopAtItsNextCheck()
    {
        using var range = GunRange.Open();
        var gun = range.Gun(FireCtrl.POOL_LASER, 1, 0.1f, true);
        gun.FireBtn(true);
        range.game.Step(20);
        // isFireAble is false while a firing loop runs and turns true once it has ended, so it
        // shows here whether the loop is alive.
        Assert.False(gun.isFireAble);
        gun.FireBtn(false);
        // Eight frames outlast the 7-frame wait between volleys, so the loop is sure to reach its
        // next check.
        range.game.Step(8);
        Assert.True(gun.isFireAble);

        gun.FireBtn(true);
        range.game.Step(20);
        range.pc.DebugDestroy();
        range.game.Step(8);
        Assert.True(gun.isFireAble);
        Assert.Empty(ShotFrames(range, FireCtrl.POOL_LASER, 30));
        gun.FireBtn(true);
        // With the aircraft destroyed, the press must not start a loop, so the flag stays true.
        Assert.True(gun.isFireAble);
    }
}
