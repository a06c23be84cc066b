using System.Numerics;
using AirCombat.Engine.Core;

namespace AirCombat.Game.Aircraft;

/// <summary>The on-screen joystick; its direction is a direction in the world.</summary>
public sealed class Joystick : Behaviour
{
    /// <summary>The direction the aircraft should turn to, on the ground plane (zero when released).</summary>
    public Vector3 worldDirection;

    public bool isRun;

    public void StartJoystick() => isRun = true;
}
