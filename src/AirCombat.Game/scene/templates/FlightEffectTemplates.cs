using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The effects the aircraft carry: damage and death smoke (which stay on their aircraft for good),
/// the player's hit sparks, shield bubble and burst, and the evasion streak. Particles live in the
/// world, so an effect on a moving aircraft leaves a trail.
/// </summary>
public static class FlightEffectTemplates
{
    /// <summary>Copies per pool: every aircraft that has flown keeps one of each smoke.</summary>
    public const int SmokeAmount = 40;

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

    public static int AmountFor(string name) => name is "Eff_Smoke_1" or "Eff_Smoke_2" ? SmokeAmount : name == "EFF_DMG_PC" ? 6 : 3;

    /// <summary>Grey puffs; their rate follows the hit points left (off until hurt).</summary>
    private static GameObject DamageSmoke()
    {
        var ps = Particles("Eff_Smoke_1", out var go);
        ps.playOnEnable = false;
        ps.looping = true;
        ps.burstCount = 0;
        ps.maxParticles = 32;
        ps.ratePerSecond = 0f;
        ps.lifetimeMin = 0.8f;
        ps.lifetimeMax = 1.4f;
        ps.speedMin = 0.2f;
        ps.speedMax = 0.7f;
        ps.spawnRadius = 0.15f;
        ps.sizeStart = 0.35f;
        ps.sizeEnd = 1.1f;
        ps.colorStart = new Color(0.62f, 0.62f, 0.64f, 0.75f);
        ps.colorEnd = new Color(0.35f, 0.35f, 0.38f, 0f);
        ps.gravity = -0.6f;
        ps.drag = 1.5f;
        return go;
    }

    /// <summary>Thick black smoke from a wreck.</summary>
    private static GameObject DeathSmoke()
    {
        var ps = Particles("Eff_Smoke_2", out var go);
        ps.playOnEnable = false;
        ps.looping = true;
        ps.burstCount = 6;
        ps.maxParticles = 64;
        ps.ratePerSecond = 26f;
        ps.lifetimeMin = 1.2f;
        ps.lifetimeMax = 2.2f;
        ps.speedMin = 0.2f;
        ps.speedMax = 0.9f;
        ps.spawnRadius = 0.2f;
        ps.sizeStart = 0.6f;
        ps.sizeEnd = 1.9f;
        ps.colorStart = new Color(0.16f, 0.15f, 0.15f, 0.85f);
        ps.colorEnd = new Color(0.1f, 0.1f, 0.1f, 0f);
        ps.gravity = -0.8f;
        ps.drag = 1.2f;
        // Flames at the heart of the smoke.
        var fire = new GameObject("Fire").AddComponent<ParticleSystem>();
        fire.transform.SetParent(go.transform, false);
        fire.playOnEnable = false;
        fire.looping = true;
        fire.burstCount = 0;
        fire.maxParticles = 24;
        fire.ratePerSecond = 30f;
        fire.lifetimeMin = 0.2f;
        fire.lifetimeMax = 0.4f;
        fire.speedMin = 0.3f;
        fire.speedMax = 1f;
        fire.spawnRadius = 0.15f;
        fire.sizeStart = 0.55f;
        fire.sizeEnd = 0.1f;
        fire.colorStart = new Color(1f, 0.75f, 0.25f, 1f);
        fire.colorEnd = new Color(1f, 0.25f, 0.05f, 0f);
        fire.additive = true;
        fire.gravity = -1.5f;
        var link = go.AddComponent<ParticleLink>();
        link.source = ps;
        link.follower = fire;
        return go;
    }

    /// <summary>Sparks and a flash where the player is hit.</summary>
    private static GameObject HitSparks()
    {
        var ps = Particles("EFF_DMG_PC", out var go);
        // Played by the aircraft once it is in place.
        ps.playOnEnable = false;
        ps.burstCount = 22;
        ps.maxParticles = 32;
        ps.duration = 0.1f;
        ps.lifetimeMin = 0.2f;
        ps.lifetimeMax = 0.45f;
        ps.speedMin = 3f;
        ps.speedMax = 8f;
        ps.sizeStart = 0.3f;
        ps.sizeEnd = 0.04f;
        ps.colorStart = new Color(1f, 0.85f, 0.4f, 1f);
        ps.colorEnd = new Color(1f, 0.3f, 0.1f, 0f);
        ps.additive = true;
        ps.drag = 3f;
        ps.gravity = 4f;
        return go;
    }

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
        var ps = new GameObject("Glitter").AddComponent<ParticleSystem>();
        ps.transform.SetParent(go.transform, false);
        ps.playOnEnable = true;
        ps.looping = true;
        ps.burstCount = 8;
        ps.maxParticles = 24;
        ps.ratePerSecond = 14f;
        ps.lifetimeMin = 0.2f;
        ps.lifetimeMax = 0.35f;
        ps.speedMin = 0f;
        ps.speedMax = 0.4f;
        ps.spawnRadius = 1.2f;
        ps.sizeStart = 0.25f;
        ps.sizeEnd = 0f;
        ps.colorStart = new Color(0.55f, 0.9f, 1f, 0.9f);
        ps.colorEnd = new Color(0.3f, 0.6f, 1f, 0f);
        ps.additive = true;
        return go;
    }

    private static GameObject ShieldBreak()
    {
        var ps = Particles("Eff_Shield_Break", out var go);
        ps.playOnEnable = false;
        ps.burstCount = 36;
        ps.maxParticles = 40;
        ps.duration = 0.1f;
        ps.lifetimeMin = 0.3f;
        ps.lifetimeMax = 0.7f;
        ps.speedMin = 4f;
        ps.speedMax = 9f;
        ps.spawnRadius = 0.8f;
        ps.sizeStart = 0.3f;
        ps.sizeEnd = 0.05f;
        ps.colorStart = new Color(0.6f, 0.95f, 1f, 1f);
        ps.colorEnd = new Color(0.2f, 0.5f, 1f, 0f);
        ps.additive = true;
        ps.drag = 2.5f;
        return go;
    }

    /// <summary>Pale blue streaks behind the rolling aircraft.</summary>
    private static GameObject Evasion()
    {
        var ps = Particles("EFF_Evasion", out var go);
        ps.playOnEnable = false;
        ps.looping = true;
        ps.burstCount = 10;
        ps.maxParticles = 80;
        ps.ratePerSecond = 90f;
        ps.lifetimeMin = 0.25f;
        ps.lifetimeMax = 0.5f;
        ps.speedMin = 0f;
        ps.speedMax = 0.4f;
        ps.spawnRadius = 0.5f;
        ps.sizeStart = 0.45f;
        ps.sizeEnd = 0.05f;
        ps.colorStart = new Color(0.6f, 0.9f, 1f, 0.85f);
        ps.colorEnd = new Color(0.35f, 0.55f, 1f, 0f);
        ps.additive = true;
        return go;
    }

    private static ParticleSystem Particles(string name, out GameObject go)
    {
        go = new GameObject(name);
        return go.AddComponent<ParticleSystem>();
    }

    private static Mesh? _bubble;

    private static Mesh BubbleMesh => _bubble ??= new MeshBuilder()
        .Ellipsoid(new Vector3(1.25f, 0.8f, 1.25f), 6, 14, new Color(0.45f, 0.85f, 1f))
        .Build("Eff_Shield/Bubble");
}
