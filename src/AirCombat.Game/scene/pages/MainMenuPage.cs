using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The main menu over the circling aircraft: the options gear and the money at the top, the
/// best score, the doors to the rooms, the start button. The gear's group, the doors and the
/// guide's dark overlay are siblings under "GRP_Rooms", so the guide can lift one door above the
/// overlay by drawing order. The pop-ups (options entries, joystick layout, reset, tutorial,
/// quit) lie over it all.
/// </summary>
public static class MainMenuPage
{
    public static void Build(Transform canvas, UIManager ui)
    {
        var menu = UiKit.Stretch(canvas, "Menu");
        menu.gameObject.AddComponent<CanvasGroup>();
        ui.animMainMenu = PageAnims.InOut(canvas.gameObject, "Menu");
        ui.animMainMenuCanvas = ui.animMainMenu;

        var goods = UiKit.Node(menu.transform, "GRP_Goods").At(new Vector2(0.5f, 1f), new Vector2(560, 80), new Vector2(60, -62));
        ui.textCoin = Counter(goods.transform, "Coin", new Vector2(0.25f, 0.5f), IconSprites.Coin);
        ui.textGem = Counter(goods.transform, "Gem", new Vector2(0.75f, 0.5f), IconSprites.Gem);

        var best = UiKit.RoundedPanel(menu.transform, "BestPanel", new Vector2(0.5f, 0.8f), new Vector2(420, 110), Vector2.Zero);
        UiKit.Text(best.transform, "Label", "BEST", new Vector2(0.5f, 0.72f), new Vector2(380, 40), Vector2.Zero, 28f, color: UiKit.TextDim);
        ui.textMenuBest = UiKit.Text(best.transform, "Value", "0", new Vector2(0.5f, 0.32f), new Vector2(380, 60), Vector2.Zero, 52f, color: UiKit.TextWhite);

        var start = UiKit.Button(menu.transform, "Btn_Start", "START", new Vector2(0.5f, 0.16f), new Vector2(420, 130), Vector2.Zero,
            () => GameManager.Instance?.StartBtn(), fontSize: 60f);
        start.isDefaultFocus = true;
        UiKit.Text(menu.transform, "Hint", "Drag, WASD or arrows to fly  -  release for evasion", new Vector2(0.5f, 0.065f), new Vector2(680, 44), Vector2.Zero, 28f, color: UiKit.TextDim);

        // Last in the menu, so the guide's overlay inside it dims everything else.
        var rooms = UiKit.Stretch(menu.transform, "GRP_Rooms");
        OptionsDrawer.Build(rooms.transform, ui);
        Rooms(rooms.transform, ui);
        var black = UiKit.Stretch(rooms.transform, "GuideBlack");
        var dim = black.gameObject.AddComponent<UIImage>();
        dim.color = new Color(0f, 0.02f, 0.06f, 0.72f);
        // It holds the clicks: only the door lifted above it can be pressed.
        dim.raycastTarget = true;
        black.gameObject.AddComponent<CanvasGroup>();
        ui.guideBlack = black.gameObject;
        ui.animGuideBlack = GuideWidgets.FadeAnim(black.gameObject, "Tri_In", "Tri_Out");
        black.gameObject.SetActive(false);

        QuitPopup.Build(canvas, ui.animMainMenu);
        JoystickPanel.Build(canvas, ui);
        ResetPopup.Build(canvas, ui);
        var tuto = TutorialBook.Build(canvas, ui);
        GuideWidgets.MenuBubbles(menu.transform, ui, tuto);
    }

    /// <summary>Where a door sits: two by two above the start button.</summary>
    public static readonly Vector2 DoorsAnchor = new(0.5f, 0.37f);

    public static readonly Vector2 DoorSize = new(305, 92);

    public static Vector2 DoorOffset(int column, int row) => new(column == 0 ? -160f : 160f, row == 0 ? 52f : -52f);

    private static void Rooms(Transform rooms, UIManager ui)
    {
        ui.garageBtnTr = Room(rooms, "Btn_Garage", "GARAGE", DoorOffset(0, 0), () => GameManager.Instance?.GarageBtn(false)).transform;
        ui.btnChallTr = Room(rooms, "Btn_Challenge", "CHALLENGE", DoorOffset(1, 0), () => GameManager.Instance?.ChallengeBtn()).transform;
        Room(rooms, "Btn_RandomBox", "RANDOM BOX", DoorOffset(0, 1), () => GameManager.Instance?.RandomBoxBtn());
        ui.logBookTr = Room(rooms, "Btn_LogBook", "LOG BOOK", DoorOffset(1, 1), () => UIManager.Instance?.LogBook(true)).transform;
    }

    // Only from the menu itself: a door pressed while a run or another room is starting does nothing.
    private static UIButton Room(Transform parent, string name, string label, Vector2 offset, Action enter) =>
        UiKit.Button(parent, name, label, DoorsAnchor, DoorSize, offset, () =>
        {
            if (GameManager.Instance is { roomState: GameManager.ROOMSTATE.MAIN, isQuitPop: false })
                enter();
        }, UiKit.Blue, 34f);

    internal static UIText Counter(Transform parent, string name, Vector2 anchor, Sprite icon)
    {
        var panel = UiKit.RoundedPanel(parent, name, anchor, new Vector2(260, 64), Vector2.Zero);
        UiKit.Image(panel.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(52, 52), new Vector2(34, 0), Color.white, icon);
        return UiKit.Text(panel.transform, "Value", "0", new Vector2(0.5f, 0.5f), new Vector2(170, 56), new Vector2(30, 0), 38f, TextAnchor.MiddleRight);
    }
}
