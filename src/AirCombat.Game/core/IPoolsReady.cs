namespace AirCombat.Game.Core;

/// <summary>
/// A behaviour of a pooled copy that takes what it keeps from other pools (smoke on an
/// aircraft) once every pool is filled, while the game loads, rather than on its first use.
/// </summary>
public interface IPoolsReady
{
    void OnPoolsReady(ObjectPoolManager pools);
}
