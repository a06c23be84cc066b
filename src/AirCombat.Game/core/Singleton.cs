using AirCombat.Engine.Core;

namespace AirCombat.Game.Core;

/// <summary>
/// Base of every manager: the one instance of T in the current world, found on first use and
/// forgotten when its object is destroyed. Never creates an object.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    /// <summary>The one instance, or null when none exists (yet).</summary>
    public static T? Instance => World.Current?.FindSingleton<T>();
}
