using System.Diagnostics;

namespace AirCombat.Game.Tests.Program;

/// <summary>Runs the real program in its own process and keeps what it said and how it ended.</summary>
internal sealed record ProgramRun(int exitCode, string stdout, string stderr)
{
    public string Output => stdout + stderr;

    /// <param name="wrapper">a command the program runs under (e.g. xvfb-run and its options), or null</param>
    /// <param name="env">variables to set; a null value removes the variable</param>
    /// <param name="program">the program's .dll; null runs the one the tests are built with</param>
    public static ProgramRun Start(string[] args, string[]? wrapper = null, IReadOnlyDictionary<string, string?>? env = null, string? program = null, int timeoutMs = 120_000)
    {
        program ??= Built;
        var psi = new ProcessStartInfo(wrapper is { Length: > 0 } ? wrapper[0] : "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (wrapper is { Length: > 0 })
        {
            for (int i = 1; i < wrapper.Length; i++)
                psi.ArgumentList.Add(wrapper[i]);
            psi.ArgumentList.Add("dotnet");
        }
        psi.ArgumentList.Add(program);
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        if (env != null)
        {
            foreach (var (k, v) in env)
            {
                if (v == null)
                    psi.Environment.Remove(k);
                else
                    psi.Environment[k] = v;
            }
        }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not end within {timeoutMs} ms: {string.Join(' ', args)}");
        }
        p.WaitForExit();
        return new ProgramRun(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The program the tests are built with.</summary>
    public static string Built => typeof(CommandLine).Assembly.Location;

    /// <summary>Whether a program is on PATH (xvfb-run for the window cases).</summary>
    public static bool OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, name)))
                return true;
        }
        return false;
    }
}
