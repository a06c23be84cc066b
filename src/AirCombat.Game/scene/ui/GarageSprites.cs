/*
 * Paints the garage's small pictures on demand and keeps them for the life of the process. The
 * public members go through Get, which looks a name up in one shared dictionary and runs the
 * painter only when the name is missing. The painters build a picture on an IconPainter from back
 * to front, usually a dark shape grown a little beyond the edge, then the coloured shape, then
 * details. The name is the whole identity of a cached picture, so anything that changes the
 * drawing must be part of the name or be the same at each call.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.UI;

/// <summary>
/// The garage's and the random box's pictures: level bars, the 21 attack-type icons, the
/// strip's arrows and dice, kill marks and jigsaw pieces. Drawn once and shared by every world.
/// </summary>
public static class GarageSprites
{
    private const int Size = 128;
    private static readonly Dictionary<string, Sprite> Cache = new();
    private static readonly Color Ink = Color.Hex("#0e1624");
    private static readonly Color Lit = Color.Hex("#ffb02e");
    private static readonly Color Unlit = Color.Hex("#2a3a52");

    /// <summary>A bar of four segments with <paramref name="level"/> (0 … 4) of them lit.</summary>
    public static Sprite LevelBar(int level) => Get("lvBar" + level, () =>
    {
        // The shorter side sets the unit, so this 256 by 48 canvas runs from -5.33 to 5.33 across
        // and -1 to 1 up. The four centres, -3.9, -1.3, 1.3 and 3.9, are laid out for that width
        // and must change with it.
        var p = new IconPainter(256, 48);
        for (int i = 0; i < 4; i++)
        {
            float cx = -3.9f + i * 2.6f;
            int k = i;
            Func<float, float, float> seg = (x, y) => Sdf.Box(x, y, cx, 0f, 1.15f, 0.6f, 0.25f);
            p.Fill((x, y) => seg(x, y) - 0.12f, Ink);
            // A level of zero or less lights nothing and one of four or more lights the whole bar;
            // neither is rejected.
            if (k < level)
                p.Gradient(seg, Color.Hex("#ffe08a"), Color.Hex("#f08a00"), 0.6f, -0.6f);
            else
                p.Fill(seg, Unlit);
        }
        return p.ToSprite("lvBar" + level);
    });

    /// <summary>The icon of attack type <paramref name="index"/> (0 for Type1 … 20 for Type21), from the roster's muzzle count.</summary>
    public static Sprite AttType(int index, int muzzles) => Get("att" + index, () => PaintAttType(index, muzzles));

    /// <summary>The 21 icons in type order, the muzzle count of each taken from the first aircraft of that type.</summary>
    public static Sprite[] AttTypes(PlaneRoster roster)
    {
        // The icon's place in the array equals the numeric value of its attack type. The cache is
        // keyed by that index alone, so the muzzle count of the first request for a type decides
        // its picture, even if a later roster differs.
        var icons = new Sprite[21];
        for (int i = 0; i < icons.Length; i++)
        {
            // Stands for a type that no aircraft in the roster uses, so that its icon is still
            // drawn, with one muzzle.
            int muzzles = 1;
            for (int id = 0; id < roster.Count; id++)
            {
                if ((int)roster[id].attType == i)
                {
                    muzzles = Math.Max(1, roster[id].gun.firePointCnt);
                    break;
                }
            }
            icons[i] = AttType(i, muzzles);
        }
        return icons;
    }

    public static Sprite ArrowLeft => Get("arrowL", () => PaintArrow(false));

    public static Sprite ArrowRight => Get("arrowR", () => PaintArrow(true));

    public static Sprite Dice => Get("dice", PaintDice);

    /// <summary>A hundred kills.</summary>
    public static Sprite BigMark => Get("bigMark", () =>
    {
        var p = new IconPainter(64);
        var star = StarPoints(0.95f, 0.42f);
        p.Fill((x, y) => Sdf.Polygon(x, y, star) - 0.08f, Ink);
        p.Gradient((x, y) => Sdf.Polygon(x, y, star), Color.Hex("#fff0a0"), Color.Hex("#f0a000"));
        return p.ToSprite("bigMark");
    });

    /// <summary>One kill.</summary>
    public static Sprite SmallMark => Get("smallMark", () =>
    {
        var p = new IconPainter(24);
        p.Fill((x, y) => Sdf.Box(x, y, 0f, 0f, 0.5f, 0.85f, 0.2f), Color.Hex("#ff5c3e"));
        return p.ToSprite("smallMark");
    });

    /// <summary>
    /// The lit and unlit pieces share one outline and differ only in colours, so swapping one for
    /// the other does not shift the picture.
    /// </summary>
    public static Sprite JigsawOn => Get("jigOn", () => PaintPiece(Color.Hex("#ffd166"), Color.Hex("#e08a10")));

    public static Sprite JigsawOff => Get("jigOff", () => PaintPiece(Color.Hex("#34465e"), Color.Hex("#26344a")));

    /// <summary>A capsule of the random box, in one of a few colours.</summary>
    public static Sprite Capsule(int colour) => Get("capsule" + colour, () =>
    {
        var tops = new[] { "#ff5c7a", "#4fc3f7", "#9ccc65", "#ffd54f" };
        var p = new IconPainter(Size);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.9f) - 0.06f, Ink);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.9f), Color.Hex("#f4f6fa"));
        // The intersection with -y keeps only the part above the middle, since a distance is
        // inside when negative; the pale ball below stays visible. The mask keeps the two low
        // bits, so colour 5 gives entry 1 and even a negative number stays within the four
        // entries.
        p.Fill((x, y) => Sdf.Intersect(Sdf.Circle(x, y, 0f, 0f, 0.9f), -y), Color.Hex(tops[colour & 3]));
        p.Fill((x, y) => Sdf.Box(x, y, 0f, 0f, 0.9f, 0.05f), Ink.WithAlpha(0.5f));
        p.Fill((x, y) => Sdf.Circle(x, y, -0.35f, 0.4f, 0.16f), new Color(1f, 1f, 1f, 0.7f));
        return p.ToSprite("capsule" + colour);
    });

    /// <summary>
    /// The weapon tests run in order and the first match picks the glyph, with machine guns as what
    /// is left. The muzzle count changes only the rocket and machine gun glyphs. The disc goes down
    /// first and the pips last, so neither hides the glyph.
    /// </summary>
    private static Sprite PaintAttType(int index, int muzzles)
    {
        var type = (ATTTYPE)index;
        // Every type has its own hue on the disc; the glyph says the family.
        var disc = HueColor(index / 21f, 0.55f, 0.42f);
        var p = new IconPainter(Size);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.95f), Ink);
        p.Gradient((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.86f), HueColor(index / 21f, 0.6f, 0.58f), disc);
        // Rockets cut this further to three; the tracer streams use up to four.
        int n = Math.Clamp(muzzles, 1, 4);
        var white = Color.Hex("#f7f9fc");
        if (WeaponKind.IsMissilePlane(type))
        {
            Func<float, float, float> missile = (x, y) => { var (u, v) = Sdf.Rotate(x, y, 45f); return Sdf.Segment(u, v, 0f, -0.45f, 0f, 0.45f, 0.13f); };
            p.Fill((x, y) => missile(x, y) - 0.06f, Ink);
            p.Fill(missile, white);
            p.Stroke((x, y) => Sdf.Circle(x, y, 0.3f, 0.3f, 0.28f), 0.07f, Color.Hex("#ff4b3e"));
        }
        else if (WeaponKind.IsRocket(type))
        {
            for (int i = 0; i < Math.Min(n, 3); i++)
            {
                // Centres the row on zero: one rocket stands at 0, two at -0.21 and 0.21, three at
                // -0.42, 0 and 0.42.
                float cx = (i - (Math.Min(n, 3) - 1) * 0.5f) * 0.42f;
                Func<float, float, float> r = (x, y) => Sdf.Union(Sdf.Segment(x, y, cx, -0.35f, cx, 0.3f, 0.12f),
                    Sdf.Polygon(x, y, new[] { new Vector2(cx - 0.22f, -0.5f), new Vector2(cx + 0.22f, -0.5f), new Vector2(cx, -0.15f) }));
                p.Fill((x, y) => r(x, y) - 0.05f, Ink);
                p.Fill(r, white);
                p.Fill((x, y) => Sdf.Circle(x, y, cx, 0.38f, 0.1f), Color.Hex("#ff4b3e"));
            }
        }
        else if (WeaponKind.IsGrenade(type))
        {
            p.Fill((x, y) => Sdf.Circle(x, y, 0f, -0.08f, 0.46f), Ink);
            p.Fill((x, y) => Sdf.Circle(x, y, 0f, -0.08f, 0.4f), Color.Hex("#556b2f"));
            p.Fill((x, y) => Sdf.Segment(x, y, 0.18f, 0.3f, 0.42f, 0.6f, 0.07f), Color.Hex("#ffd166"));
        }
        else if (WeaponKind.IsAutoGun(type))
        {
            p.Fill((x, y) => Sdf.Segment(x, y, 0f, 0f, 0.55f, 0.55f, 0.1f), Ink);
            p.Fill((x, y) => Sdf.Circle(x, y, 0f, -0.05f, 0.38f), Ink);
            p.Fill((x, y) => Sdf.Circle(x, y, 0f, -0.05f, 0.32f), white);
            p.Fill((x, y) => Sdf.Segment(x, y, 0f, 0f, 0.55f, 0.55f, 0.06f), white);
        }
        else
        {
            // Machine guns: a stream of tracer rounds per muzzle; a wide target's streams fan out.
            bool wide = WeaponKind.IsWideTarget(type);
            // Three or four streams stand closer to stay on the disc: four reach 0.45 to either
            // side, where the wider spacing would put them at 0.63.
            float spacing = n > 2 ? 0.3f : 0.42f;
            for (int i = 0; i < n; i++)
            {
                float off = i - (n - 1) * 0.5f;
                float cx = off * spacing;
                float tilt = wide ? off * 0.22f : 0f;
                for (int k = 0; k < 3; k++)
                {
                    float y0 = -0.5f + k * 0.34f;
                    // The sideways shift grows with height, from none at the lowest round to the
                    // full tilt at the top one. An outer stream of four has off = 1.5 and tilt
                    // 0.33, so its rounds start at 0.45, 0.615 and 0.78.
                    float x0 = cx + tilt * (k / 2f);
                    float len = 0.16f - k * 0.02f;
                    // Rounds grow more opaque as they rise: 0.55, 0.77, then 0.99 for the yellow
                    // one.
                    float alpha = 0.55f + k * 0.22f;
                    Func<float, float, float> round = (x, y) => Sdf.Segment(x, y, x0, y0, x0 + tilt * 0.2f, y0 + len, 0.075f);
                    p.Fill((x, y) => round(x, y) - 0.04f, Ink.WithAlpha(alpha));
                    p.Fill(round, (k == 2 ? Color.Hex("#ffd166") : white).WithAlpha(alpha));
                }
            }
        }
        // Pips along the bottom tell apart the types of one family.
        int pips = index % 3 + 1;
        for (int i = 0; i < pips; i++)
        {
            float cx = (i - (pips - 1) * 0.5f) * 0.2f;
            p.Fill((x, y) => Sdf.Circle(x, y, cx, -0.7f, 0.07f), white);
        }
        return p.ToSprite("att" + index);
    }

    private static Sprite PaintArrow(bool right)
    {
        // The sign mirrors the triangle about the vertical axis: its tip lies at x = 0.45 for the
        // right arrow and -0.45 for the left.
        float s = right ? 1f : -1f;
        var tri = new[] { new Vector2(-0.35f * s, 0.6f), new Vector2(0.45f * s, 0f), new Vector2(-0.35f * s, -0.6f) };
        var p = new IconPainter(Size);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.95f), Ink.WithAlpha(0.75f));
        p.Stroke((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.86f), 0.06f, Lit);
        p.Fill((x, y) => Sdf.Polygon(x, y, tri) - 0.06f, Color.Hex("#f7f9fc"));
        return p.ToSprite(right ? "arrowR" : "arrowL");
    }

    private static Sprite PaintDice()
    {
        var p = new IconPainter(Size);
        p.Fill((x, y) => Sdf.Box(x, y, 0f, 0f, 0.82f, 0.82f, 0.22f), Ink);
        p.Gradient((x, y) => Sdf.Box(x, y, 0f, 0f, 0.72f, 0.72f, 0.18f), Color.Hex("#ffffff"), Color.Hex("#cfd8e6"));
        foreach (var (cx, cy) in new[] { (-0.38f, 0.38f), (0.38f, 0.38f), (0f, 0f), (-0.38f, -0.38f), (0.38f, -0.38f) })
            p.Fill((x, y) => Sdf.Circle(x, y, cx, cy, 0.13f), Color.Hex("#e74c3c"));
        return p.ToSprite("dice");
    }

    private static Sprite PaintPiece(Color top, Color bottom)
    {
        var p = new IconPainter(64);
        // A square body with a knob on its top and another on its right side. Joined into one
        // distance, they get a single dark outline with no line where they meet.
        Func<float, float, float> piece = (x, y) => Sdf.Union(Sdf.Box(x, y, 0f, -0.1f, 0.62f, 0.62f, 0.08f),
            Sdf.Union(Sdf.Circle(x, y, 0f, 0.62f, 0.22f), Sdf.Circle(x, y, 0.7f, -0.1f, 0.2f)));
        p.Fill((x, y) => piece(x, y) - 0.08f, Ink);
        p.Gradient(piece, top, bottom);
        return p.ToSprite("piece");
    }

    /// <summary>
    /// Ten corners, 36 degrees apart and starting straight up, alternate between the two radii and
    /// so form a five-pointed star. With 0.95 and 0.42 the first is (0, 0.95) and the second about
    /// (-0.25, 0.34).
    /// </summary>
    private static Vector2[] StarPoints(float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    /// <summary>
    /// Turns hue, saturation and value into red, green and blue, with hue as a fraction of a full
    /// turn. The three offsets place the channels a third of a turn apart.
    /// </summary>
    private static Color HueColor(float h, float s, float v)
    {
        float r = Channel(5f, h, s, v), g = Channel(3f, h, s, v), b = Channel(1f, h, s, v);
        return new Color(r, g, b);
    }

    private static float Channel(float n, float h, float s, float v)
    {
        // The position on a six-part wheel decides how much is taken off the value. For hue 0, red
        // has k = 5 and keeps v, while green (k = 3) and blue (k = 1) drop to v * (1 - s), which
        // makes red.
        float k = (n + h * 6f) % 6f;
        return v - v * s * MathF.Max(0f, MathF.Min(k, MathF.Min(4f - k, 1f)));
    }

    /// <summary>
    /// Painting happens inside the lock, so a name is painted once and other threads wait
    /// meanwhile. If the painter throws, nothing is stored and the next request tries again.
    /// </summary>
    private static Sprite Get(string name, Func<Sprite> paint)
    {
        // Worlds are built on several threads at once in tests.
        lock (Cache)
        {
            if (!Cache.TryGetValue(name, out var s))
            {
                s = paint();
                Cache[name] = s;
            }
            return s;
        }
    }
}
