/*
 * Draws the rank emblems in code and hands them out as a table indexed by rank, then step. The
 * first read of Sets paints the whole table through Paint, in parallel and under a lock; later
 * reads return the same arrays, so callers share them and must not write to them. Paint stacks
 * layers on an IconPainter, where a later fill covers an earlier one, so the order of its calls is
 * part of the picture.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI;

/// <summary>
/// The pilot's rank emblems: eighteen ranks of five steps. The badge's metal tells the tier
/// (bronze, silver, gold), its insignia the rank within the tier (one to three chevrons, then
/// one to three stars), and the pips along its foot the step.
/// </summary>
public static class EmblemSprites
{
    public const int Ranks = 18;
    public const int Steps = 5;
    private const int Size = 96;

    private static readonly object Gate = new();
    private static Sprite[][]? _sets;

    private static readonly (Color top, Color bottom, Color rim)[] Tiers =
    {
        (Color.Hex("#e7a86b"), Color.Hex("#8a4f22"), Color.Hex("#4a2810")),
        (Color.Hex("#eef2f7"), Color.Hex("#8c97a8"), Color.Hex("#3c4656")),
        (Color.Hex("#ffe58a"), Color.Hex("#c98a00"), Color.Hex("#5a3a00")),
    };

    private static readonly Vector2[] Badge =
        { new(-0.74f, 0.78f), new(0f, 0.94f), new(0.74f, 0.78f), new(0.74f, -0.1f), new(0f, -0.94f), new(-0.74f, -0.1f) };

    /// <summary>Rank r (1 … 18) is set r − 1; its pictures are steps 1 … 5.</summary>
    public static Sprite[][] Sets
    {
        get
        {
            lock (Gate)
            {
                if (_sets == null)
                {
                    var sets = new Sprite[Ranks][];
                    // The rows must exist before the parallel loop, whose workers only fill slots.
                    // Index 52, say, goes to sets[10][2] as rank 11, step 3; no two indexes share
                    // a slot, so the writes need no lock of their own.
                    for (int r = 0; r < Ranks; r++)
                        sets[r] = new Sprite[Steps];
                    // Ninety pictures, each on its own: painted side by side.
                    Parallel.For(0, Ranks * Steps, i => sets[i / Steps][i % Steps] = Paint(i / Steps + 1, i % Steps + 1));
                    // Stored only once the table is full: if a painter throws, the field stays
                    // null and the next read starts again.
                    _sets = sets;
                }
                return _sets;
            }
        }
    }

    private static Sprite Paint(int rank, int step)
    {
        // Six ranks share a metal: rank 11 gives tier 1 and within = 4, hence silver with two
        // stars.
        var (top, bottom, rim) = Tiers[Math.Min(2, (rank - 1) / 6)];
        int within = (rank - 1) % 6;
        var p = new IconPainter(Size);
        p.Fill((x, y) => Sdf.Polygon(x, y, Badge) - 0.1f, Color.Hex("#0e1624"));
        p.Gradient((x, y) => Sdf.Polygon(x, y, Badge) - 0.03f, top, bottom, 0.9f, -0.9f);
        // Adding to the distance shrinks a shape, so this field ends 0.1 inside the outline and
        // leaves a band of metal around it.
        p.Fill((x, y) => Sdf.Polygon(x, y, Badge) + 0.1f, Color.Hex("#13233b"));
        var mark = Color.Lerp(top, Color.white, 0.4f);
        if (within < 3)
        {
            for (int i = 0; i <= within; i++)
                Chevron(p, 0.42f - i * 0.28f, mark, rim);
        }
        else
        {
            int stars = within - 2;
            for (int i = 0; i < stars; i++)
            {
                float x = (i - (stars - 1) * 0.5f) * 0.42f;
                Star(p, x, 0.22f, stars == 1 ? 0.34f : 0.24f, mark, rim);
            }
        }
        for (int i = 0; i < step; i++)
        {
            // Centred on five places whatever the step, so pips fill from the left: the first is
            // at -0.4, the third at 0.
            float x = (i - (Steps - 1) * 0.5f) * 0.2f;
            p.Fill((u, v) => Sdf.Circle(u, v, x, -0.5f, 0.075f) - 0.03f, rim);
            p.Fill((u, v) => Sdf.Circle(u, v, x, -0.5f, 0.075f), mark);
        }
        return p.ToSprite($"emblem_{rank}_{step}");
    }

    private static void Chevron(IconPainter p, float y, Color fill, Color rim)
    {
        Func<float, float, float> c = (u, v) => Sdf.Union(Sdf.Segment(u, v, -0.42f, y, 0f, y + 0.2f, 0.07f), Sdf.Segment(u, v, 0f, y + 0.2f, 0.42f, y, 0.07f));
        p.Fill((u, v) => c(u, v) - 0.04f, rim);
        p.Fill(c, fill);
    }

    private static void Star(IconPainter p, float cx, float cy, float r, Color fill, Color rim)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + MathF.Tau * i / 10f;
            float rr = i % 2 == 0 ? r : r * 0.42f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        p.Fill((u, v) => Sdf.Polygon(u, v, pts) - 0.04f, rim);
        p.Fill((u, v) => Sdf.Polygon(u, v, pts), fill);
    }
}
