using System.Runtime.InteropServices;

namespace AirCombat.Raylib.Window;

/// <summary>
/// Checks that an X display can be opened before Raylib tries: its window layer crashes the
/// process instead of failing when there is none, and a missing display deserves a clear message.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "DISPLAY is not set (on a machine without a screen, run under xvfb-run -a, or use --headless)";
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero)
                return $"the X display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be opened";
            _ = XCloseDisplay(d);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "libX11 is not installed (Debian package libx11-6)";
        }
        catch (EntryPointNotFoundException)
        {
            return "libX11 has no XOpenDisplay";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
