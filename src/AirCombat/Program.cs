using AirCombat;
using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Game.Core.Data;
using AirCombat.Game.Autoplay;
using AirCombat.Raylib;

var options = CommandLine.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"AirCombat: {error}");
    Console.Error.WriteLine("Run with --help for the options.");
    return ExitCodes.BadCommandLine;
}
if (options.help)
{
    Console.WriteLine(CommandLine.Usage);
    return ExitCodes.Ok;
}

var dataDir = DataDirectory.Prepare(options.dataDir ?? PlatformInfo.DefaultDataDirectory(), out var dirError);
if (dataDir == null)
{
    Console.Error.WriteLine(options.dataDir != null
        ? $"AirCombat: --data-dir cannot be used: {dirError}"
        : $"AirCombat: the save directory cannot be used: {dirError} (choose another with --data-dir)");
    return ExitCodes.BadCommandLine;
}
if (DataFilesCheck.WhyUnusable(new AssetStore(AssetStore.DefaultRoot())) is string dataError)
    return BrokenData(dataError);

try
{
    var world = GameLauncher.CreateWorld(options, dataDir, Console.WriteLine);
    if (options.headless)
    {
        HeadlessHost.Run(world, options.frames ?? (long?)null);
        world.NotifyQuit();
        Console.WriteLine($"[Program] headless run ended after {world.Time.frameCount} frames, {world.ErrorCount} errors");
        LogPeakMemory();
        if (world.FindObjectOfType<AutoPilot>() is { } pilot)
            Console.WriteLine($"[AutoPilot] {pilot.Summary()}");
        return world.ErrorCount == 0 ? ExitCodes.Ok : ExitCodes.RunErrors;
    }

    // The window's code is compiled on a worker while the loading story shows, as the game's is.
    AirCombat.Game.Core.StartupWarmup.Compile(typeof(RaylibHost).Assembly);
    int code = RaylibHost.Run(world, new RaylibHostOptions
    {
        frames = options.frames is long f ? (int)Math.Min(f, int.MaxValue) : null,
        screenshotPath = options.screenshot,
        msaa = options.msaa,
        windowWidth = options.size?.width,
        windowHeight = options.size?.height,
        fontFiles = world.Assets.FontFiles,
        fontFallbacks = world.Assets.FontFallbacks,
        log = Console.WriteLine,
    });
    // Whatever ended the window, what the game still has to write goes out first.
    world.NotifyQuit();
    LogPeakMemory();
    return code;
}
// Data the check above could not see (a template the scene builds from them) still ends in words.
catch (DataFileException e)
{
    return BrokenData(e.Message);
}

// The benchmark reads this line; a player sees what the game held at most.
static void LogPeakMemory()
{
    using var self = System.Diagnostics.Process.GetCurrentProcess();
    Console.WriteLine($"[Program] peak resident memory {self.PeakWorkingSet64 / (1024.0 * 1024.0):F0} MB");
}

static int BrokenData(string why)
{
    Console.Error.WriteLine($"AirCombat: the game's data cannot be used: {why}");
    return ExitCodes.BrokenData;
}
