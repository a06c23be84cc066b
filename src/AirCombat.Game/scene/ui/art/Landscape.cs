using System.Numerics;
using System.Runtime.CompilerServices;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI.Art;

/// <summary>
/// The dawn behind the loading story and the title, in pieces that keep their shape on any
/// window: the sky (stretched), the low sun, clouds, the land and sea along the bottom
/// (stretched only sideways) and a far formation of aircraft. Sizes are the reference
/// canvas's (720 x 1280).
/// </summary>
internal static class Landscape
{
    public const int LandWidth = 720;
    public const int LandHeight = 500;
    /// <summary>Where the sea meets the sky, from the top of the land.</summary>
    public const float Horizon = 74f;
    public const int SunSize = 320;
    public const int CloudWidth = 360;
    public const int CloudHeight = 120;
    public const int FormationWidth = 420;
    public const int FormationHeight = 300;

    /// <summary>Where the sun stands across the screen (0 left, 1 right).</summary>
    public const float SunX = 0.68f;

    private static readonly Color Silhouette = Color.Hex("#101a2c");

    /// <summary>Night blue above to warm gold at the horizon, which lies at two thirds of the way down.</summary>
    public static Sprite Sky()
    {
        var c = new ArtCanvas(4, 256);
        var stops = new (float at, Color colour)[]
        {
            (0f, Color.Hex("#0b1a33")), (0.3f, Color.Hex("#1c3764")), (0.48f, Color.Hex("#4b5d8e")),
            (0.6f, Color.Hex("#b9788a")), (0.665f, Color.Hex("#ffb77a")), (1f, Color.Hex("#ffd59a")),
        };
        c.Rows(y => Ramp(stops, y / 256f));
        return c.ToSprite("sky");
    }

    public static Sprite Sun()
    {
        var c = new ArtCanvas(SunSize, SunSize);
        float r = SunSize * 0.5f;
        var all = new Box(0, 0, SunSize, SunSize);
        c.Glow((x, y) => Sdf.Circle(x, y, r, r, 40f), r - 40f, Color.Hex("#ffcf8a99"), all);
        c.Glow((x, y) => Sdf.Circle(x, y, r, r, 44f), 34f, Color.Hex("#ffe7b8cc"), Box.Around(r, r, 80f, 80f));
        c.Fill((x, y) => Sdf.Circle(x, y, r, r, 44f), Color.Hex("#fff4d8"), Box.Around(r, r, 46f, 46f));
        return c.ToSprite("sun");
    }

    /// <summary>A cloud bank lit from below by the low sun; <paramref name="variant"/> picks its shape.</summary>
    public static Sprite Cloud(int variant)
    {
        var c = new ArtCanvas(CloudWidth, CloudHeight);
        var puffs = variant == 0
            ? new Vector3[] { new(70, 78, 30), new(120, 62, 42), new(180, 54, 48), new(240, 66, 38), new(290, 80, 26) }
            : new Vector3[] { new(60, 84, 22), new(110, 70, 34), new(165, 76, 30), new(215, 64, 40), new(270, 74, 30), new(310, 86, 18) };
        float floor = 96f;
        Func<float, float, float> shape = (x, y) =>
        {
            float d = Sdf.Box(x, y, 180f, floor - 10f, 150f, 10f, 10f);
            foreach (var p in puffs)
                d = Sdf.Union(d, Sdf.Circle(x, y, p.X, p.Y, p.Z));
            // The underside sags a little in the middle.
            return Sdf.Intersect(d, Sdf.Circle(x, y, 180f, floor - 600f, 600f));
        };
        var field = new DistanceField(CloudWidth, CloudHeight);
        field.Add(shape, new Box(0, 0, CloudWidth, CloudHeight));
        var top = Color.Hex("#5a6a99");
        var under = Color.Hex("#ffc29a");
        var rim = Color.Hex("#ffe6c0");
        for (int y = 0; y < CloudHeight; y++)
        {
            // Darker above, warm where the low sun lights the underside, brightest at its edge.
            var body = Color.Lerp(top, under, Math.Clamp((y - 40f) / (floor - 40f), 0f, 1f));
            float glow = Math.Clamp((y - (floor - 14f)) / 14f, 0f, 1f) * 0.8f;
            var col = Color.Lerp(body, rim, glow);
            for (int x = 0; x < CloudWidth; x++)
            {
                float d = field.At(x, y);
                if (d < 0.5f)
                    c.Blend(x, y, col, Math.Clamp(0.5f - d, 0f, 1f));
            }
        }
        return c.ToSprite("cloud" + variant);
    }

    /// <summary>The bottom of the picture: far hills, the sea with the sun's path, fields on the near hills.</summary>
    public static Sprite Land()
    {
        var c = new ArtCanvas(LandWidth, LandHeight);
        var far = new float[LandWidth];
        var hills = new[] { new float[LandWidth], new float[LandWidth] };
        var front = new float[LandWidth];
        for (int x = 0; x < LandWidth; x++)
        {
            float px = x + 0.5f;
            far[x] = FarHills(px);
            hills[0][x] = 110f + px * 0.34f + 14f * MathF.Sin(px * 0.012f) + 6f * MathF.Sin(px * 0.035f);
            hills[1][x] = 290f + 18f * MathF.Sin(px * 0.009f + 1.7f) + 7f * MathF.Sin(px * 0.03f + 1f) - px * 0.05f;
            front[x] = Foreground(px);
        }
        Sea(c, hills);
        Glitter(c, SunX * LandWidth);
        c.Shade((x, y) => Ridge(x, y, Horizon + 2f, far[(int)x]), (x, y) => Color.Lerp(Color.Hex("#8a6f9a"), Color.Hex("#c58a95"), (y - 10f) / 70f),
            new Box(0, 0, LandWidth, Horizon + 4f));
        Fields(c, hills, front);
        Trees(c, hills, front);
        // The darkest ground last, with a row of trees along its crest.
        c.Fill((x, y) => Ridge(x, y, LandHeight, front[(int)x]), Color.Hex("#141f30"), new Box(0, 330, LandWidth, LandHeight));
        return c.ToSprite("land");
    }

    /// <summary>Five aircraft in a V far off, climbing away to the right, each with its trail.</summary>
    public static Sprite Formation()
    {
        var c = new ArtCanvas(FormationWidth, FormationHeight);
        const float heading = 58f;
        var dir = new Vector2(MathF.Sin(heading * MathF.PI / 180f), -MathF.Cos(heading * MathF.PI / 180f));
        var side = new Vector2(-dir.Y, dir.X);
        var lead = new Vector2(300f, 110f);
        var places = new[] { (0f, 0f), (-1f, -1f), (1f, -1f), (-2f, -2f), (2f, -2f) };
        var trails = new DistanceField(FormationWidth, FormationHeight);
        var poses = new JetShape.Pose[places.Length];
        for (int k = 0; k < places.Length; k++)
        {
            var (across, back) = places[k];
            var p = lead + side * (across * 28f) + dir * (back * 50f);
            float size = 17f - MathF.Abs(across) * 1.2f;
            poses[k] = new JetShape.Pose(p.X, p.Y, size, heading);
            var trail = new Vector2[12];
            for (int i = 0; i < trail.Length; i++)
                trail[i] = p - dir * (size + 150f * (1f - i / (float)(trail.Length - 1)));
            trails.AddStroke(trail, 0.3f, 2.6f);
        }
        Strokes(c, trails, Color.Hex("#ffe9d0"));
        foreach (var pose in poses)
        {
            c.Fill((x, y) =>
            {
                var (u, v) = pose.Local(x, y);
                return JetShape.Body(u, v) * pose.size;
            }, Silhouette, pose.Bounds(2f));
        }
        return c.ToSprite("formation");
    }

    private static Color Ramp((float at, Color colour)[] stops, float t)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].at)
                return Color.Lerp(stops[i - 1].colour, stops[i].colour, (t - stops[i - 1].at) / (stops[i].at - stops[i - 1].at));
        }
        return stops[^1].colour;
    }

    /// <summary>Ground under a crest line: negative below <paramref name="crest"/> (y down) and above <paramref name="floor"/>.</summary>
    private static float Ridge(float x, float y, float floor, float crest) => MathF.Max(crest - y, y - floor);

    private static float FarHills(float x)
    {
        // Mountains on the left sinking into the sea before the sun.
        float fall = Math.Clamp((x - 200f) / 260f, 0f, 1f);
        float h = 44f + 16f * MathF.Sin(x * 0.013f + 0.8f) + 9f * MathF.Sin(x * 0.041f + 2f) + 4f * MathF.Sin(x * 0.11f);
        return Horizon - h * (1f - fall * fall) + 3f;
    }

    private static float Foreground(float x) =>
        420f + 22f * MathF.Sin(x * 0.009f + 2.2f) + 7f * MathF.Sin(x * 0.031f) - Trees(x);

    private static float Trees(float x)
    {
        // Round crowns at uneven spacing.
        float cell = 26f;
        float k = MathF.Floor(x / cell);
        float jitter = Hash(k) * 10f;
        float cx = (k + 0.5f) * cell + jitter - 5f;
        float r = 9f + Hash(k + 17f) * 7f;
        float dx = (x - cx) / r;
        return dx * dx < 1f ? r * MathF.Sqrt(1f - dx * dx) * 1.1f : 0f;
    }

    /// <summary>A fixed pseudo-random number 0..1 for a whole number, so the picture is the same every start.</summary>
    private static float Hash(float k)
    {
        uint h = (uint)(int)k * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xffffff) / 16777216f;
    }

    /// <summary>The sun's broken path on the water: short bright strokes, wider and further apart near the viewer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Glitter(ArtCanvas c, float sunX)
    {
        var bright = Color.Hex("#fff0c8");
        for (int row = 0; row < 60; row++)
        {
            float depth = row / 59f;
            float y = Horizon + 2f + depth * depth * 230f;
            float spread = 30f + depth * 90f;
            for (int k = 0; k < 3; k++)
            {
                float h = Hash(row * 3 + k);
                float x = sunX + (h - 0.5f) * 2f * spread * (0.3f + 0.7f * Hash(row * 7 + k));
                float len = 6f + depth * 26f * (0.5f + h);
                float thick = 0.8f + depth * 1.6f;
                float alpha = (1f - MathF.Abs(x - sunX) / (spread * 1.1f)) * (0.9f - depth * 0.4f);
                if (alpha <= 0f)
                    continue;
                c.Fill((px, py) => Sdf.Segment(px, py, x - len, y, x + len, y, thick), bright.WithAlpha(alpha),
                    Box.Around(x, y, len + thick + 1f, thick + 2f));
            }
        }
    }

    /// <summary>The sea, down each column to where the hills hide it: pale where it mirrors the horizon, deep near the viewer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Sea(ArtCanvas c, float[][] hills)
    {
        var horizonSea = Color.Hex("#f2a878");
        var nearSea = Color.Hex("#223a68");
        var rows = new Color[LandHeight];
        for (int y = 0; y < LandHeight; y++)
            rows[y] = Color.Lerp(horizonSea, nearSea, MathF.Pow(Math.Clamp((y - Horizon) / 260f, 0f, 1f), 0.6f));
        for (int x = 0; x < LandWidth; x++)
        {
            int bottom = Math.Min(LandHeight, (int)MathF.Ceiling(MathF.Min(hills[0][x], hills[1][x])) + 1);
            for (int y = (int)Horizon - 1; y < bottom; y++)
                c.Blend(x, y, rows[y], Math.Clamp(y + 1f - Horizon, 0f, 1f));
        }
    }

    /// <summary>
    /// Near hills of fields against the light: a patchwork whose rows follow the slope and grow
    /// toward the viewer, hedges between, a warm rim along each crest, darker down the slope.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fields(ArtCanvas c, float[][] hills, float[] front)
    {
        var palette = new[] { Color.Hex("#34503c"), Color.Hex("#3f5e3c"), Color.Hex("#5b6b3a"), Color.Hex("#7d6f3e"), Color.Hex("#2f4a44"), Color.Hex("#4a6446") };
        var hedge = Color.Hex("#1c2b2c");
        var shade = Color.Hex("#172334");
        var rim = Color.Hex("#f0b274");
        for (int x = 0; x < LandWidth; x++)
        {
            for (int h = 0; h < hills.Length; h++)
            {
                float crest = hills[h][x];
                // Below the next hill's crest (or the foreground's) this hill is hidden.
                float hidden = h + 1 < hills.Length ? MathF.Min(hills[h + 1][x], front[x]) : front[x];
                int y0 = Math.Max(0, (int)MathF.Floor(crest) - 1), y1 = Math.Min(LandHeight, (int)MathF.Ceiling(hidden) + 1);
                for (int y = y0; y < y1; y++)
                {
                    float along = y + 0.5f - crest;
                    float cover = Math.Clamp(along + 0.5f, 0f, 1f);
                    if (cover <= 0f)
                        continue;
                    along = MathF.Max(along, 0f);
                    // Rows: about 12 pixels at the crest, widening down the slope.
                    float r = (-12f + MathF.Sqrt(144f + 8f * along)) / 4f;
                    int row = (int)r;
                    // Rows of uneven height: the boundary moves by up to a third of a row.
                    float wobble = (Hash(row * 3 + h * 71 + (int)(x / 90f) * 5) - 0.5f) * 0.3f;
                    if (r - row < wobble)
                        row--;
                    else if (r - row > 1f + wobble)
                        row++;
                    float width = 80f + row * 30f + Hash(row * 5 + h * 11) * 60f;
                    float cx = (x + Hash(row * 13 + h * 101) * 200f) / width;
                    int col = (int)MathF.Floor(cx);
                    var g = palette[(int)(Hash(row * 7 + col * 31 + h * 57) * palette.Length) % palette.Length];
                    float edgeRow = MathF.Min(r - row, 1f - (r - row)) * (12f + row * 4f);
                    float edgeCol = MathF.Min(cx - col, 1f - (cx - col)) * width;
                    float hedgeCover = Math.Clamp(1.6f - MathF.Min(edgeRow, edgeCol), 0f, 1f);
                    g = Color.Lerp(g, hedge, hedgeCover * 0.55f);
                    g = Color.Lerp(g, shade, Math.Clamp(along / 150f, 0f, 0.55f) + h * 0.06f);
                    if (along < 4f)
                        g = Color.Lerp(rim, g, along / 4f);
                    c.Blend(x, y, g, cover);
                }
            }
        }
    }

    /// <summary>Copses along the field edges and a few farmhouses with their lamps lit, on the hills' visible slopes.</summary>
    private static void Trees(ArtCanvas c, float[][] hills, float[] front)
    {
        var leaf = Color.Hex("#17252a");
        var lit = Color.Hex("#d7935e");
        var wall = Color.Hex("#3b3f4f");
        var roof = Color.Hex("#23263a");
        var lamp = Color.Hex("#ffd27a");
        for (int k = 0; k < 70; k++)
        {
            int h = k % 2;
            float x = Hash(k * 17 + 3) * LandWidth;
            int col = Math.Clamp((int)x, 0, LandWidth - 1);
            float crest = hills[h][col];
            float hidden = h == 0 ? MathF.Min(hills[1][col], front[col]) : front[col];
            float along = 6f + Hash(k * 29 + 1) * 140f;
            float y = crest + along;
            float r = 3.5f + along * 0.035f + Hash(k * 5 + 7) * 2.5f;
            if (y + r > hidden - 2f)
                continue;
            if (k % 9 == 4)
            {
                // A farmhouse: a block under a pitched roof, one window lit.
                float w = r * 1.6f, hgt = r * 1.1f;
                c.Fill((px, py) => Sdf.Box(px, py, x, y - hgt * 0.5f, w, hgt * 0.5f), wall, Box.Around(x, y - hgt * 0.5f, w + 2f, hgt + 2f));
                var gable = new[] { new Vector2(x - w * 1.15f, y - hgt), new Vector2(x + w * 1.15f, y - hgt), new Vector2(x, y - hgt - w * 0.8f) };
                c.Fill((px, py) => Sdf.Polygon(px, py, gable), roof, Box.Around(x, y - hgt - w * 0.4f, w * 1.3f, w * 0.6f + 2f));
                c.Fill((px, py) => Sdf.Box(px, py, x + w * 0.35f, y - hgt * 0.45f, w * 0.18f, hgt * 0.2f), lamp, Box.Around(x + w * 0.35f, y - hgt * 0.45f, w * 0.3f + 2f, hgt * 0.3f + 2f));
                continue;
            }
            // A copse of two or three crowns, the low sun catching only their upper edge.
            float r2 = r * 0.75f, dx2 = r * (Hash(k * 3 + 11) > 0.5f ? 0.9f : -0.9f);
            Func<float, float, float> copse = (px, py) => Sdf.Union(Sdf.Circle(px, py, x, y - r, r), Sdf.Circle(px, py, x + dx2, y - r2, r2));
            c.Shade(copse, (px, py) => copse(px, py - 1.6f) > 0f ? Color.Lerp(leaf, lit, 0.55f) : leaf,
                Box.Around(x, y - r, r * 2f + 2f, r + 2f));
        }
    }

    /// <summary>A stroke's field laid as a soft trail, fading toward its start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Strokes(ArtCanvas c, DistanceField f, Color colour)
    {
        for (int y = 0; y < f.height; y++)
        {
            for (int x = 0; x < f.width; x++)
            {
                float d = f.At(x, y);
                if (d >= 0.5f)
                    continue;
                float t = f.ParamAt(x, y);
                c.Blend(x, y, colour, t * 0.7f * Math.Clamp(0.5f - d, 0f, 1f));
            }
        }
    }
}
