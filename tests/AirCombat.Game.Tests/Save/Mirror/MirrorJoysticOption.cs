/*
 * Wraps the enum so that it is nested, as "JoysticOption+JOYPOSITION" requires.
 */
namespace AirCombat.Game.Tests.Save.Mirror;

public static class MirrorJoysticOption
{
    public enum JOYPOSITION
    {
        LEFT = 0,
        RIGHT = 1,
        MIDDLE = 2,
    }
}
