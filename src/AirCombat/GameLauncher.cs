using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Game;

namespace AirCombat;

/// <summary>Makes the game's world from the command line's options.</summary>
public static class GameLauncher
{
    public static World CreateWorld(CommandLine options, Action<string>? log)
    {
        var dataDir = options.dataDir != null ? Path.GetFullPath(options.dataDir) : PlatformInfo.DefaultDataDirectory();
        Directory.CreateDirectory(dataDir);
        var world = new World(new WorldOptions
        {
            seed = options.seed,
            dataDirectory = dataDir,
            systemLanguage = options.lang ?? PlatformInfo.DetectSystemLanguage(),
            logSink = log,
        });
        world.Platform.PreferredLanguage = options.lang;
        GameBootstrap.Install(world);
        return world;
    }
}
