/*
 * Checks which reward rows the result page offers, in what order, and how a row looks once it is
 * used up. Each test builds a Screen, which plays a short run and switches the offers off, then
 * turns on the few it needs and calls Make to rebuild the page and get the row types. Offers
 * depend on flags, coins and due times, so the tests set the game's clock and move it by hand to
 * cross a cooldown.
 */
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using static AirCombat.Game.Progress.ResultBarCtrl;

namespace AirCombat.Game.Tests.Result;

public class ResultRowTests
{
    // A game on the result page of a quiet run, with nothing on offer unless a test says so.
    private sealed class Screen : IDisposable
    {
        public readonly TestGame game;
        public readonly ResultBarCtrl bars;
        public readonly DataManager dm;

        public Screen()
        {
            game = TestGame.Start();
            game.StepUntilMainMenu();
            game.StartRun();
            game.StepSeconds(2f);
            // Stopping the waves keeps enemies from disturbing the run while a test sets up its
            // offers.
            game.Find<Game.Enemies.WaveManager>()?.StopAllWave(true);
            bars = game.Get<ResultBarCtrl>();
            dm = game.Get<DataManager>();
            var data = dm.gameData;
            var now = game.world.Platform.Clock;
            // A fixed time makes the due times below exact. It must be set before they are worked
            // out from the clock.
            now.SetUtc(new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc));
            data.isGetlvUpReward = false;
            data.isGetDailyReward = false;
            data.getDailyTime = now.LocalNow;
            // Clearing flags is not enough, because building the page sets isFreeCoin again once
            // this time has passed. The due times are therefore moved into the future as well.
            data.freeCoinTime = now.UtcNow.AddHours(1);
            bars.timeGetCoinAD = now.LocalNow.AddMinutes(5);
            bars.isChallMedal = bars.isLevelUp = bars.isGarage = bars.isDaily = bars.isFreeCoin = bars.isGetCoinAD = false;
            // With no coins the garage row stays away; tests that want it give the pilot 200 or
            // more.
            dm.CurrentPilot.getCoins = 0;
        }

        public BarType[] Make()
        {
            game.gm.ShowOnly(GameManager.Page.GameOver);
            bars.ResultMake();
            game.StepSeconds(2f);
            // The types are copied out, so a later Make that rebuilds madeBars cannot change a
            // result already returned.
            var types = new BarType[bars.madeBars.Count];
            for (int i = 0; i < types.Length; i++)
                types[i] = bars.madeBars[i].type;
            return types;
        }

        public string Text(int line) => bars.madeBars[line].textInfo!.text;

        public void Dispose() => game.Dispose();
    }

    [Fact]
    public void NothingOnOfferLeavesOneGreyNoteWithoutAButton()
    {
        using var s = new Screen();
        var types = s.Make();
        Assert.Single(types);
        // The note borrows one of two reward types, so the type alone does not tell it from a real
        // offer. The grey colour and the missing button do.
        Assert.Contains(types[0], new[] { BarType.REWARD_LevUp, BarType.REWARD_AD });
        var row = s.bars.madeBars[0];
        Assert.Equal(colorUsed, row.imgBar!.color);
        Assert.Null(row.btn);
        Assert.False(string.IsNullOrEmpty(s.Text(0)));
        Assert.True(s.game.Get<UIManager>().resultDownBtns!.activeSelf);
    }

    [Fact]
    public void LevelUpThenDailyGiftAndTheFreeCoinsWaitForAnotherScreen()
    {
        using var s = new Screen();
        s.dm.gameData.isGetlvUpReward = true;
        s.dm.gameData.isGetDailyReward = true;
        // An hour past due makes this offer live, yet only two rows are made. Its flag stays set,
        // so the offer is held back and not lost.
        s.dm.gameData.freeCoinTime = s.game.world.Platform.Clock.UtcNow.AddHours(-1);
        Assert.Equal(new[] { BarType.REWARD_LevUp, BarType.REWARD_Daily }, s.Make());
        Assert.True(s.bars.isFreeCoin);
        Assert.Equal(colorReward, s.bars.madeBars[0].imgBar!.color);
        Assert.NotNull(s.bars.madeBars[0].btn);
    }

    [Fact]
    public void AGoldMedalComesFirstAndNoMoreThanThreeRowsShow()
    {
        using var s = new Screen();
        s.game.gm.playType = GameManager.PLAYTYPE.TIMEATT;
        var cm = s.game.Get<ChallengeManager>();
        cm.resultMedal = ChallengeManager.Gold;
        s.dm.gameData.isGetlvUpReward = true;
        s.dm.gameData.isGetDailyReward = true;
        // This makes four live offers for three places: medal, level-up, garage and daily gift.
        // The daily gift is the one left out.
        s.dm.CurrentPilot.getCoins = 500;
        Assert.NotEmpty(s.dm.gameData.remainPlanes);
        Assert.Equal(new[] { BarType.CHALLENGE_Result, BarType.REWARD_LevUp, BarType.SP_Garage }, s.Make());
        var medal = s.bars.madeBars[0].imgMedal!;
        Assert.True(medal.gameObject.activeSelf);
        Assert.Same(cm.MedalSprite(ChallengeManager.Gold), medal.sprite);
        Assert.Equal(colorChallenge, s.bars.madeBars[0].imgBar!.color);
        Assert.Equal(colorSpecial, s.bars.madeBars[2].imgBar!.color);
    }

    /// <summary>
    /// The box costs 200 coins, so 150 leaves 50 to go and 0 leaves 200. With 260 the difference is
    /// -60, which is shown as 0.
    /// </summary>
    [Theory]
    [InlineData(150, true, 50)]
    [InlineData(0, true, 200)]
    // More than enough coins but nothing left to draw: the note never shows a negative number.
    [InlineData(260, false, 0)]
    public void TheVideoRowsNoteSaysHowManyCoinsTheRandomBoxStillNeeds(int coins, bool planesLeft, int needed)
    {
        using var s = new Screen();
        s.dm.CurrentPilot.getCoins = coins;
        if (!planesLeft)
            s.dm.gameData.remainPlanes.Clear();
        // The row is filled in by hand, without ResultMake, so the note can be checked whatever
        // the rules for choosing rows would offer.
        var row = s.bars.resultBars[0];
        row.type = BarType.REWARD_AD;
        s.bars.madeBars.Add(row);
        row.ReMakeBar();
        Assert.Equal("Only " + needed + " more coins for the Random Box!", row.textInfo!.text);
    }

    [Fact]
    public void TakenFreeCoinsGreyTheirRowWithTheFiveHourNoteAndComeBackFiveHoursLater()
    {
        using var s = new Screen();
        var clock = s.game.world.Platform.Clock;
        s.dm.CurrentPilot.getCoins = 200;
        s.dm.gameData.freeCoinTime = clock.UtcNow.AddMinutes(-1);
        Assert.Equal(new[] { BarType.SP_Garage, BarType.REWARD_FreeCoin }, s.Make());
        var free = s.bars.madeBars[1];
        // Calls the button's own handler, so the claim takes the same path as a press.
        free.btn!.GetComponentInChildren<UIButton>()!.onClick!();
        s.game.StepSeconds(3f);
        Assert.Equal(GameManager.ROOMSTATE.REWARD, s.game.gm.roomState);
        // The reward room is left by its button only.
        s.game.world.Input.FeedBack();
        s.game.Step();
        Assert.Equal(GameManager.ROOMSTATE.REWARD, s.game.gm.roomState);
        s.game.gm.CloseRewardRoom();
        s.game.StepSeconds(1f);
        // The free coins pay 50 on top of the 200 given above.
        Assert.Equal(250, s.dm.CurrentPilot.getCoins);
        Assert.Equal(colorUsed, free.imgBar!.color);
        Assert.Null(free.btn);
        Assert.Equal("Free coins again in 5h", free.textInfo!.text);
        // Only the claimed row loses its button; the garage row can still be used.
        Assert.NotNull(s.bars.madeBars[0].btn);
        Assert.Equal(clock.UtcNow.AddHours(5), s.dm.gameData.freeCoinTime, TimeSpan.FromSeconds(1));

        // Stops five seconds before the offer is due, when it must still be off. The ten seconds
        // added next land five seconds past it, so the two checks close in on the five-hour mark.
        clock.Advance(TimeSpan.FromHours(5) - TimeSpan.FromSeconds(5));
        s.Make();
        Assert.False(s.bars.isFreeCoin);
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Contains(BarType.REWARD_FreeCoin, s.Make());
    }

    [Fact]
    public void TheVideoRowReturnsSixMinutesAfterItPaid()
    {
        using var s = new Screen();
        var clock = s.game.world.Platform.Clock;
        s.bars.timeGetCoinAD = clock.LocalNow.AddMinutes(-1);
        Assert.Equal(new[] { BarType.REWARD_AD }, s.Make());
        // Pays the reward directly instead of pressing the row, which is enough to start the
        // six-minute wait.
        s.game.gm.RewardCoinPresent(0);
        s.game.StepSeconds(1f);
        s.game.gm.CloseRewardRoom();
        s.game.StepSeconds(1f);
        clock.Advance(TimeSpan.FromMinutes(6) - TimeSpan.FromSeconds(5));
        // The grey note can also have type REWARD_AD, so only rows with a button are compared;
        // otherwise the note could pass for the offer.
        Assert.DoesNotContain(BarType.REWARD_AD, NotGrey(s));
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Contains(BarType.REWARD_AD, NotGrey(s));
    }

    // The rows made with a button (the grey note has none).
    private static List<BarType> NotGrey(Screen s)
    {
        s.Make();
        var list = new List<BarType>();
        foreach (var b in s.bars.madeBars)
        {
            if (b.btn != null)
                list.Add(b.type);
        }
        return list;
    }
}
