using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies.Breakup;
using AirCombat.Game.Scene.Effects;
using AirCombat.Game.Scene.EnemyModels;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// A boss's breakable pieces on its model: each piece its own object (with the propellers it
/// carries and its falling smoke), and at the place it tears from a wound (fire, smoke and a
/// charred stump) that stays dark until the piece is gone.
/// </summary>
public static class BossPartTemplates
{
    // Wounds are drawn for a stump of this radius; bigger and smaller ones scale their puffs.
    private const float WoundRadius = 0.4f;

    public static BossBreakup Add(GameObject root, Transform modelTr, EnemyModel model, Transform[] trails)
    {
        var presets = EffectPresets.Current;
        var parts = new BrokenPart[model.parts.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var info = model.parts[i];
            var tr = Child(modelTr, $"Part_{info.name}");
            tr.localPosition = info.position;
            tr.gameObject.AddComponent<MeshRenderer>().mesh = info.mesh;
            foreach (var spinner in info.spinners)
            {
                // The propeller goes with its engine.
                var s = modelTr.Find(spinner) ?? throw new InvalidOperationException($"{model.body.Name}: piece {info.name} carries no spinner '{spinner}'");
                s.SetParent(tr, false);
                s.localPosition -= info.position;
            }
            var part = tr.gameObject.AddComponent<BrokenPart>();
            part.stage = info.stage;
            part.smoke = presets["Boss_Part/Smoke"].AddTo(tr, "Smoke");
            Scale(part.smoke, info.stumpRadius);

            var wound = Child(modelTr, $"Wound_{info.name}");
            wound.localPosition = info.stump;
            part.stump = wound;
            var smoke = presets["Boss_Wound/Smoke"].AddTo(wound, "Smoke");
            var fire = presets["Boss_Wound/Fire"].AddTo(wound, "Fire");
            Scale(smoke, info.stumpRadius);
            Scale(fire, info.stumpRadius);
            part.wound = new[] { smoke, fire };
            var scar = Child(wound, "Scar");
            scar.localScale = new Vector3(info.stumpRadius);
            scar.gameObject.AddComponent<MeshRenderer>().mesh = ScarMesh;
            scar.gameObject.SetActive(false);
            part.scar = scar.gameObject;

            var carried = new Transform[info.trails.Count];
            for (int k = 0; k < carried.Length; k++)
                carried[k] = trails[info.trails[k]];
            part.trails = carried;
            part.CaptureRest();
            parts[i] = part;
        }
        var breakup = root.AddComponent<BossBreakup>();
        breakup.parts = parts;
        return breakup;
    }

    private static void Scale(ParticleSystem ps, float stumpRadius)
    {
        float k = Math.Clamp(stumpRadius / WoundRadius, 0.6f, 1.5f);
        ps.sizeStart *= k;
        ps.sizeEnd *= k;
        ps.spawnRadius *= k;
    }

    private static readonly object Gate = new();
    private static Mesh? _scar;

    /// <summary>A charred, torn stump of radius 1: dark lumps with a glowing edge.</summary>
    private static Mesh ScarMesh
    {
        get
        {
            lock (Gate)
            {
                if (_scar != null)
                    return _scar;
                var b = new MeshBuilder();
                b.Place(Vector3.Zero, Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0f), Vector3.One);
                b.Ellipsoid(new Vector3(1f, 0.55f, 0.8f), 2, 7, Color.Hex("#1b1817"));
                b.Place(new Vector3(0.25f, 0.1f, -0.2f), Quaternion.CreateFromYawPitchRoll(-0.7f, 0.5f, 0.2f), Vector3.One);
                b.Ellipsoid(new Vector3(0.7f, 0.45f, 0.6f), 2, 5, Color.Hex("#2b2522"));
                b.Place(new Vector3(-0.2f, 0.05f, 0.25f), Quaternion.CreateFromYawPitchRoll(1.1f, -0.2f, 0.4f), Vector3.One);
                b.Ellipsoid(new Vector3(0.5f, 0.5f, 0.5f), 2, 5, Color.Hex("#7a2a10"));
                b.ResetPlacement();
                return _scar = b.Build("boss_scar");
            }
        }
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }
}
