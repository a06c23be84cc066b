namespace DataInfo;

/// <summary>One log-book entry.</summary>
public sealed class HistoryData
{
    public string script = "";

    /// <summary>Local time of the entry.</summary>
    public DateTime getDate;

    /// <summary>Coins paid when collected; 0 once collected.</summary>
    public int getCoin;

    public int barColor;
}
