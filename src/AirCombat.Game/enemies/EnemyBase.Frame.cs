using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies;

// The per-frame step: pursuit, speed by distance, front or back of the player, and what an
// enemy does while the player is down or put away.
public sealed partial class EnemyBase
{
    protected override void Update()
    {
        if (pcTr == null || isPcRemake)
            Reacquire();
        FireBtnDelay();
        if (IsPaused)
            return;
        var p = pc;
        if (p != null)
        {
            if (p.state == PLANESTATE.DEAD)
            {
                // A wreck falls whatever the player does; only the living circle off.
                if (state == PLANESTATE.DEAD)
                    DeadMove(true);
                else
                    PCDeadMove();
                tmp = true;
            }
            else
            {
                if (tmp)
                {
                    // The player flies again after a continue: the routines restart next frame.
                    tmp = false;
                    isPcRemake = true;
                }
                if (state == PLANESTATE.DEAD)
                {
                    DeadMove(true);
                    // A wreck that came to rest is back in its pool already: putting it away
                    // again in the same frame would free it twice.
                    if (!gameObject.activeSelf)
                        return;
                }
                else if (state == PLANESTATE.LIVE)
                {
                    dist = Vector3.Distance(transform.position, p.transform.position);
                    if (isEscape)
                    {
                        EscapeMove();
                    }
                    else
                    {
                        planeDir = p.transform.position + xOffset - transform.position;
                        PlaneMove();
                        SpeedCtrl();
                        StateCheck();
                    }
                }
                if (p.state == PLANESTATE.RESET)
                {
                    PutAway();
                    return;
                }
            }
        }
        IconCtrl();
    }

    private void Reacquire()
    {
        var gmPc = GameManager.Instance?.pc;
        if (gmPc != null)
        {
            pc = gmPc;
            pcTr = gmPc.transform;
        }
        if (pcTr == null)
            return;
        if (!isFireCheck)
            StartCoroutine(FireRoutine);
        StartCoroutine(_targetXOffset);
        StartCoroutine(_enemyFireAICheck);
        isPcRemake = false;
    }

    // The run is over: off the screen at once, back to the pool.
    private void PutAway()
    {
        MarkerOff();
        MarkerDelete();
        StopAllCoroutines();
        ObjectPoolManager.Instance?.Free(gameObject);
    }

    /// <summary>The pursuit: fly ahead, then steer by the front or back rule; contrails and banking follow the turn.</summary>
    public override void PlaneMove()
    {
        base.PlaneMove();
        pastRotY = MathEx.Heading(transform.forward);
        if (posState == POSITONSTATE.FRONT || eType == ENEMYTYPE.ITEM)
            FrontStateMove();
        else
            BackStateMove();
        currRotY = MathEx.Heading(transform.forward);
        TrailCtrl(MathF.Abs(MathEx.DeltaAngle(pastRotY, currRotY)));
        RollCtrl();
    }

    /// <summary>In front of the player: chase, fly straight or dodge, as the think routine chose.</summary>
    public void FrontStateMove()
    {
        float dt = world.Time.deltaTime;
        switch (movState)
        {
            case MOVESTATE.CHASE:
                if (planeDir != Vector3.Zero)
                    SteerToward(planeDir, dt * rndRotSpeed * 0.1f);
                thinkInterval = 2f;
                break;
            case MOVESTATE.IDLE:
                thinkInterval = isLockOn ? 3.5f : 1f;
                break;
            case MOVESTATE.DODGE:
                SteerToward(transform.TransformDirection(rndDir), dt * rndRotSpeed * 0.05f);
                thinkInterval = 2.5f;
                break;
        }
    }

    /// <summary>Behind the player: always pursue, hard after a helicopter that hangs still.</summary>
    public void BackStateMove()
    {
        float k = pc is { planeType: PLANETYPE.HELICOPTER, currSpeed: < 2f } ? 0.5f : 0.1f;
        if (planeDir != Vector3.Zero)
            SteerToward(planeDir, world.Time.deltaTime * rndRotSpeed * k);
    }

    /// <summary>FRONT while the enemy lies in the player's front half, BACK in the rear half.</summary>
    public void StateCheck()
    {
        if (pcTr == null)
            return;
        var d = MathEx.Normalized(transform.position - pcTr.position);
        posState = SideOf(pcTr.InverseTransformDirection(d));
    }

    /// <summary>The half of the player's frame a direction (in that frame) points into.</summary>
    public static POSITONSTATE SideOf(Vector3 localDir) =>
        MathF.Abs(MathF.Atan2(localDir.X, localDir.Z) * MathEx.Rad2Deg) >= 90f ? POSITONSTATE.BACK : POSITONSTATE.FRONT;

    /// <summary>
    /// Behind the player it closes in fast and holds back once near; in front it runs ahead while
    /// near and slows to be caught once far. Very close, both roll out of the way.
    /// </summary>
    public void SpeedCtrl()
    {
        float dt = world.Time.deltaTime;
        var (target, rate) = SpeedGoal(posState, dist <= speedChangeDist, minSpeed, maxSpeed);
        currSpeed = MathEx.Lerp(currSpeed, target, dt * rate);
        if (dist < 0.7f && pc is { isRolling: false })
        {
            pc.RollStart();
            if (!IsSteady(eType))
                RollStart();
        }
    }

    /// <summary>The speed an enemy eases toward and the rate (per second) it eases at.</summary>
    public static (float target, float rate) SpeedGoal(POSITONSTATE pos, bool near, float minSpeed, float maxSpeed) => pos switch
    {
        POSITONSTATE.BACK => near ? (minSpeed, 1f) : (maxSpeed, 0.5f),
        _ => near ? (maxSpeed, 1f) : (minSpeed, 2f),
    };

    /// <summary>While the player is down the enemies circle off: left, straight or right by their last choice.</summary>
    public void PCDeadMove()
    {
        float dt = world.Time.deltaTime;
        transform.position += transform.forward * (currSpeed * dt);
        var local = movState switch
        {
            MOVESTATE.CHASE => -Vector3.UnitX,
            MOVESTATE.IDLE => Vector3.UnitZ,
            _ => Vector3.UnitX,
        };
        SteerToward(transform.TransformDirection(local), dt * rndRotSpeed * 0.08f);
    }

    /// <summary>The fleeing item carrier: straight ahead at full speed with its flee marker; gone 6 s after passing 40 units.</summary>
    public void EscapeMove()
    {
        float dt = world.Time.deltaTime;
        if (!_isDelDelay)
            EscapeMassMove();
        transform.position += transform.forward * (currSpeed * dt);
        currSpeed = MathEx.Lerp(currSpeed, maxSpeed, dt * 0.5f);
        if (dist > 40f && !_isDelDelay)
        {
            _isDelDelay = true;
            StartCoroutine(_delDelay);
        }
    }

    public void EscapeMassMove()
    {
        if (escapeMass == null)
        {
            escapeMass = ObjectPoolManager.Instance?.Get("Canvas_EscapeMass");
            if (escapeMass?.GetComponentInChildren<Engine.UI.UIText>(includeInactive: true) is { } word && UI.LanguageInput.Instance is { } lang)
            {
                word.text = lang.escape;
                word.font = lang.setFont;
            }
        }
        if (escapeMass == null)
            return;
        if (!isEscapeBlink)
        {
            isEscapeBlink = true;
            escapeMass.GetComponentInChildren<Engine.Animation.Animator>()?.SetTrigger("Tri_Blink");
        }
        escapeMass.transform.position = transform.position - transform.forward;
    }

    private void SteerToward(Vector3 dir, float t)
    {
        if (dir.LengthSquared() < 1e-8f)
            return;
        transform.rotation = MathEx.Slerp(transform.rotation, MathEx.LookRotation(dir), t);
    }
}
