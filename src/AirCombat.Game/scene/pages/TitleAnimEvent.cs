using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Game.Core;

namespace AirCombat.Game.Scene.Pages;

/// <summary>Hears the title animation: its "StartLoading" event starts the loading bar.</summary>
public sealed class TitleAnimEvent : Behaviour, IAnimationEventReceiver
{
    public void OnAnimationEvent(string eventName)
    {
        if (eventName == "StartLoading")
            GameManager.Instance?.LoadingProgress();
    }
}
