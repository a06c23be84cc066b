using System.Numerics;

namespace AirCombat.Game.Aircraft;

public sealed partial class Joystick
{
    /// <summary>The knob, each fixed step: it follows the drag within the radius, or springs home.</summary>
    protected override void FixedUpdate()
    {
        if (handle == null)
            return;
        if (touchStart)
            handle.anchoredPosition = JoystickMath.KnobOffset(pointA, pointB, radius);
        else if (handle.anchoredPosition != Vector2.Zero)
            handle.anchoredPosition = JoystickMath.SpringBack(handle.anchoredPosition, returnSpeed, world.Time.deltaTime);
        Coordinates = radius > 0f ? handle.anchoredPosition / radius : Vector2.Zero;
    }
}
