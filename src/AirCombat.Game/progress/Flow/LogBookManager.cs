using AirCombat.Game.Core;

namespace AirCombat.Game.Progress;

/// <summary>Stand-in for the log book until it is built: keeps the flight clock only.</summary>
public sealed class LogBookManager : Singleton<LogBookManager>
{
    public bool isFlying;

    public void FlightHourCheck(bool isStart) => isFlying = isStart;
}
