/*
 * Draws one farmland tile into a TileSketch, which GroundSets wraps in a TileDesign. The river,
 * track and road are laid and reserved first, then the tile is split into fields and hedged.
 * Village, farmsteads and windmill are placed before the crops and trees, because the later steps
 * ask IsFree where they may stand and the earlier ones claim ground with Reserve. The field
 * surfaces ignore those claims and run under the water and roads, whose bands are added on higher
 * layers afterwards. The sketch carries the state between steps: its reservations, its random
 * sequence and its props.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// Farmland: a patchwork of hedged fields and woods, a river with sandy banks crossing west to
/// east, a road north to south with a bridge and a village (<see cref="FarmVillage"/>), a farm
/// track, farmsteads and a windmill. The river, the road and the track join the next tile's.
/// </summary>
public static class FarmlandDesign
{
    private const float H = TileSketch.Half;
    /// <summary>
    /// Hedges.Lay and the inset in Field must both use this value: the field surface starts exactly
    /// where the hedge strip ends, so differing values would leave gaps or overlaps in their common
    /// plane.
    /// </summary>
    private const float HedgeHalf = 0.55f;
    private const float RiverWidth = 7f;
    private const float RoadWidth = 2f;

    private static readonly Color Stone = Color.Hex("#b7ad99");
    private static readonly Color Yard = Color.Hex("#b49a72");
    private static readonly Color Barn = Color.Hex("#a63c2c");
    private static readonly Color Silo = Color.Hex("#c9cdd2");

    /// <summary>
    /// The palette must not be null; GroundTable ensures that by refusing a farmland entry without
    /// one.
    /// </summary>
    public static TileSketch Sketch(int seed, FarmPalette pal)
    {
        // s.rnd is one running sequence, also handed to FieldPartition, so adding or removing a
        // draw shifts the later ones and changes the layout a seed gives.
        var s = new TileSketch(seed);

        var river = new WavyLine(true, s.Range(-25f, 25f), s.Range(12f, 17f), 1, s.Range(0f, MathF.Tau), s.Range(3f, 5f), 2, s.Range(0f, MathF.Tau));
        // Puts the track on the other side of the tile's middle, 72 from the river's offset: a
        // river at 10 gives -62, one at -10 gives 62, and one at exactly 0 gives 72.
        float trackOffset = river.offset + (river.offset > 0 ? -72f : 72f);
        var track = new WavyLine(true, trackOffset, s.Range(4f, 7f), 1, s.Range(0f, MathF.Tau));
        var road = new WavyLine(false, s.Range(-35f, 35f), s.Range(7f, 11f), 1, s.Range(0f, MathF.Tau));
        // These come before anything is placed, so that buildings and trees can test against them.
        // The river claims 3.5 + 1.4 = 4.9, the road 1 + 1.2 = 2.2.
        s.Reserve(river, RiverWidth * 0.5f + 1.4f);
        s.Reserve(road, RoadWidth * 0.5f + 1.2f);
        s.Reserve(track, 1.3f);

        var whole = new Plot(-H, -H, H, H);
        var cuts = new List<PlotCut>();
        // With these limits a side is cut only from 22 up, and splitting goes on while one exceeds
        // 30, so the sides end between 11 and 30. The cuts are kept because the hedges follow
        // them.
        var fields = FieldPartition.Split(s.rnd, whole, 11f, 30f, cuts);
        Hedges.Lay(s, whole, cuts, HedgeHalf, TileSketch.FieldY, pal.hedge);

        FarmVillage.Build(s, pal, road, river, track);
        Farmsteads(s, pal, road, track, fields);
        Windmill(s, fields);

        int hills = 0;
        foreach (var f in fields)
            Field(s, pal, f, ref hills);

        // Water and roads over the fields.
        s.Band(river, RiverWidth + 3.2f, TileSketch.BankY, pal.bank);
        s.Band(river, RiverWidth, TileSketch.WaterY, pal.water);
        s.Band(river, RiverWidth * 0.4f, TileSketch.WaterDetailY, pal.deepWater);
        // Lifted 0.02 above the verge so that the two surfaces do not share a plane where the
        // track meets the road.
        s.Band(track, 1.3f, TileSketch.VergeY + 0.02f, pal.track);
        s.Band(road, RoadWidth + 1.1f, TileSketch.VergeY, pal.verge);
        s.Band(road, RoadWidth, TileSketch.RoadY, pal.road);
        s.Dashes(road, 0.14f, 1.2f, 1.4f, TileSketch.TopY, Color.Hex("#e9e4d0"));

        Bridge(s, road, river);
        Boats(s, river);
        return s;
    }

    /// <summary>
    /// One roll decides the field's use, and a failed knoll test passes the same roll on: 0.2 gives
    /// a knoll on a large free field but an orchard on a small one. Without a knoll the shares are
    /// 17% woods, 8% orchard, 20% meadow, 10% stubble and 45% crops. The hills counter is shared by
    /// the whole tile and stops knolls at three.
    /// </summary>
    private static void Field(TileSketch s, FarmPalette pal, Plot plot, ref int hills)
    {
        var p = plot.Inset(HedgeHalf);
        double roll = s.rnd.NextDouble();
        // The radius tested equals the one Knoll reserves, its hill radius plus 0.5; change them
        // together.
        if (hills < 3 && roll < 0.3 && p.width >= 14f && p.depth >= 14f && s.IsFree(p.cx, p.cz, MathF.Min(p.width, p.depth) * 0.5f - 0.7f))
        {
            Knoll(s, pal, p);
            hills++;
        }
        else if (roll < 0.17)
        {
            Woods(s, pal, p);
        }
        else if (roll < 0.25)
        {
            Orchard(s, pal, p);
        }
        else if (roll < 0.45)
        {
            Meadow(s, pal, p);
        }
        else if (roll < 0.55)
        {
            Stubble(s, pal, p);
        }
        else
        {
            var (field, rows) = s.Pick(pal.crops);
            s.Rect(p.x0, p.z0, p.x1, p.z1, TileSketch.FieldY, s.Vary(field, 0.05f));
            s.Stripes(p.x0, p.z0, p.x1, p.z1, p.width < p.depth, 1.5f, 0.55f, TileSketch.DetailY, rows);
        }
        // Takes the plot before the inset, since these trees stand on the hedge line and not
        // inside the field.
        if (s.rnd.NextDouble() < 0.35)
            HedgeTrees(s, pal, plot);
    }

    private static void Woods(TileSketch s, FarmPalette pal, Plot p)
    {
        s.Rect(p.x0, p.z0, p.x1, p.z1, TileSketch.FieldY, pal.woods[0] * 0.72f);
        bool pines = s.rnd.NextDouble() < 0.3;
        const float step = 2.7f;
        // Trees start 1.2 inside the low edges and stop 0.8 short of the high ones, so the 0.7
        // jitter cannot push a trunk out of the field.
        for (float x = p.x0 + 1.2f; x < p.x1 - 0.8f; x += step)
        {
            for (float z = p.z0 + 1.2f; z < p.z1 - 0.8f; z += step)
            {
                float tx = x + s.Range(-0.7f, 0.7f), tz = z + s.Range(-0.7f, 0.7f);
                // The 8% chance of a gap is drawn only for free spots, so a changed reservation
                // also shifts the random draws that follow.
                if (!s.IsFree(tx, tz, 0.9f) || s.rnd.NextDouble() < 0.08)
                    continue;
                float h = s.Range(2.4f, 3.8f);
                var foot = new Vector3(tx, TileSketch.FieldY, tz);
                var c = s.Vary(s.Pick(pal.woods), 0.08f);
                if (pines)
                    PropKit.Pine(s.props, foot, h + 0.6f, 1.1f, c * 0.8f, yaw: s.Range(0f, 72f));
                else
                    PropKit.RoundTree(s.props, foot, h, s.Range(1.05f, 1.4f), c, s.Range(0f, 72f));
            }
        }
    }

    // A grassy hill filling its field, a copse on its shoulder; a high one fades when it hides the aircraft.
    private static void Knoll(TileSketch s, FarmPalette pal, Plot p)
    {
        var grass = s.Pick(pal.meadows);
        s.Rect(p.x0, p.z0, p.x1, p.z1, TileSketch.FieldY, grass * 0.95f);
        float r = MathF.Min(p.width, p.depth) * 0.5f - 1.2f, h = s.Range(3.5f, 6.5f);
        var foot = new Vector3(p.cx, TileSketch.FieldY, p.cz);
        // Hill and copse go into the same target, so the trees fade together with a hill higher
        // than 5.
        var hill = h > 5f ? s.Tall() : s.props;
        PropKit.Hill(hill, foot, r, h, grass, s.rnd);
        int trees = s.rnd.Next(3, 7);
        float side = s.Range(0f, MathF.Tau);
        for (int i = 0; i < trees; i++)
        {
            // Angles stay within 0.8 radians of one side, which bunches the trees. The distance is
            // kept in d because HillHeight needs it to set each foot on the slope.
            float a = side + s.Range(-0.8f, 0.8f), d = r * s.Range(0.3f, 0.55f);
            var at = new Vector3(p.cx + MathF.Cos(a) * d, 0f, p.cz + MathF.Sin(a) * d);
            at.Y = TileSketch.FieldY + PropKit.HillHeight(r, h, d);
            PropKit.RoundTree(hill, at, s.Range(2.4f, 3.4f), s.Range(1f, 1.3f), s.Vary(s.Pick(pal.woods), 0.08f), s.Range(0f, 72f));
        }
        s.Reserve(new Vector2(p.cx, p.cz), r + 0.5f);
    }

    private static void Orchard(TileSketch s, FarmPalette pal, Plot p)
    {
        s.Rect(p.x0, p.z0, p.x1, p.z1, TileSketch.FieldY, s.Pick(pal.meadows));
        const float step = 3.2f;
        for (float x = p.x0 + 1.6f; x < p.x1 - 1f; x += step)
        {
            for (float z = p.z0 + 1.6f; z < p.z1 - 1f; z += step)
            {
                if (!s.IsFree(x, z, 0.7f))
                    continue;
                var foot = new Vector3(x, TileSketch.FieldY, z);
                Shadows.Cast(s.props, foot, 0.7f, 1.7f);
                // Uses the last woods colour, as Woods uses the first for its floor, so the
                // palette's list must not be empty.
                PropKit.RoundTree(s.props, foot, 1.7f, 0.75f, s.Vary(pal.woods[^1], 0.06f));
            }
        }
    }

    private static void Meadow(TileSketch s, FarmPalette pal, Plot p)
    {
        s.Rect(p.x0, p.z0, p.x1, p.z1, TileSketch.FieldY, s.Vary(s.Pick(pal.meadows), 0.04f));
        if (s.rnd.NextDouble() < 0.3 && p.width > 12 && p.depth > 12)
        {
            var c = new Vector2(p.cx + s.Range(-2f, 2f), p.cz + s.Range(-2f, 2f));
            float r = s.Range(2.6f, 3.8f);
            if (s.IsFree(c.X, c.Y, r + 1f))
            {
                var rim = s.Blob(c, r, 0.2f, 10, 1.3f, s.Range(0f, 180f));
                // The bank is the pond's outline grown by 0.8 and lies on the lower layer, so it
                // shows as a ring round the water. Reserving the pond afterwards keeps the sheep
                // below out of it.
                s.Fan(c, TileSketch.Grow(rim, c, 0.8f), TileSketch.DetailY, pal.bank);
                s.Fan(c, rim, TileSketch.BankY, pal.water);
                s.Reserve(c, r + 0.8f);
            }
        }
        if (s.rnd.NextDouble() < 0.5)
        {
            // Staying 3 inside the field leaves room for the flock's spread of 3 either way. The
            // count is of tries: a sheep on taken ground is dropped, not moved.
            var c = new Vector2(s.Range(p.x0 + 3f, p.x1 - 3f), s.Range(p.z0 + 3f, p.z1 - 3f));
            int n = s.rnd.Next(5, 11);
            for (int i = 0; i < n; i++)
            {
                float x = c.X + s.Range(-3f, 3f), z = c.Y + s.Range(-3f, 3f);
                if (!s.IsFree(x, z, 0.4f) || x < p.x0 || x > p.x1 || z < p.z0 || z > p.z1)
                    continue;
                var f = new Frame(x, TileSketch.FieldY, z, s.Range(0f, 360f));
                PropKit.Block(s.props, f, 0.38f, 0.6f, 0.15f, 0.48f, pal.sheep, pal.sheep);
                PropKit.Block(s.props, new Frame(f.P(0, 0, 0.38f), 0f), 0.2f, 0.2f, 0.3f, 0.5f, Color.Hex("#3a3530"), Color.Hex("#3a3530"));
            }
        }
    }

    private static void Stubble(TileSketch s, FarmPalette pal, Plot p)
    {
        s.Rect(p.x0, p.z0, p.x1, p.z1, TileSketch.FieldY, pal.hay * 0.92f);
        // Rows follow the longer side; a steps across them and b along them. A field 12 wide and
        // 20 deep gets rows at a = 2 and 6.4, as 10.8 is past the limit of 10.5.
        bool alongZ = p.width < p.depth;
        s.Stripes(p.x0, p.z0, p.x1, p.z1, alongZ, 2.2f, 0.35f, TileSketch.DetailY, pal.hay * 0.8f);
        for (float a = 2f; a < (alongZ ? p.width : p.depth) - 1.5f; a += 4.4f)
        {
            for (float b = 2.5f; b < (alongZ ? p.depth : p.width) - 1.5f; b += s.Range(4f, 7f))
            {
                float x = alongZ ? p.x0 + a : p.x0 + b;
                float z = alongZ ? p.z0 + b : p.z0 + a;
                if (!s.IsFree(x, z, 0.5f))
                    continue;
                var foot = new Vector3(x, TileSketch.FieldY, z);
                Shadows.Cast(s.props, foot, 0.45f, 0.5f);
                PropKit.Bale(s.props, foot, 0.45f, pal.hay, pal.hay * 1.08f);
            }
        }
    }

    private static void HedgeTrees(TileSketch s, FarmPalette pal, Plot plot)
    {
        // Sides 0 and 1 fix x and let z vary with t; sides 2 and 3 do the reverse. Keeping t
        // within 0.1 to 0.9 leaves the corners free.
        int side = s.rnd.Next(4);
        int n = s.rnd.Next(2, 6);
        for (int i = 0; i < n; i++)
        {
            float t = s.Range(0.1f, 0.9f);
            float x = side switch { 0 => plot.x0, 1 => plot.x1, _ => plot.x0 + plot.width * t };
            float z = side switch { 2 => plot.z0, 3 => plot.z1, _ => plot.z0 + plot.depth * t };
            if (!s.IsFree(x, z, 1f))
                continue;
            float h = s.Range(2.6f, 4f);
            var foot = new Vector3(x, TileSketch.FieldY, z);
            Shadows.Cast(s.props, foot, 1.2f, h);
            PropKit.RoundTree(s.props, foot, h, s.Range(1.1f, 1.5f), s.Vary(s.Pick(pal.woods), 0.08f), s.Range(0f, 72f));
        }
    }

    private static void Farmsteads(TileSketch s, FarmPalette pal, WavyLine road, WavyLine track, List<Plot> fields)
    {
        int made = 0;
        // Fields are picked with repeats, so the tries are capped at twice their number and a tile
        // may get fewer than three farmsteads. Reserving each yard stops a second one on the same
        // field.
        for (int i = 0; i < fields.Count * 2 && made < 3; i++)
        {
            var f = s.Pick(fields);
            if (f.width < 12f || f.depth < 12f)
                continue;
            var at = new Vector2(f.cx, f.cz);
            bool nearWay = road.Distance(at.X, at.Y) < 22f || track.Distance(at.X, at.Y) < 16f;
            if (!nearWay || !s.IsFree(at.X, at.Y, 6.5f))
                continue;
            float yaw = s.Range(0f, 90f);
            var yard = new Frame(at.X, TileSketch.BankY, at.Y, yaw);
            s.TurnedRect(at, 9f, 7.5f, yaw, TileSketch.BankY, Yard);
            // Offsets are in the yard's own axes, so the buildings keep their arrangement whatever
            // the yaw.
            var house = yard.P(-2.2f, 0f, 1.6f);
            Shadows.Cast(s.props, house, 1.4f, 2.5f);
            PropKit.House(s.props, new Frame(house, yaw), 2.2f, 3f, 1.4f, 1f, s.Pick(pal.walls), s.Pick(pal.roofs), chimney: true);
            var barn = yard.P(2f, 0f, -0.6f);
            Shadows.Cast(s.props, barn, 2f, 3f);
            PropKit.Barn(s.props, new Frame(barn, yaw + 90f), 3f, 4.4f, Barn, Color.Hex("#4f4a48"), Color.Hex("#ece6d8"));
            var silo = yard.P(-2.6f, 0f, -2.2f);
            Shadows.Cast(s.props, silo, 0.8f, 4f);
            PropKit.Prism(s.props, new Frame(silo, 0f), 0f, 3.4f, 0.75f, 0.75f, 6, Silo);
            PropKit.Cone(s.props, new Frame(silo, 0f), 3.4f, 4.1f, 0.8f, 6, Color.Hex("#8b949c"));
            s.Reserve(at, 6.5f);
            made++;
        }
    }

    private static void Windmill(TileSketch s, List<Plot> fields)
    {
        // The first free field gets the mill; after 30 failed picks the tile simply has none.
        for (int i = 0; i < 30; i++)
        {
            var f = s.Pick(fields);
            if (!s.IsFree(f.cx, f.cz, 3.5f))
                continue;
            var foot = new Vector3(f.cx, TileSketch.DetailY, f.cz);
            s.Fan(new Vector2(f.cx, f.cz), s.Blob(new Vector2(f.cx, f.cz), 2.2f, 0.1f, 8), TileSketch.BankY, Yard);
            Shadows.Cast(s.props, foot, 1.2f, 5f);
            PropKit.Windmill(s.Tall(), foot, 4.2f, s.Range(0f, 360f), Color.Hex("#efe8da"), Color.Hex("#6b4a3a"), Color.Hex("#f6f1e4"));
            s.Reserve(new Vector2(f.cx, f.cz), 3.5f);
            return;
        }
    }

    private static void Bridge(TileSketch s, WavyLine road, WavyLine river)
    {
        // The road runs along z, so the crossing is given as a z and serves as the road's
        // parameter for both point and tangent.
        float z = road.CrossingWith(river);
        var at = road.Point(z);
        var t = road.Tangent(z);
        // Tangent Y is world z, so this matches Frame's heading: (0, 1) gives 0 degrees and (1, 0)
        // gives 90.
        float yaw = MathF.Atan2(t.X, t.Y) * 180f / MathF.PI;
        var f = new Frame(at.X, TileSketch.RoadY, at.Y, yaw);
        // Reaches 2.5 past the water at each end, beyond the 1.6 of visible bank.
        float len = RiverWidth + 5f;
        PropKit.Block(s.props, f, RoadWidth + 0.8f, len, 0.05f, 0.35f, Stone, s.Vary(Color.Hex("#6a6c70"), 0.02f));
        // The parapets rise from the deck's top at 0.35. Their inner faces are at 1.35 - 0.11 =
        // 1.24, clear of the road's edge at 1.
        PropKit.Block(s.props, new Frame(f.P(1.35f, 0f, 0f), yaw), 0.22f, len, 0.35f, 0.75f, Stone, Stone);
        PropKit.Block(s.props, new Frame(f.P(-1.35f, 0f, 0f), yaw), 0.22f, len, 0.35f, 0.75f, Stone, Stone);
    }

    private static void Boats(TileSketch s, WavyLine river)
    {
        int n = s.rnd.Next(1, 3);
        for (int i = 0; i < n; i++)
        {
            // Keeps boats 10 away from the tile's ends, where a hull would stick out over the
            // border.
            float x = s.Range(-H + 10f, H - 10f);
            var at = river.Point(x);
            var t = river.Tangent(x);
            float yaw = MathF.Atan2(t.X, t.Y) * 180f / MathF.PI + s.Range(-20f, 20f);
            // Shifts the boat square to the current by up to 1.5, well within the water's half
            // width of 3.5.
            var n2 = new Vector2(-t.Y, t.X) * s.Range(-1.5f, 1.5f);
            PropKit.Boat(s.props, new Vector3(at.X + n2.X, TileSketch.WaterDetailY, at.Y + n2.Y), 1.8f, yaw,
                Color.Hex("#8a5a3a"), Color.Hex("#d8c9a8"), null);
        }
    }
}
