/*
 * Builds one canyon ground tile from a seed and returns it as a filled TileSketch. Sketch first
 * draws the gorge and road lines and reserves ground along both, then lays the terrain in layers,
 * while the private steps add camp, bridge, buttes and hoodoos to the same sketch. Buttes and
 * Hoodoos look for free ground through its reservations, so the big rocks must come before the
 * small props. Random values are drawn from the sketch as well, so adding or reordering a draw
 * changes what later steps make of the same seed.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// Canyon country: a red plateau cut west to east by a stepped gorge with a green river at its
/// floor, a road that crosses it on a bridge, buttes, hoodoos and a mining camp.
/// </summary>
public static class CanyonDesign
{
    private const float H = TileSketch.Half;
    /// <summary>
    /// Rim and LedgeEdge are distances from the gorge's centre line to either side. Rim must stay
    /// the larger, because their difference, 12 - 8.5 = 3.5, is the width of the ledge.
    /// </summary>
    private const float Rim = 12f;
    private const float LedgeEdge = 8.5f;
    private const float LedgeY = -4f;
    private const float FloorY = -9f;

    private static readonly Color Plateau = Color.Hex("#c77945");
    private static readonly Color[] Tones = { Color.Hex("#d28a55"), Color.Hex("#b86a3c"), Color.Hex("#cf9460"), Color.Hex("#bf7040") };
    private static readonly Color OuterWall = Color.Hex("#9c4f2c");
    private static readonly Color Ledge = Color.Hex("#b9653a");
    private static readonly Color InnerWall = Color.Hex("#8a4428");
    private static readonly Color Floor = Color.Hex("#a9794a");
    private static readonly Color River = Color.Hex("#3f8f86");
    private static readonly Color Deep = Color.Hex("#2f7a73");
    private static readonly Color Reeds = Color.Hex("#6f8f45");
    private static readonly Color Road = Color.Hex("#5a524c");
    private static readonly Color Verge = Color.Hex("#b98a5e");
    private static readonly Color Steel = Color.Hex("#6b737b");
    private static readonly Color RockSide = Color.Hex("#a9582f");
    private static readonly Color RockTop = Color.Hex("#d08d58");
    private static readonly Color Scrub = Color.Hex("#7a8440");
    private static readonly Color[] Shacks = { Color.Hex("#d9c5a0"), Color.Hex("#a88a64"), Color.Hex("#c9b28a") };
    private static readonly Color Tin = Color.Hex("#9aa3a8");

    public static TileSketch Sketch(int seed)
    {
        var s = new TileSketch(seed);
        var gorge = new WavyLine(true, s.Range(-20f, 20f), s.Range(10f, 15f), 1, s.Range(0f, MathF.Tau), s.Range(3f, 5f), 2, s.Range(0f, MathF.Tau));
        var road = new WavyLine(false, s.Range(-35f, 35f), s.Range(4f, 7f), 1, s.Range(0f, MathF.Tau));
        // Reserves 13.5 to each side of the gorge, 1.5 past the rim, so props that ask for free
        // ground stay back from the edge.
        s.Reserve(gorge, Rim + 1.5f);
        s.Reserve(road, 2.4f);

        // The plateau is filled separately on each side of the gorge; one sheet over the whole
        // tile would cover the opening.
        s.FillBeyond(gorge, Rim, 1, TileSketch.BaseY, Plateau);
        s.FillBeyond(gorge, -Rim, -1, TileSketch.BaseY, Plateau);
        s.Wall(gorge, Rim, TileSketch.BaseY, LedgeY, OuterWall);
        s.Wall(gorge, -Rim, TileSketch.BaseY, LedgeY, OuterWall);
        // The shift moves a 3.5 wide band out to 10.25 from the centre line, so it spans 8.5 to 12
        // and meets the inner wall's top and the outer wall's foot.
        s.Band(gorge, Rim - LedgeEdge, LedgeY, Ledge, shift: (Rim + LedgeEdge) * 0.5f);
        s.Band(gorge, Rim - LedgeEdge, LedgeY, Ledge, shift: -(Rim + LedgeEdge) * 0.5f);
        s.Wall(gorge, LedgeEdge, LedgeY, FloorY, InnerWall);
        s.Wall(gorge, -LedgeEdge, LedgeY, FloorY, InnerWall);
        // The floor is 17 wide, from inner wall to inner wall. Reeds, river and deep channel are
        // narrower bands on top, each 0.04 higher than the last, so they don't share a plane and
        // flicker.
        s.Band(gorge, 2f * LedgeEdge, FloorY, Floor);
        s.Band(gorge, 6.5f, FloorY + 0.04f, Reeds);
        s.Band(gorge, 5f, FloorY + 0.08f, River);
        s.Band(gorge, 2f, FloorY + 0.12f, Deep);

        Camp(s, road, gorge);
        Patches.Scatter(s, 20, 5f, 13f, TileSketch.FieldY, Tones, 0.3f, 1.6f);
        Patches.Scatter(s, 26, 2f, 4f, TileSketch.DetailY, Tones, 0.35f, 2f);

        s.Band(road, 3.4f, TileSketch.VergeY, Verge);
        s.Band(road, 2.2f, TileSketch.RoadY, Road);
        Bridge(s, road, gorge);
        Buttes(s);
        Hoodoos(s, gorge);
        return s;
    }

    private static void Bridge(TileSketch s, WavyLine road, WavyLine gorge)
    {
        // The crossing is given as a z along the road, so the road's own point and tangent there
        // place and turn the bridge.
        float z = road.CrossingWith(gorge);
        var at = road.Point(z);
        var t = road.Tangent(z);
        float yaw = MathF.Atan2(t.X, t.Y) * 180f / MathF.PI;
        var f = new Frame(at.X, 0f, at.Y, yaw);
        // The deck is as long as the gorge is wide plus 4: 28 in all, about 2 on each bank where
        // the road crosses squarely.
        float len = 2f * Rim + 4f;
        PropKit.Block(s.props, f, 3.6f, len, -0.5f, 0.34f, Steel, Road);
        PropKit.Block(s.props, new Frame(f.P(1.75f, 0f, 0f), yaw), 0.2f, len, 0.34f, 0.9f, Steel, Steel);
        PropKit.Block(s.props, new Frame(f.P(-1.75f, 0f, 0f), yaw), 0.2f, len, 0.34f, 0.9f, Steel, Steel);
        // Two legs, 5.5 before and after the middle, reach from the gorge floor to the deck's
        // underside. The offset must stay below LedgeEdge, or the legs would come down through the
        // ledge.
        for (int i = -1; i <= 1; i += 2)
            PropKit.Prism(s.props, new Frame(f.P(0f, 0f, i * 5.5f), yaw + 45f), FloorY, -0.5f, 0.9f, 0.7f, 4, Steel * 0.85f);
    }

    /// <summary>
    /// Tries up to 60 spots beside the road and builds on the first that fits, then returns; if
    /// none fits, the tile has no camp.
    /// </summary>
    private static void Camp(TileSketch s, WavyLine road, WavyLine gorge)
    {
        for (int i = 0; i < 60; i++)
        {
            float z = s.Range(-H + 20f, H - 20f);
            var c = new Vector2(road.At(z) + 9f, z);
            // The centre must lie 26 from the gorge, well outside its rim at 12, and 14 inside the
            // tile's side edges, which leaves room for the ground patch of radius 8 and its
            // houses.
            if (gorge.Distance(c.X, c.Y) < 26f || MathF.Abs(c.X) > H - 14f)
                continue;
            s.Fan(c, s.Blob(c, 8f, 0.15f, 12, 1.2f), TileSketch.BankY, Color.Hex("#d9a779"));
            for (int k = 0; k < 6; k++)
            {
                var at = c + new Vector2(s.Range(-6f, 6f), s.Range(-5f, 5f));
                var foot = new Vector3(at.X, TileSketch.BankY, at.Y);
                Shadows.Cast(s.props, foot, 1.2f, 1.8f);
                PropKit.House(s.props, new Frame(foot, s.Range(-10f, 10f)), s.Range(1.6f, 2.2f), s.Range(2.2f, 3f), s.Range(1f, 1.3f), 0.5f, s.Pick(Shacks), Tin);
            }
            var tower = new Vector3(c.X + 5f, TileSketch.BankY, c.Y - 4f);
            Shadows.Cast(s.props, tower, 1f, 4f);
            PropKit.Prism(s.props, new Frame(tower, 45f), 0f, 3.6f, 1f, 0.6f, 4, Steel);
            PropKit.Prism(s.props, new Frame(tower, 0f), 3.6f, 4.6f, 0.9f, 0.9f, 6, Color.Hex("#8c5a3a"), Color.Hex("#9c6a48"));
            // Reserved only once the camp stands, and wide enough to cover the huts and tower, so
            // buttes and hoodoos stay out.
            s.Reserve(c, 11f);
            return;
        }
    }

    /// <summary>
    /// Places up to five buttes in 80 tries; a crowded tile may get fewer.
    /// </summary>
    private static void Buttes(TileSketch s)
    {
        int made = 0;
        for (int i = 0; i < 80 && made < 5; i++)
        {
            // The radius is drawn before the position because both the edge margin and the
            // free-ground test depend on it.
            float r = s.Range(3f, 7f);
            float x = s.Range(-H + r + 2f, H - r - 2f), z = s.Range(-H + r + 2f, H - r - 2f);
            if (!s.IsFree(x, z, r + 1.5f))
                continue;
            float h = s.Range(4f, 9f);
            var foot = new Vector3(x, TileSketch.BaseY, z);
            var f = new Frame(foot, s.Range(0f, 60f));
            Shadows.Cast(s.props, foot, r, h);
            // A high butte is a tall prop of its own, which fades when it hides the aircraft.
            var rock = h > 5f ? s.Tall() : s.props;
            // Three stacked tiers share their heights, so no gap opens. With r = 4 and h = 6 they
            // end at 2.1, 4.8 and 6, and the second starts at radius 3.4 on a top of 4, which
            // leaves a step.
            PropKit.Prism(rock, f, 0f, h * 0.35f, r * 1.15f, r, 7, RockSide * 0.9f);
            PropKit.Prism(rock, f, h * 0.35f, h * 0.8f, r * 0.85f, r * 0.8f, 7, RockSide);
            PropKit.Prism(rock, f, h * 0.8f, h, r * 0.8f, r * 0.72f, 7, RockSide * 1.08f, RockTop);
            s.Reserve(new Vector2(x, z), r + 1.5f);
            made++;
        }
    }

    private static void Hoodoos(TileSketch s, WavyLine gorge)
    {
        for (int i = 0; i < 130; i++)
        {
            float x = s.Range(-H + 2f, H - 2f), z = s.Range(-H + 2f, H - 2f);
            if (!s.IsFree(x, z, 0.9f))
                continue;
            var foot = new Vector3(x, TileSketch.BaseY, z);
            // The kind follows the attempt number, skipped attempts included: even ones give a
            // hoodoo, odd ones scrub or rock. Away from the gorge, odd attempts such as 1, 11 and
            // 21 still give scrub.
            if (i % 2 == 0)
            {
                float h = s.Range(1.5f, 3.5f);
                Shadows.Cast(s.props, foot, 0.5f, h);
                var f = new Frame(foot, s.Range(0f, 90f));
                PropKit.Prism(s.props, f, 0f, h, 0.55f, 0.3f, 5, RockSide);
                // The cap starts at radius 0.5 on a column that has narrowed to 0.3, so it
                // overhangs.
                PropKit.Prism(s.props, f, h, h + 0.35f, 0.5f, 0.45f, 5, RockTop * 0.9f, RockTop);
            }
            else if (gorge.Distance(x, z) < 30f || i % 5 == 1)
            {
                PropKit.RoundTree(s.props, foot, s.Range(0.7f, 1.2f), s.Range(0.5f, 0.8f), s.Vary(Scrub, 0.1f), s.Range(0f, 72f));
            }
            else
            {
                PropKit.Rock(s.props, foot, s.Range(0.5f, 1.2f), s.Range(0.4f, 1f), s.Range(0f, 360f), RockSide, RockTop, s.rnd);
            }
            s.Reserve(new Vector2(x, z), 0.9f);
        }
    }
}
