namespace AirCombat.Raylib.Text;

/// <summary>
/// A glyph's signed distance to its edge, from its coverage bitmap, finer than a pixel: in each
/// pixel the edge crosses, the coverage and the coverage's slope place a straight piece of edge;
/// every other pixel takes the distance to the nearest such piece, found by sweeping the bitmap
/// up and down until nothing improves. The outline is drawn from it at any width and scale.
/// </summary>
public static class DistanceField
{
    private const float Unknown = float.MaxValue;

    /// <summary>
    /// Writes the field of a <paramref name="width"/> x <paramref name="height"/> coverage bitmap
    /// (0 empty, 255 full) into <paramref name="output"/>, which is the bitmap grown by
    /// <paramref name="pad"/> pixels on every side. A byte is 128 + 127.5 x distance / spread,
    /// distance in pixels and positive inside, clamped to 0..255.
    /// </summary>
    public static void Encode(ReadOnlySpan<byte> coverage, int width, int height, int pad, float spread, Span<byte> output)
    {
        int w = width + 2 * pad, h = height + 2 * pad, n = w * h;
        if (output.Length < n)
            throw new ArgumentException($"output holds {output.Length} bytes, the field needs {n}", nameof(output));
        var cover = new float[n];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                cover[(y + pad) * w + x + pad] = coverage[y * width + x] / 255f;
        }
        // From each pixel's centre to the edge piece in it, positive when the centre is outside.
        var toEdge = new float[n];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
                toEdge[y * w + x] = EdgeOffset(cover, w, h, x, y);
        }
        var outside = Sweep(cover, toEdge, w, h, spread + 2f, inside: false);
        var inside = Sweep(cover, toEdge, w, h, spread + 2f, inside: true);
        float perPixel = 127.5f / spread;
        for (int i = 0; i < n; i++)
        {
            float c = cover[i];
            float d = c <= 0f ? -outside[i] : c >= 1f ? inside[i] : -toEdge[i];
            if (d == Unknown || d == -Unknown)
                d = c <= 0f ? -spread : spread;
            output[i] = (byte)System.Math.Clamp(MathF.Round(128f + d * perPixel), 0f, 255f);
        }
    }

    /// <summary>The distance in pixels a field byte stands for (positive inside).</summary>
    public static float Decode(byte value, float spread) => (value - 128f) * spread / 127.5f;

    // A straight edge through the pixel, its normal along the coverage's slope, that covers as
    // much of the pixel as the coverage says: how far it lies from the centre.
    private static float EdgeOffset(float[] c, int w, int h, int x, int y)
    {
        float a = c[y * w + x];
        float gx = At(c, w, h, x + 1, y - 1) + 2f * At(c, w, h, x + 1, y) + At(c, w, h, x + 1, y + 1)
            - At(c, w, h, x - 1, y - 1) - 2f * At(c, w, h, x - 1, y) - At(c, w, h, x - 1, y + 1);
        float gy = At(c, w, h, x - 1, y + 1) + 2f * At(c, w, h, x, y + 1) + At(c, w, h, x + 1, y + 1)
            - At(c, w, h, x - 1, y - 1) - 2f * At(c, w, h, x, y - 1) - At(c, w, h, x + 1, y - 1);
        gx = MathF.Abs(gx);
        gy = MathF.Abs(gy);
        float len = MathF.Sqrt(gx * gx + gy * gy);
        if (len < 1e-6f || gx < 1e-6f * len || gy < 1e-6f * len)
            return 0.5f - a;
        gx /= len;
        gy /= len;
        if (gx < gy)
            (gx, gy) = (gy, gx);
        // Up to this coverage the edge only cuts a corner off the pixel.
        float corner = 0.5f * gy / gx;
        if (a < corner)
            return 0.5f * (gx + gy) - MathF.Sqrt(2f * gx * gy * a);
        if (a < 1f - corner)
            return (0.5f - a) * gx;
        return -0.5f * (gx + gy) + MathF.Sqrt(2f * gx * gy * (1f - a));
    }

    private static float At(float[] c, int w, int h, int x, int y) =>
        x < 0 || y < 0 || x >= w || y >= h ? 0f : c[y * w + x];

    // Distances of the empty pixels (or, inside, the full ones) to the nearest edge piece: each
    // pixel tries its neighbours' nearest pieces, top down then bottom up, until none improves.
    // Past the reach the field is clamped anyway, so pieces farther than that are not followed.
    private static float[] Sweep(float[] cover, float[] toEdge, int w, int h, float reach, bool inside)
    {
        int n = w * h;
        var dist = new float[n];
        var site = new int[n];
        for (int i = 0; i < n; i++)
        {
            // Every pixel of the other side seeds, at its own offset: a full pixel's edge is half
            // a pixel past its centre or nearer.
            bool open = inside ? cover[i] >= 1f : cover[i] <= 0f;
            bool seeds = !open;
            dist[i] = open ? Unknown : 0f;
            site[i] = seeds ? i : -1;
        }
        bool changed = true;
        for (int round = 0; round < 8 && changed; round++)
        {
            changed = false;
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    changed |= Try(x, y, x - 1, y) | Try(x, y, x - 1, y - 1) | Try(x, y, x, y - 1) | Try(x, y, x + 1, y - 1);
                }
                for (int x = w - 1; x >= 0; x--)
                    changed |= Try(x, y, x + 1, y);
            }
            for (int y = h - 1; y >= 0; y--)
            {
                for (int x = w - 1; x >= 0; x--)
                {
                    changed |= Try(x, y, x + 1, y) | Try(x, y, x + 1, y + 1) | Try(x, y, x, y + 1) | Try(x, y, x - 1, y + 1);
                }
                for (int x = 0; x < w; x++)
                    changed |= Try(x, y, x - 1, y);
            }
        }
        return dist;

        bool Try(int x, int y, int nx, int ny)
        {
            if (nx < 0 || ny < 0 || nx >= w || ny >= h)
                return false;
            int i = y * w + x;
            if (dist[i] == 0f && site[i] == i)
                return false;
            int from = ny * w + nx;
            int s = site[from];
            if (s < 0 || s == site[i] || dist[from] > reach)
                return false;
            float dx = x - s % w, dy = y - s / w;
            float offset = inside ? -toEdge[s] : toEdge[s];
            // Offsets are under a pixel: a piece whose centre is that much farther cannot win.
            float bound = dist[i] + 1f;
            if (dist[i] != Unknown && dx * dx + dy * dy > bound * bound)
                return false;
            float d = MathF.Sqrt(dx * dx + dy * dy) + offset;
            if (d >= dist[i] - 1e-4f)
                return false;
            dist[i] = d;
            site[i] = s;
            return true;
        }
    }
}
