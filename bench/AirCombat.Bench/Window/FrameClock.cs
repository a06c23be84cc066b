using System.Diagnostics;
using AirCombat.Engine.Core;
using AirCombat.Game.Core;
using AirCombat.Raylib;

namespace AirCombat.Bench.Window;

/// <summary>
/// Stamps the clock once a logic frame. With the window unpaced there is one logic frame per
/// drawn frame, so the gaps between stamps are whole frames: input, logic, drawing and swap.
/// </summary>
public sealed class FrameClock : Behaviour
{
    private long[] _stamps = Array.Empty<long>();

    public int count { get; private set; }

    /// <summary>The frame at which the first run began (-1 until then).</summary>
    public int playStart { get; private set; } = -1;

    /// <summary>The window's draw counts, read when play begins so that the menus' frames stay out.</summary>
    public RenderStats? stats { get; set; }

    public (long frames, long meshes, long triangles, long texts, long glyphs, long outlineGlyphs) atPlayStart { get; private set; }

    public void Reserve(int frames) => _stamps = new long[frames + 1];

    protected override void Update()
    {
        if (count < _stamps.Length)
            _stamps[count++] = Stopwatch.GetTimestamp();
        if (playStart < 0 && GameManager.Instance is { roomState: GameManager.ROOMSTATE.PLAY })
        {
            playStart = count;
            if (stats != null)
                atPlayStart = (stats.frames, stats.meshes, stats.triangles, stats.texts, stats.glyphs, stats.outlineGlyphs);
        }
    }

    /// <summary>Milliseconds between consecutive stamps from frame <paramref name="from"/> on.</summary>
    public double[] Gaps(int from)
    {
        from = Math.Clamp(from, 1, Math.Max(1, count));
        var gaps = new double[Math.Max(0, count - from)];
        for (int i = 0; i < gaps.Length; i++)
            gaps[i] = Stopwatch.GetElapsedTime(_stamps[from + i - 1], _stamps[from + i]).TotalMilliseconds;
        return gaps;
    }
}
