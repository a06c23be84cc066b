using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The in-flight display: hit points, ammunition, money, score and best, combo and kills, boss
/// and challenge banners, held items and upgrades, the missile lock, the pause button, the
/// slow-motion gauge and the pause menu. Everything keeps to the edges, clear of the middle
/// where the aircraft flies.
/// </summary>
public static class FlightPage
{
    // Lighter than the dim captions elsewhere: this one sits over the moving ground.
    private static readonly Color BestLabelColor = Color.Hex("#d3e2f2");

    public static void Build(Transform canvas, UIManager ui)
    {
        var hud = UiKit.Stretch(canvas, "HUD");
        hud.gameObject.AddComponent<CanvasGroup>();
        ui.animFlight = PageAnims.InOut(canvas.gameObject, "HUD", slide: -40f);
        // The run's display slides in when the menu has gone, and is put back at rest on the way home.
        ui.animFlight.controller!.OnTrigger("Tri_PlayIn", "In");
        ui.animFlight.controller.Clip("Tri_OutIdle", new AnimClip("OutIdle", 0.01f)
            .Tween("HUD", AnimProperty.Alpha, 1f, 1f)
            .Tween("HUD", AnimProperty.AnchoredY, 0f, 0f));
        ui.animFlight.controller.Clip("Tri_PlayWait", new AnimClip("PlayWait", 0.01f)
            .Tween("HUD", AnimProperty.Alpha, 0f, 0f));
        ui.animMainCanvas = ui.animFlight;
        // The pause panel has its own motion; the display under it stays as it is.
        ui.animFlight.controller.Accepts("Tri_PauseIn", "Tri_PauseOut");

        // Drawn first so every widget shows over the red.
        HudWidgets.Danger(hud.transform, ui);

        ui.textScore = UiKit.Text(hud.transform, "Score", "0", new Vector2(0.5f, 1f), new Vector2(400, 90), new Vector2(0, -70), 72f);
        ui.textScore.outline = 3f;
        // The best to beat on a plate of its own, large enough to read on a small screen.
        var bestPlate = UiKit.RoundedPanel(hud.transform, "BestPlate", new Vector2(0.5f, 1f), new Vector2(240, 46), new Vector2(0, -136));
        var bestLabel = UiKit.Text(hud.transform, "BestLabel", "BEST", new Vector2(0.5f, 1f), new Vector2(200, 40), new Vector2(-106, -136), 32f, TextAnchor.MiddleRight, BestLabelColor);
        ui.textBest = UiKit.Text(hud.transform, "Best", "0", new Vector2(0.5f, 1f), new Vector2(240, 40), new Vector2(126, -136), 34f, TextAnchor.MiddleLeft, UiKit.Gold);
        var plate = bestPlate.gameObject.AddComponent<AirCombat.Game.UI.Hud.BestPlate>();
        plate.label = bestLabel;
        plate.value = ui.textBest;

        var pause = UiKit.Button(hud.transform, "Btn_Pause", "II", new Vector2(1f, 1f), new Vector2(84, 84), new Vector2(-62, -62),
            () => ui.PauseBtn(), UiKit.PanelLight, 40f);
        ui.pauseBtn = pause.gameObject;
        // P, Escape and Start pause; the focus stays for menus, not the flight.
        pause.focusable = false;

        // The slow-motion gauge shows only while it drains or refills.
        var gauge = UiKit.Image(hud.transform, "SlowGauge", new Vector2(0.5f, 0f), new Vector2(380, 22), new Vector2(0, 64), Color.Hex("#4cc9f0"), SpriteFactory.Rounded);
        gauge.type = ImageType.Filled;
        gauge.fillMethod = FillMethod.Horizontal;
        ui.timeBar = gauge;
        // The roll is ready: a full bar breathing where the gauge shows.
        var readyHolder = UiKit.Node(hud.transform, "SlowReady").At(new Vector2(0.5f, 0f), new Vector2(380, 22), new Vector2(0, 64));
        var ready = UiKit.Image(readyHolder.transform, "Bar", new Vector2(0.5f, 0.5f), new Vector2(380, 22), Vector2.Zero, Color.Hex("#4cc9f0"), SpriteFactory.Rounded);
        var pulse = new AnimatorController("Pulse");
        pulse.State("Pulse", HudAnims.Breathe("Pulse", "", 1.4f, 0.45f, 1f));
        HudAnims.Add(ready.gameObject, pulse);
        ready.gameObject.SetActive(false);
        readyHolder.gameObject.AddComponent<AirCombat.Game.UI.Hud.SlowReadyCtrl>().readyBar = ready.gameObject;

        HudWidgets.Build(hud.transform, ui);

        BuildPausePanel(canvas, ui);
    }

    private static void BuildPausePanel(Transform canvas, UIManager ui)
    {
        var panel = UiKit.Stretch(canvas, "PausePanel");
        var dim = panel.gameObject.AddComponent<UIImage>();
        dim.color = new Color(0.02f, 0.04f, 0.1f, 0.7f);
        dim.raycastTarget = true;
        // Below the middle, clear of the task board that slides in beside the pause.
        var box = UiKit.RoundedPanel(panel.transform, "Box", new Vector2(0.5f, 0.42f), new Vector2(520, 460), Vector2.Zero, UiKit.PanelLight);
        UiKit.Text(box.transform, "Title", "PAUSED", new Vector2(0.5f, 1f), new Vector2(480, 90), new Vector2(0, -70), 60f, color: UiKit.Gold);
        UiKit.Button(box.transform, "Btn_Resume", "RESUME", new Vector2(0.5f, 0.5f), new Vector2(380, 100), new Vector2(0, -10), () => ui.ResumeBtn(), UiKit.Green).isDefaultFocus = true;
        UiKit.Button(box.transform, "Btn_Return", "MAIN MENU", new Vector2(0.5f, 0f), new Vector2(380, 100), new Vector2(0, 90), () => ui.ReturnBtn(), UiKit.Blue);
        panel.gameObject.SetActive(false);
        ui.pausePanel = panel.gameObject;
    }
}
