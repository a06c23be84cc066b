using System.Text.Json.Serialization;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Scene.Effects;

/// <summary>Assets/Data/effects.json as written: the particle presets and the pools made of them alone.</summary>
internal sealed class EffectsFile
{
    public required List<ParticlePresetEntry> presets { get; init; }

    public List<PresetEffectEntry>? effects { get; init; }
}

/// <summary>One preset; an absent value keeps the particle system's default.</summary>
internal sealed class ParticlePresetEntry
{
    public required string name { get; init; }

    public bool? playOnEnable { get; init; }

    public bool? looping { get; init; }

    public float? duration { get; init; }

    public int? burstCount { get; init; }

    public int? maxParticles { get; init; }

    public float? ratePerSecond { get; init; }

    public float? lifetimeMin { get; init; }

    public float? lifetimeMax { get; init; }

    public float? speedMin { get; init; }

    public float? speedMax { get; init; }

    public float? sizeStart { get; init; }

    public float? sizeEnd { get; init; }

    public string? colorStart { get; init; }

    public string? colorEnd { get; init; }

    public float? gravity { get; init; }

    public float? drag { get; init; }

    [JsonConverter(typeof(NamedEnumConverter<ParticleShape>))]
    public ParticleShape? shape { get; init; }

    public float? coneAngle { get; init; }

    public float? spawnRadius { get; init; }

    public bool? additive { get; init; }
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
