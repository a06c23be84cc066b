namespace AirCombat.Bench.Frames;

/// <summary>What one scenario measured: its frame times and allocations, and what was alive at its end.</summary>
public sealed record ScenarioResult(
    string name,
    double[] millis,
    long[] bytes,
    FrameStats stats,
    int behaviours,
    int routines,
    int colliders,
    int renderers,
    int poolCopies,
    int poolCopiesAtStart,
    string note);
