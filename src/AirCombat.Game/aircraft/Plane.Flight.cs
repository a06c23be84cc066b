using System.Collections;
using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;

namespace AirCombat.Game.Aircraft;

public abstract partial class Plane
{
    /// <summary>Seconds of contrail gained or lost per frame.</summary>
    private const float TrailStep = 0.005f;

    private RoutineHandle? _rolling;
    private bool _freed;

    /// <summary>Straight flight: remembers this frame's starting direction and moves ahead.</summary>
    public virtual void PlaneMove()
    {
        pastDir = transform.forward;
        transform.position += pastDir * (currSpeed * world.Time.deltaTime);
    }

    /// <summary>Banks the model into the turn this frame made (hovering types also dip the nose).</summary>
    public virtual void RollCtrl()
    {
        if (isRolling)
            return;
        float dt = world.Time.deltaTime;
        if (currSpeed > 5f)
        {
            float bank = isHovering ? 60f : 85f;
            float a = TurnAngle(transform.InverseTransformDirection(pastDir));
            float goal = a < -0.5f ? bank : a > 0.5f ? -bank : 0f;
            rotVal = MathEx.Lerp(rotVal, goal, (goal == 0f ? 3f : 2f) * dt);
            if (isHovering)
                pitchVal = MathEx.Lerp(pitchVal, 25f, 1.5f * dt);
        }
        else
        {
            rotVal = MathEx.Lerp(rotVal, 0f, 3f * dt);
        }
        if (planeTr != null)
            planeTr.localRotation = MathEx.Euler(rotVal, 90f, pitchVal);
    }

    /// <summary>Signed heading in degrees of a direction given in the aircraft's own frame (negative: it lies to the left).</summary>
    public static float TurnAngle(Vector3 localDir) => MathF.Atan2(localDir.X, localDir.Z) * MathEx.Rad2Deg;

    /// <summary>Starts a barrel roll unless one is running.</summary>
    public void RollStart()
    {
        if (_rolling is { IsRunning: true })
            return;
        _rolling = StartCoroutine(_rollLoop);
    }

    // Hits start rolls often: one loop per aircraft.
    private readonly RoutineLoop _rollLoop;
    private bool _rollDone;

    /// <summary>Two full turns that slow toward their end, about four seconds.</summary>
    private object? Rolling(RoutineLoop loop)
    {
        if (loop.step == 0)
        {
            isRolling = true;
            rotVal = 0f;
            _rollDone = false;
        }
        if (_rollDone)
        {
            isRolling = false;
            return RoutineLoop.End;
        }
        if (rotVal < 718f)
        {
            if (!IsPaused)
            {
                rotVal = MathEx.Lerp(rotVal, 720f, 1.5f * world.Time.deltaTime);
                if (planeTr != null)
                    planeTr.localRotation = MathEx.Euler(rotVal, 90f, 0f);
            }
            return null;
        }
        rotVal = 0f;
        if (planeTr != null)
            planeTr.localRotation = MathEx.Euler(0f, 90f, 0f);
        _rollDone = true;
        return null;
    }

    /// <summary>
    /// The wreck's glide, once a frame while dead: ahead and down, slowing. Once nearly still an
    /// enemy (<paramref name="isFree"/>) goes back to its pool; the player's wreck stays.
    /// </summary>
    public virtual void DeadMove(bool isFree)
    {
        if (currSpeed > 0.3f)
        {
            float dt = world.Time.deltaTime;
            transform.position += transform.forward * (currSpeed * dt) + new Vector3(0f, -0.03f, 0f);
            currSpeed = MathEx.Lerp(currSpeed, 0f, 0.2f * dt);
            return;
        }
        if (!isFree || _freed)
            return;
        _freed = true;
        StopAllCoroutines();
        psSmoke2?.Stop();
        ObjectPoolManager.Instance?.Free(gameObject);
    }

    /// <summary>Contrails grow while the heading changes by a degree or more this frame and fade otherwise.</summary>
    public void TrailCtrl(float turn)
    {
        bool on = turn >= 1f;
        for (int i = 0; i < trails.Count; i++)
            TrailBlend(trails[i], on);
    }

    public void TrailBlend(TrailRenderer trail, bool isOn)
    {
        if (!isTrailOn)
        {
            isTrailOn = true;
            for (int i = 0; i < trails.Count; i++)
                trails[i].enabled = true;
        }
        trail.time = NextTrailTime(trail.time, isOn, trailTime);
    }

    /// <summary>A contrail's next length in seconds: one step longer (up to the full length) or shorter (down to 0).</summary>
    public static float NextTrailTime(float time, bool isOn, float fullTime)
    {
        if (isOn)
            return time + TrailStep >= fullTime ? fullTime : time + TrailStep;
        return time - TrailStep <= 0f ? 0f : time - TrailStep;
    }
}
