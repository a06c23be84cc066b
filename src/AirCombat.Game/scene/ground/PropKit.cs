using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// Low-poly solids that props are made of, written straight into a mesh. Faces that can never be
/// seen from the air (bottoms) are left out; the renderer draws both sides of every face.
/// </summary>
public static partial class PropKit
{
    /// <summary>A cone from a ring at <paramref name="y0"/> to an apex at <paramref name="y1"/>.</summary>
    public static void Cone(MeshBuilder b, Frame f, float y0, float y1, float radius, int sides, Color c, float apexX = 0f, float apexZ = 0f)
    {
        var apex = f.P(apexX, y1, apexZ);
        for (int i = 0; i < sides; i++)
        {
            var (x0, z0) = Ring(i, sides, radius);
            var (x1, z1) = Ring(i + 1, sides, radius);
            b.Triangle(apex, f.P(x1, y0, z1), f.P(x0, y0, z0), c);
        }
    }

    /// <summary>An upright prism (or frustum when the radii differ), top closed when <paramref name="top"/> is set.</summary>
    public static void Prism(MeshBuilder b, Frame f, float y0, float y1, float r0, float r1, int sides, Color side, Color? top = null)
    {
        for (int i = 0; i < sides; i++)
        {
            var (ax, az) = Ring(i, sides, 1f);
            var (bx, bz) = Ring(i + 1, sides, 1f);
            b.Quad(f.P(ax * r0, y0, az * r0), f.P(ax * r1, y1, az * r1), f.P(bx * r1, y1, bz * r1), f.P(bx * r0, y0, bz * r0), side);
        }
        if (top is { } t)
        {
            var c = f.P(0, y1, 0);
            for (int i = 0; i < sides; i++)
            {
                var (ax, az) = Ring(i, sides, r1);
                var (bx, bz) = Ring(i + 1, sides, r1);
                b.Triangle(c, f.P(ax, y1, az), f.P(bx, y1, bz), t);
            }
        }
    }

    /// <summary>A box standing on the ground, open below: width along local x, depth along local z.</summary>
    public static void Block(MeshBuilder b, Frame f, float width, float depth, float y0, float y1, Color side, Color top)
    {
        float w = width * 0.5f, d = depth * 0.5f;
        b.Quad(f.P(-w, y1, -d), f.P(-w, y1, d), f.P(w, y1, d), f.P(w, y1, -d), top);
        b.Quad(f.P(-w, y0, d), f.P(w, y0, d), f.P(w, y1, d), f.P(-w, y1, d), side);
        b.Quad(f.P(w, y0, -d), f.P(-w, y0, -d), f.P(-w, y1, -d), f.P(w, y1, -d), side);
        b.Quad(f.P(w, y0, d), f.P(w, y0, -d), f.P(w, y1, -d), f.P(w, y1, d), side);
        b.Quad(f.P(-w, y0, -d), f.P(-w, y0, d), f.P(-w, y1, d), f.P(-w, y1, -d), side);
    }

    /// <summary>A broadleaf tree: a faceted crown like a cut gem.</summary>
    public static void RoundTree(MeshBuilder b, Vector3 foot, float height, float radius, Color crown, float yaw = 0f)
    {
        var f = new Frame(foot, yaw);
        float mid = height * 0.58f;
        Cone(b, f, mid, height, radius, 5, crown);
        Cone(b, f, mid, height * 0.18f, radius, 5, crown * 0.78f);
    }

    /// <summary>A conifer of two tiers; a snowy one gets a white tip.</summary>
    public static void Pine(MeshBuilder b, Vector3 foot, float height, float radius, Color needles, Color? snow = null, float yaw = 0f)
    {
        var f = new Frame(foot, yaw);
        Cone(b, f, height * 0.12f, height * 0.68f, radius, 5, needles * 0.85f);
        if (snow is { } s)
        {
            Cone(b, f, height * 0.45f, height * 0.86f, radius * 0.7f, 5, needles);
            Cone(b, f, height * 0.8f, height, radius * 0.3f, 5, s);
        }
        else
        {
            Cone(b, f, height * 0.45f, height, radius * 0.7f, 5, needles);
        }
    }

    /// <summary>A palm: a leaning trunk and drooping fronds.</summary>
    public static void Palm(MeshBuilder b, Vector3 foot, float height, float yaw, Color trunk, Color frond)
    {
        var f = new Frame(foot, yaw);
        float lean = height * 0.25f;
        var top = f.P(0, height, lean);
        for (int i = 0; i < 3; i++)
        {
            var (ax, az) = Ring(i, 3, 0.12f);
            var (bx, bz) = Ring(i + 1, 3, 0.12f);
            b.Quad(f.P(ax, 0, az), f.P(ax * 0.6f, height, az * 0.6f + lean), f.P(bx * 0.6f, height, bz * 0.6f + lean), f.P(bx, 0, bz), trunk);
        }
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6f + 0.3f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = new Vector3(-dir.Z, 0, dir.X) * 0.35f;
            var tip = top + dir * 1.5f - new Vector3(0, 0.55f, 0);
            var mid = top + dir * 0.7f + new Vector3(0, 0.12f, 0);
            b.Triangle(top, mid + side, tip, frond);
            b.Triangle(top, tip, mid - side, frond * 0.85f);
        }
    }

    /// <summary>
    /// A low-poly hill: a wobbling ring on the ground, a shoulder and a rounded crown, each face a
    /// slightly different green so the sun picks out its facets. <see cref="HillHeight"/> gives the
    /// slope's height for what stands on it.
    /// </summary>
    public static void Hill(MeshBuilder b, Vector3 foot, float radius, float height, Color grass, Random rnd)
    {
        const int n = 9;
        var ground = new Vector3[n];
        var shoulder = new Vector3[n];
        var crown = new Vector3[n];
        float turn = (float)rnd.NextDouble() * MathF.Tau;
        for (int i = 0; i < n; i++)
        {
            float a = turn + MathF.Tau * i / n;
            float wobble = 0.85f + 0.3f * (float)rnd.NextDouble();
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var half = new Vector3(MathF.Cos(a + MathF.PI / n), 0f, MathF.Sin(a + MathF.PI / n));
            ground[i] = foot + dir * (radius * wobble);
            shoulder[i] = foot + half * (radius * ShoulderAt * wobble) + new Vector3(0f, height * ShoulderHeight, 0f);
            crown[i] = foot + dir * (radius * CrownAt) + new Vector3(0f, height * CrownHeight, 0f);
        }
        var top = foot + new Vector3(0f, height, 0f);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            b.Triangle(ground[i], ground[j], shoulder[i], Shade(grass, rnd, 0.96f));
            b.Triangle(ground[j], shoulder[j], shoulder[i], Shade(grass, rnd, 0.96f));
            b.Triangle(shoulder[i], crown[j], crown[i], Shade(grass, rnd, 1f));
            b.Triangle(shoulder[i], shoulder[j], crown[j], Shade(grass, rnd, 1f));
            b.Triangle(crown[i], crown[j], top, Shade(grass, rnd, 1.04f));
        }
    }

    private const float ShoulderAt = 0.62f, ShoulderHeight = 0.62f, CrownAt = 0.26f, CrownHeight = 0.93f;

    /// <summary>
    /// How high a foot can stand on a hill <paramref name="fromCentre"/> units from its middle: a
    /// little under the slope wherever the hill's wobble puts it, so nothing stands on air.
    /// </summary>
    public static float HillHeight(float radius, float height, float fromCentre)
    {
        float t = fromCentre / radius;
        float slope;
        if (t >= 1f)
            slope = 0f;
        else if (t >= ShoulderAt)
            slope = height * ShoulderHeight * (1f - t) / (1f - ShoulderAt);
        else if (t >= CrownAt)
            slope = height * (ShoulderHeight + (CrownHeight - ShoulderHeight) * (ShoulderAt - t) / (ShoulderAt - CrownAt));
        else
            slope = height * (CrownHeight + (1f - CrownHeight) * (CrownAt - t) / CrownAt);
        return MathF.Max(0f, slope - 0.6f);
    }

    private static Color Shade(Color c, Random rnd, float k) => c * (k * (0.95f + 0.1f * (float)rnd.NextDouble()));

    /// <summary>A rounded bale of hay standing on end.</summary>
    public static void Bale(MeshBuilder b, Vector3 foot, float radius, Color side, Color top) =>
        Prism(b, new Frame(foot, 0f), 0f, radius * 1.1f, radius, radius, 5, side, top);

    /// <summary>A lump of rock: a jagged, leaning frustum.</summary>
    public static void Rock(MeshBuilder b, Vector3 foot, float radius, float height, float yaw, Color side, Color top, Random rnd)
    {
        var f = new Frame(foot, yaw);
        const int n = 5;
        var bottom = new Vector3[n];
        var up = new Vector3[n];
        float dx = (float)(rnd.NextDouble() - 0.5) * radius * 0.5f;
        for (int i = 0; i < n; i++)
        {
            float r = radius * (0.75f + 0.5f * (float)rnd.NextDouble());
            var (x, z) = Ring(i, n, r);
            bottom[i] = f.P(x, 0, z);
            up[i] = f.P(x * 0.55f + dx, height * (0.8f + 0.35f * (float)rnd.NextDouble()), z * 0.55f);
        }
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            b.Quad(bottom[i], up[i], up[j], bottom[j], side);
        }
        b.Triangle(up[0], up[1], up[2], top);
        b.Triangle(up[0], up[2], up[3], top);
        b.Triangle(up[0], up[3], up[4], top);
    }

    /// <summary>A sand dune: a crescent ridge, highest in the middle, with a gentle windward slope and a steep lee.</summary>
    public static void Dune(MeshBuilder b, Vector3 foot, float length, float width, float height, float yaw, Color windward, Color lee)
    {
        var f = new Frame(foot, yaw);
        float l = length * 0.5f, w = width * 0.5f;
        // Ridge: low at the horns, high in the middle and bowed toward the lee (+x).
        var r0 = f.P(w * 0.35f, height * 0.25f, -l * 0.8f);
        var rm = f.P(w * 0.15f, height, 0f);
        var r1 = f.P(w * 0.35f, height * 0.25f, l * 0.8f);
        var wa = f.P(-w * 0.5f, 0, -l);
        var wm = f.P(-w, 0, 0);
        var wb = f.P(-w * 0.5f, 0, l);
        var la = f.P(w * 0.75f, 0, -l * 0.9f);
        var lm = f.P(w * 0.45f, 0, 0);
        var lb = f.P(w * 0.75f, 0, l * 0.9f);
        b.Quad(wa, wm, rm, r0, windward);
        b.Quad(wm, wb, r1, rm, windward * 0.97f);
        b.Quad(la, r0, rm, lm, lee);
        b.Quad(lm, rm, r1, lb, lee * 0.95f);
        b.Triangle(wa, r0, la, windward * 0.92f);
        b.Triangle(wb, lb, r1, windward * 0.92f);
    }

    /// <summary>A small boat: pointed hull, a cabin, optionally a sail.</summary>
    public static void Boat(MeshBuilder b, Vector3 foot, float length, float yaw, Color hull, Color deck, Color? sail)
    {
        var f = new Frame(foot, yaw);
        float l = length * 0.5f, w = length * 0.18f, h = length * 0.1f;
        var bow = f.P(0, h, l);
        var deckPts = new[] { bow, f.P(w, h, l * 0.3f), f.P(w * 0.85f, h, -l), f.P(-w * 0.85f, h, -l), f.P(-w, h, l * 0.3f) };
        var keel = new[] { f.P(0, 0, l * 0.9f), f.P(w * 0.7f, 0, l * 0.3f), f.P(w * 0.6f, 0, -l * 0.9f), f.P(-w * 0.6f, 0, -l * 0.9f), f.P(-w * 0.7f, 0, l * 0.3f) };
        for (int i = 0; i < 5; i++)
        {
            int j = (i + 1) % 5;
            b.Quad(keel[i], deckPts[i], deckPts[j], keel[j], hull);
        }
        b.Triangle(deckPts[0], deckPts[1], deckPts[4], deck);
        b.Quad(deckPts[1], deckPts[2], deckPts[3], deckPts[4], deck);
        if (sail is { } s)
        {
            b.Triangle(f.P(0, h, l * 0.25f), f.P(0, h + length * 0.9f, 0), f.P(0, h + 0.1f, -l * 0.7f), s);
        }
        else
        {
            Block(b, new Frame(f.P(0, 0, -l * 0.2f), yaw), w * 1.1f, l * 0.7f, h, h + length * 0.16f, deck, deck * 0.9f);
        }
    }

    /// <summary>A windmill: a tapering tower, a cap and four sails.</summary>
    public static void Windmill(MeshBuilder b, Vector3 foot, float height, float yaw, Color tower, Color cap, Color sails)
    {
        var f = new Frame(foot, yaw);
        Prism(b, f, 0, height, 1.1f, 0.7f, 6, tower);
        Cone(b, f, height, height + 0.9f, 0.85f, 6, cap);
        var hub = f.P(0, height * 0.9f, 0.95f);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Tau * i / 4f + 0.4f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            var worldDir = f.P(dir.X, dir.Y + height * 0.9f, 0.95f) - hub;
            var side = f.P(-dir.Y * 0.45f, dir.X * 0.45f + height * 0.9f, 0.95f) - hub;
            b.Quad(hub + worldDir * 0.4f, hub + worldDir * 3.2f, hub + worldDir * 3.2f + side, hub + worldDir * 0.4f + side, sails);
        }
    }

    internal static (float x, float z) Ring(int i, int sides, float radius)
    {
        float a = MathF.Tau * i / sides;
        return (MathF.Cos(a) * radius, MathF.Sin(a) * radius);
    }
}
