using AirCombat.Game.Aircraft;
using AirCombat.Game.Garage;
using AirCombat.Game.UI;

namespace AirCombat.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The back key (Escape), once per press: the first rule that fits the room acts.</summary>
    public void BackBtnCtrl()
    {
        var ui = UIManager.Instance;
        if (ui == null)
            return;
        switch (roomState)
        {
            case ROOMSTATE.PLAY:
                BackInPlay(ui);
                break;
            case ROOMSTATE.MAIN:
                BackOnMainMenu(ui);
                break;
            case ROOMSTATE.GARAGE:
                if (GarageManager.Instance is { isBuyPlanePop: true } garage)
                    garage.CloseBuyPlane();
                else
                    ToMainBackBtn();
                break;
            case ROOMSTATE.CHALLENGE:
                ChallengeExit();
                break;
            case ROOMSTATE.LOGBOOK:
                ui.LogBook(false);
                break;
            // The random box, reward room and daily gift are left by their own buttons only.
        }
    }

    private void BackInPlay(UIManager ui)
    {
        if (pc == null)
            return;
        if (pc.state == Plane.PLANESTATE.LIVE)
        {
            if (isPause)
                ui.ReturnBtn();
            else
                ui.PauseBtn();
        }
        // A wreck still falling has nothing to leave yet: only the result's buttons open the way.
        else if (pc.state == Plane.PLANESTATE.DEAD && ui.resultDownBtns is { activeSelf: true })
        {
            GameOverResetGame();
        }
    }

    private void BackOnMainMenu(UIManager ui)
    {
        // The menu's own panels close before anything else is asked.
        if (ui.isResetPop)
        {
            ui.ResetGameData(false);
            return;
        }
        if (ui.isJoyOptionOn)
        {
            ui.CloseJoyOption();
            return;
        }
        if (!ui.isOptionOut && !ui.isTutoOn && !ui.isLangOn)
        {
            if (isQuitPop)
            {
                QuitGame(false);
            }
            else
            {
                ui.animMainMenuCanvas?.SetTrigger("Tri_Quit");
                isQuitPop = true;
            }
        }
        else if (ui.isOptionOut && !ui.isLangOn)
        {
            ui.OnClickOptionBtn();
        }
        else if (!ui.isOptionOut && ui.isLangOn)
        {
            Progress.DataManager.Instance?.lanCtrl?.PopUpClose();
        }
        else if (ui.isTutoOn && TutorialCtrl.Instance is { isFirst: false } tuto)
        {
            tuto.PageClose();
        }
    }
}
