/*
 * Checks how hit points become a row of hearts, first through the pure HeartValue function and
 * then through the hearts that UIManager builds. The display tests set the aircraft's hit points,
 * call HPUIMake to build the row, and only then use HPUIReset after a hit or HPUIPlus after an
 * upgrade. Images, fill amounts and animator triggers are read back from the hearts.
 */
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Hud;

/// <summary>The row of hearts: whole, half and empty hearts, and the warning on the last one.</summary>
public sealed class HeartRowTests
{
    /// <summary>
    /// Hearts are indexed from 0, and each shows what is left of the hit points after the ones
    /// before it, held between 0 and 1. For 2.5, heart 2 gets 2.5 - 2 = 0.5 and heart 3 gets 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, new[] { 1f, 1f, 0.5f, 0f })]
    [InlineData(3.5f, new[] { 1f, 1f, 1f, 0.5f })]
    [InlineData(0.5f, new[] { 0.5f, 0f, 0f, 0f })]
    [InlineData(0f, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(1f, new[] { 1f, 0f, 0f, 0f })]
    public void EachHeartShowsItsPartOfTheHitPoints(float hp, float[] hearts)
    {
        for (int i = 0; i < hearts.Length; i++)
            Assert.Equal(hearts[i], UIManager.HeartValue(hp, i));
    }

    /// <summary>
    /// A half point of maximum still needs a heart, so 3.5 gives 4. The warning includes exactly 1
    /// hit point, while 1.5 is still clear of it.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 2.5f, 4, false)]
    [InlineData(3f, 1f, 3, true)]
    [InlineData(3f, 0.5f, 3, true)]
    [InlineData(3f, 1.5f, 3, false)]
    public void TheRowHasAHeartPerWholeHitPointAndTheFirstWarnsAtOneOrLess(float maxHp, float hp, int count, bool warns)
    {
        using var game = HudRun.Start();
        var ui = game.Ui();
        var pc = game.gm.pc!;
        pc.maxHP = maxHp;
        pc.currHP = hp;
        ui.HPUIMake();
        game.Step();
        Assert.Equal(count, ui.hps.Count);
        Assert.Equal(warns, ui.hps[0].isWarning);
        for (int i = 0; i < count; i++)
        {
            var h = ui.hps[i];
            Assert.Equal(UIManager.HeartValue(hp, i), h.hpVal);
            // A half heart shows both images, with the upper one filled to 0.5. Full and empty
            // hearts show one image each, and the upper fill stays at 1 even when that image is
            // hidden.
            Assert.Equal(h.hpVal != 0f, h.upImg!.gameObject.activeSelf);
            Assert.Equal(h.hpVal != 1f, h.downImg!.gameObject.activeSelf);
            Assert.Equal(h.hpVal == 0.5f ? 0.5f : 1f, h.upImg.fillAmount);
        }
    }

    [Fact]
    public void AHitPopsTheHeartItTookAndAnUpgradeAddsOne()
    {
        using var game = HudRun.Start();
        var ui = game.Ui();
        var pc = game.gm.pc!;
        pc.maxHP = 3f;
        pc.currHP = 3f;
        ui.HPUIMake();
        game.Step();
        var last = ui.hps[2];
        // Building the row may already have fired triggers, so the hit's own trigger is the one at
        // this index.
        int before = last.anim!.triggerHistory.Count;
        pc.currHP = 2.5f;
        ui.HPUIReset();
        Assert.Equal("Tri_Dmg", last.anim.triggerHistory[before]);
        // The upgrade raises currMaxHP, and HPUIPlus must then append a fourth heart without
        // rebuilding the row by hand.
        pc.currMaxHP = 4f;
        ui.HPUIPlus();
        Assert.Equal(4, ui.hps.Count);
        Assert.Contains("Tri_HPUp", ui.hps[3].anim!.triggerHistory);
    }
}
