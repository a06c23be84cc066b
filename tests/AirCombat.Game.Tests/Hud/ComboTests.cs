/*
 * Checks the combo timer started by ComboStart and the kill counter shown by KillCntCtrl. The
 * timer tests step the game and read the animator's trigger history, in which each warning leaves
 * its name. When the window lapses or the aircraft is lost, the UI's combo state and the
 * DataManager's count must both be cleared.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Tests.Hud;

/// <summary>The combo's window per play type and its three warnings.</summary>
public sealed class ComboTests
{
    [Theory]
    [InlineData(GameManager.PLAYTYPE.BASIC, 10f)]
    [InlineData(GameManager.PLAYTYPE.TIMEATT, 7f)]
    [InlineData(GameManager.PLAYTYPE.ONEKILL, 3f)]
    [InlineData(GameManager.PLAYTYPE.SLIME, 10f)]
    public void TheWindowWarnsAtFourFifthsHalfAndThreeTenthsLeftThenLapses(GameManager.PLAYTYPE type, float window)
    {
        using var game = HudRun.Start(type);
        var ui = game.Ui();
        var dm = game.Get<DataManager>();
        dm.combo = 1;
        ui.ComboStart(1);
        Assert.Equal(window, ui.comboRemainTime);
        float start = game.world.Time.time;
        var seen = new Dictionary<string, float>();
        var anim = ui.animCombo!;
        // The history may already hold earlier triggers, so reading starts at its present end and
        // moves on each frame.
        int from = anim.triggerHistory.Count;
        // The extra second is only a limit, so a combo that never lapses fails the checks below
        // instead of looping forever.
        while (ui.isCombo && game.world.Time.time - start < window + 1f)
        {
            game.Step();
            for (int i = from; i < anim.triggerHistory.Count; i++)
                seen.TryAdd(anim.triggerHistory[i], game.world.Time.time - start);
            from = anim.triggerHistory.Count;
        }
        // Triggers are seen only after a whole step, so one frame either way is allowed, plus a
        // little for rounding.
        float frame = 1 / 60f + 1e-3f;
        // Times here are elapsed, not left: a 10-second window warns at 2, 5 and 7 seconds.
        Assert.InRange(seen["Tri_Warnning1"], 0.2f * window - frame, 0.2f * window + frame);
        Assert.InRange(seen["Tri_Warnning2"], 0.5f * window - frame, 0.5f * window + frame);
        Assert.InRange(seen["Tri_Warnning3"], 0.7f * window - frame, 0.7f * window + frame);
        Assert.Equal(3, seen.Keys.Count(k => k.StartsWith("Tri_Warnning", StringComparison.Ordinal)));
        Assert.False(ui.isCombo);
        Assert.Equal(0, dm.combo);
        Assert.False(ui.groupCombo!.activeSelf);
    }

    [Fact]
    public void ANewStepRestartsTheWindowAndTheWarnings()
    {
        using var game = HudRun.Start(GameManager.PLAYTYPE.ONEKILL);
        var ui = game.Ui();
        var anim = ui.animCombo!;
        ui.ComboStart(1);
        // In a 3-second window the warnings fall at 0.6, 1.5 and 2.1 seconds, so two of them have
        // passed after 2 seconds.
        game.StepSeconds(2f);
        Assert.True(ui.isWarn2);
        ui.ComboStart(2);
        Assert.False(ui.isWarn1 || ui.isWarn2 || ui.isWarn3);
        int from = anim.triggerHistory.Count;
        game.StepSeconds(2f);
        // Four seconds have passed since the first step, more than one window, so the combo lives
        // only because the second step restarted it.
        Assert.True(ui.isCombo);
        Assert.Equal(2, anim.triggerHistory.Skip(from).Count(t => t.StartsWith("Tri_Warnning", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheComboEndsWhenTheAircraftIsLostWithTimeLeft()
    {
        using var game = HudRun.Start();
        var ui = game.Ui();
        var dm = game.Get<DataManager>();
        dm.combo = 3;
        ui.ComboStart(3);
        // One second is less than even the shortest window, 3 seconds, so the combo cannot have
        // lapsed by itself.
        game.StepSeconds(1f);
        game.gm.pc!.DebugDestroy();
        game.Step(2);
        Assert.False(ui.isCombo);
        Assert.Equal(0, dm.combo);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(7, true)]
    public void TheKillCounterShowsFromTheSecondKill(int kills, bool shows)
    {
        using var game = HudRun.Start();
        var ui = game.Ui();
        ui.KillCntCtrl(kills);
        Assert.Equal(shows, ui.groupKillCnt!.activeSelf);
        if (shows)
        {
            Assert.Equal(kills.ToString(System.Globalization.CultureInfo.InvariantCulture), ui.killCnt!.text);
            // The counter hides itself again within 1.25 seconds, with no further call.
            game.StepSeconds(1.25f);
            Assert.False(ui.groupKillCnt.activeSelf);
        }
    }
}
