using System.Collections;
using System.Numerics;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies;

// The enemy's timed routines: think, turn rate, speed flip distance, aim offset, targeting,
// firing, the item carrier's flight and the mine layer's mines. Waits are game time.
public sealed partial class EnemyBase
{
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
            yield return Waits.Seconds(thinkInterval);
        }
    }

    private IEnumerator RotSpeedRandom()
    {
        while (state == PLANESTATE.LIVE)
        {
            rndRotSpeed = world.Random.Range(0.3f * rotSpeed, rotSpeed);
            yield return Waits.Seconds(5f);
        }
    }

    private IEnumerator SpeedChanDistCtrl()
    {
        while (state == PLANESTATE.LIVE)
        {
            speedChangeDist = world.Random.Range(4, 7);
            yield return Waits.Seconds(4f);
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
            yield return Waits.Seconds(2f);
        }
    }

    private IEnumerator EnemyFireAICheck()
    {
        while (state == PLANESTATE.LIVE && pc != null && !PcDead)
        {
            CheckEnemyTarget(pc);
            yield return Waits.Seconds(0.1f);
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
            yield return Waits.Seconds(0.3f);
        }
    }

    /// <summary>The missile boss: a salvo whenever the player comes within 7 units, then 13 s to reload.</summary>
    private IEnumerator FireMissileCheck()
    {
        isFireCheck = true;
        yield return Waits.Seconds(5f);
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
                yield return Waits.Seconds(13f);
            }
            else
            {
                yield return Waits.Seconds(0.5f);
            }
        }
    }

    private IEnumerator EscapeCount()
    {
        yield return Waits.Seconds(70f);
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
            yield return Waits.Seconds(2f);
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
        yield return Waits.Seconds(6f);
        MarkerDelete();
        ObjectPoolManager.Instance?.Free(gameObject);
    }
}
