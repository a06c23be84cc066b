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
    private bool[] _counted = Array.Empty<bool>();

    public int count { get; private set; }

    /// <summary>The frame at which the first run began (-1 until then).</summary>
    public int playStart { get; private set; } = -1;

    /// <summary>Frames after the run's start at which measuring begins by itself; negative: only when marked.</summary>
    public int measureAfterPlayStart { get; set; } = 300;

    /// <summary>The frame from which the stretch is measured (-1 until then).</summary>
    public int measureStart { get; private set; } = -1;

    /// <summary>The window's draw counts, read when measuring begins so that the menus' frames stay out.</summary>
    public RenderStats? stats { get; set; }

    public RenderStats.Totals atMeasureStart { get; private set; }

    public void Reserve(int frames)
    {
        _stamps = new long[frames + 1];
        _counted = new bool[frames + 1];
    }

    /// <summary>Measuring begins with this frame.</summary>
    public void MarkMeasureStart()
    {
        if (measureStart >= 0)
            return;
        measureStart = count;
        if (stats != null)
            atMeasureStart = stats.Snapshot();
    }

    protected override void Update()
    {
        if (count < _stamps.Length)
        {
            // The gap up to this stamp holds the last frame's drawing: was it one the window counted fragments in?
            _counted[count] = stats?.frameCounted == true;
            _stamps[count++] = Stopwatch.GetTimestamp();
        }
        if (playStart < 0 && GameManager.Instance is { roomState: GameManager.ROOMSTATE.PLAY })
            playStart = count;
        if (playStart >= 0 && measureAfterPlayStart >= 0 && count >= playStart + measureAfterPlayStart)
            MarkMeasureStart();
    }

    /// <summary>Milliseconds between consecutive stamps from frame <paramref name="from"/> on, leaving out the frames whose fragments were counted.</summary>
    public List<double> Gaps(int from)
    {
        from = Math.Clamp(from, 1, Math.Max(1, count));
        var gaps = new List<double>(Math.Max(0, count - from));
        for (int i = from; i < count; i++)
        {
            if (!_counted[i])
                gaps.Add(Stopwatch.GetElapsedTime(_stamps[i - 1], _stamps[i]).TotalMilliseconds);
        }
        return gaps;
    }
}
