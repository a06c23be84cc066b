using System.Numerics;
using AirCombat.Engine.Math;

namespace AirCombat.Game.Aircraft;

/// <summary>The joystick's geometry and timing, apart from its widgets.</summary>
public static class JoystickMath
{
    /// <summary>Offsets shorter than this count as centred (the knob has sprung home).</summary>
    public const float Rest = 1e-5f;

    /// <summary>
    /// Where the base ring goes for a finger at <paramref name="screen"/> pixels (origin bottom-left):
    /// the point in canvas units around the canvas centre, less the offset of the joystick group the
    /// ring sits in (the layout option moves the group), so the ring lands under the finger.
    /// </summary>
    public static Vector2 BasePosition(Vector2 screen, Vector2 canvasSize, Vector2 screenSize, Vector2 groupOffset)
    {
        float sx = screenSize.X > 0f ? canvasSize.X / screenSize.X : 1f;
        float sy = screenSize.Y > 0f ? canvasSize.Y / screenSize.Y : 1f;
        return new Vector2(sx * screen.X - canvasSize.X * 0.5f, sy * screen.Y - canvasSize.Y * 0.5f) - groupOffset;
    }

    /// <summary>The canvas size for a reference height and a screen: the height is kept, the width follows the screen's shape.</summary>
    public static Vector2 CanvasSize(float referenceHeight, float screenWidth, float screenHeight) =>
        new(screenHeight > 0f ? referenceHeight * screenWidth / screenHeight : referenceHeight, referenceHeight);

    /// <summary>The knob's offset for a drag from <paramref name="a"/> to <paramref name="b"/> (canvas units), at most <paramref name="radius"/> long.</summary>
    public static Vector2 KnobOffset(Vector2 a, Vector2 b, float radius) => MathEx.ClampMagnitude(b - a, radius);

    /// <summary>One fixed step of a released knob's spring home.</summary>
    public static Vector2 SpringBack(Vector2 knob, float returnSpeed, float dt)
    {
        if (knob.LengthSquared() < Rest * Rest)
            return Vector2.Zero;
        return knob - knob * MathF.Min(1f, returnSpeed * dt);
    }

    /// <summary>The world direction for the knob's coordinates: knob up is +Z, right is +X; zero when centred.</summary>
    public static Vector3 Direction(Vector2 coordinates)
    {
        var v = new Vector3(coordinates.X, 0f, coordinates.Y);
        float l = v.Length();
        return l > Rest ? v / l : Vector3.Zero;
    }

    /// <summary>The time since the last evasion trigger after one more frame, capped at the cool-down.</summary>
    public static float NextCoolTime(float currCoolTime, float coolTime, float dt) =>
        currCoolTime < coolTime ? MathF.Min(coolTime, currCoolTime + dt) : coolTime;
}
