/*
 * Emits particles into a fixed array and moves them until their lifetimes run out. Registering
 * adds the system to the world's render list and may start it; Play fires the burst, and Simulate
 * then emits at the steady rate and ages, slows and moves what lives. Living particles fill the
 * first aliveCount slots with no gaps, an invariant that Emit, Simulate and the alive span share.
 * Stopping ends only the steady emission unless clearing is asked for, so particles already out
 * finish their lives.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;

namespace AirCombat.Engine.Rendering;

/// <summary>
/// Simple world-space particles: bursts and a steady rate, drag, gravity, colour and size over
/// life. Storage is fixed at <see cref="maxParticles"/>, so playing makes no garbage.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[64];
    /// <summary>
    /// Fraction of a particle still owed by the steady rate. At 30 per second and steps of 1/60 s
    /// each step adds 0.5, so one particle comes out every second step.
    /// </summary>
    private float _emitCarry;
    private float _playTime;

    public int maxParticles
    {
        get => _particles.Length;
        // Zero or a negative value still gives one slot.
        set => _particles = new Particle[System.Math.Max(1, value)];
    }

    public int aliveCount { get; private set; }

    /// <summary>
    /// A view of the storage itself, not a copy. Its order is not by age, because removal moves the
    /// last particle into the gap.
    /// </summary>
    public ReadOnlySpan<Particle> alive => _particles.AsSpan(0, aliveCount);

    public bool isPlaying { get; private set; }

    public bool playOnEnable { get; set; } = true;

    public bool looping { get; set; }

    /// <summary>Seconds the system emits for when not looping.</summary>
    public float duration { get; set; } = 1f;

    public int burstCount { get; set; } = 20;

    public float ratePerSecond { get; set; }

    public float lifetimeMin { get; set; } = 0.4f;

    public float lifetimeMax { get; set; } = 0.8f;

    public float speedMin { get; set; } = 2f;

    public float speedMax { get; set; } = 6f;

    public float sizeStart { get; set; } = 0.4f;

    public float sizeEnd { get; set; } = 0.1f;

    public Color colorStart { get; set; } = Color.white;

    public Color colorEnd { get; set; } = Color.clear;

    public float gravity { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float drag { get; set; } = 1f;

    public ParticleShape shape { get; set; } = ParticleShape.Sphere;

    public float coneAngle { get; set; } = 25f;

    /// <summary>Spawn radius around the object.</summary>
    public float spawnRadius { get; set; }

    /// <summary>Additive glow (fire, sparks) rather than plain blending (smoke).</summary>
    public bool additive { get; set; }

    /// <summary>Game-time scale of this system's clock (1 = normal).</summary>
    public float simulationSpeed { get; set; } = 1f;

    /// <summary>
    /// Restarts the clock and adds a burst on top of any particles still alive.
    /// </summary>
    public void Play()
    {
        isPlaying = true;
        _playTime = 0f;
        _emitCarry = 0f;
        Emit(burstCount);
    }

    public void Stop(bool clear = false)
    {
        isPlaying = false;
        if (clear)
            aliveCount = 0;
    }

    public void Clear() => aliveCount = 0;

    /// <summary>
    /// Works whether or not the system is playing. Once the array is full, the rest of the count is
    /// dropped.
    /// </summary>
    public void Emit(int count)
    {
        var rnd = world.Random;
        var origin = transform.position;
        var fwd = transform.forward;
        var rot = transform.rotation;
        for (int k = 0; k < count && aliveCount < _particles.Length; k++)
        {
            Vector3 dir;
            if (shape == ParticleShape.Cone)
            {
                // The angle is measured from the local Z axis, so coneAngle is half the full
                // opening: 25 gives a cone 50 degrees wide.
                float a = rnd.Range(0f, coneAngle) * MathEx.Deg2Rad;
                float spin = rnd.Range(0f, MathF.Tau);
                var local = new Vector3(MathF.Sin(a) * MathF.Cos(spin), MathF.Sin(a) * MathF.Sin(spin), MathF.Cos(a));
                dir = Vector3.Transform(local, rot);
            }
            else
            {
                dir = RandomUnit(rnd);
            }
            if (dir == Vector3.Zero)
                dir = fwd;
            // The slot may hold a dead particle's values, so they are overwritten in place.
            ref var p = ref _particles[aliveCount++];
            p.position = origin + (spawnRadius > 0f ? RandomUnit(rnd) * rnd.Range(0f, spawnRadius) : Vector3.Zero);
            p.velocity = dir * rnd.Range(speedMin, speedMax);
            p.age = 0f;
            p.lifetime = rnd.Range(lifetimeMin, lifetimeMax);
            p.size = 1f;
            p.rotation = rnd.Range(0f, 360f);
        }
    }

    public float SizeAt(in Particle p) => MathEx.LerpUnclamped(sizeStart, sizeEnd, p.Progress);

    public Color ColorAt(in Particle p) => Color.Lerp(colorStart, colorEnd, p.Progress);

    internal void Simulate(float dt)
    {
        // Scaled first, so emission, duration, ageing and motion all follow the same clock.
        dt *= simulationSpeed;
        if (isPlaying)
        {
            _playTime += dt;
            if (ratePerSecond > 0f)
            {
                _emitCarry += ratePerSecond * dt;
                int n = (int)_emitCarry;
                _emitCarry -= n;
                if (n > 0)
                    Emit(n);
            }
            // Checked after emitting, so the step that reaches the duration still emits its share.
            if (!looping && _playTime >= duration)
                isPlaying = false;
        }
        if (aliveCount == 0 || dt <= 0f)
            return;
        // Without the floor at 0, a drag times step above 1 would reverse the velocity.
        float keep = MathF.Max(0f, 1f - drag * dt);
        var g = new Vector3(0f, -gravity * dt, 0f);
        int i = 0;
        while (i < aliveCount)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // The last living particle fills the gap and i stays put, since that particle has
                // not been aged this step.
                _particles[i] = _particles[--aliveCount];
                continue;
            }
            p.velocity = p.velocity * keep + g;
            p.position += p.velocity * dt;
            i++;
        }
    }

    /// <summary>
    /// Uniform z and a uniform angle spread directions evenly over the sphere. For z = 0.6 the ring
    /// radius r is 0.8, giving length 1.
    /// </summary>
    private static Vector3 RandomUnit(GameRandom rnd)
    {
        float z = rnd.Range(-1f, 1f);
        float a = rnd.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    internal override void Register()
    {
        world.Render.particles.Add(this);
        if (playOnEnable)
            Play();
    }

    internal override void Unregister()
    {
        world.Render.particles.Remove(this);
        // Clearing here means a later registration starts with no leftover particles.
        Stop(clear: true);
    }
}
