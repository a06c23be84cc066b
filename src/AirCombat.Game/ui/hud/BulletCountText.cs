using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;

namespace AirCombat.Game.UI.Hud;

/// <summary>The shots left under the ammunition bar; written only when the count changes.</summary>
public sealed class BulletCountText : Behaviour
{
    public UIText? text;
    private int _shown = -1;

    protected override void OnEnable() => _shown = -1;

    protected override void LateUpdate()
    {
        var pc = GameManager.Instance?.pc;
        if (text == null || pc == null)
            return;
        int n = pc.currBulletCnt;
        if (n == _shown)
            return;
        _shown = n;
        text.text = NumberText.Of(n);
    }
}
