using AirCombat.Game.Core;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Autoplay;

public sealed partial class AutoPilot
{
    /// <summary>
    /// The record, and the run still being flown when play stopped: a run cut short by a frame
    /// limit has scored without reaching a result, and leaving it out would read as a run of nothing.
    /// </summary>
    public string Summary()
    {
        var gm = GameManager.Instance;
        var dm = DataManager.Instance;
        if (gm == null || dm == null || gm.roomState != GameManager.ROOMSTATE.PLAY)
            return record.ToString();
        return $"{record}; a run in progress: score {dm.score}, {dm.killCnt} kills";
    }
}
