using AirCombat.Engine.Core;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Bench.Window;

/// <summary>
/// The window's heaviest wave, as the frame bench's "heavy wave + boss": once the run flies,
/// every wave cap is raised to its highest, 20 s later a boss is called, and 5 s after that the
/// clock starts measuring; the game quits once the measured frames are done. The aircraft's hit
/// points are topped up, so the stretch stays what it says.
/// </summary>
public sealed class HeavyWaveStage : Behaviour
{
    private const int RampFrames = 20 * 60;
    private const int SettleFrames = 5 * 60;

    private int _flown = -1;

    public FrameClock? clock { get; set; }

    public int measuredFrames { get; set; }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm is not { roomState: GameManager.ROOMSTATE.PLAY } || gm.pc is not { } pc)
            return;
        if (pc.state == Plane.PLANESTATE.LIVE)
            pc.currHP = pc.currMaxHP;
        if (_flown < 0)
        {
            if (pc.state != Plane.PLANESTATE.LIVE || world.FindSingleton<WaveManager>() is not { } wave)
                return;
            wave.currLimitBasicCnt = wave.maxLimitBasicCnt;
            wave.currLimitMiddleCnt = wave.maxLimitMiddleCnt;
            wave.currLimitMissileCnt = wave.maxLimitMissileCnt;
            _flown = 0;
            return;
        }
        _flown++;
        if (_flown == RampFrames)
            world.FindSingleton<WaveManager>()?.CallBoss();
        else if (_flown == RampFrames + SettleFrames)
            clock?.MarkMeasureStart();
        else if (_flown >= RampFrames + SettleFrames + measuredFrames)
            world.Platform.Quit();
    }
}
