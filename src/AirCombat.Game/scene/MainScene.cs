/*
 * Builds the main scene in code, in one run of Build: roster, light and sky, spawn point and
 * ground, camera rig, managers, pages, services, then pool templates and 3D stages. The managers
 * come before the pages because page builders take them as arguments or look them up as
 * singletons. BuildPages makes GRP_Canvas and GRP_Cameras, and later steps find those roots and
 * the nodes below them by name, so node names and the order of steps both matter. The roster
 * loaded at the start feeds the data manager, the garage, the aircraft models and the pools.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Platform;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Garage;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.Scene.Models;
using AirCombat.Game.Scene.Garage;
using AirCombat.Game.Scene.Ground;
using AirCombat.Game.Scene.Pages;
using AirCombat.Game.Scene.Templates;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.Services;
using AirCombat.Game.UI;

using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Scene;

/// <summary>
/// The main scene: the managers, the light, the spawn point, the camera rig, every page under
/// "GRP_Canvas" with its camera under "GRP_Cameras", and the pool templates.
/// </summary>
public static class MainScene
{
    /// <summary>
    /// LoadingScene gives this name to its LoadManager as the next level to load.
    /// </summary>
    public const string Name = "Main";

    /// <summary>Canvases in the order they are looked up, with their sorting order and cameras.</summary>
    private static readonly (string canvas, int order, string[] cams)[] Pages =
    {
        ("Canvas_Title", 10, new[] { "Camera_Title" }),
        ("Canvas_MainMenu", 20, new[] { "Camera_MainMenu" }),
        ("Canvas_Main", 15, new[] { "Camera_UI" }),
        ("Canvas_Garage", 22, new[] { "Camera_Garage_UI", "Camera_Garage_3D" }),
        ("Canvas_GarageBack", 21, new[] { "Camera_Garage_Base" }),
        ("Canvas_Challenge", 23, new[] { "Camera_Challenge" }),
        ("Canvas_RandomBox", 24, new[] { "Camera_RandomBox", "Camera_RandomBox_3D" }),
        ("Canvas_GameOver", 30, new[] { "Camera_GameOver" }),
        ("Canvas_Reward", 31, new[] { "Camera_Reward", "Camera_Reward_3D" }),
        ("Canvas_DailyGift", 32, new[] { "Camera_DailyGift" }),
        ("Canvas_LogBook", 33, new[] { "Camera_LogBook" }),
        ("Canvas_TaskPopup", 34, Array.Empty<string>()),
        ("Canvas_Fade", 100, new[] { "Camera_Fade" }),
        ("Canvas_Services", 40, new[] { "Camera_Services" }),
        ("Canvas_ADS", 90, new[] { "Camera_ADS" }),
    };

    /// <summary>
    /// Page cameras that draw 3D models. The names must match those in Pages, since BuildPages
    /// tests each camera's name against this set to choose its depth and whether it draws 3D.
    /// </summary>
    private static readonly HashSet<string> Cameras3D = new() { "Camera_Garage_3D", "Camera_RandomBox_3D", "Camera_Reward_3D" };

    public static void Build(World world) => Build(world, new GameOptions());

    /// <summary>
    /// The options reach the managers as plain field values while they are created; only
    /// trimAfterLoading is also read here, at the end. The world must be World.Current during the
    /// call, because some steps below read it from there.
    /// </summary>
    public static void Build(World world, GameOptions options)
    {
        // Loaded before any object is made, so a bad aircraft file ends the build with nothing
        // half built.
        var roster = LoadRoster(world);

        var light = new GameObject("Directional Light");
        light.transform.rotation = MathEx.Euler(52f, -35f, 0f);
        light.AddComponent<Light>().intensity = 1.05f;
        // The same world settings LoadingScene coloured for dawn, now overwritten for day. The fog
        // has the horizon's colour, so ground between 60 and 220 units away fades into the sky
        // instead of ending at an edge.
        var sky = world.Render.settings;
        sky.skyTop = Color.Hex("#3f7fd0");
        sky.skyHorizon = Color.Hex("#cfe6f7");
        sky.fogColor = Color.Hex("#cfe6f7");
        sky.fogStart = 60f;
        sky.fogEnd = 220f;

        var spawn = new GameObject("PlaneSpawn");
        spawn.transform.position = new Vector3(0f, 12f, 0f);
        // The two results part ways: the table becomes the background manager's stage source, and
        // the tiles go to the pool catalogue further down.
        var (groundTable, groundTiles) = GroundSets.Templates();
        var farGround = new GameObject("Ground_Far");
        farGround.AddComponent<GroundHorizon>();
        CameraRig.Build();

        var managers = new GameObject("Managers");
        // Gives each manager its own named object under "Managers" and returns the component, so
        // its fields can be set on the spot. The objects must exist before BuildRooms, which finds
        // several of them as singletons.
        T Manager<T>(string name) where T : Behaviour, new()
        {
            var go = new GameObject(name);
            go.transform.SetParent(managers.transform, false);
            return go.AddComponent<T>();
        }

        var dm = Manager<DataManager>("DataManager");
        dm.planes = roster;
        dm.adsForNewPlayer = options.ads;
        dm.backgroundSaves = options.backgroundSaves;
        // Shares the DataManager's object and starts disabled. Its text does not exist yet;
        // BuildPages makes it and hands it over.
        var fps = dm.gameObject.AddComponent<FPSDisplay>();
        fps.enabled = false;
        var ui = Manager<UIManager>("UIManager");
        Manager<GameManager>("GameManager").trimAfterLoading = options.trimAfterLoading;
        var pools = Manager<ObjectPoolManager>("ObjectPoolManager");
        Manager<LabelLayout>("LabelLayout");
        Manager<WaveManager>("WaveManager");
        var ground = Manager<BackGroundManager>("BackGroundManager");
        ground.stageSource = groundTable;
        ground.pcTarget = GroundSets.PcTarget;
        // Out-of-range requests are pulled to the nearest limit: -2 gives 0, and anything above
        // MaxWingMen gives MaxWingMen.
        Manager<ItemManager>("ItemManager").startWingMen = Math.Clamp(options.wingMen, 0, ItemManager.MaxWingMen);
        Manager<UseItemGroup>("UseItemGroup");
        Manager<UpItemGroup>("UpItemGroup");
        var buff = Manager<BuffPlayManager>("BuffPlayManager");
        var tasks = Manager<TaskManager>("TaskManager");
        Manager<LevelUpManager>("LevelUpManager");
        Manager<ChallengeManager>("ChallengeManager");
        Manager<LogBookManager>("LogBookManager");
        Manager<ResultBarCtrl>("ResultBarCtrl");
        var garage = Manager<GarageManager>("GarageManager");
        var randomBox = Manager<RandomBoxManager>("RandomBoxManager");
        Manager<ADSManager>("ADSManager");
        var video = Manager<VideoAdsCtrl>("VideoAdsCtrl");
        var banner = Manager<BannerAdsCtrl>("BannerAdsCtrl");
        var services = Manager<GameServiceManager>("GameServiceManager");
        Manager<KeyShortcuts>("KeyShortcuts");
        Manager<BackKey>("BackKey");
        Manager<AirCombat.Game.UI.Sound.SoundManager>("SoundManager");
        var texts = Manager<LanguageInput>("LanguageInput");

        // Must run before the steps below: it creates the canvases and cameras they look up, and
        // the menu, HUD and result pages that later widgets are attached to.
        BuildPages(ui, fps, texts, dm);
        TaskPopupPage.Build(World.Current!.FindIncludingInactive("GRP_Canvas")!.transform.Find("Canvas_TaskPopup")!, ui, tasks, texts);
        BuildRooms(randomBox, garage, texts, roster);
        WireServices(world, video, banner, services, texts);
        var grp = world.FindIncludingInactive("GRP_Canvas")!.transform;
        BuffWidgets.Build(grp.Find("Canvas_MainMenu/Menu")!, grp.Find("Canvas_Main/HUD")!, buff, texts);
        // Last: the menu's guide must lie over every widget the others put on the menu.
        MenuWiring.Connect(grp, ui, texts);

        // One library serves both the pooled planes and the garage showroom, so both draw on the
        // same models.
        var models = new AircraftModelLibrary(roster);
        // The catalogue is given functions rather than finished objects: it asks for a plane's
        // template, or for its wingman's, by plane info. The wingman takes its model from the
        // library by the plane's id.
        var (templates, amounts) = PoolCatalog.Build(roster, info => PlayerPlaneTemplate.For(info, models), groundTiles,
            info => new Prefab("ItemWingMan", () => PlayerPlaneTemplate.BuildWingMan("ItemWingMan", info, models[info.id])));
        // Both lists come from the same catalogue call, so replace them together.
        pools.poolList = templates;
        pools.poolAmount = amounts;
        // Several hundred copies at one a frame would keep the title up for ten seconds. A copy
        // takes a few hundredths of a millisecond, so four dozen a frame fill every pool in
        // about a dozen frames: the bar still sweeps across, and the frame stays well in time.
        pools.copiesPerFrame = 48;
        // Filled in roster order, so showroom entry i is the plane at roster index i.
        var showroom = new List<Prefab>(roster.Count);
        for (int i = 0; i < roster.Count; i++)
            showroom.Add(PlayerPlaneTemplate.For(roster[i], models));
        var cameras = world.FindIncludingInactive("GRP_Cameras")!.transform;
        GarageStage.Build(cameras, garage, showroom);
        CapsuleMachine.Build(cameras, randomBox);
        // Building's leftovers go before the first frame uploads the pages' pictures and the
        // pools fill, so they never stand in memory together.
        if (options.trimAfterLoading)
            MemoryTrim.Now();
    }

    /// <summary>
    /// Builds the advert and services pages and connects their managers. It needs the canvases, the
    /// cameras and the main menu's "Menu" node to exist already.
    /// </summary>
    private static void WireServices(World world, VideoAdsCtrl video, BannerAdsCtrl banner, GameServiceManager services, LanguageInput texts)
    {
        var canvases = world.FindIncludingInactive("GRP_Canvas")!.transform;
        var cams = world.FindIncludingInactive("GRP_Cameras")!.transform;
        var settings = AdSettings.Load(world.Assets, world.Log);
        // A single network object serves video adverts, banners and the translated texts, so the
        // break length set on it next holds for all of them.
        var network = AdBreakPage.Build(canvases.Find("Canvas_ADS")!, canvases.Find("Canvas_MainMenu")!);
        network.breakSeconds = settings.breakSeconds;
        video.network = network;
        video.settings = settings;
        banner.network = network;
        banner.settings = settings;
        texts.adNetwork = network;
        // The language code is given direct references to the labels. The child paths here must
        // match the names AdBreakPage uses when it builds the card, buttons and banner.
        texts.texBreakTitle = network.card!.transform.Find("Box/Title")!.gameObject.GetComponent<Engine.UI.UIText>();
        texts.texBreakSkip = network.btnSkip!.transform.Find("Text")!.gameObject.GetComponent<Engine.UI.UIText>();
        texts.texBreakClose = network.btnClose!.transform.Find("Text")!.gameObject.GetComponent<Engine.UI.UIText>();
        texts.texBanner = network.banner!.transform.Find("Text")!.gameObject.GetComponent<Engine.UI.UIText>();
        texts.texBannerTag = network.banner!.transform.Find("Tag")!.gameObject.GetComponent<Engine.UI.UIText>();
        // Switched off before it is handed to the services page, so the scene starts without this
        // camera running.
        var camServices = cams.Find("Camera_Services")!.gameObject;
        camServices.SetActive(false);
        services.screen = ServicesPage.Build(canvases.Find("Canvas_Services")!, camServices, canvases.Find("Canvas_MainMenu/Menu")!, texts);
    }

    /// <summary>
    /// Returns the aircraft roster or lets the exception through. Only a DataFileException is
    /// logged here; other exceptions pass to the caller without a log line.
    /// </summary>
    private static PlaneRoster LoadRoster(World world)
    {
        try
        {
            return PlaneRoster.Load(world.Assets);
        }
        catch (DataFileException e)
        {
            // The game cannot fly without aircraft: say why, plainly, and stop.
            world.Log($"[MainScene] {e.Message}");
            // A bare throw keeps the exception's own stack trace, which still points at the
            // failing read.
            throw;
        }
    }

    // The room pages (each room's owner fills its "Content"), the result's rows and payout, and
    // the run's timer box.
    private static void BuildRooms(RandomBoxManager randomBox, GarageManager garage, LanguageInput texts, PlaneRoster roster)
    {
        // Fetches the managers from the world instead of taking them all as parameters, so this
        // works only after Build has created them.
        var world = World.Current!;
        var canvases = world.FindIncludingInactive("GRP_Canvas")!.transform;
        Transform Page(string n) => canvases.Find(n)!;
        var ui = world.FindSingleton<UIManager>()!;
        var gm = world.FindSingleton<GameManager>()!;
        GaragePage.Build(Page("Canvas_Garage"), Page("Canvas_GarageBack"), garage, texts, GarageSprites.AttTypes(roster));
        ChallengePage.Build(Page("Canvas_Challenge"), Page("Canvas_MainMenu"), world.FindSingleton<ChallengeManager>()!, texts);
        RandomBoxPage.Build(Page("Canvas_RandomBox"), randomBox, texts);
        LogBookPage.Build(Page("Canvas_LogBook"));
        DailyGiftPage.Build(Page("Canvas_DailyGift"));
        RewardPage.Build(Page("Canvas_Reward"));
        // "Result" here and "HUD" below are nodes inside their canvases, which the canvas loop
        // does not make, so the game over and flight pages must be built first.
        ResultRows.Build(Page("Canvas_GameOver/Result"), world.FindSingleton<ResultBarCtrl>()!);
        TimeRewardWidgets.BuildPayout(Page("Canvas_GameOver"), ui, gm);
        TimeRewardWidgets.BuildTimerBox(Page("Canvas_Main/HUD"), ui, gm);
        // Comes after the room pages, so the labels they made are in place when the texts are
        // bound.
        RoomTexts.Bind(canvases, texts);
    }

    /// <summary>
    /// Works in two passes: first all canvases and cameras from the Pages table, then the page
    /// contents. The split matters because some builders need two canvases, as the language popup
    /// does with Canvas_Fade and Canvas_MainMenu.
    /// </summary>
    private static void BuildPages(UIManager ui, FPSDisplay fps, LanguageInput texts, DataManager dm)
    {
        var grpCanvas = new GameObject("GRP_Canvas");
        var grpCams = new GameObject("GRP_Cameras");
        // For example, Canvas_Garage gets sorting order 22 and two cameras, while Canvas_TaskPopup
        // has an empty list and gets none. The cameras hang under their own root, not under their
        // canvas.
        foreach (var (name, order, cams) in Pages)
        {
            var go = new GameObject(name);
            go.transform.SetParent(grpCanvas.transform, false);
            go.AddComponent<Canvas>().sortingOrder = order;
            foreach (var cam in cams)
            {
                var c = new GameObject(cam);
                c.transform.SetParent(grpCams.transform, false);
                var camera = c.AddComponent<Camera>();
                // Camera_Garage_3D gets depth 5 and Camera_Garage_UI depth 10, which keeps a
                // page's model camera and its interface camera apart in order.
                camera.depth = Cameras3D.Contains(cam) ? 5 : 10;
                camera.draws3D = Cameras3D.Contains(cam);
                camera.clearToSky = false;
            }
        }
        Transform Page(string n) => grpCanvas.transform.Find(n)!;
        TitlePage.Build(Page("Canvas_Title"), ui);
        MainMenuPage.Build(Page("Canvas_MainMenu"), ui);
        FlightPage.Build(Page("Canvas_Main"), ui);
        GameOverPage.Build(Page("Canvas_GameOver"), ui);
        // The popup, banner, save notice and frame rate text all go on Canvas_Fade, whose sorting
        // order of 100 is the highest in Pages.
        dm.lanCtrl = LanguagePopup.Build(Page("Canvas_Fade"), Page("Canvas_MainMenu"), texts);
        PopupBanner.Build(Page("Canvas_Fade"), ui);
        FadePage.Build(Page("Canvas_Fade"));
        dm.saveNotice = SaveNoticeWidgets.Build(Page("Canvas_Fade"));
        // Binding follows the page builders above, because it works on the finished tree under the
        // canvas root.
        TextBindings.Bind(grpCanvas.transform, texts);
        FlightTextBindings.Bind(grpCanvas.transform, texts);
        // Across the top, the height set by the read-out from the screen's height.
        var fpsText = Scene.UI.UiKit.Text(Page("Canvas_Fade"), "Text_Fps", "", new Vector2(0f, 1f), new Vector2(0, 26), Vector2.Zero, 26f, TextAnchor.UpperLeft,
            new Engine.Rendering.Color(0f, 0f, 0.5f, 1f));
        fpsText.outlineColor = new Engine.Rendering.Color(1f, 1f, 1f, 0.7f);
        var fpsRect = fpsText.rectTransform!;
        // The anchors run from 0 to 1 across, so the zero width given above adds nothing to the
        // canvas's own width. The top left pivot makes the text hang down from the upper edge.
        fpsRect.anchorMin = new Vector2(0f, 1f);
        fpsRect.anchorMax = new Vector2(1f, 1f);
        fpsRect.pivot = new Vector2(0f, 1f);
        fpsRect.anchoredPosition = Vector2.Zero;
        // Starts hidden, in step with the FPSDisplay that Build left disabled.
        fpsText.gameObject.SetActive(false);
        fps.text = fpsText;
        var joy = new GameObject("Joystick");
        joy.transform.SetParent(Page("Canvas_Main"), false);
        joy.AddComponent<UIRect>().Stretch();
        JoystickWidgets.Build(joy.AddComponent<Joystick>());
        // Moved to the front of the child list after the flight page has filled the canvas, so the
        // full-screen joystick area lies beneath the HUD and not over it.
        joy.transform.SetAsFirstSibling();
        MarkerTemplates.BuildGroup(Page("Canvas_Main"));
    }
}
