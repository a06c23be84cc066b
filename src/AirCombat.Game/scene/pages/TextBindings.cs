/*
 * Fills the LanguageInput's label fields by looking up fixed paths below the canvases' root. Bind
 * covers the title, menu, flight and result pages, and Label does the lookup for it and for
 * RoomTexts. The paths must match the node names the pages use, and the nodes must exist before
 * Bind runs.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>Hands the pages' translatable labels to the language manager, which fills them.</summary>
public static class TextBindings
{
    public static void Bind(Transform canvases, LanguageInput texts)
    {
        // A path that is not found leaves null in its field, with no error raised here.
        texts.texContinue = Label(canvases, "Canvas_Main/PausePanel/Box/Btn_Resume");
        texts.texExit = Label(canvases, "Canvas_Main/PausePanel/Box/Btn_Return");
        texts.texContinue2 = Label(canvases, "Canvas_GameOver/GRP_Continue/Box/Title");
        texts.texYes = Label(canvases, "Canvas_GameOver/GRP_Continue/Box/Btn_Continue");
        texts.texNoExit = Label(canvases, "Canvas_GameOver/GRP_Continue/Box/Btn_No");
        texts.texStart = Label(canvases, "Canvas_MainMenu/Menu/Btn_Start");
        texts.texMenuBest = Label(canvases, "Canvas_MainMenu/Menu/BestPanel/Label");
        texts.texHint = Label(canvases, "Canvas_MainMenu/Menu/Hint");
        texts.texLoading = Label(canvases, "Canvas_Title/GRP_Progress/Label");
        texts.texBest = Label(canvases, "Canvas_Main/HUD/BestLabel");
        texts.texPaused = Label(canvases, "Canvas_Main/PausePanel/Box/Title");
        texts.texResult = Label(canvases, "Canvas_GameOver/Result/Box/Title");
        texts.texScore = Label(canvases, "Canvas_GameOver/Result/Box/ScoreLabel");
        texts.texKillsLabel = Label(canvases, "Canvas_GameOver/Result/Box/KillLabel");
        texts.texHome = Label(canvases, "Canvas_GameOver/Result/ResultDownBtns/Btn_Home");
        texts.texPilotRank = Label(canvases, "Canvas_GameOver/Result/LevelPanel/Label");
    }

    // A button's label is its "Text" child; a plain text is itself.
    internal static UIText? Label(Transform root, string path)
    {
        var t = root.Find(path);
        if (t == null)
            return null;
        // The child is tried first: "Btn_Resume" gives the text inside the button, while a "Title"
        // without such a child gives its own UIText. With neither, the result is null.
        return t.Find("Text")?.gameObject.GetComponent<UIText>() ?? t.gameObject.GetComponent<UIText>();
    }
}
