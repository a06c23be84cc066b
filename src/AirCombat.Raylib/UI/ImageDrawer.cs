/*
 * Turns one UI image into textured quads or triangles, all sent through QuadBatch. Draw picks the
 * route: partly filled images go to DrawFilled, which hands radial fills on to DrawRadial; sliced
 * sprites with a border go to DrawSliced; the rest become a single quad. Sprite textures are only
 * looked up here, so SpriteTextures.Ensure has to run earlier, or the image is drawn as a plain
 * coloured rectangle.
 */
using System.Numerics;
using AirCombat.Engine.UI;
using Raylib_cs;

namespace AirCombat.Raylib.UI;

/// <summary>Draws a UI image: a plain rectangle or a sprite, simple, 9-sliced or filled.</summary>
public sealed class ImageDrawer
{
    private readonly SpriteTextures _sprites;

    public ImageDrawer(SpriteTextures sprites) => _sprites = sprites;

    /// <summary>
    /// Draws in <paramref name="r"/> (window pixels); <paramref name="pixelsPerSpritePixel"/> sizes
    /// the unstretched borders of a sliced sprite.
    /// </summary>
    public void Draw(UIImage image, ScreenRect r, float pixelsPerSpritePixel, Color color)
    {
        if (color.A == 0 || r.width <= 0f || r.height <= 0f)
            return;
        // The default texture is a single white pixel, so an image without a texture shows its
        // plain colour; a successful lookup below replaces the id.
        uint tex = Rlgl.GetTextureIdDefault();
        var sprite = image.sprite;
        bool textured = sprite != null && _sprites.TryGet(sprite, out var t) && (tex = t.Id) != 0;

        switch (image.type)
        {
            // A fill of 1 or more falls through to the default case and draws the whole quad.
            case ImageType.Filled when image.fillAmount < 1f:
                DrawFilled(image, r, tex, color);
                break;
            case ImageType.Sliced when textured && sprite!.border != Vector4.Zero:
                DrawSliced(sprite, r, tex, pixelsPerSpritePixel, color);
                break;
            default:
                if (textured && image.preserveAspect)
                    r = FitAspect(r, sprite!.width / (float)sprite.height);
                QuadBatch.Quad(tex, r.left, r.top, r.right, r.bottom, 0f, 0f, 1f, 1f, color);
                break;
        }
    }

    /// <summary>
    /// Shrinks one side and centres the result: 200 by 100 with aspect 1 becomes 100 by 100, moved
    /// 50 to the right. Draw has already turned away empty rectangles, so the height is above zero.
    /// </summary>
    private static ScreenRect FitAspect(ScreenRect r, float aspect)
    {
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return r with { left = r.left + (r.width - w) * 0.5f, width = w };
        }
        float h = r.width / aspect;
        return r with { top = r.top + (r.height - h) * 0.5f, height = h };
    }

    private static void DrawFilled(UIImage image, ScreenRect r, uint tex, Color color)
    {
        float f = image.fillAmount;
        if (f <= 0f)
            return;
        // Rectangle and texture are cut by the same share, so the sprite is uncovered, not
        // squeezed: a fill of 0.25 from the right, 200 wide, draws the last 50 pixels with u from
        // 0.75 to 1.
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                if (image.fillOrigin == 1)
                    QuadBatch.Quad(tex, r.right - r.width * f, r.top, r.right, r.bottom, 1f - f, 0f, 1f, 1f, color);
                else
                    QuadBatch.Quad(tex, r.left, r.top, r.left + r.width * f, r.bottom, 0f, 0f, f, 1f, color);
                break;
            case FillMethod.Vertical:
                // Origin 0 is the bottom; texture rows run top down.
                if (image.fillOrigin == 1)
                    QuadBatch.Quad(tex, r.left, r.top, r.right, r.top + r.height * f, 0f, 0f, 1f, f, color);
                else
                    QuadBatch.Quad(tex, r.left, r.bottom - r.height * f, r.right, r.bottom, 0f, 1f - f, 1f, 1f, color);
                break;
            default:
                DrawRadial(image, r, tex, color);
                break;
        }
    }

    private static void DrawRadial(UIImage image, ScreenRect r, uint tex, Color color)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Fan(image.fillAmount, image.fillOrigin, image.fillClockwise, fan);
        if (n < 3)
            return;
        var c = ToScreen(r, fan[0]);
        var cu = ToUv(fan[0]);
        // Every triangle shares the centre, so n points give n - 2 of them. A quarter from the
        // top, clockwise, has centre, top middle, top-right corner and right middle: two
        // triangles.
        for (int i = 1; i + 1 < n; i++)
            QuadBatch.Triangle(tex, c, cu, ToScreen(r, fan[i]), ToUv(fan[i]), ToScreen(r, fan[i + 1]), ToUv(fan[i + 1]), color);
    }

    /// <summary>
    /// Unit y runs up from the bottom edge while window y runs down, hence the subtraction; ToUv
    /// flips for the same reason.
    /// </summary>
    private static Vector2 ToScreen(ScreenRect r, Vector2 unit) => new(r.left + unit.X * r.width, r.bottom - unit.Y * r.height);

    private static Vector2 ToUv(Vector2 unit) => new(unit.X, 1f - unit.Y);

    private static void DrawSliced(Sprite sprite, ScreenRect r, uint tex, float scale, Color color)
    {
        var b = sprite.border; // left, bottom, right, top in sprite pixels
        float l = b.X * scale, bo = b.Y * scale, ri = b.Z * scale, to = b.W * scale;
        // Borders wider than the rectangle shrink together so the corners still meet.
        float sx = l + ri > r.width ? r.width / (l + ri) : 1f;
        float sy = to + bo > r.height ? r.height / (to + bo) : 1f;
        // With borders of 30 each in a width of 40, sx is 2/3 and both become 20; the middle
        // column is then empty and the loop skips it.
        l *= sx;
        ri *= sx;
        to *= sy;
        bo *= sy;
        Span<float> xs = stackalloc float[] { r.left, r.left + l, r.right - ri, r.right };
        Span<float> ys = stackalloc float[] { r.top, r.top + to, r.bottom - bo, r.bottom };
        // Texture cuts use the unscaled borders, so a shrunk corner still shows its whole part of
        // the sprite.
        Span<float> us = stackalloc float[] { 0f, b.X / sprite.width, 1f - b.Z / sprite.width, 1f };
        // The top border (W) comes first because v runs top down, matching ys.
        Span<float> vs = stackalloc float[] { 0f, b.W / sprite.height, 1f - b.Y / sprite.height, 1f };
        for (int y = 0; y < 3; y++)
        {
            if (ys[y + 1] - ys[y] <= 0.01f)
                continue;
            for (int x = 0; x < 3; x++)
            {
                if (xs[x + 1] - xs[x] <= 0.01f)
                    continue;
                QuadBatch.Quad(tex, xs[x], ys[y], xs[x + 1], ys[y + 1], us[x], vs[y], us[x + 1], vs[y + 1], color);
            }
        }
    }
}
