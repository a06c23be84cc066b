/*
 * Starts this same program again under xvfb-run, once per stretch for the game and once more for
 * the plain comparison loop. Run picks the stretches, and RunStretch launches the game child,
 * reads its result file and prints the figures. RunBare comes after that because its workload is
 * taken from the game's measured averages. Parent and child exchange results through a temporary
 * text file whose meaning depends on line position, so its writer and reader must change together.
 * The collected results end up in two plots.
 */
using System.Diagnostics;
using System.Globalization;
using AirCombat.Bench.Frames;

namespace AirCombat.Bench.Window;

/// <summary>
/// Runs the game in a real window under a virtual display (xvfb-run, Mesa's software renderer) as
/// a child process, unpaced, with the pilot flying, and reports frames per second and frame-time
/// percentiles over the run from 5 s after its start.
/// </summary>
public static class WindowBench
{
    /// <summary>
    /// These are frame counts, not durations: the child runs unpaced, so 60 * 50 = 3000 frames take
    /// as long as the renderer needs.
    /// </summary>
    private const int Frames = 60 * 50;
    private const int HeavyFrames = 60 * 40;
    private const int BareFrames = 60 * 20;
    /// <summary>
    /// Applies to one child process. A stretch may start four (two tries each for the game and the
    /// bare loop), so it can take up to 24 minutes.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(6);

    /// <summary>
    /// Returns null when skipped or when no stretch gave a result. A failed stretch is left out and
    /// the others still run.
    /// </summary>
    public static WindowResult? Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (Environment.GetEnvironmentVariable("AIRCOMBAT_BENCH_NO_WINDOW") == "1")
        {
            output.WriteLine("window: skipped (AIRCOMBAT_BENCH_NO_WINDOW=1)");
            return null;
        }
        var xvfb = FindOnPath("xvfb-run");
        if (xvfb == null)
        {
            output.WriteLine("window: skipped, xvfb-run is not installed (apt-get install xvfb xauth)");
            return null;
        }
        var results = new List<WindowResult>();
        foreach (var stretch in Stretches())
        {
            if (RunStretch(output, xvfb, stretch) is { } result)
                results.Add(result);
        }
        if (results.Count == 0)
            return null;
        var dir = BenchPaths.DocsBench();
        Directory.CreateDirectory(dir);
        var frames = Path.Combine(dir, "window-frames.png");
        var fragments = Path.Combine(dir, "window-fragments.png");
        Plot.WindowPlot.Save(frames, fragments, results);
        output.WriteLine($"wrote {frames} and {fragments}");
        // The last stretch that succeeded: the heavy one when both ran, or the early one if the
        // heavy one failed.
        return results[^1];
    }

    // AIRCOMBAT_BENCH_WINDOW=early or heavy runs one of the two stretches; both by default.
    private static string[] Stretches() => Environment.GetEnvironmentVariable("AIRCOMBAT_BENCH_WINDOW") switch
    {
        WindowChild.Early => new[] { WindowChild.Early },
        WindowChild.Heavy => new[] { WindowChild.Heavy },
        _ => new[] { WindowChild.Early, WindowChild.Heavy },
    };

    private static WindowResult? RunStretch(TextWriter output, string xvfb, string stretch)
    {
        // The process id separates concurrent bench runs. Both stretches reuse the name, which
        // works because they run one after the other and the file is deleted once read.
        var file = Path.Combine(Path.GetTempPath(), $"aircombat-window-{Environment.ProcessId}.txt");
        int frames = stretch == WindowChild.Heavy ? HeavyFrames : Frames;
        // Two tries: xvfb-run -a can lose the race for a display number to another virtual display starting.
        string[] game = { WindowChild.Flag, file, frames.ToString(CultureInfo.InvariantCulture), stretch };
        if (!RunChild(output, xvfb, game, file, finalTry: false) && !RunChild(output, xvfb, game, file, finalTry: true))
            return null;
        var result = Read(file, stretch);
        File.Delete(file);
        var s = result.stats;
        string what = stretch == WindowChild.Heavy ? "heaviest wave + boss" : "early wave";
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window {result.width}x{result.height}, {what} (xvfb, software GL, unpaced): {result.framesPerSecond:F1} frames/s over {s.frames} frames; " +
            $"frame median {s.median:F2} ms  p99 {s.p99:F2} ms  max {s.max:F1} ms  (aim: at least 60 frames/s)"));
        var d = result.draws;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  a frame drew {d.meshes:F0} meshes, {d.triangles:F0} triangles, {d.texts:F0} texts of {d.glyphs:F0} glyphs (+{d.outlineGlyphs:F0} for outlines)"));
        // Indexes 0 to 5 follow the order of the values on the file's fourth line, so the child
        // must write at least six.
        var p = result.phases;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  a frame's parts on the host thread: logic {p[0]:F2} ms, layout and uploads {p[1]:F2}, sending the 3D view {p[2]:F2}, sending the UI {p[3]:F2}, presenting {p[4]:F2}; processor time {p[5]:F2} ms a frame (all threads)"));
        if (result.fragments is { } f)
            output.WriteLine("  fragments a counted frame (passed depth / shader runs, milliseconds; props are timed with the objects): " + f);
        if (result.note.Length > 0)
            output.WriteLine("  " + result.note);
        return result with { bare = RunBare(output, xvfb, result) };
    }

    // The same work in a plain loop, right after the game on the same machine: the ratio is what counts.
    private static BareResult? RunBare(TextWriter output, string xvfb, WindowResult game)
    {
        var file = Path.Combine(Path.GetTempPath(), $"aircombat-bare-{Environment.ProcessId}.txt");
        var d = game.draws;
        // Without fragment counts this is 0, and the bare loop then draws no blended quads.
        long blended = game.fragments?.Blended() ?? 0;
        // The order must match the positions BareLoop.Run reads. The averages are cut to whole
        // numbers because it parses integers: 1234.9 triangles are passed as 1234, while the text
        // "1234.9" would throw there.
        string[] args =
        {
            BareLoop.Flag, file, BareFrames.ToString(CultureInfo.InvariantCulture),
            ((long)d.triangles).ToString(CultureInfo.InvariantCulture), ((long)d.texts).ToString(CultureInfo.InvariantCulture),
            ((long)d.glyphs).ToString(CultureInfo.InvariantCulture), blended.ToString(CultureInfo.InvariantCulture),
        };
        if (!RunChild(output, xvfb, args, file, finalTry: false) && !RunChild(output, xvfb, args, file, finalTry: true))
            return null;
        var lines = File.ReadAllLines(file);
        File.Delete(file);
        double total = 0;
        var millis = new List<double>();
        // The first second warms the shader and the driver up.
        for (int i = 2 + 58; i < lines.Length; i++)
            millis.Add(double.Parse(lines[i], CultureInfo.InvariantCulture));
        foreach (var ms in millis)
            total += ms;
        int n = millis.Count;
        // Frames divided by total time, so slow frames weigh by their length: 600 frames in 12000
        // ms give 50. With no times left the rate is 0, and the ratio printed below is guarded
        // against dividing by it.
        double fps = total > 0 ? n * 1000.0 / total : 0;
        double cpu = double.Parse(lines[1], CultureInfo.InvariantCulture);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare loop, same triangles, light, texts and blended fragments: {fps:F1} frames/s; game / bare = {(fps > 0 ? game.framesPerSecond / fps : 0):F2} (aim: at least 0.9); processor time {cpu:F2} ms a frame, bare / game = {(game.phases[5] > 0 ? cpu / game.phases[5] : 0):F2}"));
        var fragments = lines[0] == "-" ? null : FragmentCounts.Parse(lines[0]);
        if (fragments != null)
            output.WriteLine("  bare fragments a frame: " + fragments);
        return new BareResult(fps, millis.ToArray(), cpu, fragments);
    }

    /// <summary>
    /// True means the child exited with 0 and left its file. A bad exit on the first try stays
    /// silent since a second follows; a timeout or failed start is reported on either try.
    /// </summary>
    private static bool RunChild(TextWriter output, string xvfb, string[] childArgs, string file, bool finalTry)
    {
        var psi = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The -a option picks a free display number, and -s takes the server's options as one
        // single argument. What follows is the command to run inside the display.
        psi.ArgumentList.Add("-a");
        psi.ArgumentList.Add("-s");
        psi.ArgumentList.Add($"-screen 0 {WindowChild.Width}x{WindowChild.Height}x24");
        // When the bench was started through the dotnet host, the process path is the host itself,
        // so the assembly has to come before the child's own arguments. A standalone executable
        // needs no such argument.
        var self = Environment.ProcessPath ?? "dotnet";
        psi.ArgumentList.Add(self);
        if (Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            psi.ArgumentList.Add(typeof(WindowBench).Assembly.Location);
        foreach (var a in childArgs)
            psi.ArgumentList.Add(a);
        // A value the caller has already set is inherited unchanged; the default goes into the
        // child's environment only.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE")))
            psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        using var child = Process.Start(psi);
        if (child == null)
        {
            output.WriteLine("window: the child process did not start");
            return false;
        }
        // Both pipes are drained while the child runs. If they were read only after the wait, a
        // full pipe would block the child until the limit.
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Limit))
        {
            // The started process is the xvfb-run wrapper, so killing it alone could leave the
            // display server and the game running.
            child.Kill(entireProcessTree: true);
            output.WriteLine($"window: the child ran longer than {Limit.TotalMinutes} minutes and was stopped");
            return false;
        }
        // Passes on the tagged lines and drops the rest of the child's output.
        foreach (var line in stdout.Result.Split('\n'))
        {
            if (line.StartsWith("[Bench]", StringComparison.Ordinal) || line.StartsWith("[Window]", StringComparison.Ordinal))
                output.WriteLine("  " + line.TrimEnd());
        }
        if (child.ExitCode != 0 || !File.Exists(file))
        {
            if (!finalTry)
                return false;
            output.WriteLine($"window: the child exited with {child.ExitCode}");
            var err = stderr.Result.Trim();
            if (err.Length > 0)
                output.WriteLine("  " + err.Replace("\n", "\n  ", StringComparison.Ordinal));
            return false;
        }
        return true;
    }

    /// <summary>
    /// Expects four header lines (measuring start, draw averages, fragments or "-", phases) and
    /// then one frame time per line, so 3004 lines give 3000 times. A shorter header throws.
    /// </summary>
    private static WindowResult Read(string file, string stretch)
    {
        var lines = File.ReadAllLines(file);
        int measureStart = int.Parse(lines[0], CultureInfo.InvariantCulture);
        var c = lines[1].Split(' ');
        double C(int i) => double.Parse(c[i], CultureInfo.InvariantCulture);
        var draws = new DrawCounts(C(0), C(1), C(2), C(3), C(4));
        var fragments = lines[2] == "-" ? null : FragmentCounts.Parse(lines[2]);
        var phases = Array.ConvertAll(lines[3].Split(' '), v => double.Parse(v, CultureInfo.InvariantCulture));
        var all = new double[lines.Length - 4];
        for (int i = 4; i < lines.Length; i++)
            all[i - 4] = double.Parse(lines[i], CultureInfo.InvariantCulture);
        // The frame clock's start stays at -1 until measuring begins, so a negative number means
        // the times don't belong to the stretch.
        string note = measureStart < 0 ? "the stretch was never reached: the figures are of the menus" : "";
        var play = all;
        double total = 0;
        foreach (var ms in play)
            total += ms;
        double fps = total > 0 ? play.Length * 1000.0 / total : 0;
        // FrameStats wants a byte count for each frame. Allocation isn't measured here, so it gets
        // zeros and just the time figures carry meaning.
        return new WindowResult(stretch, WindowChild.Width, WindowChild.Height, play, FrameStats.Of(play, new long[play.Length]), fps, note, draws, fragments, phases);
    }

    /// <summary>
    /// Takes the first match in PATH order, or null when there is none or PATH is unset.
    /// </summary>
    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            // An empty entry would combine to the bare name and so match a file in the current
            // directory.
            if (dir.Length == 0)
                continue;
            var p = Path.Combine(dir, name);
            if (File.Exists(p))
                return p;
        }
        return null;
    }
}
