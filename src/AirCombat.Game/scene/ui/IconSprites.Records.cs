/*
 * Paints a gold trophy, a three-step podium under a star, and a star-shaped spark. Get calls the
 * paint method on the first read of a property and serves the cached sprite from then on. Shapes
 * are signed distances, negative inside, so subtracting Rim grows a silhouette for the Ink pass,
 * and the colour passes that follow leave its margin as an outline. PaintPodium and PaintSpark
 * take their corner points from Star and turn them into distances with Sdf.Polygon.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI;

// The trophy and podium of the achievements and leaderboards buttons, and the buff button's spark.
public static partial class IconSprites
{
    public static Sprite Trophy => Get("trophy", PaintTrophy);

    public static Sprite Podium => Get("podium", PaintPodium);

    public static Sprite Spark => Get("spark", PaintSpark);

    private static Sprite PaintTrophy()
    {
        var p = new IconPainter(Size);
        // The second term is negative below y 0.78, which slices the circle's top off into a flat
        // mouth.
        Func<float, float, float> bowl = (x, y) => Sdf.Intersect(Sdf.Circle(x, y, 0f, 0.42f, 0.5f), y - 0.78f);
        Func<float, float, float> handles = (x, y) => Sdf.Union(Sdf.Ring(x, y, -0.5f, 0.42f, 0.2f, 0.07f), Sdf.Ring(x, y, 0.5f, 0.42f, 0.2f, 0.07f));
        Func<float, float, float> stem = (x, y) => Sdf.Union(Sdf.Box(x, y, 0f, -0.36f, 0.09f, 0.2f), Sdf.Box(x, y, 0f, -0.66f, 0.36f, 0.1f, 0.04f));
        // Outlining the union rather than the parts keeps ink lines from crossing the places where
        // the handles meet the bowl.
        Func<float, float, float> all = (x, y) => Sdf.Union(Sdf.Union(bowl(x, y), handles(x, y)), stem(x, y));
        p.Fill((x, y) => all(x, y) - Rim, Ink);
        p.Gradient(all, Color.Hex("#ffe08a"), Color.Hex("#d98b00"), 0.8f, -0.8f);
        p.Fill((x, y) => Sdf.Box(x, y, -0.18f, 0.5f, 0.07f, 0.2f, 0.04f), new Color(1f, 1f, 1f, 0.45f));
        return p.ToSprite("trophy");
    }

    private static Sprite PaintPodium()
    {
        var p = new IconPainter(Size);
        // The steps share a floor at y -0.75 (centre minus half height), so a new height needs a
        // new centre too. The fills below repeat these boxes and must change with them.
        Func<float, float, float> steps = (x, y) => Sdf.Union(Sdf.Union(
            Sdf.Box(x, y, 0f, -0.25f, 0.26f, 0.5f, 0.04f),
            Sdf.Box(x, y, -0.55f, -0.42f, 0.26f, 0.33f, 0.04f)),
            Sdf.Box(x, y, 0.55f, -0.52f, 0.26f, 0.23f, 0.04f));
        p.Fill((x, y) => steps(x, y) - Rim, Ink);
        p.Fill((x, y) => Sdf.Box(x, y, 0f, -0.25f, 0.26f, 0.5f, 0.04f), Color.Hex("#ffd166"));
        p.Fill((x, y) => Sdf.Box(x, y, -0.55f, -0.42f, 0.26f, 0.33f, 0.04f), Color.Hex("#c9d2e0"));
        p.Fill((x, y) => Sdf.Box(x, y, 0.55f, -0.52f, 0.26f, 0.23f, 0.04f), Color.Hex("#e09a5a"));
        // The star's lower tips reach 0.55 - 0.3 * 0.81, about 0.31, just clear of the middle
        // step's top at 0.25.
        p.Fill((x, y) => Sdf.Polygon(x, y, Star(0f, 0.55f, 0.3f)) - Rim * 0.6f, Ink);
        p.Fill((x, y) => Sdf.Polygon(x, y, Star(0f, 0.55f, 0.3f)), Color.Hex("#ffe08a"));
        return p.ToSprite("podium");
    }

    private static Sprite PaintSpark()
    {
        var p = new IconPainter(Size);
        var star = Star(0f, 0f, 0.85f);
        p.Fill((x, y) => Sdf.Polygon(x, y, star) - Rim, Ink);
        p.Gradient((x, y) => Sdf.Polygon(x, y, star), Color.Hex("#fff3b0"), Color.Hex("#ff9f1c"), 0.8f, -0.8f);
        return p.ToSprite("spark");
    }

    // A five-pointed star of outer radius r, point up (icon space: y up).
    private static Vector2[] Star(float cx, float cy, float r)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at 90 degrees and turns 36 degrees per point, so even points are tips and odd
            // ones notches.
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = new Vector2(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return pts;
    }
}
