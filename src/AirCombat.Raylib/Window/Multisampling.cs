namespace AirCombat.Raylib.Window;

/// <summary>
/// Whether to ask for 4x multisampling. On a software renderer it roughly halves the frame rate
/// for little gain at phone-like sizes, so it is off there and on where a GPU is likely; a
/// setting (<see cref="RaylibHostOptions.msaa"/>, the program's --msaa) overrides the guess.
/// </summary>
public static class Multisampling
{
    /// <summary>Samples to ask for: 0 or 4.</summary>
    public static int Choose(int? asked, Func<string, string?> env, Func<string, bool> exists)
    {
        if (asked is int n)
            return n >= 2 ? 4 : 0;
        return LikelySoftware(env, exists) ? 0 : 4;
    }

    /// <summary>Mesa told to draw in software, or a Linux machine with no render node: no GPU to multisample on.</summary>
    public static bool LikelySoftware(Func<string, string?> env, Func<string, bool> exists)
    {
        if (env("LIBGL_ALWAYS_SOFTWARE") is "1" or "true")
            return true;
        if (env("GALLIUM_DRIVER") is "llvmpipe" or "softpipe" or "swr")
            return true;
        return OperatingSystem.IsLinux() && !exists("/dev/dri");
    }

    /// <summary>A renderer name (GL_RENDERER) that is Mesa's software rasteriser.</summary>
    public static bool IsSoftwareRenderer(string? renderer) =>
        renderer != null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase));
}
