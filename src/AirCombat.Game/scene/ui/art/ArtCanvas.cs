using System.Runtime.CompilerServices;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI.Art;

/// <summary>
/// A picture painted in pixels (x right, y down, as sprite rows run), for the big start-up art:
/// every shape is laid only over its own box, so a full-screen picture stays quick to paint.
/// Distances are in pixels, so an edge's anti-aliasing is one pixel wide.
/// </summary>
internal sealed class ArtCanvas
{
    // Straight-alpha bytes, the sprite's own layout, so the finished picture is handed over as it is.
    private readonly byte[] _rgba;

    public ArtCanvas(int width, int height)
    {
        this.width = width;
        this.height = height;
        _rgba = new byte[width * height * 4];
    }

    public int width { get; }

    public int height { get; }

    /// <summary>Lays a colour over every pixel inside <paramref name="sdf"/> within the box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ArtCanvas Fill(Func<float, float, float> sdf, Color color, Box box)
    {
        var (x0, y0, x1, y1) = box.Clip(width, height);
        for (int y = y0; y < y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x < x1; x++)
            {
                float cover = Math.Clamp(0.5f - sdf(x + 0.5f, py), 0f, 1f);
                if (cover > 0f)
                    Blend(x, y, color, color.a * cover);
            }
        }
        return this;
    }

    /// <summary>Like <see cref="Fill"/>, with a colour of its own at each point (gradients, shading).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ArtCanvas Shade(Func<float, float, float> sdf, Func<float, float, Color> colour, Box box)
    {
        var (x0, y0, x1, y1) = box.Clip(width, height);
        for (int y = y0; y < y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x < x1; x++)
            {
                float cover = Math.Clamp(0.5f - sdf(x + 0.5f, py), 0f, 1f);
                if (cover <= 0f)
                    continue;
                var c = colour(x + 0.5f, py);
                Blend(x, y, c, c.a * cover);
            }
        }
        return this;
    }

    /// <summary>A soft glow: full inside the shape, fading out over <paramref name="spread"/> pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ArtCanvas Glow(Func<float, float, float> sdf, float spread, Color color, Box box)
    {
        var (x0, y0, x1, y1) = box.Clip(width, height);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float d = sdf(x + 0.5f, y + 0.5f);
                float a = d <= 0f ? 1f : Math.Clamp(1f - d / spread, 0f, 1f);
                if (a > 0f)
                    Blend(x, y, color, color.a * a * a);
            }
        }
        return this;
    }

    /// <summary>One colour a row over the whole width (skies, sea).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ArtCanvas Rows(Func<float, Color> colourAt, int fromRow = 0, int toRow = int.MaxValue)
    {
        for (int y = Math.Max(0, fromRow); y < Math.Min(height, toRow); y++)
        {
            var c = colourAt(y + 0.5f);
            for (int x = 0; x < width; x++)
                Blend(x, y, c, c.a);
        }
        return this;
    }

    /// <summary>Lays <paramref name="c"/> over the pixel at (x, y) with coverage <paramref name="a"/>.</summary>
    public void Blend(int x, int y, Color c, float a)
    {
        int i = (y * width + x) * 4;
        if (a >= 1f)
        {
            _rgba[i] = Byte(c.r);
            _rgba[i + 1] = Byte(c.g);
            _rgba[i + 2] = Byte(c.b);
            _rgba[i + 3] = 255;
            return;
        }
        if (a <= 0f)
            return;
        float da = _rgba[i + 3] / 255f;
        float under = da * (1f - a);
        float oa = a + under;
        float k = under / (255f * oa);
        _rgba[i] = Byte(c.r * a / oa + _rgba[i] * k);
        _rgba[i + 1] = Byte(c.g * a / oa + _rgba[i + 1] * k);
        _rgba[i + 2] = Byte(c.b * a / oa + _rgba[i + 2] * k);
        _rgba[i + 3] = Byte(oa);
    }

    /// <summary>The finished picture; the canvas hands its pixels over and is not painted on after.</summary>
    public Sprite ToSprite(string name) => new(name, width, height, _rgba);

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}

/// <summary>A box in pixels, corner to corner.</summary>
internal readonly record struct Box(float x0, float y0, float x1, float y1)
{
    public static Box Around(float cx, float cy, float halfWidth, float halfHeight) =>
        new(cx - halfWidth, cy - halfHeight, cx + halfWidth, cy + halfHeight);

    /// <summary>The whole pixels the box touches inside a picture of the given size.</summary>
    public (int x0, int y0, int x1, int y1) Clip(int width, int height) =>
        (Math.Max(0, (int)MathF.Floor(x0)), Math.Max(0, (int)MathF.Floor(y0)),
         Math.Min(width, (int)MathF.Ceiling(x1)), Math.Min(height, (int)MathF.Ceiling(y1)));
}
