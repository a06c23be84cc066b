/*
 * Builds one desert ground tile from a seed and returns it as a filled TileSketch. Sketch lays the
 * sand, draws the dry river bed and the road and reserves ground along both; Oasis then claims its
 * place beside the road before the river bed and road surfaces are drawn. Buttes, Dunes and
 * Scatter follow from large to small, each testing the sketch's reservations and adding its own,
 * so moving a small step earlier would leave less room for the big shapes. WadiScrub is the
 * exception: it follows the river line without testing for free ground.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// Desert: rippled sand with dune ridges, red rock buttes, a dry river bed lined with scrub, a
/// highway and an oasis town with palms around a pool.
/// </summary>
public static class DesertDesign
{
    private const float H = TileSketch.Half;

    private static readonly Color Sand = Color.Hex("#dcb478");
    private static readonly Color[] SandTones = { Color.Hex("#e8c68c"), Color.Hex("#cfa468"), Color.Hex("#e2bd82"), Color.Hex("#c99c62"), Color.Hex("#bf9a6e"), Color.Hex("#d3966a") };
    private static readonly Color DuneLit = Color.Hex("#eccb8e");
    private static readonly Color DuneLee = Color.Hex("#b38450");
    private static readonly Color WadiBank = Color.Hex("#ecdcb0");
    private static readonly Color WadiBed = Color.Hex("#c9a877");
    private static readonly Color Pebbles = Color.Hex("#b39166");
    private static readonly Color Scrub = Color.Hex("#7d8a45");
    private static readonly Color Road = Color.Hex("#57524d");
    private static readonly Color Verge = Color.Hex("#cdb182");
    private static readonly Color Marking = Color.Hex("#f0d36a");
    private static readonly Color RockSide = Color.Hex("#b8673c");
    private static readonly Color RockTop = Color.Hex("#d08a56");
    private static readonly Color RockDark = Color.Hex("#9c5432");
    private static readonly Color Pool = Color.Hex("#35b3ad");
    private static readonly Color PoolDeep = Color.Hex("#2a9a99");
    private static readonly Color OasisGreen = Color.Hex("#7fa24a");
    private static readonly Color PalmTrunk = Color.Hex("#8a6a44");
    private static readonly Color PalmFrond = Color.Hex("#4f8a3a");
    private static readonly Color Cactus = Color.Hex("#5b8a45");
    private static readonly Color[] Adobe = { Color.Hex("#f3ead6"), Color.Hex("#e6cfa6"), Color.Hex("#dcb88a"), Color.Hex("#f7f2e6") };

    public static TileSketch Sketch(int seed)
    {
        var s = new TileSketch(seed);
        // The sand covers the whole tile, since nothing here is cut below the surface; the later
        // bands and patches are drawn over it at their own heights.
        s.Rect(-H, -H, H, H, TileSketch.BaseY, Sand);

        var wadi = new WavyLine(true, s.Range(-30f, 30f), s.Range(10f, 16f), 1, s.Range(0f, MathF.Tau), s.Range(3f, 6f), 3, s.Range(0f, MathF.Tau));
        var road = new WavyLine(false, s.Range(-40f, 40f), s.Range(3f, 6f), 1, s.Range(0f, MathF.Tau));
        // Reserved ahead of Oasis, whose houses test for free ground and would otherwise be able
        // to stand in the river bed.
        s.Reserve(wadi, 5.5f);
        s.Reserve(road, 2.4f);

        Oasis(s, road, wadi);
        Patches.Scatter(s, 18, 6f, 15f, TileSketch.FieldY, SandTones);
        Patches.Scatter(s, 30, 2f, 4.5f, TileSketch.DetailY, SandTones, 0.3f, 2.2f);

        s.Band(wadi, 10f, TileSketch.BankY, WadiBank);
        s.Band(wadi, 6f, TileSketch.WaterY, WadiBed);
        // The three rows of pebbles differ in spacing and in offset from the centre line, so they
        // don't line up into a visible pattern.
        s.Dashes(wadi, 0.5f, 0.9f, 2.3f, TileSketch.WaterDetailY, Pebbles, 0.9f);
        s.Dashes(wadi, 0.4f, 0.7f, 3.1f, TileSketch.WaterDetailY, Pebbles, -1.4f);
        s.Dashes(wadi, 0.35f, 0.6f, 4.2f, TileSketch.WaterDetailY, Pebbles * 0.92f, 0.1f);
        s.Band(road, 3.6f, TileSketch.VergeY, Verge);
        s.Band(road, 2.3f, TileSketch.RoadY, Road);
        s.Dashes(road, 0.14f, 1.6f, 1.6f, TileSketch.TopY, Marking);

        Buttes(s);
        Dunes(s);
        WadiScrub(s, wadi);
        Scatter(s);
        return s;
    }

    /// <summary>
    /// Lays the pool and its palms, then the town, then the domed hall and minaret, all placed
    /// relative to the oasis centre c and the road. An oasis is made on each tile: if none of the
    /// 80 tries fits, c keeps its starting value and the oasis lies at the tile's origin.
    /// </summary>
    private static void Oasis(TileSketch s, WavyLine road, WavyLine wadi)
    {
        var c = Vector2.Zero;
        for (int i = 0; i < 80; i++)
        {
            float z = s.Range(-H + 24f, H - 24f);
            // The centre lies 12 to one side of the road, picked at random, at the same z.
            var at = new Vector2(road.At(z) + (s.rnd.Next(2) == 0 ? -12f : 12f), z);
            if (wadi.Distance(at.X, at.Y) > 26f && MathF.Abs(at.X) < H - 22f)
            {
                c = at;
                break;
            }
        }
        var green = s.Blob(c, 11f, 0.22f, 14, 1.2f);
        s.Fan(c, green, TileSketch.DetailY, OasisGreen);
        // The outline is kept because the bank reuses it, grown by 1. A second call to Blob would
        // draw new random values, and the bank would no longer follow the water's edge.
        var pool = s.Blob(c, 4.8f, 0.2f, 12, 1.4f, s.Range(0f, 180f));
        s.Fan(c, TileSketch.Grow(pool, c, 1f), TileSketch.BankY, WadiBank);
        s.Fan(c, pool, TileSketch.WaterY, Pool);
        s.Fan(c, s.Blob(c, 2.2f, 0.15f, 10, 1.4f), TileSketch.WaterDetailY, PoolDeep);
        for (int i = 0; i < 14; i++)
        {
            float a = s.Range(0f, MathF.Tau), r = s.Range(6.5f, 10.5f);
            // The ring is stretched by 1.2 along x, like the green below it: r = 10 puts a palm 12
            // away along x but 10 away along z.
            var at = c + new Vector2(MathF.Cos(a) * r * 1.2f, MathF.Sin(a) * r);
            var foot = new Vector3(at.X, TileSketch.DetailY, at.Y);
            float h = s.Range(2.6f, 3.8f);
            Shadows.Cast(s.props, foot, 1.2f, h);
            PropKit.Palm(s.props, foot, h, s.Range(0f, 360f), PalmTrunk, s.Vary(PalmFrond, 0.08f));
        }
        // A little town of flat-roofed houses round a sandy square that opens onto the road beside
        // the oasis, and a domed hall with a minaret on the pool's far side.
        var towards = Vector2.Normalize(new Vector2(road.At(c.Y), c.Y) - c);
        // The town goes 19 further along z, or 19 back when the oasis is within 30 of that edge.
        // That leaves at least 11 beyond the square's centre for the houses, whose centres lie at
        // most 9.1 from it.
        float zs = c.Y + (c.Y + 30f < H ? 19f : -19f);
        // Keeps the square on the oasis's side of the road.
        float side = c.X > road.At(c.Y) ? 1f : -1f;
        var square = new Vector2(road.At(zs) + side * 8.5f, zs);
        s.Fan(square, s.Blob(square, 5f, 0.1f, 10), TileSketch.DetailY, Verge);
        // The town's well in the middle of its square.
        var well = new Frame(new Vector3(square.X, TileSketch.DetailY, square.Y), 0f);
        PropKit.Prism(s.props, well, 0f, 0.55f, 0.6f, 0.6f, 6, Adobe[2], PoolDeep);
        for (int i = 0; i < 12; i++)
        {
            // Twelve directions 30 degrees apart, each nudged by up to about 7 degrees so the ring
            // looks less regular.
            float a = MathF.Tau * i / 12f + s.Range(-0.12f, 0.12f);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float w = s.Range(1.8f, 2.6f), d = s.Range(2f, 3f), h = s.Range(1.2f, 2f);
            // Half the house's width is added so that its front, not its centre, stays at least
            // 6.6 from the square's centre. A width of 2.2 puts the centre 7.7 to 8.9 away.
            var at = square + dir * (6.6f + w * 0.5f + s.Range(0f, 1.2f));
            // A rejected house is dropped, not moved, so twelve is the upper limit. The road runs
            // about 8.5 from the square's centre, so houses on that side fall within 3.6 of it and
            // drop out, which leaves the square open to the road.
            if (Vector2.Distance(at, c) < 11f || road.Distance(at.X, at.Y) < 3.6f || !s.IsFree(at.X, at.Y, 1.2f))
                continue;
            var foot = new Vector3(at.X, TileSketch.BaseY, at.Y);
            // Door (+x) toward the square.
            var frame = new Frame(foot, MathF.Atan2(dir.Y, -dir.X) * 180f / MathF.PI);
            Shadows.Cast(s.props, foot, 1.4f, h);
            PropKit.Adobe(s.props, frame, w, d, h, s.Pick(Adobe), s.rnd.NextDouble() < 0.4);
            // Reserved at once, so that the next houses in the ring keep clear of this one.
            s.Reserve(at, 1.3f);
        }
        // The direction to the road is taken at the oasis's own z, so it runs purely along x, and
        // the hall stands 13 from the pool's centre on the side away from the road.
        var hall = c - towards * 13f;
        var hallFoot = new Vector3(hall.X, TileSketch.BaseY, hall.Y);
        Shadows.Cast(s.props, hallFoot, 2.2f, 4f);
        PropKit.Adobe(s.props, new Frame(hallFoot, 0f), 3.6f, 3.6f, 2.2f, Adobe[0], false);
        // The dome is stacked on the hall's 2.2 high walls: a drum up to 3.0, then a cone that
        // starts at the drum's top radius of 1.2. Change one height and the next part must follow.
        PropKit.Prism(s.props, new Frame(hallFoot, 0f), 2.2f, 3.0f, 1.5f, 1.2f, 8, Color.Hex("#3f8fb0"));
        PropKit.Cone(s.props, new Frame(hallFoot, 0f), 3.0f, 3.8f, 1.2f, 8, Color.Hex("#4aa3c4"));
        // Swapping the components and negating one turns the direction by a right angle, so the
        // minaret stands beside the hall along z, not between it and the pool.
        var minaret = hall + new Vector2(-towards.Y, towards.X) * 3.4f;
        var minaretFoot = new Vector3(minaret.X, TileSketch.BaseY, minaret.Y);
        Shadows.Cast(s.props, minaretFoot, 0.8f, 7.5f);
        PropKit.Minaret(s.Tall(), minaretFoot, 7.5f, Adobe[3], Color.Hex("#4aa3c4"));
        // These wide reservations must come after the house loop. The square's radius of 12 covers
        // the whole ring, so reserving it earlier would make the houses fail their own free-ground
        // test.
        s.Reserve(c, 17f);
        s.Reserve(square, 12f);
        s.Reserve(hall, 3f);
        s.Reserve(minaret, 1.2f);
        s.villages.Add(square);
    }

    /// <summary>
    /// Makes up to five buttes in 80 tries, each with a pale apron of sand and loose rocks round
    /// its foot.
    /// </summary>
    private static void Buttes(TileSketch s)
    {
        int made = 0;
        for (int i = 0; i < 80 && made < 5; i++)
        {
            float r = s.Range(3.5f, 7f);
            float x = s.Range(-H + r + 3f, H - r - 3f), z = s.Range(-H + r + 3f, H - r - 3f);
            if (!s.IsFree(x, z, r + 2f))
                continue;
            float h = s.Range(3f, 6.5f);
            var foot = new Vector3(x, TileSketch.BaseY, z);
            var f = new Frame(foot, s.Range(0f, 60f));
            s.Fan(new Vector2(x, z), s.Blob(new Vector2(x, z), r * 1.35f, 0.2f, 10), TileSketch.BankY, Color.Hex("#d8a979"));
            Shadows.Cast(s.props, foot, r, h);
            // A high butte is a tall prop of its own, which fades when it hides the aircraft.
            var rock = h > 5f ? s.Tall() : s.props;
            // Two tiers meet at 0.55 of the height, the upper one set back. With r = 5 and h = 6
            // the lower narrows from 5 to 4.1 at height 3.3, and the upper goes from 3.7 to 3.1 at
            // the top.
            PropKit.Prism(rock, f, 0f, h * 0.55f, r, r * 0.82f, 7, RockDark);
            PropKit.Prism(rock, f, h * 0.55f, h, r * 0.74f, r * 0.62f, 7, RockSide, RockTop);
            for (int k = 0; k < 4; k++)
            {
                float a = s.Range(0f, MathF.Tau);
                // The distance starts from r, so the rocks lie 0.5 to 2.5 outside the butte's base
                // circle and aren't buried in it.
                var at = foot + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (r + s.Range(0.5f, 2.5f));
                PropKit.Rock(s.props, at, s.Range(0.4f, 0.9f), s.Range(0.4f, 1f), s.Range(0f, 360f), RockSide, RockTop, s.rnd);
            }
            s.Reserve(new Vector2(x, z), r + 2f);
            made++;
        }
    }

    private static void Dunes(TileSketch s)
    {
        // One wind bearing is drawn for the whole tile, and each dune turns at most 12 degrees
        // from it, so the ridges run nearly parallel. A wind of 40 gives dunes between 28 and 52.
        float wind = s.Range(20f, 60f);
        int made = 0;
        for (int i = 0; i < 160 && made < 14; i++)
        {
            float len = s.Range(12f, 22f), w = s.Range(6f, 9f);
            float x = s.Range(-H + len * 0.6f, H - len * 0.6f), z = s.Range(-H + len * 0.6f, H - len * 0.6f);
            // The test uses a circle of half the length, whatever the dune's bearing: a dune 20
            // long needs radius 10 free, although it is at most 9 wide.
            if (!s.IsFree(x, z, len * 0.5f))
                continue;
            var foot = new Vector3(x, TileSketch.BaseY, z);
            PropKit.Dune(s.props, foot, len, w, s.Range(1.8f, 3.2f), wind + s.Range(-12f, 12f), s.Vary(DuneLit, 0.02f), s.Vary(DuneLee, 0.03f));
            s.Reserve(new Vector2(x, z), len * 0.5f);
            made++;
        }
    }

    private static void WadiScrub(TileSketch s, WavyLine wadi)
    {
        // The step is drawn anew each time round, so the bushes stand at uneven gaps of 2.5 to 5
        // along x.
        for (float x = -H + 3f; x < H - 3f; x += s.Range(2.5f, 5f))
        {
            float side = s.rnd.Next(2) == 0 ? -1f : 1f;
            // The offset goes along z because the river bed runs along x. From 3.6 it clears the
            // bed, whose half width is 3. Most of this strip lies in the ground reserved for the
            // river bed, so a free-ground test here would reject the bushes.
            var p = wadi.Point(x) + new Vector2(0f, side * s.Range(3.6f, 5.6f));
            var foot = new Vector3(p.X, TileSketch.BankY, p.Y);
            float h = s.Range(0.7f, 1.3f);
            Shadows.Cast(s.props, foot, 0.6f, h);
            PropKit.RoundTree(s.props, foot, h, s.Range(0.5f, 0.8f), s.Vary(Scrub, 0.1f), s.Range(0f, 72f));
        }
    }

    private static void Scatter(TileSketch s)
    {
        for (int i = 0; i < 90; i++)
        {
            float x = s.Range(-H + 2f, H - 2f), z = s.Range(-H + 2f, H - 2f);
            if (!s.IsFree(x, z, 1f))
                continue;
            var foot = new Vector3(x, TileSketch.BaseY, z);
            // The attempt number picks the kind, in turn cactus, scrub and rock. Skipped attempts
            // count too, so the mix on the tile is only roughly even.
            if (i % 3 == 1)
            {
                float h = s.Range(0.6f, 1.1f);
                Shadows.Cast(s.props, foot, 0.5f, h);
                PropKit.RoundTree(s.props, foot, h, s.Range(0.45f, 0.7f), s.Vary(Scrub, 0.12f), s.Range(0f, 72f));
            }
            else if (i % 3 == 0)
            {
                float h = s.Range(1.4f, 2.2f);
                var f = new Frame(foot, s.Range(0f, 90f));
                Shadows.Cast(s.props, foot, 0.3f, h);
                PropKit.Prism(s.props, f, 0f, h, 0.2f, 0.17f, 4, Cactus, Cactus);
                // The cactus's arm is a short bar out from the trunk and an upright at its end,
                // both starting at 0.42 of the height so they join. For h = 2 the bar spans 0.84
                // to 1.04 and the upright ends at 1.56, below the trunk's top.
                PropKit.Block(s.props, new Frame(f.P(0.3f, 0f, 0f), 0f), 0.5f, 0.18f, h * 0.42f, h * 0.52f, Cactus, Cactus);
                PropKit.Prism(s.props, new Frame(f.P(0.5f, 0f, 0f), 0f), h * 0.42f, h * 0.78f, 0.13f, 0.12f, 4, Cactus, Cactus);
            }
            else
            {
                PropKit.Rock(s.props, foot, s.Range(0.4f, 1.1f), s.Range(0.3f, 0.9f), s.Range(0f, 360f), RockSide, RockTop, s.rnd);
            }
            s.Reserve(new Vector2(x, z), 1f);
        }
    }
}
