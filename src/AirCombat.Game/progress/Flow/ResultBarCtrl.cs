using AirCombat.Game.Core;

namespace AirCombat.Game.Progress;

/// <summary>Stand-in for the result rows until they are built.</summary>
public sealed class ResultBarCtrl : Singleton<ResultBarCtrl>
{
    /// <summary>Hours until the next daily gift (24 minus the local hour it was taken).</summary>
    public int nextDailyTime;

    public void ResultMake() => UI.UIManager.Instance?.ShowResultButtons();

    public void BarAnimStart(bool isStart)
    {
    }
}
