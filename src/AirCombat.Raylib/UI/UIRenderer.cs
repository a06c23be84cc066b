/*
 * Draws the UI in two passes over the same canvas trees. Prepare lays out, uploads sprites and
 * requests characters; Draw then walks each tree, parents before children, and hands images and
 * texts to their drawers. Prepare has to come first, since drawing only looks up what is already
 * uploaded. Draw sets the screen height that every y flip reads, and the clip stack follows the
 * walk down and back up. Raylib queues vertices, so the queue is flushed before a state change
 * that must not affect them.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Raylib.Text;
using Raylib_cs;
using Transform = AirCombat.Engine.Core.Transform;

namespace AirCombat.Raylib.UI;

/// <summary>
/// Draws every canvas over the 3D view, in the engine's draw order: depth-first through each
/// canvas's hierarchy, skipping inactive branches, with the alpha of every group above.
/// Canvas units become pixels by the canvas's scale factor, and y flips to Raylib's top-down.
/// </summary>
public sealed class UIRenderer : IDisposable
{
    private readonly SpriteTextures _sprites = new();
    /// <summary>
    /// Passed in by the caller, and not released by Dispose.
    /// </summary>
    private readonly FontLibrary _fonts;
    private readonly ImageDrawer _images;
    private readonly TextDrawer _texts;
    private readonly UIShader _shader = new();
    private int _screenHeight;
    /// <summary>
    /// Each entry is already cut by the ones below it, so the top alone is the clip in force.
    /// </summary>
    private readonly Stack<ScreenRect> _clips = new();

    public UIRenderer(FontLibrary fonts)
    {
        _fonts = fonts;
        // The drawer must share this instance: a texture is found only through the SpriteTextures
        // that uploaded it.
        _images = new ImageDrawer(_sprites);
        _texts = new TextDrawer(fonts, _shader);
    }

    /// <summary>Loads the UI shader (outlined glyphs); needs the window.</summary>
    public void Load(Action<string>? log) => _shader.Load(log);

    public int SpriteCount => _sprites.Count;

    /// <summary>Counts fragments for the bench; with draws listed, each element apart.</summary>
    internal Rendering.FragmentCounter? counter { get; set; }

    public RenderStats? stats
    {
        get => _texts.stats;
        set => _texts.stats = value;
    }

    /// <summary>Before drawing: lays out, uploads new sprites and grows font atlases for new characters.</summary>
    public void Prepare(World world)
    {
        world.UI.Layout();
        var canvases = world.UI.canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].isActiveAndEnabled)
                PrepareTree(canvases[i].transform);
        }
        // Comes after the walk, so the requests of every active canvas are in before the atlases
        // are built.
        _fonts.BuildPending();
    }

    /// <summary>Draws the UI; changes nothing but the frame.</summary>
    public void Draw(World world)
    {
        _screenHeight = world.Screen.height;
        // Sends off what the 3D view queued, which would otherwise be drawn with the UI's culling
        // and shader state.
        Rlgl.DrawRenderBatchActive();
        // Rotated or mirrored rectangles must not vanish to face culling.
        Rlgl.DisableBackfaceCulling();
        _shader.Begin();
        var canvases = world.UI.canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.isActiveAndEnabled)
                DrawTree(c.transform, c, 1f);
        }
        // Drawn last, when all clips are popped, so the ring lies over every canvas and no mask
        // cuts it.
        DrawFocus(world);
        // The queued UI must go out while its shader is still on and culling still off.
        Rlgl.DrawRenderBatchActive();
        _shader.End();
        Rlgl.EnableBackfaceCulling();
    }

    // A gold ring round the button the keyboard or gamepad would press, breathing a little.
    private void DrawFocus(World world)
    {
        var focus = world.UI.focus;
        if (!focus.visible || focus.current is not { } b || b.gameObject.GetComponent<UIRect>() is not { } rect)
            return;
        var canvas = world.UI.CanvasOf(b.gameObject);
        if (canvas == null)
            return;
        Rlgl.DrawRenderBatchActive();
        float s = canvas.scaleFactor;
        var r = rect.rect;
        float pad = 6f * s;
        var screen = new Rectangle(r.x * s - pad, _screenHeight - (r.y + r.height) * s - pad, r.width * s + 2 * pad, r.height * s + 2 * pad);
        // Swings between 0.5 and 1, about once a second (2π / 6), so the gold ring's alpha runs
        // from 127 to 255.
        float pulse = 0.75f + 0.25f * MathF.Sin((float)world.Time.unscaledTimeAsDouble * 6f);
        float thick = MathF.Max(2f, 5f * s);
        // Raylib takes roundness as a share of the shorter side, from 0 to 1, and halves it for
        // the radius: this keeps corners at 20 canvas units until the cap. The inner Max avoids
        // dividing by zero.
        float round = MathF.Min(1f, 40f * s / MathF.Max(1f, MathF.Min(screen.Width, screen.Height)));
        // The dark ring goes first and is 3 pixels thicker, so it shows as an edge beside the gold
        // one.
        Raylib_cs.Raylib.DrawRectangleRoundedLinesEx(screen, round, 8, thick + 3f, new Color(14, 22, 36, (int)(200 * pulse)));
        Raylib_cs.Raylib.DrawRectangleRoundedLinesEx(screen, round, 8, thick, new Color(255, 209, 102, (int)(255 * pulse)));
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _shader.Dispose();
    }

    /// <summary>
    /// Skips inactive branches as DrawTree does, but ignores group alpha, so a faded-out element
    /// already has its texture and glyphs when it appears.
    /// </summary>
    private void PrepareTree(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeSelf)
            return;
        var image = go.GetComponent<UIImage>();
        if (image is { enabled: true, sprite: not null })
            _sprites.Ensure(image.sprite);
        var text = go.GetComponent<UIText>();
        if (text is { enabled: true } && !string.IsNullOrEmpty(text.text))
            _texts.Request(text);
        for (int k = 0; k < t.childCount; k++)
            PrepareTree(t.GetChild(k));
    }

    /// <summary>
    /// Alpha is passed by value, so a group fades its own branch and not its siblings; a group of
    /// 0.5 inside another of 0.5 gives 0.25.
    /// </summary>
    private void DrawTree(Transform t, Canvas canvas, float alpha)
    {
        var go = t.gameObject;
        if (!go.activeSelf)
            return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null)
            alpha *= System.Math.Clamp(group.alpha, 0f, 1f);
        // About half a step of a 0 to 255 alpha. Groups are clamped to 1, so nothing deeper could
        // be more visible and the whole branch can be dropped.
        if (alpha <= 0.002f)
            return;
        var rect = go.GetComponent<UIRect>();
        if (rect != null)
        {
            var image = go.GetComponent<UIImage>();
            var text = go.GetComponent<UIText>();
            if (image is { enabled: true } || text is { enabled: true })
            {
                if (counter is { listing: true })
                    counter.Begin(RenderPass.UI, go.name);
                DrawGraphics(rect, canvas, alpha, image, text);
            }
        }
        // The element's own graphics are already drawn, so its mask clips only its children.
        bool clipped = rect != null && go.GetComponent<RectMask>() != null;
        if (clipped)
            PushClip(ToScreen(rect!.rect, canvas.scaleFactor));
        for (int k = 0; k < t.childCount; k++)
            DrawTree(t.GetChild(k), canvas, alpha);
        if (clipped)
            PopClip();
    }

    /// <summary>
    /// Canvas y runs up from the bottom, so the rectangle's upper edge gives the window top: y 100,
    /// height 50 at scale 2 on a 1080 screen gives 1080 - 300 = 780.
    /// </summary>
    private ScreenRect ToScreen(RectF r, float s) => new(r.x * s, _screenHeight - (r.y + r.height) * s, r.width * s, r.height * s);

    // Scissoring flushes the batch so that what was queued before keeps the old clip.
    private void PushClip(ScreenRect r)
    {
        if (_clips.Count > 0)
        {
            var o = _clips.Peek();
            // Keeps the overlap with the outer clip: 0 to 100 and 80 to 130 leave 80 to 100. Clips
            // that don't meet give size 0, not a negative one.
            float l = System.MathF.Max(r.left, o.left), tp = System.MathF.Max(r.top, o.top);
            float rt = System.MathF.Min(r.left + r.width, o.left + o.width), b = System.MathF.Min(r.top + r.height, o.top + o.height);
            r = new ScreenRect(l, tp, System.MathF.Max(0f, rt - l), System.MathF.Max(0f, b - tp));
        }
        _clips.Push(r);
        Scissor(r);
    }

    private void PopClip()
    {
        _clips.Pop();
        // Draws what was queued inside the mask before its scissor is replaced or ended.
        Rlgl.DrawRenderBatchActive();
        if (_clips.Count > 0)
            Scissor(_clips.Peek());
        else
            Raylib_cs.Raylib.EndScissorMode();
    }

    private static void Scissor(ScreenRect r)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.BeginScissorMode((int)System.MathF.Floor(r.left), (int)System.MathF.Floor(r.top),
            (int)System.MathF.Ceiling(r.width), (int)System.MathF.Ceiling(r.height));
    }

    private void DrawGraphics(UIRect rect, Canvas canvas, float alpha, UIImage? image, UIText? text)
    {
        float s = canvas.scaleFactor;
        var screen = ToScreen(rect.rect, s);
        float pivotX = screen.left + rect.pivot.X * screen.width;
        // The pivot's y is measured from the bottom, so 0 lands on the lower edge of the window
        // rectangle.
        float pivotY = screen.top + (1f - rect.pivot.Y) * screen.height;
        // False for a negligible angle, when no matrix is pushed; the same flag must reach
        // PopRotation to keep the matrix stack balanced.
        bool rotated = QuadBatch.PushRotation(pivotX, pivotY, rect.worldRotation);
        // The image goes before the text so that a text on the same element lies over it.
        if (image is { enabled: true })
            _images.Draw(image, screen, s * rect.worldScale.Y, ColorConvert.ToRaylib(image.color, alpha));
        if (text is { enabled: true })
        {
            _texts.Draw(text, screen, s * rect.worldScale.Y, ColorConvert.ToRaylib(text.color, alpha), snap: !rotated);
        }
        QuadBatch.PopRotation(rotated);
    }
}
