/*
 * Runs the whole game in Korean up to the main menu and checks that its labels are bound to
 * LanguageInput and change with the language.
 */
using AirCombat.Engine.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Texts;

public class MenuLabelTests
{
    [Fact]
    public void TheGamesOwnLabelsAreBoundAndFollowTheLanguage()
    {
        using var game = TestGame.Start(language: "ko");
        game.StepUntilMainMenu();
        game.StepSeconds(3.5f);
        var t = game.Get<LanguageInput>();
        UIText?[] labels = { t.texStart, t.texMenuBest, t.texBest, t.texHint, t.texLoading, t.texResult, t.texScore, t.texKillsLabel, t.texHome, t.texPaused, t.texPilotRank };
        Assert.All(labels, l => Assert.NotNull(l));
        Assert.Equal("출격", t.texStart!.text);
        Assert.Equal("Kor", t.texStart.font);
        // Finds the button text by its path in the scene and compares references, which proves
        // that the field holds the visible label and not another widget with equal text.
        var start = game.gm.canvasMainMenu!.transform.Find("Menu/Btn_Start/Text")!.gameObject.GetComponent<UIText>();
        Assert.Same(start, t.texStart);

        // No step follows the change, so the texts and font must be updated within the call
        // itself.
        game.Get<LanguageCtrl>().ChangeLanguage(LanguageCtrl.LanType.ENGLISH);
        Assert.Equal("START", t.texStart.text);
        Assert.Equal("Eng", t.texStart.font);
        Assert.Equal("HOME", t.texHome!.text);
    }
}
