namespace AirCombat.Game.Autoplay;

/// <summary>What the pilot can make out of one thing in the sky.</summary>
public enum SightingKind
{
    Enemy,
    Boss,
    Missile,
    Mine,
    Item,

    /// <summary>A slime: shot at like an enemy, but its body hurts, so it is passed beside.</summary>
    Slime,
}
