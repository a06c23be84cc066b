/*
 * Covers three pick-up cases: an item with no action of its own, unlimited ammunition on an
 * enlarged magazine, and two coins collected shortly after each other. Each test collects through
 * ItemRun and then checks the item, the shot count or the flying icon.
 */
using System.Numerics;

namespace AirCombat.Game.Tests.Items;

/// <summary>Pick-ups that leave play, fill the real magazine and each show their own icon.</summary>
public sealed class PickupFaultTests
{
    private static readonly Vector3 Far = new(40f, 0f, 40f);

    [Fact]
    public void ATouchedItemWithNoActionLeavesPlay()
    {
        using var run = ItemRun.Start();
        run.pc.magnet = 0f;
        var item = run.Spawn("ItemGlistium", Far);
        run.game.Step();
        // Collecting has no effect to wait for here, yet the item must still be inactive two steps
        // later.
        item.GetItem();
        run.game.Step(2);
        Assert.False(item.gameObject.activeSelf);
    }

    [Fact]
    public void UnlimitedAmmunitionFillsTheGrownMagazineWithoutLoweringIt()
    {
        using var run = ItemRun.Start();
        var pc = run.pc;
        run.Pick(run.Spawn("ItemBulletUp", Far));
        run.Pick(run.Spawn("ItemBulletUp", Far));
        Assert.Equal(pc.maxBulletCnt + 40, pc.currMaxBullCnt);
        // Two upgrades of 20 make this 35 shots above the base magazine, so a refill to
        // maxBulletCnt would lower the count.
        pc.currBulletCnt = pc.currMaxBullCnt - 5;
        run.Spawn("ItemBulletInfi", Far).GetItem();
        Assert.Equal(pc.currMaxBullCnt, pc.currBulletCnt);
    }

    [Fact]
    public void TwoPickupsOfOneKindEachShowTheirOwnIcon()
    {
        using var run = ItemRun.Start();
        run.pc.magnet = 0f;
        var first = run.Spawn("ItemCoin", Far);
        var second = run.Spawn("ItemCoin", Far + new Vector3(3f, 0f, 0f));
        run.game.Step();
        first.GetItem();
        run.game.StepSeconds(0.3f);
        second.GetItem();
        // The first pickup is now 0.7 s old and the second 0.4 s, so one icon has finished while
        // the other is in flight.
        run.game.StepSeconds(0.4f);
        // The first has landed; the second is still on its way.
        Assert.NotNull(second.getItemIcon);
        Assert.True(second.getItemIcon!.activeSelf, "the first pick-up hid the second's icon");
        run.game.StepSeconds(0.3f);
        // By now the icon may be released or merely hidden; a null reference counts as not shown.
        Assert.False(second.getItemIcon?.activeSelf ?? false);
    }
}
