using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Time;

namespace AirCombat.Game.UI;

// What the room doors and the back key ask of the menu: the main-menu canvas's animator (rooms
// out, quit question in and out) and the guide's steps in the garage and the challenge room.
public sealed partial class UIManager
{
    /// <summary>The main-menu canvas: "Tri_In", "Tri_Out", "Tri_Quit", "Tri_QuitCancle".</summary>
    public Animator? animMainMenuCanvas;

    /// <summary>Step 4 of the guide: in the garage, bubble 4 over the garage's overlay.</summary>
    public void UpgradeGuideInGarage()
    {
        animSpeech3?.SetTrigger("Tri_Out");
        speech3?.SetActive(false);
        guideBlack?.SetActive(false);
        speech4?.SetActive(true);
        animSpeech4?.SetTrigger("Tri_In");
        garageBlack?.SetActive(true);
        animGarageBlack?.SetTrigger("Tri_In3");
    }

    private static readonly WaitForSeconds GuideOutWait = new(2f);

    /// <summary>The upgrade guide ends with the first upgrade: bubble 4 and the garage's overlay leave, hidden 2 s later.</summary>
    public void UpgradeGuideOff()
    {
        animSpeech4?.SetTrigger("Tri_Out");
        animGarageBlack?.SetTrigger("Tri_Out3");
        StartCoroutine(UpgradeGuideHide());
    }

    private IEnumerator UpgradeGuideHide()
    {
        yield return GuideOutWait;
        speech4?.SetActive(false);
        garageBlack?.SetActive(false);
    }

    /// <summary>The challenge guide's bubble and overlay go when the challenge room opens.</summary>
    public void HideChallengeGuide()
    {
        animSpeech5?.SetTrigger("Tri_Out");
        speech5?.SetActive(false);
        guideBlack?.SetActive(false);
    }
}
