/*
 * Drives whole games through menu, run and return, and checks what the player would see at each
 * hand-over. Visibility is judged by the active state together with the alpha multiplied up the
 * parents, because a faded group stays active while drawing nothing. The read-out test compares
 * rectangles in screen pixels instead, after a layout.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Look;

/// <summary>What shows on the screen as the game goes from the menu into a run and back.</summary>
public class ScreenHandOverTests
{
    /// <summary>
    /// Multiplies the alpha of each CanvasGroup from the object up to its root: a 0.5 group inside
    /// another 0.5 group gives 0.25, and no group at all gives 1.
    /// </summary>
    private static float Alpha(GameObject go)
    {
        float a = 1f;
        for (var t = go.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is { } g)
                a *= g.alpha;
        }
        return a;
    }

    /// <summary>
    /// Anything at or below one hundredth of full alpha counts as not drawn, so the tail of a fade
    /// does not fail a test.
    /// </summary>
    private static bool Shows(GameObject? go) => go != null && go.activeInHierarchy && Alpha(go) > 0.01f;

    [Fact]
    public void StartingARunNeverDrawsTheMenuAndTheFlightDisplayTogether()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var gm = game.gm;
        var ui = game.Get<UIManager>();
        var menu = gm.canvasMainMenu!.transform.Find("Menu")!.gameObject;
        var score = ui.textScore!.gameObject;
        gm.StartBtn();
        // Checked after every single frame, since an overlap during the change may last only one.
        for (int frame = 0; frame < 150; frame++)
        {
            game.Step();
            Assert.False(Shows(menu) && Shows(score), $"menu and flight display both drawn {frame + 1} frames after start");
        }
        Assert.False(Shows(menu));
        Assert.True(Alpha(score) > 0.99f, "the flight display came in");
    }

    [Fact]
    public void AfterARunTheMenuShowsTheCoinAndGemCounters()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var gm = game.gm;
        var ui = game.Get<UIManager>();
        var dm = game.Get<DataManager>();
        game.StartRun();
        game.Step(120);
        // Gives the pilot coins before the crash, so the counter has a changed amount to show on
        // the menu.
        dm.CoinCtrl(7);
        gm.pc!.DebugDestroy();
        // The reset is called only once the result buttons are up, as a player would reach it.
        Assert.True(game.StepUntil(() => ui.resultDownBtns!.activeSelf, 60 * 10));
        gm.GameOverResetGame();
        Assert.True(game.StepUntil(() => gm.roomState == Core.GameManager.ROOMSTATE.MAIN && gm.canvasMainMenu!.activeSelf, 60 * 5));
        game.Step(60);
        Assert.True(Shows(ui.textCoin!.gameObject), "coin counter on the menu");
        Assert.True(Shows(ui.textGem!.gameObject), "gem counter on the menu");
        Assert.Equal(NumberText.Of(dm.CurrentPilot.getCoins), ui.textCoin.text);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    [InlineData(1280, 1024)]
    public void TheFrameRateReadOutCoversNoHeart(int width, int height)
    {
        using var game = TestGame.Start();
        game.world.Screen.width = width;
        game.world.Screen.height = height;
        game.StepUntilMainMenu();
        game.StartRun();
        game.gm.OnOffFps();
        game.StepSeconds(1.5f);
        var ui = game.Get<UIManager>();
        var fps = game.world.FindRequired("Text_Fps")!.GetComponent<UIText>()!;
        // A hidden or empty read-out would cover nothing and pass for the wrong reason.
        Assert.True(fps.gameObject.activeInHierarchy && fps.text.Length > 0);
        game.world.UI.Layout();
        var strip = OnScreen(game.world, fps.rectTransform!);
        // Guards the loop below, which would check nothing on an empty list.
        Assert.NotEmpty(ui.hps);
        foreach (var heart in ui.hps)
        {
            var r = OnScreen(game.world, heart.gameObject.GetComponent<UIRect>()!);
            Assert.True(strip.Intersect(r).width * strip.Intersect(r).height <= 0f, $"read-out {strip} over heart {r}");
        }
    }

    /// <summary>
    /// Scales a canvas rectangle to screen pixels, so that elements under canvases of different
    /// scale can be compared: at a factor of 0.5, x 100 and width 40 become 50 and 20.
    /// </summary>
    private static RectF OnScreen(World world, UIRect r)
    {
        float s = world.UI.CanvasOf(r.gameObject)!.scaleFactor;
        return new RectF(r.rect.x * s, r.rect.y * s, r.rect.width * s, r.rect.height * s);
    }
}
