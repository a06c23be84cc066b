namespace AirCombat.Engine.Core;

/// <summary>How a world is set up: seed, directories, language. Tests make their own.</summary>
public sealed class WorldOptions
{
    public int? seed { get; set; }

    public string dataDirectory { get; set; } = Platform.PlatformInfo.DefaultDataDirectory();

    public string assetDirectory { get; set; } = Platform.AssetStore.DefaultRoot();

    public string systemLanguage { get; set; } = Platform.PlatformInfo.DetectSystemLanguage();

    /// <summary>Exceptions in game code are rethrown (tests) instead of logged (play).</summary>
    public bool throwOnError { get; set; }

    /// <summary>Unknown triggers, pools, widgets and text keys are errors (debug builds and tests).</summary>
    public bool strictLinks { get; set; } = IsDebugBuild;

#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    /// <summary>Where debug lines go besides the world's own list (the console in a run).</summary>
    public Action<string>? logSink { get; set; }
}
