/*
 * Holds the drawing code of the icons, one painter method to a picture. A painter starts a fresh
 * canvas, lays shapes over it from back to front and turns the result into a sprite; nothing is
 * kept between calls, so a repeated call paints again. Shapes are distance functions that are
 * negative inside: subtracting from one grows it, adding shrinks it, and an intersection with a
 * line cuts it. DrawHeart, DrawBullet, Plus, Star and Facet add to a canvas they are given, which
 * lets several icons share a motif. Coordinates run from -1 to 1 with y up, and later layers cover
 * earlier ones.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI;

// The drawings behind the icons. Every icon gets a dark rim first, so it reads over sky and ground.
public static partial class IconSprites
{
    private const int Size = 128;
    /// <summary>
    /// How far the dark rim reaches beyond a shape, in unit space. On a canvas of 128 a pixel is
    /// 1/64, so this is nearly six pixels. It does not scale with the shape, and outlines need that
    /// much room before the picture's edge.
    /// </summary>
    private const float Rim = 0.09f;
    private static readonly Color Ink = Color.Hex("#0e1624");
    private static readonly Color Shine = new(1f, 1f, 1f, 0.55f);

    private static Sprite PaintHeart() => DrawHeart(new IconPainter(Size)).ToSprite("heart");

    /// <summary>
    /// Returns the same canvas unfinished, so a caller can put a badge over the heart before making
    /// the sprite. The heart's curve is also written out in PaintHeartEmpty; keep the two alike, or
    /// the full and empty hearts will not line up.
    /// </summary>
    private static IconPainter DrawHeart(IconPainter p)
    {
        Func<float, float, float> h = (x, y) => Sdf.Heart(x, y + 0.04f, 1.62f);
        p.Fill((x, y) => h(x, y) - Rim, Ink);
        p.Gradient(h, Color.Hex("#ff5c7a"), Color.Hex("#c8102e"), 0.8f, -0.8f);
        p.Fill((x, y) => Sdf.Circle(x, y, -0.36f, 0.36f, 0.17f), Shine);
        return p;
    }

    private static Sprite PaintHeartEmpty()
    {
        Func<float, float, float> h = (x, y) => Sdf.Heart(x, y + 0.04f, 1.62f);
        var p = new IconPainter(Size);
        p.Fill((x, y) => h(x, y) - Rim, Ink.WithAlpha(0.85f));
        p.Fill(h, Color.Hex("#27324acc"));
        // The shift by 0.06 moves the line's middle inside the edge. With a width of 0.05 the band
        // lies between 0.035 and 0.085 within the heart, clear of the rim.
        p.Stroke((x, y) => h(x, y) + 0.06f, 0.05f, Color.Hex("#5d6d88"));
        return p.ToSprite("heartEmpty");
    }

    private static Sprite PaintHeartPlus()
    {
        var p = DrawHeart(new IconPainter(Size));
        // Drawn after the heart, because the plus brings its own dark rim and has to cut into what
        // is beneath it.
        Plus(p, 0.42f, -0.42f, 0.34f);
        return p.ToSprite("heartPlus");
    }

    private static Sprite PaintHeartFull()
    {
        var p = DrawHeart(new IconPainter(Size));
        p.Fill((x, y) => Sdf.Box(x, y, 0f, 0.02f, 0.34f, 0.07f, 0.05f) - 0.05f, Ink);
        p.Fill((x, y) => Sdf.Box(x, y, 0f, 0.02f, 0.34f, 0.07f, 0.05f), Color.white);
        return p.ToSprite("heartFull");
    }

    private static Sprite PaintBullet()
    {
        var p = new IconPainter(Size);
        DrawBullet(p, 0f, 1f);
        return p.ToSprite("bullet");
    }

    /// <summary>
    /// Draws a cartridge around the vertical line x = cx. Scale changes the shape about y = 0, but
    /// the dark rim keeps its width. The tip and case are joined for the rim only and then coloured
    /// separately.
    /// </summary>
    private static void DrawBullet(IconPainter p, float cx, float scale)
    {
        // A tangent ogive: two arcs that meet at the tip, cut flat where the case begins.
        float half = 0.27f * scale, baseY = 0.16f * scale, height = 0.74f * scale;
        // The radius at which an arc starting upright at the side of the base passes through the
        // tip. At scale 1, (0.0729 + 0.5476) / 0.54 is about 1.149, and the two arcs meet at y =
        // 0.16 + 0.74 = 0.9.
        float r = (half * half + height * height) / (2f * half);
        // The larger of several distances is their intersection: inside both circles and above the
        // cut. The cut sits 0.02 below the base line, so the tip overlaps the case and leaves no
        // gap at the joint.
        Func<float, float, float> tip = (x, y) => MathF.Max(MathF.Max(
            Sdf.Circle(x, y, cx - half + r, baseY, r), Sdf.Circle(x, y, cx + half - r, baseY, r)), baseY - 0.02f - y);
        Func<float, float, float> body = (x, y) => Sdf.Box(x, y, cx, -0.32f * scale, 0.3f * scale, 0.48f * scale, 0.04f * scale);
        Func<float, float, float> all = (x, y) => Sdf.Union(body(x, y), tip(x, y));
        p.Fill((x, y) => all(x, y) - Rim, Ink);
        p.Gradient(body, Color.Hex("#ffd27a"), Color.Hex("#b27116"), 0.2f, -0.8f);
        p.Fill((x, y) => Sdf.Box(x, y, cx, -0.74f * scale, 0.32f * scale, 0.07f * scale, 0.02f), Color.Hex("#8c5810"));
        p.Gradient(tip, Color.Hex("#ffb08a"), Color.Hex("#d2603a"), 0.9f, 0f);
        p.Fill((x, y) => Sdf.Box(x, y, cx - 0.14f * scale, -0.3f * scale, 0.06f * scale, 0.36f * scale, 0.03f), Shine);
    }

    private static Sprite PaintBulletPlus()
    {
        var p = new IconPainter(Size);
        // Smaller and moved left to make room for the plus in the lower right corner.
        DrawBullet(p, -0.18f, 0.92f);
        Plus(p, 0.5f, -0.45f, 0.32f);
        return p.ToSprite("bulletPlus");
    }

    /// <summary>
    /// Corners in order around the outline, mirrored about x = 0; a change on one side needs its
    /// twin on the other.
    /// </summary>
    private static readonly Vector2[] ShieldShape =
    {
        new(-0.72f, 0.78f), new(0f, 0.92f), new(0.72f, 0.78f), new(0.7f, 0.05f), new(0.42f, -0.52f), new(0f, -0.9f),
        new(-0.42f, -0.52f), new(-0.7f, 0.05f),
    };

    private static Sprite PaintShield()
    {
        // The 0.04 taken off grows the polygon and rounds its corners. The layers below start from
        // this grown shape, so they stay parallel to one another.
        Func<float, float, float> s = (x, y) => Sdf.Polygon(x, y, ShieldShape) - 0.04f;
        var p = new IconPainter(Size);
        p.Fill((x, y) => s(x, y) - Rim, Ink);
        p.Fill(s, Color.white);
        // Shrunk by 0.12, which leaves a white border of that width from the fill before it.
        p.Gradient((x, y) => s(x, y) + 0.12f, Color.Hex("#6fd3ff"), Color.Hex("#1b5fc9"), 0.8f, -0.8f);
        // The intersection with -x keeps the right half only, giving that side a lighter tone.
        p.Fill((x, y) => Sdf.Intersect(s(x, y) + 0.2f, -x), new Color(1f, 1f, 1f, 0.22f));
        p.Fill((x, y) => Sdf.Box(x, y, 0f, 0.05f, 0.07f, 0.45f, 0.03f), new Color(1f, 1f, 1f, 0.85f));
        p.Fill((x, y) => Sdf.Box(x, y, 0f, 0.18f, 0.36f, 0.07f, 0.03f), new Color(1f, 1f, 1f, 0.85f));
        return p.ToSprite("shield");
    }

    private static Sprite PaintCoin()
    {
        var p = new IconPainter(Size);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.86f) - Rim, Ink);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.86f), Color.Hex("#c97f06"));
        p.Gradient((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.72f), Color.Hex("#fff09a"), Color.Hex("#f2a900"), 0.7f, -0.7f);
        p.Stroke((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.6f), 0.04f, Color.Hex("#d99000"));
        Star(p, 0f, -0.02f, 0.42f, 0.18f, Color.Hex("#fffbe0"), Color.Hex("#c27c00"));
        // A disc minus the same disc moved right and down leaves a thin crescent of light along
        // the upper left.
        p.Fill((x, y) => Sdf.Subtract(Sdf.Circle(x, y, 0f, 0f, 0.8f), Sdf.Circle(x, y, 0.12f, -0.12f, 0.8f)), new Color(1f, 1f, 1f, 0.35f));
        return p.ToSprite("coin");
    }

    /// <summary>
    /// The facets in PaintGem repeat these corners as plain numbers, so moving one here means
    /// moving it there too.
    /// </summary>
    private static readonly Vector2[] GemOutline =
        { new(-0.82f, 0.3f), new(-0.45f, 0.72f), new(0.45f, 0.72f), new(0.82f, 0.3f), new(0f, -0.86f) };

    private static Sprite PaintGem()
    {
        var p = new IconPainter(Size);
        p.Fill((x, y) => Sdf.Polygon(x, y, GemOutline) - Rim, Ink);
        // A solid base under the facets: where two soft facet edges meet, this blue shows through
        // instead of the dark rim.
        p.Fill((x, y) => Sdf.Polygon(x, y, GemOutline), Color.Hex("#1e8fd0"));
        // The six facets share corners and together cover the outline. The inner corners at
        // (-0.25, 0.3) and (0.25, 0.3) belong to four facets each and must move together.
        Facet(p, Color.Hex("#bff6ff"), new(-0.45f, 0.72f), new(0.45f, 0.72f), new(0.25f, 0.3f), new(-0.25f, 0.3f));
        Facet(p, Color.Hex("#7ee8fa"), new(-0.82f, 0.3f), new(-0.45f, 0.72f), new(-0.25f, 0.3f));
        Facet(p, Color.Hex("#5fd1f5"), new(0.82f, 0.3f), new(0.45f, 0.72f), new(0.25f, 0.3f));
        Facet(p, Color.Hex("#4cc3f0"), new(-0.82f, 0.3f), new(-0.25f, 0.3f), new(0f, -0.86f));
        Facet(p, Color.Hex("#2aa8e0"), new(-0.25f, 0.3f), new(0.25f, 0.3f), new(0f, -0.86f));
        Facet(p, Color.Hex("#1b84c4"), new(0.25f, 0.3f), new(0.82f, 0.3f), new(0f, -0.86f));
        p.Fill((x, y) => Sdf.Segment(x, y, -0.3f, 0.55f, -0.5f, 0.34f, 0.05f), Shine);
        return p.ToSprite("gem");
    }

    private static Sprite PaintMissile()
    {
        var p = new IconPainter(Size);
        // The sample point is turned, not the picture: the missile is described upright in u and
        // v. The fins, nose and flame use the same 45 degrees and would come apart if one angle
        // changed.
        Func<float, float, float> body = (x, y) => { var (u, v) = Sdf.Rotate(x, y, 45f); return Sdf.Segment(u, v, 0f, -0.58f, 0f, 0.5f, 0.17f); };
        Func<float, float, float> fins = (x, y) =>
        {
            var (u, v) = Sdf.Rotate(x, y, 45f);
            return Sdf.Polygon(u, v, MissileFins);
        };
        // The nose is the part of the body above v = 0.38, so it follows the body's outline
        // exactly and has to be painted after it.
        Func<float, float, float> nose = (x, y) => { var (u, v) = Sdf.Rotate(x, y, 45f); return Sdf.Intersect(body(x, y), 0.38f - v); };
        p.Fill((x, y) => Sdf.Union(body(x, y), fins(x, y)) - Rim, Ink);
        // The fins go under the body, which hides their inner ends.
        p.Fill(fins, Color.Hex("#34496e"));
        p.Gradient(body, Color.Hex("#ffffff"), Color.Hex("#b7c3d6"), 0.6f, -0.6f);
        p.Fill(nose, Color.Hex("#ff4b3e"));
        p.Fill((x, y) => { var (u, v) = Sdf.Rotate(x, y, 45f); return Sdf.Circle(u, v, 0f, -0.86f, 0.14f); }, Color.Hex("#ffb02e"));
        return p.ToSprite("missile");
    }

    /// <summary>
    /// In the missile's own upright frame, before the turn.
    /// </summary>
    private static readonly Vector2[] MissileFins =
        { new(-0.42f, -0.74f), new(0.42f, -0.74f), new(0.16f, -0.36f), new(-0.16f, -0.36f) };

    private static Sprite PaintBomb()
    {
        var p = new IconPainter(Size);
        Func<float, float, float> ball = (x, y) => Sdf.Circle(x, y, -0.08f, -0.14f, 0.66f);
        // The centre is subtracted before the turn, so the cap rotates about itself and not about
        // the middle of the picture.
        Func<float, float, float> cap = (x, y) => { var (u, v) = Sdf.Rotate(x - 0.34f, y - 0.42f, -40f); return Sdf.Box(u, v, 0f, 0f, 0.17f, 0.13f, 0.03f); };
        p.Fill((x, y) => Sdf.Union(ball(x, y), cap(x, y)) - Rim, Ink);
        p.Fill(cap, Color.Hex("#5f6b80"));
        // Painted after the cap, so the ball covers the cap's lower end and the two look joined.
        p.Gradient(ball, Color.Hex("#4a5468"), Color.Hex("#161b26"), 0.5f, -0.8f);
        p.Fill((x, y) => Sdf.Circle(x, y, -0.3f, 0.1f, 0.15f), new Color(1f, 1f, 1f, 0.4f));
        p.Fill((x, y) => Sdf.Segment(x, y, 0.42f, 0.52f, 0.58f, 0.72f, 0.045f), Color.Hex("#d9b27c"));
        Star(p, 0.68f, 0.8f, 0.24f, 0.09f, Color.Hex("#fff3a0"), Color.Hex("#ff8c1a"));
        return p.ToSprite("bomb");
    }

    private static readonly Vector2[] Bolt =
        { new(0.15f, 0.92f), new(-0.55f, -0.05f), new(-0.05f, -0.05f), new(-0.2f, -0.92f), new(0.55f, 0.12f), new(0.05f, 0.12f) };

    private static Sprite PaintPower()
    {
        var p = new IconPainter(Size);
        p.Fill((x, y) => Sdf.Polygon(x, y, Bolt) - Rim, Ink);
        p.Gradient((x, y) => Sdf.Polygon(x, y, Bolt), Color.Hex("#fff27a"), Color.Hex("#ff9f1c"), 0.9f, -0.9f);
        return p.ToSprite("power");
    }

    private static Sprite PaintSpeed()
    {
        var p = new IconPainter(Size);
        // Two chevrons pointing right; the second is the first moved by 0.64. Joined in one
        // distance, they get one gradient and one rim.
        Func<float, float, float> chev = (x, y) => Sdf.Union(
            Sdf.Union(Sdf.Segment(x, y, -0.62f, 0.56f, -0.1f, 0f, 0.13f), Sdf.Segment(x, y, -0.1f, 0f, -0.62f, -0.56f, 0.13f)),
            Sdf.Union(Sdf.Segment(x, y, 0.02f, 0.56f, 0.54f, 0f, 0.13f), Sdf.Segment(x, y, 0.54f, 0f, 0.02f, -0.56f, 0.13f)));
        p.Fill((x, y) => chev(x, y) - Rim, Ink);
        p.Gradient(chev, Color.Hex("#9dff9a"), Color.Hex("#22b85a"), 0.7f, -0.7f);
        return p.ToSprite("speed");
    }

    private static Sprite PaintRange()
    {
        var p = new IconPainter(Size);
        Func<float, float, float> cross = (x, y) => Sdf.Union(
            Sdf.Ring(x, y, 0f, 0f, 0.56f, 0.14f),
            Sdf.Union(Sdf.Union(Sdf.Box(x, y, 0f, 0.66f, 0.06f, 0.24f), Sdf.Box(x, y, 0f, -0.66f, 0.06f, 0.24f)),
                Sdf.Union(Sdf.Box(x, y, 0.66f, 0f, 0.24f, 0.06f), Sdf.Box(x, y, -0.66f, 0f, 0.24f, 0.06f))));
        p.Fill((x, y) => cross(x, y) - Rim, Ink);
        p.Fill(cross, Color.Hex("#ffa94d"));
        // The centre dot gets its own rim. That rim ends at 0.23 from the middle, short of the
        // hair lines, whose rims begin at 0.33.
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.14f) - Rim, Ink);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.14f), Color.Hex("#ff6b3d"));
        return p.ToSprite("range");
    }

    private static Sprite PaintTurn()
    {
        var p = new IconPainter(Size);
        // The box spans 0 to 0.7 on both axes and removes the ring's upper right quarter, which
        // leaves room for the arrowhead. It must reach past the ring's outer edge at 0.64.
        Func<float, float, float> arc = (x, y) => Sdf.Subtract(Sdf.Ring(x, y, 0f, 0f, 0.55f, 0.18f), Sdf.Box(x, y, 0.35f, 0.35f, 0.35f, 0.35f));
        Func<float, float, float> head = (x, y) => Sdf.Polygon(x, y, TurnHead);
        p.Fill((x, y) => Sdf.Union(arc(x, y), head(x, y)) - Rim, Ink);
        p.Fill((x, y) => Sdf.Union(arc(x, y), head(x, y)), Color.Hex("#c39bff"));
        return p.ToSprite("turn");
    }

    private static readonly Vector2[] TurnHead = { new(0.28f, 0.86f), new(0.28f, 0.24f), new(-0.02f, 0.55f) };

    private static Sprite PaintMagnet()
    {
        var p = new IconPainter(Size);
        // Keeps the half of the ring below y = -0.05, the bend of the magnet.
        Func<float, float, float> arc = (x, y) => Sdf.Intersect(Sdf.Ring(x, y, 0f, -0.05f, 0.5f, 0.32f), y + 0.05f);
        // The arms start at y = -0.05, where the bend is cut, and are 0.32 wide like the ring, so
        // the joint does not show. A change to the ring's centre, radius or width has to be
        // carried over here.
        Func<float, float, float> arms = (x, y) => Sdf.Union(Sdf.Box(x, y, -0.5f, 0.35f, 0.16f, 0.4f), Sdf.Box(x, y, 0.5f, 0.35f, 0.16f, 0.4f));
        Func<float, float, float> tips = (x, y) => Sdf.Union(Sdf.Box(x, y, -0.5f, 0.62f, 0.16f, 0.13f), Sdf.Box(x, y, 0.5f, 0.62f, 0.16f, 0.13f));
        Func<float, float, float> whole = (x, y) => Sdf.Union(arc(x, y), arms(x, y));
        p.Fill((x, y) => whole(x, y) - Rim, Ink);
        p.Gradient(whole, Color.Hex("#ff6b7a"), Color.Hex("#c81d34"), 0.7f, -0.7f);
        p.Fill(tips, Color.Hex("#e3e8f0"));
        return p.ToSprite("magnet");
    }

    private static Sprite PaintInfinite()
    {
        var p = new IconPainter(Size);
        // Each ring reaches 0.3 + 0.08 = 0.38 from its centre, exactly the distance to the middle,
        // so the two touch at x = 0.
        Func<float, float, float> inf = (x, y) => Sdf.Union(Sdf.Ring(x, y, -0.38f, 0f, 0.3f, 0.16f), Sdf.Ring(x, y, 0.38f, 0f, 0.3f, 0.16f));
        p.Fill((x, y) => inf(x, y) - Rim, Ink);
        p.Gradient(inf, Color.Hex("#fff07a"), Color.Hex("#ff9f1c"), 0.5f, -0.5f);
        return p.ToSprite("infinite");
    }

    private static Sprite PaintClock()
    {
        var p = new IconPainter(Size);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, -0.04f, 0.8f) - Rim, Ink);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, -0.04f, 0.8f), Color.Hex("#2e86de"));
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, -0.04f, 0.64f), Color.Hex("#f7f9fc"));
        p.Fill((x, y) => Sdf.Box(x, y, 0f, 0.86f, 0.16f, 0.1f, 0.03f), Color.Hex("#2e86de"));
        // Both hands start at the dial's centre, which lies at y = -0.04 and not at zero; move
        // them with the dial.
        p.Fill((x, y) => Sdf.Segment(x, y, 0f, -0.04f, 0f, 0.42f, 0.07f), Ink);
        p.Fill((x, y) => Sdf.Segment(x, y, 0f, -0.04f, 0.3f, -0.2f, 0.07f), Ink);
        return p.ToSprite("clock");
    }

    private static Sprite PaintLock()
    {
        var p = new IconPainter(Size);
        // Keeps the half of the ring above y = 0.2, the arch of the shackle.
        Func<float, float, float> shackle = (x, y) => Sdf.Intersect(Sdf.Ring(x, y, 0f, 0.2f, 0.38f, 0.14f), 0.2f - y);
        // The legs are as thick as the ring and rise to 0.22, so they overlap the arch by 0.02.
        // Their lower ends run down behind the body, which is painted later.
        Func<float, float, float> legs = (x, y) => Sdf.Union(Sdf.Box(x, y, -0.38f, 0.02f, 0.07f, 0.2f), Sdf.Box(x, y, 0.38f, 0.02f, 0.07f, 0.2f));
        Func<float, float, float> body = (x, y) => Sdf.Box(x, y, 0f, -0.38f, 0.62f, 0.44f, 0.1f);
        p.Fill((x, y) => Sdf.Union(Sdf.Union(shackle(x, y), legs(x, y)), body(x, y)) - Rim, Ink);
        p.Fill((x, y) => Sdf.Union(shackle(x, y), legs(x, y)), Color.Hex("#c9d2e0"));
        p.Gradient(body, Color.Hex("#ffe08a"), Color.Hex("#e09a10"), 0.05f, -0.85f);
        p.Fill((x, y) => Sdf.Union(Sdf.Circle(x, y, 0f, -0.3f, 0.1f), Sdf.Box(x, y, 0f, -0.48f, 0.04f, 0.14f)), Ink);
        return p.ToSprite("lock");
    }

    private static Sprite PaintVideo()
    {
        var p = new IconPainter(Size);
        Func<float, float, float> cam = (x, y) => Sdf.Box(x, y, -0.15f, 0f, 0.55f, 0.42f, 0.12f);
        Func<float, float, float> lens = (x, y) => Sdf.Polygon(x, y, VideoLens);
        p.Fill((x, y) => Sdf.Union(cam(x, y), lens(x, y)) - Rim, Ink);
        p.Fill((x, y) => Sdf.Union(cam(x, y), lens(x, y)), Color.white);
        p.Fill((x, y) => Sdf.Polygon(x, y, VideoPlay), Color.Hex("#2ecc71"));
        return p.ToSprite("video");
    }

    /// <summary>
    /// The lens starts at x = 0.38, just inside the camera's right edge at 0.4, so the two merge
    /// without a gap.
    /// </summary>
    private static readonly Vector2[] VideoLens = { new(0.38f, 0.14f), new(0.86f, 0.42f), new(0.86f, -0.42f), new(0.38f, -0.14f) };

    private static readonly Vector2[] VideoPlay = { new(-0.32f, 0.22f), new(0.08f, 0f), new(-0.32f, -0.22f) };

    private static readonly Vector2[] Triangle = { new(0f, 0.86f), new(0.9f, -0.72f), new(-0.9f, -0.72f) };

    private static Sprite PaintWarning()
    {
        var p = new IconPainter(Size);
        // The 0.08 rounds the triangle's corners and belongs to the sign itself; the rim comes on
        // top of it. Keep it equal to the value in the gradient below.
        p.Fill((x, y) => Sdf.Polygon(x, y, Triangle) - 0.08f - Rim, Ink);
        p.Gradient((x, y) => Sdf.Polygon(x, y, Triangle) - 0.08f, Color.Hex("#ffe066"), Color.Hex("#ffa41b"), 0.8f, -0.8f);
        p.Fill((x, y) => Sdf.Segment(x, y, 0f, 0.36f, 0f, -0.2f, 0.09f), Ink);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, -0.46f, 0.1f), Ink);
        return p.ToSprite("warning");
    }

    private static Sprite PaintSkull()
    {
        var p = new IconPainter(Size);
        // A round cranium and a rounded box for the jaw, joined so that one gradient runs over
        // both.
        Func<float, float, float> head = (x, y) => Sdf.Union(Sdf.Circle(x, y, 0f, 0.14f, 0.66f), Sdf.Box(x, y, 0f, -0.46f, 0.36f, 0.3f, 0.12f));
        p.Fill((x, y) => head(x, y) - Rim, Ink);
        p.Gradient(head, Color.white, Color.Hex("#c9d2e0"), 0.8f, -0.8f);
        p.Fill((x, y) => Sdf.Union(Sdf.Circle(x, y, -0.26f, 0.08f, 0.17f), Sdf.Circle(x, y, 0.26f, 0.08f, 0.17f)), Color.Hex("#c0392b"));
        p.Fill((x, y) => Sdf.Polygon(x, y, SkullNose), Ink);
        p.Fill((x, y) => Sdf.Union(Sdf.Box(x, y, -0.13f, -0.6f, 0.04f, 0.12f), Sdf.Box(x, y, 0.13f, -0.6f, 0.04f, 0.12f)), Ink);
        return p.ToSprite("skull");
    }

    private static readonly Vector2[] SkullNose = { new(0f, -0.12f), new(0.1f, -0.3f), new(-0.1f, -0.3f) };

    private static Sprite PaintBrackets()
    {
        var p = new IconPainter(Size);
        Func<float, float, float> corner = (x, y) =>
        {
            // Folding both axes to their positive side means only the upper right corner is
            // described, and the other three appear as mirror images.
            float ax = MathF.Abs(x), ay = MathF.Abs(y);
            return Sdf.Union(Sdf.Box(ax, ay, 0.78f, 0.56f, 0.08f, 0.3f, 0.04f), Sdf.Box(ax, ay, 0.56f, 0.78f, 0.3f, 0.08f, 0.04f));
        };
        p.Fill((x, y) => corner(x, y) - 0.06f, Ink.WithAlpha(0.7f));
        p.Fill(corner, Color.white);
        // The white arms reach in to 0.26 from the middle, about 47 pixels from the picture's
        // edge, just within the border of 48 passed for the four sides. Lengthening the arms calls
        // for a larger border.
        return p.ToSprite("brackets", 48f);
    }

    private static Sprite PaintHalo()
    {
        var p = new IconPainter(64);
        // The glow fades out 0.95 beyond a dot of radius 0.05, so it reaches zero at distance 1,
        // at the picture's edge, and no side shows a cut. The fade is squared: halfway out, only a
        // quarter of the opacity is left.
        p.Glow((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.05f), 0.95f, Color.white);
        return p.ToSprite("halo");
    }

    private static Sprite PaintGaugeRing()
    {
        var p = new IconPainter(Size);
        // Plain white with no dark rim; the band runs from 0.74 to 0.94 from the centre.
        p.Fill((x, y) => Sdf.Ring(x, y, 0f, 0f, 0.84f, 0.2f), Color.white);
        return p.ToSprite("gaugeRing");
    }

    /// <summary>
    /// Adds a green plus with arms of length r, their half thickness 0.32 of that. Its dark rim
    /// covers what lies beneath, so call it after the main shape.
    /// </summary>
    private static void Plus(IconPainter p, float cx, float cy, float r)
    {
        Func<float, float, float> plus = (x, y) => Sdf.Union(Sdf.Box(x, y, cx, cy, r, r * 0.32f, 0.03f), Sdf.Box(x, y, cx, cy, r * 0.32f, r, 0.03f));
        p.Fill((x, y) => plus(x, y) - Rim, Ink);
        p.Fill(plus, Color.Hex("#6cff8f"));
    }

    /// <summary>
    /// Adds a five-pointed star whose first point is straight up; the inner radius sets how deep
    /// the notches are. Its rim is 0.04 wide in a colour of the caller's choice, finer than the
    /// icons' dark one.
    /// </summary>
    private static void Star(IconPainter p, float cx, float cy, float outer, float inner, Color fill, Color rim)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + MathF.Tau * i / 10f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        p.Fill((x, y) => Sdf.Polygon(x, y, pts) - 0.04f, rim);
        p.Fill((x, y) => Sdf.Polygon(x, y, pts), fill);
    }

    /// <summary>
    /// Fills a polygon with no rim, so neighbouring facets can meet edge to edge.
    /// </summary>
    private static void Facet(IconPainter p, Color c, params Vector2[] pts) => p.Fill((x, y) => Sdf.Polygon(x, y, pts), c);
}
