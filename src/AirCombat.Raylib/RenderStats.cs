using AirCombat.Engine.Rendering;

namespace AirCombat.Raylib;

/// <summary>
/// What the window drew, summed over the frames since the start: meshes and their triangles sent
/// to the GPU (after the view test), texts and the glyph quads they took, and, when asked, the
/// fragments of each pass on a sample of frames. The bench's reference loop draws the same per frame.
/// </summary>
public sealed class RenderStats
{
    public static readonly int PassCount = Enum.GetValues<RenderPass>().Length;

    public long frames { get; internal set; }

    public long meshes { get; internal set; }

    public long triangles { get; internal set; }

    public long texts { get; internal set; }

    /// <summary>Glyph quads of the texts themselves.</summary>
    public long glyphs { get; internal set; }

    /// <summary>Glyph quads drawn for outlines under the texts.</summary>
    public long outlineGlyphs { get; internal set; }

    /// <summary>Count fragments on one frame in this many (0: never). Counting flushes the batch between passes.</summary>
    public int countFragmentsEvery { get; set; }

    /// <summary>Which pass a mesh belongs to; unset, every solid mesh counts as <see cref="RenderPass.Objects"/>.</summary>
    public Func<MeshRenderer, RenderPass>? classify { get; set; }

    /// <summary>Counts every mesh and UI element apart, to see which draws cost (slow: one query each).</summary>
    public bool listDraws { get; set; }

    /// <summary>With <see cref="listDraws"/>: each draw of the last counted frame, its pass, name and passed fragments.</summary>
    public List<(RenderPass pass, string name, long passed)> lastDraws { get; } = new();

    /// <summary>Whether the frame drawn last was counted or timed (it is slower: the bench leaves it out of its timings).</summary>
    public bool frameCounted { get; internal set; }

    /// <summary>Frames whose fragments were counted.</summary>
    public long countedFrames { get; internal set; }

    /// <summary>Frames whose sections were timed.</summary>
    public long timedFrames { get; internal set; }

    /// <summary>Fragments that passed the depth test, per pass, over the counted frames.</summary>
    public long[] samplesPassed { get; } = new long[PassCount];

    /// <summary>Fragment shader runs per pass over the counted frames (0 where the driver cannot tell).</summary>
    public long[] shaderInvocations { get; } = new long[PassCount];

    /// <summary>
    /// Stopwatch ticks per timed section over the timed frames, each from a finished pipeline to
    /// a finished pipeline: sky, ground, shadows, objects (with the props: one pass nearest first),
    /// fading, trails, particles, UI.
    /// </summary>
    public long[] passTicks { get; } = new long[PassCount];

    /// <summary>Whether the driver counted fragment shader runs.</summary>
    public bool countsInvocations { get; internal set; }

    /// <summary>The parts of a frame on the calling thread, timed into <see cref="phaseTicks"/>.</summary>
    public const int Logic = 0, Prepare = 1, Scene = 2, Interface = 3, Present = 4;

    /// <summary>
    /// Stopwatch ticks per part of the frame on the host's thread: input, logic and sound; layout
    /// and uploads; sending the 3D view; sending the UI; presenting (the driver finishing the frame, and the swap).
    /// </summary>
    public long[] phaseTicks { get; } = new long[5];

    private long _lap;

    /// <summary>Adds the time since the last lap to a part of the frame (a negative part only restarts the lap).</summary>
    internal void Lap(int phase)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (phase >= 0)
            phaseTicks[phase] += now - _lap;
        _lap = now;
    }

    public double PerFrame(long total) => frames > 0 ? total / (double)frames : 0;

    /// <summary>The running totals, to take one stretch's figures as a difference of two.</summary>
    public Totals Snapshot() => new(frames, meshes, triangles, texts, glyphs, outlineGlyphs, countedFrames, timedFrames,
        (long[])samplesPassed.Clone(), (long[])shaderInvocations.Clone(), (long[])passTicks.Clone(), (long[])phaseTicks.Clone(),
        System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime);

    public readonly record struct Totals(long frames, long meshes, long triangles, long texts, long glyphs, long outlineGlyphs,
        long countedFrames, long timedFrames, long[]? samplesPassed, long[]? shaderInvocations, long[]? passTicks, long[]? phaseTicks,
        TimeSpan processorTime);
}
