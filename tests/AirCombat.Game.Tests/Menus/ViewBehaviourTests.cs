/*
 * Checks small display behaviours one at a time: the floating label's size, the joystick's arrow,
 * the delayed coin payment, the frame-time text and the pop-up banner. Most start a game, set the
 * one value that matters and step just far enough to see the effect. Timed effects are sampled on
 * both sides of the moment they are due.
 */
using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Game.Core;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Menus;

public class ViewBehaviourTests
{
    /// <summary>
    /// The three cases lie on one line, 0.7 plus 0.02 for each degree above the minimum: 15 degrees
    /// give 0.7 + 0.3 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.7f)]
    [InlineData(15f, 1f)]
    [InlineData(45f, 1.6f)]
    public void AFloatingLabelGrowsWithTheFieldOfView(float aboveMin, float scale)
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var pc = game.gm.pc!;
        var pools = game.Get<ObjectPoolManager>();
        // Set before the label is taken from its pool, since its scale is read straight afterwards
        // with no frame between.
        pc.currFov = game.gm.minCamFov + aboveMin;
        var go = pools.Get("Canvas_CharInfo")!;
        var info = go.GetComponent<CanvasInfo>()!;
        var label = info.label!.transform;
        Assert.Equal(info.originScale.X * scale, label.localScale.X, 4);
        // Three seconds later it is back in its pool at its own size.
        game.StepSeconds(CanvasInfo.ShowSeconds + 0.1f);
        Assert.False(go.activeSelf);
        Assert.Equal(info.originScale, label.localScale);
    }

    [Fact]
    public void TheJoysticksArrowTurnsAgainstTheAircraftsYaw()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        game.StartRun();
        var arrow = game.gm.joyStick!.gameObject.GetComponent<HandleRot>()!.pcDirUITr!;
        var pc = game.gm.pc!;
        // The arrow must follow the aircraft even while the game is paused.
        game.gm.isPause = true;
        pc.transform.rotation = MathEx.Euler(0f, 90f, 0f);
        game.Step();
        float z = arrow.transform.localEulerAngles.Z;
        // Angles above 180 are brought to their negative form first, so 270 reads as -90.
        Assert.Equal(-90f, z > 180f ? z - 360f : z, 1);
    }

    [Fact]
    public void TheCoinIconPaysTheMultiplierOnceSixTenthsOfASecondAfterItsHook()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var dm = game.Get<DataManager>();
        var pc = game.gm.pc!;
        pc.coinMulti = 3;
        int before = dm.CurrentPilot.getCoins;
        // A bare object is enough to receive the hook; the coin icon itself is not needed.
        var hooks = new Engine.Core.GameObject("Hooks").AddComponent<AnimEvent>();
        hooks.OnAnimationEvent("GetCoin");
        // Unpaid at 0.55 seconds, paid at 0.65, and two more seconds show that it does not pay
        // again.
        game.StepSeconds(0.55f);
        Assert.Equal(before, dm.CurrentPilot.getCoins);
        game.StepSeconds(0.1f);
        Assert.Equal(before + 3, dm.CurrentPilot.getCoins);
        game.StepSeconds(2f);
        Assert.Equal(before + 3, dm.CurrentPilot.getCoins);
    }

    /// <summary>
    /// One sixtieth of a second is 16.67 ms, shown with one decimal, and its inverse gives the 60
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, "16.7 ms (60 fps)")]
    [InlineData(0.05f, "50.0 ms (20 fps)")]
    public void TheFrameTimeReadsInMillisecondsAndFrames(float dt, string text) =>
        Assert.Equal(text, FPSDisplay.Format(dt));

    [Fact]
    public void ThePopUpBannerShowsItsTextAndPutsItselfBackThroughItsHook()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var ui = game.Get<UIManager>();
        var group = ui.animPopUp!.gameObject.GetComponent<Engine.UI.CanvasGroup>()!;
        ui.PopupFire("Welcome aboard");
        game.StepSeconds(0.6f);
        Assert.Equal("Welcome aboard", ui.textPopUp!.text);
        Assert.Equal(game.Get<LanguageInput>().setFont, ui.textPopUp.font);
        Assert.Equal(1f, group.alpha, 2);
        // By 4.1 seconds in all the banner has faded and its hook has fired the reset trigger.
        game.StepSeconds(3.5f);
        Assert.Equal(0f, group.alpha, 2);
        Assert.Contains("Tri_Reset", ui.animPopUp.triggerHistory);
    }
}
