namespace AirCombat.Bench.Frames;

/// <summary>
/// One measured stretch of play: how to get there (<see cref="prepare"/>, which may set the
/// stage up, e.g. raise the wave caps), what to hold each frame (<see cref="eachFrame"/>, e.g.
/// keep the aircraft whole so the stretch stays what it says), and how many frames to warm up
/// and to measure.
/// </summary>
public sealed record FrameScenario(
    string name,
    string description,
    bool withPilot,
    Func<BenchGame, bool> prepare,
    Action<BenchGame>? eachFrame,
    int warmFrames,
    int measuredFrames);
