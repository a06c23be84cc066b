/*
 * Checks the random box, where a coin draw costs 200 and may repeat an owned aircraft, while a gem
 * draw costs 100 and gives one from the remaining list. The ordering and tier rules are static and
 * are tested without a game. The other tests either call RandomMachine, which returns the granted
 * id or -1, or open the box page with RandomBoxBtn, step thirty frames and press its buttons. A
 * grant shows in getPlanes, remainPlanes and selPlaneId, and the garage's isNew tells a new
 * aircraft from a repeated one.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Garage;
using DataInfo;

namespace AirCombat.Game.Tests.Garage;

public class RandomBoxTests
{
    /// <summary>
    /// The rows insert in the middle, at the end and at the start. Other code searches this list by
    /// halves, so a grant out of order would hide owned aircraft.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, 12 }, 7, new[] { 0, 3, 7, 12 })]
    [InlineData(new[] { 0, 3, 12 }, 20, new[] { 0, 3, 12, 20 })]
    [InlineData(new[] { 3, 12 }, 0, new[] { 0, 3, 12 })]
    public void AGrantKeepsTheOwnedListAscending(int[] owned, int id, int[] expected)
    {
        var list = new List<int>(owned);
        RandomBoxManager.InsertAscending(list, id);
        Assert.Equal(expected, list);
    }

    /// <summary>
    /// The steps lie at 4, 10, 15 and 20 owned aircraft, with a row just below most of them. The
    /// row with three owned and tier 2 shows that the check never lowers a tier already reached.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(3, 2, 2)]
    [InlineData(4, 0, 1)]
    [InlineData(9, 0, 1)]
    [InlineData(10, 0, 2)]
    [InlineData(14, 0, 2)]
    [InlineData(15, 0, 3)]
    [InlineData(19, 0, 3)]
    [InlineData(20, 0, 4)]
    [InlineData(57, 0, 4)]
    public void TheTierRisesAfterTheFourthTenthFifteenthAndTwentiethAircraft(int owned, int before, int tier)
    {
        var pilot = new CharacterData { planeCutOff = before };
        RandomBoxManager.CutOffCheck(pilot, owned);
        Assert.Equal(tier, pilot.planeCutOff);
    }

    [Fact]
    public void GrantingSevenToZeroThreeTwelveSwitchesTheAircraftFlown()
    {
        using var run = GarageRun.Start();
        run.Own(0, 3, 12);
        // Own has just filled the remaining list with the other ordinary aircraft; cutting it down
        // to 7 leaves the draw a single possible result.
        run.data.remainPlanes.Clear();
        run.data.remainPlanes.Add(7);
        Assert.Equal(7, run.box.RandomMachine(false, RandomBoxManager.TypeDraw, true));
        Assert.Equal(new[] { 0, 3, 7, 12 }, run.data.getPlanes);
        Assert.Empty(run.data.remainPlanes);
        Assert.Equal(7, run.data.selPlaneId);
        // The player's object carries the name of its aircraft, so this shows that the plane being
        // flown was changed and not only the saved selection.
        Assert.Equal(run.dm.planes[7].name, run.gm.pc!.gameObject.name);
        Assert.True(run.garage.isNew);
        Assert.True(run.garage.garPlanePoints[7].isGet);
    }

    [Fact]
    public void ACoinDrawOfAnOwnedAircraftSpendsTwoHundredAndTheGaragePaysTenGemsASecondLater()
    {
        using var run = GarageRun.Start();
        // Every aircraft of tier 0 is owned: the coin draw can only repeat one.
        run.Own(0, 1, 2, 3, 4, 5, 6, 7, 8, 45, 46);
        int owned = run.data.getPlanes.Count;
        run.pilot.getCoins = 250;
        run.pilot.getGems = 0;
        run.gm.RandomBoxBtn();
        // Thirty frames let the page come in before its button is pressed.
        run.game.Step(30);
        run.box.OnClickBuy();
        // The price is taken at once, 250 - 200 = 50, while the gems for a repeat are paid only
        // after the garage has opened.
        Assert.Equal(50, run.pilot.getCoins);
        Assert.Equal(owned, run.data.getPlanes.Count);
        Assert.False(run.garage.isNew);
        Assert.Equal(run.garage.getPlaneIdx, run.data.selPlaneId);
        // The machine runs, flashes and opens the garage on the drawn aircraft.
        Assert.True(run.game.StepUntil(() => run.gm.roomState == GameManager.ROOMSTATE.GARAGE, 60 * 5));
        Assert.True(run.garage.imgOverlap!.activeSelf);
        Assert.False(run.garage.imgNew!.activeSelf);
        Assert.Equal(run.garage.getPlaneIdx, run.garage.targetIndex);
        // Brackets the payment: nothing after 0.9 seconds, ten gems after 1.1. Three more seconds
        // show that it is not paid again.
        run.game.StepSeconds(0.9f);
        Assert.Equal(0, run.pilot.getGems);
        run.game.StepSeconds(0.2f);
        Assert.Equal(10, run.pilot.getGems);
        run.game.StepSeconds(3f);
        Assert.Equal(10, run.pilot.getGems);
    }

    [Fact]
    public void TheSaveAfterAGemDrawHoldsTheSpendAndTheAircraftTogether()
    {
        string dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        string before = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        int drawn;
        using (var run = GarageRun.Start())
        {
            // Sets the purse to 150 before the draw; 150 - 100 leaves the 50 checked below.
            run.dm.GemCtrl(150);
            run.gm.RandomBoxBtn();
            run.game.Step(30);
            run.box.OnClickNoOverLap();
            drawn = run.data.selPlaneId;
            Assert.Equal(50, run.pilot.getGems);
            // The file as the button left it, and the one before its last write (the backup):
            // had the spend and the grant been two writes, the backup would hold one without the other.
            Directory.CreateDirectory(dir);
            Directory.CreateDirectory(before);
            File.Copy(Path.Combine(run.game.dataDir, "ZarvData.dat"), Path.Combine(dir, "ZarvData.dat"));
            // The backup gets the name of the main save, so that a game started in that folder
            // loads it.
            File.Copy(Path.Combine(run.game.dataDir, "ZarvData.dat.bak"), Path.Combine(before, "ZarvData.dat"));
        }
        using (var again = GarageRun.Start(dataDir: dir))
        {
            Assert.Equal(50, again.pilot.getGems);
            Assert.Contains(drawn, again.data.getPlanes);
            Assert.DoesNotContain(drawn, again.data.remainPlanes);
            Assert.Equal(drawn, again.data.selPlaneId);
        }
        // One write back, the purse is still full and the aircraft is not yet owned, so both
        // changes came in the same write.
        using var earlier = GarageRun.Start(dataDir: before);
        Assert.Equal(150, earlier.pilot.getGems);
        Assert.DoesNotContain(drawn, earlier.data.getPlanes);
    }

    /// <summary>
    /// Each balance is one short of its price, 200 coins or 100 gems, and the other currency is
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(199, true)]
    [InlineData(99, false)]
    public void WithoutEnoughMoneyNothingIsSpentAndTheShortageShows(int balance, bool withCoins)
    {
        using var run = GarageRun.Start();
        run.pilot.getCoins = withCoins ? balance : 0;
        run.pilot.getGems = withCoins ? 0 : balance;
        int owned = run.data.getPlanes.Count;
        run.gm.RandomBoxBtn();
        run.game.Step(30);
        if (withCoins)
            run.box.OnClickBuy();
        else
            run.box.OnClickNoOverLap();
        Assert.Equal(withCoins ? balance : 0, run.pilot.getCoins);
        Assert.Equal(withCoins ? 0 : balance, run.pilot.getGems);
        Assert.Equal(owned, run.data.getPlanes.Count);
        Assert.Equal(withCoins ? "coinLack" : "gemLack", run.game.Get<UI.LanguageInput>().rndBoxMessage);
        Assert.Equal(withCoins ? "Not enough coins!" : "Not enough gems!", run.game.Get<UI.LanguageInput>().texLack!.text);
        // The message leaves by itself and the buttons come back.
        run.game.StepSeconds(2.5f);
        Assert.Equal("In", run.box.animBtnBar!.currentStateName);
    }

    [Fact]
    public void WithNothingLeftTheGemDrawIsSoldOutAndSpendsNothing()
    {
        using var run = GarageRun.Start();
        var everyOrdinary = new List<int>();
        for (int id = 0; id < run.dm.planes.Count; id++)
        {
            // Takes the ordinary aircraft and the bonus ones, which are owned from the start. Own
            // keeps the other group aircraft out of the remaining list, so that list ends up
            // empty.
            if (!run.box.IsGroupPlane(id) || run.box.bonusPlanes.Contains(id))
                everyOrdinary.Add(id);
        }
        run.Own(everyOrdinary.ToArray());
        Assert.Empty(run.data.remainPlanes);
        run.pilot.getGems = 500;
        run.gm.RandomBoxBtn();
        run.game.Step(30);
        // The page shows that it is sold out on opening, before a button is pressed. The press
        // that follows must still be refused, although 500 gems would pay for it.
        Assert.Equal("SoldOut", run.box.animBtnBar!.currentStateName);
        run.box.OnClickNoOverLap();
        Assert.Equal(500, run.pilot.getGems);
        Assert.Equal("noMorePlane", run.game.Get<UI.LanguageInput>().rndBoxMessage);
    }

    [Fact]
    public void GroupGrantsHandOutTheirListsInOrderAndNeverTwice()
    {
        using var run = GarageRun.Start();
        var box = run.box;
        foreach (int expected in box.goodsPlanes)
        {
            Assert.Equal(expected, box.RandomMachine(false, RandomBoxManager.TypeDaily, true));
            Assert.Equal(expected, run.data.selPlaneId);
            Assert.Equal(run.dm.planes[expected].name, run.gm.pc!.gameObject.name);
        }
        // dailyPlane counts the gifts handed out and so marks the next entry; when it equals the
        // length of the list there is none left.
        Assert.Equal(box.goodsPlanes.Count, run.pilot.dailyPlane);
        // Past the end of the list the daily gift has nothing to give.
        Assert.Equal(-1, box.RandomMachine(false, RandomBoxManager.TypeDaily, true));
        // A boss grant takes the entry at bossIdx, so the index has to be set first. It stays the
        // same for the second grant, which therefore meets an aircraft already owned.
        box.bossIdx = 1;
        int boss = box.bossPlanes[1];
        Assert.Equal(boss, box.RandomMachine(false, RandomBoxManager.TypeBoss, true));
        int count = run.data.getPlanes.Count;
        // Granting an owned aircraft again adds nothing.
        Assert.Equal(boss, box.RandomMachine(false, RandomBoxManager.TypeBoss, true));
        Assert.Equal(count, run.data.getPlanes.Count);
        Assert.False(run.garage.isNew);
        Assert.Equal(1, box.RandomMachine(false, 2, true));
        Assert.Contains(1, run.data.getPlanes);
    }
}
