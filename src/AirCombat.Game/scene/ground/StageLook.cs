using AirCombat.Engine.Core;

namespace AirCombat.Game.Scene.Ground;

/// <summary>What a tile tells the view about its design: the far ground and the sky over it.</summary>
public sealed class StageLook : Component
{
    public TileDesign? design;
}
