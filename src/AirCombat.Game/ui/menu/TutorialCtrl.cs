using AirCombat.Game.Core;

namespace AirCombat.Game.UI;

/// <summary>The tutorial pages over the main menu.</summary>
public sealed class TutorialCtrl : Singleton<TutorialCtrl>
{
    /// <summary>The first tutorial is showing: it cannot be closed with the back key.</summary>
    public bool isFirst;

    public void PageClose()
    {
        if (UIManager.Instance is { } ui)
            ui.isTutoOn = false;
    }
}
