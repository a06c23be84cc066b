using AirCombat.Engine.Core;
using AirCombat.Game.Core;

namespace AirCombat.Game.Garage;

/// <summary>Stand-in for the random box until it is built: the doors the room navigation calls.</summary>
public sealed class RandomBoxManager : Singleton<RandomBoxManager>
{
    /// <summary>The room's back button (on its page).</summary>
    public GameObject? backBtn;

    public void RandomMachine(int a, int b, int c)
    {
    }

    /// <summary>The room opens.</summary>
    public void InRandomBoxRoom() => backBtn?.SetActive(true);

    /// <summary>The room is left for the garage or the main menu.</summary>
    public void OutRoom()
    {
    }
}
