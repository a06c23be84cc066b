/*
 * Proves by the pixels of a real window that a floating damage value is drawn over an enemy's
 * hit-point bar. The test stages one hit enemy, freezes the run, moves the value onto the left end
 * of the bar and lets the Raylib host render a few frames into a screenshot. Pixels and BarPixels
 * then turn the value's canvas box and the bar's world box into image coordinates, and the colour
 * tests Green and Bar are counted where the boxes meet and beside that.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Enemies;
using AirCombat.Game.Items;
using AirCombat.Game.Tests.Enemies;
using AirCombat.Raylib;

namespace AirCombat.Game.Tests.Look;

public class HpBarOrderTests
{
    /// <summary>
    /// A loose range rather than one exact colour, since smoothed letter edges blend with what lies
    /// behind them.
    /// </summary>
    private static bool Green(byte r, byte g, byte b) => g > 190 && r < 170 && b > 90 && b < 200;

    // The bar's red fill or its near-black back.
    private static bool Bar(byte r, byte g, byte b) => (r > 180 && g < 110 && b < 100) || (r < 50 && g < 50 && b < 50);

    // A hit's value put right on the enemy's hit-point bar, in a real window: where the two meet
    // the value's green shows, so the bar is drawn first and the words over it.
    [Fact]
    public void AnEnemysHitPointBarDrawsUnderTheFloatingValues()
    {
        // Without a display no window can open, so the test passes without checking anything; on
        // CI that counts as a failure, so the check can't drop out unnoticed there.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI runs the tests under Xvfb");
            return;
        }
        using var run = WaveRun.Start(seed: 3);
        run.StepTo(6);
        run.wave.StopAllWave(true);
        var pc = run.gm.pc!;
        var e = run.Make(SpawnIds.Middle);
        e.transform.position = pc.transform.position + new Vector3(0f, 0f, 9f);
        run.Step();
        // The hit brings up both things compared: the enemy's bar and the floating value.
        e.OnDamage(1f, 1f, 1f, false, false);
        // The enemy holds still from here.
        run.gm.isPause = true;
        // Single also demands that no other value is showing, so the label found belongs to this
        // hit.
        var label = run.Active("Canvas_CharInfo").Single().GetComponent<CanvasInfo>()!;
        var text = label.shape!.gameObject.GetComponent<UIText>()!;
        text.text = "88";
        text.fontSize = 30f;
        run.Step();
        // The value held still with its words centred on the left end of the bar's back plate, so the rest of the bar shows beside it.
        text.gameObject.GetComponent<Engine.Animation.Animator>()!.enabled = false;
        var bar = e.grpHpbar!.GetComponent<MeshRenderer>()!;
        var cam = run.gm.camMainPlay!;
        // Brings the canvas size and the text's box up to date with the new words and font size
        // before they are read.
        run.world.UI.Layout();
        var canvas = run.world.UI.CanvasOf(label.gameObject)!;
        var left = cam.WorldToViewportPoint(bar.transform.TransformPoint(new Vector3(bar.mesh!.BoundsMin.X, 0f, 0f)));
        // The viewport point runs from 0 to 1, so multiplying by the canvas size gives canvas
        // units; taking away the text's present centre leaves the move that brings it onto the
        // bar's end.
        label.Spread(new Vector2(left.X, left.Y) * canvas.size - text.rectTransform!.rect.center);
        var shot = Path.Combine(run.game.dataDir, "order.png");

        int exit = RaylibHost.Run(run.world, new RaylibHostOptions
        {
            frames = 3, unpaced = true, screenshotPath = shot, windowWidth = 360, windowHeight = 640, silent = true,
            fontFiles = run.world.Assets.FontFiles, fontFallbacks = run.world.Assets.FontFallbacks, log = _ => { },
        });

        Assert.Equal(RaylibHost.ExitOk, exit);
        var image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            int w = image.Width, h = image.Height;
            // Laid out again after the host has run, so that the boxes and the scale belong to the
            // window the screenshot was taken in.
            run.world.UI.Layout();
            var words = Pixels(text.rectTransform!.rect, canvas.scaleFactor, h);
            var barBox = BarPixels(bar, cam, w, h);
            // The shared part of the two boxes: the larger of the low edges to the smaller of the
            // high ones. When they don't meet, the high edge comes out below the low one and the
            // size check fails.
            int x0 = (int)MathF.Max(words.min.X, barBox.min.X), x1 = (int)MathF.Min(words.max.X, barBox.max.X);
            int y0 = (int)MathF.Max(words.min.Y, barBox.min.Y), y1 = (int)MathF.Min(words.max.Y, barBox.max.Y);
            // A sliver of overlap could hold no letter pixels at all, so at least 4 by 2 pixels
            // are required before the colours are judged.
            Assert.True(x1 - x0 >= 4 && y1 - y0 >= 2, $"the value {words} lies on the bar {barBox}");
            int green = 0, barBeside = 0;
            for (int y = Math.Max(0, (int)barBox.min.Y); y < Math.Min(h, (int)barBox.max.Y); y++)
            {
                for (int x = Math.Max(0, (int)barBox.min.X); x < Math.Min(w, (int)barBox.max.X); x++)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    bool inside = x >= x0 && x < x1 && y >= y0 && y < y1;
                    // In the overlap only the value's green is counted, as bar colours may show
                    // between the letters. Outside it the bar's colours are counted, which proves
                    // that the bar was drawn and not merely missing under the words.
                    if (inside && Green(c.R, c.G, c.B))
                        green++;
                    else if (!inside && Bar(c.R, c.G, c.B))
                        barBeside++;
                }
            }
            Assert.True(barBeside > 0, $"the bar shows beside the value ({words} on {barBox})");
            Assert.True(green > 0, "the value's words show over the bar");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    // Canvas units (origin bottom-left) to pixels from the top-left.
    private static (Vector2 min, Vector2 max) Pixels(RectF r, float scale, int height) =>
        (new Vector2(r.x * scale, height - (r.y + r.height) * scale), new Vector2((r.x + r.width) * scale, height - r.y * scale));

    /// <summary>
    /// The box on the image that holds all eight projected corners of the bar's mesh bounds, so it
    /// still covers the bar when the camera sees it at an angle.
    /// </summary>
    private static (Vector2 min, Vector2 max) BarPixels(MeshRenderer bar, Camera cam, int w, int h)
    {
        // Starting from the opposite extremes lets the first corner set both ends.
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        var a = bar.mesh!.BoundsMin;
        var b = bar.mesh.BoundsMax;
        for (int i = 0; i < 8; i++)
        {
            // The three bits of i pick the low or high end on X, Y and Z: i = 5 (binary 101) takes
            // high X, low Y and high Z.
            var corner = new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z);
            var v = cam.WorldToViewportPoint(bar.transform.TransformPoint(corner));
            // Viewport height grows upward and image rows downward, hence 1 - Y.
            var p = new Vector2(v.X * w, (1f - v.Y) * h);
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return (lo, hi);
    }
}
