using AirCombat.Engine.Core;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The reward room ("Canvas_Reward"): backdrop and title; the payout and its close button go under "Content".</summary>
public static class RewardPage
{
    public static void Build(Transform canvas)
    {
        RoomShell.Backdrop(canvas);
        RoomShell.Frame(canvas, "REWARD", null);
    }
}
