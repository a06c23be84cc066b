using AirCombat.Engine.Core;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Enemies;

/// <summary>
/// A normal run in a headless game, timed from the start button, with the player's aircraft
/// kept alive (so the waves never idle for a death) unless a test says otherwise.
/// </summary>
public sealed class WaveRun : IDisposable
{
    private readonly List<Action> _everyFrame = new();

    private WaveRun(TestGame game)
    {
        this.game = game;
    }

    public TestGame game { get; }

    public World world => game.world;

    public GameManager gm => game.gm;

    public WaveManager wave => game.Get<WaveManager>();

    public DataManager dm => game.Get<DataManager>();

    public UIManager ui => game.Get<UIManager>();

    public ObjectPoolManager pools => game.Get<ObjectPoolManager>();

    /// <summary>Game time at the start button.</summary>
    public double t0 { get; private set; }

    public bool keepAlive { get; set; } = true;

    /// <summary>Seconds of game time since the start button.</summary>
    public double Now => world.Time.timeAsDouble - t0;

    public static WaveRun Start(int seed = 1, bool waves = true)
    {
        var run = new WaveRun(TestGame.Start(seed));
        run.game.StepUntilMainMenu();
        run.t0 = run.world.Time.timeAsDouble;
        run.gm.StartBtn();
        if (!waves)
            run.wave.StopAllWave(true);
        return run;
    }

    /// <summary>A challenge run (1 time attack … 4 slime attack) started as its row's button does, timed from that press.</summary>
    public static WaveRun StartChallenge(int idx, int seed = 1)
    {
        var run = new WaveRun(TestGame.Start(seed));
        run.game.StepUntilMainMenu();
        run.t0 = run.world.Time.timeAsDouble;
        run.gm.ChllageStart(idx);
        return run;
    }

    public void EveryFrame(Action a) => _everyFrame.Add(a);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (keepAlive && gm.pc is { } pc)
                pc.currHP = 1e6f;
            game.Step();
            foreach (var a in _everyFrame)
                a();
        }
    }

    /// <summary>Steps until <paramref name="seconds"/> after the start button.</summary>
    public void StepTo(double seconds)
    {
        while (Now < seconds - 1e-6)
            Step();
    }

    /// <summary>Makes an object through the director and returns its enemy.</summary>
    public EnemyBase Make(int id) => wave.MakeEnemy(id)!.GetComponent<EnemyBase>()!;

    /// <summary>A killing hit from the player's side.</summary>
    public static void Kill(EnemyBase e) => e.OnDamage(1f, 1f, 1e6f, false, false);

    public IEnumerable<GameObject> Copies(string pool)
    {
        var folder = pools.transform.Find(pool);
        if (folder == null)
            yield break;
        for (int i = 0; i < folder.childCount; i++)
            yield return folder.GetChild(i).gameObject;
    }

    public IEnumerable<GameObject> Active(string pool) => Copies(pool).Where(g => g.activeSelf);

    public void Dispose() => game.Dispose();
}
