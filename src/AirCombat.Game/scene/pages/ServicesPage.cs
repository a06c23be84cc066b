/*
 * Builds the records screen once, as a dim full-size layer holding a box with two tabs, two lists
 * and a close button, and fills the fields of a GameServicesScreen with the parts it has to
 * update. Rows are made from the id arrays in GameServiceIds and start without names. The tabs and
 * the close button call the screen directly, while the two round menu buttons go through
 * GameServiceManager. Everything starts hidden except the menu buttons.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.Services;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The local achievements and leaderboards screen and the main menu's two buttons that open it.</summary>
public static class ServicesPage
{
    public static GameServicesScreen Build(Transform canvas, GameObject cameraObject, Transform mainMenu, LanguageInput texts)
    {
        // The component sits on the canvas and not on "Records", so switching that root off leaves
        // the component's own object active.
        var screen = canvas.gameObject.AddComponent<GameServicesScreen>();
        screen.cameraObject = cameraObject;
        var root = UiKit.Stretch(canvas, "Records");
        root.gameObject.AddComponent<UIImage>().color = new Color(0.01f, 0.03f, 0.08f, 0.88f);
        // A click on the dim backdrop must not reach the menu below.
        root.gameObject.AddComponent<UIButton>();
        var box = UiKit.RoundedPanel(root.transform, "Box", new Vector2(0.5f, 0.5f), new Vector2(660, 1060), Vector2.Zero, UiKit.PanelLight);
        screen.textTitle = UiKit.Text(box.transform, "Title", "ACHIEVEMENTS", new Vector2(0.5f, 1f), new Vector2(600, 80), new Vector2(0, -64), 50f, color: UiKit.Gold);
        screen.textTitle.outline = 3f;

        // The 600-wide strip puts its anchors at 150 and 450, so two tabs 290 wide stand with a
        // gap of 10 between them.
        var tabs = UiKit.Node(box.transform, "Tabs").At(new Vector2(0.5f, 1f), new Vector2(600, 80), new Vector2(0, -150));
        var tabA = UiKit.Button(tabs.transform, "Btn_Achievements", "ACHIEVEMENTS", new Vector2(0.25f, 0.5f), new Vector2(290, 72), Vector2.Zero,
            screen.ShowAchievements, UiKit.Blue, 28f);
        var tabL = UiKit.Button(tabs.transform, "Btn_Leaderboards", "LEADERBOARDS", new Vector2(0.75f, 0.5f), new Vector2(290, 72), Vector2.Zero,
            screen.ShowLeaderboards, UiKit.Blue, 28f);
        texts.texSvcAchievementsBtn = Label(tabA);
        texts.texSvcLeaderboardsBtn = Label(tabL);
        // The screen gets the tabs' background images, not the buttons themselves.
        screen.tabAchievements = tabA.gameObject.GetComponent<UIImage>();
        screen.tabLeaderboards = tabL.gameObject.GetComponent<UIImage>();

        var achievements = UiKit.Node(box.transform, "Achievements").At(new Vector2(0.5f, 0.5f), new Vector2(600, 760), new Vector2(0, -40));
        for (int i = 0; i < GameServiceIds.Achievements.Length; i++)
        {
            // Each step of 108 is the row's height of 100 plus a gap of 8. Row 0 sits at -54 and
            // row 6 at -702, so a longer id list soon outgrows the 760-high area.
            var row = UiKit.RoundedPanel(achievements.transform, "Row" + i, new Vector2(0.5f, 1f), new Vector2(600, 100), new Vector2(0, -54 - i * 108), UiKit.Panel);
            var name = UiKit.Text(row.transform, "Name", "", new Vector2(0f, 0.5f), new Vector2(400, 44), new Vector2(220, 20), 30f, TextAnchor.MiddleLeft);
            var note = UiKit.Text(row.transform, "Note", "", new Vector2(0f, 0.5f), new Vector2(400, 36), new Vector2(220, -18), 22f, TextAnchor.MiddleLeft, UiKit.TextDim);
            UiKit.Image(row.transform, "BarBack", new Vector2(1f, 0.5f), new Vector2(150, 16), new Vector2(-95, -22), new Color(0f, 0f, 0f, 0.5f), SpriteFactory.Rounded);
            // Lies exactly over "BarBack", with the same anchor, size and offset. As a
            // horizontally filled image it can show part of its width, and the dark bar behind
            // shows the rest.
            var fill = UiKit.Image(row.transform, "Bar", new Vector2(1f, 0.5f), new Vector2(150, 16), new Vector2(-95, -22), UiKit.Accent);
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Horizontal;
            var value = UiKit.Text(row.transform, "Value", "0%", new Vector2(1f, 0.5f), new Vector2(150, 44), new Vector2(-95, 16), 30f);
            // Rows are added in the order of GameServiceIds.Achievements, so the row at index i
            // belongs to the id at index i. Keep that order if rows are ever built differently.
            screen.achievementRows.Add((name, note, fill, value));
        }
        screen.achievementList = achievements.gameObject;

        var boards = UiKit.Node(box.transform, "Leaderboards").At(new Vector2(0.5f, 0.5f), new Vector2(600, 760), new Vector2(0, -40));
        for (int i = 0; i < GameServiceIds.Leaderboards.Length; i++)
        {
            // Same layout with taller rows: 110 plus a gap of 14 makes the step 124, so the first
            // three rows sit at -60, -184 and -308.
            var row = UiKit.RoundedPanel(boards.transform, "Row" + i, new Vector2(0.5f, 1f), new Vector2(600, 110), new Vector2(0, -60 - i * 124), UiKit.Panel);
            var name = UiKit.Text(row.transform, "Name", "", new Vector2(0f, 0.5f), new Vector2(360, 50), new Vector2(200, 0), 32f, TextAnchor.MiddleLeft);
            var value = UiKit.Text(row.transform, "Value", "-", new Vector2(1f, 0.5f), new Vector2(200, 60), new Vector2(-120, 0), 46f, TextAnchor.MiddleRight, UiKit.Gold);
            screen.leaderboardRows.Add((name, value));
        }
        // Both lists fill the same area of the box, so one has to start hidden; achievements are
        // the tab shown first, matching the title text.
        boards.gameObject.SetActive(false);
        screen.leaderboardList = boards.gameObject;

        texts.texSvcClose = Label(UiKit.Button(box.transform, "Btn_Close", "CLOSE", new Vector2(0.5f, 0f), new Vector2(320, 90), new Vector2(0, 70),
            screen.Close, UiKit.Accent, 38f));
        root.gameObject.SetActive(false);
        screen.root = root.gameObject;

        // The menu's two doors to it, small round buttons under the gem counter.
        var doors = UiKit.Node(mainMenu, "GRP_Services").At(new Vector2(1f, 1f), new Vector2(190, 90), new Vector2(-118, -164));
        // Takes the index of the rooms group among the menu's children. If there is no such group,
        // the doors stay where they were added.
        if (mainMenu.Find("GRP_Rooms") is { } rooms)
            doors.transform.SetSiblingIndex(rooms.GetSiblingIndex());
        // The manager is looked up at each click and not while building, so it may be created
        // later; with no instance the click does nothing.
        Round(doors.transform, "Btn_Achievement", IconSprites.Trophy, new Vector2(0.25f, 0.5f), () => GameServiceManager.Instance?.OnBtnShowAchievement());
        Round(doors.transform, "Btn_Leaderboard", IconSprites.Podium, new Vector2(0.75f, 0.5f), () => GameServiceManager.Instance?.OnBtnShowLeaderboard());
        return screen;
    }

    /// <summary>
    /// Gives null when the button has no "Text" child or that child has no UIText. Unlike
    /// TextBindings.Label, it does not fall back to the button's own object.
    /// </summary>
    private static UIText? Label(UIButton b) => b.transform.Find("Text")?.gameObject.GetComponent<UIText>();

    /// <summary>
    /// Makes a clickable disc by adding a UIButton to a circle image and centring an icon on it. In
    /// the 190-wide parent the anchors 0.25 and 0.75 are 95 apart, which leaves 19 between two
    /// 76-wide discs.
    /// </summary>
    private static void Round(Transform parent, string name, Sprite icon, Vector2 anchor, Action onClick)
    {
        var img = UiKit.Image(parent, name, anchor, new Vector2(76, 76), Vector2.Zero, UiKit.PanelLight, SpriteFactory.Circle);
        img.gameObject.AddComponent<UIButton>().onClick = onClick;
        UiKit.Image(img.transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(48, 48), Vector2.Zero, Color.white, icon);
    }
}
