/*
 * Looks up menu, room and popup labels by their path in the scene tree and hands them to a
 * LanguageInput. Labels in the table go into one list, each with its word key, while a few others
 * get a field of their own. Both ways rely on TextBindings.Label, which matches node names, so the
 * pages must be built before Bind runs.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>Hands the room doors', room titles', back buttons' and quit question's labels to the language manager.</summary>
public static class RoomTexts
{
    /// <summary>
    /// Paths start below the transform given to Bind. One key can serve several labels: "garage" is
    /// paired with both the menu door and the room's title.
    /// </summary>
    private static readonly (string path, string key)[] Words =
    {
        ("Canvas_MainMenu/Menu/GRP_Rooms/Btn_Garage", "garage"),
        ("Canvas_MainMenu/Menu/GRP_Rooms/Btn_Challenge", "challenge"),
        ("Canvas_MainMenu/Menu/GRP_Rooms/Btn_RandomBox", "randomBox"),
        ("Canvas_MainMenu/Menu/GRP_Rooms/Btn_LogBook", "logBook"),
        ("Canvas_Garage/Bar/Title", "garage"),
        ("Canvas_Garage/Bar/Btn_Back", "back"),
        ("Canvas_Challenge/Bar/Title", "challenge"),
        ("Canvas_Challenge/Bar/Btn_Back", "back"),
        ("Canvas_RandomBox/Bar/Title", "randomBox"),
        ("Canvas_RandomBox/Bar/Btn_Back", "back"),
        ("Canvas_LogBook/Bar/Title", "logBook"),
        ("Canvas_LogBook/Bar/Btn_Back", "back"),
        ("Canvas_Reward/Bar/Title", "reward"),
        ("Canvas_TaskPopup/TaskPopup/Board/Task0/Body/New/Text", "newBadge"),
        ("Canvas_TaskPopup/TaskPopup/Board/Task1/Body/New/Text", "newBadge"),
        ("Canvas_TaskPopup/TaskPopup/Board/Task2/Body/New/Text", "newBadge"),
    };

    public static void Bind(Transform canvases, LanguageInput texts)
    {
        foreach (var (path, key) in Words)
        {
            // A path that finds no text is left out, so this loop adds no null labels; the fields
            // set below become null instead.
            if (TextBindings.Label(canvases, path) is { } t)
                texts.texMenuWords.Add((t, key));
        }
        texts.texDailyTitle = TextBindings.Label(canvases, "Canvas_DailyGift/Bar/Title");
        texts.texQuit = TextBindings.Label(canvases, "Canvas_MainMenu/GRP_Quit/Box/Text");
        texts.texQuitYes = TextBindings.Label(canvases, "Canvas_MainMenu/GRP_Quit/Box/Btn_Yes");
        texts.texQuitNo = TextBindings.Label(canvases, "Canvas_MainMenu/GRP_Quit/Box/Btn_No");
        texts.texFlightReward = TextBindings.Label(canvases, "Canvas_GameOver/GRP_TimeReward/Box/Title");
    }
}
