using AirCombat.Game.Progress;

namespace AirCombat.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Today's daily gift kind, set with its amount (<c>dailyGiftVal</c>) when the daily-gift screen is made.</summary>
    public DailyGiftCtrl.GIFTTYPE dailyGiftType;
}
