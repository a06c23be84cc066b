using System.Runtime.CompilerServices;
namespace AirCombat.Game.Scene.UI.Art;

/// <summary>
/// Distances in pixels to a union of shapes, kept a pixel each so that the layers of a picture
/// (outline, depth, bevel, face) read one field instead of evaluating the shapes again. Each
/// shape writes only within its box; beyond <see cref="Far"/> the distance is not kept exactly.
/// A second channel keeps a parameter of the nearest shape (where along a stroke it lies).
/// </summary>
internal sealed class DistanceField
{
    public const float Far = 64f;

    private const int Cell = 4;

    private readonly float[] _d;
    private readonly float[] _t;

    private readonly int _ox;
    private readonly int _oy;

    public DistanceField(int width, int height)
        : this(0, 0, width, height)
    {
    }

    /// <summary>A field over only part of a picture, <paramref name="area"/>; elsewhere everything is far.</summary>
    public DistanceField(Box area)
        : this((int)MathF.Floor(area.x0), (int)MathF.Floor(area.y0),
               (int)MathF.Ceiling(area.x1) - (int)MathF.Floor(area.x0), (int)MathF.Ceiling(area.y1) - (int)MathF.Floor(area.y0))
    {
    }

    private DistanceField(int originX, int originY, int width, int height)
    {
        _ox = originX;
        _oy = originY;
        this.width = width;
        this.height = height;
        _d = new float[width * height];
        _t = new float[width * height];
        Array.Fill(_d, Far);
    }

    public int width { get; }

    public int height { get; }

    /// <summary>Adds the shape <paramref name="sdf"/> (pixel centres in, pixels out) over its box.</summary>
    /// <remarks>
    /// The shape is asked on a grid of every <see cref="Cell"/> pixels and between grid points
    /// only where an edge may pass; elsewhere its distance is interpolated, which a distance
    /// allows since it changes by at most a pixel a pixel.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Func<float, float, float> sdf, Box box, float param = 0f)
    {
        var (x0, y0, x1, y1) = Local(box);
        if (x1 <= x0 || y1 <= y0)
            return;
        float ox = _ox + 0.5f, oy = _oy + 0.5f;
        int gw = (x1 - x0 + Cell - 1) / Cell + 1, gh = (y1 - y0 + Cell - 1) / Cell + 1;
        var grid = new float[gw * gh];
        for (int gy = 0; gy < gh; gy++)
        {
            for (int gx = 0; gx < gw; gx++)
                grid[gy * gw + gx] = sdf(x0 + gx * Cell + ox, y0 + gy * Cell + oy);
        }
        // Far enough from every corner that no edge can cross the cell (the logo's lean stretches distances a little).
        const float clear = Cell * 1.5f + 1f;
        for (int cy = 0; cy < gh - 1; cy++)
        {
            for (int cx = 0; cx < gw - 1; cx++)
            {
                float a = grid[cy * gw + cx], b = grid[cy * gw + cx + 1];
                float c = grid[(cy + 1) * gw + cx], e = grid[(cy + 1) * gw + cx + 1];
                bool exact = MathF.Min(MathF.Min(MathF.Abs(a), MathF.Abs(b)), MathF.Min(MathF.Abs(c), MathF.Abs(e))) < clear;
                int px0 = x0 + cx * Cell, py0 = y0 + cy * Cell;
                for (int y = py0; y < Math.Min(py0 + Cell, y1); y++)
                {
                    float v = (y - py0) / (float)Cell;
                    for (int x = px0; x < Math.Min(px0 + Cell, x1); x++)
                    {
                        float u = (x - px0) / (float)Cell;
                        float d = exact
                            ? sdf(x + ox, y + oy)
                            : (a + (b - a) * u) * (1f - v) + (c + (e - c) * u) * v;
                        Keep(y * width + x, d, param);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Adds a stroke along a polyline, its radius running from <paramref name="r0"/> to
    /// <paramref name="r1"/>; the parameter channel gets 0 at the first point and 1 at the last.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddStroke(ReadOnlySpan<System.Numerics.Vector2> points, float r0, float r1)
    {
        int n = points.Length - 1;
        for (int k = 0; k < n; k++)
        {
            var a = points[k];
            var b = points[k + 1];
            float ta = k / (float)n, tb = (k + 1) / (float)n;
            float ra = r0 + (r1 - r0) * ta, rb = r0 + (r1 - r0) * tb;
            float grow = MathF.Max(ra, rb) + 2f;
            var box = new Box(MathF.Min(a.X, b.X) - grow, MathF.Min(a.Y, b.Y) - grow, MathF.Max(a.X, b.X) + grow, MathF.Max(a.Y, b.Y) + grow);
            var (x0, y0, x1, y1) = Local(box);
            float ex = b.X - a.X, ey = b.Y - a.Y, len2 = MathF.Max(ex * ex + ey * ey, 1e-6f);
            for (int y = y0; y < y1; y++)
            {
                for (int x = x0; x < x1; x++)
                {
                    float px = x + _ox + 0.5f - a.X, py = y + _oy + 0.5f - a.Y;
                    float h = Math.Clamp((px * ex + py * ey) / len2, 0f, 1f);
                    float dx = px - ex * h, dy = py - ey * h;
                    float d = MathF.Sqrt(dx * dx + dy * dy) - (ra + (rb - ra) * h);
                    Keep(y * width + x, d, ta + (tb - ta) * h);
                }
            }
        }
    }

    /// <summary>The pixels of this field a box (in the picture's pixels) touches, in the field's own.</summary>
    private (int x0, int y0, int x1, int y1) Local(Box b) => new Box(b.x0 - _ox, b.y0 - _oy, b.x1 - _ox, b.y1 - _oy).Clip(width, height);

    private void Keep(int i, float d, float param)
    {
        if (d < _d[i])
        {
            _d[i] = d;
            _t[i] = param;
        }
    }

    /// <summary>The distance at pixel (x, y); outside the picture, <see cref="Far"/>.</summary>
    public float At(int x, int y)
    {
        x -= _ox;
        y -= _oy;
        return (uint)x < (uint)width && (uint)y < (uint)height ? _d[y * width + x] : Far;
    }

    /// <summary>The nearest shape's parameter at pixel (x, y), which must lie in the field.</summary>
    public float ParamAt(int x, int y) => _t[(y - _oy) * width + x - _ox];

    /// <summary>The outward direction of the nearest edge at (x, y), from neighbouring distances.</summary>
    public (float x, float y) Normal(int x, int y)
    {
        float gx = At(x + 1, y) - At(x - 1, y);
        float gy = At(x, y + 1) - At(x, y - 1);
        float len = MathF.Sqrt(gx * gx + gy * gy);
        return len > 1e-5f ? (gx / len, gy / len) : (0f, 0f);
    }
}
