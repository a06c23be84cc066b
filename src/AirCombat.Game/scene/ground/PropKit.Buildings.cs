using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>The shape of a house's roof.</summary>
public enum RoofKind
{
    /// <summary>Two slopes and a triangle of wall at each end.</summary>
    Gable,

    /// <summary>Four slopes, no gable walls.</summary>
    Hip,
}

/// <summary>Houses, churches, barns, adobe houses, towers and fences: walls, roofs that overhang, doors and windows.</summary>
public static partial class PropKit
{
    /// <summary>How far a roof reaches past its walls.</summary>
    public const float Overhang = 0.2f;

    private static readonly Color Glass = Color.Hex("#35404e");
    /// <summary>The colour of doors, which tells a building in a mesh.</summary>
    public static readonly Color DoorWood = Color.Hex("#5a3e2e");
    private static readonly Color Brick = Color.Hex("#8a4636");

    /// <summary>
    /// A house on a frame: walls <paramref name="width"/> across local x and <paramref name="depth"/>
    /// along local z, the ridge along z, the door and windows in the +x wall. <paramref name="roofH"/> is the
    /// ridge's height over the walls.
    /// </summary>
    public static void House(MeshBuilder b, Frame f, float width, float depth, float wallH, float roofH, Color wall, Color roof,
        RoofKind kind = RoofKind.Gable, bool chimney = false, bool windows = true)
    {
        float w = width * 0.5f, d = depth * 0.5f;
        Walls(b, f, w, d, wallH, wall);
        float top = wallH + roofH;
        if (kind == RoofKind.Gable)
        {
            // The gable walls a little darker, so the roof's edge stands out against them.
            b.Triangle(f.P(-w, wallH, d), f.P(w, wallH, d), f.P(0, top, d), wall * 0.93f);
            b.Triangle(f.P(w, wallH, -d), f.P(-w, wallH, -d), f.P(0, top, -d), wall * 0.93f);
            GableRoof(b, f, w, d, wallH, roofH, roof);
        }
        else
        {
            HipRoof(b, f, w, d, wallH, roofH, roof);
        }
        if (windows && wallH >= 0.8f)
            Openings(b, f, w, d, wallH);
        if (chimney)
        {
            float cx = -w * 0.45f, cz = d * 0.4f;
            float roofY = top - roofH * MathF.Abs(cx) / w;
            Block(b, new Frame(f.P(cx, 0f, cz), 0f), 0.3f, 0.3f, roofY - 0.1f, top + 0.3f, Brick, Brick * 0.55f);
        }
    }

    /// <summary>A church: a tall nave along local z and a square tower at its +z end, topped by a spire.</summary>
    /// <param name="spire">Where the tower and spire go (a tall prop of its own); the nave goes to <paramref name="b"/>.</param>
    public static void Church(MeshBuilder b, MeshBuilder spire, Frame f, Color wall, Color roof, Color spireRoof)
    {
        House(b, f, 2.8f, 5.6f, 2.3f, 1.7f, wall, roof, windows: false);
        // Tall windows down both long walls.
        for (int i = 0; i < 3; i++)
        {
            float z = -1.8f + i * 1.6f;
            for (int side = -1; side <= 1; side += 2)
            {
                float x = side * (1.4f + 0.03f);
                b.Quad(f.P(x, 0.7f, z - 0.22f), f.P(x, 1.9f, z - 0.22f), f.P(x, 1.9f, z + 0.22f), f.P(x, 0.7f, z + 0.22f), Glass);
            }
        }
        var tower = new Frame(f.P(0f, 0f, 3.6f), 0f);
        const float towerH = 5.2f, s = 0.9f;
        Block(spire, tower, 2f * s, 2f * s, 0f, towerH, wall * 0.96f, wall);
        // Dark louvres of the belfry on all four sides, and the door under them.
        for (int k = 0; k < 4; k++)
        {
            var face = new Frame(f.P(0f, 0f, 3.6f), k * 90f);
            spire.Quad(face.P(-0.3f, towerH - 1.2f, s + 0.03f), face.P(-0.3f, towerH - 0.4f, s + 0.03f), face.P(0.3f, towerH - 0.4f, s + 0.03f), face.P(0.3f, towerH - 1.2f, s + 0.03f), Glass);
        }
        spire.Quad(tower.P(-0.32f, 0f, s + 0.03f), tower.P(-0.32f, 1.1f, s + 0.03f), tower.P(0.32f, 1.1f, s + 0.03f), tower.P(0.32f, 0f, s + 0.03f), DoorWood);
        // A pyramid spire with a small overhang; four faces at right angles light differently.
        var apex = tower.P(0f, towerH + 2.9f, 0f);
        float e = s + 0.15f, ey = towerH - 0.05f;
        var c0 = tower.P(-e, ey, -e);
        var c1 = tower.P(-e, ey, e);
        var c2 = tower.P(e, ey, e);
        var c3 = tower.P(e, ey, -e);
        spire.Triangle(c0, c1, apex, spireRoof);
        spire.Triangle(c1, c2, apex, spireRoof);
        spire.Triangle(c2, c3, apex, spireRoof);
        spire.Triangle(c3, c0, apex, spireRoof);
    }

    /// <summary>A barn: a wide, high gable with big doors in both ends.</summary>
    public static void Barn(MeshBuilder b, Frame f, float width, float depth, Color wall, Color roof, Color trim)
    {
        House(b, f, width, depth, 2f, 1.6f, wall, roof, windows: false);
        float d = depth * 0.5f + 0.03f, dw = width * 0.24f;
        for (int end = -1; end <= 1; end += 2)
        {
            float z = end * d;
            b.Quad(f.P(-dw, 0f, z), f.P(-dw, 1.6f, z), f.P(dw, 1.6f, z), f.P(dw, 0f, z), DoorWood);
            b.Quad(f.P(-dw - 0.1f, 1.6f, z), f.P(-dw - 0.1f, 1.75f, z), f.P(dw + 0.1f, 1.75f, z), f.P(dw + 0.1f, 1.6f, z), trim);
        }
    }

    /// <summary>
    /// A flat-roofed adobe house: walls to <paramref name="height"/>, a low parapet round the roof,
    /// a dark doorway in the +x wall and a small stair hut on the roof when <paramref name="stairHut"/>.
    /// </summary>
    public static void Adobe(MeshBuilder b, Frame f, float width, float depth, float height, Color wall, bool stairHut)
    {
        Block(b, f, width, depth, 0f, height, wall, wall * 1.04f);
        float w = width * 0.5f, d = depth * 0.5f, top = height + 0.22f;
        // The parapet's inner faces in shade, its outer faces one with the walls.
        var inner = wall * 0.86f;
        b.Quad(f.P(-w, height, d), f.P(w, height, d), f.P(w, top, d), f.P(-w, top, d), inner);
        b.Quad(f.P(w, height, -d), f.P(-w, height, -d), f.P(-w, top, -d), f.P(w, top, -d), inner);
        b.Quad(f.P(w, height, d), f.P(w, height, -d), f.P(w, top, -d), f.P(w, top, d), inner);
        b.Quad(f.P(-w, height, -d), f.P(-w, height, d), f.P(-w, top, d), f.P(-w, top, -d), inner);
        const float lift = 0.03f;
        float door = MathF.Min(0.8f, height * 0.55f);
        b.Quad(f.P(w + lift, 0f, 0.22f), f.P(w + lift, door, 0.22f), f.P(w + lift, door, -0.22f), f.P(w + lift, 0f, -0.22f), DoorWood);
        if (d > 0.8f)
        {
            float y0 = height * 0.6f, y1 = y0 + 0.28f;
            b.Quad(f.P(w + lift, y0, -d * 0.6f + 0.14f), f.P(w + lift, y1, -d * 0.6f + 0.14f), f.P(w + lift, y1, -d * 0.6f - 0.14f), f.P(w + lift, y0, -d * 0.6f - 0.14f), Glass);
            b.Quad(f.P(w + lift, y0, d * 0.6f + 0.14f), f.P(w + lift, y1, d * 0.6f + 0.14f), f.P(w + lift, y1, d * 0.6f - 0.14f), f.P(w + lift, y0, d * 0.6f - 0.14f), Glass);
        }
        if (stairHut)
            Block(b, new Frame(f.P(-w * 0.45f, 0f, -d * 0.45f), 0f), w * 0.6f, d * 0.6f, height, height + 0.7f, wall * 0.95f, wall * 1.04f);
    }

    /// <summary>A slender tower with a balcony and a small dome, the landmark of a desert town.</summary>
    public static void Minaret(MeshBuilder b, Vector3 foot, float height, Color wall, Color dome)
    {
        var f = new Frame(foot, 0f);
        Prism(b, f, 0f, height * 0.7f, 0.75f, 0.6f, 8, wall);
        Prism(b, f, height * 0.7f, height * 0.74f, 0.95f, 0.95f, 8, wall * 0.9f, wall * 1.03f);
        Prism(b, f, height * 0.74f, height * 0.9f, 0.5f, 0.5f, 8, wall);
        Cone(b, f, height * 0.9f, height, 0.6f, 8, dome);
    }

    /// <summary>A low fence or garden wall from <paramref name="a"/> to <paramref name="c"/> (one upright face, seen from both sides).</summary>
    public static void Fence(MeshBuilder b, Vector3 a, Vector3 c, float height, Color color) =>
        b.Quad(a, a + new Vector3(0, height, 0), c + new Vector3(0, height, 0), c, color);

    private static void Walls(MeshBuilder b, Frame f, float w, float d, float h, Color wall)
    {
        b.Quad(f.P(-w, 0, d), f.P(w, 0, d), f.P(w, h, d), f.P(-w, h, d), wall);
        b.Quad(f.P(w, 0, -d), f.P(-w, 0, -d), f.P(-w, h, -d), f.P(w, h, -d), wall);
        b.Quad(f.P(w, 0, d), f.P(w, 0, -d), f.P(w, h, -d), f.P(w, h, d), wall);
        b.Quad(f.P(-w, 0, -d), f.P(-w, 0, d), f.P(-w, h, d), f.P(-w, h, -d), wall);
    }

    // The slopes run on past the walls; the eave drops by the same pitch, and a dark fascia gives the roof an edge.
    private static void GableRoof(MeshBuilder b, Frame f, float w, float d, float wallH, float roofH, Color roof)
    {
        float top = wallH + roofH;
        float ox = w + Overhang, oz = d + Overhang, eave = wallH - Overhang * roofH / w;
        b.Quad(f.P(-ox, eave, -oz), f.P(-ox, eave, oz), f.P(0, top, oz), f.P(0, top, -oz), roof);
        b.Quad(f.P(ox, eave, oz), f.P(ox, eave, -oz), f.P(0, top, -oz), f.P(0, top, oz), roof);
        var fascia = roof * 0.55f;
        b.Quad(f.P(-ox, eave - 0.08f, -oz), f.P(-ox, eave - 0.08f, oz), f.P(-ox, eave, oz), f.P(-ox, eave, -oz), fascia);
        b.Quad(f.P(ox, eave - 0.08f, oz), f.P(ox, eave - 0.08f, -oz), f.P(ox, eave, -oz), f.P(ox, eave, oz), fascia);
    }

    private static void HipRoof(MeshBuilder b, Frame f, float w, float d, float wallH, float roofH, Color roof)
    {
        float top = wallH + roofH;
        float ox = w + Overhang, oz = d + Overhang, eave = wallH - Overhang * roofH / w;
        // The same pitch on all four sides: the ridge is shorter than the house by its width.
        float r = MathF.Max(0f, oz - ox);
        b.Quad(f.P(ox, eave, -oz), f.P(ox, eave, oz), f.P(0, top, r), f.P(0, top, -r), roof);
        b.Quad(f.P(-ox, eave, oz), f.P(-ox, eave, -oz), f.P(0, top, -r), f.P(0, top, r), roof);
        b.Triangle(f.P(-ox, eave, oz), f.P(0, top, r), f.P(ox, eave, oz), roof);
        b.Triangle(f.P(ox, eave, -oz), f.P(0, top, -r), f.P(-ox, eave, -oz), roof);
    }

    // A door and a window or two in the +x wall (the street side), just proud of the wall so they never flicker.
    private static void Openings(MeshBuilder b, Frame f, float w, float d, float wallH)
    {
        const float lift = 0.03f, half = 0.17f;
        float y0 = wallH * 0.45f, y1 = y0 + 0.34f;
        bool two = d > 1.3f;
        for (int i = 0; i < (two ? 2 : 1); i++)
        {
            float z = two ? (i == 0 ? -d * 0.55f : d * 0.55f) : -d * 0.5f;
            float xr = w + lift;
            b.Quad(f.P(xr, y0, z + half), f.P(xr, y1, z + half), f.P(xr, y1, z - half), f.P(xr, y0, z - half), Glass);
        }
        float door = MathF.Min(0.72f, wallH * 0.7f);
        float dz = two ? 0f : d * 0.45f;
        b.Quad(f.P(w + lift, 0f, dz + 0.2f), f.P(w + lift, door, dz + 0.2f), f.P(w + lift, door, dz - 0.2f), f.P(w + lift, 0f, dz - 0.2f), DoorWood);
    }
}
