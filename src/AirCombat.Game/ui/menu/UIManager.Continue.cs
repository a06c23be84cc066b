using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;

namespace AirCombat.Game.UI;

// The continue offer after a crash: ten seconds counted down aloud on screen; nobody answering
// ends the run.
public sealed partial class UIManager
{
    public Animator? animGrpContinue;
    public Animator? animContinueCnt;

    /// <summary>The video symbol on the continue button.</summary>
    public UIImage? imgVideo;

    /// <summary>The running countdown.</summary>
    public RoutineHandle? cntDownCorot;

    /// <summary>Starts (true) or stops (false) the continue offer.</summary>
    public void ContinueCntDown(bool isStart)
    {
        if (!isStart)
        {
            StopCoroutine(cntDownCorot);
            cntDownCorot = null;
            animGrpContinue?.SetTrigger("Tri_Out");
            // The page may be switched away before its animation ends; the offer goes regardless.
            StartCoroutine(ContinueHide());
            return;
        }
        bool noVideo = Data?.gameData.noVideoADS ?? false;
        imgVideo?.gameObject.SetActive(!noVideo);
        LanguageInput.Instance?.ContinueSet();
        grpContinue?.SetActive(true);
        StopCoroutine(cntDownCorot);
        cntDownCorot = StartCoroutine(CntDown());
        animGrpContinue?.SetTrigger("Tri_In");
    }

    private IEnumerator ContinueHide()
    {
        yield return HudWait.S03;
        if (cntDownCorot == null)
            grpContinue?.SetActive(false);
    }

    private IEnumerator CntDown()
    {
        for (int n = 10; n >= 0; n--)
        {
            if (textContinueCnt != null)
                textContinueCnt.text = NumberText.Of(n);
            animContinueCnt?.SetTrigger("Tri_CountDown");
            yield return HudWait.S1;
        }
        // Running out skips the in-run payout and goes straight to the result.
        cntDownCorot = null;
        ContinueCntDown(false);
        GameManager.Instance?.ScoreDisp();
    }
}
