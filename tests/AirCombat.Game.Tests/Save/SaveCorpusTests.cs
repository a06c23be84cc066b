using System.Diagnostics;
using AirCombat.Game.Autoplay;
using AirCombat.Game.Progress;
using AirCombat.Game.Progress.Storage;
using DataInfo;

namespace AirCombat.Game.Tests.Save;

/// <summary>
/// A save the real game wrote after some play, damaged a thousand ways by seeded single-byte
/// changes and cut at every length: each copy loads into a sound game or is set aside whole,
/// in bounded time and memory. A hang or a runaway allocation fails the case that caused it.
/// </summary>
public class SaveCorpusTests
{
    private const int Flips = 1000;

    // Generous bounds: a sound load takes milliseconds and a few hundred kilobytes.
    private static readonly TimeSpan CaseTime = TimeSpan.FromSeconds(10);
    private const long CaseBytes = 64L << 20;

    private static readonly Lazy<(byte[] save, int planes, Func<int, int> maxHp)> Real = new(() =>
    {
        using var game = TestGame.Start(seed: 5);
        AutoPilot.Install(game.world);
        game.StepUntilMainMenu();
        game.StepSeconds(90f);
        var dm = game.Get<DataManager>();
        dm.Save();
        var roster = dm.planes;
        return (File.ReadAllBytes(Path.Combine(game.dataDir, SaveStore.FileName)), roster.Count, i => (int)roster[i].maxHP);
    });

    public static TheoryData<string> Kinds => new() { "flips", "truncations" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryDamagedCopyOfARealSaveLoadsSoundlyOrIsSetAside(string kind)
    {
        var (save, planes, maxHp) = Real.Value;
        Assert.True(save.Length > 1000, $"the real save is only {save.Length} bytes");
        var cases = kind == "flips" ? Flipped(save) : Truncated(save);
        const string dir = "/saves";
        var path = Path.Combine(dir, SaveStore.FileName);
        var log = new List<string>();
        int loaded = 0, setAside = 0;

        foreach (var (name, bytes) in cases)
        {
            var files = new MemoryFiles();
            files.files[path] = bytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();

            var g = new SaveStore(dir, log.Add, files).Load();
            if (g != null)
                SaveRepair.Apply(g, new SaveLimits(planes, maxHp, 3, 4, new DateTime(2031, 1, 1, 0, 0, 0, DateTimeKind.Utc), new DateTime(2031, 1, 1)));

            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(watch.Elapsed < CaseTime, $"{name}: {watch.Elapsed.TotalSeconds:F1} s");
            Assert.True(allocated < CaseBytes, $"{name}: {allocated:N0} bytes");
            if (g != null)
            {
                SaveInvariants.Check(g, planes);
                Assert.InRange(g.mervok.pDatas[g.selPlaneId].hpLv, 1, 4);
                loaded++;
            }
            else
            {
                // Set aside whole, nothing lost.
                Assert.Equal(bytes, files.files[path + ".unreadable-1"]);
                setAside++;
            }
        }

        // Flips must reach both outcomes, or they are not reaching the interesting places; a cut
        // save never loads.
        Assert.True(kind == "flips" ? loaded > 0 && setAside > 0 : loaded == 0, $"{loaded} loaded, {setAside} set aside");
    }

    private static IEnumerable<(string, byte[])> Flipped(byte[] save)
    {
        var random = new Random(1919);
        for (int i = 0; i < Flips; i++)
        {
            var bytes = (byte[])save.Clone();
            int at = random.Next(bytes.Length);
            bytes[at] ^= (byte)random.Next(1, 256);
            yield return ($"flip {i} at byte {at} to {bytes[at]}", bytes);
        }
    }

    private static IEnumerable<(string, byte[])> Truncated(byte[] save)
    {
        for (int n = 0; n < save.Length; n++)
            yield return ($"cut to {n} bytes", save[..n]);
    }
}
