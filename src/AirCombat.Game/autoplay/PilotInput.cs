namespace AirCombat.Game.Autoplay;

/// <summary>How the pilot touches the game.</summary>
public enum PilotInput
{
    /// <summary>A finger: drags on the joystick, taps on buttons at their place on the screen.</summary>
    Touch,

    /// <summary>
    /// The arrow keys for the joystick and buttons pressed as a keyboard shortcut would. For a
    /// window, whose host copies the real mouse into the input every frame and would undo a finger.
    /// </summary>
    Keys,
}
