using System.Globalization;
using AirCombat.Game.UI;

namespace AirCombat.Game.Progress;

// The header's lifetime figures.
public sealed partial class LogBookManager
{
    /// <summary>Fills the header: flight time, aircraft owned of all, kills and mines destroyed.</summary>
    public void ReflashData()
    {
        var dm = DataManager.Instance;
        var pilot = dm?.CurrentPilotOrNull;
        if (dm == null || pilot == null)
            return;
        // A fresh or reloaded game brings a new list.
        if (scrollContents != null && !scrollContents.Shows(pilot.historys))
            scrollContents.Bind(pilot.historys);
        if (flightHours != null)
            flightHours.text = FlightText(pilot.flightHours);
        if (getPlanes != null)
            getPlanes.text = NumberText.Of(dm.gameData.getPlanes.Count) + " / " + NumberText.Of(dm.planes.Count);
        if (kills != null)
            kills.text = NumberText.Of(pilot.kill);
        if (mineDestroy != null)
            mineDestroy.text = NumberText.Of(pilot.mineDestroy);
        ShowWallet(_plusCoin is { IsRunning: true } ? _coinShown : pilot.getCoins);
    }

    /// <summary>
    /// "9 H 05 M" (three-digit hours from 10), or "45 M 07" under an hour. Whole days are not
    /// shown: 26 hours read "2 H 00 M".
    /// </summary>
    public static string FlightText(TimeSpan t)
    {
        var inv = CultureInfo.InvariantCulture;
        if (t.Hours != 0)
            return string.Format(inv, t.Hours < 10 ? "{0:0} H {1:00} M" : "{0:000} H {1:00} M", t.Hours, t.Minutes);
        return string.Format(inv, "{0:00} M {1:00}", t.Minutes, t.Seconds);
    }
}
