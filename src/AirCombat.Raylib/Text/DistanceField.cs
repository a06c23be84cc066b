namespace AirCombat.Raylib.Text;

/// <summary>
/// A glyph's signed distance to its edge, from its coverage bitmap: exact Euclidean distances
/// between pixel centres (Felzenszwalb and Huttenlocher's two-pass transform), with the pixels the
/// edge crosses placed by their coverage. The outline is drawn from it at any width and scale.
/// </summary>
public static class DistanceField
{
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
        var toInside = new float[n];
        var toOutside = new float[n];
        // Farther than any real distance, yet small enough that float sums stay exact to a pixel.
        float far = 2f * (w * w + h * h) + 1f;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                bool inside = Inside(coverage, width, height, x - pad, y - pad);
                toInside[y * w + x] = inside ? 0f : far;
                toOutside[y * w + x] = inside ? far : 0f;
            }
        }
        Transform(toInside, w, h);
        Transform(toOutside, w, h);
        float perPixel = 127.5f / spread;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                int gx = x - pad, gy = y - pad;
                int c = gx >= 0 && gy >= 0 && gx < width && gy < height ? coverage[gy * width + gx] : 0;
                float d = c >= 128 ? MathF.Sqrt(toOutside[i]) - 0.5f : 0.5f - MathF.Sqrt(toInside[i]);
                // Where the edge crosses a pixel its coverage places the edge finer than a pixel.
                if (c > 0 && c < 255 && MathF.Abs(d) <= 0.5f)
                    d = c / 255f - 0.5f;
                output[i] = (byte)System.Math.Clamp(MathF.Round(128f + d * perPixel), 0f, 255f);
            }
        }
    }

    /// <summary>The distance in pixels a field byte stands for (positive inside).</summary>
    public static float Decode(byte value, float spread) => (value - 128f) * spread / 127.5f;

    private static bool Inside(ReadOnlySpan<byte> coverage, int width, int height, int x, int y) =>
        x >= 0 && y >= 0 && x < width && y < height && coverage[y * width + x] >= 128;

    // Squared distance to the nearest zero, columns then rows.
    private static void Transform(float[] grid, int w, int h)
    {
        int longest = System.Math.Max(w, h);
        var f = new float[longest];
        var d = new float[longest];
        var v = new int[longest];
        var z = new float[longest + 1];
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
                f[y] = grid[y * w + x];
            Line(f, d, v, z, h);
            for (int y = 0; y < h; y++)
                grid[y * w + x] = d[y];
        }
        for (int y = 0; y < h; y++)
        {
            grid.AsSpan(y * w, w).CopyTo(f);
            Line(f, d, v, z, w);
            d.AsSpan(0, w).CopyTo(grid.AsSpan(y * w, w));
        }
    }

    // The lower envelope of the parabolas rooted at f: d[q] = min over p of (q - p)^2 + f[p].
    private static void Line(float[] f, float[] d, int[] v, float[] z, int n)
    {
        int k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            float s = Meet(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Meet(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
                k++;
            int p = v[k];
            d[q] = (q - p) * (q - p) + f[p];
        }
    }

    // Where the parabolas rooted at q and p cross.
    private static float Meet(float[] f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));
}
