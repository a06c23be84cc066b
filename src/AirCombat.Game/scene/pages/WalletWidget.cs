using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>A room's own wallet: a small panel with the coin or gem picture and the amount on its right.</summary>
public static class WalletWidget
{
    public static UIText Build(Transform parent, string name, Sprite icon, Vector2 anchor, Vector2 offset, float width = 180f)
    {
        var w = UiKit.RoundedPanel(parent, name, anchor, new Vector2(width, 64), offset, UiKit.PanelLight);
        UiKit.Image(w.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(48, 48), new Vector2(32, 0), Color.white, icon).preserveAspect = true;
        var t = UiKit.Text(w.transform, "Text", "0", new Vector2(1f, 0.5f), new Vector2(width - 70f, 56), new Vector2(-12, 0), 34f, TextAnchor.MiddleRight, UiKit.Gold);
        t.rectTransform!.pivot = new Vector2(1f, 0.5f);
        return t;
    }
}
