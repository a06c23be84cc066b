/*
 * Builds one flat mesh at height 0 from 30 by 30 coloured squares and returns the object that
 * shows it.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene;

/// <summary>A wide patchwork of fields under the spawn point, until the endless ground takes over.</summary>
public static class StandInGround
{
    private static readonly Color[] Fields =
    {
        Color.Hex("#6a9a3a"), Color.Hex("#8db255"), Color.Hex("#b9c46a"), Color.Hex("#557f2f"),
        Color.Hex("#c9b26b"), Color.Hex("#7aa84a"), Color.Hex("#4f7a3a"), Color.Hex("#a3b85c"),
    };

    public static GameObject Build()
    {
        var b = new MeshBuilder();
        const int n = 30;
        const float cell = 20f;
        // The fixed seed gives the same sequence of colours on each build.
        var rnd = new Random(7);
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                // Centres the grid on the origin: index 0 starts at -300 and index 29 at 280, so
                // the last square ends at 300.
                float x0 = (i - n / 2) * cell, z0 = (j - n / 2) * cell;
                var c = Fields[rnd.Next(Fields.Length)];
                b.Quad(new Vector3(x0, 0, z0), new Vector3(x0, 0, z0 + cell), new Vector3(x0 + cell, 0, z0 + cell), new Vector3(x0 + cell, 0, z0), c);
            }
        }
        var go = new GameObject("Ground_StandIn");
        go.AddComponent<MeshRenderer>().mesh = b.Build("ground");
        return go;
    }
}
