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

    // A hangar: dark walls, a lit floor band where the aircraft stand.
    private static void Hangar(Transform canvas)
    {
        RoomShell.Backdrop(canvas);
        var floor = UiKit.Node(canvas, "Floor");
        floor.anchorMin = Vector2.Zero;
        floor.anchorMax = new Vector2(1f, 0.38f);
        floor.sizeDelta = Vector2.Zero;
        floor.gameObject.AddComponent<UIImage>().color = Color.Hex("#0a1522");
        var edge = UiKit.Node(floor.transform, "Edge");
        edge.Stretch(0f, 0f, 0f, 0f);
        edge.anchorMin = new Vector2(0f, 1f);
        edge.sizeDelta = new Vector2(0f, 6f);
        edge.anchoredPosition = new Vector2(0f, -3f);
        edge.gameObject.AddComponent<UIImage>().color = Color.Hex("#2c5d8a");
        // A pool of light on the floor where the shown aircraft stands.
        UiKit.Image(canvas, "Spot", new Vector2(0.5f, 0.38f), new Vector2(640, 170), Vector2.Zero, new Color(0.55f, 0.75f, 1f, 0.18f), SpriteFactory.Circle);
    }
}
