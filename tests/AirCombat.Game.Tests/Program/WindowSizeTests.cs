namespace AirCombat.Game.Tests.Program;

/// <summary>The window opens at the size asked for, or at the portrait default fitted to the screen.</summary>
public class WindowSizeTests
{
    // On a 1280 x 1024 screen the 720 x 1280 default is too tall: it shrinks to 85 % of the
    // height and keeps 9:16.
    [Theory]
    [InlineData("360x640", 360, 640)]
    [InlineData(null, 489, 870)]
    public void TheScreenshotHasTheWindowsSize(string? size, int width, int height)
    {
        using var display = VirtualDisplay.Start("-screen 0 1280x1024x24");
        if (display == null)
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI needs Xvfb");
            return;
        }
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-size-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var shot = Path.Combine(dir, "shot.png");
            var args = new List<string> { "--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(dir, "save") };
            if (size != null)
                args.AddRange(new[] { "--size", size });
            var env = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["XAUTHORITY"] = null, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };

            var run = ProgramRun.Start(args.ToArray(), env: env);

            Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.Output}");
            var image = Raylib_cs.Raylib.LoadImage(shot);
            try
            {
                Assert.Equal((width, height), (image.Width, image.Height));
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
