using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI;

/// <summary>
/// The tutorial's four pictures, painted once: steering with the stick, the guns firing at what
/// is ahead, the evasion roll in slow motion, and the pickups. Unit space is -1..1 across the
/// height; the pictures are 4:3, so x runs to about +-1.33.
/// </summary>
public static class TutorialPictures
{
    private const int W = 320;
    private const int H = 240;
    private static readonly Color Ink = Color.Hex("#0e1624");
    private static readonly Color SkyTop = Color.Hex("#3f7fd0");
    private static readonly Color SkyLow = Color.Hex("#cfe6f7");
    private static readonly Color Player = Color.Hex("#ff9f1c");
    private static readonly Color Enemy = Color.Hex("#e74c3c");
    private static readonly Color White = Color.Hex("#f7f9fc");
    private static readonly Color Gold = Color.Hex("#ffd166");

    // Painted on a worker while the game loads; a world built at the same time waits for it.
    private static readonly Lazy<Sprite[]> _pages = new(() =>
    {
        var pages = new Sprite[4];
        Parallel.Invoke(() => pages[0] = Steer(), () => pages[1] = Guns(), () => pages[2] = Evasion(), () => pages[3] = Items());
        return pages;
    });

    public static Sprite[] Pages => _pages.Value;

    private static IconPainter Sky()
    {
        var p = new IconPainter(W, H);
        p.Gradient((x, y) => Sdf.Box(x, y, 0f, 0f, 1.34f, 1.01f, 0.12f), SkyTop, SkyLow);
        return p;
    }

    // A top-down aircraft pointing up, centred at (cx, cy), turned by deg.
    private static Func<float, float, float> Plane(float cx, float cy, float size, float deg)
    {
        var shape = new[]
        {
            new Vector2(0f, 1f), new Vector2(0.12f, 0.5f), new Vector2(0.95f, 0.05f), new Vector2(0.95f, -0.15f),
            new Vector2(0.12f, -0.05f), new Vector2(0.1f, -0.6f), new Vector2(0.4f, -0.85f), new Vector2(0.4f, -1f),
            new Vector2(-0.4f, -1f), new Vector2(-0.4f, -0.85f), new Vector2(-0.1f, -0.6f), new Vector2(-0.12f, -0.05f),
            new Vector2(-0.95f, -0.15f), new Vector2(-0.95f, 0.05f), new Vector2(-0.12f, 0.5f),
        };
        return (x, y) =>
        {
            var (rx, ry) = Sdf.Rotate((x - cx) / size, (y - cy) / size, deg);
            return Sdf.Polygon(rx, ry, shape) * size;
        };
    }

    private static void Draw(IconPainter p, Func<float, float, float> sdf, Color c)
    {
        p.Fill((x, y) => sdf(x, y) - 0.03f, Ink);
        p.Fill(sdf, c);
    }

    private static Sprite Steer()
    {
        var p = Sky();
        // The stick at the lower left, its knob pushed up and right; the aircraft turns that way.
        p.Fill((x, y) => Sdf.Circle(x, y, -0.7f, -0.35f, 0.42f), new Color(0.05f, 0.11f, 0.2f, 0.35f));
        p.Fill((x, y) => Sdf.Ring(x, y, -0.7f, -0.35f, 0.42f, 0.03f), White);
        Draw(p, (x, y) => Sdf.Circle(x, y, -0.5f, -0.15f, 0.17f), White);
        p.Fill((x, y) => Sdf.Circle(x, y, -0.5f, -0.15f, 0.08f), Player);
        p.Fill((x, y) => Sdf.Segment(x, y, -0.2f, 0.05f, 0.25f, 0.45f, 0.035f), Gold);
        p.Fill((x, y) => Sdf.Polygon(x, y, new[] { new Vector2(0.36f, 0.55f), new Vector2(0.14f, 0.5f), new Vector2(0.3f, 0.33f) }), Gold);
        Draw(p, Plane(0.75f, 0.25f, 0.32f, -40f), Player);
        return p.ToSprite("tuto1");
    }

    private static Sprite Guns()
    {
        var p = Sky();
        Draw(p, Plane(0f, -0.62f, 0.3f, 0f), Player);
        Draw(p, Plane(0f, 0.62f, 0.24f, 180f), Enemy);
        for (int i = 0; i < 4; i++)
        {
            float y0 = -0.22f + i * 0.2f;
            p.Fill((x, y) => Sdf.Segment(x, y, -0.1f, y0, -0.1f, y0 + 0.09f, 0.025f), Gold);
            p.Fill((x, y) => Sdf.Segment(x, y, 0.1f, y0, 0.1f, y0 + 0.09f, 0.025f), Gold);
        }
        // The cone in which the guns fire by themselves.
        p.Fill((x, y) => Sdf.Polygon(x, y, new[] { new Vector2(0f, -0.3f), new Vector2(0.55f, 0.95f), new Vector2(-0.55f, 0.95f) }), new Color(1f, 1f, 1f, 0.16f));
        return p.ToSprite("tuto2");
    }

    private static Sprite Evasion()
    {
        var p = Sky();
        // A tilted aircraft sweeping aside, its trail of ghosts, and a missile that misses.
        for (int i = 0; i < 3; i++)
        {
            float k = i;
            var ghost = Plane(-0.8f + k * 0.45f, -0.3f + k * 0.18f, 0.26f, 50f - k * 25f);
            p.Fill(ghost, new Color(1f, 0.62f, 0.11f, 0.25f + 0.15f * k));
        }
        Draw(p, Plane(0.55f, 0.25f, 0.3f, -20f), Player);
        p.Fill((x, y) => Sdf.Segment(x, y, -1.1f, 0.6f, -0.2f, 0.75f, 0.05f), new Color(1f, 1f, 1f, 0.6f));
        Draw(p, (x, y) => Sdf.Segment(x, y, -0.25f, 0.76f, 0.05f, 0.8f, 0.06f), Enemy);
        // The slow-motion gauge.
        p.Fill((x, y) => Sdf.Box(x, y, 0.55f, -0.72f, 0.55f, 0.08f, 0.08f), Ink);
        p.Fill((x, y) => Sdf.Box(x, y, 0.4f, -0.72f, 0.38f, 0.05f, 0.05f), Color.Hex("#4cc9f0"));
        return p.ToSprite("tuto3");
    }

    private static Sprite Items()
    {
        var p = Sky();
        Draw(p, (x, y) => Sdf.Heart(x + 0.85f, y - 0.3f, 0.6f), Color.Hex("#ff5c7a"));
        Draw(p, (x, y) => Sdf.Circle(x, y, 0f, 0.3f, 0.26f), Gold);
        p.Fill((x, y) => Sdf.Ring(x, y, 0f, 0.3f, 0.17f, 0.025f), Color.Hex("#c26a00"));
        Draw(p, (x, y) => Sdf.Polygon(x, y, new[] { new Vector2(0.85f, 0.58f), new Vector2(1.1f, 0.34f), new Vector2(0.85f, 0.02f), new Vector2(0.6f, 0.34f) }), Color.Hex("#4cc9f0"));
        Draw(p, (x, y) => Sdf.Circle(x, y, -0.45f, -0.45f, 0.24f), Color.Hex("#34495e"));
        p.Fill((x, y) => Sdf.Segment(x, y, -0.3f, -0.28f, -0.2f, -0.14f, 0.03f), Gold);
        Draw(p, (x, y) => Sdf.Box(x, y, 0.45f, -0.45f, 0.2f, 0.24f, 0.1f), Color.Hex("#2ecc71"));
        p.Fill((x, y) => Sdf.Box(x, y, 0.45f, -0.45f, 0.05f, 0.14f), White);
        p.Fill((x, y) => Sdf.Box(x, y, 0.45f, -0.45f, 0.14f, 0.05f), White);
        return p.ToSprite("tuto4");
    }
}
