namespace AirCombat.Game.UI;

/// <summary>Cached texts of seconds with one decimal ("14.9"), so a running timer makes no strings.</summary>
public static class TenthsText
{
    private const int Max = 6000;
    private static readonly string[] Cache = Build();

    /// <summary>The text of <paramref name="seconds"/> rounded to a tenth; below 0 reads "0.0".</summary>
    public static string Of(float seconds)
    {
        int tenths = (int)MathF.Round(seconds * 10f, MidpointRounding.AwayFromZero);
        if (tenths < 0)
            tenths = 0;
        return tenths <= Max ? Cache[tenths] : (tenths / 10f).ToString("N1", System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string[] Build()
    {
        var a = new string[Max + 1];
        for (int i = 0; i <= Max; i++)
            a[i] = (i / 10f).ToString("N1", System.Globalization.CultureInfo.InvariantCulture);
        return a;
    }
}
