using AirCombat.Game.Core;

namespace AirCombat.Game.Items;

/// <summary>Stand-in for the held-item icons until they are built.</summary>
public sealed class UseItemGroup : Singleton<UseItemGroup>
{
    public void RemoveAllIcons()
    {
    }
}
