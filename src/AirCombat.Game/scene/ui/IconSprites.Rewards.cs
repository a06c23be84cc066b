/*
 * Paints the check mark, two colourings of a gift box with its matching lid, and a small aircraft
 * seen from above. PaintBox and PaintLid take their colours as hex strings, so a new gift variant
 * needs two properties with their own Get keys and no new drawing code. Get caches by key: reusing
 * a key would return the sprite painted first, whatever the lambda says.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI;

// The task board's check mark, the reward room's gift box and lid, and the daily gift's aircraft.
public static partial class IconSprites
{
    public static Sprite Check => Get("check", PaintCheck);

    public static Sprite GiftBox => Get("giftBox", () => PaintBox("giftBox", "#e74c3c", "#a93226"));

    public static Sprite GiftLid => Get("giftLid", () => PaintLid("giftLid", "#ff6b5a", "#c0392b"));

    public static Sprite GemBox => Get("gemBox", () => PaintBox("gemBox", "#2e86de", "#1b4f8a"));

    public static Sprite GemLid => Get("gemLid", () => PaintLid("gemLid", "#54a0ff", "#2e6fb5"));

    public static Sprite Aircraft => Get("aircraft", PaintAircraft);

    private static Sprite PaintCheck()
    {
        var p = new IconPainter(Size);
        // The two capsules share the point (-0.15, -0.42), and their round ends make a smooth
        // elbow there.
        Func<float, float, float> tick = (x, y) =>
            Sdf.Union(Sdf.Segment(x, y, -0.55f, 0.02f, -0.15f, -0.42f, 0.13f), Sdf.Segment(x, y, -0.15f, -0.42f, 0.6f, 0.5f, 0.13f));
        // The outline is the 0.1 of this disc left uncovered by the green one, so it does not
        // follow Rim.
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.9f), Ink);
        p.Gradient((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.8f), Color.Hex("#5be38f"), Color.Hex("#1f9d55"), 0.8f, -0.8f);
        p.Fill(tick, Color.white);
        return p.ToSprite("check");
    }

    private static Sprite PaintBox(string name, string light, string dark)
    {
        var p = new IconPainter(Size);
        Func<float, float, float> body = (x, y) => Sdf.Box(x, y, 0f, -0.2f, 0.72f, 0.62f, 0.08f);
        p.Fill((x, y) => body(x, y) - Rim, Ink);
        p.Gradient(body, Color.Hex(light), Color.Hex(dark), 0.4f, -0.8f);
        // The band is taller than the box (half height 0.7 against 0.62); intersecting with body
        // trims it to the box's edge.
        p.Fill((x, y) => Sdf.Intersect(body(x, y), Sdf.Box(x, y, 0f, -0.2f, 0.13f, 0.7f)), Color.Hex("#ffd166"));
        p.Fill((x, y) => Sdf.Intersect(body(x, y), Sdf.Box(x, y, -0.45f, 0.05f, 0.12f, 0.25f, 0.05f)), new Color(1f, 1f, 1f, 0.22f));
        return p.ToSprite(name);
    }

    private static Sprite PaintLid(string name, string light, string dark)
    {
        var p = new IconPainter(Size, Size / 2);
        // At half width 0.9 the lid overhangs the box's 0.72. The ribbon below keeps PaintBox's
        // half width of 0.13, so the bands line up when both sprites are drawn equally wide.
        Func<float, float, float> lid = (x, y) => Sdf.Box(x, y, 0f, -0.3f, 0.9f, 0.4f, 0.1f);
        Func<float, float, float> bow = (x, y) => Sdf.Union(Sdf.Circle(x, y, -0.28f, 0.42f, 0.24f), Sdf.Circle(x, y, 0.28f, 0.42f, 0.24f));
        p.Fill((x, y) => Sdf.Union(lid(x, y), bow(x, y)) - Rim * 0.6f, Ink);
        p.Fill(bow, Color.Hex("#ffd166"));
        p.Gradient(lid, Color.Hex(light), Color.Hex(dark), 0.1f, -0.7f);
        p.Fill((x, y) => Sdf.Intersect(lid(x, y), Sdf.Box(x, y, 0f, -0.3f, 0.13f, 0.5f)), Color.Hex("#ffd166"));
        return p.ToSprite(name);
    }

    /// <summary>
    /// Corners run in order round the outline: the swept front edge from left to right, then the
    /// rear edge back. The x values mirror about 0, so a change on one side needs its twin.
    /// </summary>
    private static readonly Vector2[] Wing = { new(-0.95f, -0.05f), new(0f, 0.25f), new(0.95f, -0.05f), new(0.95f, -0.22f), new(0f, -0.05f), new(-0.95f, -0.22f) };
    private static readonly Vector2[] Tail = { new(-0.38f, -0.72f), new(0f, -0.58f), new(0.38f, -0.72f), new(0.38f, -0.84f), new(-0.38f, -0.84f) };

    private static Sprite PaintAircraft()
    {
        var p = new IconPainter(Size);
        // Corner rounding of 0.12 on a half width of 0.13 makes the nose and tail end almost
        // semicircular.
        Func<float, float, float> body = (x, y) => Sdf.Box(x, y, 0f, 0f, 0.13f, 0.86f, 0.12f);
        // A single union gives the plane one outline and one gradient, with no seams at the wing
        // roots.
        Func<float, float, float> all = (x, y) => Sdf.Union(Sdf.Union(body(x, y), Sdf.Polygon(x, y, Wing)), Sdf.Polygon(x, y, Tail));
        p.Fill((x, y) => all(x, y) - Rim, Ink);
        p.Gradient(all, Color.Hex("#ffe08a"), Color.Hex("#f39c12"), 0.9f, -0.9f);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0.42f, 0.08f), Color.Hex("#2e86de"));
        return p.ToSprite("aircraft");
    }
}
