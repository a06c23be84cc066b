/*
 * Puts "SNOW 42" on screen through the real window host and judges the outcome from the
 * screenshot's pixels and the render counters. Shoot builds a fresh world, runs ten frames and
 * returns both; Dark reduces the picture to one number. One test compares an outlined shot with a
 * plain one, and the other points the assets at an empty directory and checks the log for the
 * fallback font.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Raylib.Tests.Window;

/// <summary>White words on a white panel: only an outline can make them show, and it must cost no extra quads.</summary>
public class OutlinedTextTests
{
    [DisplayFact]
    public void AnOutlinedTextIsOneQuadAGlyphAndItsRimShowsOnWhite()
    {
        var (outlined, outlinedStats) = Shoot(outline: 2f);
        var (plain, _) = Shoot(outline: 0f);

        // "SNOW 42" has six glyphs; the space draws nothing.
        Assert.Equal(6.0, outlinedStats.PerFrame(outlinedStats.glyphs));
        // The rim has to come with the glyph's own quad, so the separate outline counter must stay
        // at zero.
        Assert.Equal(0L, outlinedStats.outlineGlyphs);
        Assert.True(Dark(outlined) > 800, $"only {Dark(outlined)} dark pixels round the outlined words");
        // This is the control: with no outline nothing in the window is dark, so the dark pixels
        // of the other shot can only come from the rim.
        Assert.Equal(0, Dark(plain));
    }

    [DisplayFact]
    public void WithoutFontFilesTheBuiltInFontDrawsTheOutlinedText()
    {
        // The new GUID gives a directory that no other run has put font files in.
        var empty = Path.Combine(Path.GetTempPath(), "aircombat-window-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(empty);
        var log = new List<string>();
        var (rgba, stats) = Shoot(outline: 2f, empty, log);

        Assert.Contains(log, l => l.Contains("built-in font", StringComparison.Ordinal));
        Assert.Equal(6.0, stats.PerFrame(stats.glyphs));
        Assert.True(Dark(rgba) > 400, $"only {Dark(rgba)} dark pixels round the outlined words");
    }

    /// <summary>
    /// Counts pixels whose red, green and blue sum to less than 270, an average below 90. For
    /// example (80, 90, 99) sums to 269 and counts, while (90, 90, 90) does not. Alpha is ignored,
    /// and the step of four needs RGBA input.
    /// </summary>
    private static int Dark(byte[] rgba)
    {
        int n = 0;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i] + rgba[i + 1] + rgba[i + 2] < 3 * 90)
                n++;
        }
        return n;
    }

    private static (byte[] rgba, RenderStats stats) Shoot(float outline, string? assets = null, List<string>? log = null)
    {
        var world = new World(new WorldOptions
        {
            seed = 7,
            throwOnError = true,
            dataDirectory = Path.Combine(Path.GetTempPath(), "aircombat-window-tests", Guid.NewGuid().ToString("N")),
            assetDirectory = assets ?? Path.Combine(AppContext.BaseDirectory, "Assets"),
            systemLanguage = "en",
        });
        var cam = new GameObject("Camera_Main");
        cam.AddComponent<Camera>();
        var canvas = new GameObject("Canvas_Main").AddComponent<Canvas>();
        var panel = Child(canvas.transform, "Panel").Stretch();
        panel.gameObject.AddComponent<UIImage>().color = Color.white;
        var text = Child(panel.transform, "Text").At(new Vector2(0.5f, 0.5f), new Vector2(600, 200), Vector2.Zero).gameObject.AddComponent<UIText>();
        text.text = "SNOW 42";
        text.font = "Roboto-Bold";
        text.fontSize = 96;
        text.color = Color.white;
        text.outline = outline;
        text.outlineColor = new Color(0f, 0f, 0f, 1f);

        var shot = Path.Combine(Path.GetTempPath(), "aircombat-window-tests", $"outline-{Guid.NewGuid():N}.png");
        var stats = new RenderStats();
        // A caller's list is filled so it can be searched afterwards; without one, the lines serve
        // only the failure message below.
        log ??= new List<string>();
        int exit = RaylibHost.Run(world, new RaylibHostOptions { frames = 10, unpaced = true, screenshotPath = shot, windowWidth = 720, windowHeight = 1280, stats = stats, silent = true, log = log.Add });
        // Checked before the picture is read, so a failed run reports its log and not a missing
        // file.
        Assert.True(exit == RaylibHost.ExitOk, $"exit code {exit}: {string.Join(" | ", log)}");
        var (_, _, rgba) = ImagePixels.Read(shot);
        File.Delete(shot);
        return (rgba, stats);
    }

    private static UIRect Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<UIRect>();
    }
}
