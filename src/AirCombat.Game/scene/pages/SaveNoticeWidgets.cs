/*
 * Builds the banner as a dark red panel hung from the canvas's top edge, wires its text and canvas
 * group into a SaveFailureNotice on the same object, and returns that component with the panel
 * switched off.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI.Notice;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The save-failure banner ("GRP_SaveNotice"), near the top of the topmost canvas.</summary>
public static class SaveNoticeWidgets
{
    public static SaveFailureNotice Build(Transform canvas)
    {
        var panel = UiKit.RoundedPanel(canvas, "GRP_SaveNotice", new Vector2(0.5f, 1f), new Vector2(680, 170), new Vector2(0, -470), Color.Hex("#7a1f1ff0"));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var text = UiKit.Text(panel.transform, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(630, 146), Vector2.Zero, 38f);
        text.wrap = true;
        var notice = panel.gameObject.AddComponent<SaveFailureNotice>();
        notice.text = text;
        notice.group = group;
        // Switched off only after both references are set; nothing shows until the object is
        // activated again.
        panel.gameObject.SetActive(false);
        return notice;
    }
}
