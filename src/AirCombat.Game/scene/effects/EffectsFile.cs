namespace AirCombat.Game.Scene.Effects;

/// <summary>Assets/Data/effects.json as written: the particle presets and the pools made of them alone.</summary>
internal sealed class EffectsFile
{
    public required List<ParticlePreset> presets { get; init; }

    public List<PresetEffectEntry>? effects { get; init; }
}

/// <summary>A pool made of presets alone: its name, copies made at loading and its layers in drawing order.</summary>
internal sealed class PresetEffectEntry
{
    public required string pool { get; init; }

    public required int amount { get; init; }

    public required List<string> layers { get; init; }

    /// <summary>Bursts as soon as it is placed; false when the code plays it (hit effects play at the hit).</summary>
    public bool playOnPlace { get; init; }
}
