namespace AirCombat.Raylib.Tests.Window;

/// <summary>
/// A test that opens a real window. Without an X display it is skipped with a reason, except
/// under CI (CI=true), where a missing display is a broken setup and the test must run and fail.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!HasDisplay && !InCi)
            Skip = "no X display: run under xvfb-run -a (CI does)";
    }

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static bool InCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}
