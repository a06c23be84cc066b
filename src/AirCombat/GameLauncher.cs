using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Game;
using AirCombat.Game.Autoplay;

namespace AirCombat;

/// <summary>Makes the game's world from the command line's options.</summary>
public static class GameLauncher
{
    /// <param name="dataDir">the save file's directory, already made (see <see cref="DataDirectory"/>)</param>
    public static World CreateWorld(CommandLine options, string dataDir, Action<string>? log)
    {
        var world = new World(new WorldOptions
        {
            seed = options.seed,
            dataDirectory = dataDir,
            systemLanguage = options.lang ?? PlatformInfo.DetectSystemLanguage(),
            logSink = log,
        });
        world.Platform.PreferredLanguage = options.lang;
        GameBootstrap.Install(world, new GameOptions { ads = options.ads, wingMen = options.wingMen, backgroundSaves = true, trimAfterLoading = true });
        // A window's host copies the real mouse into the input every frame, so there the pilot uses the keys.
        AutoPilot? pilot = null;
        if (options.autoplay)
            pilot = AutoPilot.Install(world, options.headless ? PilotInput.Touch : PilotInput.Keys);
        if (options.open != null)
            AirCombat.Game.Core.RoomOpener.Install(world, options.open);
        if (options.challenge != 0)
        {
            AirCombat.Game.Progress.ChallengeOpener.Install(world, options.challenge);
            if (pilot != null)
                pilot.challenge = options.challenge;
        }
        return world;
    }
}
