/*
 * Paints the menu glyphs: gear, book, stick, globe, speaker, erase arrow, page dots and up arrow.
 * Properties pass a paint method to Get, which runs it once per key and keeps the sprite. The
 * speaker and the dots each serve two keys from one method, with a flag or a colour and radius
 * choosing the variant. Bodies are filled in Paper or an accent colour over a larger Ink shape,
 * which gives them an outline against the button behind.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI;

// The options drawer's icons and the tutorial's page dots, white on transparent so a button's
// colour shows round them.
public static partial class IconSprites
{
    public static Sprite Gear => Get("gear", PaintGear);

    public static Sprite Book => Get("book", PaintBook);

    public static Sprite Stick => Get("stick", PaintStick);

    public static Sprite Globe => Get("globe", PaintGlobe);

    public static Sprite SoundOn => Get("soundOn", () => PaintSpeaker(true));

    public static Sprite SoundOff => Get("soundOff", () => PaintSpeaker(false));

    public static Sprite Erase => Get("erase", PaintErase);

    public static Sprite DotOn => Get("dotOn", () => PaintDot(UiKitGold, 0.62f));

    public static Sprite DotOff => Get("dotOff", () => PaintDot(Color.Hex("#5d6d88"), 0.48f));

    public static Sprite ArrowUp => Get("arrowUp", PaintArrowUp);

    /// <summary>
    /// The podium and the gift ribbons repeat this hex value as a literal, so changing it here
    /// leaves them as they are.
    /// </summary>
    private static readonly Color UiKitGold = Color.Hex("#ffd166");
    private static readonly Color Paper = Color.Hex("#f7f9fc");

    private static Sprite PaintGear()
    {
        var p = new IconPainter(Size);
        Func<float, float, float> teeth = (x, y) =>
        {
            // The angle runs from -pi to pi, and the cosine of eight times it agrees at both ends,
            // so no seam shows on the left side.
            float a = MathF.Atan2(y, x);
            // Eight teeth: the radius steps out where the cosine of 8a is high.
            float r = 0.62f + (MathF.Cos(a * 8f) > 0.3f ? 0.18f : 0f);
            // The radius is 0.80 on a tooth and 0.62 between teeth. This measures along the radius
            // and jumps at a tooth's sides, so subtracting Rim pushes the edge outward without
            // widening the teeth.
            return MathF.Sqrt(x * x + y * y) - r;
        };
        Func<float, float, float> gear = (x, y) => Sdf.Subtract(teeth(x, y), Sdf.Circle(x, y, 0f, 0f, 0.26f));
        // Growing the gear also shrinks its hole, so the ink lines the inside of the hole as well
        // as the outer edge.
        p.Fill((x, y) => gear(x, y) - Rim, Ink);
        p.Fill(gear, Paper);
        return p.ToSprite("gear");
    }

    private static Sprite PaintBook()
    {
        var p = new IconPainter(Size);
        // The pages stop at x -0.04 and 0.04; the gap of 0.08 between them forms the spine, where
        // the ink pass shows through.
        Func<float, float, float> left = (x, y) => Sdf.Box(x, y, -0.4f, 0f, 0.36f, 0.58f, 0.06f);
        Func<float, float, float> right = (x, y) => Sdf.Box(x, y, 0.4f, 0f, 0.36f, 0.58f, 0.06f);
        Func<float, float, float> both = (x, y) => Sdf.Union(left(x, y), right(x, y));
        p.Fill((x, y) => both(x, y) - Rim, Ink);
        p.Fill(both, Paper);
        for (int i = 0; i < 3; i++)
        {
            // Gives rows at 0.3, 0.04 and -0.22. Declared inside the loop so that each pass's
            // lambdas capture their own height.
            float ly = 0.3f - i * 0.26f;
            p.Fill((x, y) => Sdf.Segment(x, y, -0.62f, ly, -0.2f, ly, 0.035f), Color.Hex("#5d6d88"));
            p.Fill((x, y) => Sdf.Segment(x, y, 0.2f, ly, 0.62f, ly, 0.035f), Color.Hex("#5d6d88"));
        }
        return p.ToSprite("book");
    }

    private static Sprite PaintStick()
    {
        var p = new IconPainter(Size);
        Func<float, float, float> ring = (x, y) => Sdf.Ring(x, y, 0f, 0f, 0.72f, 0.1f);
        // The knob sits off centre, as if pushed up and right. Its far edge is 0.23 + 0.34 = 0.57
        // from the middle, short of the ring's inner edge at 0.67.
        Func<float, float, float> knob = (x, y) => Sdf.Circle(x, y, 0.16f, 0.16f, 0.34f);
        p.Fill((x, y) => Sdf.Union(ring(x, y), knob(x, y)) - Rim, Ink);
        p.Fill(ring, Paper);
        p.Fill(knob, UiKitGold);
        return p.ToSprite("stick");
    }

    private static Sprite PaintGlobe()
    {
        var p = new IconPainter(Size);
        Func<float, float, float> disc = (x, y) => Sdf.Circle(x, y, 0f, 0f, 0.78f);
        p.Fill((x, y) => disc(x, y) - Rim, Ink);
        p.Fill(disc, Paper);
        var line = Color.Hex("#2e86de");
        // Scaling x by 2.2 squeezes the circle into an ellipse of half width 0.78 / 2.2, about
        // 0.35. Abs keeps just its edge, and dividing by 2.2 undoes the scaling at the sides,
        // where the line is 0.035 to either side of the edge.
        p.Fill((x, y) => MathF.Abs(Sdf.Circle(x * 2.2f, y, 0f, 0f, 0.78f)) / 2.2f - 0.035f, line);
        p.Fill((x, y) => Sdf.Segment(x, y, -0.78f, 0f, 0.78f, 0f, 0.035f), line);
        p.Fill((x, y) => Sdf.Segment(x, y, 0f, -0.78f, 0f, 0.78f, 0.035f), line);
        // At y 0.4 the disc's half width is sqrt(0.78² - 0.4²), about 0.67, so 0.66 takes the line
        // almost to the rim. A new height needs a new length.
        p.Fill((x, y) => Sdf.Segment(x, y, -0.66f, 0.4f, 0.66f, 0.4f, 0.03f), line);
        p.Fill((x, y) => Sdf.Segment(x, y, -0.66f, -0.4f, 0.66f, -0.4f, 0.03f), line);
        return p.ToSprite("globe");
    }

    private static Sprite PaintSpeaker(bool on)
    {
        var p = new IconPainter(Size);
        // A narrow block on the left, then a cone that opens to y 0.62 at x 0.02; the waves and
        // the cross start to the right of it.
        var body = new[] { new Vector2(-0.7f, -0.24f), new Vector2(-0.7f, 0.24f), new Vector2(-0.38f, 0.24f), new Vector2(0.02f, 0.62f), new Vector2(0.02f, -0.62f), new Vector2(-0.38f, -0.24f) };
        Func<float, float, float> speaker = (x, y) => Sdf.Polygon(x, y, body);
        p.Fill((x, y) => speaker(x, y) - Rim, Ink);
        p.Fill(speaker, Paper);
        if (on)
        {
            // Two sound waves: arcs right of the cone.
            Func<float, float, float> wave1 = (x, y) => Sdf.Intersect(Sdf.Ring(x, y, 0.02f, 0f, 0.34f, 0.06f), 0.12f - x);
            // The term 0.2 - x is negative to the right of x 0.2, so the intersection keeps that
            // side of the ring and drops the rest.
            Func<float, float, float> wave2 = (x, y) => Sdf.Intersect(Sdf.Ring(x, y, 0.02f, 0f, 0.6f, 0.06f), 0.2f - x);
            p.Fill((x, y) => Sdf.Union(wave1(x, y), wave2(x, y)) - Rim, Ink);
            p.Fill(wave1, Paper);
            p.Fill(wave2, Paper);
        }
        else
        {
            var red = Color.Hex("#e74c3c");
            Func<float, float, float> cross = (x, y) => Sdf.Union(Sdf.Segment(x, y, 0.22f, -0.3f, 0.74f, 0.3f, 0.08f), Sdf.Segment(x, y, 0.22f, 0.3f, 0.74f, -0.3f, 0.08f));
            p.Fill((x, y) => cross(x, y) - Rim, Ink);
            p.Fill(cross, red);
        }
        return p.ToSprite(on ? "soundOn" : "soundOff");
    }

    private static Sprite PaintErase()
    {
        var p = new IconPainter(Size);
        // A circular arrow: most of a ring and a head at its end.
        Func<float, float, float> arc = (x, y) => Sdf.Subtract(Sdf.Ring(x, y, 0f, 0f, 0.56f, 0.1f), Sdf.Box(x, y, 0.4f, 0.4f, 0.4f, 0.4f));
        // The head is centred on y 0.56, the ring's radius, so it covers the cut end at (0, 0.56)
        // left by removing the upper right quarter.
        var head = new[] { new Vector2(0.18f, 0.84f), new Vector2(0.18f, 0.28f), new Vector2(-0.22f, 0.56f) };
        Func<float, float, float> all = (x, y) => Sdf.Union(arc(x, y), Sdf.Polygon(x, y, head));
        p.Fill((x, y) => all(x, y) - Rim, Ink);
        p.Fill(all, Paper);
        return p.ToSprite("erase");
    }

    private static Sprite PaintDot(Color c, float r)
    {
        var p = new IconPainter(64);
        // The rim is a fixed 0.14 whatever the radius, so the two dots come out at 0.76 and 0.62
        // overall.
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0f, r + 0.14f), Ink);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0f, r), c);
        return p.ToSprite("dot" + r);
    }

    private static Sprite PaintArrowUp()
    {
        var p = new IconPainter(Size);
        var tri = new[] { new Vector2(0f, 0.86f), new Vector2(0.4f, 0.2f), new Vector2(-0.4f, 0.2f) };
        // The shaft's top at y 0.26 runs 0.06 into the head, whose base is at 0.2, so the union
        // has no gap.
        Func<float, float, float> arrow = (x, y) => Sdf.Union(Sdf.Polygon(x, y, tri), Sdf.Box(x, y, 0f, -0.1f, 0.12f, 0.36f));
        p.Fill((x, y) => arrow(x, y) - Rim, Ink);
        p.Fill(arrow, UiKitGold);
        return p.ToSprite("arrowUp");
    }
}
