namespace AirCombat.Game.UI;

/// <summary>Cached texts of small whole numbers, so counters change without making strings.</summary>
public static class NumberText
{
    private static readonly string[] Cache = Build(10000);

    public static string Of(int n) => n >= 0 && n < Cache.Length ? Cache[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] Build(int count)
    {
        var a = new string[count];
        for (int i = 0; i < count; i++)
            a[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return a;
    }
}
