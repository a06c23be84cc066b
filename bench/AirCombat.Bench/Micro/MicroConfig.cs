using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace AirCombat.Bench.Micro;

/// <summary>
/// How the small benchmarks run: in this process (no generated project to build), with the
/// bytes each call allocates, reports kept out of the repository.
/// </summary>
public static class MicroConfig
{
    public static IConfig Create() => DefaultConfig.Instance
        .AddJob(Job.Default.WithWarmupCount(3).WithIterationCount(10).WithToolchain(InProcessEmitToolchain.Instance))
        .AddDiagnoser(MemoryDiagnoser.Default)
        .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "aircombat-bench-artifacts"))
        .WithOptions(ConfigOptions.JoinSummary);

    /// <summary>Runs one class's benchmarks; false when any could not run.</summary>
    public static bool Run<T>(TextWriter output)
    {
        var summary = BenchmarkRunner.Run<T>(Create());
        if (summary.HasCriticalValidationErrors)
        {
            output.WriteLine($"{typeof(T).Name}: did not run ({string.Join("; ", summary.ValidationErrors.Select(e => e.Message))})");
            return false;
        }
        return summary.Reports.All(r => r.Success);
    }
}
