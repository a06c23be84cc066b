using AirCombat.Engine.Math;

namespace AirCombat.Game.Items;

/// <summary>
/// The drop tables of destroyed enemies, bosses, slimes and the challenges. Each draws whole
/// numbers from the world's random source (a to b − 1) in a fixed order and tells the sink what
/// drops, so the odds can be measured over a seeded source.
/// </summary>
public static class ItemDropTables
{
    /// <summary>An ordinary plane: half the time nothing; else coin 1/2, bomb 1/4, heart 1/8, unlimited ammunition or shield 1/16 each.</summary>
    public static void Basic(GameRandom r, IItemDropSink s)
    {
        if (r.Range(0, 2) == 0)
            return;
        s.Place();
        if (r.Range(0, 2) == 0)
            s.Drop(Item.ITEMTYPE.COIN);
        else if (r.Range(0, 2) == 0)
            s.Drop(Item.ITEMTYPE.BOMB);
        else if (r.Range(0, 2) == 0)
            s.Drop(Item.ITEMTYPE.HEART);
        else
            s.Drop(r.Range(0, 2) == 1 ? Item.ITEMTYPE.INFINITE : Item.ITEMTYPE.SHIELD);
    }

    /// <summary>
    /// A tougher plane: supplies half the time, two coins a quarter, and a quarter for the upgrade
    /// branch, which grows rarer with every upgrade taken (<paramref name="upItemChance"/>) and gives
    /// a gem in place of an upgrade already at its cap.
    /// </summary>
    public static void Middle(GameRandom r, IItemDropSink s, int upItemChance, int speedCnt, int rangeCnt, int powCnt)
    {
        s.Place();
        switch (r.Range(0, 4))
        {
            case 1:
            case 2:
                if (r.Range(0, 2) == 1)
                {
                    s.Drop(r.Range(0, 3) switch
                    {
                        0 => Item.ITEMTYPE.HEART,
                        1 => Item.ITEMTYPE.INFINITE,
                        _ => Item.ITEMTYPE.BULLETUP,
                    });
                }
                else if (r.Range(0, 2) == 1)
                {
                    s.Drop(Item.ITEMTYPE.BOMB);
                }
                else
                {
                    s.Drop(r.Range(0, 2) == 1 ? Item.ITEMTYPE.GEM : Item.ITEMTYPE.SHIELD);
                }
                break;
            case 3:
                s.TwoCoins();
                break;
            default:
                int b = r.Range(0, upItemChance + 2);
                if (b == 1)
                {
                    s.Drop(r.Range(0, 2) == 1 ? Item.ITEMTYPE.BULLETUP : Item.ITEMTYPE.HPUP);
                }
                else if (b == 0)
                {
                    s.Drop(r.Range(0, 3) switch
                    {
                        0 => speedCnt <= 1 ? Item.ITEMTYPE.SPEEDUP : Item.ITEMTYPE.GEM,
                        1 => rangeCnt <= 2 ? Item.ITEMTYPE.RANGEUP : Item.ITEMTYPE.GEM,
                        _ => powCnt < 5 ? Item.ITEMTYPE.POWUP : Item.ITEMTYPE.GEM,
                    });
                }
                else
                {
                    s.TwoCoins();
                }
                break;
        }
    }

    /// <summary>The item carrier: an upgrade or a full heart with odds 8/15, and always three gems.</summary>
    public static void ItemEnemy(GameRandom r, IItemDropSink s)
    {
        s.Place();
        switch (r.Range(0, 15))
        {
            case 0: s.Drop(Item.ITEMTYPE.BULLETUP); break;
            case 1: s.Drop(Item.ITEMTYPE.RANGEUP); break;
            case 2:
            case 3:
            case 5: s.Drop(Item.ITEMTYPE.HEARTFULL); break;
            case 4: s.Drop(Item.ITEMTYPE.POWUP); break;
            case 6: s.Drop(Item.ITEMTYPE.SPEEDUP); break;
            case 7: s.Drop(Item.ITEMTYPE.HPUP); break;
        }
        s.BurstGems();
    }

    /// <summary>A boss: one of power, range or speed, and eight coins.</summary>
    public static void Boss(GameRandom r, IItemDropSink s)
    {
        s.Place();
        s.Drop(r.Range(0, 3) switch
        {
            0 => Item.ITEMTYPE.POWUP,
            1 => Item.ITEMTYPE.RANGEUP,
            _ => Item.ITEMTYPE.SPEEDUP,
        });
        s.BurstCoins();
    }

    public static void Coin(IItemDropSink s)
    {
        s.Place();
        s.Drop(Item.ITEMTYPE.COIN);
    }

    /// <summary>A tougher plane in time attack: a gem one time in five.</summary>
    public static void TimeAttack(GameRandom r, IItemDropSink s)
    {
        s.Place();
        if (r.Range(0, 5) == 0)
            s.Drop(Item.ITEMTYPE.GEM);
    }

    /// <summary>One hit one kill: nothing four times in five; else gem 1/12, bomb 3/12, coin 8/12.</summary>
    public static void OneKill(GameRandom r, IItemDropSink s)
    {
        s.Place();
        if (r.Range(0, 5) != 0)
            return;
        int k = r.Range(0, 12);
        s.Drop(k == 0 ? Item.ITEMTYPE.GEM : k <= 3 ? Item.ITEMTYPE.BOMB : Item.ITEMTYPE.COIN);
    }

    /// <summary>The largest slime, in the slime challenge only: range 2/12, gem 1/12, coin 9/12.</summary>
    public static void SlimeAttack(GameRandom r, IItemDropSink s, bool isSlimeChallenge)
    {
        if (!isSlimeChallenge)
            return;
        s.Place();
        int k = r.Range(0, 12);
        s.Drop(k is 1 or 2 ? Item.ITEMTYPE.RANGEUP : k == 0 ? Item.ITEMTYPE.GEM : Item.ITEMTYPE.COIN);
    }
}
