/*
 * Builds the language pop-up on the fade page and returns its controller. A dimming layer fills
 * the screen, with a box over it holding the title, a column of language buttons and the close
 * button. The controller is created before the buttons, because each LanguageBtn needs a reference
 * to it and joins its btns list in the order of the types array.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The language pop-up with its four buttons, opened from the main menu. It lives on the fade
/// page, which is always on, because its controller applies the saved language at start-up.
/// </summary>
public static class LanguagePopup
{
    public static LanguageCtrl Build(Transform fadeCanvas, Transform mainMenu, LanguageInput texts)
    {
        var popup = UiKit.Stretch(fadeCanvas, "LangPopup");
        var group = popup.gameObject.AddComponent<CanvasGroup>();
        // Hidden through alpha, not by deactivating, because the controller sits on this same
        // object and has to stay active.
        group.alpha = 0f;
        var dim = popup.gameObject.AddComponent<UIImage>();
        dim.color = new Color(0.02f, 0.04f, 0.1f, 0.7f);
        // Catches presses beside the box, so they do not reach the page below.
        dim.raycastTarget = true;
        var box = UiKit.RoundedPanel(popup.transform, "Box", new Vector2(0.5f, 0.5f), new Vector2(560, 640), Vector2.Zero, UiKit.PanelLight);
        texts.texLangTitle = UiKit.Text(box.transform, "Title", "Language", new Vector2(0.5f, 1f), new Vector2(520, 80), new Vector2(0, -64), 50f, color: UiKit.Gold);

        var ctrl = popup.gameObject.AddComponent<LanguageCtrl>();
        PageAnims.InOut(popup.gameObject, "", slide: 30f);
        var types = new[] { LanguageCtrl.LanType.ENGLISH, LanguageCtrl.LanType.KOREA, LanguageCtrl.LanType.JAPAN, LanguageCtrl.LanType.VIETNAM };
        for (int i = 0; i < types.Length; i++)
        {
            // Rows step by 108 for buttons 90 high, leaving 18 between them; the fourth sits at
            // -494, inside the 640-high box.
            var b = UiKit.Button(box.transform, "Btn_" + types[i], "", new Vector2(0.5f, 1f), new Vector2(400, 90), new Vector2(0, -170 - i * 108), () => { }, UiKit.Accent, 40f);
            // Drops the placeholder handler passed above; the LanguageBtn added next carries the
            // language and the controller.
            b.onClick = null;
            var lb = b.gameObject.AddComponent<LanguageBtn>();
            lb.type = types[i];
            lb.lanCtrl = ctrl;
            ctrl.btns.Add(lb);
        }
        UiKit.Button(box.transform, "Btn_Close", "X", new Vector2(1f, 1f), new Vector2(70, 70), new Vector2(-46, -46), () => ctrl.PopUpClose(), UiKit.Red, 36f);
        return ctrl;
    }
}
