using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The main menu over the circling aircraft: money at the top, best score, the start button.</summary>
public static class MainMenuPage
{
    public static void Build(Transform canvas, UIManager ui)
    {
        var menu = UiKit.Stretch(canvas, "Menu");
        menu.gameObject.AddComponent<CanvasGroup>();
        ui.animMainMenu = PageAnims.InOut(canvas.gameObject, "Menu");
        ui.animMainCanvas = ui.animMainMenu;
        ui.animMainMenuCanvas = ui.animMainMenu;

        var goods = UiKit.Node(menu.transform, "GRP_Goods").At(new Vector2(0.5f, 1f), new Vector2(680, 80), new Vector2(0, -60));
        ui.grpGoods = goods.gameObject;
        ui.textCoin = Counter(goods.transform, "Coin", new Vector2(0.25f, 0.5f), IconSprites.Coin);
        ui.textGem = Counter(goods.transform, "Gem", new Vector2(0.75f, 0.5f), IconSprites.Gem);

        var best = UiKit.RoundedPanel(menu.transform, "BestPanel", new Vector2(0.5f, 0.8f), new Vector2(420, 110), Vector2.Zero);
        UiKit.Text(best.transform, "Label", "BEST", new Vector2(0.5f, 0.72f), new Vector2(380, 40), Vector2.Zero, 28f, color: UiKit.TextDim);
        ui.textMenuBest = UiKit.Text(best.transform, "Value", "0", new Vector2(0.5f, 0.32f), new Vector2(380, 60), Vector2.Zero, 52f, color: UiKit.TextWhite);

        Rooms(menu.transform);
        UiKit.Button(menu.transform, "Btn_Start", "START", new Vector2(0.5f, 0.16f), new Vector2(420, 130), Vector2.Zero,
            () => GameManager.Instance?.StartBtn(), fontSize: 60f);
        QuitPopup.Build(canvas, ui.animMainMenu);
        UiKit.Text(menu.transform, "Hint", "Drag, WASD or arrows to fly  -  release for evasion", new Vector2(0.5f, 0.07f), new Vector2(680, 40), Vector2.Zero, 24f, color: UiKit.TextDim);
    }

    // The doors to the rooms, two by two above the start button.
    private static void Rooms(Transform menu)
    {
        var grid = UiKit.Node(menu, "GRP_Rooms").At(new Vector2(0.5f, 0.34f), new Vector2(640, 210), Vector2.Zero);
        var size = new Vector2(305, 92);
        Room(grid.transform, "Btn_Garage", "GARAGE", new Vector2(0.25f, 0.75f), size, () => GameManager.Instance?.GarageBtn(false));
        Room(grid.transform, "Btn_Challenge", "CHALLENGE", new Vector2(0.75f, 0.75f), size, () => GameManager.Instance?.ChallengeBtn());
        Room(grid.transform, "Btn_RandomBox", "RANDOM BOX", new Vector2(0.25f, 0.25f), size, () => GameManager.Instance?.RandomBoxBtn());
        Room(grid.transform, "Btn_LogBook", "LOG BOOK", new Vector2(0.75f, 0.25f), size, () => UIManager.Instance?.LogBook(true));
    }

    // Only from the menu itself: a door pressed while a run or another room is starting does nothing.
    private static void Room(Transform parent, string name, string label, Vector2 anchor, Vector2 size, Action enter) =>
        UiKit.Button(parent, name, label, anchor, size, Vector2.Zero, () =>
        {
            if (GameManager.Instance is { roomState: GameManager.ROOMSTATE.MAIN, isQuitPop: false })
                enter();
        }, UiKit.Blue, 34f);

    private static UIText Counter(Transform parent, string name, Vector2 anchor, Sprite icon)
    {
        var panel = UiKit.RoundedPanel(parent, name, anchor, new Vector2(300, 64), Vector2.Zero);
        UiKit.Image(panel.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(52, 52), new Vector2(36, 0), Engine.Rendering.Color.white, icon);
        return UiKit.Text(panel.transform, "Value", "0", new Vector2(0.5f, 0.5f), new Vector2(200, 56), new Vector2(24, 0), 38f, TextAnchor.MiddleRight);
    }
}
