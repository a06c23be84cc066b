/*
 * Draws runs of frame times into one PNG, with a panel for each run stacked down the picture. Save
 * passes each panel to Draw, which reduces the times through Binned, lays the band, the median
 * line and the budget line over one another and then sets the axis limits. Binning holds a long
 * run to Bins points, while the band still shows a single slow frame.
 */
using System.Globalization;
using ScottPlot;

namespace AirCombat.Bench.Plot;

/// <summary>
/// Frame time over a run, one panel per scenario: the range of the frames in each bin (light),
/// their median (dark) and a dashed line at the budget.
/// </summary>
public static class FramePlot
{
    private const int Width = 1100;
    private const int PanelHeight = 230;
    private const int Bins = 550;

    /// <summary>
    /// Taken by panel index modulo five, so a sixth panel starts again with the first colour.
    /// </summary>
    private static readonly string[] Colours = { "#2E6ABF", "#26965A", "#C87814", "#8C3CAA", "#1E8CA0" };

    /// <summary>One panel: its title, the frame times in milliseconds and the budget line.</summary>
    public sealed record Panel(string title, double[] millis, double budget);

    public static void Save(string path, string heading, IReadOnlyList<Panel> panels)
    {
        ArgumentNullException.ThrowIfNull(panels);
        var multi = new Multiplot();
        multi.AddPlots(panels.Count);
        for (int i = 0; i < panels.Count; i++)
        {
            var title = i == 0 ? $"{heading}\n{panels[i].title}" : panels[i].title;
            Draw(multi.GetPlot(i), panels[i], title, Color.FromHex(Colours[i % Colours.Length]));
        }
        multi.SavePng(path, Width, PanelHeight * panels.Count + 40);
    }

    private static void Draw(ScottPlot.Plot plot, Panel p, string title, Color colour)
    {
        int n = p.millis.Length;
        string budgetNote = p.budget > 0 ? $", dashed: budget {Fmt(p.budget)} ms" : "";
        // Max throws on an empty array, hence the test for zero frames.
        plot.Title($"{title}  ({n} frames, max {Fmt(n == 0 ? 0 : p.millis.Max())} ms{budgetNote})", size: 13);
        plot.YLabel("ms");
        if (n > 0)
        {
            var (xs, lows, mids, highs) = Binned(p.millis);
            var band = plot.Add.FillY(xs, lows, highs);
            band.FillColor = colour.WithAlpha(0.3);
            band.LineWidth = 0;
            var median = plot.Add.ScatterLine(xs, mids);
            median.Color = colour;
            median.LineWidth = 2;
        }
        if (p.budget > 0)
        {
            var budget = plot.Add.HorizontalLine(p.budget);
            budget.Color = Color.FromHex("#D64541");
            budget.LinePattern = LinePattern.Dashed;
        }
        // The scale follows the 99.5th percentile, so a rare spike runs off the top instead of
        // flattening the rest; the title still gives the true maximum. A budget of 16 and a
        // percentile of 10 give max(18.4, 12.5) = 18.4. With neither, the top falls back to 1 so
        // that the axis has a height.
        double top = Math.Max(p.budget * 1.15, Percentile(p.millis, 0.995) * 1.25);
        plot.Axes.SetLimits(0, Math.Max(1, n), 0, top <= 0 ? 1 : top);
    }

    // Each bin's frames: lowest, median and highest, placed at the bin's first frame.
    private static (double[] xs, double[] lows, double[] mids, double[] highs) Binned(double[] millis)
    {
        int n = millis.Length;
        int bins = Math.Min(Bins, n);
        var xs = new double[bins];
        var lows = new double[bins];
        var mids = new double[bins];
        var highs = new double[bins];
        for (int b = 0; b < bins; b++)
        {
            // Bins share the frames as evenly as whole numbers allow: 600 frames in 550 bins give
            // one or two each, and bin 10 holds frames 10 and 11. The product is taken as long so
            // that it cannot overflow int in a long run.
            int from = (int)((long)b * n / bins);
            int to = Math.Max(from + 1, (int)((long)(b + 1) * n / bins));
            var slice = millis[from..to];
            Array.Sort(slice);
            xs[b] = from;
            lows[b] = slice[0];
            // With an even number of frames this is the upper of the two middle values.
            mids[b] = slice[slice.Length / 2];
            highs[b] = slice[^1];
        }
        return (xs, lows, mids, highs);
    }

    private static double Percentile(double[] v, double q)
    {
        if (v.Length == 0)
            return 0;
        var s = (double[])v.Clone();
        Array.Sort(s);
        // The index is cut down, not rounded: 100 values give 99, the largest. Up to about 200
        // values the result is therefore the maximum. Sorting a copy leaves the caller's frames in
        // time order.
        return s[Math.Min(s.Length - 1, (int)(q * s.Length))];
    }

    /// <summary>
    /// Two decimals below 10 and one from there on: 8.333 becomes 8.33 and 16.667 becomes 16.7.
    /// </summary>
    private static string Fmt(double v) => v.ToString(v < 10 ? "0.##" : "0.#", CultureInfo.InvariantCulture);
}
