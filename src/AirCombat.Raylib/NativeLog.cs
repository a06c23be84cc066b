using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib;

/// <summary>Keeps Raylib's own console lines to warnings and errors unless asked for all.</summary>
public static class NativeLog
{
    public static void Configure(bool verbose) => SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
}
