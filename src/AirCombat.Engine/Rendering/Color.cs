/*
 * Holds colours as immutable values, so every operation returns a new one. Nothing clamps
 * components: scaling or adding light can push them past 1.
 */
namespace AirCombat.Engine.Rendering;

/// <summary>An RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    /// <summary>
    /// Zero alpha makes this a "no paint" entry in the bands of MeshBuilder.Loft, which then uses
    /// its top or bottom colour.
    /// </summary>
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f);
    public static readonly Color grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the # is optional).</summary>
    public static Color Hex(string hex)
    {
        // A null string becomes an empty span, so it fails the length check with FormatException.
        var s = hex.AsSpan().TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
            throw new FormatException($"colour '{hex}' is not #RRGGBB or #RRGGBBAA");
        // "80" parses to 128 and gives 128/255, about 0.502; a non-hex digit throws
        // FormatException.
        static float Part(ReadOnlySpan<char> p) => int.Parse(p, System.Globalization.NumberStyles.HexNumber) / 255f;
        return new Color(Part(s[..2]), Part(s[2..4]), Part(s[4..6]), s.Length == 8 ? Part(s[6..8]) : 1f);
    }

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color x, Color y, float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Alpha is kept, so dimming doesn't change transparency, unlike the colour product above.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a);

    /// <summary>The same brightness in grey, for locked or unowned looks.</summary>
    public Color Greyscale()
    {
        // The weights sum to 1, so greys keep their level, while pure red becomes 0.3.
        float l = 0.3f * r + 0.59f * g + 0.11f * b;
        return new Color(l, l, l, a);
    }
}
