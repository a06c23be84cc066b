/*
 * Builds the end-of-run page as two separate groups over a dimmed background: the result box with
 * its home button, and the continue offer with its count. Build stores the changing texts, the
 * animator and the groups to be shown or hidden in UIManager, which needs them to run the page.
 * The buttons report to GameManager, looked up at each click, so this code decides nothing about
 * how the run ends.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The result page: the continue offer with its countdown, then the score and the way home.</summary>
public static class GameOverPage
{
    public static void Build(Transform canvas, UIManager ui)
    {
        // Created first so that it lies behind the result and the offer.
        var dim = UiKit.Stretch(canvas, "Dim");
        dim.gameObject.AddComponent<UIImage>().color = new Color(0.02f, 0.05f, 0.12f, 0.55f);

        var result = UiKit.Stretch(canvas, "Result");
        // Hidden by alpha rather than switched off; the animator on the canvas reaches this group
        // by the path "Result".
        result.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        ui.animScore = PageAnims.InOut(canvas.gameObject, "Result");
        // A new best comes in the same way (its banner is the display's), and a reset hides the box.
        ui.animScore.controller!.OnTrigger("Tri_BestIn", "In");
        ui.animScore.controller!.OnTrigger("Tri_Reset", "Out");
        // The page keeps its top clear for the task board, which shows while the run ends.
        var box = UiKit.RoundedPanel(result.transform, "Box", new Vector2(0.5f, 0.5f), new Vector2(600, 210), Vector2.Zero, UiKit.PanelLight);
        UiKit.Text(box.transform, "Title", "RESULT", new Vector2(0.5f, 1f), new Vector2(560, 50), new Vector2(0, -30), 36f, color: UiKit.Gold);
        UiKit.Text(box.transform, "ScoreLabel", "SCORE", new Vector2(0.5f, 0.66f), new Vector2(560, 30), Vector2.Zero, 22f, color: UiKit.TextDim);
        ui.textResultScore = UiKit.Text(box.transform, "Score", "0", new Vector2(0.5f, 0.41f), new Vector2(560, 76), Vector2.Zero, 70f);
        ui.textResultScore.outline = 3f;
        UiKit.Text(box.transform, "KillLabel", "KILLS", new Vector2(0.35f, 0.12f), new Vector2(200, 40), Vector2.Zero, 24f, color: UiKit.TextDim);
        ui.textResultKill = UiKit.Text(box.transform, "Kills", "0", new Vector2(0.62f, 0.12f), new Vector2(200, 40), Vector2.Zero, 34f, TextAnchor.MiddleLeft);

        // A child of the result group but outside its box, so it fades with the result while being
        // switched on and off by itself.
        var down = UiKit.Node(result.transform, "ResultDownBtns").At(new Vector2(0.5f, 0.048f), new Vector2(600, 110), Vector2.Zero);
        UiKit.Button(down.transform, "Btn_Home", "HOME", new Vector2(0.5f, 0.5f), new Vector2(400, 96), Vector2.Zero,
            () => GameManager.Instance?.GameOverResetGame(), UiKit.Accent, 54f);
        down.gameObject.SetActive(false);
        ui.resultDownBtns = down.gameObject;

        // The offer sits below the task board, which drops in as the run ends.
        var cont = UiKit.Stretch(canvas, "GRP_Continue");
        // The children are anchored at fractions of the box's 560 height: the continue button
        // centres at 0.26, about 146 up, and the refusal at 0.08, about 45 up. With heights of 100
        // and 70 that leaves some 16 between them, so check the gap when resizing.
        var cbox = UiKit.RoundedPanel(cont.transform, "Box", new Vector2(0.5f, 0.41f), new Vector2(560, 560), Vector2.Zero, UiKit.PanelLight);
        UiKit.Text(cbox.transform, "Title", "CONTINUE?", new Vector2(0.5f, 1f), new Vector2(520, 80), new Vector2(0, -70), 58f, color: UiKit.Gold);
        UiKit.Image(cbox.transform, "Ring", new Vector2(0.5f, 0.58f), new Vector2(180, 180), Vector2.Zero, UiKit.Accent, SpriteFactory.Ring);
        ui.textContinueCnt = UiKit.Text(cbox.transform, "Count", "10", new Vector2(0.5f, 0.58f), new Vector2(180, 120), Vector2.Zero, 84f);
        UiKit.Button(cbox.transform, "Btn_Continue", "CONTINUE", new Vector2(0.5f, 0.26f), new Vector2(420, 100), Vector2.Zero,
            () => GameManager.Instance?.ContinueAd(), UiKit.Green, 44f);
        UiKit.Button(cbox.transform, "Btn_No", "NO THANKS", new Vector2(0.5f, 0.08f), new Vector2(300, 70), Vector2.Zero,
            () => GameManager.Instance?.NoContinue(), UiKit.Panel, 32f);
        cont.gameObject.SetActive(false);
        ui.grpContinue = cont.gameObject;
        // Runs last, when the groups above exist and the UIManager fields are filled.
        HudWidgets.DressGameOver(canvas, ui);
    }
}
