using System.Globalization;

namespace AirCombat.Bench.Plot;

/// <summary>
/// Frame time over a run, one panel per scenario: for each pixel column the range of the frames
/// it covers (light) and their median (dark), a dashed line at the budget, and the axis figures.
/// </summary>
public static class FramePlot
{
    private const int Width = 1100;
    private const int PanelHeight = 170;
    private const int Left = 80;
    private const int Right = 20;
    private const int Top = 50;
    private const int Gap = 46;

    private static readonly (byte, byte, byte) Ink = (40, 44, 52);
    private static readonly (byte, byte, byte) Grid = (225, 228, 234);
    private static readonly (byte, byte, byte) Budget = (214, 69, 65);

    private static readonly (byte, byte, byte)[] Colours =
    {
        (46, 106, 191), (38, 150, 90), (200, 120, 20), (140, 60, 170), (30, 140, 160),
    };

    /// <summary>One panel: its title, the frame times in milliseconds and the budget line.</summary>
    public sealed record Panel(string title, double[] millis, double budget);

    public static void Save(string path, string heading, IReadOnlyList<Panel> panels)
    {
        ArgumentNullException.ThrowIfNull(panels);
        int height = Top + panels.Count * (PanelHeight + Gap) + 10;
        var c = new RgbCanvas(Width, height, (255, 255, 255));
        c.Text(Left, 14, heading, Ink, 3);
        for (int i = 0; i < panels.Count; i++)
            DrawPanel(c, panels[i], Top + i * (PanelHeight + Gap) + 20, Colours[i % Colours.Length]);
        c.Save(path);
    }

    private static void DrawPanel(RgbCanvas c, Panel p, int top, (byte r, byte g, byte b) colour)
    {
        int plotW = Width - Left - Right;
        int bottom = top + PanelHeight;
        var light = ((byte)(255 - (255 - colour.r) / 3), (byte)(255 - (255 - colour.g) / 3), (byte)(255 - (255 - colour.b) / 3));
        double yMax = NiceCeiling(Math.Max(p.budget * 1.15, Percentile(p.millis, 0.995) * 1.25));
        c.Text(Left, top - 18, $"{p.title}  (ms; {p.millis.Length} frames; max {Fmt(Max(p.millis))})", Ink);

        for (int k = 0; k <= 4; k++)
        {
            double v = yMax * k / 4;
            int y = bottom - (int)Math.Round(v / yMax * PanelHeight);
            c.Line(Left, y, Left + plotW, y, Grid);
            string label = Fmt(v);
            c.Text(Left - 8 - RgbCanvas.TextWidth(label), y - 7, label, Ink);
        }
        c.Line(Left, top, Left, bottom, Ink);
        c.Line(Left, bottom, Left + plotW, bottom, Ink);

        int n = p.millis.Length;
        if (n > 0)
        {
            var column = new List<double>();
            int lastY = -1;
            for (int x = 0; x < plotW; x++)
            {
                int a = (int)((long)x * n / plotW);
                int b = Math.Max(a + 1, (int)((long)(x + 1) * n / plotW));
                column.Clear();
                for (int i = a; i < b && i < n; i++)
                    column.Add(p.millis[i]);
                if (column.Count == 0)
                    continue;
                column.Sort();
                int yLo = ToY(column[0], yMax, bottom);
                int yHi = ToY(column[^1], yMax, bottom);
                c.Line(Left + x, yLo, Left + x, yHi, light);
                int yMed = ToY(column[column.Count / 2], yMax, bottom);
                if (lastY >= 0)
                    c.Line(Left + x - 1, lastY, Left + x, yMed, colour, 2);
                lastY = yMed;
            }
        }

        if (p.budget > 0 && p.budget <= yMax)
        {
            int yb = ToY(p.budget, yMax, bottom);
            for (int x = Left; x < Left + plotW; x += 12)
                c.Line(x, yb, Math.Min(x + 6, Left + plotW), yb, Budget, 2);
            string label = $"budget {Fmt(p.budget)} ms";
            c.Text(Left + plotW - RgbCanvas.TextWidth(label) - 4, yb - 18, label, Budget);
        }
        c.Text(Left, bottom + 6, "0", Ink);
        string end = n.ToString(CultureInfo.InvariantCulture) + " frames";
        c.Text(Left + plotW - RgbCanvas.TextWidth(end), bottom + 6, end, Ink);
    }

    private static int ToY(double v, double yMax, int bottom) =>
        bottom - (int)Math.Round(Math.Clamp(v / yMax, 0, 1) * PanelHeight);

    private static double Max(double[] v) => v.Length == 0 ? 0 : v.Max();

    private static double Percentile(double[] v, double q)
    {
        if (v.Length == 0)
            return 0;
        var s = (double[])v.Clone();
        Array.Sort(s);
        return s[Math.Min(s.Length - 1, (int)(q * s.Length))];
    }

    // 1, 2 or 5 times a power of ten, at or above v.
    private static double NiceCeiling(double v)
    {
        if (v <= 0)
            return 1;
        double p = Math.Pow(10, Math.Floor(Math.Log10(v)));
        foreach (var m in new[] { 1.0, 2.0, 2.5, 5.0, 10.0 })
        {
            if (m * p >= v)
                return m * p;
        }
        return 10 * p;
    }

    private static string Fmt(double v) => v.ToString(v < 10 ? "0.##" : "0.#", CultureInfo.InvariantCulture);
}
