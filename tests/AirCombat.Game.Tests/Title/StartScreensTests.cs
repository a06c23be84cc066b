using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Scene.UI.Art;

namespace AirCombat.Game.Tests.Title;

public class StartScreensTests
{
    private static UIImage Image(World world, string path) =>
        world.Find(path)?.GetComponent<UIImage>() ?? throw new InvalidOperationException($"no image at {path}");

    // In each language: the story shows in full on its plate over the painted dawn, the far
    // formation moves while it is read, then the main scene's title shows the drawn logo and
    // its aircraft over the same dawn, and the game goes on to the main menu.
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    [InlineData("vi")]
    public void TheStoryPlaysOverTheDawnAndTheTitleShowsTheLogo(string language)
    {
        using var game = TestGame.Start(language: language);
        var world = game.world;
        game.Step(2);
        Assert.Equal("Loading", world.CurrentScene);
        Assert.Same(TitleArt.Sky, Image(world, "Canvas_Loading/Back/Sky").sprite);
        Assert.Same(TitleArt.Land, Image(world, "Canvas_Loading/Back/Land").sprite);
        var formation = world.Find("Canvas_Loading/Back/Formation")!.GetComponent<UIRect>()!;
        float startX = formation.anchoredPosition.X;
        game.StepSeconds(1.5f);
        var l1 = world.Find("Canvas_Loading/Story1")!.GetComponent<UIText>()!;
        var l2 = world.Find("Canvas_Loading/Story2")!.GetComponent<UIText>()!;
        Assert.False(string.IsNullOrWhiteSpace(l1.text));
        Assert.False(string.IsNullOrWhiteSpace(l2.text));
        Assert.Equal(1f, l1.color.a, 2);
        Assert.Equal(1f, world.Find("Canvas_Loading/Plate")!.GetComponent<CanvasGroup>()!.alpha, 2);
        Assert.True(formation.anchoredPosition.X > startX + 20f, "the formation did not move");

        Assert.True(game.StepUntil(() => world.CurrentScene == "Main" && game.Find<GameManager>()?.canvasTitle?.activeSelf == true, 60 * 10));
        Assert.Same(TitleArt.Logo, Image(world, "GRP_Canvas/Canvas_Title/Title/Logo").sprite);
        Assert.Same(TitleArt.Hero, Image(world, "GRP_Canvas/Canvas_Title/Title/Hero").sprite);
        Assert.Same(TitleArt.Sky, Image(world, "GRP_Canvas/Canvas_Title/Back/Sky").sprite);
        // The pools fill before the bar shows: it shows full as the title fades, not empty.
        var ui = game.Get<AirCombat.Game.UI.UIManager>();
        // Full is the groove's width less its 6-unit margins.
        float full = ui.grpProgress!.transform.Find("BarBack")!.gameObject.GetComponent<UIRect>()!.sizeDelta.X - 12f;
        Assert.True(game.StepUntil(() => ui.grpProgress?.activeSelf == true, 60 * 5));
        Assert.True(game.gm.loadingDone);
        Assert.Equal(full, ui.progBar!.sizeDelta.X, 1);
        game.StepUntilMainMenu();
        Assert.Equal(GameManager.ROOMSTATE.MAIN, game.gm.roomState);
    }
}
