namespace AirCombat.Engine.Platform;

/// <summary>What the game knows of the machine: where data lives, the user's language, the clock.</summary>
public sealed class PlatformInfo
{
    public PlatformInfo(string dataDirectory, string systemLanguage)
    {
        DataDirectory = dataDirectory;
        SystemLanguage = systemLanguage;
    }

    /// <summary>The per-user data directory (or the one given on the command line).</summary>
    public string DataDirectory { get; }

    /// <summary>Two-letter language code, e.g. "en", "ko", "ja", "vi", "de".</summary>
    public string SystemLanguage { get; set; }

    /// <summary>A language asked for outright (the command line), which a new player starts in.</summary>
    public string? PreferredLanguage { get; set; }

    public GameClock Clock { get; } = new();

    /// <summary>Set when the user asked to quit (window closed, or a quit button).</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>The default per-user directory for AirCombat's data.</summary>
    public static string DefaultDataDirectory()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir))
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "AirCombat");
    }

    /// <summary>The user's language from the environment, as a two-letter code.</summary>
    public static string DetectSystemLanguage()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
        {
            var v = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(v) && v != "C" && v != "POSIX" && v.Length >= 2)
                return v[..2].ToLowerInvariant();
        }
        return "en";
    }
}
