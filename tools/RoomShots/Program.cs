using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Game;
using AirCombat.Game.Core;
using AirCombat.Game.Garage;
using AirCombat.Game.Progress;
using AirCombat.Raylib;

// Pictures of the game in a given state, for the docs: the garage with a few aircraft (one
// upgraded), a random-box draw as it reveals its aircraft, a kill's blast in a run, the
// player's own blast, a busy fight with enemies all round the screen, the floating texts of a
// close fight, the farmland's village under the play camera, or a boss worn down to a stage
// of its break-up.
const string Usage = """
    RoomShots - screenshots of the garage, the random box and moments of a run.

    Usage: RoomShots --scene garage|box|draw|kill|death|fight|labels|levelup|hud|village|boss --out FILE [--size WxH] [--lang en|ko|ja|vi]
                     [--ground farmland|desert|snow|islands]   (the run's ground; hud: a run's display over it; village: farmland unless given)
                     [--boss 1|2|3] [--stage 0|1|2|3]          (boss: which boss, worn through how many stages)
                     [--frames N]                              (frames the window plays before the picture, in place of the scene's own)
    """;

string? scene = null, output = null, lang = "en", ground = null;
int framesOverride = 0;
int width = 720, height = 1280, bossKind = 1, stage = 3;
for (int i = 0; i < args.Length; i++)
{
    string? Next() => i + 1 < args.Length ? args[++i] : null;
    switch (args[i])
    {
        case "--scene": scene = Next(); break;
        case "--out": output = Next(); break;
        case "--lang": lang = Next(); break;
        case "--ground": ground = Next(); break;
        case "--frames": framesOverride = int.TryParse(Next(), out var fo) && fo > 0 ? fo : 0; break;
        case "--boss": bossKind = int.TryParse(Next(), out var k) && k is >= 1 and <= 3 ? k : 0; break;
        case "--stage": stage = int.TryParse(Next(), out var st) && st is >= 0 and <= 3 ? st : -1; break;
        case "--size":
            var parts = (Next() ?? "").Split('x');
            if (parts.Length != 2 || !int.TryParse(parts[0], out width) || !int.TryParse(parts[1], out height))
            {
                Console.Error.WriteLine("--size takes WIDTHxHEIGHT, e.g. 720x1280");
                return 2;
            }
            break;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
if (scene is not ("garage" or "box" or "draw" or "kill" or "death" or "fight" or "labels" or "levelup" or "hud" or "village" or "boss") || output == null
    || bossKind == 0 || stage < 0)
{
    Console.Error.WriteLine(Usage);
    return 2;
}

var dataDir = Path.Combine(Path.GetTempPath(), "aircombat-roomshots", Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(dataDir);
var world = new World(new WorldOptions { seed = 7, dataDirectory = dataDir, systemLanguage = lang ?? "en", logSink = Console.WriteLine });
world.Platform.PreferredLanguage = lang;
GameBootstrap.Install(world);
if (!world.StepUntil(() => world.FindSingleton<GameManager>() is { loadingDone: true, roomState: GameManager.ROOMSTATE.MAIN } g
        && g.canvasMainMenu?.activeSelf == true && world.FindSingleton<RandomBoxManager>() is { groupsReady: true }, 60 * 60))
{
    Console.Error.WriteLine("the game did not reach the main menu");
    return 1;
}
var gm = world.FindSingleton<GameManager>()!;
var dm = world.FindSingleton<DataManager>()!;
var box = world.FindSingleton<RandomBoxManager>()!;
var garage = world.FindSingleton<GarageManager>()!;
if (ground != null && !RunShots.KeepGround(world, ground))
{
    Console.Error.WriteLine($"no ground '{ground}'");
    return 2;
}
int frames;

if (scene == "garage")
{
    // A few aircraft drawn with gems, and the one shown upgraded twice in each ability.
    dm.GemCtrl(1000);
    for (int k = 0; k < 6; k++)
        box.RandomMachine(false, 0, true);
    dm.CoinCtrl(2000);
    dm.CurrentPilot.pDatas[dm.gameData.selPlaneId].killCnt = 137;
    gm.GarageBtn(false);
    world.StepSeconds(1.5f);
    var info = garage.planeInfo!;
    for (int k = 0; k < 2; k++)
    {
        info.btnHP?.OnClick();
        info.btnPow?.OnClick();
    }
    world.StepSeconds(2.5f);
    frames = 90;
}
else if (scene == "box")
{
    dm.CoinCtrl(600);
    dm.GemCtrl(40);
    gm.RandomBoxBtn();
    frames = 60;
}
else if (scene == "levelup")
{
    // A first run of twelve kills: the count-up passes the first step's eight, and the picture is
    // taken as the new step comes in.
    gm.StartBtn();
    world.StepSeconds(6f);
    dm.killCnt = 12;
    dm.ScoreCtrl(40, false);
    gm.pc!.DebugDestroy();
    var continueOffer = world.FindSingleton<AirCombat.Game.UI.UIManager>()!;
    world.StepUntil(() => continueOffer.grpContinue?.activeSelf == true || dm.CurrentPilot.levStep > 1, 60 * 10);
    if (continueOffer.grpContinue?.activeSelf == true)
        gm.NoContinue();
    world.StepUntil(() => dm.CurrentPilot.levStep > 1, 60 * 30);
    // Past the flash, as the new emblem settles and the count goes on.
    frames = 50;
}
else if (scene is "kill" or "death" or "fight" or "labels" or "hud" or "village")
{
    frames = RunShots.Prepare(world, gm, scene);
}
else if (scene == "boss")
{
    frames = BossShots.Prepare(world, gm, bossKind, stage);
}
else
{
    // The moment the garage opens on the drawn aircraft, its sparks still in the air.
    dm.CoinCtrl(600);
    gm.RandomBoxBtn();
    world.StepSeconds(1f);
    box.OnClickBuy();
    frames = 60 * 3 + 15;
}
return RaylibHost.Run(world, new RaylibHostOptions
{
    frames = framesOverride > 0 ? framesOverride : frames,
    screenshotPath = output,
    windowWidth = width,
    windowHeight = height,
    fontFiles = world.Assets.FontFiles,
    fontFallbacks = world.Assets.FontFallbacks,
    silent = true,
    log = Console.WriteLine,
});
