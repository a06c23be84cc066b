/*
 * Checks how long a kill combo lasts and what extends, holds or ends it. Each test starts a run
 * without waves, so no other kills interfere, registers kills through ComboCtrl and steps frames
 * at 60 a second.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Tests.Enemies;

namespace AirCombat.Game.Tests.Accounting;

public class ComboWindowTests
{
    [Theory]
    [InlineData(GameManager.PLAYTYPE.BASIC, 10)]
    [InlineData(GameManager.PLAYTYPE.TIMEATT, 7)]
    [InlineData(GameManager.PLAYTYPE.MISSILE, 10)]
    [InlineData(GameManager.PLAYTYPE.ONEKILL, 3)]
    [InlineData(GameManager.PLAYTYPE.SLIME, 10)]
    public void AComboLastsItsPlayTypesWindowAfterTheLastKill(GameManager.PLAYTYPE type, int seconds)
    {
        using var run = WaveRun.Start(waves: false);
        run.gm.playType = type;
        run.dm.ComboCtrl();
        // Half the window passes first, so a combo still timed from the first kill would end too
        // early. With 3 s, that is 90 frames, then alive after 178 more and gone after 181.
        run.Step(60 * seconds / 2);
        // A second kill opens a fresh window.
        run.dm.ComboCtrl();
        Assert.Equal(2, run.dm.combo);
        run.Step(60 * seconds - 2);
        Assert.Equal(2, run.dm.combo);
        run.Step(3);
        Assert.Equal(0, run.dm.combo);
        Assert.False(run.ui.isCombo);
    }

    [Fact]
    public void HitsStretchTheWindowAndPauseHoldsIt()
    {
        using var run = WaveRun.Start(waves: false);
        run.dm.ComboCtrl();
        var enemy = run.Make(Game.Enemies.SpawnIds.Middle);
        for (int i = 0; i < 5; i++)
            enemy.OnDamage(1f, 1f, 0.01f, false, false);
        run.gm.GamePauseCtrl(true);
        // Twenty seconds would outlast the 11 s window if the pause did not hold it. The hits add
        // time but no combo, which stays at 1.
        run.Step(60 * 20);
        run.gm.GamePauseCtrl(false);
        // 10 s and five hits of 0.2 s: alive at 10.9 s of flight, gone after 11 s.
        run.Step(60 * 10 + 54);
        Assert.Equal(1, run.dm.combo);
        run.Step(10);
        Assert.Equal(0, run.dm.combo);
    }

    [Fact]
    public void TheComboEndsWhenTheAircraftGoesDownEvenWithTimeLeft()
    {
        using var run = WaveRun.Start(waves: false);
        run.dm.ComboCtrl();
        run.dm.ComboCtrl();
        run.Step(60);
        run.keepAlive = false;
        run.gm.pc!.DebugDestroy();
        // Only about a second has passed, less than the shortest window of 3 s, so running out of
        // time cannot explain the zero.
        run.Step(2);
        Assert.Equal(0, run.dm.combo);
    }
}
