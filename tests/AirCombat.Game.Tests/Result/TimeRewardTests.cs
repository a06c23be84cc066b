/*
 * Checks what a run pays for time played, how that payout reaches the pilot, and how a continued
 * aircraft gets its upgrades back. The timer tests start from TimedRun, which returns once
 * isTimeReward is on, so the seconds they step are counted from the timers' start. The payout and
 * continue tests destroy the aircraft and wait for the matching panel before they check anything.
 */
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.Tests.Hud;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Result;

public class TimeRewardTests
{
    // A quiet run (no waves) whose play-time timers have just started.
    private static TestGame TimedRun()
    {
        var game = HudRun.Start();
        Assert.True(game.StepUntil(() => game.gm.isTimeReward, 120), "the timers never started");
        return game;
    }

    [Fact]
    public void ACoinEveryFifteenSecondsWithItsHalfSecondPauseAndAGemAMinute()
    {
        using var game = TimedRun();
        var gm = game.gm;
        // Each coin takes 15 seconds plus a half-second pause, so coins fall at 15, 30.5, 46 and
        // 61.5 seconds. At 59.9 there are three coins and no gem yet; at 62 the fourth coin and
        // the 60-second gem are both in.
        game.StepSeconds(59.9f);
        Assert.Equal((3, 0), (gm.getRewardCoin, gm.getRewardGem));
        Assert.Equal("3", gm.textRewardGetCoin!.text);
        game.StepSeconds(2.1f);
        Assert.Equal((4, 1), (gm.getRewardCoin, gm.getRewardGem));
        Assert.Equal("1", gm.textRewardGetGem!.text);
    }

    [Fact]
    public void PausedOrDownTheTimersHoldStill()
    {
        using var game = TimedRun();
        var gm = game.gm;
        game.StepSeconds(4f);
        gm.GamePauseCtrl(true);
        // Two steps let the pause take hold before the reference values are read.
        game.Step(2);
        string coinText = gm.textTimmerCoin!.text, gemText = gm.textTimmerGem!.text;
        float coin = gm.currTimeCoin, gem = gm.currTimeGem;
        game.StepSeconds(3f);
        Assert.Equal((coinText, gemText), (gm.textTimmerCoin.text, gm.textTimmerGem!.text));
        Assert.Equal((coin, gem), (gm.currTimeCoin, gm.currTimeGem));
        gm.GamePauseCtrl(false);
        game.StepSeconds(1f);
        // One second of play should add about one second; the 0.9 leaves room for frame rounding.
        Assert.True(gm.currTimeCoin > coin + 0.9f);
        Assert.NotEqual(coinText, gm.textTimmerCoin.text);
    }

    [Fact]
    public void ThePayoutCreditsEverythingAtOnceThenCountsItInBeforeTheResult()
    {
        using var game = TimedRun();
        var gm = game.gm;
        var pilot = game.Get<DataManager>().CurrentPilot;
        int coins = pilot.getCoins, gems = pilot.getGems;
        gm.pc!.DebugDestroy();
        // Set by hand so the payout does not depend on how long the run lasted. This must come
        // before the payout panel opens.
        gm.getRewardCoin = 3;
        gm.getRewardGem = 1;
        Assert.True(game.StepUntil(() => gm.grpGoods!.activeSelf, 60 * 5), "no payout");
        double start = game.world.Time.timeAsDouble;
        game.StepSeconds(1.05f);
        // Whole at once, and the run's count cleared with it; the panel counts down for show.
        Assert.Equal((coins + 3, gems + 1), (pilot.getCoins, pilot.getGems));
        Assert.Equal((0, 0), (gm.getRewardCoin, gm.getRewardGem));
        Assert.True(game.StepUntil(() => game.world.LogLines.Any(l => l.Contains("[Flow] result", StringComparison.Ordinal)), 60 * 5));
        // Measured from the panel's appearance, the counting show must hold the result back for a
        // little over two seconds.
        Assert.InRange(game.world.Time.timeAsDouble - start, 2.0, 2.3);
        Assert.False(gm.grpGoods!.activeSelf);
        Assert.Equal("0", gm.textGetCoin!.text);
    }

    [Fact]
    public void AContinuedAircraftGetsTheRunsHitPointUpgradesBackAtFullHealth()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        game.StartRun();
        game.StepSeconds(2f);
        var gm = game.gm;
        float baseMax = gm.pc!.currMaxHP;
        var buffs = game.Get<BuffPlayManager>().buffDict;
        // Writes two hit point upgrades straight into the run's buffs. Each is worth one point,
        // hence baseMax + 2 below.
        buffs["hp"] = 2;
        game.Get<DataManager>().score = 30;
        gm.pc.DebugDestroy();
        var ui = game.Get<UIManager>();
        Assert.True(game.StepUntil(() => ui.grpContinue!.activeSelf, 60 * 5));
        gm.ContinueAd();
        // Waits for both the counted continue and a living aircraft, since hit points read earlier
        // could belong to the destroyed state.
        Assert.True(game.StepUntil(() => gm.continueCnt == 1 && gm.pc!.state == Aircraft.Plane.PLANESTATE.LIVE, 120));
        game.StepSeconds(0.5f);
        Assert.Equal(baseMax + 2f, gm.pc!.currMaxHP);
        Assert.Equal(gm.pc.currMaxHP, gm.pc.currHP);
    }
}
