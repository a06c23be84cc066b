using System.Numerics;

namespace AirCombat.Engine.Input;

/// <summary>One finger: the mouse on the desktop. Position in screen pixels, origin bottom-left, y up.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
