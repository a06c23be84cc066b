/*
 * Turns the window run's results into two PNG files. For the first, Save makes a frame-time panel
 * for the game and another for the bare loop where there is one, and leaves the drawing to
 * FramePlot. For the second, Fragments draws one bar chart for each result. Both pictures label a
 * stretch through Name, so their panels can be matched.
 */
using AirCombat.Bench.Window;
using AirCombat.Raylib;
using ScottPlot;

namespace AirCombat.Bench.Plot;

/// <summary>
/// The window run's pictures: the whole-frame times of each stretch, the game's and the bare
/// loop's, and the fragments of each pass a frame (those that passed the depth test and the
/// fragment shader runs, which is what a software renderer pays for).
/// </summary>
public static class WindowPlot
{
    private const int Width = 1100;
    private const int PanelHeight = 300;

    public static void Save(string framesPath, string fragmentsPath, IReadOnlyList<WindowResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        // With no results neither file is written; the heading below reads results[0] and relies
        // on this.
        if (results.Count == 0)
            return;
        var panels = new List<FramePlot.Panel>();
        foreach (var r in results)
        {
            // The budget is one frame at 60 frames a second, about 16.67 ms.
            panels.Add(new FramePlot.Panel($"{Name(r)}: the game, {r.framesPerSecond:F0} frames/s", r.millis, 1000.0 / 60.0));
            // The ratio sets the game's speed against the bare loop's: 45 against 60 gives 0.75.
            // The tiny floor keeps a bare rate of zero from dividing by zero.
            if (r.bare is { } b)
                panels.Add(new FramePlot.Panel($"{Name(r)}: the bare loop drawing the same, {b.framesPerSecond:F0} frames/s (game / bare {r.framesPerSecond / Math.Max(1e-9, b.framesPerSecond):F2})", b.millis, 1000.0 / 60.0));
        }
        // The size in the heading comes from the first result and stands for all panels.
        FramePlot.Save(framesPath, $"window {results[0].width}x{results[0].height} under xvfb, software GL: whole frame", panels);

        var multi = new Multiplot();
        multi.AddPlots(results.Count);
        for (int i = 0; i < results.Count; i++)
            Fragments(multi.GetPlot(i), results[i]);
        multi.SavePng(fragmentsPath, Width, PanelHeight * results.Count + 40);
    }

    /// <summary>
    /// Any stretch other than Heavy is labelled as the early wave.
    /// </summary>
    private static string Name(WindowResult r) => r.stretch == WindowChild.Heavy ? "heaviest wave + boss" : "early wave";

    // Per pass, three bars: the game's passed fragments, its shader runs, and the bare loop's shader runs.
    private static void Fragments(ScottPlot.Plot plot, WindowResult r)
    {
        plot.Title($"{Name(r)}: fragments a frame per pass (thousands)", size: 13);
        // GetNames sorts by value, and the index i below is used for both names and counts. The
        // labels fit only while the values of RenderPass run from 0 without gaps.
        var names = Enum.GetNames<RenderPass>();
        var bars = new List<Bar>();
        var ticks = new List<Tick>();
        var passed = Color.FromHex("#2E6ABF");
        var shaded = Color.FromHex("#9CB8E0");
        var bare = Color.FromHex("#C87814");
        for (int i = 0; i < names.Length; i++)
        {
            // Passes stand four units apart, three for bars and one for a gap. Pass 2 has bars at
            // 8, 9 and 10 and its label at 9, under the middle one.
            double x = i * 4;
            // A missing or shorter set of counts only leaves out bars; the pass keeps its label
            // and place.
            if (r.fragments is { } f && i < f.passed.Length)
            {
                bars.Add(new Bar { Position = x, Value = f.passed[i] / 1000.0, FillColor = passed });
                // A negative count of shader runs is drawn as zero.
                bars.Add(new Bar { Position = x + 1, Value = Math.Max(0, f.shaded[i]) / 1000.0, FillColor = shaded });
            }
            if (r.bare?.fragments is { } bf && i < bf.shaded.Length)
                bars.Add(new Bar { Position = x + 2, Value = Math.Max(0, bf.shaded[i]) / 1000.0, FillColor = bare });
            ticks.Add(new Tick(x + 1, names[i].ToLowerInvariant()));
        }
        plot.Add.Bars(bars);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks.ToArray());
        // No margin below, so the bars stand on the axis.
        plot.Axes.Margins(bottom: 0);
        plot.YLabel("thousands");
        plot.Legend.IsVisible = true;
        plot.Legend.Alignment = Alignment.UpperRight;
        // All bars are added in one call and coloured one by one, so the legend's entries are
        // written by hand. They appear even when a result has no bars of that kind.
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "game: passed the depth test", FillColor = passed });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "game: fragment shader runs", FillColor = shaded });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "bare loop: fragment shader runs", FillColor = bare });
    }
}
