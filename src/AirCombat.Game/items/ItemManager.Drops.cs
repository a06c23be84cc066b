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

    void IItemDropSink.TwoCoins() => _bursts.Start(this, new Burst(Burst.Kind.TwoCoins, _dropPos));

    void IItemDropSink.BurstGems() => _bursts.Start(this, new Burst(Burst.Kind.Gems, _dropPos));

    void IItemDropSink.BurstCoins() => _bursts.Start(this, new Burst(Burst.Kind.Coins, _dropPos));

    // Kills overlap their bursts, so each runs on one of a few reused loops rather than a new routine.
    private readonly RoutineLoops<Burst> _bursts;

    public ItemManager() => _bursts = new RoutineLoops<Burst>(BurstStep, 4);

    private readonly record struct Burst(Burst.Kind kind, Vector3 pos)
    {
        public enum Kind
        {
            TwoCoins,
            Gems,
            Coins,
        }
    }

    // One drop every 0.2 s from the burst's spot (two coins: 0.1 s apart, the second where the drop spot is then).
    private object? BurstStep(RoutineLoop loop, ref Burst b)
    {
        int i = loop.step;
        switch (b.kind)
        {
            case Burst.Kind.TwoCoins:
                MakeCoinItem();
                return i == 0 ? Waits.Seconds(0.1f) : RoutineLoop.End;
            case Burst.Kind.Gems:
                ItemPosOffset(2f, b.pos);
                MakeGemItem();
                return i + 1 < BurstGemCount ? Waits.Seconds(0.2f) : RoutineLoop.End;
            default:
                ItemPosOffset(2f, b.pos);
                MakeCoinItem();
                return i + 1 < BurstCoinCount ? Waits.Seconds(0.2f) : RoutineLoop.End;
        }
    }
}
