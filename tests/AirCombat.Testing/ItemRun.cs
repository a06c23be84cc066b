using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Items;

namespace AirCombat.Game.Tests.Items;

/// <summary>A normal run with the waves stopped (nothing else spawns or shoots) and items to hand.</summary>
public sealed class ItemRun : IDisposable
{
    private ItemRun(TestGame game) => this.game = game;

    public TestGame game { get; }

    public World world => game.world;

    public PlaneBase pc => game.gm.pc!;

    public ItemManager items => game.Get<ItemManager>();

    public ObjectPoolManager pools => game.Get<ObjectPoolManager>();

    public static ItemRun Start(int seed = 1)
    {
        var game = TestGame.Start(seed);
        game.StepUntilMainMenu();
        game.StartRun();
        game.Find<WaveManager>()?.StopAllWave(true);
        game.Step();
        return new ItemRun(game);
    }

    /// <summary>An item from its pool at <paramref name="offset"/> from the aircraft (ammunition places itself).</summary>
    public Item Spawn(string pool, Vector3 offset)
    {
        items.itemPos = pc.transform.position + offset;
        var go = pools.Get(pool) ?? throw new InvalidOperationException($"no pool {pool}");
        return go.GetComponent<Item>() ?? throw new InvalidOperationException($"{pool} is not an item");
    }

    /// <summary>Picks an item up as the aircraft would, and lets its presentation run out.</summary>
    public void Pick(Item item)
    {
        item.GetItem();
        game.StepSeconds(Item.GetDelay + 0.1f);
    }

    public void Dispose() => game.Dispose();
}
