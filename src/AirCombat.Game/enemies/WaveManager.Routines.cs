using System.Collections;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Enemies;

// The timed routines of normal play. Times are seconds of game time from the routine's start;
// every spawn, inside a burst too, holds while paused or while the player is down.
public sealed partial class WaveManager
{
    private GameManager? Flow => GameManager.Instance;

    private bool InPlay => Flow is { roomState: GameManager.ROOMSTATE.PLAY };

    // Spawning holds while paused or while the player's aircraft is down.
    private bool Idle => Flow is { isPause: true } || !isWaveRun;

    private bool PcDead => pc is { state: Plane.PLANESTATE.DEAD };

    // A round yields this to hold, frame by frame, while spawning is idle.
    private static readonly object HoldWhileIdle = new();

    // A round's body yields this where it ends; the same iterator then goes on with the next round.
    private static readonly object RoundEnd = new();

    /// <summary>
    /// Plays rounds one after another while the run is in play; a round that would start while
    /// spawning is idle waits <paramref name="idleWait"/> and looks again. Rounds are stepped
    /// here, not as routines of their own, so no frame is added between them. The rounds are one
    /// endless iterator that yields <see cref="RoundEnd"/> between them, so a round makes no garbage.
    /// </summary>
    private IEnumerator WhileInPlay(object? idleWait, IEnumerator rounds)
    {
        var steps = rounds;
        while (InPlay)
        {
            if (Idle)
            {
                yield return idleWait;
                continue;
            }
            while (true)
            {
                if (!steps.MoveNext())
                    yield break;
                if (ReferenceEquals(steps.Current, RoundEnd))
                    break;
                if (!ReferenceEquals(steps.Current, HoldWhileIdle))
                {
                    yield return steps.Current;
                    continue;
                }
                while (Idle && InPlay)
                    yield return null;
            }
        }
    }

    /// <summary>Random whole seconds from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    private WaitForSeconds RandomWait(int min, int max) => Waits.Seconds(world.Random.Range(min, max + 1));

    /// <summary>The opening: ten warm-up planes at 2, 3, 4.5, 6.5 … 29 s of running play; the sixth starts the waves.</summary>
    private IEnumerator EasyPlane()
    {
        // The waves the sixth plane starts are made with the run, so starting them makes no garbage.
        var training = TrainingPlane(WhileInPlay(Waits.Seconds(1f), TrainingRound()));
        var basic = BasicPlaneWave(WhileInPlay(Waits.Seconds(1f), BasicRound()));
        var middle = MiddlePlaneWave(WhileInPlay(null, MiddleRound()));
        var itemPlane = MakeItemPlane();
        var missile = MakeMissile(WhileInPlay(Waits.Seconds(1f), MissileRound()));
        yield return Waits.Seconds(2f);
        for (int n = 1; n <= 10; n++)
        {
            while (Idle && InPlay)
                yield return null;
            MakeEnemy(SpawnIds.Easy);
            if (n == 6)
            {
                StartCoroutine(training);
                StartCoroutine(basic);
                StartCoroutine(middle);
                StartCoroutine(itemPlane);
                StartCoroutine(missile);
            }
            yield return Waits.Seconds(1f + 0.5f * (n - 1));
        }
    }

    private IEnumerator TrainingPlane(IEnumerator rounds)
    {
        yield return Waits.Seconds(2f);
        yield return rounds;
    }

    private IEnumerator TrainingRound()
    {
        while (true)
        {
            // The burst's length is drawn afresh at every comparison.
            for (int i = 0; i < world.Random.Range(2, 5); i++)
            {
                yield return HoldWhileIdle;
                if (basicCnt < currLimitBasicCnt)
                    MakeEnemy(SpawnIds.Basic0);
                yield return Waits.Seconds(3f);
            }
            yield return Waits.Seconds(10f);
            yield return Waits.Seconds(1f);
            yield return RoundEnd;
        }
    }

    private IEnumerator BasicPlaneWave(IEnumerator rounds)
    {
        yield return Waits.Seconds(20f);
        MakeEnemy(SpawnIds.Basic1);
        yield return Waits.Seconds(30f);
        yield return rounds;
    }

    private IEnumerator BasicRound()
    {
        while (true)
        {
            int n = world.Random.Range(2, 5);
            for (int i = 0; i < n; i++)
            {
                yield return HoldWhileIdle;
                if (basicCnt < currLimitBasicCnt)
                    MakeEnemy(SpawnIds.Basic1);
                yield return Waits.Seconds(3f);
            }
            yield return isBoss ? Waits.Seconds(30f) : Waits.Seconds(20f);
            yield return Waits.Seconds(1f);
            yield return RoundEnd;
        }
    }

    private IEnumerator MiddlePlaneWave(IEnumerator rounds)
    {
        yield return Waits.Seconds(60f);
        yield return rounds;
    }

    private IEnumerator MiddleRound()
    {
        while (true)
        {
            // The wait under the cap also holds through a pause or a death.
            bool ended = false;
            while (middleCnt >= currLimitMiddleCnt || Idle)
            {
                if (!InPlay)
                {
                    ended = true;
                    break;
                }
                yield return null;
            }
            if (!ended)
            {
                MakeEnemy(SpawnIds.Middle);
                yield return Waits.Seconds(world.Random.Range(15f, 25f));
                yield return null;
            }
            yield return RoundEnd;
        }
    }

    private IEnumerator MakeItemPlane()
    {
        yield return Waits.Seconds(70f);
        while (true)
        {
            if (!InPlay)
                yield break;
            while (isBoss)
                yield return Waits.Seconds(0.3f);
            yield return Waits.Seconds(10f);
            if (!Idle)
                MakeEnemy(SpawnIds.Item);
            yield return RandomWait(60, 79);
        }
    }

    private IEnumerator MakeMissile(IEnumerator rounds)
    {
        yield return RandomWait(80, 99);
        yield return rounds;
    }

    private IEnumerator MissileRound()
    {
        while (true)
        {
            if (isBoss)
            {
                MakeEnemy(SpawnIds.Missile);
            }
            else
            {
                int k = world.Random.Range(0, currLimitMissileCnt);
                for (int i = 0; i <= k; i++)
                {
                    yield return HoldWhileIdle;
                    MakeEnemy(SpawnIds.Missile);
                    yield return Waits.Seconds(world.Random.Range(0f, 5f));
                }
            }
            yield return RandomWait(20, 49);
            yield return Waits.Seconds(1f);
            yield return RoundEnd;
        }
    }

    /// <summary>Mine groups of 2, 3, 4, 4 … with gaps shrinking from 30 s to 10 s; a mine blocked by the cap is lost.</summary>
    private IEnumerator MakeMine(IEnumerator rounds)
    {
        yield return RandomWait(70, 99);
        yield return rounds;
    }

    // The mine groups grow and their gaps shrink from round to round.
    private sealed class MineRounds(WaveManager wave)
    {
        private int _group = 2;
        private int _gap = 30;

        public IEnumerator Next()
        {
            while (true)
            {
                for (int a = 0; a < _group; a++)
                {
                    yield return HoldWhileIdle;
                    if (wave.mineCnt < wave.maxLimitMineCnt)
                    {
                        wave.MakeEnemy(SpawnIds.Mine);
                        yield return Waits.Seconds(0.2f);
                    }
                    else
                    {
                        while (wave.mineCnt >= wave.maxLimitMineCnt)
                            yield return null;
                        yield return Waits.Seconds(0.2f);
                    }
                }
                yield return Waits.Seconds(_gap);
                if (_group < 4)
                    _group++;
                if (_gap > 10)
                    _gap--;
                yield return null;
                yield return RoundEnd;
            }
        }
    }

    private IEnumerator LimitBasicCntCtrl() => RaiseCap(CapKind.Basic, 45f, 5f);

    private IEnumerator LimitMiddleCntCtrl() => RaiseCap(CapKind.Middle, 60f, 7f);

    private IEnumerator LimitMissileCntCtrl() => RaiseCap(CapKind.Missile, 80f, 10f);

    private enum CapKind
    {
        Basic,
        Middle,
        Missile,
    }

    /// <summary>Raises a cap by one after <paramref name="first"/> s, each later step <paramref name="growth"/> s longer; ends for good at its top or when the player is down.</summary>
    private IEnumerator RaiseCap(CapKind kind, float first, float growth)
    {
        float step = first;
        yield return Waits.Seconds(1f);
        while (true)
        {
            if (PcDead || CapAtTop(kind))
                yield break;
            if (Flow is { isPause: true })
            {
                yield return Waits.Seconds(1f);
                continue;
            }
            yield return Waits.Seconds(step);
            switch (kind)
            {
                case CapKind.Basic: currLimitBasicCnt++; break;
                case CapKind.Middle: currLimitMiddleCnt++; break;
                case CapKind.Missile: currLimitMissileCnt++; break;
            }
            step += growth;
            yield return Waits.Seconds(1f);
        }
    }

    private bool CapAtTop(CapKind kind) => kind switch
    {
        CapKind.Basic => currLimitBasicCnt >= maxLimitBasicCnt,
        CapKind.Middle => currLimitMiddleCnt >= maxLimitMiddleCnt,
        _ => currLimitMissileCnt >= maxLimitMissileCnt,
    };

    /// <summary>An ammunition item every <paramref name="delay"/> s of running play; it places itself near the player.</summary>
    private IEnumerator MakeBulletItem(float delay)
    {
        var wait = Waits.Seconds(delay);
        yield return Waits.Seconds(1f);
        while (InPlay)
        {
            if (!Idle)
            {
                yield return wait;
                // A pause or a death during the wait holds the item until play runs again.
                while (Idle && InPlay)
                    yield return null;
                if (InPlay)
                    ObjectPoolManager.Instance?.Get("ItemBullet");
            }
            yield return null;
        }
    }
}
