using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Scene.Effects;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The effects the aircraft carry: damage and death smoke (which stay on their aircraft for good),
/// the player's hit sparks, shield bubble and burst, and the evasion streak. Particles live in the
/// world, so an effect on a moving aircraft leaves a trail.
/// </summary>
public static class FlightEffectTemplates
{
    /// <summary>
    /// Smoke copies beyond the pooled enemies' and wingmen's (which take theirs while loading):
    /// the player's aircraft that fly in one session keep one of each too.
    /// </summary>
    public const int SmokeAmount = 20;

    public static readonly string[] Names = { "Eff_Smoke_1", "Eff_Smoke_2", "EFF_DMG_PC", "Eff_Shield", "Eff_Shield_Break", "EFF_Evasion" };

    public static Prefab? For(string name) => name switch
    {
        "Eff_Smoke_1" => new Prefab(name, DamageSmoke),
        "Eff_Smoke_2" => new Prefab(name, DeathSmoke),
        "EFF_DMG_PC" => new Prefab(name, HitSparks),
        "Eff_Shield" => new Prefab(name, Shield),
        "Eff_Shield_Break" => new Prefab(name, ShieldBreak),
        "EFF_Evasion" => new Prefab(name, Evasion),
        _ => null,
    };

    /// <summary>Copies of a flight effect's pool, given the pooled aircraft copies that keep a smoke each.</summary>
    public static int AmountFor(string name, int aircraftCopies) =>
        name is "Eff_Smoke_1" or "Eff_Smoke_2" ? aircraftCopies + SmokeAmount : name == "EFF_DMG_PC" ? 6 : 3;

    /// <summary>Grey puffs; their rate follows the hit points left (off until hurt).</summary>
    private static GameObject DamageSmoke() => Single("Eff_Smoke_1");

    /// <summary>Thick black smoke from a wreck.</summary>
    private static GameObject DeathSmoke()
    {
        var go = new GameObject("Eff_Smoke_2");
        var ps = go.AddComponent<ParticleSystem>();
        EffectPresets.Current["Eff_Smoke_2"].ApplyTo(ps);
        // Flames at the heart of the smoke.
        var fire = EffectPresets.Current["Eff_Smoke_2/Fire"].AddTo(go.transform, "Fire");
        var link = go.AddComponent<ParticleLink>();
        link.source = ps;
        link.follower = fire;
        return go;
    }

    /// <summary>Sparks and a flash where the player is hit.</summary>
    private static GameObject HitSparks() => Single("EFF_DMG_PC");

    /// <summary>A see-through bubble round the aircraft with a glitter about it.</summary>
    private static GameObject Shield()
    {
        var go = new GameObject("Eff_Shield");
        var bubble = new GameObject("Bubble");
        bubble.transform.SetParent(go.transform, false);
        var r = bubble.AddComponent<MeshRenderer>();
        r.mesh = BubbleMesh;
        r.unlit = true;
        r.tint = new Color(1f, 1f, 1f, 0.32f);
        EffectPresets.Current["Eff_Shield/Glitter"].AddTo(go.transform, "Glitter");
        return go;
    }

    private static GameObject ShieldBreak() => Single("Eff_Shield_Break");

    /// <summary>Pale blue streaks behind the rolling aircraft.</summary>
    private static GameObject Evasion() => Single("EFF_Evasion");

    // An effect that is one particle system on its own object, set from the preset of its name.
    private static GameObject Single(string name)
    {
        var go = new GameObject(name);
        EffectPresets.Current[name].ApplyTo(go.AddComponent<ParticleSystem>());
        return go;
    }

    private static Mesh? _bubble;

    private static Mesh BubbleMesh => _bubble ??= new MeshBuilder()
        .Ellipsoid(new Vector3(1.25f, 0.8f, 1.25f), 6, 14, new Color(0.45f, 0.85f, 1f))
        .Build("Eff_Shield/Bubble");
}
