using AirCombat.Engine.Core;
using AirCombat.Game.Core;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The challenge room ("Canvas_Challenge"): backdrop, title and back button; the four challenge rows go under "Content".</summary>
public static class ChallengePage
{
    public static void Build(Transform canvas)
    {
        RoomShell.Backdrop(canvas);
        RoomShell.Frame(canvas, "CHALLENGE", () => GameManager.Instance?.ChallengeExit());
    }
}
