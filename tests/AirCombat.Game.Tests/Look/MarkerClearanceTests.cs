/*
 * Flies one seeded wave, adds a ring of extra spawns round the player and samples the enemy
 * markers every five frames. Each sample lays out the UI, gathers the widget rectangles and the
 * visible markers afresh, then checks the markers against the widgets, the bottom band and one
 * another. Counts kept across the samples prove at the end that there were markers to check.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Enemies;
using AirCombat.Game.Tests.Enemies;

namespace AirCombat.Game.Tests.Look;

public class MarkerClearanceTests
{
    // Enemies all round the screen and more coming: over four seconds of the fight, no marker
    // lies on a display widget or in the band over the controls, and markers that meet are
    // spread rather than stacked.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    public void InABusyFightNoMarkerCoversTheDisplay(int width, int height)
    {
        using var run = WaveRun.Start(seed: 4);
        run.world.Screen.width = width;
        run.world.Screen.height = height;
        run.StepTo(6);
        var at = run.gm.pc!.transform.position;
        int[] kinds = { SpawnIds.Easy, SpawnIds.Basic0, SpawnIds.Basic1, SpawnIds.Middle, SpawnIds.Item };
        // Eighteen spawns stand 20 degrees apart on an ellipse, 20 units to the sides and 28 ahead
        // and behind, so markers are wanted towards every edge.
        for (int i = 0; i < 18; i++)
        {
            float a = i * MathF.Tau / 18f;
            var e = run.Make(kinds[i % kinds.Length]);
            e.transform.position = at + new Vector3(MathF.Sin(a) * 20f, 0f, MathF.Cos(a) * 28f);
        }
        var ui = run.ui;
        var group = run.gm.canvasMain!.transform.FindDeep("Group_EIcon")!;
        var widgets = new List<RectF>();
        var markers = new List<(RectF rect, IconMov m)>();
        int seen = 0, frames = 0;
        for (int step = 0; step < 48; step++)
        {
            run.Step(5);
            // Rectangles are read only after this layout, so they match the frame just stepped.
            run.world.UI.Layout();
            widgets.Clear();
            DisplayRects.Widgets(ui, run.gm, widgets);
            Assert.NotEmpty(widgets);
            markers.Clear();
            for (int i = 0; i < group.childCount; i++)
            {
                var m = group.GetChild(i).gameObject.GetComponent<IconMov>();
                if (m != null && m.gameObject.activeInHierarchy && m.isOn && m.img is { enabled: true })
                    markers.Add((m.gameObject.GetComponent<UIRect>()!.rect, m));
            }
            seen = Math.Max(seen, markers.Count);
            frames += markers.Count > 0 ? 1 : 0;
            // The band is a fraction of the canvas height, in the same units as the marker
            // rectangles; half a unit of rounding is allowed below.
            float band = IconMov.BOTTOM_BAND * run.world.UI.CanvasOf(group.gameObject)!.size.Y;
            foreach (var (r, m) in markers)
            {
                Assert.True(r.y >= band - 0.5f, $"a marker {r} in the band over the controls");
                foreach (var w in widgets)
                    Assert.True(ScreenRects.Overlap(r, w) <= 0f, $"at {step * 5} frames a {m.etype} marker {r} covers a widget {w}");
            }
            // Each pair is tested once. Markers may touch, but a 40 by 40 marker must share less
            // than 400 of its 1600 square units with a later one.
            for (int i = 0; i < markers.Count; i++)
            {
                for (int j = i + 1; j < markers.Count; j++)
                {
                    var a = markers[i].rect;
                    Assert.True(ScreenRects.Overlap(a, markers[j].rect) < 0.25f * a.width * a.height, $"markers stacked at {a} and {markers[j].rect} at {step * 5} frames");
                }
            }
        }
        // Without these two checks an empty screen would pass; markers must show in at least 41 of
        // the 48 samples.
        Assert.True(seen >= 8, $"a busy fight shows many markers at once, saw {seen}");
        Assert.True(frames > 40);
    }
}
