using AirCombat.Game.Core;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Tests.Soak;

/// <summary>
/// Watches a long autoplay frame by frame and writes down every broken promise it sees: a run
/// whose kills did not reach the pilot's lifetime totals, a best score that is not the best run's,
/// coins that went down with nothing bought, a pool that keeps growing.
/// </summary>
internal sealed class SoakWatch
{
    private readonly TestGame _game;
    private readonly Dictionary<string, int> _copiesAtStart = new();
    private readonly Dictionary<string, int> _peakCopies = new();
    private GameManager.ROOMSTATE _lastRoom = GameManager.ROOMSTATE.MAIN;
    private long _lifetimeAtRunStart;
    private int _lastCoins = -1;

    public SoakWatch(TestGame game) => _game = game;

    public List<string> faults { get; } = new();

    public int runsEnded { get; private set; }

    public int bestRunScore { get; private set; }

    public long runKills { get; private set; }

    public IReadOnlyDictionary<string, int> copiesAtStart => _copiesAtStart;

    public IReadOnlyDictionary<string, int> peakCopies => _peakCopies;

    /// <summary>Notes the pools as start-up left them; call once the main menu shows.</summary>
    public void Begin()
    {
        var pools = _game.Get<ObjectPoolManager>();
        foreach (var name in pools.objectPoolList.Keys)
            _copiesAtStart[name] = _peakCopies[name] = pools.TotalCopies(name);
        var dm = _game.Get<DataManager>();
        _lastCoins = dm.CurrentPilot.getCoins;
        _lifetimeAtRunStart = Lifetime(dm);
    }

    public void AfterFrame(int frame)
    {
        var gm = _game.gm;
        var dm = _game.Get<DataManager>();
        var room = gm.roomState;
        if (room == GameManager.ROOMSTATE.PLAY && _lastRoom != GameManager.ROOMSTATE.PLAY)
            _lifetimeAtRunStart = Lifetime(dm);
        else if (room != GameManager.ROOMSTATE.PLAY && _lastRoom == GameManager.ROOMSTATE.PLAY)
            RunEnded(dm, frame);
        _lastRoom = room;

        int coins = dm.CurrentPilot.getCoins;
        if (coins < _lastCoins)
            faults.Add($"frame {frame}: coins went down from {_lastCoins} to {coins} with nothing bought");
        _lastCoins = coins;

        if (frame % 60 == 0)
            SamplePools();
    }

    // The run has just been left: its counters are still those of the run, but for its kills,
    // which the rank's count-up has drained (the result keeps them).
    private void RunEnded(DataManager dm, int frame)
    {
        runsEnded++;
        int kills = _game.Get<UI.UIManager>().resultKillCnt;
        runKills += kills;
        long lifetime = Lifetime(dm);
        if (lifetime - _lifetimeAtRunStart != kills)
            faults.Add($"frame {frame}: the run counted {kills} kills but the pilot's totals grew by {lifetime - _lifetimeAtRunStart}");
        bestRunScore = Math.Max(bestRunScore, dm.score);
        int best = dm.CurrentPilot.bestScore;
        if (best != bestRunScore)
            faults.Add($"frame {frame}: the stored best is {best}, the best run scored {bestRunScore}");
    }

    private void SamplePools()
    {
        var pools = _game.Get<ObjectPoolManager>();
        foreach (var name in pools.objectPoolList.Keys)
        {
            int n = pools.TotalCopies(name);
            if (!_peakCopies.TryGetValue(name, out int peak) || n > peak)
                _peakCopies[name] = n;
        }
    }

    private static long Lifetime(DataManager dm) => (long)dm.CurrentPilot.kill + dm.CurrentPilot.mineDestroy;
}
