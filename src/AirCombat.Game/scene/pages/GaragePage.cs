using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Scene.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The garage page ("Canvas_Garage": title and back button over the aircraft strip) and the
/// hangar backdrop it shares with the random box ("Canvas_GarageBack").
/// </summary>
public static class GaragePage
{
    public static void Build(Transform garage, Transform garageBack)
    {
        Hangar(garageBack);
        RoomShell.Frame(garage, "GARAGE", () => GameManager.Instance?.ToMainBackBtn());
    }

    // The hangar itself is 3D, drawn under every canvas: only shade the top and the bottom so
    // the middle stays clear for it.
    private static void Hangar(Transform canvas)
    {
        var top = UiKit.Node(canvas, "ShadeTop");
        top.anchorMin = new Vector2(0f, 0.8f);
        top.anchorMax = Vector2.One;
        top.sizeDelta = Vector2.Zero;
        var t = top.gameObject.AddComponent<UIImage>();
        t.sprite = SpriteFactory.VerticalFade;
        t.color = new Color(0.04f, 0.09f, 0.15f, 0.85f);
        var bottom = UiKit.Node(canvas, "ShadeBottom");
        bottom.anchorMin = Vector2.Zero;
        bottom.anchorMax = new Vector2(1f, 0.22f);
        bottom.sizeDelta = Vector2.Zero;
        var b = bottom.gameObject.AddComponent<UIImage>();
        b.sprite = SpriteFactory.VerticalFade;
        b.color = new Color(0.04f, 0.09f, 0.15f, 0.85f);
        b.transform.localEulerAngles = new Vector3(0, 0, 180f);
    }
}
