using AirCombat.Engine.Core;
using AirCombat.Engine.Input;

namespace AirCombat.Game.Core;

/// <summary>Keys for trying the flow by hand: K destroys the player's aircraft, P pauses, F3 shows the frame rate.</summary>
public sealed class DebugKeys : Behaviour
{
    protected override void Update()
    {
        var input = world.Input;
        var gm = GameManager.Instance;
        if (gm == null)
            return;
        if (input.GetKeyDown(Key.K))
            gm.pc?.DebugDestroy();
        if (input.GetKeyDown(Key.P) && gm.roomState == GameManager.ROOMSTATE.PLAY && gm.pc?.state == Aircraft.Plane.PLANESTATE.LIVE)
        {
            var ui = UI.UIManager.Instance;
            if (gm.isPause)
                ui?.ResumeBtn();
            else
                ui?.PauseBtn();
        }
        if (input.GetKeyDown(Key.F3))
            gm.OnOffFps();
    }
}
