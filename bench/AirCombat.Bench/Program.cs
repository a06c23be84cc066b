using AirCombat.Bench;

// Runs every scenario, or those named on the command line.
var scenarios = new (string name, Action<TextWriter> run)[]
{
    ("startup", StartupBench.Run),
    ("save", SaveBench.Run),
};
var wanted = new HashSet<string>(args, StringComparer.OrdinalIgnoreCase);
foreach (var (name, run) in scenarios)
{
    if (wanted.Count > 0 && !wanted.Contains(name))
        continue;
    Console.WriteLine($"== {name}");
    run(Console.Out);
}
