using AirCombat.Game.Core;

namespace AirCombat.Game.Items;

/// <summary>Stand-in for the collected-upgrade icons until they are built.</summary>
public sealed class UpItemGroup : Singleton<UpItemGroup>
{
    public void ResetGetItem()
    {
    }
}
