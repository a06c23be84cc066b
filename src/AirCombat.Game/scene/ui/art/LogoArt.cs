/*
 * Draws the logo from signed distances in pixels, negative inside a shape and positive outside, so
 * each edge is blended with a coverage of 0.5 - d clamped to 0..1. Paint collects both words in
 * one distance field and the trail in another, then blends trail, letters and jet onto one canvas;
 * that order decides what covers what. SwooshPath also yields the jet's pose, which keeps the
 * trail and the aircraft joined. Lengths in the painting code are multiplied by scale, so
 * proportions hold at other sizes.
 */
using System.Runtime.CompilerServices;
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI.Art;

/// <summary>
/// The game's name as a drawn logo: "AIR" over "COMBAT" in bold leaning capitals with depth, a
/// bevelled face and a dark outline, and a jet climbing out of a swoosh that runs under the
/// word. Painted once at the size it is shown on the reference canvas (720 wide); the window's
/// mipmaps keep it smooth at smaller sizes.
/// </summary>
internal static class LogoArt
{
    public const int Width = 720;
    public const int Height = 430;

    private const float Shear = 0.17f;
    private const float Outline = 6f;
    /// <summary>
    /// A whole number, because the extruded side is searched in one-pixel steps.
    /// </summary>
    private const int Depth = 9;

    private static readonly Color Navy = Color.Hex("#0b1a33");
    private static readonly Color Shadow = Color.Hex("#050c1a");
    private static readonly Color Accent = Color.Hex("#ff9f1c");

    /// <summary>
    /// Left, baseline and cap are in canvas pixels, already scaled; y grows downward, so a letter's
    /// top lies at baseline - cap.
    /// </summary>
    private readonly record struct Line(string word, float left, float baseline, float cap, Color top, Color bottom, Color depthNear, Color depthFar);

    /// <summary>Paints the logo at <paramref name="scale"/> times its reference size.</summary>
    public static Sprite Paint(float scale = 1f)
    {
        int w = (int)MathF.Round(Width * scale), h = (int)MathF.Round(Height * scale);
        var lines = new[]
        {
            new Line("AIR", 128f * scale, 176f * scale, 104f * scale, Color.Hex("#ffffff"), Color.Hex("#a8dcff"), Color.Hex("#2e86de"), Color.Hex("#163f78")),
            new Line("COMBAT", 34f * scale, 330f * scale, 114f * scale, Color.Hex("#ffe79a"), Color.Hex("#ff9f1c"), Color.Hex("#c26a00"), Color.Hex("#6e3300")),
        };
        // Both words share this field, and each shape carries its index in the lines array, which
        // PaintLetters reads back to pick the colours.
        var letters = new DistanceField(w, h);
        for (int l = 0; l < lines.Length; l++)
            AddWord(letters, lines[l], l);

        var canvas = new ArtCanvas(w, h);
        var path = SwooshPath(scale, out var jet);
        var swoosh = new DistanceField(w, h);
        swoosh.AddStroke(path, 0.8f * scale, 9f * scale);
        PaintSwoosh(canvas, swoosh, scale);
        PaintLetters(canvas, letters, lines, scale);
        PaintJet(canvas, jet, scale);
        return canvas.ToSprite("logo");
    }

    /// <summary>
    /// Walks the word from left to right, adding one distance function per letter. LogoLetters
    /// throws for a character it does not draw.
    /// </summary>
    private static void AddWord(DistanceField field, Line line, int index)
    {
        float x = line.left;
        float margin = Outline + Depth + 16f;
        foreach (char c in line.word)
        {
            // A copy per letter, because x moves on below and a lambda capturing x itself would
            // follow it.
            float ox = x, cap = line.cap, baseline = line.baseline;
            char letter = c;
            // The lean pushes the top of a letter right by Shear cap heights, so the box needs
            // that much more room.
            float right = ox + (LogoLetters.Width(c) + Shear) * cap;
            field.Add((px, py) =>
            {
                float ly = (baseline - py) / cap;
                // Undoes the lean before asking for the upright letter's distance: at the cap line
                // (ly = 1) of a 104-pixel letter, the shape sits 17.7 pixels further right.
                // Multiplying by cap turns cap heights back into pixels.
                float lx = (px - ox) / cap - Shear * ly;
                return LogoLetters.Distance(letter, lx, ly) * cap;
            }, new Box(ox - margin, baseline - cap - margin, right + margin, baseline + margin), index);
            x += (LogoLetters.Width(c) + LogoLetters.Gap) * cap;
        }
    }

    /// <summary>
    /// Layers each pixel from back to front: shadow, navy outline, extruded side, face. The
    /// attribute asks for full optimisation from the first call, which matters for a loop over some
    /// 310,000 pixels at scale 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintLetters(ArtCanvas canvas, DistanceField f, Line[] lines, float scale)
    {
        float outline = Outline * scale;
        // At least 1, since the depth also divides the side's colour step below; at scale 0.05 the
        // rounding alone would give 0.
        int depth = Math.Max(1, (int)MathF.Round(Depth * scale));
        float bevel = 4.5f * scale;
        // Light from the upper left.
        const float lx = -0.6f, ly = -0.8f;
        for (int y = 0; y < f.height; y++)
        {
            for (int x = 0; x < f.width; x++)
            {
                float d = f.At(x, y);
                // Nothing of the letters reaches this far: no face, side, outline or shadow.
                if (d > 32f * scale && f.At(x - (int)(7 * scale), y - (int)(10 * scale)) > 32f * scale)
                    continue;
                // The extruded side: the face pushed down and right, pixel by pixel.
                float side = DistanceField.Far;
                int sideStep = 0;
                for (int k = 1; k <= depth; k++)
                {
                    // A pixel belongs to the side when the face, looked up k pixels up and left,
                    // covers it. The strict comparison keeps the smallest k among equal distances.
                    float s = f.At(x - k, y - k);
                    if (s < side)
                    {
                        side = s;
                        sideStep = k;
                    }
                }
                float all = MathF.Min(d, side);
                float shadow = f.At(x - (int)(7 * scale), y - (int)(10 * scale));
                // The shadow follows the nearer of the offset face and the side, the latter held
                // back by 4 pixels at scale 1.
                shadow = MathF.Min(shadow, side + 4f * scale);
                if (shadow < 16f * scale)
                {
                    float a = Math.Clamp(1f - shadow / (16f * scale), 0f, 1f);
                    // Squaring softens the outer edge: at scale 1, 8 pixels out, a is 0.5 and the
                    // opacity 0.35 * 0.25 = 0.0875.
                    canvas.Blend(x, y, Shadow, 0.35f * a * a);
                }
                // Comes after the shadow, which reaches beyond the outline and would otherwise be
                // cut off.
                if (all - outline >= 0.5f)
                    continue;
                canvas.Blend(x, y, Navy, Math.Clamp(0.5f - (all - outline), 0f, 1f));
                if (side < 0.5f && d > -0.5f)
                {
                    // The word is read at the face pixel that cast this side, as the pixel itself
                    // may lie outside the letter; the clamp keeps the lookup on the canvas.
                    var line = lines[(int)f.ParamAt(Math.Max(0, x - sideStep), Math.Max(0, y - sideStep))];
                    var c = Color.Lerp(line.depthNear, line.depthFar, sideStep / (float)depth);
                    canvas.Blend(x, y, c, Math.Clamp(0.5f - side, 0f, 1f));
                }
                if (d < 0.5f)
                    canvas.Blend(x, y, Face(f, lines[(int)f.ParamAt(x, y)], x, y, d, bevel, lx, ly), Math.Clamp(0.5f - d, 0f, 1f));
            }
        }
    }

    /// <summary>The letter's face: a warm gradient, a gloss over its upper part and a bevel round the edge.</summary>
    private static Color Face(DistanceField f, Line line, int x, int y, float d, float bevel, float lx, float ly)
    {
        float top = line.baseline - line.cap;
        // 0 at the cap line and 1 at the baseline, measured at the pixel's centre.
        float t = Math.Clamp((y + 0.5f - top) / line.cap, 0f, 1f);
        var c = Color.Lerp(line.top, line.bottom, t);
        // A soft gloss line across the letters a little above the middle.
        float gloss = Math.Clamp((0.46f - t) * 12f, 0f, 1f);
        // The gloss is full down to t = 0.377 and gone at 0.46.
        c = Color.Lerp(c, Color.white, gloss * 0.28f);
        if (-d < bevel)
        {
            var (nx, ny) = f.Normal(x, y);
            // Positive where the normal points toward the light, which brightens the edge;
            // negative values darken it with the side's near colour.
            float facing = nx * lx + ny * ly;
            // 1 at the letter's edge, falling to 0 at the bevel's inner limit, so the bevel joins
            // the flat face without a step.
            float edge = 1f - Math.Clamp(-d / bevel, 0f, 1f);
            c = facing > 0f
                ? Color.Lerp(c, Color.white, facing * edge * 0.75f)
                : Color.Lerp(c, line.depthNear, -facing * edge * 0.6f);
        }
        return c;
    }

    /// <summary>The swoosh's centre line, from under the word's start to the jet's tail.</summary>
    private static Vector2[] SwooshPath(float scale, out JetShape.Pose jet)
    {
        var p0 = new Vector2(26f, 384f) * scale;
        var ctrl = new Vector2(520f, 436f) * scale;
        var p2 = new Vector2(618f, 132f) * scale;
        // A quadratic curve ends in the direction from its control point to its end point, so the
        // jet continues the trail's line.
        var dir = Vector2.Normalize(p2 - ctrl);
        float size = 60f * scale;
        // The pose lies one jet size beyond the curve's end, about (636, 75) at scale 1. The angle
        // is clockwise from straight up, here about 18 degrees.
        jet = new JetShape.Pose(p2.X + dir.X * size, p2.Y + dir.Y * size, size, MathF.Atan2(dir.X, -dir.Y) * 180f / MathF.PI);
        var pts = new Vector2[40];
        for (int i = 0; i < pts.Length; i++)
        {
            // Dividing by one less than the count makes the last point land exactly on p2.
            float t = i / (float)(pts.Length - 1);
            pts[i] = (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * ctrl + t * t * p2;
        }
        return pts;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintSwoosh(ArtCanvas canvas, DistanceField s, float scale)
    {
        float outline = 3.5f * scale;
        var tail = Color.Hex("#8fd3ff");
        for (int y = 0; y < s.height; y++)
        {
            for (int x = 0; x < s.width; x++)
            {
                float d = s.At(x, y);
                if (d - outline >= 0.5f)
                    continue;
                float t = s.ParamAt(x, y);
                // Fades in from the tail, so the trail seems to have been left behind.
                float fade = Math.Clamp(t * 1.6f, 0f, 1f);
                // The fade reaches full strength at t = 0.625 and scales both outline and core, so
                // neither shows alone at the tail.
                canvas.Blend(x, y, Navy, fade * 0.9f * Math.Clamp(0.5f - (d - outline), 0f, 1f));
                if (d < 0.5f)
                    canvas.Blend(x, y, Color.Lerp(tail, Color.white, t), fade * Math.Clamp(0.5f - d, 0f, 1f));
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintJet(ArtCanvas canvas, JetShape.Pose jet, float scale)
    {
        float outline = 4.5f * scale;
        // The padding leaves room for the outline and its soft edge, and the field covers just
        // this box instead of the whole canvas.
        var box = jet.Bounds(outline + 2f);
        var body = new DistanceField(box);
        body.Add((x, y) =>
        {
            var (u, v) = jet.Local(x, y);
            return JetShape.Body(u, v) * jet.size;
        }, box);
        var light = Color.Hex("#ffffff");
        var dark = Color.Hex("#b9d3ea");
        // The box may reach past the canvas, so the loop runs over the clipped part.
        var (x0, y0, x1, y1) = box.Clip(canvas.width, canvas.height);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float d = body.At(x, y);
                if (d - outline >= 0.5f)
                    continue;
                canvas.Blend(x, y, Navy, Math.Clamp(0.5f - (d - outline), 0f, 1f));
                if (d >= 0.5f)
                    continue;
                // Lit along the spine, shaded toward the wingtips.
                var (u, v) = jet.Local(x + 0.5f, y + 0.5f);
                // On the spine at v = 0.2 the mix is 0, fully light; at u = 0.5 on the same level
                // it is 0.8.
                var c = Color.Lerp(light, dark, Math.Clamp(MathF.Abs(u) * 1.6f + (0.2f - v) * 0.25f, 0f, 1f));
                // Orange wingtips and tail tips, the game's accent.
                if (MathF.Abs(u) > 0.58f || (v < -0.8f && MathF.Abs(u) > 0.27f))
                    c = Accent;
                canvas.Blend(x, y, c, Math.Clamp(0.5f - d, 0f, 1f));
            }
        }
        var seat = jet.Picture(0f, 0.5f);
        var canopyBox = Box.Around(seat.X, seat.Y, jet.size * 0.25f, jet.size * 0.25f);
        canvas.Fill((x, y) =>
        {
            var (u, v) = jet.Local(x, y);
            return JetShape.Canopy(u, v) * jet.size;
        }, Color.Hex("#2e86de"), canopyBox);
        // A highlight over the canopy: scaling u by 2.2 narrows the shape to about 45 percent, and
        // the offset moves it 0.06 toward the nose.
        canvas.Fill((x, y) =>
        {
            var (u, v) = jet.Local(x, y);
            return JetShape.Canopy(u * 2.2f, v - 0.06f) * jet.size;
        }, Color.Hex("#bfe6ff"), canopyBox);
    }
}
