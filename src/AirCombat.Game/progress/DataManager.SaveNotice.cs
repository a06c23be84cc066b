using AirCombat.Game.UI;
using AirCombat.Game.UI.Notice;

namespace AirCombat.Game.Progress;

// A save that cannot be written is told to the player once, on screen and in their language;
// every later save tries again, and a success lets the next failure be told anew.
public sealed partial class DataManager
{
    /// <summary>The banner that tells a failed save; set by the scene.</summary>
    public SaveFailureNotice? saveNotice;

    /// <summary>Whether the last save reached the disk.</summary>
    public bool lastSaveWritten { get; private set; } = true;

    private bool saveFailureTold;
    private bool saveFailurePending;

    private void SaveDone(bool written)
    {
        lastSaveWritten = written;
        if (written)
        {
            saveFailureTold = false;
            saveFailurePending = false;
            return;
        }
        if (saveFailureTold)
            return;
        saveFailureTold = true;
        saveFailurePending = true;
        TellSaveFailure();
    }

    protected override void Update()
    {
        if (saveFailurePending)
            TellSaveFailure();
    }

    // The first saves run before the texts and the banner exist; the notice waits for them.
    private void TellSaveFailure()
    {
        var texts = LanguageInput.Instance;
        if (saveNotice == null || texts == null || string.IsNullOrEmpty(texts.popSaveFailed))
            return;
        saveNotice.Show(texts.popSaveFailed, texts.setFont);
        saveFailurePending = false;
    }
}
