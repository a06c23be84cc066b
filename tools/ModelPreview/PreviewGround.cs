/*
 * Builds two meshes from code alone, a flat 32 by 32 grid of coloured squares centred on the
 * origin and a unit-sized translucent disc, each made anew on every call.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Tools.ModelPreview;

/// <summary>A patchwork of fields under the aircraft, and a soft shadow disc.</summary>
internal static class PreviewGround
{
    private static readonly Color[] Fields =
    {
        Color.Hex("#6f9a4c"), Color.Hex("#7aa556"), Color.Hex("#86ac5c"), Color.Hex("#98ad62"), Color.Hex("#668f48"), Color.Hex("#a8a86a"),
    };

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        const int n = 16;
        const float size = 5f;
        for (int x = -n; x < n; x++)
        {
            for (int z = -n; z < n; z++)
            {
                // Mixing both cell indices gives a scattered yet repeatable pattern. The uint cast
                // keeps the remainder within 0 to 5 for negative hashes too: x 0, z 1 gives
                // 19349663, remainder 5, the last colour.
                int h = (x * 73856093) ^ (z * 19349663);
                var c = Fields[(int)((uint)h % Fields.Length)];
                var o = new Vector3(x * size, 0, z * size);
                b.Quad(o, o + new Vector3(0, 0, size), o + new Vector3(size, 0, size), o + new Vector3(size, 0, 0), c);
            }
        }
        return b.Build("PreviewGround");
    }

    public static Mesh Shadow()
    {
        var b = new MeshBuilder();
        b.Disc(Vector3.Zero, 1f, 20, new Color(0.08f, 0.12f, 0.06f, 0.35f));
        return b.Build("PreviewShadow");
    }
}
