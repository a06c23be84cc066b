using System.Collections;
using System.Numerics;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies;

// The enemy's timed routines: think, turn rate, speed flip distance, aim offset, targeting,
// firing, the item carrier's flight and the mine layer's mines. Waits are game time.
public sealed partial class EnemyBase
{
    private static readonly WaitForSeconds Wait01 = WaitCache.Seconds(0.1f);
    private static readonly WaitForSeconds Wait03 = WaitCache.Seconds(0.3f);
    private static readonly WaitForSeconds Wait05 = WaitCache.Seconds(0.5f);
    private static readonly WaitForSeconds Wait2 = WaitCache.Seconds(2f);
    private static readonly WaitForSeconds Wait4 = WaitCache.Seconds(4f);
    private static readonly WaitForSeconds Wait5 = WaitCache.Seconds(5f);
    private static readonly WaitForSeconds Wait6 = WaitCache.Seconds(6f);
    private static readonly WaitForSeconds Wait13 = WaitCache.Seconds(13f);
    private static readonly WaitForSeconds Wait70 = WaitCache.Seconds(70f);

    private bool PcDead => pc is { state: PLANESTATE.DEAD };

    private static bool InPlay => GameManager.Instance is { roomState: GameManager.ROOMSTATE.PLAY };

    /// <summary>The think step: chase, fly straight or dodge to a random side, then wait the interval the manoeuvre set.</summary>
    private IEnumerator FSM()
    {
        while (state == PLANESTATE.LIVE)
        {
            movState = (MOVESTATE)world.Random.Range(0, 3);
            if (movState == MOVESTATE.DODGE)
                rndDir = world.Random.Range(0, 2) == 0 ? -Vector3.UnitX : Vector3.UnitX;
            yield return WaitCache.Seconds(thinkInterval);
        }
    }

    private IEnumerator RotSpeedRandom()
    {
        while (state == PLANESTATE.LIVE)
        {
            rndRotSpeed = world.Random.Range(0.3f * rotSpeed, rotSpeed);
            yield return Wait5;
        }
    }

    private IEnumerator SpeedChanDistCtrl()
    {
        while (state == PLANESTATE.LIVE)
        {
            speedChangeDist = world.Random.Range(4, 7);
            yield return Wait4;
        }
    }

    /// <summary>The aim point swings between the player's right and left side, up to 5 units off.</summary>
    private IEnumerator TargetXOffset()
    {
        float r = 5f;
        while (pc != null && !PcDead)
        {
            xOffset = pc.transform.right * (MathF.Sign(r) * world.Random.Range(0f, MathF.Abs(r)));
            r = -r;
            yield return Wait2;
        }
    }

    private IEnumerator EnemyFireAICheck()
    {
        while (state == PLANESTATE.LIVE && pc != null && !PcDead)
        {
            CheckEnemyTarget(pc);
            yield return Wait01;
        }
    }

    /// <summary>Every 0.3 s: fire while the player is in range (and, but for the first boss, in the cone).</summary>
    private IEnumerator FireCheck()
    {
        isFireCheck = true;
        yield return null;
        while (true)
        {
            if (pc == null || PcDead || state == PLANESTATE.DEAD || !InPlay)
            {
                isFireCheck = false;
                FireOutput(false);
                yield break;
            }
            if (dist < fireRange)
            {
                FireOutput(eType == ENEMYTYPE.BOSS1 || FireEnableCheck(pc.transform.position));
            }
            else if (isFire)
            {
                isFire = false;
                fireCtrl?.FireBtn(false);
            }
            yield return Wait03;
        }
    }

    /// <summary>The missile boss: a salvo whenever the player comes within 7 units, then 13 s to reload.</summary>
    private IEnumerator FireMissileCheck()
    {
        isFireCheck = true;
        yield return Wait5;
        while (true)
        {
            if (pc == null || PcDead || state == PLANESTATE.DEAD || !InPlay)
            {
                isFireCheck = false;
                yield break;
            }
            if (dist < 7f)
            {
                MissileSalvo();
                yield return Wait13;
            }
            else
            {
                yield return Wait05;
            }
        }
    }

    private IEnumerator EscapeCount()
    {
        yield return Wait70;
        isEscape = true;
    }

    /// <summary>The mine layer sows an air mine every 2 s from a random drop point while the player stays behind it.</summary>
    private IEnumerator Boss1Mine()
    {
        while (isMineAtt && state == PLANESTATE.LIVE && pc is { state: PLANESTATE.LIVE })
        {
            var mine = ObjectPoolManager.Instance?.Get("E_AirMine");
            if (mine != null && bossBackAttTrs.Length > 0)
                mine.transform.position = bossBackAttTrs[world.Random.Range(0, bossBackAttTrs.Length)].position;
            yield return Wait2;
        }
        isMineAtt = false;
    }

    /// <summary>The fled item carrier: its flee marker goes, and 6 s later the carrier and its marker.</summary>
    private IEnumerator DelDelay()
    {
        if (escapeMass != null)
        {
            ObjectPoolManager.Instance?.Free(escapeMass);
            escapeMass = null;
        }
        yield return Wait6;
        MarkerDelete();
        ObjectPoolManager.Instance?.Free(gameObject);
    }
}
