using System.Numerics;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies;

// The enemy's timed routines: think, turn rate, speed flip distance, aim offset, targeting,
// firing, the item carrier's flight and the mine layer's mines. Waits are game time. A copy
// starts them on every enable, so each is a loop made once with the copy, not an iterator.
public sealed partial class EnemyBase
{
    private readonly RoutineLoop _fsm;
    private readonly RoutineLoop _rotSpeedRandom;
    private readonly RoutineLoop _speedChanDistCtrl;
    private readonly RoutineLoop _targetXOffset;
    private readonly RoutineLoop _enemyFireAICheck;
    private readonly RoutineLoop _fireCheck;
    private readonly RoutineLoop _fireMissileCheck;
    private readonly RoutineLoop _escapeCount;
    private readonly RoutineLoop _boss1Mine;
    private readonly RoutineLoop _delDelay;

    /// <summary>The side and reach of the next aim offset swing.</summary>
    private float _xOffsetSwing;

    public EnemyBase()
    {
        _fsm = new RoutineLoop(FSM);
        _rotSpeedRandom = new RoutineLoop(RotSpeedRandom);
        _speedChanDistCtrl = new RoutineLoop(SpeedChanDistCtrl);
        _targetXOffset = new RoutineLoop(TargetXOffset);
        _enemyFireAICheck = new RoutineLoop(EnemyFireAICheck);
        _fireCheck = new RoutineLoop(FireCheck);
        _fireMissileCheck = new RoutineLoop(FireMissileCheck);
        _escapeCount = new RoutineLoop(EscapeCount);
        _boss1Mine = new RoutineLoop(Boss1Mine);
        _delDelay = new RoutineLoop(DelDelay);
    }

    private bool PcDead => pc is { state: PLANESTATE.DEAD };

    private static bool InPlay => GameManager.Instance is { roomState: GameManager.ROOMSTATE.PLAY };

    private RoutineLoop FireRoutine => eType == ENEMYTYPE.BOSS3 ? _fireMissileCheck : _fireCheck;

    /// <summary>The think step: chase, fly straight or dodge to a random side, then wait the interval the manoeuvre set.</summary>
    private object? FSM(RoutineLoop _)
    {
        if (state != PLANESTATE.LIVE)
            return RoutineLoop.End;
        movState = (MOVESTATE)world.Random.Range(0, 3);
        if (movState == MOVESTATE.DODGE)
            rndDir = world.Random.Range(0, 2) == 0 ? -Vector3.UnitX : Vector3.UnitX;
        return Waits.Seconds(thinkInterval);
    }

    private object? RotSpeedRandom(RoutineLoop _)
    {
        if (state != PLANESTATE.LIVE)
            return RoutineLoop.End;
        rndRotSpeed = world.Random.Range(0.3f * rotSpeed, rotSpeed);
        return Waits.Seconds(5f);
    }

    private object? SpeedChanDistCtrl(RoutineLoop _)
    {
        if (state != PLANESTATE.LIVE)
            return RoutineLoop.End;
        speedChangeDist = world.Random.Range(4, 7);
        return Waits.Seconds(4f);
    }

    /// <summary>The aim point swings between the player's right and left side, up to 5 units off.</summary>
    private object? TargetXOffset(RoutineLoop loop)
    {
        if (loop.step == 0)
            _xOffsetSwing = 5f;
        if (pc == null || PcDead)
            return RoutineLoop.End;
        float r = _xOffsetSwing;
        xOffset = pc.transform.right * (MathF.Sign(r) * world.Random.Range(0f, MathF.Abs(r)));
        _xOffsetSwing = -r;
        return Waits.Seconds(2f);
    }

    private object? EnemyFireAICheck(RoutineLoop _)
    {
        if (state != PLANESTATE.LIVE || pc == null || PcDead)
            return RoutineLoop.End;
        CheckEnemyTarget(pc);
        return Waits.Seconds(0.1f);
    }

    /// <summary>Every 0.3 s: fire while the player is in range (and, but for the first boss, in the cone).</summary>
    private object? FireCheck(RoutineLoop loop)
    {
        if (loop.step == 0)
        {
            isFireCheck = true;
            return null;
        }
        if (pc == null || PcDead || state == PLANESTATE.DEAD || !InPlay)
        {
            isFireCheck = false;
            FireOutput(false);
            return RoutineLoop.End;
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
        return Waits.Seconds(0.3f);
    }

    /// <summary>The missile boss: a salvo whenever the player comes within 7 units, then 13 s to reload.</summary>
    private object? FireMissileCheck(RoutineLoop loop)
    {
        if (loop.step == 0)
        {
            isFireCheck = true;
            return Waits.Seconds(5f);
        }
        if (pc == null || PcDead || state == PLANESTATE.DEAD || !InPlay)
        {
            isFireCheck = false;
            return RoutineLoop.End;
        }
        if (dist < 7f)
        {
            MissileSalvo();
            return Waits.Seconds(13f);
        }
        return Waits.Seconds(0.5f);
    }

    private object? EscapeCount(RoutineLoop loop)
    {
        if (loop.step == 0)
            return Waits.Seconds(70f);
        isEscape = true;
        return RoutineLoop.End;
    }

    /// <summary>The mine layer sows an air mine every 2 s from a random drop point while the player stays behind it.</summary>
    private object? Boss1Mine(RoutineLoop _)
    {
        if (!(isMineAtt && state == PLANESTATE.LIVE && pc is { state: PLANESTATE.LIVE }))
        {
            isMineAtt = false;
            return RoutineLoop.End;
        }
        var mine = ObjectPoolManager.Instance?.Get("E_AirMine");
        if (mine != null && bossBackAttTrs.Length > 0)
            mine.transform.position = bossBackAttTrs[world.Random.Range(0, bossBackAttTrs.Length)].position;
        return Waits.Seconds(2f);
    }

    /// <summary>The fled item carrier: its flee marker goes, and 6 s later the carrier and its marker.</summary>
    private object? DelDelay(RoutineLoop loop)
    {
        if (loop.step == 0)
        {
            if (escapeMass != null)
            {
                ObjectPoolManager.Instance?.Free(escapeMass);
                escapeMass = null;
            }
            return Waits.Seconds(6f);
        }
        MarkerDelete();
        ObjectPoolManager.Instance?.Free(gameObject);
        return RoutineLoop.End;
    }
}
