/*
 * Checks the timers that can end a run, the continue countdown and the time-attack clock, and what
 * the challenges show on screen. The countdown is followed through its coroutine handle,
 * cntDownCorot, which is null when none is running, and the end of a run through a line in the
 * game's log. Clock tests either set currTime and call TimeAttTimeCtrl directly or start challenge
 * 1 and step to the moment the clock appears. The layout tests compare the UI's flags with the
 * objects really shown.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Hud;

/// <summary>The continue countdown, the time-attack clock and the challenge layouts.</summary>
public sealed class ContinueAndClockTests
{
    [Fact]
    public void TheContinueCountdownShowsElevenNumbersAndEndsTheRunASecondAfterZero()
    {
        using var game = HudRun.Start();
        var ui = game.Ui();
        game.Get<DataManager>().score = 30;
        game.gm.pc!.DebugDestroy();
        Assert.True(game.StepUntil(() => ui.cntDownCorot != null, 60 * 5));
        // The first number is already on screen when the countdown is found, so it is recorded
        // before stepping; the loop then adds only changes.
        var shown = new List<string> { ui.textContinueCnt!.text };
        int results = Results(game);
        // Eleven numbers at a second each take about 11 seconds; the 12-second limit stops a
        // countdown that never ends.
        for (int i = 0; i < 60 * 12 && ui.cntDownCorot != null; i++)
        {
            game.Step();
            if (ui.textContinueCnt.text != shown[^1])
                shown.Add(ui.textContinueCnt.text);
        }
        Assert.Equal(new[] { "10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "0" }, shown);
        Assert.Equal(results + 1, Results(game));
        game.StepSeconds(0.5f);
        Assert.False(ui.grpContinue!.activeSelf);
    }

    /// <summary>
    /// The result is counted from log lines, so callers compare with a count taken earlier rather
    /// than expect exactly one.
    /// </summary>
    private static int Results(TestGame g) => g.world.LogLines.Count(l => l.Contains("[Flow] result", StringComparison.Ordinal));

    [Fact]
    public void AnsweringTheOfferStopsTheCountdown()
    {
        using var game = HudRun.Start();
        var ui = game.Ui();
        ui.ContinueCntDown(true);
        game.StepSeconds(2.5f);
        ui.ContinueCntDown(false);
        string left = ui.textContinueCnt!.text;
        // Three seconds would change the number several times if the countdown were still running.
        game.StepSeconds(3f);
        Assert.Equal(left, ui.textContinueCnt.text);
        Assert.Null(ui.cntDownCorot);
    }

    /// <summary>
    /// The sum is held between 0 and 60: 60 + 5 stays 60, and 4 - 10 becomes 0 rather than -6.
    /// </summary>
    [Theory]
    [InlineData(60f, 5f, 60f)]
    [InlineData(4f, -10f, 0f)]
    [InlineData(30f, 15f, 45f)]
    [InlineData(30f, -10f, 20f)]
    public void TheClockTakesSecondsWithinZeroAndSixty(float now, float val, float after)
    {
        using var game = HudRun.Start();
        var ui = game.Ui();
        ui.currTime = now;
        ui.TimeAttTimeCtrl(val);
        Assert.Equal(after, ui.currTime, 4);
        // The sign of the change picks the animation, not its effect: adding 5 to a full clock
        // still plays the heal.
        Assert.Equal(val < 0f ? "Tri_Hit" : "Tri_Heal", ui.animTimeBar!.triggerHistory[^1]);
    }

    [Fact]
    public void TimeAttackShowsItsClockAfterThreeSecondsAndAnEmptyClockEndsTheRun()
    {
        var game = TestGame.Start();
        using var _ = game;
        game.StepUntilMainMenu();
        game.gm.ChllageStart(1);
        var ui = game.Ui();
        Assert.False(ui.isHpMake || ui.isBullMake);
        // The challenge's own name, in the player's language.
        Assert.Equal(Texts.TextAssets.Table(UI.LanguageCtrl.LanType.ENGLISH).Find("Root/challenge", "timeAtt"), ui.challTitle!.text);
        // The two steps bracket the three-second delay: hidden at 2.9 seconds, shown at 3.1, with
        // almost nothing yet gone from the 60.
        game.StepSeconds(2.9f);
        Assert.False(ui.timeAttBar!.activeSelf);
        game.StepSeconds(0.2f);
        Assert.True(ui.timeAttBar.activeSelf);
        Assert.InRange(ui.currTime, 59.8f, 60f);
        // High health rules out damage as the cause, so the death below must come from the empty
        // clock.
        game.gm.pc!.currHP = 1e6f;
        ui.currTime = 4f;
        ui.TimeAttTimeCtrl(-10f);
        game.Step(2);
        Assert.Equal(Plane.PLANESTATE.DEAD, game.gm.pc.state);
        Assert.Equal(0f, ui.timeLineImg!.fillAmount);
    }

    [Fact]
    public void TheTimedRewardBoxKeepsClearOfTheTimeAttackClock()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        game.gm.ChllageStart(1);
        var ui = game.Ui();
        game.StepSeconds(3.5f);
        // Both must be on screen, or the overlap check would pass without proving anything.
        Assert.True(ui.grpTimeRewardBox!.activeInHierarchy && ui.timeAttBar!.activeInHierarchy);
        game.world.UI.Layout();
        var box = ui.grpTimeRewardBox.GetComponent<Engine.UI.UIRect>()!.rect;
        var drawn = new List<Engine.UI.UIRect>();
        ui.timeAttBar.GetComponentsInChildren(drawn);
        // Makes sure the clock's own parts were collected before they are compared with the box.
        Assert.Contains(drawn, r => r.gameObject.name == "Clock");
        // The shared area is zero when either width or height is, so parts that only touch the box
        // pass.
        Assert.All(drawn, r => Assert.Equal(0f, r.rect.Intersect(box).width * r.rect.Intersect(box).height));
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(4, true, true)]
    public void EachChallengeSetsWhichOfHeartsAndAmmunitionShow(int idx, bool hearts, bool ammo)
    {
        using var game = HudRun.Start();
        var ui = game.Ui();
        ui.ChallTitleUI(idx);
        ui.UIDisplayCheck();
        Assert.Equal((hearts, ammo), (ui.isHpMake, ui.isBullMake));
        // The flags alone are not enough: the heart and ammunition groups must be shown or hidden
        // to match them.
        Assert.Equal(hearts, ui.groupHpTr!.gameObject.activeSelf);
        Assert.Equal(ammo, ui.bulletBarGroup!.activeSelf);
        game.StepSeconds(1.6f);
        Assert.True(ui.grpChallTitle!.activeSelf);
    }
}
