using AirCombat.Game.Progress;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.UI;

// Calls into managers that the language change touches.
public partial class LanguageCtrl
{
    // The task rows carry texts of the old language until the board is rebuilt.
    private static void RebuildTasks() => TaskManager.Instance?.LanguageChanged();

    // Closing plays the close click and tells the menu (and so the back key) it is closed.
    private static void ClosedByUser()
    {
        if (UIManager.Instance is { } ui)
            ui.isLangOn = false;
        SoundManager.Instance?.OnClick(1);
    }
}
