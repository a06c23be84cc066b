using AirCombat.Game.Core;

namespace AirCombat.Game.Progress;

/// <summary>
/// Stand-in for the pilot level-up until it is built: it only lets the result screen show its
/// buttons, which the level-up sequence would do at its end.
/// </summary>
public sealed class LevelUpManager : Singleton<LevelUpManager>
{
    public void CalculateLevelUp() => UI.UIManager.Instance?.ShowResultButtons();
}
