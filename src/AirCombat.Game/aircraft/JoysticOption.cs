namespace AirCombat.Game.Aircraft;

/// <summary>The joystick layout option; the rest of the class lives with the joystick.</summary>
public partial class JoysticOption
{
    /// <summary>Where the joystick sits, saved as its number.</summary>
    public enum JOYPOSITION
    {
        LEFT = 0,
        RIGHT = 1,
        MIDDLE = 2,
    }
}
