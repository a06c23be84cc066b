using System.Numerics;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.Rendering;

/// <summary>
/// A contrail: the recent path of its object, thinning and fading over <see cref="time"/>
/// seconds. Points live in a fixed ring, so trailing makes no garbage.
/// </summary>
public sealed class TrailRenderer : Component
{
    private readonly Vector3[] _points = new Vector3[64];
    private readonly float[] _ages = new float[64];
    private int _head;
    private int _count;

    /// <summary>Seconds a point lives.</summary>
    public float time { get; set; } = 0.6f;

    public float startWidth { get; set; } = 0.1f;

    public float endWidth { get; set; }

    public Color startColor { get; set; } = new(1, 1, 1, 0.7f);

    public Color endColor { get; set; } = new(1, 1, 1, 0f);

    public bool emitting { get; set; } = true;

    /// <summary>A new point is added once the object has moved this far.</summary>
    public float minVertexDistance { get; set; } = 0.3f;

    public int pointCount => _count;

    /// <summary>Point i, 0 being the newest, with its age in seconds.</summary>
    public (Vector3 position, float age) GetPoint(int i)
    {
        int idx = (_head - 1 - i + _points.Length * 2) % _points.Length;
        return (_points[idx], _ages[idx]);
    }

    public void Clear() => _count = 0;

    internal void Simulate(float dt)
    {
        for (int i = 0; i < _count; i++)
        {
            int idx = (_head - 1 - i + _points.Length * 2) % _points.Length;
            _ages[idx] += dt;
        }
        while (_count > 0)
        {
            int oldest = (_head - _count + _points.Length * 2) % _points.Length;
            if (_ages[oldest] < time)
                break;
            _count--;
        }
        if (!emitting)
            return;
        var pos = transform.position;
        if (_count > 0 && Vector3.DistanceSquared(pos, GetPoint(0).position) < minVertexDistance * minVertexDistance)
            return;
        _points[_head] = pos;
        _ages[_head] = 0f;
        _head = (_head + 1) % _points.Length;
        if (_count < _points.Length)
            _count++;
    }

    internal override void Register()
    {
        world.Render.trails.Add(this);
        Clear();
    }

    internal override void Unregister() => world.Render.trails.Remove(this);
}
