using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// The farmland's village: houses with gardens down both sides of the road and of a lane that
/// leaves it at a paved square, a church whose spire marks the square, and a barn where the lane
/// ends. Every house faces its street; every garden is fenced.
/// </summary>
public static class FarmVillage
{
    private const float LaneLength = 26f;
    private const float LaneWidth = 1.5f;

    private static readonly Color Paving = Color.Hex("#c8bfae");
    private static readonly Color Soil = Color.Hex("#7d5f42");
    private static readonly Color Picket = Color.Hex("#ece6d8");
    private static readonly Color Rail = Color.Hex("#8a6a4a");
    private static readonly Color Barn = Color.Hex("#a63c2c");
    private static readonly Color BarnRoof = Color.Hex("#4f4a48");
    private static readonly Color ChurchWall = Color.Hex("#e4dccb");
    private static readonly Color Slate = Color.Hex("#6d7582");
    private static readonly Color Copper = Color.Hex("#5e9c8c");

    /// <summary>Builds the village on the road, away from the river and the track; returns the square's centre.</summary>
    public static Vector2 Build(TileSketch s, FarmPalette pal, WavyLine road, WavyLine river, WavyLine track)
    {
        float zv = 0f;
        for (int tries = 0; tries < 60; tries++)
        {
            float z = s.Range(-TileSketch.Half + 26f, TileSketch.Half - 26f);
            float x = road.At(z);
            if (river.Distance(x, z) > 30f && track.Distance(x, z) > 16f && MathF.Abs(x) < TileSketch.Half - 34f)
            {
                zv = z;
                break;
            }
        }
        var centre = road.Point(zv);
        var along = road.Tangent(zv);
        // The lane leaves toward the middle of the tile, where there is room for it.
        var lane = new Vector2(-along.Y, along.X) * (centre.X > 0f ? -1f : 1f);
        var square = centre + lane * 5.5f;

        Greens(s, pal, centre, along, lane);
        s.TurnedRect(centre + lane * (LaneLength * 0.5f + 1f), LaneWidth + 0.9f, LaneLength, StreetHouses.Heading(lane), TileSketch.WaterY, pal.verge);
        s.TurnedRect(centre + lane * (LaneLength * 0.5f + 1f), LaneWidth, LaneLength, StreetHouses.Heading(lane), TileSketch.WaterDetailY, pal.road * 1.12f);
        s.Fan(square, s.Blob(square, 4.2f, 0.06f, 10), TileSketch.WaterDetailY + 0.01f, Paving);
        for (float a = 2f; a <= LaneLength; a += 2f)
            s.Reserve(centre + lane * a, LaneWidth * 0.5f + 0.6f);
        s.Reserve(square, 4.4f);

        // The square: a lime tree in its middle, the church on its side away from the lane's houses.
        var treeFoot = new Vector3(square.X, TileSketch.VergeY, square.Y);
        Shadows.Cast(s.props, treeFoot, 1.2f, 3.4f);
        PropKit.RoundTree(s.props, treeFoot, 3.4f, 1.3f, s.Vary(pal.woods[1], 0.05f), s.Range(0f, 72f));
        var churchAt = square - along * 8.6f;
        var church = new Frame(new Vector3(churchAt.X, TileSketch.BankY, churchAt.Y), StreetHouses.Heading(along));
        Shadows.Cast(s.props, church.P(0f, 0f, 0f), 2.2f, 4f);
        Shadows.Cast(s.props, church.P(0f, 0f, 3.6f), 1.2f, 8f);
        PropKit.Church(s.props, s.Tall(), church, ChurchWall, Slate, Copper);
        s.Reserve(churchAt, 3.2f);
        s.Reserve(churchAt + along * 3.6f, 1.6f);

        // Houses down both sides of the road, then of the lane.
        var look = new SettlementLook(pal.walls, pal.roofs, (0.8f, 1.05f), 0.35f, 0.6f, pal.lawn * 0.92f, Soil, pal.woods[1], new[] { Picket, Picket, Rail }, pal.woods[^1]);
        for (float z = zv - 22f; z <= zv + 22f; z += s.Range(3.1f, 3.7f))
        {
            var at = road.Point(z);
            var t = road.Tangent(z);
            var n = new Vector2(-t.Y, t.X);
            for (int side = -1; side <= 1; side += 2)
                StreetHouses.Plot(s, look, at, n * side, t, s.Range(4.1f, 4.7f), TileSketch.BankY);
        }
        for (float a = 9f; a <= LaneLength - 1f; a += s.Range(3.1f, 3.7f))
        {
            var at = centre + lane * a;
            for (int side = -1; side <= 1; side += 2)
                StreetHouses.Plot(s, look, at, along * side, lane, s.Range(3.5f, 4f), TileSketch.BankY);
        }

        // The barn at the end of the lane, across it, with bales beside it.
        var barnAt = centre + lane * (LaneLength + 4.5f);
        if (s.IsFree(barnAt.X, barnAt.Y, 3.5f))
        {
            var barn = new Frame(new Vector3(barnAt.X, TileSketch.BankY, barnAt.Y), StreetHouses.Heading(lane));
            Shadows.Cast(s.props, barn.P(0f, 0f, 0f), 2.4f, 3.6f);
            PropKit.Barn(s.props, barn, 3.4f, 5.2f, Barn, BarnRoof, Picket);
            for (int k = 0; k < 3; k++)
            {
                var foot = barn.P(2.6f + (k % 2) * 0.9f, 0f, -1.4f + k * 1.2f);
                Shadows.Cast(s.props, foot, 0.45f, 0.5f);
                PropKit.Bale(s.props, foot, 0.45f, pal.hay, pal.hay * 1.08f);
            }
            s.Reserve(barnAt, 3.8f);
        }
        // Keep the fields' trees off the village's greens.
        for (float z = -24f; z <= 24f; z += 6f)
            s.Reserve(centre + along * z, 6f);
        for (float a = 6f; a <= LaneLength + 2f; a += 6f)
            s.Reserve(centre + lane * a, 6f);
        s.villages.Add(square);
        return square;
    }

    // The village's grass: a long green down the road and a shorter one along the lane.
    private static void Greens(TileSketch s, FarmPalette pal, Vector2 centre, Vector2 along, Vector2 lane)
    {
        s.Fan(centre, s.Blob(centre, 10f, 0.1f, 14, 2.5f, StreetHouses.Angle(along)), TileSketch.BankY, pal.lawn);
        var mid = centre + lane * 15f;
        s.Fan(mid, s.Blob(mid, 9f, 0.1f, 12, 1.8f, StreetHouses.Angle(lane)), TileSketch.BankY, pal.lawn);
    }
}
