using System.Numerics;

namespace AirCombat.Game.Autoplay;

/// <summary>What the pilot can make out of one thing in the sky.</summary>
public enum SightingKind
{
    Enemy,
    Boss,
    Missile,
    Mine,
    Item,
}

/// <summary>One thing the pilot sees: its kind and where it is on the ground plane (world x, z).</summary>
public readonly record struct Sighting(SightingKind kind, Vector2 position);
