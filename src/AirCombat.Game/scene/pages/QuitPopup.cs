using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Scene.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The quit question over the main menu ("GRP_Quit"), shown by "Tri_Quit" and dismissed by
/// "Tri_QuitCancle" on the main-menu canvas's animator.
/// </summary>
public static class QuitPopup
{
    public static void Build(Transform canvas, Animator menuAnim)
    {
        var grp = UiKit.Stretch(canvas, "GRP_Quit");
        grp.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        // The dim takes the clicks meant for the menu below it.
        var dim = grp.gameObject.AddComponent<UIImage>();
        dim.color = new Color(0.02f, 0.05f, 0.12f, 0.7f);
        dim.raycastTarget = true;
        var box = UiKit.RoundedPanel(grp.transform, "Box", new Vector2(0.5f, 0.55f), new Vector2(600, 380), Vector2.Zero, UiKit.PanelLight);
        UiKit.Text(box.transform, "Text", "Do you want to quit the game?", new Vector2(0.5f, 0.68f), new Vector2(540, 160), Vector2.Zero, 42f);
        UiKit.Button(box.transform, "Btn_Yes", "Yes", new Vector2(0.27f, 0.2f), new Vector2(230, 96), Vector2.Zero,
            () => GameManager.Instance?.QuitGame(true), UiKit.Red, 40f);
        // The keyboard lands on staying: Enter alone must not end the game.
        UiKit.Button(box.transform, "Btn_No", "No", new Vector2(0.73f, 0.2f), new Vector2(230, 96), Vector2.Zero,
            () => GameManager.Instance?.QuitGame(false), UiKit.Blue, 40f).isDefaultFocus = true;
        grp.gameObject.SetActive(false);

        var ctrl = menuAnim.controller!;
        ctrl.Clip("Tri_Quit", new AnimClip("QuitIn", 0.25f)
            .Track("GRP_Quit", AnimProperty.Active, new AnimKey(0f, 1f))
            .Tween("GRP_Quit", AnimProperty.Alpha, 0f, 1f)
            .Track("GRP_Quit/Box", AnimProperty.Scale, new AnimKey(0f, 0.8f, Ease.Back), new AnimKey(0.25f, 1f)));
        ctrl.Clip("Tri_QuitCancle", new AnimClip("QuitOut", 0.2f)
            .Tween("GRP_Quit", AnimProperty.Alpha, 1f, 0f, Ease.EaseIn)
            .Track("GRP_Quit", AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(0.2f, 0f)));
    }
}
