using System.Numerics;

namespace AirCombat.Game.Scene.Ground;

/// <summary>A prop's place on the ground: a foot point and a heading in degrees (0 = +z, 90 = +x).</summary>
public readonly struct Frame
{
    private readonly Vector3 _origin;
    private readonly float _cos;
    private readonly float _sin;

    public Frame(Vector3 origin, float yawDeg)
    {
        _origin = origin;
        float a = yawDeg * MathF.PI / 180f;
        _cos = MathF.Cos(a);
        _sin = MathF.Sin(a);
    }

    public Frame(float x, float y, float z, float yawDeg)
        : this(new Vector3(x, y, z), yawDeg)
    {
    }

    /// <summary>A local point (x right, y up, z ahead) in the world.</summary>
    public Vector3 P(float x, float y, float z) => _origin + new Vector3(x * _cos + z * _sin, y, -x * _sin + z * _cos);
}
