using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Enemies;
using AirCombat.Game.Items;
using AirCombat.Game.Tests.Enemies;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Look;

public class LabelClearanceTests
{
    private static readonly string[] Pools = { "Canvas_CharInfo", "Canvas_ItemInfo", "Canvas_GetTime", "Canvas_Good", "Canvas_EscapeMass" };

    private static readonly int[] Kinds = { SpawnIds.Easy, SpawnIds.Basic0, SpawnIds.Basic1, SpawnIds.Middle, SpawnIds.Item };

    // What of a label shows: its shape (the words, or the carrier's plate) laid out, when it is not faded away.
    private static bool Shown(CanvasInfo info, out RectF rect)
    {
        rect = default;
        var shape = info.shape;
        if (!info.gameObject.activeInHierarchy || shape == null || !shape.gameObject.activeInHierarchy)
            return false;
        if (shape.gameObject.GetComponent<UIText>() is { } t && string.IsNullOrEmpty(t.text))
            return false;
        float alpha = shape.gameObject.GetComponent<UIGraphic>()?.color.a ?? 1f;
        for (var tr = shape.transform; tr != null; tr = tr.parent)
            alpha *= tr.gameObject.GetComponent<CanvasGroup>()?.alpha ?? 1f;
        rect = shape.rect;
        return alpha >= 0.05f;
    }

    // Eight enemies round the player, hit again and again, some killed, with coins and near-miss
    // praise at the aircraft itself: over six seconds no two shown labels meet and none lies on
    // the aircraft or the display (its widgets, the combo and the kill count), though many labels
    // come in where others already are. A label makes way without leaping across the screen or
    // rocking to and fro.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    public void InACloseFightNoLabelCoversAnotherOrTheAircraft(int width, int height)
    {
        using var run = WaveRun.Start(seed: 5);
        run.world.Screen.width = width;
        run.world.Screen.height = height;
        run.StepTo(6);
        run.wave.StopAllWave(true);
        var pc = run.gm.pc!;
        var cam = run.gm.camMainPlay!;
        var items = run.game.Get<ItemManager>();
        var enemies = new List<EnemyBase>();
        void Ring()
        {
            var at = pc.transform.position;
            for (int i = 0; i < 8; i++)
            {
                if (i >= enemies.Count || !enemies[i].gameObject.activeInHierarchy || enemies[i].state != Aircraft.Plane.PLANESTATE.LIVE)
                {
                    var e = run.Make(Kinds[i % Kinds.Length]);
                    if (i < enemies.Count)
                        enemies[i] = e;
                    else
                        enemies.Add(e);
                }
                float a = i * MathF.Tau / 8f;
                enemies[i].transform.position = at + new Vector3(MathF.Sin(a) * 6f, 0f, MathF.Cos(a) * 7f + 2f);
            }
        }
        var ui = run.ui;
        var display = new List<RectF>();
        var shown = new List<(CanvasInfo info, RectF rect)>();
        var moves = new Dictionary<(CanvasInfo, long), (Vector2 spread, Vector2 step, int turnedAt)>();
        int most = 0, crowdedIn = 0;
        for (int frame = 0; frame < 360; frame++)
        {
            if (frame % 60 == 0)
                Ring();
            if (frame % 3 == 0)
            {
                foreach (var e in enemies)
                    e.OnDamage(1f, 1f, 1f + frame % 9, false, false);
            }
            if (frame % 45 == 20)
                WaveRun.Kill(enemies[frame / 45 % enemies.Count]);
            if (frame % 16 == 0)
                items.ItemInfoDisplay(pc.transform.position, "+1");
            if (frame % 22 == 5)
                pc.BullCancle(pc.transform.position + new Vector3(1.5f, 0f, -1f));
            run.Step();
            run.world.UI.Layout();

            shown.Clear();
            foreach (var pool in Pools)
            {
                foreach (var go in run.Copies(pool))
                {
                    if (go.GetComponent<CanvasInfo>() is { } info && Shown(info, out var r))
                        shown.Add((info, r));
                }
            }
            most = Math.Max(most, shown.Count);
            display.Clear();
            DisplayRects.Widgets(ui, run.gm, display);
            DisplayRects.Banners(ui, display);
            var size = run.world.UI.CanvasOf(shown.Count > 0 ? shown[0].info.gameObject : run.gm.canvasMain!)!.size;
            var plane = ModelOnScreen.OnCanvas(pc, cam, size);
            Assert.True(plane.width > 10f && plane.height > 10f, $"the aircraft shows on screen ({plane})");
            for (int i = 0; i < shown.Count; i++)
            {
                var (a, ra) = shown[i];
                Assert.True(ScreenRects.Overlap(ra, plane) <= 0.5f, $"frame {frame}: '{Words(a)}' at {ra} lies on the aircraft {plane}");
                foreach (var d in display)
                    Assert.True(ScreenRects.Overlap(ra, d) <= 0.5f, $"frame {frame}: '{Words(a)}' at {ra} lies on the display at {d}");
                // Where it would have been without the layout: the fight must crowd the labels for the test to mean anything.
                var unmoved = ra with { x = ra.x - a.spread.X, y = ra.y - a.spread.Y };
                if (ScreenRects.Overlap(unmoved, plane) > 0f)
                    crowdedIn++;
                for (int j = i + 1; j < shown.Count; j++)
                {
                    var (b, rb) = shown[j];
                    Assert.True(ScreenRects.Overlap(ra, rb) <= 0.5f, $"frame {frame}: '{Words(a)}' at {ra} covers '{Words(b)}' at {rb}");
                    if (ScreenRects.Overlap(unmoved, rb with { x = rb.x - b.spread.X, y = rb.y - b.spread.Y }) > 0f)
                        crowdedIn++;
                }
                // The label's move from its point this frame, and whether it turned back on the last one.
                var key = (a, a.shownOrder);
                var was = moves.TryGetValue(key, out var m) ? m : (spread: a.spread, step: Vector2.Zero, turnedAt: -100);
                var step = a.spread - was.spread;
                bool turned = step.Length() > 1f && was.step.Length() > 1f && Vector2.Dot(step, was.step) < 0f;
                Assert.True(step.Length() <= LabelLayout.MaxLeap + 0.5f, $"frame {frame}: '{Words(a)}' leapt {step.Length():F0} across the screen");
                // Shaking is a move that turns back frame after frame.
                Assert.False(turned && frame - was.turnedAt <= 1, $"frame {frame}: '{Words(a)}' shakes (turned back at frame {was.turnedAt} and again now)");
                moves[key] = (a.spread, step.Length() > 1f ? step : was.step, turned ? frame : was.turnedAt);
            }
        }
        Assert.True(most >= 12, $"a close fight shows many labels at once, at most {most}");
        Assert.True(crowdedIn >= 100, $"labels came in on one another or the aircraft only {crowdedIn} times");
    }

    // Where the layout moves a value that comes in on another one or on the aircraft: straight up
    // while there is room (a column reads better than values side by side, which read as one
    // number), and the older value stays where it is.
    [Theory]
    [InlineData("on an older value", 0.5f, 0.66f, true)]
    [InlineData("on the aircraft", 0f, 0f, false)]
    public void AValueMakesWayUpwardWhileThereIsRoom(string where, float screenX, float screenY, bool onOlder)
    {
        using var run = WaveRun.Start(seed: 5);
        run.StepTo(6);
        run.wave.StopAllWave(true);
        var pc = run.gm.pc!;
        var cam = run.gm.camMainPlay!;
        run.gm.isPause = true;
        run.Step();
        // The aircraft's own point, or one as deep in the view at the given place on the screen.
        var c = cam.transform;
        float depth = Vector3.Dot(pc.transform.position - c.position, c.forward);
        float tan = MathF.Tan(cam.fieldOfView * MathF.PI / 360f);
        var across = c.right * (tan * cam.aspect * (2f * screenX - 1f)) + c.up * (tan * (2f * screenY - 1f));
        var point = screenY > 0f ? c.position + (c.forward + across) * depth : pc.transform.position;
        CanvasInfo Value(string text)
        {
            var info = run.pools.Get("Canvas_CharInfo")!.GetComponent<CanvasInfo>()!;
            info.shape!.gameObject.GetComponent<UIText>()!.text = text;
            info.shape.gameObject.GetComponent<Engine.Animation.Animator>()!.enabled = false;
            info.transform.position = point;
            return info;
        }
        var older = onOlder ? Value("5") : null;
        if (older != null)
            run.Step();
        var newer = Value("7");
        run.Step();

        var moved = newer.spread;
        Assert.True(moved.Y > 1f && MathF.Abs(moved.X) < 0.5f, $"{where}: moved {moved}, not straight up");
        if (older != null)
            Assert.Equal(Vector2.Zero, older.spread);
    }

    // A hit's value that finds no room is gone for good; the fleeing carrier's label, which stays
    // until its owner puts it back, only hides while the crowd lasts.
    [Fact]
    public void OnlyAStayingLabelComesBackAfterACrowd()
    {
        using var run = WaveRun.Start(seed: 5);
        run.StepTo(6);
        run.wave.StopAllWave(true);
        var at = run.gm.pc!.transform.position + new Vector3(4f, 0f, 12f);
        var hit = run.pools.Get("Canvas_CharInfo")!.GetComponent<CanvasInfo>()!;
        hit.shape!.gameObject.GetComponent<UIText>()!.text = "7";
        var flee = run.pools.Get("Canvas_EscapeMass")!.GetComponent<CanvasInfo>()!;
        hit.transform.position = at;
        flee.transform.position = at + new Vector3(-8f, 0f, 0f);
        run.Step();
        Assert.True(hit.TryShownBox(out _) && flee.TryShownBox(out _), "both show before the crowd");

        hit.CrowdOut();
        flee.CrowdOut();
        Assert.False(hit.label!.gameObject.activeSelf || flee.label!.gameObject.activeSelf);
        run.Step(2);

        Assert.False(hit.label.gameObject.activeSelf, "a crowded-out value comes back");
        Assert.True(flee.label.gameObject.activeSelf, "the fleeing carrier's label is lost");
    }

    // Labels draw above the flight display, so while the pause menu is up they go, and come back
    // over their points when the run goes on.
    [Fact]
    public void LabelsHideWhilePausedAndReturnOnResume()
    {
        using var run = WaveRun.Start(seed: 5);
        run.StepTo(6);
        run.wave.StopAllWave(true);
        var hit = run.pools.Get("Canvas_CharInfo")!.GetComponent<CanvasInfo>()!;
        hit.shape!.gameObject.GetComponent<UIText>()!.text = "7";
        hit.transform.position = run.gm.pc!.transform.position + new Vector3(4f, 0f, 12f);
        run.Step();
        Assert.True(hit.TryShownBox(out _), "the value shows in flight");

        var ui = run.ui;
        ui.PauseBtn();
        run.Step(2);
        Assert.True(run.gm.isPause);
        Assert.False(hit.label!.gameObject.activeSelf, "a value shows over the pause menu");

        ui.PauseBtn();
        run.Step(2);
        Assert.True(hit.TryShownBox(out _), "the value did not come back after the pause");
    }

    private static string Words(CanvasInfo info) => info.shape?.gameObject.GetComponent<UIText>()?.text ?? info.name;
}
