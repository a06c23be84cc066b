namespace AirCombat.Game.Items;

/// <summary>What a drop table asks for, in the order it decides: the drop spot, then the items.</summary>
public interface IItemDropSink
{
    /// <summary>Sets the spot where this call's items appear (near the destroyed object).</summary>
    void Place();

    /// <summary>One item of a kind at the spot.</summary>
    void Drop(Item.ITEMTYPE type);

    /// <summary>A coin, and another 0.1 s later.</summary>
    void TwoCoins();

    /// <summary>Three gems, 0.2 s apart, each at a new spot near the object.</summary>
    void BurstGems();

    /// <summary>Eight coins, 0.2 s apart, each at a new spot near the object.</summary>
    void BurstCoins();
}
