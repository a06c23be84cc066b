using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Core;

// Whether the player's aircraft is flying, asked by many parts of a run.
public sealed partial class GameManager
{
    /// <summary>The player's aircraft is placed and alive (not dead, not on the title or in the garage).</summary>
    public bool isPcLive => pc is { state: Plane.PLANESTATE.LIVE };

    /// <summary><see cref="isPcLive"/> of the current world's game flow; false without one.</summary>
    public static bool PcLive => Instance is { isPcLive: true };
}
