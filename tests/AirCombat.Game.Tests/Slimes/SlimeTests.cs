/*
 * Plays runs switched to the slime play type and kills slimes by calling OnDamage directly, so
 * splits and counters can be checked without any guns. Slimes come from WaveManager.MakeEnemy
 * where slimeCnt matters and straight from the pool elsewhere. Alive then reads the survivors back
 * from the pool's folder, which is how the children of a split are found.
 */
using System.Numerics;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Progress;
using AirCombat.Game.Tests.Missiles;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Slimes;

/// <summary>The slime: its splits through five generations, what each death counts, its grace and its label.</summary>
public sealed class SlimeTests
{
    private static MissileRun SlimeRun()
    {
        var run = MissileRun.Start();
        run.game.gm.playType = GameManager.PLAYTYPE.SLIME;
        return run;
    }

    /// <summary>
    /// Slimes that were put away remain in the folder as inactive children, so activeSelf decides.
    /// The list is a snapshot: slimes born while a caller walks it are not in it.
    /// </summary>
    private static List<EnemySlime> Alive(MissileRun run)
    {
        var folder = run.pools.objectPoolList["Enemy_Slime"].folder.transform;
        var list = new List<EnemySlime>();
        for (int i = 0; i < folder.childCount; i++)
        {
            var go = folder.GetChild(i).gameObject;
            if (go.activeSelf)
                list.Add(go.GetComponent<EnemySlime>()!);
        }
        return list;
    }

    /// <summary>
    /// A million points of damage exceed any health a slime has in these tests, so one call is one
    /// death.
    /// </summary>
    private static void Kill(EnemySlime s) => s.OnDamage(1f, 1f, 1e6f, s.transform.position);

    [Fact]
    public void AFamilySplitsThroughFiveGenerationsAndOnlyTheFirstCountsAsAKill()
    {
        using var run = SlimeRun();
        var wave = run.game.Get<WaveManager>();
        var dm = run.game.Get<DataManager>();
        // Zeroed first, so that the 1 expected below can only come from this MakeEnemy call.
        wave.slimeCnt = 0;
        var first = wave.MakeEnemy(SpawnIds.Slime)!.GetComponent<EnemySlime>()!;
        first.transform.position = run.pc.transform.position + new Vector3(0f, 0f, 60f);
        Assert.Equal(1, wave.slimeCnt);
        run.Step();
        int kills = dm.killCnt;
        int score = dm.score;
        Kill(first);
        // The count is back to 0 while two children live: only the slime the wave made is counted,
        // not its offspring.
        Assert.Equal(0, wave.slimeCnt);
        Assert.Equal(kills + 1, dm.killCnt);
        var children = Alive(run);
        Assert.Equal(2, children.Count);
        foreach (var c in children)
        {
            Assert.Equal(2, c.level);
            Assert.Equal(0.48f, c.currScale, 4);
            // Children start at 70% of maxHP, and currMaxHP is lowered to match, so they count as
            // being at full health.
            Assert.Equal(0.7f * c.maxHP, c.currHP, 3);
            Assert.Equal(c.currMaxHP, c.currHP);
            Assert.Equal(0.48f, c.transform.localScale.X, 4);
        }
        Assert.True(dm.score > score);
        // Starts at 1 for the first slime, killed above. The loop adds 2, 4, 8 and 16, which gives
        // the 31 expected at the end.
        int deaths = 1;
        int items = ActiveItems(run);
        while (Alive(run) is { Count: > 0 } alive)
        {
            // One pass kills one generation, because the children born meanwhile are missing from
            // this snapshot and wait for the next pass.
            foreach (var s in alive)
            {
                int combo = dm.combo;
                Kill(s);
                deaths++;
                // A descendant's death still raises the combo, although killCnt stays at the
                // single kill of the first slime.
                Assert.Equal(combo + 1, dm.combo);
            }
            run.Step();
        }
        Assert.Equal(31, deaths);
        Assert.Equal(0, wave.slimeCnt);
        Assert.Equal(kills + 1, dm.killCnt);
        // The sixteen of the last generation each burst an item.
        Assert.True(ActiveItems(run) - items >= 16, $"{ActiveItems(run) - items} items");
    }

    private static int ActiveItems(MissileRun run)
    {
        int n = 0;
        foreach (var pool in Scene.Templates.PoolCatalog.ItemPools)
            n += run.Active(pool);
        return n;
    }

    [Fact]
    public void AFifthGenerationSlimeDoesNotSplit()
    {
        using var run = SlimeRun();
        var s = run.pools.Get("Enemy_Slime")!.GetComponent<EnemySlime>()!;
        s.transform.position = run.pc.transform.position + new Vector3(0f, 0f, 60f);
        // Level 5 is set by hand to skip the four splits that would lead there.
        s.level = 5;
        run.Step();
        Kill(s);
        Assert.Empty(Alive(run));
    }

    [Fact]
    public void TwoHitsInOneStepSplitItOnce()
    {
        using var run = SlimeRun();
        var wave = run.game.Get<WaveManager>();
        wave.slimeCnt = 0;
        var s = wave.MakeEnemy(SpawnIds.Slime)!.GetComponent<EnemySlime>()!;
        s.transform.position = run.pc.transform.position + new Vector3(0f, 0f, 60f);
        run.Step();
        Kill(s);
        // No step runs between the two blows, so the second lands on a slime that is already dead.
        // A second split would leave four children, and a second count would take slimeCnt to -1.
        Kill(s);
        Assert.Equal(2, Alive(run).Count);
        Assert.Equal(0, wave.slimeCnt);
    }

    [Fact]
    public void AFreshSlimeCannotHurtByContactInItsFirstSecond()
    {
        using var run = SlimeRun();
        run.keepAlive = false;
        run.pc.currHP = 3f;
        var s = run.pools.Get("Enemy_Slime")!.GetComponent<EnemySlime>()!;
        var step = Vector3.Zero;
        for (int f = 0; f < 75; f++)
        {
            var before = run.pc.transform.position;
            // The slime is put where the player will be after this step, guessed from the player's
            // last movement, so the two keep touching while the player flies on.
            s.transform.position = before + step;
            run.game.Step();
            step = run.pc.transform.position - before;
            // 57 frames are 0.95 seconds, just inside the grace. The loop runs to 75 frames, 1.25
            // seconds, by which time exactly one contact of 0.5 has been taken from the 3 health.
            if (f < 57)
                Assert.Equal(3f, run.pc.currHP);
        }
        Assert.Equal(2.5f, run.pc.currHP);
    }

    [Fact]
    public void TheDamageLabelRisesTenPercentAboveThePointOfImpact()
    {
        using var run = SlimeRun();
        var s = run.pools.Get("Enemy_Slime")!.GetComponent<EnemySlime>()!;
        s.transform.position = run.pc.transform.position + new Vector3(0f, 0f, 60f);
        run.Step();
        var hit = new Vector3(12f, 20f, -4f);
        // The loss is 19.72 * 5 / 10 = 9.86, which the label shows as the whole number 10.
        s.OnDamage(10f, 5f, 19.72f, hit);
        Assert.Equal(s.maxHP - 9.86f, s.currHP, 3);
        var folder = run.pools.objectPoolList["Canvas_CharInfo"].folder.transform;
        // Only the height is scaled: 20 * 1.1 = 22, while X and Z stay at the hit point. Single
        // also fails if two labels appear there.
        var label = Enumerable.Range(0, folder.childCount).Select(i => folder.GetChild(i).gameObject)
            .Single(g => g.activeSelf && Vector3.Distance(g.transform.position, new Vector3(12f, 22f, -4f)) < 1e-3f);
        var text = label.GetComponentInChildren<UIText>(includeInactive: true)!;
        Assert.Equal("10", text.text);
        Assert.Equal(18f, text.fontSize);
    }

    [Fact]
    public void SlimesArePutAwayWithTheRun()
    {
        using var run = SlimeRun();
        var s = run.pools.Get("Enemy_Slime")!.GetComponent<EnemySlime>()!;
        s.transform.position = run.pc.transform.position + new Vector3(0f, 0f, 30f);
        run.Step(3);
        // Nothing touches the slime itself; the player's RESET state alone must clear it within
        // two steps.
        run.pc.state = Plane.PLANESTATE.RESET;
        run.game.Step(2);
        Assert.Empty(Alive(run));
    }
}
