/*
 * Carries the optional settings of one particle system from the data file to a live system.
 * EffectPresets reads and range-checks the records, and templates then call AddTo, which makes the
 * child object and passes its system to ApplyTo. A new setting needs a property, a copying step in
 * ApplyTo and, if it has limits, a check in EffectPresets.
 */
using System.Text.Json.Serialization;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Scene.Effects;

/// <summary>The settings of one particle system, as the effects data file writes them; null keeps the system's default.</summary>
public sealed record ParticlePreset
{
    /// <summary>
    /// The lookup key in EffectPresets, where a repeated name is refused. A layer's preset is named
    /// pool, slash, layer, as in "Eff_Bomb/Smoke".
    /// </summary>
    public required string name { get; init; }

    public bool? playOnEnable { get; init; }

    public bool? looping { get; init; }

    public float? duration { get; init; }

    /// <summary>
    /// May not exceed maxParticles when the file gives both; with only one given, that comparison
    /// is skipped.
    /// </summary>
    public int? burstCount { get; init; }

    public int? maxParticles { get; init; }

    public float? ratePerSecond { get; init; }

    /// <summary>
    /// Checked against lifetimeMax only when both are present, since comparing with null is false.
    /// The speed pair follows the same rule.
    /// </summary>
    public float? lifetimeMin { get; init; }

    public float? lifetimeMax { get; init; }

    public float? speedMin { get; init; }

    public float? speedMax { get; init; }

    public float? sizeStart { get; init; }

    public float? sizeEnd { get; init; }

    public Color? colorStart { get; init; }

    public Color? colorEnd { get; init; }

    public float? gravity { get; init; }

    public float? drag { get; init; }

    [JsonConverter(typeof(NamedEnumConverter<ParticleShape>))]
    public ParticleShape? shape { get; init; }

    public float? coneAngle { get; init; }

    public float? spawnRadius { get; init; }

    public bool? additive { get; init; }

    /// <summary>A new child object named <paramref name="name"/> under <paramref name="parent"/>, with a system set from this preset.</summary>
    public ParticleSystem AddTo(Transform parent, string name)
    {
        // The system is returned after the preset is applied, so a caller can still override a
        // value, as PresetEffectTemplates does with playOnEnable.
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.transform.SetParent(parent, false);
        ApplyTo(ps);
        return ps;
    }

    /// <summary>
    /// Copies only the values that are present. Zero and false count as present: a gravity of 0 is
    /// written, while a missing gravity leaves whatever the system already had.
    /// </summary>
    public void ApplyTo(ParticleSystem ps)
    {
        if (playOnEnable is { } play)
            ps.playOnEnable = play;
        if (looping is { } loop)
            ps.looping = loop;
        if (duration is { } d)
            ps.duration = d;
        if (burstCount is { } burst)
            ps.burstCount = burst;
        if (maxParticles is { } max)
            ps.maxParticles = max;
        if (ratePerSecond is { } rate)
            ps.ratePerSecond = rate;
        if (lifetimeMin is { } lMin)
            ps.lifetimeMin = lMin;
        if (lifetimeMax is { } lMax)
            ps.lifetimeMax = lMax;
        if (speedMin is { } sMin)
            ps.speedMin = sMin;
        if (speedMax is { } sMax)
            ps.speedMax = sMax;
        if (sizeStart is { } s0)
            ps.sizeStart = s0;
        if (sizeEnd is { } s1)
            ps.sizeEnd = s1;
        if (colorStart is { } c0)
            ps.colorStart = c0;
        if (colorEnd is { } c1)
            ps.colorEnd = c1;
        if (gravity is { } g)
            ps.gravity = g;
        if (drag is { } dr)
            ps.drag = dr;
        if (shape is { } sh)
            ps.shape = sh;
        if (coneAngle is { } cone)
            ps.coneAngle = cone;
        if (spawnRadius is { } r)
            ps.spawnRadius = r;
        if (additive is { } add)
            ps.additive = add;
    }
}
