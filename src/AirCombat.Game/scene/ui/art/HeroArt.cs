/*
 * Paints the title aircraft into one sprite, back to front: wingtip trails, shaded body, canopy,
 * then a glint on the canopy. A single JetShape.Pose ties the layers together, turning aircraft
 * coordinates into picture points and back. Trails and body are first measured into
 * DistanceFields, whose values then give each pixel its coverage and rim light. The order matters,
 * since each layer covers the one before.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI.Art;

/// <summary>
/// The title's aircraft: a fighter close overhead, climbing away to the right against the dawn,
/// dark with the low sun catching its right-hand edges, and two trails from its wingtips.
/// </summary>
internal static class HeroArt
{
    public const int Width = 520;
    public const int Height = 420;

    private const float Heading = 50f;
    private const float Size = 96f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Sprite Paint()
    {
        var c = new ArtCanvas(Width, Height);
        var pose = new JetShape.Pose(360f, 140f, Size, Heading);
        // Unit vector from nose to tail in picture space; at heading 50 it points down and left.
        var back = Vector2.Normalize(pose.Picture(0f, -1f) - pose.Picture(0f, 1f));
        // Both trails share one field, which keeps the smaller distance, so an overlap would not
        // be blended twice.
        var trails = new DistanceField(Width, Height);
        foreach (float side in new[] { -1f, 1f })
        {
            // Slightly inside the wingtip, so the body painted later hides the trail's end.
            var tip = pose.Picture(side * (JetShape.HalfSpan - 0.02f), -0.3f);
            var pts = new Vector2[16];
            // Runs from 440 pixels behind up to the tip, so the stroke parameter is 0 far away and
            // 1 at the wing, and the trail fades and widens with distance. Points off the canvas
            // are harmless, as the field clips.
            for (int i = 0; i < pts.Length; i++)
                pts[i] = tip + back * (440f * (1f - i / (float)(pts.Length - 1)));
            trails.AddStroke(pts, 5f, 1.2f);
        }
        var trail = Color.Hex("#fff1de");
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float d = trails.At(x, y);
                if (d < 0.5f)
                    c.Blend(x, y, trail, 0.75f * trails.ParamAt(x, y) * Math.Clamp(0.5f - d, 0f, 1f));
            }
        }

        var box = pose.Bounds(4f);
        var body = new DistanceField(box);
        // Body answers in half lengths; multiplying by Size gives the pixels that the field and
        // the one-pixel edge rely on.
        body.Add((x, y) =>
        {
            var (u, v) = pose.Local(x, y);
            return JetShape.Body(u, v) * Size;
        }, box);
        var dark = Color.Hex("#1b2843");
        var spine = Color.Hex("#3a4d74");
        var rim = Color.Hex("#ffc48a");
        // Toward the sun, low on the right.
        const float sunX = 0.55f, sunY = 0.83f;
        // Blend does not check bounds, so the box must be clipped to the canvas.
        var (x0, y0, x1, y1) = box.Clip(Width, Height);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float d = body.At(x, y);
                if (d >= 0.5f)
                    continue;
                var (u, _) = pose.Local(x + 0.5f, y + 0.5f);
                // Spine colour on the centre line, fully dark from 0.2 half lengths, about 19
                // pixels, outward.
                var col = Color.Lerp(spine, dark, Math.Clamp(MathF.Abs(u) * 5f, 0f, 1f));
                if (-d < 6f)
                {
                    var (nx, ny) = body.Normal(x, y);
                    float lit = nx * sunX + ny * sunY;
                    // 1 at the outline and 0 six pixels in; squared below, so 3 pixels in leaves a
                    // quarter of the light.
                    float edge = 1f - Math.Clamp(-d / 6f, 0f, 1f);
                    if (lit > 0f)
                        col = Color.Lerp(col, rim, MathF.Min(1f, lit * 1.4f) * edge * edge);
                }
                c.Blend(x, y, col, Math.Clamp(0.5f - d, 0f, 1f));
            }
        }
        var seat = pose.Picture(0f, 0.5f);
        // Half a side is 24 pixels, enough for the canopy's 16-pixel half length at any heading.
        var canopyBox = Box.Around(seat.X, seat.Y, Size * 0.25f, Size * 0.25f);
        c.Fill((x, y) =>
        {
            var (u, v) = pose.Local(x, y);
            return JetShape.Canopy(u, v) * Size;
        }, Color.Hex("#3d5f8f"), canopyBox);
        c.Fill((x, y) =>
        {
            var (u, v) = pose.Local(x, y);
            // Scaling u makes the ellipse 2.4 times narrower, and the shifts move it about 2
            // pixels right and 5 forward in the aircraft's frame.
            return JetShape.Canopy(u * 2.4f - 0.05f, v - 0.05f) * Size;
        }, Color.Hex("#ffd9b0cc"), canopyBox);
        return c.ToSprite("hero");
    }
}
