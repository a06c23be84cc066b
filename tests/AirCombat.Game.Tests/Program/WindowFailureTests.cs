namespace AirCombat.Game.Tests.Program;

/// <summary>A window that cannot open is said in words and ends with its own code, never a crash.</summary>
public class WindowFailureTests
{
    private const int ExitNoWindow = 4;

    [Fact]
    public void NoDisplayIsSaidAndEndsWithItsCode()
    {
        var run = ProgramRun.Start(new[] { "--frames", "5" }, env: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.exitCode == ExitNoWindow, run.Output);
        Assert.Contains("DISPLAY is not set", run.Output, StringComparison.Ordinal);
    }

    // Each row starts its own virtual display where the window layer must fail: one without
    // OpenGL at all, and one whose OpenGL is too old for the window's context.
    [Theory]
    [InlineData("-screen 0 640x480x24 -extension GLX", null, "no OpenGL")]
    [InlineData("-screen 0 640x480x24", "2.1", "window layer failed")]
    public void AWindowLayerThatFailsIsSaidAndEndsWithItsCode(string serverArgs, string? glVersion, string expected)
    {
        using var display = VirtualDisplay.Start(serverArgs);
        if (display == null)
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI needs Xvfb");
            return;
        }
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["XAUTHORITY"] = null, ["MESA_GL_VERSION_OVERRIDE"] = glVersion };
        var run = ProgramRun.Start(new[] { "--frames", "5" }, env: env);
        Assert.True(run.exitCode == ExitNoWindow, $"exit {run.exitCode}: {run.Output}");
        Assert.Contains(expected, run.Output, StringComparison.Ordinal);
    }
}
