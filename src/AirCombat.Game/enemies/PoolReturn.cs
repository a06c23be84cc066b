using AirCombat.Engine.Core;
using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies;

/// <summary>Hands a pooled object back; without the pools (a bare test scene) it is only switched off.</summary>
internal static class PoolReturn
{
    public static void Release(GameObject go)
    {
        var pools = ObjectPoolManager.Instance;
        if (pools != null)
            pools.Free(go);
        else
            go.SetActive(false);
    }
}
