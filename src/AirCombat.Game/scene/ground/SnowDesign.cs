/*
 * Builds one snow tile from a seed: Sketch creates a TileSketch, passes it through the helpers and
 * returns it with its ground, props, tall meshes and village centres filled. The helpers share
 * that sketch's random stream and its list of taken lines and spots. Each one tests or claims
 * space as it goes, so call order decides what gets room, and an extra random draw changes what
 * follows it for the same seed. Flat layers stack by their height constants, not by the order they
 * are drawn in.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// Snowfields: drifts and bare rock, dark pine forests with white tips, a frozen river, a
/// cleared road through a village of red cabins, and a frozen lake with fishing huts.
/// </summary>
public static class SnowDesign
{
    private const float H = TileSketch.Half;

    private static readonly Color Snow = Color.Hex("#e1e8f0");
    private static readonly Color[] Drifts = { Color.Hex("#d3dde9"), Color.Hex("#cbd6e3"), Color.Hex("#f3f6fa"), Color.Hex("#d9e2ec") };
    private static readonly Color[] Scree = { Color.Hex("#9aa3ad"), Color.Hex("#a9b1b9"), Color.Hex("#8c949e") };
    private static readonly Color ForestFloor = Color.Hex("#c9d6e2");
    private static readonly Color Needles = Color.Hex("#2f5e48");
    private static readonly Color Bank = Color.Hex("#c6d2dd");
    private static readonly Color Ice = Color.Hex("#b3dbee");
    private static readonly Color IceDeep = Color.Hex("#97c7e0");
    private static readonly Color Crack = Color.Hex("#e8f6fc");
    private static readonly Color Road = Color.Hex("#8f99a3");
    private static readonly Color Verge = Color.Hex("#d6dee6");
    private static readonly Color Rut = Color.Hex("#77818c");
    private static readonly Color RockSide = Color.Hex("#7d858f");
    private static readonly Color[] Cabins = { Color.Hex("#a8402f"), Color.Hex("#8a4a30"), Color.Hex("#b5563a"), Color.Hex("#6b4a3a"), Color.Hex("#d9c9a8") };
    /// <summary>
    /// Doubles as the snow colour handed to pines and boulders, so a change here reaches well
    /// beyond the roofs.
    /// </summary>
    private static readonly Color Roof = Color.Hex("#f4f7fa");
    /// <summary>
    /// Village reads entry 3 by index for the chapel, so order and length matter here, unlike in
    /// the palettes that go through Pick.
    /// </summary>
    private static readonly Color[] CabinRoofs = { Color.Hex("#f4f7fa"), Color.Hex("#5d4a40"), Color.Hex("#f4f7fa"), Color.Hex("#3f4a56") };
    private static readonly Color ChapelWood = Color.Hex("#7a4a32");
    // Mostly dark roofs, so the village stands out of the snow round it; yards of trodden snow.
    private static readonly SettlementLook CabinLook = new(Cabins, new[] { Color.Hex("#5d4a40"), Color.Hex("#3f4a56"), Color.Hex("#f4f7fa"), Color.Hex("#6b3a2e") },
        (1.15f, 1.4f), 0.15f, 0.8f, Color.Hex("#cfd9e4"), null, Needles, new[] { Color.Hex("#5a4634"), Color.Hex("#6b5442") }, Needles);
    private static readonly Color[] Huts = { Color.Hex("#d0473a"), Color.Hex("#3a78c0"), Color.Hex("#e0b23a"), Color.Hex("#4a9a5a") };

    public static TileSketch Sketch(int seed)
    {
        var s = new TileSketch(seed);
        s.Rect(-H, -H, H, H, TileSketch.BaseY, Snow);

        var river = new WavyLine(true, s.Range(-28f, 28f), s.Range(12f, 18f), 1, s.Range(0f, MathF.Tau), s.Range(3f, 5f), 2, s.Range(0f, MathF.Tau));
        var road = new WavyLine(false, s.Range(-38f, 38f), s.Range(8f, 12f), 1, s.Range(0f, MathF.Tau));
        // Claimed before anything is placed, because IsFree only knows earlier claims. The river's
        // 5.2 clears its bank (9.5 / 2 = 4.75) and the road's 2.4 clears its verge (3.4 / 2 =
        // 1.7).
        s.Reserve(river, 5.2f);
        s.Reserve(road, 2.4f);

        // The lake goes first while the tile is emptiest: it needs a free circle of up to 18 units
        // (12 * 1.5).
        Lake(s);
        Village(s, road, river);
        Knolls(s);
        // Left unreserved because Forest tests every pine with IsFree; a claim on the patch itself
        // would reject them. Forest claims the spot once it is planted.
        var forests = Patches.Scatter(s, 8, 8f, 14f, TileSketch.DetailY, new[] { ForestFloor }, 0.3f, 1.3f, reserve: false);
        foreach (var (at, r) in forests)
            Forest(s, at, r);
        Patches.Scatter(s, 30, 4f, 10f, TileSketch.FieldY, Drifts, 0.45f, 1.9f);
        // Reserved at once, since Boulders places its rocks later without testing for free ground.
        var rocks = Patches.Scatter(s, 6, 3f, 6f, TileSketch.DetailY, Scree, 0.35f, 1.2f, reserve: true);

        s.Band(river, 9.5f, TileSketch.BankY, Bank);
        s.Band(river, 6.5f, TileSketch.WaterY, Ice);
        s.Band(river, 2.4f, TileSketch.WaterDetailY, IceDeep);
        s.Dashes(river, 0.25f, 4f, 6f, TileSketch.VergeY, Crack, 1.6f);
        s.Band(road, 3.4f, TileSketch.VergeY, Verge);
        s.Band(road, 2.2f, TileSketch.RoadY, Road);
        // The two ruts sit 0.5 either side of the middle and reach 0.61 out, well inside the
        // road's half width of 1.1.
        s.Dashes(road, 0.22f, 3f, 1f, TileSketch.TopY, Rut, 0.5f);
        s.Dashes(road, 0.22f, 3f, 1f, TileSketch.TopY, Rut, -0.5f);

        foreach (var (at, r) in rocks)
            Boulders(s, at, r);
        LoneTrees(s);
        return s;
    }

    // Two or three snowy hills with pines on their shoulders; a high one fades when it hides the aircraft.
    private static void Knolls(TileSketch s)
    {
        int made = 0;
        // Forty tries bound the search, so a crowded tile may end up with fewer than three hills.
        for (int i = 0; i < 40 && made < 3; i++)
        {
            float r = s.Range(7f, 10.5f), h = s.Range(4f, 6.5f);
            // The 3-unit margin exceeds the 1.5 tested below, so only lines and spots can reject a
            // hill, not the tile's edge.
            var at = new Vector2(s.Range(-H + r + 3f, H - r - 3f), s.Range(-H + r + 3f, H - r - 3f));
            if (!s.IsFree(at.X, at.Y, r + 1.5f))
                continue;
            var foot = new Vector3(at.X, TileSketch.FieldY, at.Y);
            // A hill over 5 units high gets its own mesh so that it can fade alone. Its pines go
            // into the same builder and fade with it.
            var hill = h > 5f ? s.Tall() : s.props;
            PropKit.Hill(hill, foot, r, h, s.Pick(Drifts), s.rnd);
            float side = s.Range(0f, MathF.Tau);
            int pines = s.rnd.Next(3, 7);
            for (int k = 0; k < pines; k++)
            {
                // Angles stay within one radian of a shared direction, which gathers the pines on
                // one flank instead of ringing the hill.
                float a = side + s.Range(-1f, 1f), d = r * s.Range(0.3f, 0.55f);
                var p = new Vector3(at.X + MathF.Cos(a) * d, 0f, at.Y + MathF.Sin(a) * d);
                // The foot is lifted to the hill's height at distance d; otherwise the trunk would
                // start inside the slope.
                p.Y = TileSketch.FieldY + PropKit.HillHeight(r, h, d);
                PropKit.Pine(hill, p, s.Range(2.2f, 3.2f), s.Range(0.8f, 1f), s.Vary(Needles, 0.1f), Roof, s.Range(0f, 72f));
            }
            s.Reserve(at, r + 0.5f);
            made++;
        }
    }

    private static void Forest(TileSketch s, Vector2 at, float r)
    {
        // Walks a 2.5-unit grid with up to 0.6 of jitter each way, so neighbours in a row stay at
        // least 1.3 apart along it.
        for (float x = at.X - r; x <= at.X + r; x += 2.5f)
        {
            for (float z = at.Y - r; z <= at.Y + r; z += 2.5f)
            {
                float tx = x + s.Range(-0.6f, 0.6f), tz = z + s.Range(-0.6f, 0.6f);
                // Trims the square grid to a disc inside the forest floor: with r = 10, pines stop
                // 8.5 from the centre.
                if (Vector2.Distance(new Vector2(tx, tz), at) > r * 0.85f || !s.IsFree(tx, tz, 0.8f))
                    continue;
                float h = s.Range(2.8f, 4.4f);
                var foot = new Vector3(tx, TileSketch.DetailY, tz);
                PropKit.Pine(s.props, foot, h, s.Range(0.9f, 1.2f), s.Vary(Needles, 0.1f), Roof, s.Range(0f, 72f));
            }
        }
        // Claimed only after planting, or the forest would block its own pines.
        s.Reserve(at, r);
    }

    private static void Boulders(TileSketch s, Vector2 at, float r)
    {
        int n = s.rnd.Next(3, 7);
        for (int i = 0; i < n; i++)
        {
            // Each axis reaches 0.6 r, so even a corner offset stays within about 0.85 r of the
            // patch's centre.
            var p = at + new Vector2(s.Range(-r, r), s.Range(-r, r)) * 0.6f;
            var foot = new Vector3(p.X, TileSketch.DetailY, p.Y);
            float h = s.Range(0.8f, 2.2f);
            Shadows.Cast(s.props, foot, 1f, h);
            PropKit.Rock(s.props, foot, s.Range(0.8f, 1.8f), h, s.Range(0f, 360f), RockSide, Roof, s.rnd);
        }
    }

    // Small copses of three to seven pines between the forests.
    private static void LoneTrees(TileSketch s)
    {
        for (int i = 0; i < 20; i++)
        {
            var c = new Vector2(s.Range(-H + 4f, H - 4f), s.Range(-H + 4f, H - 4f));
            int n = s.rnd.Next(3, 8);
            for (int k = 0; k < n; k++)
            {
                float x = c.X + s.Range(-3.5f, 3.5f), z = c.Y + s.Range(-3.5f, 3.5f);
                // Tested per tree, so a copse near a road or forest comes out thinner or empty.
                // With the 0.9 claim below, lone pines stand at least 1.8 apart.
                if (!s.IsFree(x, z, 0.9f))
                    continue;
                float h = s.Range(2.2f, 3.6f);
                var foot = new Vector3(x, TileSketch.BaseY, z);
                Shadows.Cast(s.props, foot, 0.9f, h);
                PropKit.Pine(s.props, foot, h, s.Range(0.8f, 1.1f), s.Vary(Needles, 0.1f), Roof, s.Range(0f, 72f));
                s.Reserve(new Vector2(x, z), 0.9f);
            }
        }
    }

    private static void Lake(TileSketch s)
    {
        // Stops at the first spot that fits; after forty failures the tile simply has no lake.
        for (int i = 0; i < 40; i++)
        {
            float r = s.Range(9f, 12f);
            var c = new Vector2(s.Range(-H + r * 1.6f, H - r * 1.6f), s.Range(-H + r * 1.6f, H - r * 1.6f));
            if (!s.IsFree(c.X, c.Y, r * 1.5f))
                continue;
            var rim = s.Blob(c, r, 0.22f, 16, 1.35f, s.Range(0f, 180f));
            // The bank is a larger fan lying under the ice, so only its outer 1.6 units show as a
            // shore.
            s.Fan(c, TileSketch.Grow(rim, c, 1.6f), TileSketch.BankY, Bank);
            s.Fan(c, rim, TileSketch.WaterY, Ice);
            // Reaches at most 0.45 * 1.2 * 1.35 = 0.73 r, while the rim's corners never come
            // nearer than 0.78 r, so the deep patch stays within the ice whatever its own wobble.
            s.Fan(c, s.Blob(c, r * 0.45f, 0.2f, 12, 1.35f), TileSketch.WaterDetailY, IceDeep);
            for (int k = 0; k < 4; k++)
            {
                var at = c + new Vector2(s.Range(-r, r) * 0.7f, s.Range(-r, r) * 0.5f);
                var foot = new Vector3(at.X, TileSketch.WaterDetailY, at.Y);
                Shadows.Cast(s.props, foot, 0.6f, 1f);
                PropKit.House(s.props, new Frame(foot, s.Range(0f, 90f)), 0.9f, 1.2f, 0.7f, 0.4f, s.Pick(Huts), Roof);
            }
            s.Reserve(c, r * 1.5f);
            return;
        }
    }

    // Red cabins with steep, snowy roofs down both sides of the road, fenced yards behind them and a wooden chapel.
    private static void Village(TileSketch s, WavyLine road, WavyLine river)
    {
        // Stays the village's position if none of the sixty tries passes, so a village is still
        // attempted at z = 0.
        float zv = 0f;
        for (int i = 0; i < 60; i++)
        {
            float z = s.Range(-H + 20f, H - 20f);
            // The house rows run 16 units each way from here, hence the wide gap to the river and
            // the limit on how near the road may be to the tile's side.
            if (river.Distance(road.At(z), z) > 26f && MathF.Abs(road.At(z)) < H - 16f)
            {
                zv = z;
                break;
            }
        }
        var centre = road.Point(zv);
        var along = road.Tangent(zv);
        var across = new Vector2(-along.Y, along.X) * (centre.X > 0f ? -1f : 1f);
        var chapelAt = centre + across * 7.2f;
        var chapel = new Frame(new Vector3(chapelAt.X, TileSketch.BaseY, chapelAt.Y), StreetHouses.Heading(along));
        Shadows.Cast(s.props, chapel.P(0f, 0f, 0f), 2.2f, 4f);
        Shadows.Cast(s.props, chapel.P(0f, 0f, 3.6f), 1.2f, 8f);
        PropKit.Church(s.props, s.Tall(), chapel, ChapelWood, Roof, CabinRoofs[3]);
        // Both claims must precede the plots: houses test against them and leave a gap for the
        // chapel and its taller end, 3.6 units further along.
        s.Reserve(chapelAt, 3.2f);
        s.Reserve(chapelAt + along * 3.6f, 1.6f);
        // Where the road is straight, the smallest step of 3.2 clears the 2.9 a neighbour needs
        // (1.4 claimed plus 1.5 tested).
        for (float z = zv - 16f; z <= zv + 16f; z += s.Range(3.2f, 3.8f))
        {
            var t = road.Tangent(z);
            var n = new Vector2(-t.Y, t.X);
            for (int side = -1; side <= 1; side += 2)
                StreetHouses.Plot(s, CabinLook, road.Point(z), n * side, t, s.Range(4.2f, 4.8f), TileSketch.BaseY);
        }
        // Five overlapping circles close the whole street to later hills, forests and trees.
        // Claimed before the plots, they would have blocked the houses too.
        for (float z = -16f; z <= 16f; z += 8f)
            s.Reserve(centre + along * z, 8f);
        s.villages.Add(centre);
    }
}
