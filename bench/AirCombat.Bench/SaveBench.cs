using System.Diagnostics;
using System.Globalization;
using AirCombat.Game.Progress.Storage;
using DataInfo;

namespace AirCombat.Bench;

/// <summary>
/// Times the save file on a long-played graph (60 aircraft, 30 tasks, 1000 log entries): the
/// in-memory encode and decode, and the whole save and load through the disk (temporary file,
/// flush, swap, backup). Medians of many runs; the goal is under 2 ms each.
/// </summary>
public static class SaveBench
{
    private const int Runs = 300;

    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);

    public static void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var data = LargeGraph();
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-savebench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(dir);
        try
        {
            var store = new SaveStore(dir, line => output.WriteLine(line));
            var writer = new SaveWriter();
            var bytes = writer.Serialize(data).ToArray();

            var cases = new (string Name, Action Action)[]
            {
                ("encode (memory)", () => writer.Serialize(data)),
                ("decode (memory)", () => SaveReader.Read(bytes)),
                ("save (disk)", () => store.Save(data)),
                ("load (disk)", () => store.Load()),
            };
            output.WriteLine($"save file: {bytes.Length / 1024.0:F1} KiB for 60 aircraft, 30 tasks, 1000 log entries");

            // Long enough, all cases together, for the runtime to finish optimising the code measured.
            long warm = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(warm) < Warmup)
            {
                foreach (var c in cases)
                    c.Action();
            }
            foreach (var c in cases)
                Report(output, c.Name, c.Action);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void Report(TextWriter output, string name, Action action)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new double[Runs];
        long allocated = 0;
        for (int i = 0; i < Runs; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-18} median {times[Runs / 2]:F3} ms   p90 {times[Runs * 9 / 10]:F3} ms   {allocated / Runs / 1024.0:F1} KiB allocated per run"));
    }

    private static GameData LargeGraph()
    {
        var start = new DateTime(2024, 1, 1, 9, 0, 0, DateTimeKind.Local);
        var g = new GameData(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var pilot = g.mervok;
        g.chars.Add(pilot);
        pilot.isGet = true;
        pilot.getCoins = 123456;
        pilot.kill = 9876;
        pilot.flightHours = TimeSpan.FromHours(321.5);
        for (int i = 0; i < 60; i++)
        {
            (i % 3 == 0 ? g.getPlanes : g.remainPlanes).Add(i);
            pilot.pDatas.Add(new PlaneData { killCnt = i * 13, hpLv = 3 + i % 5, powLv = i % 4, getPiece = i % 11 });
        }
        for (int i = 0; i < 30; i++)
            pilot.taskDatas.Add(new TaskData { id = i, completDate = start.AddDays(i) });
        for (int i = 0; i < 1000; i++)
        {
            pilot.historys.Add(new HistoryData
            {
                script = "Total " + (i * 100).ToString(CultureInfo.InvariantCulture) + " kills reached",
                getDate = start.AddMinutes(i * 37),
                getCoin = i % 3 == 0 ? 0 : 5,
                barColor = i % 4,
            });
        }
        return g;
    }
}
