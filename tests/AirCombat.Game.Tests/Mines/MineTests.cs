/*
 * Checks how mines arm, explode and spread their damage, in a game run frame by frame around a
 * flying aircraft. Mine asks the WaveManager for a mine and places it once relative to the player;
 * Hold then re-pins it before each frame, since the aircraft flies on and the distance would
 * otherwise drift. Tests of the fuse let held frames fill it, while tests of the blast's reach
 * call Explosion directly after putting everything back in place. The air mine comes straight from
 * its pool and is followed by a loop of its own.
 */
using System.Numerics;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Progress;
using AirCombat.Game.Tests.Missiles;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Mines;

/// <summary>The floating mine's fuse and blast, and the boss's air mine.</summary>
public sealed class MineTests
{
    /// <summary>
    /// The offset is applied once, in world axes, so it holds only until the aircraft moves. A test
    /// that needs a constant distance must go through Hold or set the position again just before it
    /// acts.
    /// </summary>
    private static EnemyMine Mine(MissileRun run, Vector3 offset)
    {
        var go = run.game.Get<WaveManager>().MakeEnemy(SpawnIds.Mine)!;
        go.transform.position = run.pc.transform.position + offset;
        return go.GetComponent<EnemyMine>()!;
    }

    // Keeps the mine where it is relative to the flying aircraft.
    private static void Hold(MissileRun run, EnemyMine mine, Vector3 offset, int frames)
    {
        // Stops as soon as the mine is put away, so a caller may ask for more frames than the fuse
        // needs.
        for (int i = 0; i < frames && mine.gameObject.activeSelf; i++)
        {
            mine.transform.position = run.pc.transform.position + offset;
            run.Step();
        }
    }

    /// <summary>
    /// At 60 frames a second, 36 held frames bring the fuse to about 0.6. Two seconds outside the
    /// zone take off only about 0.2, leaving 0.4. Then 32 frames reach about 0.93, still short of
    /// 1, and ten more carry it past 1 and set the mine off.
    /// </summary>
    [Fact]
    public void TheFuseDrainsSlowlyOutsideTheZoneAndResumesWhereItStopped()
    {
        using var run = MissileRun.Start();
        var near = new Vector3(3f, 0f, 0f);
        var mine = Mine(run, near);
        run.Step();
        Hold(run, mine, near, 36);
        Assert.InRange(mine.expVal, 0.58f, 0.62f);
        Hold(run, mine, new Vector3(12f, 0f, 0f), 120);
        Assert.InRange(mine.expVal, 0.38f, 0.42f);
        // About 0.6 s of presence is left to fill.
        Hold(run, mine, near, 32);
        Assert.True(mine.gameObject.activeSelf);
        Hold(run, mine, near, 10);
        Assert.False(mine.gameObject.activeSelf);
    }

    /// <summary>
    /// At 4.2 units the aircraft is inside the fuse's zone but clear of contact, so the fuse runs
    /// out and 30 becomes 33. At 0.5 units it touches the mine and 30 becomes 20.
    /// </summary>
    [Theory]
    [InlineData(4.2f, 30f + 3f)]
    // Contact: no bonus, and the blast's hit costs the time-attack clock its 10 s.
    [InlineData(0.5f, 30f - 10f)]
    public void InTimeAttackOnlyAFuseExplosionAddsThreeSeconds(float distance, float expected)
    {
        using var run = MissileRun.Start();
        run.game.gm.playType = GameManager.PLAYTYPE.TIMEATT;
        var ui = run.game.Get<UIManager>();
        ui.currTime = 30f;
        var at = new Vector3(distance, 0f, 0f);
        var mine = Mine(run, at);
        // Two seconds are more than the fuse's one, so both cases have ended when the clock is
        // read. The clock is compared to three decimals, so it must not run down by itself during
        // these frames.
        Hold(run, mine, at, 120);
        Assert.False(mine.gameObject.activeSelf);
        Assert.Equal(expected, ui.currTime, 3);
    }

    /// <summary>
    /// 3.4 and 3.6 bracket the 3.5 limit. The 5.8 case shows that nothing farther out hurts the
    /// player either. A hit takes half a point, from 3 to 2.5.
    /// </summary>
    [Theory]
    [InlineData(3.4f, true)]
    [InlineData(3.6f, false)]
    [InlineData(5.8f, false)]
    public void TheBlastHurtsThePlayerOnlyWithinThreeAndAHalfUnits(float distance, bool hurt)
    {
        using var run = MissileRun.Start();
        run.keepAlive = false;
        run.pc.currHP = 3f;
        // Made 40 units off so that its first frame passes without fuse or contact; only the
        // direct Explosion call below can then cost HP.
        var mine = Mine(run, new Vector3(0f, 0f, 40f));
        run.Step();
        mine.transform.position = run.pc.transform.position + new Vector3(distance, 0f, 0f);
        mine.Explosion();
        Assert.Equal(hurt ? 2.5f : 3f, run.pc.currHP);
    }

    /// <summary>
    /// The second mine is 3 units from the first and must go with it. The third is 4.5 from the
    /// first and about 5.4 from the second, so neither blast may reach it.
    /// </summary>
    [Fact]
    public void AMineThreeUnitsAwayGoesOffTooAndEachCountsOnce()
    {
        using var run = MissileRun.Start();
        var wave = run.game.Get<WaveManager>();
        var dm = run.game.Get<DataManager>();
        // MakeEnemy raises this count itself, so starting from zero makes the expected values
        // plain: three after the makes, one after two explosions.
        wave.mineCnt = 0;
        var a = Mine(run, new Vector3(30f, 0f, 30f));
        var b = Mine(run, new Vector3(33f, 0f, 30f));
        var c = Mine(run, new Vector3(30f, 0f, 34.5f));
        Assert.Equal(3, wave.mineCnt);
        run.Step();
        int kills = dm.killCnt;
        int blasts = run.Active("Eff_Explode_Mine");
        a.Explosion();
        // Repeated on the spent first mine and on the second, which the chain has already set off.
        // Neither call may add a kill, an effect or another drop in the count, hence the plus two
        // below.
        a.Explosion();
        b.Explosion();
        Assert.False(a.gameObject.activeSelf);
        Assert.False(b.gameObject.activeSelf);
        // 4.5 units from the first: beyond the chain's reach.
        Assert.True(c.gameObject.activeSelf);
        Assert.Equal(1, wave.mineCnt);
        Assert.Equal(kills + 2, dm.killCnt);
        Assert.Equal(blasts + 2, run.Active("Eff_Explode_Mine"));
    }

    /// <summary>
    /// The missiles bracket the reach at 4.9 and 5.4 units, while an enemy centred 5.5 units away
    /// is still wrecked.
    /// </summary>
    [Fact]
    public void TheBlastWrecksEnemiesAndSetsOffMissilesWithinFiveUnits()
    {
        using var run = MissileRun.Start();
        var mine = Mine(run, new Vector3(0f, 0f, 50f));
        run.Step();
        var at = mine.transform.position;
        var enemy = run.Enemy(at + new Vector3(5.5f, 0f, 0f));
        var near = run.Missile(new Vector3(0f, 0f, 50f) + new Vector3(0f, 0f, 4.9f), 0f);
        var far = run.Missile(new Vector3(0f, 0f, 50f) + new Vector3(-5.4f, 0f, 0f), 0f);
        near.transform.position = at + new Vector3(0f, 0f, 4.9f);
        far.transform.position = at + new Vector3(-5.4f, 0f, 0f);
        run.game.Step();
        // The frame just stepped moved things on, so all positions are restored around the saved
        // point. Without this the 4.9 and 5.4 distances would no longer be exact.
        near.transform.position = at + new Vector3(0f, 0f, 4.9f);
        far.transform.position = at + new Vector3(-5.4f, 0f, 0f);
        enemy.transform.position = at + new Vector3(5.5f, 0f, 0f);
        mine.transform.position = at;
        mine.Explosion();
        Assert.Equal(Aircraft.Plane.PLANESTATE.DEAD, enemy.state);
        Assert.False(near.gameObject.activeSelf);
        Assert.True(far.gameObject.activeSelf);
        Assert.True(run.game.Get<UIManager>().grpBombHit!.activeSelf);
    }

    [Fact]
    public void AMineFarBehindIsPutAwayAndLowersTheCount()
    {
        using var run = MissileRun.Start();
        var wave = run.game.Get<WaveManager>();
        wave.mineCnt = 0;
        // Making it raises the count to one; being put away must bring it back to zero, or mines
        // left behind would still be counted.
        var mine = Mine(run, new Vector3(0f, 0f, -61f));
        run.Step(2);
        Assert.False(mine.gameObject.activeSelf);
        Assert.Equal(0, wave.mineCnt);
    }

    /// <summary>
    /// 1.1 and 1.5 lie on either side of the 1.2 limit. Only the distance at the end of the
    /// five-second life decides the damage, so the mine has to be kept in place until its very last
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(1.1f, true)]
    [InlineData(1.5f, false)]
    public void AnAirMineHurtsAtTheEndOfItsLifeOnlyWithinOnePointTwo(float distance, bool hurt)
    {
        using var run = MissileRun.Start();
        run.keepAlive = false;
        run.pc.currHP = 3f;
        var go = run.pools.Get("E_AirMine")!;
        var offset = new Vector3(distance, 0f, 0f);
        var step = Vector3.Zero;
        int frames = 0;
        float halfway = -1f;
        while (go.activeSelf && frames < 400)
        {
            // Frame 150 is 2.5 seconds in, half of the life, so the gauge should read about 0.5.
            if (frames == 150)
                halfway = go.GetComponent<AirMine>()!.timmerImg!.fillAmount;
            // Ahead by one frame's flight: the mine looks after the aircraft has moved.
            var before = run.pc.transform.position;
            go.transform.position = before + step + offset;
            run.Step();
            // The last frame's flight serves as the forecast for the next one. This holds while
            // the aircraft flies steadily and keeps the error well below the 0.1 between 1.1 and
            // the limit.
            step = run.pc.transform.position - before;
            frames++;
        }
        Assert.InRange(frames / 60f, 4.9f, 5.2f);
        // Its gauge shows the life left.
        Assert.InRange(halfway, 0.45f, 0.55f);
        Assert.Equal(hurt ? 2.5f : 3f, run.pc.currHP);
    }
}
