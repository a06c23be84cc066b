using System.Collections;
using System.Numerics;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;

namespace AirCombat.Game.Items;

// The drop tables, each given the position of what was destroyed, and the bursts they start.
public sealed partial class ItemManager : IItemDropSink
{
    /// <summary>Gems in a gem burst and coins in a coin burst.</summary>
    public const int BurstGemCount = 3;

    public const int BurstCoinCount = 8;

    private Vector3 _dropPos;

    public void BasicItemMachine(Vector3 pos)
    {
        _dropPos = pos;
        ItemDropTables.Basic(world.Random, this);
    }

    public void MiddleItemMachine(Vector3 pos)
    {
        _dropPos = pos;
        var buffs = BuffPlayManager.Instance?.buffDict;
        ItemDropTables.Middle(world.Random, this, upItemChance, Count(buffs, "speed"), Count(buffs, "range"), Count(buffs, "pow"));
    }

    public void ItemEnemyItemMachine(Vector3 pos)
    {
        _dropPos = pos;
        ItemDropTables.ItemEnemy(world.Random, this);
    }

    public void BossBurst(Vector3 pos)
    {
        _dropPos = pos;
        ItemDropTables.Boss(world.Random, this);
    }

    public void CoinBurst(Vector3 pos)
    {
        _dropPos = pos;
        ItemDropTables.Coin(this);
    }

    public void TimeAttBurstItem(Vector3 pos)
    {
        _dropPos = pos;
        ItemDropTables.TimeAttack(world.Random, this);
    }

    public void OneKillBurstItem(Vector3 pos)
    {
        _dropPos = pos;
        ItemDropTables.OneKill(world.Random, this);
    }

    public void SlimeAttBurstItem(Vector3 pos)
    {
        _dropPos = pos;
        ItemDropTables.SlimeAttack(world.Random, this, GameManager.Instance is { playType: GameManager.PLAYTYPE.SLIME });
    }

    private static int Count(Dictionary<string, int>? d, string key) => d != null && d.TryGetValue(key, out var n) ? n : 0;

    void IItemDropSink.Place() => ItemPosOffset(2f, _dropPos);

    void IItemDropSink.Drop(Item.ITEMTYPE type) => Make(type);

    void IItemDropSink.TwoCoins() => StartCoroutine(MakeTwoCoin());

    void IItemDropSink.BurstGems() => StartCoroutine(BurstGem(_dropPos));

    void IItemDropSink.BurstCoins() => StartCoroutine(BurstCoin(_dropPos));

    /// <summary>A coin, and 0.1 s later another at the spot in force then.</summary>
    public IEnumerator MakeTwoCoin()
    {
        MakeCoinItem();
        yield return Waits.Seconds(0.1f);
        MakeCoinItem();
    }

    public IEnumerator BurstGem(Vector3 pos)
    {
        for (int i = 0; i < BurstGemCount; i++)
        {
            if (i > 0)
                yield return Waits.Seconds(0.2f);
            ItemPosOffset(2f, pos);
            MakeGemItem();
        }
    }

    public IEnumerator BurstCoin(Vector3 pos)
    {
        for (int i = 0; i < BurstCoinCount; i++)
        {
            if (i > 0)
                yield return Waits.Seconds(0.2f);
            ItemPosOffset(2f, pos);
            MakeCoinItem();
        }
    }
}
