using AirCombat.Engine.Core;
using AirCombat.Game.Core;

namespace AirCombat.Game.UI.Hud;

/// <summary>
/// Tells the player the evasion roll is ready: while the aircraft flies a run with the slow-motion
/// gauge full (the gauge itself hides then), a full bar glows softly in the gauge's place.
/// </summary>
public sealed class SlowReadyCtrl : Behaviour
{
    /// <summary>The glowing bar; shown only while the roll is ready.</summary>
    public GameObject? readyBar;

    protected override void LateUpdate()
    {
        if (readyBar == null)
            return;
        var gm = GameManager.Instance;
        bool ready = gm != null && gm.roomState == GameManager.ROOMSTATE.PLAY && gm.isPcLive && !gm.isPause
            && !gm.isSlow && gm.currSlowVal >= gm.slowVal;
        if (readyBar.activeSelf != ready)
            readyBar.SetActive(ready);
    }
}
