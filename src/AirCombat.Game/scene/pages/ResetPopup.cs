/*
 * Fills the shared MenuPopup box with the reset warning and two answers, and gives the pop-up's
 * animator to UIManager, which can then open and close it by trigger.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The question before the game data is reset ("GRP_Reset"): no is where the focus lands.</summary>
public static class ResetPopup
{
    public static void Build(Transform canvas, UIManager ui)
    {
        var (_, box, anim) = MenuPopup.Build(canvas, "GRP_Reset", new Vector2(620, 520), "Reset all game data?", out _);
        ui.animResetPopup = anim;
        UiKit.Text(box.transform, "Text", "Coins, aircraft and records start over. A copy of your current save is kept.",
            new Vector2(0.5f, 0.56f), new Vector2(540, 200), Vector2.Zero, 36f).wrap = true;
        // Both answers call ResetGameData, with true here and false for "No". The names "Text",
        // "Btn_Yes" and "Btn_No" are also the paths by which MenuWiring finds the labels to
        // translate.
        UiKit.Button(box.transform, "Btn_Yes", "Yes", new Vector2(0.27f, 0f), new Vector2(230, 96), new Vector2(0, 84),
            () => UIManager.Instance?.ResetGameData(true), UiKit.Red, 40f);
        var no = UiKit.Button(box.transform, "Btn_No", "No", new Vector2(0.73f, 0f), new Vector2(230, 96), new Vector2(0, 84),
            () => UIManager.Instance?.ResetGameData(false), UiKit.Blue, 40f);
        no.isDefaultFocus = true;
    }
}
