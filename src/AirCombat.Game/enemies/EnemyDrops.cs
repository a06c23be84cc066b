using System.Numerics;
using AirCombat.Game.Items;
using AirCombat.Game.UI;

namespace AirCombat.Game.Enemies;

/// <summary>What a destroyed enemy hands to the item spawner's drop tables and the time-attack clock, each given the enemy's position.</summary>
internal static class EnemyDrops
{
    /// <summary>Drop table of an ordinary plane (called with chance 5/6).</summary>
    public static void BasicItemMachine(Vector3 pos) => ItemManager.Instance?.BasicItemMachine(pos);

    public static void MiddleItemMachine(Vector3 pos) => ItemManager.Instance?.MiddleItemMachine(pos);

    public static void ItemEnemyItemMachine(Vector3 pos) => ItemManager.Instance?.ItemEnemyItemMachine(pos);

    public static void BossBurst(Vector3 pos) => ItemManager.Instance?.BossBurst(pos);

    /// <summary>A burst of coins: a coin chance that came up, or a time-attack kill's 1 in 4.</summary>
    public static void CoinBurst(Vector3 pos) => ItemManager.Instance?.CoinBurst(pos);

    public static void TimeAttBurstItem(Vector3 pos) => ItemManager.Instance?.TimeAttBurstItem(pos);

    public static void OneKillBurstItem(Vector3 pos) => ItemManager.Instance?.OneKillBurstItem(pos);

    /// <summary>The time-attack clock gains <paramref name="seconds"/>.</summary>
    public static void TimeAttTimeCtrl(float seconds) => UIManager.Instance?.TimeAttTimeCtrl(seconds);
}
