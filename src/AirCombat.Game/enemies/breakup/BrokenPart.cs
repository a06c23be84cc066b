using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies.Breakup;

/// <summary>
/// A piece of a boss's model that tears off at its stage: it tumbles away trailing smoke while the
/// place it came from burns and smokes. It stays a child of the model, flying by its own world
/// placement, so it goes back to the pool with its boss and is put back whole from there.
/// </summary>
public sealed class BrokenPart : Behaviour
{
    /// <summary>Seconds a loose piece flies before it has shrunk away.</summary>
    public const float Life = 2.6f;

    /// <summary>Seconds its smoke trail takes to clear after the piece has gone.</summary>
    public const float SmokeClear = 1.2f;

    public const float Gravity = 9f;

    /// <summary>1 breaks first (at the highest share of hit points).</summary>
    public int stage = 1;

    /// <summary>The wound left behind: fire and smoke that keep trailing from the boss.</summary>
    public ParticleSystem[] wound = Array.Empty<ParticleSystem>();

    /// <summary>The charred stump shown where the piece was.</summary>
    public GameObject? scar;

    /// <summary>The piece's own smoke as it falls.</summary>
    public ParticleSystem? smoke;

    /// <summary>Contrails that start from the stump once the wing tip is gone.</summary>
    public Transform[] trails = Array.Empty<Transform>();

    /// <summary>Where the piece tears from, on the model.</summary>
    public Transform? stump;

    public bool isLoose { get; private set; }

    /// <summary>Flying or its smoke still clearing.</summary>
    public bool isFlying => isLoose && _age < Life + SmokeClear;

    private Vector3 _restPos, _restScale;
    private Quaternion _restRot;
    private Vector3[] _trailRest = Array.Empty<Vector3>();
    private Vector3 _pos, _vel, _spinAxis;
    private Quaternion _rot;
    private float _spinRate, _age;

    /// <summary>Takes the piece's present placement (and its contrails') as the whole model's; the template calls it once built.</summary>
    public void CaptureRest()
    {
        _restPos = transform.localPosition;
        _restRot = transform.localRotation;
        _restScale = transform.localScale;
        _trailRest = new Vector3[trails.Length];
        for (int i = 0; i < trails.Length; i++)
            _trailRest[i] = trails[i].localPosition;
    }

    /// <summary>Tears the piece off, flying at <paramref name="velocity"/> and thrown toward <paramref name="away"/>. Once per life.</summary>
    public bool Detach(Vector3 velocity, Vector3 away)
    {
        if (isLoose)
            return false;
        isLoose = true;
        _age = 0f;
        var rnd = world.Random;
        _pos = transform.position;
        _rot = transform.rotation;
        // Out and up from the airframe, then falling behind it as the boss flies on.
        _vel = velocity * 0.85f + away * rnd.Range(2.5f, 4.5f) + new Vector3(0f, rnd.Range(1f, 2.5f), 0f);
        _spinAxis = MathEx.Normalized(new Vector3(rnd.Range(-1f, 1f), rnd.Range(-0.4f, 0.4f), rnd.Range(-1f, 1f)) + away);
        _spinRate = rnd.Range(220f, 420f) * MathEx.Deg2Rad;
        smoke?.Play();
        for (int i = 0; i < wound.Length; i++)
            wound[i].Play();
        scar?.SetActive(true);
        if (stump != null)
        {
            for (int i = 0; i < trails.Length; i++)
                MoveTrail(i, stump.localPosition);
        }
        return true;
    }

    /// <summary>Back on the model, whole, its wound and smoke gone.</summary>
    public void Restore()
    {
        isLoose = false;
        _age = 0f;
        gameObject.SetActive(true);
        transform.localPosition = _restPos;
        transform.localRotation = _restRot;
        transform.localScale = _restScale;
        smoke?.Stop(clear: true);
        for (int i = 0; i < wound.Length; i++)
            wound[i].Stop(clear: true);
        scar?.SetActive(false);
        for (int i = 0; i < trails.Length; i++)
            MoveTrail(i, _trailRest[i]);
    }

    // A contrail that jumped would draw a streak across the wing.
    private void MoveTrail(int i, Vector3 local)
    {
        trails[i].localPosition = local;
        trails[i].gameObject.GetComponent<TrailRenderer>()?.Clear();
    }

    // After the boss has moved and its model has banked, so the piece is drawn where it flies.
    protected override void LateUpdate()
    {
        if (!isLoose)
            return;
        if (GameManager.Instance is not { isPause: true })
            Fly(world.Time.deltaTime);
        transform.SetPositionAndRotation(_pos, _rot);
        if (_age >= Life + SmokeClear)
            gameObject.SetActive(false);
    }

    private void Fly(float dt)
    {
        _age += dt;
        _vel.Y -= Gravity * dt;
        _vel *= MathF.Max(0f, 1f - 0.35f * dt);
        _pos += _vel * dt;
        _rot = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(_spinAxis, _spinRate * dt) * _rot);
        // Whole for most of the fall, then shrinking away; the smoke stops as it goes.
        float k = Math.Clamp((Life - _age) / (Life * 0.3f), 0f, 1f);
        transform.localScale = _restScale * MathF.Max(k, 1e-3f);
        if (k <= 0.5f && smoke is { isPlaying: true })
            smoke.Stop();
    }
}
