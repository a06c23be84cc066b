/*
 * Keeps a picture in one byte array, three bytes a pixel and rows from the top, and draws
 * whole-pixel shapes into it. Line and Text paint through Fill, and Fill through Set, so clipping
 * happens in Set alone. Save passes the array on in the layout PngWriter expects.
 */
namespace AirCombat.Bench.Plot;

/// <summary>A plain RGB picture to draw the plot on: pixels, lines, filled boxes and pixel-font text.</summary>
public sealed class RgbCanvas
{
    private readonly byte[] _rgb;

    public RgbCanvas(int width, int height, (byte r, byte g, byte b) background)
    {
        this.width = width;
        this.height = height;
        _rgb = new byte[width * height * 3];
        Fill(0, 0, width, height, background);
    }

    public int width { get; }

    public int height { get; }

    public void Set(int x, int y, (byte r, byte g, byte b) c)
    {
        // As uint a negative coordinate becomes huge, -1 turning into 4294967295, so one
        // comparison covers both edges. Without the test on x, a point past the right edge would
        // land on the next row.
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            return;
        int i = (y * width + x) * 3;
        _rgb[i] = c.r;
        _rgb[i + 1] = c.g;
        _rgb[i + 2] = c.b;
    }

    public void Fill(int x, int y, int w, int h, (byte r, byte g, byte b) c)
    {
        for (int yy = y; yy < y + h; yy++)
        {
            for (int xx = x; xx < x + w; xx++)
                Set(xx, yy, c);
        }
    }

    /// <summary>A line of the given thickness (Bresenham, widened by a square brush).</summary>
    public void Line(int x0, int y0, int x1, int y1, (byte r, byte g, byte b) c, int thickness = 1)
    {
        // dy is kept negative, so err weighs both axes in one number and a single pass may step in
        // x, y or both. From (0,0) to (2,1) the error starts at 1 and the brush lands on (0,0),
        // (1,1) and (2,1).
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        int err = dx + dy;
        int half = thickness / 2;
        while (true)
        {
            // Painting comes before the end test, so both end points are drawn and a line of no
            // length still gives one dab. A thickness of 3 reaches one pixel to each side; 2
            // covers the point and the pixel before it.
            Fill(x0 - half, y0 - half, thickness, thickness, c);
            if (x0 == x1 && y0 == y1)
                break;
            int e2 = 2 * err;
            if (e2 >= dy)
            {
                err += dy;
                x0 += sx;
            }
            if (e2 <= dx)
            {
                err += dx;
                y0 += sy;
            }
        }
    }

    /// <summary>Text with its top-left corner at (x, y), each font pixel drawn as a square of <paramref name="scale"/>.</summary>
    public void Text(int x, int y, string text, (byte r, byte g, byte b) c, int scale = 2)
    {
        for (int i = 0; i < text.Length; i++)
        {
            for (int gy = 0; gy < PixelFont.Height; gy++)
            {
                for (int gx = 0; gx < PixelFont.Width; gx++)
                {
                    // Each character takes one font column more than its width, which leaves the
                    // gap to the next one.
                    if (PixelFont.Pixel(text[i], gx, gy))
                        Fill(x + (i * (PixelFont.Width + 1) + gx) * scale, y + gy * scale, scale, scale, c);
                }
            }
        }
    }

    /// <summary>
    /// Counts the gap after the last character too, so the result is one scale wider than the
    /// character cells.
    /// </summary>
    public static int TextWidth(string text, int scale = 2) => text.Length * (PixelFont.Width + 1) * scale;

    public void Save(string path) => PngWriter.Save(path, width, height, _rgb);
}
