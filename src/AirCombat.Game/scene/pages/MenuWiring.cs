/*
 * Resolves scene nodes by path below the canvases' parent and stores the components found there in
 * UIManager, JoysticOption and LanguageInput. Connect does it in one pass: draw order first, then
 * the joystick and language pop-up, then the room overlays, then the labels. The paths repeat the
 * names that the page builders give their nodes, so a rename there has to be made here too.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// Joins the menu's widgets to what is built after the menu: the joystick the layout option
/// moves, the guide's overlays on the room pages, and the menu's labels for the language manager.
/// </summary>
public static class MenuWiring
{
    /// <summary>
    /// Call it once the canvases are built, because a node that does not exist yet cannot be found.
    /// The group, joystick and language pop-up lookups skip a missing node through "?.".
    /// </summary>
    public static void Connect(Transform canvases, UIManager ui, LanguageInput texts)
    {
        // The guide's overlay dims the whole menu, so the doors' group and the bubbles draw last.
        canvases.Find("Canvas_MainMenu/Menu/GRP_Rooms")?.SetAsLastSibling();
        // Runs after the same call for GRP_Rooms, so the guide ends up last and draws over the
        // doors.
        canvases.Find("Canvas_MainMenu/Menu/GRP_Guide")?.SetAsLastSibling();
        var option = canvases.Find("Canvas_MainMenu/GRP_JoyOption")?.gameObject.GetComponent<JoysticOption>();
        var joy = canvases.Find("Canvas_Main/Joystick")?.gameObject.GetComponent<Joystick>();
        if (option != null)
            option.joysticTr = joy?.joyGroup;
        // Assigned even when the joystick was not found; ui.joystick is then null.
        ui.joystick = joy;
        ui.languageCtrl = canvases.Find("Canvas_Fade/LangPopup")?.gameObject.GetComponent<LanguageCtrl>();
        if (ui.tutorialCtrl != null && canvases.Find("Canvas_LogBook") is { } logBook && canvases.Find("Canvas_Garage") is { } garage)
            GuideWidgets.RoomOverlays(logBook, garage, ui, ui.tutorialCtrl);

        // Shared prefix of the five option labels; it ends in a slash so that a button name can
        // follow directly.
        const string drawer = "Canvas_MainMenu/Menu/GRP_Rooms/GRP_Option/Drawer/";
        texts.texOptTutorial = TextBindings.Label(canvases, drawer + "Btn_Tutorial");
        texts.texOptJoystick = TextBindings.Label(canvases, drawer + "Btn_Joystick");
        texts.texOptLanguage = TextBindings.Label(canvases, drawer + "Btn_Language");
        texts.texOptSound = TextBindings.Label(canvases, drawer + "Btn_Sound");
        texts.texOptReset = TextBindings.Label(canvases, drawer + "Btn_Reset");
        texts.texResetTitle = TextBindings.Label(canvases, "Canvas_MainMenu/GRP_Reset/Box/Title");
        texts.texResetText = TextBindings.Label(canvases, "Canvas_MainMenu/GRP_Reset/Box/Text");
        texts.texResetYes = TextBindings.Label(canvases, "Canvas_MainMenu/GRP_Reset/Box/Btn_Yes");
        texts.texResetNo = TextBindings.Label(canvases, "Canvas_MainMenu/GRP_Reset/Box/Btn_No");
        texts.texJoyTitle = TextBindings.Label(canvases, "Canvas_MainMenu/GRP_JoyOption/Box/Title");
        texts.texJoyLeft = TextBindings.Label(canvases, "Canvas_MainMenu/GRP_JoyOption/Box/Btn_Left");
        texts.texJoyMiddle = TextBindings.Label(canvases, "Canvas_MainMenu/GRP_JoyOption/Box/Btn_Middle");
        texts.texJoyRight = TextBindings.Label(canvases, "Canvas_MainMenu/GRP_JoyOption/Box/Btn_Right");
        texts.texTutoTitle = TextBindings.Label(canvases, "Canvas_MainMenu/GRP_Tutorial/Book/Box/Title");
    }
}
