using System.Numerics;

namespace AirCombat.Game.Autoplay;

/// <summary>One thing the pilot sees: its kind and where it is on the ground plane (world x, z).</summary>
public readonly record struct Sighting(SightingKind kind, Vector2 position);
