/*
 * Pins down the daily gift: which gift a day number gives, when a new one falls due, and how
 * taking it changes the player's save. The first tests call DailyGiftCtrl's static rules with
 * plain values. The later ones drive a running game through TaskRun: SetLocal places the clock,
 * the gift room is opened and stepped until it is ready, and DailyGiftResult pays out. Two saved
 * values link those steps: playDay selects the gift, and isGetDailyReward says whether one may be
 * taken.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.Tests.Tasks;
using Xunit;
using GIFT = AirCombat.Game.Progress.DailyGiftCtrl.GIFTTYPE;

namespace AirCombat.Game.Tests.Rewards;

public sealed class DailyGiftTests
{
    /// <summary>
    /// For an aircraft the value is the day number itself (6, 15, 30), not an amount; for coins and
    /// gems it is the amount paid.
    /// </summary>
    [Theory]
    [InlineData(1, GIFT.COIN, 120)]
    [InlineData(2, GIFT.COIN, 65)]
    [InlineData(3, GIFT.COIN, 80)]
    [InlineData(4, GIFT.GEM, 30)]
    [InlineData(6, GIFT.PLANE, 6)]
    [InlineData(7, GIFT.GEM, 40)]
    [InlineData(8, GIFT.COIN, 60)]
    [InlineData(10, GIFT.GEM, 35)]
    [InlineData(13, GIFT.GEM, 30)]
    [InlineData(15, GIFT.PLANE, 15)]
    [InlineData(29, GIFT.COIN, 65)]
    [InlineData(30, GIFT.PLANE, 30)]
    [InlineData(31, GIFT.GEM, 30)]
    [InlineData(33, GIFT.COIN, 65)]
    public void TheGiftOfADay(int day, GIFT type, int val) => Assert.Equal((type, val), DailyGiftCtrl.GiftOf(day));

    /// <summary>
    /// The date decides, not the hours elapsed: one minute across midnight is enough, while almost
    /// 24 hours inside one day is not. The year 1 row is DateTime's default value, as in a save
    /// that was never stamped.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04 00:01", "2026-03-04 23:59", false)]
    [InlineData("2026-03-04 23:59", "2026-03-05 00:00", true)]
    [InlineData("0001-01-01 00:00", "2026-03-04 12:00", true)]
    public void AGiftIsDueOnALaterCalendarDay(string last, string now, bool due) =>
        Assert.Equal(due, DailyGiftCtrl.IsNewDay(DateTime.Parse(last), DateTime.Parse(now)));

    [Fact]
    public void AClockSetBackNeitherPaysTwiceTodayNorLocksTheGiftPastTomorrow()
    {
        var data = new DataInfo.GameData { getDailyTime = new DateTime(2027, 6, 1, 12, 0, 0) };
        var now = new DateTime(2026, 3, 4, 9, 0, 0);
        // The calls share data and depend on their order. The stored stamp lies in 2027, so the
        // last one can be true on 5 March 2026 only if an earlier call altered the data. Adding 14
        // hours gives 23:00 the same day, adding 15 gives midnight.
        Assert.False(DailyGiftCtrl.IsGiftDue(data, now));
        Assert.False(DailyGiftCtrl.IsGiftDue(data, now.AddHours(14)));
        Assert.True(DailyGiftCtrl.IsGiftDue(data, now.AddHours(15)));
    }

    /// <summary>
    /// The platform clock takes UTC, so the local time is converted with the machine's own zone;
    /// the calendar day then comes out the same wherever the tests run.
    /// </summary>
    private static void SetLocal(TaskRun run, DateTime local) =>
        run.game.world.Platform.Clock.SetUtc(DateTime.SpecifyKind(local, DateTimeKind.Local).ToUniversalTime());

    // Opens the daily gift from the result's row and takes it.
    private static void Take(TaskRun run)
    {
        var gm = run.game.gm;
        gm.DailyGiftRoom(0);
        Assert.True(run.game.StepUntil(() => gm.roomState == GameManager.ROOMSTATE.DAILYGIFT, 120));
        gm.DailyGiftResult();
    }

    [Fact]
    public void ANewPlayersFirstGiftIs120CoinsCreditedAtOnceAndTheFollowingDaysShow()
    {
        using var run = TaskRun.AtMenu();
        SetLocal(run, new DateTime(2026, 3, 4, 23, 30, 0));
        int coins = run.pilot.getCoins;
        var gm = run.game.gm;
        gm.DailyGiftRoom(0);
        run.game.StepUntil(() => gm.roomState == GameManager.ROOMSTATE.DAILYGIFT, 120);
        var bars = run.game.Get<DailyGiftCtrl>().bars;
        Assert.Equal((1, "120"), (bars[0].dayVal, bars[0].textGiftVal!.text));
        Assert.Equal(new[] { 2, 3, 4 }, bars.Skip(1).Take(3).Select(b => b.dayVal));
        Assert.False(bars[5].icon!.gameObject.activeSelf);
        Assert.True(bars[5].icon2!.gameObject.activeSelf);

        gm.DailyGiftResult();
        run.game.Step();
        Assert.Equal(coins + 120, run.pilot.getCoins);
        Assert.False(run.dm.gameData.isGetDailyReward);
        Assert.Equal(2, run.dm.gameData.playDay);
        // At 23:30 only half an hour is left before midnight, yet the value is 1 and not 0.
        Assert.Equal(1, run.game.Get<ResultBarCtrl>().nextDailyTime);

        // A second call without a new day must leave the balance alone, because the first one
        // cleared isGetDailyReward.
        gm.DailyGiftResult();
        run.game.Step();
        Assert.Equal(coins + 120, run.pilot.getCoins);
    }

    [Fact]
    public void TheSixthGiftTakenIsAnAircraftWhateverDaysPassed()
    {
        using var run = TaskRun.AtMenu();
        var day = new DateTime(2026, 3, 4, 10, 0, 0);
        // Steps of 1 and 9 days put the gifts on 4, 5, 14, 15 and 24 March. playDay still climbs
        // by one per gift, from 1 to 6, so gaps cost nothing.
        for (int i = 0; i < 5; i++)
        {
            SetLocal(run, day);
            // Taking a gift clears the flag, so it is worked out again by hand for each new date.
            run.dm.gameData.isGetDailyReward = DailyGiftCtrl.IsGiftDue(run.dm.gameData, day);
            Take(run);
            run.game.gm.CloseRewardRoom();
            day = day.AddDays(i % 2 == 0 ? 1 : 9);
        }
        Assert.Equal(6, run.dm.gameData.playDay);
        run.game.Get<DailyGiftCtrl>().MakeDailyGiftBars();
        Assert.Equal(GIFT.PLANE, run.game.gm.dailyGiftType);
    }
}
