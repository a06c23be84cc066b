using AirCombat.Engine.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The in-flight display's captions, handed to the language manager to fill.</summary>
public static class FlightTextBindings
{
    public static void Bind(Transform canvases, LanguageInput texts)
    {
        const string hud = "Canvas_Main/HUD/";
        texts.texCombo = Label(canvases, hud + "Group_Combo/Body/Label");
        texts.texKillsWord = Label(canvases, hud + "Group_KillCnt/Body/Label");
        texts.texNewRecord = Label(canvases, hud + "NewRecord/Body/Text");
        texts.texBossLabel = Label(canvases, hud + "BossBar/Body/Label");
        texts.texWarning = Label(canvases, hud + "BossCaption/Body/Warning");
        texts.texBossHere = Label(canvases, hud + "BossCaption/Body/Sub");
        texts.texNoAmmo = Label(canvases, hud + "Mess_Empty/Body/Text");
        texts.texBombHit = Label(canvases, hud + "Group_BombHit/Body/Label");
        texts.texChallenge = Label(canvases, hud + "Grp_ChallTitle/Body/Label");
        texts.texLock = Label(canvases, hud + "Lock_Reticle/OutBox/Label");
        texts.texMissileLabel = Label(canvases, hud + "Missile_UI/Label");
    }

    // The display must have each of these: a renamed widget is a link error, not an English caption.
    private static Engine.UI.UIText? Label(Transform canvases, string path) =>
        canvases.FindRequired(path, nameof(Bind))?.gameObject.GetComponent<Engine.UI.UIText>();
}
