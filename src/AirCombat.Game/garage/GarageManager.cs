using AirCombat.Game.Core;

namespace AirCombat.Game.Garage;

/// <summary>Stand-in for the garage until it is built.</summary>
public sealed class GarageManager : Singleton<GarageManager>
{
    public void MakeGarageData()
    {
    }
}
