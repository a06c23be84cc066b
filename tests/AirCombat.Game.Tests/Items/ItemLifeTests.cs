/*
 * Follows an item's life from spawn to removal and the magnet that draws it to the aircraft. The
 * life tests step the run and read lifeStage, which goes from 1 through 2 and 3 as the thirds of
 * delTime pass, and they check that a pause stops this clock and that losing the aircraft removes
 * items. The magnet is tested in a live run and then as a pure function of distance, speed and
 * clock.
 */
using System.Numerics;
using AirCombat.Game.Items;

namespace AirCombat.Game.Tests.Items;

/// <summary>An item's life clock and the magnet that pulls it in.</summary>
public sealed class ItemLifeTests
{
    private static readonly Vector3 Far = new(60f, 0f, 60f);

    [Fact]
    public void ATwentySecondItemBlinksAtAThirdEndsBlinkingAtTwoThirdsAndGoesAtTwenty()
    {
        using var run = ItemRun.Start();
        run.pc.magnet = 0f;
        var item = run.Spawn("ItemShield", Far);
        Assert.Equal(20f, item.delTime);
        var anim = item.itemAnim!;
        float start = run.world.Time.time;
        // -1 stands for not seen yet, so a stage that never begins fails its range check.
        float blink = -1f, blinkEnd = -1f, gone = -1f;
        // Step the clock across the whole life, noting when each stage begins.
        for (int i = 0; i < 60 * 21 && gone < 0f; i++)
        {
            run.game.Step();
            float t = run.world.Time.time - start;
            if (blink < 0f && item.lifeStage == 2)
                blink = t;
            if (blinkEnd < 0f && item.lifeStage == 3)
                blinkEnd = t;
            if (!item.gameObject.activeSelf)
                gone = t;
        }
        // A third of 20 s is 6.67 s and two thirds are 13.33 s; the ranges leave room for a few
        // frames.
        Assert.InRange(blink, 6.6f, 6.75f);
        Assert.InRange(blinkEnd, 13.25f, 13.4f);
        Assert.InRange(gone, 19.95f, 20.1f);
        // Only the last three matching triggers are compared, since the history may hold earlier
        // ones.
        Assert.Equal(new[] { "Tri_Idle", "Tri_Blink", "Tri_BlinkEnd" }, anim.triggerHistory.Where(t => t.StartsWith("Tri_", StringComparison.Ordinal)).TakeLast(3));
    }

    [Fact]
    public void ThePauseHoldsTheLifeClock()
    {
        using var run = ItemRun.Start();
        run.pc.magnet = 0f;
        var item = run.Spawn("ItemHeart", Far);
        run.game.StepSeconds(5f);
        run.game.gm.GamePauseCtrl(true);
        run.game.StepSeconds(10f);
        // Had the clock run on, it would stand at 15 s. It holds at 5 s, still in the first stage,
        // and two more seconds of play carry it into the second.
        Assert.Equal(1, item.lifeStage);
        run.game.gm.GamePauseCtrl(false);
        run.game.StepSeconds(2f);
        Assert.Equal(2, item.lifeStage);
        Assert.True(item.gameObject.activeSelf);
    }

    [Fact]
    public void ItemsGoWhenTheAircraftIsLost()
    {
        using var run = ItemRun.Start();
        var item = run.Spawn("ItemGem", Far);
        run.game.Step(2);
        run.pc.DebugDestroy();
        run.game.Step(2);
        Assert.False(item.gameObject.activeSelf);
    }

    [Fact]
    public void TheMagnetPullsAnItemInFromItsReach()
    {
        using var run = ItemRun.Start();
        // Reach 1.3 x 2.5 = 3.25 units: an item 3 units beside the aircraft is drawn in and picked up.
        var near = run.Spawn("ItemGem", run.pc.transform.right * 3f);
        Assert.True(run.game.StepUntil(() => !near.gameObject.activeSelf, 90));
        // The weaker magnet brings the reach below 3 units, so the same placement must now leave
        // the item exactly where it was.
        run.pc.magnet = 1f;
        var far = run.Spawn("ItemGem", run.pc.transform.right * 3f);
        var at = far.transform.position;
        run.game.Step(30);
        Assert.Equal(at, far.transform.position);
    }

    // dist, speed, clock -> speed, clock (magnet reach 2.5, grip time 1, frame 1/60).
    [Theory]
    [InlineData(3f, 0f, 0f, 0.6f, 1 / 60f)]
    [InlineData(3f, 6f, 0.5f, 6.6f, 0.5f + 1 / 60f)]
    [InlineData(3f, 6f, 1.2f, 5.85f, 1.2f + 1 / 60f)]
    [InlineData(3f, 0.1f, 2f, -0.05f, 2f + 1 / 60f)]
    [InlineData(3f, -0.05f, 2f, 0f, 2f + 1 / 60f)]
    [InlineData(3f, 3f, 5.1f, 2.85f, 1 / 60f)]
    [InlineData(3.25f, 6f, 0.5f, 5.85f, 0f)]
    [InlineData(10f, 0f, 0.7f, 0f, 0f)]
    public void TheMagnetGripsForItsTimeThenLetsGo(float dist, float speed, float clock, float speedAfter, float clockAfter)
    {
        var (s, c) = Item.Magnet(dist, 2.5f, 1f, speed, clock, 1 / 60f);
        Assert.Equal(speedAfter, s, 4);
        Assert.Equal(clockAfter, c, 4);
    }
}
