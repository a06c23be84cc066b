/*
 * Times the log book at three points: building its list, opening its page and scrolling it. Run
 * waits for the main menu and the game's first list, tops the pilot's history up to Entries,
 * rebuilds the list, then opens the page and steps until it has rows. Only then does it work out
 * the centre of the view, where Scroll feeds the wheel and the pointer. Scroll runs three times on
 * the same open page and prints a line for each pass.
 */
using System.Diagnostics;
using System.Numerics;
using AirCombat.Bench.Frames;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using DataInfo;

namespace AirCombat.Bench;

/// <summary>
/// The log book with a thousand entries: logic time from the button to the page showing with
/// its rows (goal under 50 ms), then logic time and bytes a frame while the wheel and a finger
/// scroll the list end to end.
/// </summary>
public static class LogBookBench
{
    private const int Entries = 1000;

    public static void Run(TextWriter output)
    {
        using var game = BenchGame.Start(seed: 1, withPilot: false);
        var w = game.world;
        // Allows two minutes of game time for the menu, then ten seconds for the list. The second
        // wait is not entered when the first one fails.
        if (!game.StepUntil(game.AtMainMenu, 60 * 120) || !game.StepUntil(() => w.FindSingleton<LogBookManager>() is { isListMade: true }, 60 * 10))
        {
            output.WriteLine("logbook: skipped (no main menu)");
            return;
        }
        var dm = w.FindSingleton<DataManager>()!;
        var gm = w.FindSingleton<GameManager>()!;
        var ui = w.FindSingleton<UIManager>()!;
        var log = w.FindSingleton<LogBookManager>()!;
        var pilot = dm.CurrentPilot;
        var day = new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);
        // Starting at the present count keeps the records the pilot already has and adds none when
        // there are 1000 or more. All values come from i and a fixed day, so the added entries are
        // the same on each run.
        for (int i = pilot.historys.Count; i < Entries; i++)
            pilot.historys.Add(new HistoryData { script = "Record number " + i, getDate = day.AddHours(i * 7), getCoin = i % 4 == 0 ? 5 : 0, barColor = i % 3 });
        // The list as the game builds it at start, from the saved entries.
        long b0 = Stopwatch.GetTimestamp();
        log.MakeFirstHistoryBar();
        double buildMs = Stopwatch.GetElapsedTime(b0).TotalMilliseconds;
        game.Step(30);

        long t0 = Stopwatch.GetTimestamp();
        ui.LogBook(true);
        double callMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        double logicMs = callMs;
        int frames = 0;
        var list = log.scrollContents!;
        // Waits for both the active page and at least one row. The cap of 600 frames ends the wait
        // if either never comes, and the figures are then printed as they stand.
        while ((gm.canvasLogBook?.activeSelf != true || list.rows.Count == 0) && frames < 600)
        {
            logicMs += game.TimedStep().millis;
            frames++;
        }
        // One frame more is timed after the rows exist. It counts towards logicMs but not towards
        // the printed number of frames.
        logicMs += game.TimedStep().millis;
        output.WriteLine($"logbook list of {pilot.historys.Count} entries built in {buildMs:F2} ms; rows made {list.rows.Count}");
        output.WriteLine($"logbook open: page shows after {frames} frames ({frames / 60.0:F2} s of game time); " +
            $"logic time {logicMs:F2} ms in all (the button itself {callMs:F2} ms; goal < 50 ms)");

        var view = list.gameObject.GetComponent<UIRect>()!.rect;
        var canvas = w.UI.CanvasOf(list.gameObject)!;
        var mid = canvas.CanvasToScreen(view.center);
        for (int pass = 1; pass <= 3; pass++)
        {
            // Each pass starts from the top, so the three cover the same path and can be compared.
            list.ScrollTo(0f);
            Scroll(game, mid, canvas.scaleFactor, pass, output, list);
        }
    }

    // Wheel down to the end, then a finger drags back up a screen a second.
    private static void Scroll(BenchGame game, Vector2 mid, float scale, int pass, TextWriter output, HistoryList list)
    {
        var input = game.world.Input;
        var times = new List<double>();
        var bytes = new List<long>();
        input.FeedPointer(false, mid);
        // Ends 2000 short of the content's height or after 600 frames. From offset 0, content of
        // 2000 or less gives no wheel frames at all. The wheel turns on every third frame, at most
        // 200 times.
        for (int i = 0; i < 600 && list.offset < list.contentHeight - 2000f; i++)
        {
            if (i % 3 == 0)
                input.FeedWheel(-3f);
            var (ms, b) = game.TimedStep();
            times.Add(ms);
            bytes.Add(b);
        }
        float wheelTo = list.offset;
        var p = mid;
        input.FeedPointer(true, p);
        game.TimedStep();
        for (int i = 0; i < 300; i++)
        {
            // The step is 12 canvas units turned into screen pixels: 6 pixels at a scale of 0.5.
            p.Y -= 12f * scale;
            if (p.Y < 10f)
            {
                // At the screen's edge the finger lifts for one unrecorded frame and presses again
                // at the centre, so the jump back is not fed as part of the drag.
                input.FeedPointer(false, p);
                game.TimedStep();
                p = mid;
                input.FeedPointer(true, p);
            }
            else
            {
                input.FeedPointer(true, p);
            }
            var (ms, b) = game.TimedStep();
            times.Add(ms);
            bytes.Add(b);
        }
        input.FeedPointer(false, p);
        game.TimedStep();
        // The drag adds 300 entries whatever the wheel did, so the lists are never empty when
        // indexed; with just those 300, p99 is index 297. Sorting each list by itself ends the
        // pairing of a frame's time with its bytes.
        times.Sort();
        bytes.Sort();
        output.WriteLine($"logbook scroll pass {pass}: {times.Count} frames (wheel to {wheelTo:F0} of {list.contentHeight:F0}, then dragged to {list.offset:F0}); " +
            $"logic ms a frame median {times[times.Count / 2]:F3} p99 {times[times.Count * 99 / 100]:F3} max {times[^1]:F3}; bytes a frame median {bytes[bytes.Count / 2]} max {bytes[^1]}");
    }
}
