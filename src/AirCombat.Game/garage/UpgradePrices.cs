namespace AirCombat.Game.Garage;

/// <summary>What an upgrade costs, by the ability's current level; level 4 is the top.</summary>
public static class UpgradePrices
{
    public const int MaxLevel = 4;

    private static readonly int[] Hp = { 30, 120, 250, 390, 0 };
    private static readonly int[] Pow = { 30, 80, 180, 300, 0 };

    /// <summary>The coin price of the next level from <paramref name="level"/>; 0 at the top; -1 outside 0 … 4.</summary>
    public static int Of(PlaneInfoDispCtrl.UPTYPE type, int level)
    {
        if ((uint)level > MaxLevel)
            return -1;
        return type == PlaneInfoDispCtrl.UPTYPE.HP ? Hp[level] : Pow[level];
    }
}
