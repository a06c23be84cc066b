using System.Numerics;
using Raylib_cs;
using EngineColor = AirCombat.Engine.Rendering.Color;

namespace AirCombat.Raylib.Rendering;

/// <summary>
/// Converts the engine's left-handed space (+Z forward) into Raylib's right-handed one by
/// mirroring Z. Every position, rotation, mesh and camera crosses over through here, so the
/// mirror is applied the same way everywhere.
/// </summary>
public static class RaylibSpace
{
    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>Directions mirror like points.</summary>
    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>A rotation seen in the mirror: M·R·M with M = diag(1, 1, -1).</summary>
    public static Quaternion Rotation(Quaternion engine) => new(-engine.X, -engine.Y, engine.Z, engine.W);

    /// <summary>
    /// The model matrix Raylib wants for an engine transform (scale, then rotation, then
    /// position), in Raylib's column layout (the transpose of System.Numerics').
    /// </summary>
    public static Matrix4x4 ModelMatrix(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(Rotation(rotation))
            * Matrix4x4.CreateTranslation(Point(position));
        return Matrix4x4.Transpose(m);
    }

    public static Raylib_cs.Color Color(EngineColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>A Raylib camera at an engine camera's place, looking along its forward, with a vertical field of view in degrees.</summary>
    public static Camera3D Camera(Vector3 position, Quaternion rotation, float fieldOfView)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return new Camera3D
        {
            Position = Point(position),
            Target = Point(position + forward),
            Up = Direction(up),
            FovY = fieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    public static byte ToByte(float v) => (byte)System.Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
