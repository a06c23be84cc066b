/*
 * Feeds one generated progress graph through the save code, with and without the disk. Run prints
 * the encoded size and then hands the class to MicroConfig. BenchmarkDotNet calls Setup before
 * timing and Cleanup after it, so the fields filled there are ready for the timed methods and
 * building them is not timed. Save and Load work on the same store and directory.
 */
using System.Globalization;
using AirCombat.Bench.Micro;
using AirCombat.Game.Progress.Storage;
using BenchmarkDotNet.Attributes;
using DataInfo;

namespace AirCombat.Bench;

/// <summary>
/// Times the save file on a long-played graph (60 aircraft, 30 tasks, 1000 log entries): the
/// in-memory encode and decode, and the whole save and load through the disk (temporary file,
/// flush, swap, backup). The goal is under 2 ms each.
/// </summary>
public class SaveBench
{
    private GameData _data = null!;
    private byte[] _bytes = null!;
    private SaveStore _store = null!;
    private SaveWriter _writer = null!;
    private string _dir = null!;

    public static void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.WriteLine($"save file: {new SaveWriter().Serialize(LargeGraph()).Length / 1024.0:F1} KiB for 60 aircraft, 30 tasks, 1000 log entries");
        MicroConfig.Run<SaveBench>(output);
    }

    [GlobalSetup]
    public void Setup()
    {
        _data = LargeGraph();
        // The process id keeps two bench runs on one machine out of each other's directory, which
        // Cleanup deletes whole.
        _dir = Path.Combine(Path.GetTempPath(), "aircombat-savebench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(_dir);
        _store = new SaveStore(_dir, _ => { });
        _writer = new SaveWriter();
        _bytes = _writer.Serialize(_data).ToArray();
        // Load may be timed without Save having run first, so the new directory needs a save in it
        // already.
        _store.Save(_data);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Returning the length gives BenchmarkDotNet a result to consume, so the encoding can't be
    /// optimised away as unused.
    /// </summary>
    [Benchmark(Description = "encode (memory)")]
    public int Encode() => _writer.Serialize(_data).Length;

    [Benchmark(Description = "decode (memory)")]
    public object Decode() => SaveReader.Read(_bytes);

    [Benchmark(Description = "save (disk)")]
    public bool Save() => _store.Save(_data);

    [Benchmark(Description = "load (disk)")]
    public object? Load() => _store.Load();

    /// <summary>
    /// Built from fixed dates and loop indexes with no randomness, so repeated calls give the same
    /// amount of data. The plane loop puts 20 ids (0, 3 … 57) in getPlanes and the other 40 in
    /// remainPlanes.
    /// </summary>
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
