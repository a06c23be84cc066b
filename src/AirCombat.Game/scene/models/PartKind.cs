namespace AirCombat.Game.Scene.Models;

/// <summary>What a model part is for, so the scene builder can wire behaviours to it.</summary>
public enum PartKind
{
    /// <summary>The airframe; never moves relative to the model.</summary>
    Body,

    /// <summary>Spins about its local +Z while the engine runs.</summary>
    Propeller,

    /// <summary>Spins about its local +Y while the engine runs.</summary>
    Rotor,

    /// <summary>A saucer's turning upper hull or ring, spinning about its local +Y.</summary>
    Dome,

    /// <summary>Jet exhaust flame, shown while flying, drawn unlit.</summary>
    JetFlame,

    /// <summary>Glowing lights and emitters, drawn unlit.</summary>
    Lights,
}
