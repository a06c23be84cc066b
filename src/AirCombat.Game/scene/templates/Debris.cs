using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// Pieces of airframe flung out of a blast, tumbling as they fall and shrinking away. The pieces
/// are the effect's own children; each start gives them fresh throws, once the effect is in place.
/// </summary>
public sealed class Debris : Behaviour
{
    /// <summary>Throw speed range in units per second.</summary>
    public float speedMin = 4f;

    public float speedMax = 9f;

    /// <summary>Seconds a piece flies before it has shrunk away.</summary>
    public float life = 1.3f;

    public float gravity = 14f;

    private Transform[] _pieces = Array.Empty<Transform>();
    private Vector3[] _velocity = Array.Empty<Vector3>();
    private Vector3[] _spin = Array.Empty<Vector3>();
    private Vector3[] _scale = Array.Empty<Vector3>();
    private float _age;
    private bool _pending;

    protected override void Awake()
    {
        int n = transform.childCount;
        var list = new List<Transform>(n);
        for (int i = 0; i < n; i++)
        {
            var c = transform.GetChild(i);
            if (c.name.StartsWith("Piece", StringComparison.Ordinal))
                list.Add(c);
        }
        _pieces = list.ToArray();
        _velocity = new Vector3[_pieces.Length];
        _spin = new Vector3[_pieces.Length];
        _scale = new Vector3[_pieces.Length];
        for (int i = 0; i < _pieces.Length; i++)
            _scale[i] = _pieces[i].localScale;
    }

    protected override void OnEnable()
    {
        _pending = true;
        for (int i = 0; i < _pieces.Length; i++)
            _pieces[i].gameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (_pending)
        {
            _pending = false;
            Throw();
        }
    }

    protected override void Update()
    {
        if (_pending || _age >= life)
            return;
        float dt = world.Time.deltaTime;
        _age += dt;
        // Full size for most of the flight, then shrinking away.
        float k = Math.Clamp((life - _age) / (life * 0.4f), 0f, 1f);
        for (int i = 0; i < _pieces.Length; i++)
        {
            var p = _pieces[i];
            _velocity[i].Y -= gravity * dt;
            _velocity[i] *= MathF.Max(0f, 1f - 0.6f * dt);
            p.localPosition += _velocity[i] * dt;
            p.localRotation = MathEx.Euler(_spin[i] * dt) * p.localRotation;
            p.localScale = _scale[i] * k;
            if (_age >= life)
                p.gameObject.SetActive(false);
        }
    }

    private void Throw()
    {
        _age = 0f;
        var rnd = world.Random;
        for (int i = 0; i < _pieces.Length; i++)
        {
            // Mostly outward and up: pieces that fell straight into the ground would not be seen.
            float a = rnd.Range(0f, MathF.Tau);
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(a), rnd.Range(0.2f, 1.1f), MathF.Sin(a)));
            _velocity[i] = dir * rnd.Range(speedMin, speedMax);
            _spin[i] = new Vector3(rnd.Range(-540f, 540f), rnd.Range(-540f, 540f), rnd.Range(-540f, 540f));
            var p = _pieces[i];
            p.localPosition = Vector3.Zero;
            p.localRotation = MathEx.Euler(rnd.Range(0f, 360f), rnd.Range(0f, 360f), 0f);
            p.localScale = _scale[i];
            p.gameObject.SetActive(true);
        }
    }
}
