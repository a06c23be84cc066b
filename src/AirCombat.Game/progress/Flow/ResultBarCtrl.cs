using AirCombat.Game.Core;

namespace AirCombat.Game.Progress;

/// <summary>Stand-in for the result rows until they are built.</summary>
public sealed class ResultBarCtrl : Singleton<ResultBarCtrl>
{
    public void ResultMake() => UI.UIManager.Instance?.ShowResultButtons();

    public void BarAnimStart(bool isStart)
    {
    }
}
