using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Templates;

/// <summary>Plain looks for templates whose own models come with their gameplay.</summary>
public static class SimpleShapes
{
    private static readonly Dictionary<string, Mesh> Cache = new();

    public static Mesh Orb(Color color, float radius)
    {
        var key = $"orb{color}{radius}";
        // Worlds are built on several threads at once in tests.
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var m))
            {
                m = new MeshBuilder().Ellipsoid(new Vector3(radius), 4, 8, color).Build(key);
                Cache[key] = m;
            }
            return m;
        }
    }

    /// <summary>An object with one mesh renderer, for effects and plain looks.</summary>
    public static GameObject WithMesh(string name, Mesh mesh, bool unlit = false)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.unlit = unlit;
        return go;
    }
}
