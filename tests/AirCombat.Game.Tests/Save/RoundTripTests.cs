/*
 * Saves graphs with SaveCodec or SaveWriter and loads them again, checking values, dates and
 * object identity. Most tests compare the graph before and after; one decodes the bytes with
 * .NET's NrbfDecoder to look at the records themselves. The pilot, shared by mervok and chars,
 * must stay one object, while other shared objects come back as separate copies.
 */
using System.Formats.Nrbf;
using AirCombat.Game.Progress.Storage;
using DataInfo;

namespace AirCombat.Game.Tests.Save;

public class RoundTripTests
{
    [Fact]
    public void Every_value_survives_a_save_and_a_load()
    {
        var g = SaveFixtures.Filled(planes: 6, tasks: 4, histories: 5);

        GraphAssert.SameValues(g, SaveCodec.RoundTrip(g));
    }

    [Fact]
    public void A_fresh_graph_survives_as_well()
    {
        var g = new GameData(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        GraphAssert.SameValues(g, SaveCodec.RoundTrip(g));
    }

    /// <summary>
    /// Covers both ends of the range and all three kinds. AddTicks(1234) adds 0.1234 ms, which
    /// would be lost if dates were rounded to milliseconds.
    /// </summary>
    public static TheoryData<DateTime> Dates => new()
    {
        DateTime.MinValue,
        DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc),
        DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Local),
        new DateTime(2024, 2, 29, 23, 59, 59, 999, DateTimeKind.Local).AddTicks(1234),
        new DateTime(2024, 2, 29, 23, 59, 59, 999, DateTimeKind.Utc).AddTicks(1234),
        new DateTime(2024, 2, 29, 23, 59, 59, 999, DateTimeKind.Unspecified).AddTicks(1234),
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void Dates_keep_their_ticks_and_kind(DateTime when)
    {
        var g = new GameData { freeCoinTime = when, getDailyTime = when };
        g.mervok.taskDatas.Add(new TaskData { completDate = when });
        g.mervok.historys.Add(new HistoryData { getDate = when });
        // Lists the same pilot in chars, so that the graph has the shared shape the other tests
        // use.
        g.chars.Add(g.mervok);

        var back = SaveCodec.RoundTrip(g);

        foreach (var d in new[] { back.freeCoinTime, back.getDailyTime, back.mervok.taskDatas[0].completDate, back.mervok.historys[0].getDate })
        {
            // Ticks and Kind are compared one by one because DateTime equality ignores the kind.
            Assert.Equal(when.Ticks, d.Ticks);
            Assert.Equal(when.Kind, d.Kind);
        }
    }

    [Fact]
    public void The_pilot_stays_one_object_after_a_load()
    {
        var back = SaveCodec.RoundTrip(SaveFixtures.Filled());

        Assert.Same(back.mervok, back.chars[0]);
        // Writing through one name and reading through the other shows that there is a single
        // object, not two equal ones.
        back.mervok.getCoins = 4321;
        Assert.Equal(4321, back.chars[0].getCoins);
    }

    [Fact]
    public void The_pilot_is_written_once_and_referred_to_twice()
    {
        var bytes = SaveCodec.Write(SaveFixtures.Filled());

        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes), out var records);

        // A pilot written in full at both places would give two such class records here.
        Assert.Single(records.Values, r => r is ClassRecord c && c.TypeName.FullName == "DataInfo.CharacterData");
        // A list is stored as a class record whose "_items" member holds the array. The decoder
        // resolves references, so a shared pilot appears as the same record instance in both
        // places.
        var items = (SZArrayRecord<SerializationRecord>)root.GetClassRecord("chars")!.GetArrayRecord("_items")!;
        Assert.Same(root.GetClassRecord("mervok"), items.GetArray()[0]);
    }

    [Fact]
    public void Objects_other_than_pilots_met_twice_are_written_twice_and_load_apart()
    {
        var g = SaveFixtures.Filled();
        var shared = new PlaneData { hpLv = 9 };
        // Puts one aircraft object in two slots; after the load each slot has its own object, and
        // both carry hpLv 9.
        g.mervok.pDatas[0] = shared;
        g.mervok.pDatas[1] = shared;

        var back = SaveCodec.RoundTrip(g);

        Assert.NotSame(back.mervok.pDatas[0], back.mervok.pDatas[1]);
        Assert.Equal(9, back.mervok.pDatas[1].hpLv);
    }

    [Fact]
    public void A_null_script_loads_as_empty_text()
    {
        var g = SaveFixtures.Filled();
        // The null is forced past the compiler's null check to see how the writer treats it; the
        // text must come back empty, not null.
        g.mervok.historys[0].script = null!;

        Assert.Equal("", SaveCodec.RoundTrip(g).mervok.historys[0].script);
    }

    [Fact]
    public void Writing_twice_with_one_writer_gives_the_same_bytes()
    {
        var writer = new SaveWriter();
        var g = SaveFixtures.Filled();
        // ToArray copies the first result before the writer is used again. Equal bytes then show
        // that no ids or data from the first run leak into the second.
        var first = writer.Serialize(g).ToArray();
        var second = writer.Serialize(g).ToArray();

        Assert.Equal(first, second);
    }
}
