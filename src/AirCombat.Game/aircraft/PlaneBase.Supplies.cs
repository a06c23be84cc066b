using System.Collections;
using AirCombat.Engine.Math;
using AirCombat.Engine.Time;
using AirCombat.Game.UI;

namespace AirCombat.Game.Aircraft;

public sealed partial class PlaneBase
{
    /// <summary>Unlimited ammunition from the pickup is on (the gun then stays on).</summary>
    public bool isBulletInfinite;

    // Every ammunition pick-up counts up: a loop made with the aircraft.
    private readonly RoutineLoop _bulletBlend;
    private int _bulletGoal;

    public PlaneBase()
    {
        _bulletBlend = new RoutineLoop(BulletPlusBlend);
        _shieldFlashes = new RoutineLoops<ShieldFlashRun>(ShieldDmg, 2);
        _shieldDel = new RoutineLoop(ShieldDel);
    }

    /// <summary>
    /// Ammunition: one volley spent (<paramref name="plus"/> false) or one pickup collected (true),
    /// which counts up toward 30 more shots within the capacity. A pickup during the count-up adds
    /// to the pending goal, so overlapping pickups lose nothing.
    /// </summary>
    public void BulletCtrl(bool plus)
    {
        if (!plus)
        {
            currBulletCnt = Math.Max(0, currBulletCnt - 1);
            UIManager.Instance?.BulletBarFill(BulletFill);
            return;
        }
        if (_bulletBlend is { IsRunning: true })
            _bulletGoal = Math.Min(currMaxBullCnt, Math.Max(_bulletGoal, currBulletCnt) + BULLETCNT);
        else if (currBulletCnt < currMaxBullCnt)
        {
            _bulletGoal = Math.Min(currMaxBullCnt, currBulletCnt + BULLETCNT);
            StartCoroutine(_bulletBlend);
        }
        if (fireCtrl is { isEmptyAnim: true })
        {
            UIManager.Instance?.EmptyMessageCtrl(false);
            fireCtrl.isEmptyAnim = false;
        }
    }

    private float BulletFill => lastBulletCnt > 0 ? (float)currBulletCnt / lastBulletCnt : 0f;

    /// <summary>Counts the ammunition up two shots a frame to the goal (raised by later pick-ups).</summary>
    private object? BulletPlusBlend(RoutineLoop loop)
    {
        if (loop.step > 0)
            UIManager.Instance?.BulletBarFill(BulletFill);
        if (currBulletCnt >= _bulletGoal)
        {
            currBulletCnt = _bulletGoal;
            UIManager.Instance?.BulletBarFill(BulletFill);
            return RoutineLoop.End;
        }
        currBulletCnt += 2;
        return null;
    }

    /// <summary>A heart: one hit point back, or all of them (<paramref name="isFull"/>), never past the maximum.</summary>
    public void HeartCtrl(bool isFull)
    {
        if (currHP < currMaxHP)
        {
            currHP = isFull || currHP + HEARTVAL > currMaxHP ? currMaxHP : currHP + HEARTVAL;
            UIManager.Instance?.HPUIReset();
            UIManager.Instance?.OnDanger(false);
        }
        SmokeParticleCtrl();
    }

    /// <summary>The bomb's push: a burst to twice the base speed and back, 0.6 s of game time.</summary>
    public void BombSpeedUp() => StartCoroutine(IBombSpeedUp());

    public IEnumerator IBombSpeedUp()
    {
        float t = 0f;
        while (t < 0.3f)
        {
            float dt = world.Time.deltaTime;
            currSpeed = MathEx.Lerp(currSpeed, 2f * speed, 7f * dt);
            t += dt;
            yield return null;
        }
        t = 0f;
        while (t < 0.3f)
        {
            float dt = world.Time.deltaTime;
            currSpeed = MathEx.Lerp(currSpeed, speed, 6f * dt);
            t += dt;
            yield return null;
        }
        currSpeed = speed;
    }
}
