using AirCombat.Engine.Core;
using AirCombat.Game.Core;

namespace AirCombat.Game.Progress;

/// <summary>
/// Behind --challenge N: once the main menu shows, challenge N is opened for this save if it is
/// still locked (as its cause would), the challenge room is entered and the run started from
/// its row, as a player would. Demos, screenshots and the autoplay runs of each mode use it.
/// </summary>
public sealed class ChallengeOpener : Behaviour
{
    public int challenge;
    private bool _entered;
    private bool _started;

    public static bool IsChallenge(int n) => n is >= 1 and <= 4;

    public static void Install(World world, int challenge)
    {
        var go = new GameObject("ChallengeOpener", world) { dontDestroyOnLoad = true };
        go.AddComponent<ChallengeOpener>().challenge = challenge;
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        var cm = ChallengeManager.Instance;
        if (_started || gm == null || cm == null || gm.pc == null)
            return;
        if (!_entered)
        {
            // The unlock's banner needs the texts of the chosen language.
            if (gm.roomState != GameManager.ROOMSTATE.MAIN || gm.canvasMainMenu is not { activeSelf: true }
                || UI.LanguageInput.Instance is not { popChallUnlock1.Length: > 0 })
                return;
            _entered = true;
            cm.ChallengeUnlock(challenge);
            gm.ChallengeBtn();
            return;
        }
        var bar = challenge switch
        {
            1 => cm.challBar1,
            2 => cm.challBar2,
            3 => cm.challBar3,
            _ => cm.challBar4,
        };
        if (gm.roomState != GameManager.ROOMSTATE.CHALLENGE || gm.canvasChallenge is not { activeSelf: true } || bar is not { isUnLock: true })
            return;
        _started = true;
        bar.OnClickBtn();
    }
}
