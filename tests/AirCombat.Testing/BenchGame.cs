using System.Diagnostics;
using AirCombat.Engine.Core;
using AirCombat.Game.Autoplay;
using AirCombat.Game.Core;

namespace AirCombat.Game.Tests;

/// <summary>The bench's view of the headless game: a fixed seed, its own data directory, errors counted not thrown, the pilot if asked, and frames timed.</summary>
public sealed class BenchGame : IDisposable
{
    private readonly TestGame _game;

    private BenchGame(TestGame game, AutoPilot? pilot)
    {
        _game = game;
        this.pilot = pilot;
    }

    public World world => _game.world;

    public string dataDir => _game.dataDir;

    public AutoPilot? pilot { get; }

    public GameManager? gm => world.FindSingleton<GameManager>();

    public static BenchGame Start(int seed, bool withPilot, PilotInput input = PilotInput.Touch)
    {
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-bench", Guid.NewGuid().ToString("N"));
        // Errors are counted and reported, not thrown: a long run should finish and say so.
        // Saved as the program saves: off the frame.
        var game = TestGame.Start(seed, dir, "en", throwOnError: false, options: new AirCombat.Game.GameOptions { backgroundSaves = true });
        var pilot = withPilot ? AutoPilot.Install(game.world, input) : null;
        return new BenchGame(game, pilot);
    }

    /// <summary>One logic frame and the sound it would have played.</summary>
    public void Step() => _game.Step();

    public void Step(int frames) => _game.Step(frames);

    /// <summary>Steps until the condition holds; false when the frame cap came first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames) => _game.StepUntil(condition, maxFrames);

    /// <summary>One frame, timed and with the bytes it allocated on this thread.</summary>
    public (double millis, long bytes) TimedStep()
    {
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        world.StepHeadless();
        long t1 = Stopwatch.GetTimestamp();
        long a1 = GC.GetAllocatedBytesForCurrentThread();
        return (Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, a1 - a0);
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

    public void Dispose() => _game.Dispose();
}
