using AirCombat.Engine.Core;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The daily gift ("Canvas_DailyGift"): backdrop and title; the gift days and the collect button go under "Content".</summary>
public static class DailyGiftPage
{
    public static void Build(Transform canvas)
    {
        RoomShell.Backdrop(canvas);
        RoomShell.Frame(canvas, "Daily Gift", null);
    }
}
