namespace AirCombat.Engine.Animation;

/// <summary>Game code that hears a clip's named events.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string eventName);
}
