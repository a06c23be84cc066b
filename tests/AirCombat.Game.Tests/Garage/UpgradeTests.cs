/*
 * Checks the upgrade panel of the garage: the price of each level, when a button can be pressed,
 * what a purchase spends, and that the bought levels reach both the save and the plane flown.
 * Panel selects an aircraft, opens the garage and hands back the panel with its two buttons, whose
 * OnClick then makes the purchases. Levels run from 0 to 4, and a price of 0 marks the last one.
 * Coins and levels are kept on the pilot, so the tests read them there after each click.
 */
using AirCombat.Engine.UI;
using AirCombat.Game.Garage;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Tests.Garage;

public class UpgradeTests
{
    /// <summary>
    /// The selection must be set before the garage opens, as the panel fills itself from the
    /// aircraft shown. The check on currPlane stops a test from reading prices of another aircraft.
    /// </summary>
    private static (PlaneInfoDispCtrl info, UpgradeBtn hp, UpgradeBtn pow) Panel(GarageRun run, int id)
    {
        run.data.selPlaneId = id;
        run.OpenGarage();
        var info = run.garage.planeInfo!;
        Assert.Same(run.garage.garPlanePoints[id], info.currPlane);
        return (info, info.btnHP!, info.btnPow!);
    }

    /// <summary>
    /// The last trigger fired is taken as the button's present state, so at least one must have
    /// been fired before this is called.
    /// </summary>
    private static string State(UpgradeBtn b) => b.anim!.triggerHistory[^1];

    /// <summary>
    /// One coin on either side of the limit: a purse equal to the price is enough.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void LevelZeroPowerBlinksFromThirtyCoins(int coins, bool blinks)
    {
        using var run = GarageRun.Start();
        run.pilot.getCoins = coins;
        var (_, _, pow) = Panel(run, 0);
        Assert.Equal(30, pow.price);
        Assert.Equal("30", pow.texPrice!.text);
        Assert.Equal(blinks, pow.btn!.interactable);
        Assert.Equal(blinks ? "Tri_Blink" : "Tri_Off", State(pow));
    }

    [Fact]
    public void ANotOwnedAircraftShowsItsPricesWithBothButtonsOff()
    {
        using var run = GarageRun.Start();
        // Far more than either price, so only the missing ownership can turn the buttons off.
        run.pilot.getCoins = 10000;
        // Aircraft 11 starts at 3 hearts: its next hit point costs 390 at once.
        Assert.DoesNotContain(11, run.data.getPlanes);
        var (_, hp, pow) = Panel(run, 11);
        Assert.Equal("390", hp.texPrice!.text);
        Assert.Equal("30", pow.texPrice!.text);
        Assert.False(hp.btn!.interactable);
        Assert.False(pow.btn!.interactable);
        Assert.Equal("Tri_Off", State(hp));
        Assert.False(run.garage.playBtn!.activeSelf);
    }

    [Fact]
    public void BuyingRaisesOneLevelSpendsTheCoinsSavesBothAndTheNextRunFliesIt()
    {
        string dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        using (var run = GarageRun.Start())
        {
            run.Own(0, 11);
            run.pilot.getCoins = 500;
            var (info, hp, pow) = Panel(run, 11);
            Assert.Equal(3, run.pilot.pDatas[11].hpLv);
            // 500 - 390 leaves 110. The two power levels below cost 30 and 80 and bring the purse
            // to 80 and then to exactly 0.
            hp.OnClick();
            Assert.Equal(4, run.pilot.pDatas[11].hpLv);
            Assert.Equal(110, run.pilot.getCoins);
            Assert.Equal("MAX", hp.texPrice!.text);
            Assert.Equal(0, hp.price);
            Assert.False(hp.btn!.interactable);
            // No level past 4, whatever the caller passes.
            Assert.False(info.UpHP(390));
            // The 110 coins left could not pay 390 in any case; a price of zero shows that the
            // level limit itself refuses.
            Assert.False(info.UpHP(0));
            pow.OnClick();
            Assert.Equal(1, run.pilot.pDatas[11].powLv);
            Assert.Equal(80, run.pilot.getCoins);
            // 80 coins for the next power level: exactly affordable, and then not.
            pow.OnClick();
            Assert.Equal(0, run.pilot.getCoins);
            // The third power level costs 180 and the purse is empty, so this refusal comes from
            // the coins.
            Assert.False(info.UpPow(180));
            Assert.Equal(2, run.pilot.pDatas[11].powLv);
            Assert.Equal("POWER UPGRADE", run.garage.texUpgrade!.text);

            run.garage.GOToPlay();
            Assert.Equal(11, run.data.selPlaneId);
            var pc = run.gm.pc!;
            Assert.Equal(4f, pc.maxHP);
            // Power level 2 adds 8 to the aircraft's own power, and the hit points equal their
            // level.
            Assert.Equal(pc.power + 8f, pc.currPow, 4);
            Directory.CreateDirectory(dir);
            // Copied after GOToPlay, so that the file also holds the choice of aircraft 11.
            File.Copy(Path.Combine(run.game.dataDir, "ZarvData.dat"), Path.Combine(dir, "ZarvData.dat"));
        }
        // What was saved is what was bought.
        using var again = GarageRun.Start(dataDir: dir);
        Assert.Equal(4, again.pilot.pDatas[11].hpLv);
        Assert.Equal(2, again.pilot.pDatas[11].powLv);
        Assert.Equal(0, again.pilot.getCoins);
        Assert.Equal(11, again.data.selPlaneId);
    }

    [Fact]
    public void OnlyTheUpgradeThatLeavesBothLevelsAtFourReportsTheUpgrader()
    {
        using var run = GarageRun.Start();
        var services = run.game.Get<Game.Services.GameServiceManager>();
        run.pilot.getCoins = 100000;
        // Hit points are already at the top, so the fourth power purchase is the one that
        // completes the pair.
        run.pilot.pDatas[0].hpLv = 4;
        var (_, _, pow) = Panel(run, 0);
        for (int level = 0; level < 4; level++)
        {
            // Counting just before and just after a click ties a report to that purchase; levels 0
            // to 2 must add none.
            int before = services.recentReports.Count(r => r.id == Game.Services.GameServiceIds.achievement_upgrade_mania);
            pow.OnClick();
            int after = services.recentReports.Count(r => r.id == Game.Services.GameServiceIds.achievement_upgrade_mania);
            Assert.Equal(level == 3 ? before + 1 : before, after);
        }
        Assert.Equal(4, run.pilot.pDatas[0].powLv);
        Assert.Equal(100000 - 30 - 80 - 180 - 300, run.pilot.getCoins);
    }

    /// <summary>
    /// The index is the present level and the value is the price of the next one. Level 4 gives 0
    /// because there is nothing more to buy, and levels outside 0 to 4 give -1.
    /// </summary>
    [Theory]
    [InlineData(PlaneInfoDispCtrl.UPTYPE.HP, new[] { 30, 120, 250, 390, 0 })]
    [InlineData(PlaneInfoDispCtrl.UPTYPE.POW, new[] { 30, 80, 180, 300, 0 })]
    public void PricesRiseWithTheLevelAndStopAtFour(PlaneInfoDispCtrl.UPTYPE type, int[] prices)
    {
        for (int level = 0; level < prices.Length; level++)
            Assert.Equal(prices[level], UpgradePrices.Of(type, level));
        Assert.Equal(-1, UpgradePrices.Of(type, 5));
        Assert.Equal(-1, UpgradePrices.Of(type, -1));
    }

    [Fact]
    public void TheCaptionNamesTheUpgradeBought()
    {
        using var run = GarageRun.Start();
        run.pilot.getCoins = 300;
        // Aircraft 0 starts at hit point level 2, so the click costs 250: the level becomes 3 and
        // 300 coins become 50.
        var (_, hp, _) = Panel(run, 0);
        hp.OnClick();
        Assert.Equal("HP UPGRADE", run.garage.texUpgrade!.text);
        // Looks through the whole history, since the caption may have fired another trigger after
        // this one.
        Assert.Contains("Tri_In", run.garage.animUpgrade!.triggerHistory);
        Assert.Equal(3, run.pilot.pDatas[0].hpLv);
        Assert.Equal(50, run.pilot.getCoins);
    }
}
