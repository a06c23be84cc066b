using AirCombat.Raylib;

namespace AirCombat;

/// <summary>How the program ends; each failure a player or a script can tell apart has its own code.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>A headless run logged errors.</summary>
    public const int RunErrors = 1;

    /// <summary>A bad option, or a data directory that cannot be used.</summary>
    public const int BadCommandLine = 2;

    public const int ScreenshotFailed = RaylibHost.ExitScreenshotFailed;

    public const int NoWindow = RaylibHost.ExitNoWindow;

    /// <summary>The game's own data files are missing or broken.</summary>
    public const int BrokenData = 5;
}
