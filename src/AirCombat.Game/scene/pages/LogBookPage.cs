using AirCombat.Engine.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The log book ("Canvas_LogBook"): backdrop, title and back button; the header and the entries go under "Content".</summary>
public static class LogBookPage
{
    public static void Build(Transform canvas)
    {
        RoomShell.Backdrop(canvas);
        RoomShell.Frame(canvas, "LOG BOOK", () => UIManager.Instance?.LogBook(false));
    }
}
