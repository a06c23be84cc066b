/*
 * Draws small white sprites whose shape lives only in the alpha channel, leaving the colour to
 * whoever shows them. Each property runs its Make method on first read and keeps the result in a
 * static field, so later reads share one instance. The Make methods measure pixel centres against
 * the shape, turn that into a coverage of 0 to 1 and store it through Put.
 */
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI;

/// <summary>UI pictures drawn in code once at start-up: rounded panels, circles, soft glows.</summary>
public static class SpriteFactory
{
    private static Sprite? _rounded;
    private static Sprite? _circle;
    private static Sprite? _ring;
    private static Sprite? _vignette;
    private static Sprite? _vertical;

    /// <summary>A white rounded rectangle, sliced so its corners keep their radius at any size.</summary>
    public static Sprite Rounded => _rounded ??= MakeRounded(64, 20);

    public static Sprite Circle => _circle ??= MakeCircle(128, 0f);

    /// <summary>
    /// The hole reaches 0.78 of the 64-pixel radius, about 49.9 pixels, leaving a band some 14
    /// pixels wide.
    /// </summary>
    public static Sprite Ring => _ring ??= MakeCircle(128, 0.78f);

    /// <summary>Transparent centre, dark edges: the danger vignette and menus' frames.</summary>
    public static Sprite Vignette => _vignette ??= MakeVignette(128);

    /// <summary>White at the top fading to clear at the bottom, for sheen on buttons.</summary>
    public static Sprite VerticalFade => _vertical ??= MakeVerticalFade(8, 64);

    private static Sprite MakeRounded(int size, int radius)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Nearest point of the inner square 20..44, so the distance is zero across the
                // middle. Clamp throws if size is less than twice radius. Pixel (0, 0) lies 27.6
                // from (20, 20) and gets alpha 0.
                float cx = Math.Clamp(x + 0.5f, radius, size - radius);
                float cy = Math.Clamp(y + 0.5f, radius, size - radius);
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                float a = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                Put(px, size, x, y, 255, 255, 255, a);
            }
        }
        return new Sprite("rounded", size, size, px, radius, radius, radius, radius);
    }

    private static Sprite MakeCircle(int size, float hole)
    {
        var px = new byte[size * size * 4];
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                float a = Math.Clamp(r - d, 0f, 1f);
                // Skipped for a solid disc, whose centre pixels would otherwise be dimmed.
                if (hole > 0f)
                    a *= Math.Clamp(d - r * hole, 0f, 1f);
                Put(px, size, x, y, 255, 255, 255, a);
            }
        }
        return new Sprite(hole > 0 ? "ring" : "circle", size, size, px);
    }

    private static Sprite MakeVignette(int size)
    {
        var px = new byte[size * size * 4];
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Clear up to 0.7 of the half size and full from 1.25, which only the corners
                // reach. The middle of a side, at 0.99, gives 0.53, squared to 0.28.
                float a = Math.Clamp((d - 0.7f) / 0.55f, 0f, 1f);
                Put(px, size, x, y, 255, 255, 255, a * a);
            }
        }
        return new Sprite("vignette", size, size, px);
    }

    private static Sprite MakeVerticalFade(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // Row 0 gets 1 and the last row 0; h must exceed 1, or this divides zero by zero.
            for (int x = 0; x < w; x++)
                Put(px, w, x, y, 255, 255, 255, 1f - y / (float)(h - 1));
        }
        return new Sprite("vfade", w, h, px);
    }

    private static void Put(byte[] px, int w, int x, int y, byte r, byte g, byte b, float a)
    {
        // Rows are w pixels long, four bytes each. The alpha cast truncates, so 0.5 is stored as
        // 127.
        int i = (y * w + x) * 4;
        px[i] = r;
        px[i + 1] = g;
        px[i + 2] = b;
        px[i + 3] = (byte)(Math.Clamp(a, 0f, 1f) * 255f);
    }
}
