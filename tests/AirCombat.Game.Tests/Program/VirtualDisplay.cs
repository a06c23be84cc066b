using System.Diagnostics;

namespace AirCombat.Game.Tests.Program;

/// <summary>An Xvfb server of the test's own, on a display number the server picks itself (no race for one).</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The value for DISPLAY, e.g. ":101".</summary>
    public string Name { get; }

    /// <summary>A running server, or null when Xvfb is not installed.</summary>
    public static VirtualDisplay? Start(string serverArgs)
    {
        if (!ProgramRun.OnPath("Xvfb"))
            return null;
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("-displayfd");
        psi.ArgumentList.Add("1");
        psi.ArgumentList.Add("-nolisten");
        psi.ArgumentList.Add("tcp");
        foreach (var a in serverArgs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            psi.ArgumentList.Add(a);
        var server = Process.Start(psi)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report its display");
        }
        return new VirtualDisplay(server, ":" + line.Result.Trim());
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(10_000);
        }
        _server.Dispose();
    }
}
