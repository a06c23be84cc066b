using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies;
using AirCombat.Game.Scene.Ground;

namespace AirCombat.Game.Tests.Ground;

/// <summary>Ground helpers for tests: a chosen design under the player, and the scenery's height round a point.</summary>
internal static class GroundRig
{
    /// <summary>The design of normal play or of the challenges with this name.</summary>
    public static TileDesign Find(string name)
    {
        foreach (var d in GroundSets.Normal)
        {
            if (d.name == name)
                return d;
        }
        foreach (var d in GroundSets.Challenge)
        {
            if (d.name == name)
                return d;
        }
        throw new ArgumentException(name);
    }

    public static TileDesign? Design(StageCtrl tile) => tile.gameObject.GetComponent<StageLook>()?.design;

    /// <summary>Lays the ground again until the centre tile is <paramref name="name"/> (the manager picks a design at random).</summary>
    public static void Show(TestGame game, string name)
    {
        var bg = game.Get<BackGroundManager>();
        for (int i = 0; i < 200 && Centre(bg) != name; i++)
        {
            bg.StartStage(true);
            game.Step(2);
        }
        Assert.Equal(name, Centre(bg));
    }

    private static string? Centre(BackGroundManager bg) =>
        bg.ccPatchTr?.gameObject.GetComponent<StageCtrl>() is { } t ? Design(t)?.name : null;

    /// <summary>The highest point of any shown tile's ground or props within <paramref name="radius"/> of (x, z) of <paramref name="at"/>.</summary>
    public static float TallestUnder(TestGame game, Vector3 at, float radius)
    {
        float top = 0f;
        var renderers = new List<MeshRenderer>();
        foreach (var tile in game.Get<BackGroundManager>().stagePatches)
        {
            if (!tile.gameObject.activeInHierarchy)
                continue;
            renderers.Clear();
            tile.gameObject.GetComponentsInChildren(renderers);
            foreach (var r in renderers)
            {
                if (r.mesh is not { } mesh)
                    continue;
                var o = r.transform.position;
                var v = mesh.Vertices;
                for (int i = 0; i < v.Length; i += 3)
                {
                    var a = v[i] + o;
                    var b = v[i + 1] + o;
                    var c = v[i + 2] + o;
                    if (MathF.Max(a.X, MathF.Max(b.X, c.X)) < at.X - radius || MathF.Min(a.X, MathF.Min(b.X, c.X)) > at.X + radius
                        || MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) < at.Z - radius || MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) > at.Z + radius)
                        continue;
                    top = MathF.Max(top, MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
                }
            }
        }
        return top;
    }
}
