using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using DataInfo;

namespace AirCombat.Game.Progress;

/// <summary>
/// The daily gift: the gift of today and of the days after it. The day counter moves on by one
/// per gift taken, not per calendar day, so a skipped day skips no gift.
/// </summary>
public sealed class DailyGiftCtrl : Singleton<DailyGiftCtrl>
{
    public enum GIFTTYPE
    {
        COIN = 0,
        GEM = 1,
        PLANE = 2,
    }

    /// <summary>The rows, today's first (scene data).</summary>
    public DailyGiftBar[] bars = Array.Empty<DailyGiftBar>();

    /// <summary>The day number of the first row.</summary>
    public int todayIndex = 1;

    public Sprite? coinImg;
    public Sprite? gemImg;
    public Sprite? planeImg;

    public int[] coinVals = Array.Empty<int>();
    public int[] gemVals = Array.Empty<int>();

    private static readonly int[] CoinValues = { 70, 65, 80, 75, 80, 65, 90, 60, 80 };
    private static readonly int[] GemValues = { 30, 40, 35 };

    protected override void Awake() => SetValues();

    protected override void OnEnable() => SetValues();

    private void SetValues()
    {
        coinVals = (int[])CoinValues.Clone();
        gemVals = (int[])GemValues.Clone();
    }

    /// <summary>
    /// The gift of day <paramref name="day"/> (from 1): an aircraft on days 6, 15 and 30; gems on
    /// day 4 and every third day after; coins otherwise, 120 on day 1.
    /// </summary>
    public static (GIFTTYPE type, int val) GiftOf(int day) => GiftOf(day, CoinValues, GemValues);

    private static (GIFTTYPE type, int val) GiftOf(int day, int[] coins, int[] gems)
    {
        if (day is 6 or 15 or 30)
            return (GIFTTYPE.PLANE, day);
        if (day >= 4 && day % 3 == 1)
            return (GIFTTYPE.GEM, gems[(day / 3 - 1) % gems.Length]);
        if (day == 1)
            return (GIFTTYPE.COIN, 120);
        // Days below 1 never come from a sound save; they read as day 1's neighbours.
        return (GIFTTYPE.COIN, coins[((day - 1) % coins.Length + coins.Length) % coins.Length]);
    }

    /// <summary>
    /// Whether a gift taken at <paramref name="lastTaken"/> (local) leaves one due at
    /// <paramref name="localNow"/>: a new local calendar day has begun.
    /// </summary>
    public static bool IsNewDay(DateTime lastTaken, DateTime localNow) => lastTaken.Date < localNow.Date;

    /// <summary>
    /// The result screen's check: a gift is due on a later calendar day than the last one. A last
    /// gift dated after now (the clock was set back) is dated now instead, so the gift neither
    /// pays twice today nor stays locked until the old date comes round.
    /// </summary>
    public static bool IsGiftDue(GameData data, DateTime localNow)
    {
        if (data.getDailyTime > localNow)
            data.getDailyTime = localNow;
        return IsNewDay(data.getDailyTime, localNow);
    }

    /// <summary>Fills the rows from day <c>playDay</c> on and hands today's gift to the game flow.</summary>
    public void MakeDailyGiftBars()
    {
        if (coinVals.Length == 0 || gemVals.Length == 0)
            SetValues();
        todayIndex = Math.Max(1, DataManager.Instance?.gameData.playDay ?? 1);
        for (int i = 0; i < bars.Length; i++)
        {
            bars[i].dayVal = todayIndex + i;
            GiftCtrl(todayIndex + i, bars[i]);
        }
        var (type, val) = GiftOf(todayIndex, coinVals, gemVals);
        if (GameManager.Instance is { } gm)
        {
            gm.dailyGiftType = type;
            gm.dailyGiftVal = val;
        }
    }

    /// <summary>Gives <paramref name="bar"/> the gift of <paramref name="day"/> and shows it.</summary>
    public void GiftCtrl(int day, DailyGiftBar bar)
    {
        var (type, val) = GiftOf(day, coinVals, gemVals);
        bar.giftType = type;
        bar.giftVal = val;
        bar.DisplayBarInfo(this);
    }
}
