using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The joystick layout panel ("GRP_JoyOption"): where the stick rests in flight, left, middle or
/// right, shown on a small picture of the screen; the gold mark sits on the chosen button.
/// </summary>
public static class JoystickPanel
{
    public static JoysticOption Build(Transform canvas, UIManager ui)
    {
        var (root, box, anim) = MenuPopup.Build(canvas, "GRP_JoyOption", new Vector2(620, 640), "Joystick Position", out _);
        ui.animJoyOption = anim;
        var option = root.gameObject.AddComponent<JoysticOption>();

        // The screen in small: the stick's ring moves with the choice.
        var screen = UiKit.RoundedPanel(box.transform, "Screen", new Vector2(0.5f, 0.58f), new Vector2(200, 300), Vector2.Zero, Color.Hex("#3f7fd0"));
        UiKit.Image(screen.transform, "Plane", new Vector2(0.5f, 0.62f), new Vector2(56, 56), Vector2.Zero, UiKit.Accent, IconSprites.ArrowUp);
        var ring = UiKit.Image(screen.transform, "Ring", new Vector2(0.5f, 0.2f), new Vector2(64, 64), Vector2.Zero, new Color(1f, 1f, 1f, 0.85f), SpriteFactory.Ring);
        option.previewTr = ring.rectTransform;

        var size = new Vector2(170, 96);
        option.leftBtn = UiKit.Button(box.transform, "Btn_Left", "Left", new Vector2(0.5f, 0f), size, new Vector2(-190, 90), () => option.OnClickLeft(), UiKit.Blue, 34f);
        option.middleBtn = UiKit.Button(box.transform, "Btn_Middle", "Middle", new Vector2(0.5f, 0f), size, new Vector2(0, 90), () => option.OnClickMiddle(), UiKit.Blue, 34f);
        option.rightBtn = UiKit.Button(box.transform, "Btn_Right", "Right", new Vector2(0.5f, 0f), size, new Vector2(190, 90), () => option.OnClickRight(), UiKit.Blue, 34f);
        option.middleBtn.isDefaultFocus = true;

        var mark = UiKit.Image(option.middleBtn.transform, "SelectMark", new Vector2(1f, 1f), new Vector2(40, 40), Vector2.Zero, Color.white, IconSprites.DotOn);
        option.selectImgTr = mark.transform;

        MenuPopup.Close(box.transform, () => UIManager.Instance?.CloseJoyOption());
        return option;
    }
}
