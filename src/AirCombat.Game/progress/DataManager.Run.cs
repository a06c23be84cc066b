using DataInfo;

namespace AirCombat.Game.Progress;

// The run's counters: what one run has scored, killed and earned so far.
public sealed partial class DataManager
{
    public int score;
    public int combo;
    public int killCnt;
    public int missileOut;
    public int mineKill;
    public int boomCnt;
    public bool isPcDmg;
    public bool isMisDmg;

    /// <summary>This run beat the stored best of its play type.</summary>
    public bool isNewRecord;

    /// <summary>The current pilot, or null before any data exists.</summary>
    public CharacterData? CurrentPilotOrNull =>
        gameData.chars.Count > gameData.selChar && gameData.selChar >= 0 ? gameData.chars[gameData.selChar] : null;

    internal void ZeroRunCounters()
    {
        score = 0;
        combo = 0;
        killCnt = 0;
        missileOut = 0;
        mineKill = 0;
        boomCnt = 0;
        isPcDmg = false;
        isMisDmg = false;
    }

    /// <summary>A log-book entry worth <paramref name="coin"/> coins, dated now (local time).</summary>
    public void AddHistory(string script, int coin, int barColor)
    {
        var pilot = CurrentPilotOrNull;
        if (pilot == null)
            return;
        pilot.historys.Add(new HistoryData { script = script, getDate = world.Platform.Clock.LocalNow, getCoin = coin, barColor = barColor });
    }
}
