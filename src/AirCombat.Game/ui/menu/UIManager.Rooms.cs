using AirCombat.Engine.Animation;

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

    /// <summary>The challenge guide's bubble and overlay go when the challenge room opens.</summary>
    public void HideChallengeGuide()
    {
        animSpeech5?.SetTrigger("Tri_Out");
        speech5?.SetActive(false);
        guideBlack?.SetActive(false);
    }
}
