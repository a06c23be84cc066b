using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI;

/// <summary>
/// Paints small pictures from signed distance shapes, layer over layer. Shapes are given in
/// unit space (x right, y up, -1..1 across the picture); the distance gives the edge its
/// anti-aliasing, so one sample a pixel is enough. Used once at start-up, never per frame.
/// </summary>
internal sealed class IconPainter
{
    private readonly int _w;
    private readonly int _h;
    private readonly float[] _rgba;

    public IconPainter(int width, int height)
    {
        _w = width;
        _h = height;
        _rgba = new float[width * height * 4];
    }

    public IconPainter(int size) : this(size, size)
    {
    }

    /// <summary>Unit-space size of one pixel.</summary>
    private float Pixel => 2f / MathF.Min(_w, _h);

    /// <summary>Lays a colour over the picture wherever <paramref name="sdf"/> is below zero.</summary>
    public IconPainter Fill(Func<float, float, float> sdf, Color color)
    {
        float px = Pixel;
        float sx = _w / (float)MathF.Min(_w, _h);
        float sy = _h / (float)MathF.Min(_w, _h);
        for (int y = 0; y < _h; y++)
        {
            float v = (1f - (y + 0.5f) / _h * 2f) * sy;
            for (int x = 0; x < _w; x++)
            {
                float u = ((x + 0.5f) / _w * 2f - 1f) * sx;
                float cover = Math.Clamp(0.5f - sdf(u, v) / px, 0f, 1f);
                if (cover > 0f)
                    Over((y * _w + x) * 4, color, color.a * cover);
            }
        }
        return this;
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> inside the shape.</summary>
    public IconPainter Gradient(Func<float, float, float> sdf, Color top, Color bottom, float yTop = 1f, float yBottom = -1f)
    {
        float px = Pixel;
        float sx = _w / (float)MathF.Min(_w, _h);
        float sy = _h / (float)MathF.Min(_w, _h);
        for (int y = 0; y < _h; y++)
        {
            float v = (1f - (y + 0.5f) / _h * 2f) * sy;
            var c = Color.Lerp(top, bottom, Math.Clamp((yTop - v) / (yTop - yBottom), 0f, 1f));
            for (int x = 0; x < _w; x++)
            {
                float u = ((x + 0.5f) / _w * 2f - 1f) * sx;
                float cover = Math.Clamp(0.5f - sdf(u, v) / px, 0f, 1f);
                if (cover > 0f)
                    Over((y * _w + x) * 4, c, c.a * cover);
            }
        }
        return this;
    }

    /// <summary>The shape's outline: a band of <paramref name="width"/> (unit space) around its edge.</summary>
    public IconPainter Stroke(Func<float, float, float> sdf, float width, Color color) =>
        Fill((x, y) => MathF.Abs(sdf(x, y)) - width * 0.5f, color);

    /// <summary>A soft shadow or glow: the shape grown by <paramref name="spread"/> and faded over it.</summary>
    public IconPainter Glow(Func<float, float, float> sdf, float spread, Color color)
    {
        float sx = _w / (float)MathF.Min(_w, _h);
        float sy = _h / (float)MathF.Min(_w, _h);
        for (int y = 0; y < _h; y++)
        {
            float v = (1f - (y + 0.5f) / _h * 2f) * sy;
            for (int x = 0; x < _w; x++)
            {
                float u = ((x + 0.5f) / _w * 2f - 1f) * sx;
                float d = sdf(u, v);
                float a = d <= 0f ? 1f : Math.Clamp(1f - d / spread, 0f, 1f);
                if (a > 0f)
                    Over((y * _w + x) * 4, color, color.a * a * a);
            }
        }
        return this;
    }

    /// <summary>Lays another picture over this one, scaled to <paramref name="scale"/> of the width and centred.</summary>
    public IconPainter Blit(Sprite src, float scale)
    {
        var px = src.pixels;
        Span<float> c = stackalloc float[4];
        for (int y = 0; y < _h; y++)
        {
            for (int x = 0; x < _w; x++)
            {
                // Where this pixel falls in the source, bilinear.
                float u = ((x + 0.5f) / _w - 0.5f) / scale + 0.5f;
                float v = ((y + 0.5f) / _h - 0.5f) / scale + 0.5f;
                if (u < 0f || u > 1f || v < 0f || v > 1f)
                    continue;
                float fx = u * src.width - 0.5f, fy = v * src.height - 0.5f;
                int x0 = Math.Clamp((int)MathF.Floor(fx), 0, src.width - 1), y0 = Math.Clamp((int)MathF.Floor(fy), 0, src.height - 1);
                int x1 = Math.Min(x0 + 1, src.width - 1), y1 = Math.Min(y0 + 1, src.height - 1);
                float tx = Math.Clamp(fx - x0, 0f, 1f), ty = Math.Clamp(fy - y0, 0f, 1f);
                for (int k = 0; k < 4; k++)
                {
                    float a = Lerp(px[(y0 * src.width + x0) * 4 + k], px[(y0 * src.width + x1) * 4 + k], tx);
                    float b = Lerp(px[(y1 * src.width + x0) * 4 + k], px[(y1 * src.width + x1) * 4 + k], tx);
                    c[k] = Lerp(a, b, ty) / 255f;
                }
                if (c[3] > 0f)
                    Over((y * _w + x) * 4, new Color(c[0], c[1], c[2]), c[3]);
            }
        }
        return this;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private void Over(int i, Color c, float a)
    {
        float da = _rgba[i + 3];
        float oa = a + da * (1f - a);
        if (oa <= 0f)
            return;
        _rgba[i] = (c.r * a + _rgba[i] * da * (1f - a)) / oa;
        _rgba[i + 1] = (c.g * a + _rgba[i + 1] * da * (1f - a)) / oa;
        _rgba[i + 2] = (c.b * a + _rgba[i + 2] * da * (1f - a)) / oa;
        _rgba[i + 3] = oa;
    }

    public Sprite ToSprite(string name, float border = 0f)
    {
        var px = new byte[_rgba.Length];
        for (int i = 0; i < px.Length; i++)
            px[i] = (byte)(Math.Clamp(_rgba[i], 0f, 1f) * 255f + 0.5f);
        return new Sprite(name, _w, _h, px, border, border, border, border);
    }
}
