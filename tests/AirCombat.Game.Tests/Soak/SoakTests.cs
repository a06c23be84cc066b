using System.Diagnostics;
using AirCombat.Game.Autoplay;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using Xunit.Abstractions;

namespace AirCombat.Game.Tests.Soak;

/// <summary>
/// Twenty minutes of game time flown by the pilot, headless and unpaced, run after run with
/// continues: nothing throws, no pool grows without bound, the run counters agree with the save,
/// and the save file loads into a fresh game at the end.
/// </summary>
public sealed class SoakTests
{
    private const int Frames = 20 * 60 * 60;

    // No pool may end with more than this many copies over its start-up amount: a leak grows past it in minutes.
    private const int PoolGrowthCeiling = 60;

    private readonly ITestOutputHelper _out;

    public SoakTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Twenty_minutes_of_autoplay_keep_the_game_whole()
    {
        var wall = Stopwatch.StartNew();
        using var game = TestGame.Start(seed: 7, throwOnError: false);
        var pilot = AutoPilot.Install(game.world);
        game.StepUntilMainMenu();
        var watch = new SoakWatch(game);
        watch.Begin();
        for (int i = 0; i < Frames; i++)
        {
            game.Step();
            watch.AfterFrame(i);
        }
        var w = game.world;
        _out.WriteLine($"{Frames} frames in {wall.Elapsed.TotalSeconds:F0} s of wall time; pilot: {pilot.record}");
        _out.WriteLine($"behaviours {w.BehaviourCount}, routines {w.RoutineCount}, colliders {w.Physics.ColliderCount}, renderers {w.Render.meshes.Count}");

        Assert.True(w.ErrorCount == 0, $"{w.ErrorCount} errors, the first: {FirstError(game)}");
        Assert.True(watch.runsEnded >= 3, $"only {watch.runsEnded} runs ended in twenty minutes ({pilot.record})");
        Assert.True(pilot.record.continuesTaken >= 1, $"no continue was taken ({pilot.record})");
        Assert.True(watch.runKills > 0, "twenty minutes without a kill: the pilot or the guns do not work");
        Assert.Empty(watch.faults);
        Assert.Equal(0, game.Get<ObjectPoolManager>().doubleFrees);

        var grown = new List<string>();
        foreach (var (name, peak) in watch.peakCopies)
        {
            int start = watch.copiesAtStart.GetValueOrDefault(name);
            if (peak - start > PoolGrowthCeiling)
                grown.Add($"{name}: {start} -> {peak}");
        }
        Assert.True(grown.Count == 0, "pools kept growing: " + string.Join(", ", grown));

        // The same data directory in a new game: the save loads as it was left.
        var dm = game.Get<DataManager>();
        var pilotData = dm.CurrentPilot;
        using var again = TestGame.Start(seed: 8, dataDir: game.dataDir, throwOnError: false);
        again.StepUntilMainMenu();
        var loaded = again.Get<DataManager>().CurrentPilot;
        Assert.Equal(0, again.world.ErrorCount);
        Assert.Equal(pilotData.kill, loaded.kill);
        Assert.Equal(pilotData.mineDestroy, loaded.mineDestroy);
        Assert.Equal(pilotData.bestScore, loaded.bestScore);
        Assert.Equal(pilotData.getCoins, loaded.getCoins);
        Assert.Equal(watch.bestRunScore, loaded.bestScore);
        _out.WriteLine($"saved pilot: {loaded.kill} kills, {loaded.mineDestroy} mines, best {loaded.bestScore}, {loaded.getCoins} coins; " +
            $"{wall.Elapsed.TotalSeconds:F0} s in all");
    }

    private static string FirstError(TestGame game)
    {
        foreach (var line in game.world.LogLines)
        {
            if (line.StartsWith("[Error]", StringComparison.Ordinal))
                return line;
        }
        return "(no longer in the log)";
    }
}
