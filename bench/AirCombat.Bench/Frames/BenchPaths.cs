namespace AirCombat.Bench.Frames;

/// <summary>Where the benchmark writes its figures: docs/bench under the repository.</summary>
public static class BenchPaths
{
    /// <summary>The repository's docs/bench folder, found by walking up to AirCombat.slnx; under the working directory otherwise.</summary>
    public static string DocsBench()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "AirCombat.slnx")))
                return Path.Combine(d.FullName, "docs", "bench");
        }
        return Path.Combine(Directory.GetCurrentDirectory(), "docs", "bench");
    }
}
