using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Enemies;

/// <summary>
/// The wave director: decides when and how many enemies, missiles, mines and ammunition items
/// appear around the player, under caps that rise with time, and calls a boss after each
/// countdown of kills. It only makes and places; what it makes behaves by itself and lowers
/// the counters when it dies. The timed routines live in the partial files beside this one.
/// </summary>
public sealed partial class WaveManager : Singleton<WaveManager>
{
    /// <summary>A boss is on its way (the boss bar passed 60 %) or present.</summary>
    public bool isBoss;

    public PlaneBase? pc;

    public int basicCnt;
    public int maxLimitBasicCnt = 20;
    public int currLimitBasicCnt = 6;
    public int middleCnt;
    public int maxLimitMiddleCnt = 5;
    public int currLimitMiddleCnt = 1;
    public int maxLimitMissileCnt = 10;
    public int currLimitMissileCnt = 1;
    public int mineCnt;
    public int maxLimitMineCnt = 12;
    public int slimeCnt;
    public int maxLimitSlimeCnt = 7;
    public int defaultBossCnt = 8;

    /// <summary>Counted kills before the next boss (8, then 3 more after each boss).</summary>
    public int currBossCnt;

    /// <summary>1 at the start, +1 per boss killed; from 2 on the later plane templates come.</summary>
    public int stageLv;

    public int powItem;

    /// <summary>The routines may spawn; false while the player's aircraft is down.</summary>
    public bool isWaveRun;

    /// <summary>Boss ids not yet called in the current round of three.</summary>
    public List<int> bosses = new();

    /// <summary>Starts normal play: counters, caps and the boss countdown reset, then the opening and the timed waves.</summary>
    public void StartWave()
    {
        StopAllCoroutines();
        pc ??= GameManager.Instance?.pc;
        basicCnt = 0;
        middleCnt = 0;
        isWaveRun = true;
        currLimitBasicCnt = 6;
        currLimitMiddleCnt = 1;
        currLimitMissileCnt = 1;
        currBossCnt = defaultBossCnt;
        stageLv = 1;
        if (DataManager.Instance is { } dm)
        {
            dm.isBossCnt = true;
            dm.bossCntVal = currBossCnt;
        }
        isBoss = false;
        SetBoss();
        StartCoroutine(EasyPlane());
        StartCoroutine(MakeMine(WhileInPlay(null, new MineRounds(this).Next())));
        StartCoroutine(LimitBasicCntCtrl());
        StartCoroutine(LimitMiddleCntCtrl());
        StartCoroutine(LimitMissileCntCtrl());
        StartCoroutine(MakeBulletItem(8f));
    }

    /// <summary>
    /// false (the player's aircraft is down): the routines idle until a continue; true (the run
    /// is over): no boss is pending and every routine stops.
    /// </summary>
    public void StopAllWave(bool allReset)
    {
        if (!allReset)
        {
            isWaveRun = false;
            return;
        }
        isBoss = false;
        StopAllCoroutines();
    }

    /// <summary>Makes the next boss: a random one of those not yet called in this round of three.</summary>
    public void CallBoss()
    {
        if (bosses.Count == 0)
            SetBoss();
        int i = world.Random.Range(0, bosses.Count);
        int id = bosses[i];
        bosses.RemoveAt(i);
        MakeEnemy(id);
        if (bosses.Count == 0)
            SetBoss();
    }

    /// <summary>A boss was killed: the next countdown is 3 kills longer and the later templates come.</summary>
    public void RestartBossSys()
    {
        currBossCnt += 3;
        if (DataManager.Instance is { } dm)
        {
            dm.isBossCnt = true;
            dm.bossCntVal = currBossCnt;
        }
        isBoss = false;
        stageLv += 1;
    }

    public void SetBoss()
    {
        bosses.Clear();
        bosses.Add(SpawnIds.Boss1);
        bosses.Add(SpawnIds.Boss2);
        bosses.Add(SpawnIds.Boss3);
    }

    /// <summary>
    /// Takes one object of <paramref name="id"/> from the pools and places it around the player,
    /// outside the no-spawn box, facing a random way. Raises the id's counter. Caps are the callers'.
    /// </summary>
    public GameObject? MakeEnemy(int id)
    {
        pc ??= GameManager.Instance?.pc;
        var name = SpawnIds.PoolName(id, stageLv);
        var pools = ObjectPoolManager.Instance;
        if (name == null || pc == null || pools == null)
            return null;
        var offset = SpawnOffset.Draw(world.Random);
        var heading = world.Random.Range(0f, 360f);
        var go = pools.Get(name);
        if (go == null)
            return null;
        go.transform.SetPositionAndRotation(pc.transform.position + offset, MathEx.Euler(0f, heading, 0f));
        switch (SpawnIds.CounterOf(id))
        {
            case SpawnIds.Counter.Basic: basicCnt++; break;
            case SpawnIds.Counter.Middle: middleCnt++; break;
            case SpawnIds.Counter.Mine: mineCnt++; break;
            case SpawnIds.Counter.Slime: slimeCnt++; break;
        }
        return go;
    }
}
