using System.Diagnostics;
using System.Numerics;
using AirCombat.Bench.Frames;
using AirCombat.Game.Core;
using AirCombat.Game.Garage;
using AirCombat.Game.Progress;

namespace AirCombat.Bench;

/// <summary>
/// The garage: game time and logic time from the garage button to the page showing, and the
/// bytes each frame allocates while a finger drags the strip back and forth, then lets go.
/// </summary>
public static class GarageBench
{
    public static void Run(TextWriter output)
    {
        using var game = BenchGame.Start(seed: 1, withPilot: false);
        var w = game.world;
        if (!game.StepUntil(game.AtMainMenu, 60 * 120) || !game.StepUntil(() => w.FindSingleton<RandomBoxManager>() is { groupsReady: true }, 60 * 10))
        {
            output.WriteLine("garage: skipped (no main menu)");
            return;
        }
        var gm = w.FindSingleton<GameManager>()!;
        var dm = w.FindSingleton<DataManager>()!;
        var box = w.FindSingleton<RandomBoxManager>()!;
        var garage = w.FindSingleton<GarageManager>()!;
        dm.GemCtrl(2000);
        for (int i = 0; i < 12; i++)
            box.RandomMachine(false, 0, true);
        game.Step(30);

        // Opening: the page comes after the menu's 0.3 s; the logic of those frames is timed.
        long t0 = Stopwatch.GetTimestamp();
        gm.GarageBtn(false);
        double callMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        int frames = 0;
        double logicMs = callMs;
        while (gm.canvasGarage?.activeSelf != true && frames < 600)
        {
            logicMs += game.TimedStep().millis;
            frames++;
        }
        output.WriteLine($"garage open: page shows after {frames} frames ({frames / 60.0:F2} s of game time); " +
            $"logic time {logicMs:F2} ms in all (the button itself {callMs:F2} ms)");
        game.Step(60);

        // Dragging: a finger on the strip, moving 9 px a frame one way then the other.
        var at = new Vector2(w.Screen.width * 0.5f, w.Screen.height * 0.62f);
        // The same path five times: the first passes meet each aircraft for the first time and
        // fill the animators' bounded trigger histories (one-off); the last is the steady state.
        for (int pass = 1; pass <= 5; pass++)
            Drag(game, at, 600, pass, output);
        output.WriteLine($"garage drag: strip settled on aircraft {garage.targetIndex} at x {garage.garagePlanesTr!.localPosition.X:F2}");
    }

    private static void Drag(BenchGame game, Vector2 at, int frames, int pass, TextWriter output)
    {
        var input = game.world.Input;
        var bytes = new List<long>(frames);
        var times = new List<double>(frames);
        var p = at;
        input.FeedPointer(true, p);
        game.TimedStep();
        for (int i = 0; i < frames; i++)
        {
            p.X += (i / 60 % 2 == 0 ? 9f : -9f);
            input.FeedPointer(true, p);
            var (ms, b) = game.TimedStep();
            bytes.Add(b);
            times.Add(ms);
        }
        input.FeedPointer(false, p);
        long settleBytes = 0;
        for (int i = 0; i < 120; i++)
            settleBytes += game.TimedStep().bytes;
        bytes.Sort();
        times.Sort();
        output.WriteLine($"garage drag pass {pass}: {frames} frames, bytes a frame median {bytes[frames / 2]} max {bytes[^1]} total {bytes.Sum()}; " +
            $"logic ms a frame median {times[frames / 2]:F3} p99 {times[frames * 99 / 100]:F3}; after release 120 frames {settleBytes} bytes");
    }
}
