/*
 * Turns pool activity into a list of timed spawns for the wave tests. The constructor notes the
 * copies already out, then hooks Look into the run's per-frame callback, which compares each
 * copy's active flag with the remembered set.
 */
using AirCombat.Engine.Core;

namespace AirCombat.Game.Tests.Enemies;

/// <summary>Records when copies of the watched pools are taken out (a copy turning active), in seconds from the run's start.</summary>
internal sealed class SpawnWatch
{
    private readonly WaveRun _run;
    private readonly string[] _pools;
    private readonly HashSet<GameObject> _active = new();

    public SpawnWatch(WaveRun run, params string[] pools)
    {
        _run = run;
        _pools = pools;
        foreach (var p in pools)
        {
            foreach (var g in run.Active(p))
                _active.Add(g);
        }
        run.EveryFrame(Look);
    }

    public List<(double time, string pool)> spawns { get; } = new();

    public IEnumerable<double> TimesOf(string pool) => spawns.Where(s => s.pool == pool).Select(s => s.time);

    private void Look()
    {
        foreach (var p in _pools)
        {
            foreach (var g in _run.Copies(p))
            {
                // Add returns true only for a copy not yet remembered, so a spawn is logged once;
                // forgetting inactive copies lets a reused one count again.
                if (g.activeSelf && _active.Add(g))
                    spawns.Add((_run.Now, p));
                else if (!g.activeSelf)
                    _active.Remove(g);
            }
        }
    }
}
