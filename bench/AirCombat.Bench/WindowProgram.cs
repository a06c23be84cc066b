/*
 * Starts the built program under a virtual X display and times its start-up by watching its
 * standard output. Run asks FindProgram for the built assembly, launches it through xvfb-run with
 * a data directory of its own, and notes the milliseconds elapsed when each known log line first
 * appears. It blocks until the program closes its output and exits, then deletes the data
 * directory. LoadAverage stands apart and reads how busy the machine is.
 */
using System.Diagnostics;

namespace AirCombat.Bench;

/// <summary>Runs the built program in a window under Xvfb and reads the times and peak memory off its log.</summary>
public static class WindowProgram
{
    public sealed record Result(double? firstSceneAt, double? mainSceneAt, double? menuAt, int? peakMb);

    /// <summary>Null when there is no xvfb-run or no built program.</summary>
    public static Result? Run(string args, string screen)
    {
        var program = FindProgram();
        if (program == null || !File.Exists("/usr/bin/xvfb-run"))
            return null;
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-bench", Guid.NewGuid().ToString("N"));
        var psi = new ProcessStartInfo("xvfb-run", $"-a -s \"-screen 0 {screen}x24\" dotnet \"{program}\" --data-dir \"{dir}\" {args}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        // Started before the process, so the times include bringing up the X server and the .NET
        // runtime.
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        // Standard error is redirected, so it has to be drained; a full pipe would block the
        // program while this loop waits on its output.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        double? first = null, main = null, menu = null;
        int? peak = null;
        const string PeakLine = "[Program] peak resident memory ";
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            double now = sw.Elapsed.TotalMilliseconds;
            if (first == null && line.StartsWith("[Scene] Loading", StringComparison.Ordinal))
                first = now;
            if (main == null && line.StartsWith("[Scene] Main", StringComparison.Ordinal))
                main = now;
            if (menu == null && line.StartsWith("[Flow] main menu", StringComparison.Ordinal))
                menu = now;
            // TrimEnd takes a set of characters, not a suffix: "412 MB" loses B, M and the space
            // and parses as 412. A later peak line replaces an earlier one.
            if (line.StartsWith(PeakLine, StringComparison.Ordinal) && int.TryParse(line.AsSpan(PeakLine.Length).TrimEnd(" MB"), out int mb))
                peak = mb;
        }
        p.WaitForExit();
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
        return new Result(first, main, menu, peak);
    }

    public static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "?";
        }
    }

    private static string? FindProgram()
    {
        // Climbs from the running binary's folder to the one holding the solution file, where a
        // Release build is preferred to a Debug one.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "AirCombat.slnx")))
                continue;
            foreach (var config in new[] { "Release", "Debug" })
            {
                var dll = Path.Combine(d.FullName, "src", "AirCombat", "bin", config, "net10.0", "AirCombat.dll");
                if (File.Exists(dll))
                    return dll;
            }
        }
        return null;
    }
}
