using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib;

/// <summary>
/// Raylib's own console lines, kept to warnings and errors unless asked for all. While the window
/// opens it also watches for the window layer failing: Raylib carries on after that into a crash,
/// so the only clean way out is to say why and end the process with <see cref="RaylibHost.ExitNoWindow"/>.
/// </summary>
public static unsafe class NativeLog
{
    private static Action<string>? s_openingLog;
    private static string? s_lastError;

    public static void Configure(bool verbose)
    {
        SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        SetTraceLogCallback(&Write);
    }

    /// <summary>Between these two calls a window-layer failure ends the process with a message to <paramref name="log"/>.</summary>
    internal static void WatchWindowOpening(Action<string> log)
    {
        s_lastError = null;
        s_openingLog = log;
    }

    internal static void StopWatching() => s_openingLog = null;

    private const string GlfwErrorPrefix = "GLFW: Error: ";

    /// <summary>
    /// Whether a Raylib line says the window layer could not start. Raylib goes on regardless and
    /// crashes, sometimes before it logs its own failure, so the window layer's errors that mean
    /// no window (no platform, no API, no such version, no pixel format) count too.
    /// </summary>
    public static bool IsWindowFailure(string message)
    {
        if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal) ||
            message.StartsWith("PLATFORM: Failed to initialize graphic", StringComparison.Ordinal))
            return true;
        if (!message.StartsWith(GlfwErrorPrefix, StringComparison.Ordinal))
            return false;
        var rest = message.AsSpan(GlfwErrorPrefix.Length);
        int space = rest.IndexOf(' ');
        if (space < 0 || !int.TryParse(rest[..space], out int code))
            return false;
        return code is GlfwApiUnavailable or GlfwVersionUnavailable or GlfwFormatUnavailable or GlfwPlatformUnavailable;
    }

    private const int GlfwApiUnavailable = 0x00010006;
    private const int GlfwVersionUnavailable = 0x00010007;
    private const int GlfwFormatUnavailable = 0x00010009;
    private const int GlfwPlatformUnavailable = 0x0001000E;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(format), new IntPtr(args));
        Console.WriteLine($"{LevelName(level)}: {message}");
        var log = s_openingLog;
        if (log == null)
            return;
        if (message.StartsWith(GlfwErrorPrefix, StringComparison.Ordinal))
            s_lastError ??= message;
        if (!IsWindowFailure(message))
            return;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        log($"[Window] cannot open a window on display '{display}': the window layer failed ({Description(s_lastError ?? message)})");
        Console.Out.Flush();
        Environment.Exit(RaylibHost.ExitNoWindow);
    }

    private static string Description(string message)
    {
        int at = message.IndexOf("Description: ", StringComparison.Ordinal);
        return at < 0 ? message : message[(at + "Description: ".Length)..];
    }

    private static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Trace => "TRACE",
        TraceLogLevel.Debug => "DEBUG",
        TraceLogLevel.Info => "INFO",
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        _ => "LOG",
    };
}
