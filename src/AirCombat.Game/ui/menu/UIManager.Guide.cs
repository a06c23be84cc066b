using AirCombat.Engine.Time;
using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Game.Core;

namespace AirCombat.Game.UI;

// The first-start guide's speech bubbles and dark overlays, and the drawing-order moves that
// keep the button a bubble points at bright above its overlay.
public sealed partial class UIManager
{
    public GameObject? speech1, speech2, speech3, speech4, speech5;
    public Animator? animSpeech1, animSpeech2, animSpeech3, animSpeech4, animSpeech5;

    /// <summary>The main menu's dark overlay; the button being pointed at is drawn above it.</summary>
    public GameObject? guideBlack;

    public Animator? animGuideBlack;

    /// <summary>The log book's overlay ("Tri_In2").</summary>
    public GameObject? logBookBlack;

    public Animator? animLogBookBlack;

    /// <summary>The garage's overlay ("Tri_In3", "Tri_Out3").</summary>
    public GameObject? garageBlack;

    public Animator? animGarageBlack;

    // The main menu's buttons and the options group: siblings, so their order is their drawing order.
    public Transform? grpOptionTr, garageBtnTr, btnOptionTr, btnChallTr, logBookTr;

    private void HideGuides()
    {
        speech1?.SetActive(false);
        speech2?.SetActive(false);
        speech3?.SetActive(false);
        speech4?.SetActive(false);
        speech5?.SetActive(false);
        guideBlack?.SetActive(false);
        logBookBlack?.SetActive(false);
        garageBlack?.SetActive(false);
    }

    /// <summary>
    /// Lifts the main menu's overlay above every door and the options, then
    /// <paramref name="bright"/> above the overlay; <paramref name="below"/>, if given, goes just
    /// under the overlay (it stays dimmed but keeps its place next to it).
    /// </summary>
    public void GuideOverlayOver(Transform? bright, Transform? below = null)
    {
        var black = guideBlack?.transform;
        if (black == null)
            return;
        black.SetAsLastSibling();
        if (below != null && below.parent == black.parent)
        {
            below.SetAsLastSibling();
            black.SetAsLastSibling();
        }
        if (bright != null && bright.parent == black.parent)
            bright.SetAsLastSibling();
    }

    /// <summary>Step 3 of the guide: 0.5 s after the menu returns, bubble 3 over the overlay, the garage button bright.</summary>
    public void ShowUpgradeGuide()
    {
        TutorialCtrl.Instance?.GuideTexts(3, 4);
        StartCoroutine(GuideDelay());
    }

    private IEnumerator GuideDelay()
    {
        GuideOverlayOver(garageBtnTr);
        yield return Waits.Seconds(0.5f);
        if (GameManager.Instance is { isUpGGuideOn: false })
            yield break;
        speech3?.SetActive(true);
        guideBlack?.SetActive(true);
        animSpeech3?.SetTrigger("Tri_In");
        animGuideBlack?.SetTrigger("Tri_In");
    }

    /// <summary>Step 6: the challenge room has opened; bubble 5, the challenge button bright, the garage button under the overlay.</summary>
    public void ShowChallGuide()
    {
        TutorialCtrl.Instance?.GuideTexts(5);
        StartCoroutine(ChallGuideDelay());
    }

    private IEnumerator ChallGuideDelay()
    {
        GuideOverlayOver(btnChallTr, garageBtnTr);
        yield return Waits.Seconds(0.3f);
        speech5?.SetActive(true);
        guideBlack?.SetActive(true);
        animSpeech5?.SetTrigger("Tri_In");
        animGuideBlack?.SetTrigger("Tri_In");
    }
}
