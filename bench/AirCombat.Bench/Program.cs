using AirCombat.Bench;
using AirCombat.Bench.Frames;
using AirCombat.Bench.Window;

// The window benchmark's child process: the game in a window, timed frame by frame.
if (args.Length > 0 && args[0] == WindowChild.Flag)
    return WindowChild.Run(args);
if (args.Length > 0 && args[0] == BareLoop.Flag)
    return BareLoop.Run(args);

// Runs every scenario, or those named on the command line.
var scenarios = new (string name, Action<TextWriter> run)[]
{
    ("startup", StartupBench.Run),
    ("memory", MemoryBench.Run),
    ("art", ArtBench.Run),
    ("save", SaveBench.Run),
    ("bullets", BulletBench.Run),
    ("wave", WaveBench.Run),
    ("items", ItemBench.Run),
    ("slimes", ChallengeBench.Slimes),
    ("mines", ChallengeBench.Mines),
    ("frames", FrameBench.Run),
    ("window", o => WindowBench.Run(o)),
    ("garage", GarageBench.Run),
    ("logbook", LogBookBench.Run),
};
var wanted = new HashSet<string>(args, StringComparer.OrdinalIgnoreCase);
foreach (var (name, run) in scenarios)
{
    if (wanted.Count > 0 && !wanted.Contains(name))
        continue;
    Console.WriteLine($"== {name}");
    run(Console.Out);
}
// Steady play must not allocate: the bench says so in its exit code.
return FrameBench.allocating.Count > 0 ? 3 : 0;
