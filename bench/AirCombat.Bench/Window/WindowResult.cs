using AirCombat.Bench.Frames;

namespace AirCombat.Bench.Window;

/// <summary>The window run: whole-frame times (input, logic, drawing, swap) in milliseconds over the measured stretch.</summary>
public sealed record WindowResult(int width, int height, double[] millis, FrameStats stats, double framesPerSecond, string note, DrawCounts draws);

/// <summary>What a frame of play drew on average.</summary>
public sealed record DrawCounts(double meshes, double triangles, double texts, double glyphs, double outlineGlyphs);
