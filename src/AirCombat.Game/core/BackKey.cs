using AirCombat.Engine.Core;
using AirCombat.Game.Aircraft;
using AirCombat.Game.UI;

namespace AirCombat.Game.Core;

/// <summary>
/// The back key (Escape) in the rooms built so far: it pauses and resumes a run, and leaves the
/// result once its buttons show (never while the wreck is still falling).
/// </summary>
public sealed class BackKey : Behaviour
{
    protected override void Update()
    {
        if (!world.Input.backPressed)
            return;
        var gm = GameManager.Instance;
        var ui = UIManager.Instance;
        if (gm == null || ui == null || gm.roomState != GameManager.ROOMSTATE.PLAY || gm.pc == null)
            return;
        if (gm.pc.state == Plane.PLANESTATE.LIVE)
        {
            if (gm.isPause)
                ui.ResumeBtn();
            else
                ui.PauseBtn();
        }
        else if (gm.pc.state == Plane.PLANESTATE.DEAD && ui.resultDownBtns is { activeSelf: true })
        {
            gm.GameOverResetGame();
        }
    }
}
