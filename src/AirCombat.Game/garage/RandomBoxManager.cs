using AirCombat.Game.Core;

namespace AirCombat.Game.Garage;

/// <summary>Stand-in for the random box until it is built.</summary>
public sealed class RandomBoxManager : Singleton<RandomBoxManager>
{
    public void RandomMachine(int a, int b, int c)
    {
    }
}
