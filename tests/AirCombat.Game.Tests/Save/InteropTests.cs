/*
 * Bytes from SaveCodec are passed through .NET's BinaryFormatter, and bytes from BinaryFormatter
 * are passed back to SaveCodec, so that both directions of the save format are checked. The mirror
 * classes take the place of the game's classes on the .NET side, with MirrorBinder translating the
 * names. GraphAssert then compares a game graph with the mirror or with a reloaded game graph. One
 * test builds its payload by hand with RawNrbf, and the last compares record shapes instead of
 * values.
 */
#pragma warning disable SYSLIB0011 // BinaryFormatter is used here only to prove the file format against .NET's own.
using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;
using AirCombat.Game.Tests.Save.Mirror;
using DataInfo;

namespace AirCombat.Game.Tests.Save;

/// <summary>Files are exchanged both ways with .NET's BinaryFormatter, the reference MS-NRBF implementation.</summary>
public class InteropTests
{
    /// <summary>
    /// The binder is required in both directions: without it the names in the file, such as
    /// "DataInfo.GameData", would not lead to the mirror types.
    /// </summary>
    private static BinaryFormatter Formatter() => new() { Binder = new MirrorBinder() };

    [Fact]
    public void BinaryFormatter_reads_our_file_with_every_value()
    {
        var g = SaveFixtures.Filled(planes: 5, tasks: 3, histories: 4);

        var mirror = (MirrorGameData)Formatter().Deserialize(new MemoryStream(SaveCodec.Write(g)));

        GraphAssert.SameValues(g, mirror);
        // Equal values are not enough here: mervok and the first entry of chars must come back as
        // one object, which holds only if the file stores a reference rather than a second copy.
        Assert.Same(mirror.mervok, mirror.chars[0]);
    }

    [Fact]
    public void BinaryFormatter_reads_a_fresh_file()
    {
        var g = new GameData(new DateTime(2029, 3, 4, 5, 6, 7, DateTimeKind.Utc));

        var mirror = (MirrorGameData)Formatter().Deserialize(new MemoryStream(SaveCodec.Write(g)));

        GraphAssert.SameValues(g, mirror);
    }

    [Fact]
    public void We_read_the_file_BinaryFormatter_writes_with_every_value()
    {
        var expected = SaveFixtures.Filled(planes: 5, tasks: 3, histories: 4);
        var mirror = (MirrorGameData)Formatter().Deserialize(new MemoryStream(SaveCodec.Write(expected)));
        // The entry goes in through chars[0] here and through mervok on the expected graph, so the
        // values match only while both names lead to the same pilot.
        mirror.chars[0].historys.Add(new MirrorHistoryData { script = "later", getDate = new DateTime(2001, 1, 1, 1, 1, 1, DateTimeKind.Local), getCoin = 5, barColor = 2 });
        expected.mervok.historys.Add(new HistoryData { script = "later", getDate = new DateTime(2001, 1, 1, 1, 1, 1, DateTimeKind.Local), getCoin = 5, barColor = 2 });
        var stream = new MemoryStream();
        Formatter().Serialize(stream, mirror);

        var back = SaveCodec.Read(stream.ToArray());

        GraphAssert.SameValues(expected, back);
        Assert.Same(back.mervok, back.chars[0]);
    }

    [Fact]
    public void A_local_time_marked_as_in_the_repeated_autumn_hour_loads_as_local()
    {
        long ticks = new DateTime(2023, 10, 29, 2, 30, 0).Ticks;
        // A DateTime is stored as 62 bits of ticks with the kind in the top two bits. Setting both
        // bits (3 << 62) marks a local time in the hour that repeats when summer time ends.
        // DateTimeKind has no such value, so the load must give plain Local with the ticks
        // unchanged.
        var payload = new RawNrbf().Header().Library()
            .Class(1, "DataInfo.GameData", 2, RawNrbf.M.Date("getDailyTime"))
            .Long((long)((ulong)ticks | (3UL << 62)))
            .End().ToArray();

        var g = SaveCodec.Read(payload);

        Assert.Equal(ticks, g.getDailyTime.Ticks);
        Assert.Equal(DateTimeKind.Local, g.getDailyTime.Kind);
    }

    [Fact]
    public void Our_records_have_the_same_shape_as_BinaryFormatter_records()
    {
        var g = SaveFixtures.Filled();
        var mirror = (MirrorGameData)Formatter().Deserialize(new MemoryStream(SaveCodec.Write(g)));
        var stream = new MemoryStream();
        Formatter().Serialize(stream, mirror);

        Assert.Equal(Shape(stream.ToArray()), Shape(SaveCodec.Write(g)));
    }

    /// <summary>The record kinds and type names of a payload, in a stable order.</summary>
    private static string[] Shape(byte[] payload)
    {
        NrbfDecoder.Decode(new MemoryStream(payload), out var records);
        // Library records are dropped and the rest sorted, so neither library names nor the order
        // of records can make two equal shapes differ.
        return records.Values
            .Where(r => r.RecordType != SerializationRecordType.BinaryLibrary)
            .Select(r => $"{r.RecordType} {StripLibraries(r.TypeName.FullName)}")
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    private static string StripLibraries(string name)
    {
        // Cuts at the first ", ", so "List`1[[DataInfo.PlaneData, X]]" becomes
        // "List`1[[DataInfo.PlaneData". The lost brackets do no harm, as both payloads are cut
        // alike.
        int comma = name.IndexOf(", ", StringComparison.Ordinal);
        return comma < 0 ? name : name[..comma];
    }
}
