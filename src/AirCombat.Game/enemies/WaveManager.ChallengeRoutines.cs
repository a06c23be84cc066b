using AirCombat.Engine.Time;
using System.Collections;
using AirCombat.Game.Items;

namespace AirCombat.Game.Enemies;

// The challenges' timed routines. Times are seconds of game time from the routine's start; a
// routine holds (one frame at a time) while the game is paused or the player's aircraft is down.
public sealed partial class WaveManager
{
    /// <summary>Slime attack: a new slime 10 s after the last first-generation one is gone.</summary>
    private const float SlimeGap = 10f;

    /// <summary>Avoid missile: at most this many mines from its mine routine.</summary>
    public const int AvoidMissileMineCap = 5;

    private static readonly Engine.Time.WaitForSeconds Wait01 = Waits.Seconds(0.1f);
    private static readonly Engine.Time.WaitForSeconds Wait5 = Waits.Seconds(5f);
    private static readonly Engine.Time.WaitForSeconds Wait8 = Waits.Seconds(8f);
    private static readonly Engine.Time.WaitForSeconds Wait12 = Waits.Seconds(12f);
    private static readonly Engine.Time.WaitForSeconds Wait15 = Waits.Seconds(15f);
    private static readonly Engine.Time.WaitForSeconds Wait80 = Waits.Seconds(80f);

    private ItemManager? Items => ItemManager.Instance;

    private IEnumerator TimeAtt1()
    {
        double start = world.Time.timeAsDouble;
        yield return Waits.Seconds(2f);
        while (true)
        {
            if (PcDead && world.Time.timeAsDouble - start >= 180.0)
                yield break;
            while (Idle)
                yield return null;
            // The burst's length is drawn afresh at every comparison.
            for (int i = 0; i < world.Random.Range(3, 7); i++)
            {
                if (basicCnt < currLimitBasicCnt)
                    MakeEnemy(SpawnIds.Basic0);
                yield return Waits.Seconds(1f);
            }
            yield return Wait8;
            yield return null;
        }
    }

    private IEnumerator TimeAtt2()
    {
        int s = 2;
        yield return Waits.Seconds(20f);
        while (!PcDead)
        {
            while (Idle)
                yield return null;
            for (int i = 0; i < s; i++)
            {
                if (basicCnt < currLimitBasicCnt)
                    MakeEnemy(SpawnIds.Basic1);
                yield return Waits.Seconds(1f);
            }
            if (s < 6)
                s++;
            yield return Wait12;
            yield return null;
        }
    }

    private IEnumerator TimeAtt3()
    {
        yield return Wait15;
        while (!PcDead)
        {
            if (Idle)
            {
                yield return Waits.Seconds(1f);
                continue;
            }
            if (middleCnt < currLimitMiddleCnt)
                MakeEnemy(SpawnIds.Middle);
            yield return RandomWait(30, 119);
            yield return Waits.Seconds(1f);
        }
    }

    private IEnumerator TimeAtt4()
    {
        yield return Waits.Seconds(60f);
        while (!PcDead)
        {
            while (Idle)
                yield return null;
            MakeEnemy(SpawnIds.Missile);
            if (world.Random.Range(1, 3) == 2)
                MakeEnemy(SpawnIds.Missile);
            yield return RandomWait(10, 19);
            yield return null;
        }
    }

    private IEnumerator TimeAtt5()
    {
        yield return Wait80;
        yield return null;
        while (!PcDead)
        {
            while (Idle)
                yield return null;
            MakeEnemy(SpawnIds.Mine);
            yield return Waits.Seconds(10f);
            yield return null;
        }
    }

    /// <summary>An item near the player from 20 s on: a power item one time in eight until three are collected, else a bomb.</summary>
    private IEnumerator TimeAttItem()
    {
        float t = 0f;
        yield return Waits.Seconds(20f);
        yield return null;
        while (!PcDead)
        {
            while (Idle)
                yield return null;
            var items = Items;
            items?.RandomItemEnable();
            int r = world.Random.Range(0, 8);
            if (r == 0 && powItem <= 2)
                items?.MakePowUp();
            else
                items?.MakeBombItem();
            double end = world.Time.timeAsDouble + world.Random.Range(t + 20f, t + 40f);
            while (world.Time.timeAsDouble < end - 1e-6)
                yield return null;
            t += 5f;
            yield return null;
        }
    }

    /// <summary>Volleys of 1, 2, 3 … missiles a second apart, 4 to 7 s between volleys.</summary>
    private IEnumerator AvoidMissile()
    {
        int v = 1;
        yield return Waits.Seconds(3f);
        while (!PcDead)
        {
            while (Idle)
                yield return null;
            for (int i = 0; i < v; i++)
            {
                MakeEnemy(SpawnIds.Missile);
                yield return Waits.Seconds(1f);
            }
            yield return RandomWait(4, 7);
            v++;
            yield return null;
        }
    }

    /// <summary>Three mines 0.2 s apart every 10 s, at most five alive; a mine blocked by the cap is lost.</summary>
    private IEnumerator AvoidMissileMine()
    {
        yield return Waits.Seconds(10f);
        yield return null;
        while (!PcDead)
        {
            while (Idle)
                yield return null;
            for (int a = 0; a < 3; a++)
            {
                if (mineCnt < AvoidMissileMineCap)
                {
                    MakeEnemy(SpawnIds.Mine);
                    yield return Waits.Seconds(0.2f);
                }
                else
                {
                    while (mineCnt >= AvoidMissileMineCap)
                        yield return Wait01;
                    yield return Waits.Seconds(0.2f);
                }
            }
            yield return Waits.Seconds(10f);
        }
    }

    private IEnumerator AvoidMissileItem()
    {
        yield return Waits.Seconds(20f);
        while (!PcDead)
        {
            yield return null;
            while (Idle)
                yield return null;
            var items = Items;
            items?.RandomItemEnable();
            if (world.Random.Range(0, 5) == 0)
                items?.MakeShieldItem();
            yield return RandomWait(20, 29);
        }
    }

    /// <summary>Bursts of two to four ordinary planes, with no cap: every hit kills in this mode.</summary>
    private IEnumerator OneKill1()
    {
        yield return Waits.Seconds(2f);
        while (!PcDead)
        {
            while (Idle)
                yield return null;
            for (int i = 0; i < world.Random.Range(2, 5); i++)
            {
                MakeEnemy(world.Random.Range(0, 2) == 0 ? SpawnIds.Basic1 : SpawnIds.Basic0);
                yield return Waits.Seconds(1f);
            }
            yield return Wait5;
            yield return null;
        }
    }

    /// <summary>One big slime at a time: the next comes 10 s after the last first-generation one is destroyed.</summary>
    private IEnumerator MakeSlime()
    {
        yield return Waits.Seconds(2f);
        while (!PcDead)
        {
            while (Idle)
                yield return null;
            if (slimeCnt <= 0)
            {
                MakeEnemy(SpawnIds.Slime);
            }
            else
            {
                while (slimeCnt > 0)
                    yield return null;
            }
            yield return Waits.Seconds(SlimeGap);
            yield return null;
        }
    }

    private IEnumerator SlimeMissile()
    {
        yield return Wait15;
        while (!PcDead)
        {
            while (Idle)
                yield return null;
            for (int i = 0; i < 2; i++)
            {
                MakeEnemy(SpawnIds.Missile);
                double end = world.Time.timeAsDouble + world.Random.Range(1f, 5f);
                while (world.Time.timeAsDouble < end - 1e-6)
                    yield return null;
            }
            MakeEnemy(SpawnIds.Missile);
            yield return RandomWait(10, 19);
            yield return null;
        }
    }
}
