/*
 * Builds one square sea tile from a seed as a TileSketch: flat colour layers plus props written
 * into its mesh. Sketch first settles where the islands go and reserves their ground, because the
 * patches, glints and boats that follow test IsFree to stay off it. Island then draws each one
 * from a single random outline, which shapes its colour rings and places its palms, trees and
 * huts. Sailing fills the open water last. Random draws come from the shared sketch, so adding or
 * reordering one changes the layout a seed gives.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// Islands: open sea with glints, atolls ringed by reefs and surf, sandy beaches, palm groves,
/// huts with jetties, sailing boats and a fishing harbour.
/// </summary>
public static class IslandDesign
{
    /// <summary>
    /// The tile is centred on the origin, so both ground axes run from -H to H.
    /// </summary>
    private const float H = TileSketch.Half;

    private static readonly Color Sea = Color.Hex("#1f6fae");
    private static readonly Color[] Deeps = { Color.Hex("#1b629c"), Color.Hex("#2278b8"), Color.Hex("#1d67a3") };
    private static readonly Color Reef = Color.Hex("#2f9cc2");
    private static readonly Color Shallow = Color.Hex("#5fcad6");
    private static readonly Color Foam = Color.Hex("#e9f7f8");
    private static readonly Color Beach = Color.Hex("#f1e0a6");
    private static readonly Color Grass = Color.Hex("#78b34f");
    private static readonly Color Jungle = Color.Hex("#4d8f3d");
    private static readonly Color Glint = new(0.9f, 0.97f, 1f, 0.35f);
    private static readonly Color PalmTrunk = Color.Hex("#94714a");
    private static readonly Color[] Fronds = { Color.Hex("#4f9a3c"), Color.Hex("#5aa845"), Color.Hex("#3f8a35") };
    private static readonly Color[] Broadleaf = { Color.Hex("#3f8a3a"), Color.Hex("#4c9a40"), Color.Hex("#347a33") };
    private static readonly Color Thatch = Color.Hex("#c9a45c");
    private static readonly Color[] HutWalls = { Color.Hex("#f4efe2"), Color.Hex("#e8d9b8"), Color.Hex("#d7e9f0") };
    private static readonly Color[] Hulls = { Color.Hex("#f4f4f0"), Color.Hex("#d0473a"), Color.Hex("#2f6fb0"), Color.Hex("#f0c040") };
    private static readonly Color Wood = Color.Hex("#a98158");

    public static TileSketch Sketch(int seed)
    {
        var s = new TileSketch(seed);
        s.Rect(-H, -H, H, H, TileSketch.BaseY, Sea);

        var islands = new List<(Vector2 at, float r)>();
        // The 200 tries bound the search: a crowded tile may end with fewer than five islands, but
        // the first candidate has nothing to clash with and is always kept.
        for (int i = 0; i < 200 && islands.Count < 5; i++)
        {
            float r = islands.Count == 0 ? s.Range(14f, 18f) : s.Range(5f, 11f);
            // Room for the shore and reef: Island stretches the outline by up to 1.35 with a
            // wobble of 0.22 (1.35 × 1.22 ≈ 1.65, under 1.7), and the reef adds 7, under 8. Two
            // islands of radius 10 reach 25 each, so their centres stay at least 52 apart.
            float reach = r * 1.7f + 8f;
            var c = new Vector2(s.Range(-H + reach, H - reach), s.Range(-H + reach, H - reach));
            bool clash = false;
            foreach (var (at, rr) in islands)
                clash |= Vector2.Distance(at, c) < (rr * 1.7f + 8f) + reach + 2f;
            if (clash)
                continue;
            islands.Add((c, r));
        }

        foreach (var (at, r) in islands)
            s.Reserve(at, r * 1.7f + 8f);
        Patches.Scatter(s, 10, 8f, 16f, TileSketch.FieldY, Deeps, 0.3f, 1.5f);
        for (int i = 0; i < 70; i++)
        {
            var at = new Vector2(s.Range(-H + 2f, H - 2f), s.Range(-H + 2f, H - 2f));
            if (s.IsFree(at.X, at.Y, 1.5f))
                s.TurnedRect(at, 0.25f, s.Range(1.2f, 2.6f), 75f + s.Range(-10f, 10f), TileSketch.DetailY, Glint);
        }

        // The first island, drawn from the larger 14 to 18 range, is the only one to get the
        // harbour.
        bool first = true;
        foreach (var (at, r) in islands)
        {
            Island(s, at, r, first);
            first = false;
        }
        Sailing(s);
        return s;
    }

    private static void Island(TileSketch s, Vector2 c, float r, bool harbour)
    {
        float stretch = s.Range(1f, 1.35f), yaw = s.Range(0f, 180f);
        var land = s.Blob(c, r, 0.22f, 18, stretch, yaw);
        // Each layer is a full fan about the centre, not a band, so they go from widest to
        // narrowest on separate height levels. What shows of the foam is the strip between 1.6 and
        // 2.1 beyond the land.
        s.Fan(c, TileSketch.Grow(land, c, 7f), TileSketch.DetailY, Reef);
        s.Fan(c, TileSketch.Grow(land, c, 3.6f), TileSketch.BankY, Shallow);
        s.Fan(c, TileSketch.Grow(land, c, 2.1f), TileSketch.WaterY, Foam);
        s.Fan(c, TileSketch.Grow(land, c, 1.6f), TileSketch.WaterDetailY, Beach);
        s.Fan(c, land, TileSketch.VergeY, Grass);
        s.Fan(c, TileSketch.Grow(land, c, -r * 0.45f), TileSketch.RoadY, Jungle);

        // Palms along the beach, broadleaf trees inland.
        for (int i = 0; i < land.Length; i++)
        {
            if (s.rnd.NextDouble() < 0.35)
                continue;
            var p = Vector2.Lerp(c, land[i], s.Range(0.85f, 1.02f));
            var foot = new Vector3(p.X, TileSketch.VergeY, p.Y);
            float h = s.Range(2.4f, 3.4f);
            Shadows.Cast(s.props, foot, 1f, h);
            var outward = p - c;
            // Palm leans toward its local +z, and yaw 0 points that along world +z, hence Atan2(x,
            // z). An outward direction of (1, 0) gives 90 degrees, a lean out to sea.
            float lean = MathF.Atan2(outward.X, outward.Y) * 180f / MathF.PI;
            PropKit.Palm(s.props, foot, h, lean, PalmTrunk, s.Pick(Fronds));
        }
        // Tree count grows with area: radius 5 gives 8 trees, radius 18 gives 113.
        int inland = (int)(r * r * 0.35f);
        for (int i = 0; i < inland; i++)
        {
            // The square root spreads trees evenly by area instead of bunching them at the centre;
            // 0.7 keeps them back from the beach.
            var p = Vector2.Lerp(c, s.Pick(land), MathF.Sqrt(s.Range(0f, 1f)) * 0.7f);
            var foot = new Vector3(p.X, TileSketch.RoadY, p.Y);
            float h = s.Range(2f, 3.2f);
            Shadows.Cast(s.props, foot, 1f, h);
            PropKit.RoundTree(s.props, foot, h, s.Range(0.9f, 1.3f), s.Vary(s.Pick(Broadleaf), 0.08f), s.Range(0f, 72f));
        }

        // Huts on the beach, each with a jetty out to sea.
        int huts = harbour ? 5 : s.rnd.Next(1, 3);
        int harbourAt = s.rnd.Next(land.Length);
        // The village point is the middle of the five harbour huts, which take outline points
        // harbourAt to harbourAt + 4, wrapping at the end.
        if (harbour)
            s.villages.Add(land[(harbourAt + 2) % land.Length]);
        for (int i = 0; i < huts; i++)
        {
            int k = (int)(s.rnd.NextDouble() * land.Length) % land.Length;
            // The harbour's huts stand side by side down one stretch of beach.
            if (harbour)
                k = (harbourAt + i) % land.Length;
            var edge = land[k];
            var outward = Vector2.Normalize(edge - c);
            // This yaw turns local +z seaward for the jetty. The house takes 90 degrees less
            // because its door is in the +x wall.
            float yaw2 = MathF.Atan2(outward.X, outward.Y) * 180f / MathF.PI;
            var hutAt = edge - outward * 1.6f;
            var foot = new Vector3(hutAt.X, TileSketch.VergeY, hutAt.Y);
            Shadows.Cast(s.props, foot, 1.1f, 2f);
            var f = new Frame(foot, yaw2);
            // Door (+x) to the sea, under a steep hipped thatch.
            PropKit.House(s.props, new Frame(foot, yaw2 - 90f), 1.7f, 2.1f, 0.95f, 1f, s.Pick(HutWalls), Thatch, RoofKind.Hip);
            // The block is 4 long and centred 1.8 out, so it runs from 0.2 inside the land's edge
            // to 3.8 beyond it.
            var jetty = edge + outward * 1.8f;
            PropKit.Block(s.props, new Frame(jetty.X, TileSketch.WaterDetailY, jetty.Y, yaw2), 0.5f, 4f, 0f, 0.16f, Wood, Wood * 1.12f);
            // The sideways step of 1.1 clears the jetty's half width of 0.25 and the boat's of
            // 0.36. The added 180 degrees points the bow at the shore.
            var boatAt = edge + outward * 3.6f + new Vector2(-outward.Y, outward.X) * 1.1f;
            PropKit.Boat(s.props, new Vector3(boatAt.X, TileSketch.BankY, boatAt.Y), 2f, yaw2 + 180f, s.Pick(Hulls), Color.Hex("#e8dcc0"), null);
        }
    }

    private static void Sailing(TileSketch s)
    {
        // The first 19 tries place a boat wherever there is room; after that the loop ends at the
        // next success, so there are at most 20 boats.
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector2(s.Range(-H + 4f, H - 4f), s.Range(-H + 4f, H - 4f));
            if (!s.IsFree(at.X, at.Y, 3f))
                continue;
            float yaw = s.Range(0f, 360f);
            var foot = new Vector3(at.X, TileSketch.BankY, at.Y);
            bool sail = s.rnd.NextDouble() < 0.6;
            PropKit.Boat(s.props, foot, sail ? 2.2f : 3.2f, yaw, s.Pick(Hulls), Color.Hex("#e8dcc0"), sail ? Color.Hex("#fbfbf6") : null);
            // The bow is at local +z, so the wake lies at negative z, turned with the boat.
            var f = new Frame(foot, yaw);
            // A short white wake behind the boat.
            s.TurnedRect(new Vector2(f.P(0, 0, -2.6f).X, f.P(0, 0, -2.6f).Z), 0.5f, 3f, yaw, TileSketch.BankY, new Color(1f, 1f, 1f, 0.45f));
            // Reserving more than the 3 units tested above keeps later boats clear of this one and
            // its wake.
            s.Reserve(at, 6f);
            if (i > 18)
                break;
        }
    }
}
