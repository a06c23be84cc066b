namespace AirCombat.Raylib.Tests.Window;

public class WindowSmokeTests
{
    [DisplayFact]
    public void TheWindowDrawsAPictureNotABlank()
    {
        var world = SmokeScene.Build();
        // AIRCOMBAT_SMOKE_SHOT keeps the picture for a look (or as a CI artefact).
        var keep = Environment.GetEnvironmentVariable("AIRCOMBAT_SMOKE_SHOT");
        var shot = string.IsNullOrEmpty(keep) ? Path.Combine(Path.GetTempPath(), "aircombat-window-tests", $"smoke-{Guid.NewGuid():N}.png") : Path.GetFullPath(keep);
        var log = new List<string>();

        int exit = RaylibHost.Run(world, new RaylibHostOptions { frames = 60, unpaced = true, screenshotPath = shot, log = log.Add });

        Assert.True(exit == RaylibHost.ExitOk, $"exit code {exit}: {string.Join(" | ", log)}");
        Assert.Equal(60L, world.Time.frameCount);
        Assert.True(File.Exists(shot), "no screenshot written");
        var (w, h, rgba) = ImagePixels.Read(shot);
        Assert.Equal(world.Screen.width, w);
        Assert.Equal(world.Screen.height, h);

        // Sky, ground, a lit box in two shades and a panel with text: a real frame has many colours.
        var colours = new HashSet<int>();
        double sum = 0, sumSq = 0;
        for (int i = 0; i < w * h; i++)
        {
            int r = rgba[i * 4], g = rgba[i * 4 + 1], b = rgba[i * 4 + 2];
            colours.Add(r << 16 | g << 8 | b);
            double lum = 0.3 * r + 0.59 * g + 0.11 * b;
            sum += lum;
            sumSq += lum * lum;
        }
        double mean = sum / (w * h);
        double variance = sumSq / (w * h) - mean * mean;
        Assert.True(colours.Count >= 64, $"only {colours.Count} distinct colours");
        Assert.True(variance >= 100, $"brightness variance {variance:F1} is too flat");

        // The box stands in the middle, the panel near the bottom: neither is sky-coloured.
        Assert.NotEqual(Pixel(rgba, w, w / 2, h / 2), Pixel(rgba, w, w / 2, h / 10));
        Assert.NotEqual(Pixel(rgba, w, w / 2, h - h / 10), Pixel(rgba, w, w / 2, h / 10));
        if (string.IsNullOrEmpty(keep))
            File.Delete(shot);
    }

    private static int Pixel(byte[] rgba, int w, int x, int y)
    {
        int i = (y * w + x) * 4;
        return rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2];
    }
}
