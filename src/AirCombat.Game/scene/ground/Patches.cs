using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>Scatters tonal blobs over a tile without letting two of one layer overlap (they would flicker).</summary>
public static class Patches
{
    /// <summary>Up to <paramref name="count"/> blobs of the given colours, kept inside the tile and off reserved ground.</summary>
    public static List<(Vector2 at, float radius)> Scatter(TileSketch s, int count, float rMin, float rMax, float y, IReadOnlyList<Color> colors,
        float wobble = 0.25f, float stretch = 1.4f, bool reserve = false)
    {
        var placed = new List<(Vector2, float)>();
        for (int tries = 0; tries < count * 12 && placed.Count < count; tries++)
        {
            float r = s.Range(rMin, rMax);
            float reach = r * (1f + wobble) * MathF.Max(1f, stretch);
            var c = new Vector2(s.Range(-TileSketch.Half + reach, TileSketch.Half - reach), s.Range(-TileSketch.Half + reach, TileSketch.Half - reach));
            if (!s.IsFree(c.X, c.Y, reach))
                continue;
            bool clash = false;
            foreach (var (at, rr) in placed)
            {
                if (Vector2.Distance(at, c) < rr + reach + 1f)
                {
                    clash = true;
                    break;
                }
            }
            if (clash)
                continue;
            s.Fan(c, s.Blob(c, r, wobble, 12, stretch, s.Range(0f, 180f)), y, s.Vary(s.Pick(colors), 0.03f));
            placed.Add((c, reach));
            if (reserve)
                s.Reserve(c, reach);
        }
        return placed;
    }
}
