using AirCombat.Game.Core;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Items;

// The item's life clock (idle, blinking, fast blinking, gone, a third of its life each) and the
// magnet that pulls it toward the aircraft. Both run each frame and hold still while paused.
public sealed partial class Item
{
    /// <summary>Pull speed gained per frame while the magnet grips.</summary>
    public const float PullGain = 0.6f;

    /// <summary>Pull speed lost per frame once the grip has lapsed.</summary>
    public const float PullLoss = 0.15f;

    private bool _lifeOn;
    private int _lifeStage;
    private float _lifeClock;
    private bool _magnetOn;
    private float _pullSpeed;
    private float _pullClock;

    /// <summary>Seconds of life used so far; the stage says which third of it the item is in.</summary>
    public float lifeClock => _lifeClock;

    /// <summary>0 before the first frame, 1 idle, 2 blinking, 3 blinking fast.</summary>
    public int lifeStage => _lifeStage;

    public float pullSpeed => _pullSpeed;

    private void StartLife()
    {
        _lifeOn = true;
        _lifeStage = 0;
        _lifeClock = 0f;
    }

    private void StartMagnet()
    {
        _magnetOn = true;
        _pullSpeed = 0f;
        _pullClock = 0f;
    }

    // Waits one frame, then a third of the life in each stage.
    private void LifeStep(GameManager? gm)
    {
        // Only a running pick-up presentation holds the clock; it ends the item itself.
        if (!_lifeOn || _presenting)
            return;
        if (_lifeStage == 0)
        {
            _lifeStage = 1;
            SetLifeTrigger("Tri_Idle");
            return;
        }
        if (gm is { isPause: true })
            return;
        _lifeClock += world.Time.deltaTime;
        float third = delTime / 3f;
        if (_lifeStage == 1 && _lifeClock >= third)
        {
            _lifeStage = 2;
            SetLifeTrigger("Tri_Blink");
        }
        if (_lifeStage == 2 && _lifeClock >= 2f * third)
        {
            _lifeStage = 3;
            SetLifeTrigger("Tri_BlinkEnd");
        }
        if (_lifeStage == 3 && _lifeClock >= 3f * third)
        {
            _lifeOn = false;
            DelItem();
        }
    }

    private void SetLifeTrigger(string trigger)
    {
        iconAnim?.SetTrigger(trigger);
        itemAnim?.SetTrigger(trigger);
    }

    private void MagnetStep(GameManager? gm)
    {
        if (!_magnetOn || _taken)
            return;
        var pc = gm?.pc;
        if (pc == null || pc.state != Plane.PLANESTATE.LIVE)
        {
            _magnetOn = false;
            DelItem();
            return;
        }
        if (gm!.isPause)
            return;
        float dt = world.Time.deltaTime;
        var at = transform.position;
        var toPc = pc.transform.position - at;
        (_pullSpeed, _pullClock) = Magnet(toPc.Length(), pc.magnet, pc.magnetTime, _pullSpeed, _pullClock, dt);
        if (_pullSpeed != 0f)
            transform.position = at + toPc * (_pullSpeed * dt);
    }

    /// <summary>
    /// One frame of the magnet for an item <paramref name="dist"/> away from an aircraft with magnet
    /// reach <paramref name="magnet"/> and grip time <paramref name="magnetTime"/>: within 1.3 × the reach
    /// the pull speeds up for the grip time, then eases off (the clock restarts after five grip
    /// times); outside it the clock resets and the pull eases off.
    /// </summary>
    public static (float speed, float clock) Magnet(float dist, float magnet, float magnetTime, float speed, float clock, float dt)
    {
        if (dist < 1.3f * magnet)
        {
            if (clock < magnetTime)
            {
                speed += PullGain;
            }
            else
            {
                speed = speed > 0f ? speed - PullLoss : 0f;
                if (clock > 5f * magnetTime)
                    clock = 0f;
            }
            clock += dt;
        }
        else
        {
            clock = 0f;
            speed = speed > 0f ? speed - PullLoss : 0f;
        }
        return (speed, clock);
    }
}
