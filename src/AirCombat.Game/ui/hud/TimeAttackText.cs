/*
 * Compares the clock's rounded-up seconds with the number last shown in LateUpdate and rewrites
 * the label only when they differ.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Game.UI.Hud;

/// <summary>The whole seconds left on the time-attack clock, beside its bar.</summary>
public sealed class TimeAttackText : Behaviour
{
    public UIText? text;
    private int _shown = -1;

    /// <summary>
    /// A clamped second is never -1, so re-enabling forces a rewrite.
    /// </summary>
    protected override void OnEnable() => _shown = -1;

    protected override void LateUpdate()
    {
        var ui = UIManager.Instance;
        if (text == null || ui == null)
            return;
        // Rounding up makes 0.2 s read 1; 0 shows only once time is out.
        int s = (int)MathF.Ceiling(MathF.Max(0f, ui.currTime));
        if (s == _shown)
            return;
        _shown = s;
        text.text = NumberText.Of(s);
    }
}
