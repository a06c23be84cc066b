using AirCombat.Engine.Core;
using AirCombat.Game.Core;
using AirCombat.Game.Garage;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The random box ("Canvas_RandomBox"), drawn over the garage's hangar: title and back button; the machine goes under "Content".</summary>
public static class RandomBoxPage
{
    public static void Build(Transform canvas, RandomBoxManager box)
    {
        var (_, back, _) = RoomShell.Frame(canvas, "RANDOM BOX", () => GameManager.Instance?.ToMainBackBtn());
        box.backBtn = back?.gameObject;
    }
}
