using AirCombat.Game.Core;

namespace AirCombat.Game.Items;

/// <summary>Stand-in for the item spawner until it is built.</summary>
public sealed class ItemManager : Singleton<ItemManager>
{
    public int upItemChance;
}
