using System.Numerics;
using AirCombat.Engine.Core;

namespace AirCombat.Game.Aircraft;

/// <summary>Turns a propeller, rotor or saucer dome about its own axis while the engine runs.</summary>
public sealed class PropSpin : Behaviour
{
    /// <summary>Local axis to turn about.</summary>
    public Vector3 axis = Vector3.UnitZ;

    /// <summary>Degrees per second at full speed; the sign gives the direction.</summary>
    public float rate = 1800f;

    public bool isSpinning = true;

    /// <summary>0..1: the blades run up and wind down rather than starting or stopping dead.</summary>
    public float throttle { get; private set; }

    private Quaternion _rest = Quaternion.Identity;
    private float _angle;

    protected override void Awake() => _rest = transform.localRotation;

    protected override void Update()
    {
        float dt = world.Time.deltaTime;
        throttle = isSpinning ? MathF.Min(1f, throttle + dt * 1.5f) : MathF.Max(0f, throttle - dt * 0.6f);
        if (throttle <= 0f)
            return;
        _angle = (_angle + rate * throttle * dt) % 360f;
        transform.localRotation = _rest * Quaternion.CreateFromAxisAngle(axis, _angle * (MathF.PI / 180f));
    }
}
