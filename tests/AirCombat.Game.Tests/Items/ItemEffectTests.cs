/*
 * Picks up items of each kind in a live run and checks the change in the aircraft, gun, pilot
 * purse, score or buff counters. Most tests set a starting value, spawn an item far off and
 * collect it through Pick or GetItem, so that flight and magnet play no part. Where an effect
 * arrives with the item's icon or lasts for a period, the test steps the clock to both sides of
 * that moment. One test lets the aircraft collect an item by flying into it.
 */
using System.Numerics;
using AirCombat.Game.Core;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Tests.Items;

/// <summary>What picking each kind of item does to the aircraft, its gun and the run.</summary>
public sealed class ItemEffectTests
{
    /// <summary>
    /// Over 56 units from the origin, so that only the test's own call collects the item.
    /// </summary>
    private static readonly Vector3 Far = new(40f, 0f, 40f);

    [Theory]
    [InlineData(190, 200)]
    [InlineData(200, 200)]
    [InlineData(100, 120)]
    public void AnAmmunitionUpgradeGrowsTheMagazineBy20UpTo200(int before, int after)
    {
        using var run = ItemRun.Start();
        run.pc.currMaxBullCnt = before;
        run.Pick(run.Spawn("ItemBulletUp", Far));
        Assert.Equal(after, run.pc.currMaxBullCnt);
        // The bar's ratio must follow the new magazine size, measured against lastBulletCnt.
        Assert.Equal(after / (float)run.pc.lastBulletCnt, run.pc.bulletBarRatio, 4);
        // The upgrade is counted even when the magazine was already at 200 and did not grow.
        Assert.Equal(1, run.game.Get<BuffPlayManager>().buffDict["bullet"]);
    }

    /// <summary>
    /// A plain heart adds one point: 1 becomes 2, while 2.5 stops at the maximum of 3. The full
    /// heart goes straight from 0.5 to 3.
    /// </summary>
    [Theory]
    [InlineData("ItemHeart", 1f, 3f, 2f)]
    [InlineData("ItemHeart", 2.5f, 3f, 3f)]
    [InlineData("ItemHeart", 3f, 3f, 3f)]
    [InlineData("ItemHeartFull", 0.5f, 3f, 3f)]
    public void HeartsHealWithinTheMaximum(string pool, float hp, float max, float expected)
    {
        using var run = ItemRun.Start();
        run.pc.currMaxHP = max;
        run.pc.currHP = hp;
        var item = run.Spawn(pool, Far);
        item.GetItem();
        // The heart lands with its icon, 0.6 s later.
        run.game.StepSeconds(0.5f);
        Assert.Equal(hp, run.pc.currHP);
        run.game.StepSeconds(0.2f);
        Assert.Equal(expected, run.pc.currHP);
        Assert.False(item.gameObject.activeSelf);
    }

    /// <summary>
    /// The result is the maximum from either start, so the item sets the charges instead of adding
    /// a fixed number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AShieldFillsTheChargesToTheMaximum(int before)
    {
        using var run = ItemRun.Start();
        run.pc.shieldVal = before;
        run.Pick(run.Spawn("ItemShield", Far));
        Assert.Equal(run.game.gm.maxShieldVal, run.pc.shieldVal);
    }

    [Fact]
    public void UnlimitedAmmunitionLastsTenSecondsAndASecondPickupMovesItsEnd()
    {
        using var run = ItemRun.Start();
        var group = run.game.Get<UseItemGroup>();
        // A low count makes the refill visible; it is lowered again before the second pickup for
        // the same reason.
        run.pc.currBulletCnt = 10;
        run.Spawn("ItemBulletInfi", Far).GetItem();
        float first = run.world.Time.time;
        Assert.True(run.pc.isBulletInfinite);
        Assert.Equal(run.pc.maxBulletCnt, run.pc.currBulletCnt);
        run.game.StepSeconds(6f);
        run.pc.currBulletCnt = 10;
        run.Spawn("ItemBulletInfi", Far).GetItem();
        float second = run.world.Time.time;
        // The ammunition is full again and the period now ends 10 s after the second pickup.
        Assert.Equal(run.pc.maxBulletCnt, run.pc.currBulletCnt);
        Assert.Equal(second + ItemManager.BullInfiniteTime, run.items.bullInfiOverTime, 3);
        // Now 10.5 s after the first pickup, so the first period alone would be over. The second
        // began at about 6 s and has some 5.5 s left, hence the gauge value above 5.
        run.game.StepSeconds(first + 10.5f - run.world.Time.time);
        Assert.True(run.pc.isBulletInfinite);
        Assert.True(group.bulletFillVal > 5f);
        // Steps to 10.2 s after the second pickup, just past the moved end.
        run.game.StepSeconds(second + 10.2f - run.world.Time.time);
        Assert.False(run.pc.isBulletInfinite);
        // The gauge learns the period is over and can leave.
        Assert.Equal(0f, group.bulletFillVal);
        run.game.StepSeconds(1f);
        Assert.Equal(0, group.currIconCnt);
    }

    [Fact]
    public void AmmunitionScoresAPointAndFillsThirtyShotsWithinTheMagazine()
    {
        using var run = ItemRun.Start();
        var dm = run.game.Get<DataManager>();
        int score = dm.score;
        // 95 plus 30 would be 125, yet the final count is compared with the magazine size, so the
        // cap is what gets checked. The point is scored at once, whereas the shots are read 1.5 s
        // later.
        run.pc.currBulletCnt = 95;
        var item = run.Spawn("ItemBullet", Vector3.Zero);
        item.GetItem();
        Assert.Equal(score + 1, dm.score);
        run.game.StepSeconds(1.5f);
        Assert.Equal(run.pc.currMaxBullCnt, run.pc.currBulletCnt);
    }

    /// <summary>
    /// The counter is read straight after GetItem with no step between, so it must rise on
    /// collection and not when the icon lands. The turn upgrade and the coin leave it alone.
    /// </summary>
    [Theory]
    [InlineData("ItemRangeUp", true)]
    [InlineData("ItemPowUp", true)]
    [InlineData("ItemSpeedUp", true)]
    [InlineData("ItemHeartUp", true)]
    [InlineData("ItemBulletUp", true)]
    [InlineData("ItemRotUp", false)]
    [InlineData("ItemCoin", false)]
    public void UpgradesMakeTheNextUpgradeRarerAtOnce(string pool, bool counts)
    {
        using var run = ItemRun.Start();
        Assert.Equal(0, run.items.upItemChance);
        run.Spawn(pool, Far).GetItem();
        Assert.Equal(counts ? 1 : 0, run.items.upItemChance);
    }

    [Fact]
    public void UpgradesChangeTheAircraftAndTheGun()
    {
        using var run = ItemRun.Start();
        var gun = run.pc.fireCtrl!;
        // The starting values are copied before any pickup because the gun and aircraft change in
        // place.
        float speed = gun.bulletSpeed, drag = gun.bulletDrag, power = gun.power, range = run.pc.fireRange, turn = run.pc.currRotSpeed;
        float baseSpeed = run.pc.speed, maxHp = run.pc.currMaxHP;
        run.Pick(run.Spawn("ItemRangeUp", Far));
        run.Pick(run.Spawn("ItemPowUp", Far));
        run.Pick(run.Spawn("ItemSpeedUp", Far));
        run.Pick(run.Spawn("ItemRotUp", Far));
        run.Pick(run.Spawn("ItemHeartUp", Far));
        // The range item alone alters three values: bullet speed, bullet drag and the aircraft's
        // fire range.
        Assert.Equal(speed + 4f, gun.bulletSpeed, 3);
        Assert.Equal(drag - 0.1f, gun.bulletDrag, 3);
        Assert.Equal(range + 1.5f, run.pc.fireRange, 3);
        Assert.Equal(power + 5f, gun.power, 3);
        Assert.Equal(baseSpeed + 0.8f, run.pc.speed, 3);
        Assert.Equal(turn + 1f, run.pc.currRotSpeed, 3);
        Assert.Equal(maxHp + 1f, run.pc.currMaxHP, 3);
        var buffs = run.game.Get<BuffPlayManager>().buffDict;
        Assert.Equal((1, 1, 1, 1), (buffs["range"], buffs["pow"], buffs["speed"], buffs["hp"]));
    }

    [Fact]
    public void CoinsPayTheAircraftsMultiplierAndGemsOne()
    {
        using var run = ItemRun.Start();
        var pilot = run.game.Get<DataManager>().CurrentPilot;
        int coins = pilot.getCoins, gems = pilot.getGems;
        // The multiplier of 3 applies to the coin only; the gem still pays 1.
        run.pc.coinMulti = 3;
        run.Pick(run.Spawn("ItemCoin", Far));
        run.Pick(run.Spawn("ItemGem", Far));
        Assert.Equal(coins + 3, pilot.getCoins);
        Assert.Equal(gems + 1, pilot.getGems);
    }

    [Fact]
    public void FlyingThroughAnItemPicksItUpOnce()
    {
        using var run = ItemRun.Start();
        // A maximum of 5 leaves room above the expected 3, so a second pickup of the same heart
        // would show as 4 and not be hidden by the cap.
        run.pc.currMaxHP = 5f;
        run.pc.currHP = 2f;
        var item = run.Spawn("ItemHeart", run.pc.transform.forward * 3f);
        Assert.True(run.game.StepUntil(() => !item.gameObject.activeSelf, 120));
        Assert.Equal(3f, run.pc.currHP);
    }

    [Fact]
    public void ABombWithNothingInReachShowsNoHitCountAndGoesAtOnce()
    {
        using var run = ItemRun.Start();
        var ui = run.game.Get<UI.UIManager>();
        var bomb = run.Spawn("ItemBomb", Far);
        bomb.GetItem();
        // Checked before any step: with no target the bomb must leave within the GetItem call
        // itself.
        Assert.False(bomb.gameObject.activeSelf);
        run.game.Step();
        Assert.False(ui.grpBombHit!.activeSelf);
    }
}
