using AirCombat.Engine.Core;
using AirCombat.Engine.Input;

namespace AirCombat.Game.Core;

/// <summary>Keyboard shortcuts: P pauses and resumes a run, F3 shows the frame rate, K destroys the aircraft (to try the result screen).</summary>
public sealed class KeyShortcuts : Behaviour
{
    protected override void Update()
    {
        var input = world.Input;
        var gm = GameManager.Instance;
        if (gm == null)
            return;
        if (input.GetKeyDown(Key.K))
            gm.pc?.DebugDestroy();
        if (input.GetKeyDown(Key.P) && gm.roomState == GameManager.ROOMSTATE.PLAY && gm.isPcLive)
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
