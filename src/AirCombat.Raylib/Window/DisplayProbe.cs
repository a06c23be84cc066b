using System.Runtime.InteropServices;

namespace AirCombat.Raylib.Window;

/// <summary>
/// Checks that an X display with OpenGL can be opened before Raylib tries: its window layer
/// crashes the process instead of failing when there is none, and a missing display deserves a
/// clear message. The probe's connection stays open while the window opens: an X server with no
/// clients left resets itself, and a window connecting during that reset fails.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private IntPtr _display;

    private DisplayProbe(IntPtr display) => _display = display;

    /// <summary>An open connection to the display, or null with the reason in <paramref name="why"/>.</summary>
    public static DisplayProbe? Open(out string? why)
    {
        why = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return new DisplayProbe(IntPtr.Zero);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            why = "DISPLAY is not set (on a machine without a screen, run under xvfb-run -a, or use --headless)";
            return null;
        }
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero)
            {
                why = $"the X display '{name}' cannot be opened";
                return null;
            }
            if (XQueryExtension(d, "GLX", out _, out _, out _) == 0)
            {
                _ = XCloseDisplay(d);
                why = $"the X display '{name}' has no OpenGL (its GLX extension is missing)";
                return null;
            }
            return new DisplayProbe(d);
        }
        catch (DllNotFoundException)
        {
            why = "libX11 is not installed (Debian package libx11-6)";
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            why = "libX11 has no XOpenDisplay";
            return null;
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero)
            return;
        _ = XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
