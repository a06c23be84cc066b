using System.Diagnostics;

namespace AirCombat.Bench.Frames;

/// <summary>Keeps the process on one processor while the logic is measured, so the figures are those of one core.</summary>
public sealed class OneCore : IDisposable
{
    private readonly IntPtr? _before;

    private OneCore(IntPtr? before) => _before = before;

    public static OneCore Pin(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows())
            return new OneCore(null);
        try
        {
            using var p = Process.GetCurrentProcess();
            var before = p.ProcessorAffinity;
            // The last processor: the first ones are where the system tends to put its own work.
            int core = Environment.ProcessorCount - 1;
            p.ProcessorAffinity = (IntPtr)(1L << Math.Min(core, 62));
            output.WriteLine($"(pinned to processor {core} of {Environment.ProcessorCount})");
            return new OneCore(before);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or PlatformNotSupportedException)
        {
            output.WriteLine($"(could not pin to one processor: {e.Message})");
            return new OneCore(null);
        }
    }

    public void Dispose()
    {
        if (_before is not IntPtr mask)
            return;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows())
            return;
        using var p = Process.GetCurrentProcess();
        p.ProcessorAffinity = mask;
    }
}
