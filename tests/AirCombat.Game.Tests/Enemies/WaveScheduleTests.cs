/*
 * Pins the timetable of the waves: when the opening planes come, what a reached cap does to them,
 * and when the caps themselves rise. The tests step a WaveRun to chosen times and read either a
 * SpawnWatch or the limits on the wave manager. The last one adds a death and a continue to show
 * that a cap's rise can be cut short.
 */
namespace AirCombat.Game.Tests.Enemies;

public class WaveScheduleTests
{
    /// <summary>
    /// Spawns are seen once a frame, so a time may be read up to one frame late.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void TheOpeningSendsTenWarmUpPlanesThenTheTrainingAndBasicWavesStartAtTwelveSeconds()
    {
        using var run = WaveRun.Start();
        var watch = new SpawnWatch(run, "E_Plane_Easy", "E_Plane_WW1_A_0", "E_Plane_WW1_A_1", "EnemyA");
        run.StepTo(31);
        // The first ordinary plane of the basic wave ignores the cap.
        run.wave.basicCnt = 99;
        run.StepTo(33);

        // The gaps grow by half a second: 1, 1.5, 2 and so on up to 5 s between the last two.
        double[] warmUp = { 2, 3, 4.5, 6.5, 9, 12, 15.5, 19.5, 24, 29 };
        var easy = watch.TimesOf("E_Plane_Easy").ToArray();
        Assert.Equal(warmUp.Length, easy.Length);
        for (int i = 0; i < warmUp.Length; i++)
            Assert.InRange(easy[i], warmUp[i] - 1e-6, warmUp[i] + Frame + 1e-6);
        // The training wave starts with the sixth warm-up plane, 2 s before its first plane.
        Assert.InRange(watch.TimesOf("E_Plane_WW1_A_0").First(), 14 - 1e-6, 14 + Frame + 1e-6);
        Assert.Equal(new[] { 32.0 }, watch.TimesOf("E_Plane_WW1_A_1").Select(t => Math.Round(t, 1)));
        Assert.Empty(watch.TimesOf("EnemyA"));
    }

    [Fact]
    public void WithTheCapReachedTheTrainingBurstsSpendTheirTimeAndMakeNothing()
    {
        using var run = WaveRun.Start();
        var watch = new SpawnWatch(run, "E_Plane_WW1_A_0");
        // Refreshed every frame, since the limit may rise during the run and one free place would
        // let a plane through.
        run.EveryFrame(() => run.wave.basicCnt = run.wave.currLimitBasicCnt);
        run.StepTo(31);
        Assert.Empty(watch.spawns);
    }

    [Fact]
    public void CapsRiseStepByStepWithLongerStepsAndStopAtTheDeath()
    {
        using var run = WaveRun.Start(waves: true);
        var w = run.wave;
        (double at, int basic, int middle, int missile)[] checks =
        {
            (45.9, 6, 1, 1), (46.1, 7, 1, 1), (60.9, 7, 1, 1), (61.1, 7, 2, 1), (80.9, 7, 2, 1), (81.1, 7, 2, 2),
            (96.9, 7, 2, 2), (97.1, 8, 2, 2), (128.9, 8, 2, 2), (129.1, 8, 3, 2), (152.9, 8, 3, 2), (153.1, 9, 3, 2),
        };
        // The times must ascend, as one run is stepped through them all. They come in pairs around
        // a rise, such as 45.9 and 46.1 s for the basic cap going from 6 to 7. The time is part of
        // both tuples so that a failure shows which moment was wrong.
        foreach (var (at, basic, middle, missile) in checks)
        {
            run.StepTo(at);
            Assert.Equal((at, basic, middle, missile), (at, w.currLimitBasicCnt, w.currLimitMiddleCnt, w.currLimitMissileCnt));
        }
    }

    [Fact]
    public void ACapThatFindsThePlayerDownStaysWhereItWasAfterTheContinue()
    {
        using var run = WaveRun.Start();
        run.StepTo(46.5);
        Assert.Equal(7, run.wave.currLimitBasicCnt);
        run.keepAlive = false;
        run.dm.score = 40;
        run.gm.pc!.DebugDestroy();
        Assert.False(run.wave.isWaveRun);
        Assert.True(run.game.StepUntil(() => run.ui.grpContinue!.activeSelf, 60 * 5));
        run.gm.ContinueAd();
        Assert.True(run.game.StepUntil(() => run.wave.isWaveRun, 60 * 5));
        run.keepAlive = true;
        run.StepTo(100);
        // Without the death the basic cap would have reached 8 at 97 s.
        Assert.Equal(7, run.wave.currLimitBasicCnt);
        // The middle cap still gets to 2, the value it reaches at about 61 s in an undisturbed
        // run, so the death doesn't freeze the caps as a group.
        Assert.Equal(2, run.wave.currLimitMiddleCnt);
    }
}
