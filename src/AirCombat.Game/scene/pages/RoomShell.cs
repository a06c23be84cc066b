using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// What every room page shares: a backdrop, a title bar at the top and, for rooms that have one,
/// a back button at its left. The room's own widgets go under "Content".
/// </summary>
public static class RoomShell
{
    public const float BarHeight = 130f;

    public static readonly Color BackTop = Color.Hex("#10243d");
    public static readonly Color BackBottom = Color.Hex("#1d4a72");

    /// <summary>A room backdrop: deep navy above, lighter blue rising from the bottom.</summary>
    public static UIImage Backdrop(Transform canvas, string name = "Backdrop")
    {
        var back = UiKit.Stretch(canvas, name);
        var img = back.gameObject.AddComponent<UIImage>();
        img.color = BackTop;
        var glow = UiKit.Stretch(back.transform, "Glow");
        var g = glow.gameObject.AddComponent<UIImage>();
        g.sprite = SpriteFactory.VerticalFade;
        g.color = BackBottom;
        glow.transform.localEulerAngles = new Vector3(0, 0, 180f);
        back.transform.SetAsFirstSibling();
        return img;
    }

    /// <summary>The title bar with its title text ("Bar/Title") and, when <paramref name="onBack"/> is given, "Bar/Btn_Back".</summary>
    public static (UIText title, UIButton? back, Transform content) Frame(Transform canvas, string title, Action? onBack)
    {
        // Across the top whatever the window's width.
        var bar = UiKit.Node(canvas, "Bar");
        bar.anchorMin = new Vector2(0f, 1f);
        bar.anchorMax = new Vector2(1f, 1f);
        bar.pivot = new Vector2(0.5f, 1f);
        bar.sizeDelta = new Vector2(0f, BarHeight);
        bar.anchoredPosition = Vector2.Zero;
        bar.gameObject.AddComponent<UIImage>().color = UiKit.Panel;
        var line = UiKit.Node(bar.transform, "Line");
        line.Stretch(0f, 0f, 0f, BarHeight - 4f);
        line.gameObject.AddComponent<UIImage>().color = UiKit.Accent;
        var text = UiKit.Text(bar.transform, "Title", title, new Vector2(0.5f, 0.5f), new Vector2(440, 90), Vector2.Zero, 54f, color: UiKit.Gold);
        text.outline = 3f;
        UIButton? back = null;
        if (onBack != null)
        {
            back = UiKit.Button(bar.transform, "Btn_Back", "BACK", new Vector2(0f, 0.5f), new Vector2(150, 80), new Vector2(95, 0),
                onBack, UiKit.Blue, 30f);
        }
        var content = UiKit.Node(canvas, "Content");
        content.Stretch(0f, 0f, 0f, BarHeight);
        return (text, back, content.transform);
    }
}
