using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The gear at the top left and the drawer that slides down from it ("GRP_Option"): tutorial,
/// joystick layout, language, sound (its icon shows on or off) and reset.
/// </summary>
public static class OptionsDrawer
{
    public static readonly Vector2 EntrySize = new(330, 84);

    private const float EntryGap = 96f;

    public static void Build(Transform parent, UIManager ui)
    {
        var grp = UiKit.Node(parent, "GRP_Option").At(new Vector2(0f, 1f), new Vector2(360, 620), new Vector2(196, -330));
        ui.grpOptionTr = grp.transform;

        var gear = UiKit.Button(grp.transform, "Btn_Option", "", new Vector2(0f, 1f), new Vector2(88, 88), new Vector2(64, -48),
            () => UIManager.Instance?.OnClickOptionBtn(), UiKit.PanelLight);
        UiKit.Image(gear.transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(60, 60), Vector2.Zero, Color.white, IconSprites.Gear);
        ui.btnOptionTr = gear.transform;

        // Opaque: the menu's panels under it must not show through the entries.
        var drawer = UiKit.RoundedPanel(grp.transform, "Drawer", new Vector2(0.5f, 1f), new Vector2(360, 5 * EntryGap + 24), new Vector2(0, -110), Color.Hex("#0d1b2a"));
        drawer.rectTransform!.pivot = new Vector2(0.5f, 1f);
        // A press between two entries must not fall through to the menu below.
        drawer.raycastTarget = true;
        var group = drawer.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        drawer.gameObject.SetActive(false);

        Entry(drawer.transform, 0, "Btn_Tutorial", IconSprites.Book, () => UIManager.Instance?.OnClickTutorial());
        Entry(drawer.transform, 1, "Btn_Joystick", IconSprites.Stick, () => UIManager.Instance?.OnClickJoystick());
        Entry(drawer.transform, 2, "Btn_Language", IconSprites.Globe, () => UIManager.Instance?.OnClickLanguage());
        var sound = Entry(drawer.transform, 3, "Btn_Sound", IconSprites.SoundOn, () => UIManager.Instance?.OnClickSoundOption());
        Entry(drawer.transform, 4, "Btn_Reset", IconSprites.Erase, () => UIManager.Instance?.OnClickResetData(), UiKit.Red);
        ui.soundBtnImg = sound.transform.Find("Icon")!.gameObject.GetComponent<UIImage>();
        ui.soundOnImg = IconSprites.SoundOn;
        ui.soundOffImg = IconSprites.SoundOff;

        ui.animOption = Anim(grp.gameObject);
    }

    private static UIButton Entry(Transform drawer, int index, string name, Sprite icon, Action onClick, Color? color = null)
    {
        var b = UiKit.Button(drawer, name, "", new Vector2(0.5f, 1f), EntrySize, new Vector2(0, -12 - EntryGap * index - EntrySize.Y / 2f),
            onClick, color ?? UiKit.Blue, 36f);
        UiKit.Image(b.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(56, 56), new Vector2(44, 0), Color.white, icon);
        var text = b.transform.Find("Text")!.gameObject.GetComponent<UIText>()!;
        // Room for the icon on the left; long words shrink to fit the rest.
        text.rectTransform!.At(new Vector2(0.5f, 0.5f), new Vector2(EntrySize.X - 100, EntrySize.Y), new Vector2(36, 0));
        text.alignment = TextAnchor.MiddleLeft;
        return b;
    }

    // "Tri_Out" slides the drawer open, "Tri_In" folds it away.
    private static Animator Anim(GameObject grp)
    {
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_Out", new AnimClip("Open", 0.22f)
            .Track("Drawer", AnimProperty.Active, new AnimKey(0f, 1f))
            .Tween("Drawer", AnimProperty.Alpha, 0f, 1f)
            .Tween("Drawer", AnimProperty.ScaleY, 0.6f, 1f));
        ctrl.Clip("Tri_In", new AnimClip("Close", 0.16f)
            .Tween("Drawer", AnimProperty.Alpha, 1f, 0f, Ease.EaseIn)
            .Tween("Drawer", AnimProperty.ScaleY, 1f, 0.6f, Ease.EaseIn)
            .Track("Drawer", AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(0.16f, 0f)));
        var a = grp.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = true;
        return a;
    }
}
