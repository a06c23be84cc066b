/*
 * Checks two display groups fed by pick-ups: UseItemGroup with its shield and ammunition gauges,
 * and UpItemGroup with its lines of upgrade icons. Gauge tests collect items, step past the icon's
 * flight, and read the icon count, fill amounts and animator triggers. Upgrade tests look at how
 * kinds are bound to lines, and at what ResetGetItem clears or keeps between runs.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.UI;
using AirCombat.Game.Items;

namespace AirCombat.Game.Tests.Items;

/// <summary>The held-item gauges and the upgrade lines on the display.</summary>
public sealed class ItemGroupTests
{
    private static readonly Vector3 Far = new(60f, 0f, 60f);

    /// <summary>
    /// Trigger histories only grow, so a count taken before an action separates its triggers from
    /// earlier ones.
    /// </summary>
    private static List<string> Since(Animator a, int from) => a.triggerHistory.Skip(from).ToList();

    [Fact]
    public void AShieldThenUnlimitedAmmunitionPartTheGaugesAndTheEndBringsThemBack()
    {
        using var run = ItemRun.Start();
        var group = run.game.Get<UseItemGroup>();
        var shield = group.animShieldIcon!;
        var bullet = group.animBulletIcon!;
        run.Spawn("ItemShield", Far).GetItem();
        run.game.StepSeconds(0.6f);
        // The gauge waits for the pick-up icon: still hidden at 0.6 s, shown by 0.8 s.
        Assert.False(group.shieldIcon!.gameObject.activeSelf);
        run.game.StepSeconds(0.2f);
        Assert.True(group.shieldIcon.gameObject.activeSelf);
        Assert.Equal(1, group.currIconCnt);
        int s0 = shield.triggerHistory.Count, b0 = bullet.triggerHistory.Count;
        run.Spawn("ItemBulletInfi", Far).GetItem();
        run.game.StepSeconds(0.8f);
        Assert.Equal(2, group.currIconCnt);
        // With two gauges held, the shield moves from the middle to the left and the ammunition
        // gauge to the right.
        Assert.Contains("Tri_MToL", Since(shield, s0));
        Assert.Contains("Tri_MToR", Since(bullet, b0));
        // The ammunition gauge empties over the period.
        float fill = group.bulletIcon!.frontImg!.fillAmount;
        // 0.8 s of the ten have passed since the pickup, so about 1 - 0.08 = 0.92 is left.
        Assert.InRange(fill, 0.85f, 0.95f);
        s0 = shield.triggerHistory.Count;
        // This brings the total to 10.8 s, past the end of unlimited ammunition, so the shield
        // returns to the middle as the only gauge.
        run.game.StepSeconds(10f);
        Assert.Contains("Tri_returnM", Since(shield, s0));
        Assert.Equal(1, group.currIconCnt);
        Assert.Equal(new[] { shield }, group.iconAnims);
    }

    [Fact]
    public void TheShieldGaugeFollowsTheChargesAndLeavesWithTheLast()
    {
        using var run = ItemRun.Start();
        var group = run.game.Get<UseItemGroup>();
        run.Spawn("ItemShield", Far).GetItem();
        run.game.StepSeconds(1f);
        var front = group.shieldIcon!.frontImg!;
        Assert.Equal(1f, front.fillAmount);
        run.pc.OnDamage(1f, 1f, 1f, false, true);
        // The fill is read without a step, so damage must update the gauge directly. One hit takes
        // half, which means the full shield holds two charges.
        Assert.Equal(0.5f, front.fillAmount);
        run.game.StepSeconds(0.2f);
        int before = group.animShieldIcon!.triggerHistory.Count;
        run.pc.OnDamage(1f, 1f, 1f, false, true);
        Assert.Equal(0f, front.fillAmount);
        Assert.Contains("Tri_Delete", Since(group.animShieldIcon, before));
        // The delete trigger fires with the last hit, but the icon count is read only after the
        // gauge has had time to leave.
        run.game.StepSeconds(0.4f);
        Assert.Equal(0, group.currIconCnt);
    }

    [Fact]
    public void AnUpgradeKindKeepsItsLineInTheNextRun()
    {
        using var run = ItemRun.Start();
        var up = run.game.Get<UpItemGroup>();
        run.Pick(run.Spawn("ItemPowUp", Far));
        run.Pick(run.Spawn("ItemRangeUp", Far));
        run.Pick(run.Spawn("ItemPowUp", Far));
        Assert.Equal(2, up.IconCount(1));
        Assert.Equal(1, up.IconCount(2));
        Assert.Equal((true, Item.ITEMTYPE.RANGEUP), up.LineState(2));
        up.ResetGetItem();
        Assert.Equal(0, up.IconCount(1) + up.IconCount(2));
        // A range item picked first in a new run still goes to its old line.
        run.Pick(run.Spawn("ItemRangeUp", Far));
        Assert.Equal(0, up.IconCount(1));
        Assert.Equal(1, up.IconCount(2));
    }

    [Fact]
    public void UpgradeIconsAreMadeWhileLoadingAndReusedInTheNextRun()
    {
        using var run = ItemRun.Start();
        var up = run.game.Get<UpItemGroup>();
        const string name = "Up_ItemPowUp";
        int spare = up.SpareCount(name);
        Assert.True(spare > 0);
        run.Pick(run.Spawn("ItemPowUp", Far));
        // A pickup takes one prepared icon from the spares, and the reset hands it back, so the
        // count ends where it began.
        Assert.Equal(spare - 1, up.SpareCount(name));
        Assert.Equal(1, up.IconCount(1));
        up.ResetGetItem();
        Assert.Equal(spare, up.SpareCount(name));
        Assert.Equal(0, up.IconCount(1));
    }

    [Fact]
    public void WithEveryLineHeldByAnotherKindOnlyTheLastIconPopsAgain()
    {
        using var run = ItemRun.Start();
        var up = run.game.Get<UpItemGroup>();
        var icon = Scene.Pages.HudWidgets.UpgradeIcon("t", Scene.UI.IconSprites.Power, Engine.Rendering.Color.white);
        var kinds = new[] { Item.ITEMTYPE.POWUP, Item.ITEMTYPE.RANGEUP, Item.ITEMTYPE.SPEEDUP, Item.ITEMTYPE.ROTUP, Item.ITEMTYPE.MAGNET, Item.ITEMTYPE.HPUP };
        foreach (var k in kinds)
            up.GetItem(k, icon);
        int made = Enumerable.Range(1, 6).Sum(up.IconCount);
        int pops = up.animIcon!.triggerHistory.Count;
        up.GetItem(Item.ITEMTYPE.BULLETUP, icon);
        Assert.Equal(made, Enumerable.Range(1, 6).Sum(up.IconCount));
        Assert.Equal(pops + 1, up.animIcon.triggerHistory.Count);
        Assert.Equal(0, up.ChooseLine(Item.ITEMTYPE.BULLETUP));
        Assert.Equal(3, up.ChooseLine(Item.ITEMTYPE.SPEEDUP));
    }

    [Fact]
    public void TheHeldGaugesGoAtOnceWhenTheRunEnds()
    {
        using var run = ItemRun.Start();
        var group = run.game.Get<UseItemGroup>();
        run.Spawn("ItemShield", Far).GetItem();
        run.Spawn("ItemBulletInfi", Far).GetItem();
        run.game.StepSeconds(1f);
        // No step follows this call, so counts, icons and the fill value must all be cleared
        // inside it.
        group.RemoveAllIcons();
        Assert.Equal(0, group.currIconCnt);
        Assert.Empty(group.iconAnims);
        Assert.False(group.shieldIcon!.gameObject.activeSelf || group.bulletIcon!.gameObject.activeSelf);
        Assert.Equal(0f, group.bulletFillVal);
    }
}
