using AirCombat;
using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Game;
using AirCombat.Game.Autoplay;
using AirCombat.Raylib;

var options = CommandLine.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"AirCombat: {error}");
    Console.Error.WriteLine("Run with --help for the options.");
    return 2;
}
if (options.help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

var world = GameLauncher.CreateWorld(options, Console.WriteLine);
if (options.headless)
{
    HeadlessHost.Run(world, options.frames ?? (long?)null);
    Console.WriteLine($"[Program] headless run ended after {world.Time.frameCount} frames, {world.ErrorCount} errors");
    if (world.FindObjectOfType<AutoPilot>() is { } pilot)
        Console.WriteLine($"[AutoPilot] {pilot.record}");
    return world.ErrorCount == 0 ? 0 : 1;
}

return RaylibHost.Run(world, new RaylibHostOptions
{
    frames = options.frames is long f ? (int)Math.Min(f, int.MaxValue) : null,
    screenshotPath = options.screenshot,
    fontFiles = world.Assets.FontFiles,
    fontFallbacks = world.Assets.FontFallbacks,
    log = Console.WriteLine,
});
