/*
 * Asks the system's OpenGL library directly for its renderer string, and turns a missing library,
 * a missing entry point or a null answer into null, so a caller can treat the name as optional.
 */
using System.Runtime.InteropServices;

namespace AirCombat.Raylib.Window;

/// <summary>The OpenGL renderer's name, read once the window's context exists (Linux only).</summary>
internal static partial class GlInfo
{
    private const uint GL_RENDERER = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GlGetString(uint name);

    public static string? Renderer()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var p = GlGetString(GL_RENDERER);
            // The string belongs to the driver, so it is copied, not freed.
            return p == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(p);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
