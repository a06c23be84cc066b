using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Game;
using AirCombat.Game.Core;

namespace AirCombat.Game.Tests;

/// <summary>
/// The whole game in a headless world: a fixed seed, its own data directory, errors rethrown.
/// Step it by frames or until a condition holds; managers are reached by their class.
/// </summary>
public sealed class TestGame : IDisposable
{
    private TestGame(World world, string dataDir)
    {
        this.world = world;
        this.dataDir = dataDir;
    }

    public World world { get; }

    public string dataDir { get; }

    public GameManager gm => Get<GameManager>();

    public static TestGame Start(int seed = 1, string? dataDir = null, string language = "en", bool throwOnError = true, GameOptions? options = null)
    {
        dataDir ??= Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var world = new World(new WorldOptions
        {
            seed = seed,
            dataDirectory = dataDir,
            assetDirectory = AssetStore.DefaultRoot(),
            systemLanguage = language,
            throwOnError = throwOnError,
        });
        GameBootstrap.Install(world, options);
        return new TestGame(world, dataDir);
    }

    public T Get<T>() where T : class =>
        world.FindSingleton<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    public T? Find<T>() where T : class => world.FindSingleton<T>();

    /// <summary>Headless frames, with the sound mix consumed as a device would.</summary>
    public void Step(int frames = 1) => world.StepFrames(frames);

    public void StepSeconds(float seconds) => world.StepSeconds(seconds);

    public bool StepUntil(Func<bool> condition, int maxFrames = 60 * 60) => world.StepUntil(condition, maxFrames);

    /// <summary>Steps from start-up to the main menu with the aircraft placed.</summary>
    /// <remarks>
    /// Unless <paramref name="firstStart"/>, the player is one who has seen the first-start
    /// tutorial, so its book and guide do not cover the menu.
    /// </remarks>
    public void StepUntilMainMenu(bool firstStart = false)
    {
        if (!StepUntil(() => world.CurrentScene == "Main" && Find<GameManager>() is { } g && g.loadingDone, 60 * 60))
            throw new InvalidOperationException("the game did not load in a minute");
        if (!firstStart && Find<Progress.DataManager>() is { } dm)
            dm.gameData.isFirst = false;
        if (!StepUntil(() => gm.roomState == GameManager.ROOMSTATE.MAIN && gm.pc != null && gm.canvasMainMenu?.activeSelf == true, 60 * 60))
            throw new InvalidOperationException("the game did not reach the main menu in a minute");
        Step(30);
    }

    /// <summary>Presses the main menu's start button and waits until the aircraft flies.</summary>
    public void StartRun()
    {
        gm.StartBtn();
        if (!StepUntil(() => gm.roomState == GameManager.ROOMSTATE.PLAY, 600))
            throw new InvalidOperationException("the run did not start");
    }

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(dataDir))
                Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
