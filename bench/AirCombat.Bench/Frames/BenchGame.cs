using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Engine.Time;
using AirCombat.Game;
using AirCombat.Game.Autoplay;
using AirCombat.Game.Core;

namespace AirCombat.Bench.Frames;

/// <summary>The whole game in a headless world on a fixed seed and its own data directory, with or without the pilot.</summary>
public sealed class BenchGame : IDisposable
{
    private BenchGame(World world, string dataDir, AutoPilot? pilot)
    {
        this.world = world;
        this.dataDir = dataDir;
        this.pilot = pilot;
    }

    public World world { get; }

    public string dataDir { get; }

    public AutoPilot? pilot { get; }

    public GameManager? gm => world.FindSingleton<GameManager>();

    public static BenchGame Start(int seed, bool withPilot, PilotInput input = PilotInput.Touch)
    {
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var world = new World(new WorldOptions
        {
            seed = seed,
            dataDirectory = dir,
            assetDirectory = AssetStore.DefaultRoot(),
            systemLanguage = "en",
        });
        GameBootstrap.Install(world);
        var pilot = withPilot ? AutoPilot.Install(world, input) : null;
        return new BenchGame(world, dir, pilot);
    }

    /// <summary>One logic frame and the sound it would have played.</summary>
    public void Step()
    {
        world.Step();
        world.Audio.Advance(GameTime.FrameSeconds);
    }

    /// <summary>Steps until the condition holds; false when the frame cap came first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
            Step();
    }

    /// <summary>
    /// From start-up into a run with no waves and an aircraft that cannot be shot down, for
    /// benchmarks that place their own objects. Says on <paramref name="output"/> what failed.
    /// </summary>
    public bool StartQuietRun(TextWriter output, string name)
    {
        if (!StepUntil(AtMainMenu, 60 * 120))
        {
            output.WriteLine($"{name}: the main menu was not reached");
            return false;
        }
        gm!.StartBtn();
        if (!StepUntil(Flying, 600))
        {
            output.WriteLine($"{name}: the run did not start");
            return false;
        }
        world.FindSingleton<Game.Enemies.WaveManager>()?.StopAllWave(true);
        gm!.pc!.shieldVal = 1_000_000;
        return true;
    }

    public bool AtMainMenu() =>
        gm is { loadingDone: true, roomState: GameManager.ROOMSTATE.MAIN } g && g.pc != null && g.canvasMainMenu?.activeSelf == true;

    public bool Flying() =>
        gm is { roomState: GameManager.ROOMSTATE.PLAY } g && g.pc?.state == Game.Aircraft.Plane.PLANESTATE.LIVE;

    /// <summary>Copies made by every pool so far (free or in use).</summary>
    public int PoolCopies()
    {
        var pools = world.FindSingleton<ObjectPoolManager>();
        if (pools == null)
            return 0;
        int n = 0;
        foreach (var name in pools.objectPoolList.Keys)
            n += pools.TotalCopies(name);
        return n;
    }

    /// <summary>Copies out of the pools whose name says bullet: the rounds in flight.</summary>
    public int BulletsOut()
    {
        var pools = world.FindSingleton<ObjectPoolManager>();
        if (pools == null)
            return 0;
        int n = 0;
        foreach (var (name, pool) in pools.objectPoolList)
        {
            if (name.Contains("bullet", StringComparison.OrdinalIgnoreCase))
                n += pool.totalCount - pool.unusedList.Count;
        }
        return n;
    }

    /// <summary>Copies made so far, pool by pool.</summary>
    public Dictionary<string, int> CopiesByPool()
    {
        var d = new Dictionary<string, int>();
        var pools = world.FindSingleton<ObjectPoolManager>();
        if (pools != null)
        {
            foreach (var name in pools.objectPoolList.Keys)
                d[name] = pools.TotalCopies(name);
        }
        return d;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
