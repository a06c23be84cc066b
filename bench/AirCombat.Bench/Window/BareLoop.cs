using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Engine.Rendering;
using AirCombat.Raylib;
using AirCombat.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = AirCombat.Engine.Rendering.Color;
using EngineMesh = AirCombat.Engine.Rendering.Mesh;

namespace AirCombat.Bench.Window;

/// <summary>
/// The reference for the window run: a plain Raylib-cs loop, no game, that draws per frame what
/// the game's frame drew on average: that many lit triangles (a ground grid filling the view,
/// seen from the play camera's pose, with the game's shader and one light, in one draw without
/// blending), as many blended fragments as the game's blended passes passed (soft textured
/// quads, as particles and sprites are) and that many texts of that many glyphs. Its frame rate
/// is what the renderer allows for the same work.
/// </summary>
public static class BareLoop
{
    public const string Flag = "--bare-child";

    // The side of a blended quad in pixels.
    private const int QuadSide = 96;

    /// <summary>Arguments: the flag, the output file, frames, triangles, texts, glyphs and blended fragments (per frame).</summary>
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length < 7)
        {
            Console.Error.WriteLine($"usage: {Flag} OUTPUT-FILE FRAMES TRIANGLES TEXTS GLYPHS BLENDED-FRAGMENTS");
            return 2;
        }
        int frames = Parse(args[2]), triangles = Parse(args[3]), texts = Parse(args[4]), glyphs = Parse(args[5]), blended = Parse(args[6]);
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(WindowChild.Width, WindowChild.Height, "bare");
        if (!IsWindowReady())
            return 4;
        ClearWindowState(ConfigFlags.HiddenWindow);
        SetTargetFPS(0);
        var cache = new MeshCache();
        var shader = new LitShader();
        var drawer = new MeshDrawer(cache, shader);
        var ground = Grid(System.Math.Max(2, triangles));
        var lines = Lines(texts, glyphs);
        var dot = SoftDot();
        int quads = System.Math.Max(0, blended) / (QuadSide * QuadSide);
        var eye = new Vector3(0f, 26f, -7.5f);
        var camera = RaylibSpace.Camera(eye, MathEx.Euler(62f, 0f, 0f), 60f);
        var lighting = SceneLighting.Default with { fog = true, fogStart = 60f, fogEnd = 220f };
        var stats = new RenderStats { countFragmentsEvery = WindowChild.CountEvery };
        var counter = new FragmentCounter(stats);
        var millis = new List<double>(frames);
        var cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        long last = Stopwatch.GetTimestamp();
        for (int f = 0; f < frames && !WindowShouldClose(); f++)
        {
            BeginDrawing();
            counter.BeginFrame();
            ClearBackground(new Raylib_cs.Color(207, 230, 247, 255));
            BeginMode3D(camera);
            counter.Section(RenderPass.Ground);
            drawer.Begin(lighting, eye, solid: true);
            drawer.Draw(ground, Vector3.Zero, Quaternion.Identity, Vector3.One, EngineColor.white);
            drawer.End();
            counter.End();
            EndMode3D();
            counter.Section(RenderPass.Particles);
            Blended(dot, quads, f);
            counter.Section(RenderPass.UI);
            for (int i = 0; i < lines.Length; i++)
                DrawText(lines[i], 20 + i % 3 * 220, 40 + i % 40 * 30, 24, Raylib_cs.Color.White);
            counter.End();
            EndDrawing();
            long now = Stopwatch.GetTimestamp();
            // A counted frame is slower; it stays out of the timings, as in the game's run.
            if (!stats.frameCounted)
                millis.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalMilliseconds / System.Math.Max(1, frames);
        using (var w = new StreamWriter(args[1]))
        {
            w.WriteLine(WindowChild.FragmentLine(stats, default));
            w.WriteLine(cpu.ToString("F3", CultureInfo.InvariantCulture));
            foreach (var ms in millis)
                w.WriteLine(ms.ToString("R", CultureInfo.InvariantCulture));
        }
        UnloadTexture(dot);
        shader.Dispose();
        cache.Dispose();
        CloseWindow();
        return 0;
    }

    // Soft translucent quads over the screen, drifting a little each frame, in one batch.
    private static void Blended(Texture2D dot, int quads, int frame)
    {
        if (quads == 0)
            return;
        int across = WindowChild.Width / QuadSide;
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 240, 220, 150);
        for (int q = 0; q < quads; q++)
        {
            int cell = q % (across * (WindowChild.Height / QuadSide));
            float x = cell % across * QuadSide + frame % 7, y = cell / across * QuadSide + frame % 5;
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex2f(x, y);
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex2f(x, y + QuadSide);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex2f(x + QuadSide, y + QuadSide);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex2f(x + QuadSide, y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Texture2D SoftDot()
    {
        const int Size = 64;
        var image = GenImageGradientRadial(Size, Size, 0.4f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static int Parse(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    // A flat patchwork around the play camera's look point, large enough to fill the view.
    private static EngineMesh Grid(int triangles)
    {
        int n = System.Math.Max(1, (int)MathF.Sqrt(triangles / 2f));
        const float Size = 120f;
        var b = new MeshBuilder();
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                float x0 = -Size / 2 + Size * i / n, x1 = -Size / 2 + Size * (i + 1) / n;
                float z0 = -Size / 2 + Size * j / n + 20f, z1 = -Size / 2 + Size * (j + 1) / n + 20f;
                var c = (i + j) % 2 == 0 ? EngineColor.Hex("#d9b77a") : EngineColor.Hex("#c9a66b");
                b.Quad(new Vector3(x0, 0f, z0), new Vector3(x0, 0f, z1), new Vector3(x1, 0f, z1), new Vector3(x1, 0f, z0), c);
            }
        }
        return b.Build("BareGround");
    }

    private static string[] Lines(int texts, int glyphs)
    {
        var lines = new string[System.Math.Max(0, texts)];
        int each = texts > 0 ? System.Math.Max(1, glyphs / texts) : 0;
        for (int i = 0; i < lines.Length; i++)
            lines[i] = new string((char)('A' + i % 26), each);
        return lines;
    }
}
