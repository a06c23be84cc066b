using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// How a settlement's houses look: their wall and roof colours, how steep and how often hipped
/// their roofs are, how many have chimneys, and their gardens and fences.
/// </summary>
/// <param name="pitch">Ridge height over half the house's width (1 = 45 degrees), from and to.</param>
/// <param name="beds">Soil of vegetable beds; none where gardens are only grass or snow.</param>
public sealed record SettlementLook(
    Color[] walls,
    Color[] roofs,
    (float low, float high) pitch,
    float hipShare,
    float chimneyShare,
    Color garden,
    Color? beds,
    Color bedRows,
    Color[] fences,
    Color gardenTree);

/// <summary>Houses that face their street, each with a fenced garden behind it.</summary>
public static class StreetHouses
{
    /// <summary>
    /// One house facing its street from <paramref name="offset"/> units off the street's middle on
    /// the side <paramref name="outward"/>, its garden behind it. Nothing is built where the ground
    /// is taken; returns whether the house was built.
    /// </summary>
    public static bool Plot(TileSketch s, SettlementLook look, Vector2 street, Vector2 outward, Vector2 along, float offset, float groundY)
    {
        if (s.rnd.NextDouble() < 0.08)
            return false;
        float across = s.Range(1.7f, 2.2f), length = s.Range(2.2f, 2.9f);
        var at = street + outward * (offset + across * 0.5f - 1f);
        if (!s.IsFree(at.X, at.Y, 1.5f))
            return false;
        var facing = -outward;
        // A frame's +x (the door's side) lies a right angle clockwise of its +z: turn it round where the street is on the other side.
        bool streetOnRight = Vector2.Dot(facing, new Vector2(along.Y, -along.X)) > 0f;
        var frame = new Frame(new Vector3(at.X, groundY, at.Y), Heading(along) + (streetOnRight ? 0f : 180f));
        var kind = s.rnd.NextDouble() < look.hipShare ? RoofKind.Hip : RoofKind.Gable;
        float wall = s.Range(1.05f, 1.4f), roof = across * 0.5f * s.Range(look.pitch.low, look.pitch.high);
        Shadows.Cast(s.props, new Vector3(at.X, groundY, at.Y), 1.5f, wall + roof);
        PropKit.House(s.props, frame, across, length, wall, roof, s.Pick(look.walls), s.Pick(look.roofs), kind, s.rnd.NextDouble() < look.chimneyShare);
        s.Reserve(at, 1.4f);
        Garden(s, look, at + outward * (across * 0.5f + 0.4f), outward, along, length + 0.8f, groundY);
        return true;
    }

    private static void Garden(TileSketch s, SettlementLook look, Vector2 back, Vector2 outward, Vector2 along, float width, float groundY)
    {
        float deep = s.Range(2.6f, 3.6f);
        var mid = back + outward * (deep * 0.5f);
        if (!s.IsFree(mid.X, mid.Y, 0.9f))
            return;
        // Garden layers lie just over the settlement's ground, under its streets.
        float y = groundY + 0.04f;
        bool beds = look.beds is not null && s.rnd.NextDouble() < 0.5;
        float yaw = Heading(outward);
        s.TurnedRect(mid, width, deep, yaw, y, beds ? look.beds!.Value : look.garden);
        if (beds)
        {
            for (int k = 0; k < 3; k++)
            {
                var row = mid + along * ((k - 1) * width * 0.28f);
                s.TurnedRect(row, 0.35f, deep * 0.8f, yaw, y + 0.04f, s.Vary(look.bedRows, 0.1f));
            }
        }
        else
        {
            var foot = new Vector3(mid.X, y, mid.Y) + new Vector3(along.X, 0f, along.Y) * s.Range(-0.6f, 0.6f);
            Shadows.Cast(s.props, foot, 0.7f, 1.6f);
            PropKit.RoundTree(s.props, foot, 1.6f, 0.7f, s.Vary(look.gardenTree, 0.06f), s.Range(0f, 72f));
        }
        var fence = s.Pick(look.fences);
        Vector3 P(Vector2 p) => new(p.X, y, p.Y);
        var a = back - along * (width * 0.5f);
        var b = back + along * (width * 0.5f);
        var c = b + outward * deep;
        var d = a + outward * deep;
        PropKit.Fence(s.props, P(a), P(d), 0.35f, fence);
        PropKit.Fence(s.props, P(d), P(c), 0.35f, fence);
        PropKit.Fence(s.props, P(c), P(b), 0.35f, fence);
        s.Reserve(mid, deep * 0.4f);
    }

    /// <summary>The heading in degrees of a ground direction (0 = +z, 90 = +x), as frames take it.</summary>
    public static float Heading(Vector2 dir) => MathF.Atan2(dir.X, dir.Y) * 180f / MathF.PI;

    /// <summary>The angle in degrees from +x toward +z, as blobs take it.</summary>
    public static float Angle(Vector2 dir) => MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
}
