/*
 * Feeds SaveReader.Read payloads that are malformed, truncated, random or valid in form but wrong
 * in content, and expects SaveFormatException for each. Build turns a case name into bytes with
 * RawNrbf, which writes records one by one and so can state counts, types and references that no
 * real save would hold. One test goes the other way: missing and unknown members must be accepted.
 * In the payloads, Ref(n) points to the object written with id n, often later in the stream.
 */
using AirCombat.Game.Progress.Storage;
using static AirCombat.Game.Tests.Save.RawNrbf;

namespace AirCombat.Game.Tests.Save;

/// <summary>Damaged and hostile payloads are refused as unreadable, without a large allocation.</summary>
public class HostileFileTests
{
    private const string Game = "DataInfo.GameData";
    private const string Pilot = "DataInfo.CharacterData";
    /// <summary>
    /// 32 MiB, or 33,554,432 bytes. It is far below what the false counts would take if believed: a
    /// hundred million ints alone need 400 MB.
    /// </summary>
    private const long AllocationLimit = 32L << 20;

    /// <summary>
    /// Each name needs its own case in Build; an unknown one ends in the ArgumentException there,
    /// outside the assertion, and fails the test.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "zero bytes", "a lone header byte", "header without a root", "root is a list", "root is a string",
        "root is a pilot", "root from another namespace", "bool member written as int", "pilot list of tasks",
        "int array longer than its data", "two billion nulls in a pilot array", "a hundred million nulls in a pilot array",
        "a hundred million ints promised", "size beyond the array",
        "negative size", "class with two billion members", "string with a two gigabyte length",
        "pilot list holding itself", "root as its own pilot", "array holding itself", "tasks that are the pilot list",
        "one aircraft record in two places", "two lists sharing one array", "null pilot in the list",
        "unknown record type", "reference to nothing", "enum of another type", "int list holding records",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_payload_is_unreadable(string name)
    {
        var payload = Build(name);
        // Taken after the payload is built, so that only the reader's allocations count. The
        // counter covers the current thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<SaveFormatException>(() => SaveReader.Read(payload));

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < AllocationLimit, $"{name}: {allocated} bytes allocated");
    }

    [Fact]
    public void Members_missing_from_a_record_keep_their_fresh_values_and_unknown_ones_are_ignored()
    {
        // playDay is known, someLaterMember is not. The reader must still consume the 99 to stay
        // in step with the stream, and must leave unlisted members such as isGetDailyReward at
        // their new-game values.
        var payload = new RawNrbf().Header().Library()
            .Class(1, Game, 2, M.Int("playDay"), M.Int("someLaterMember"))
            .Int(7).Int(99)
            .End().ToArray();

        var g = SaveReader.Read(payload);

        Assert.Equal(7, g.playDay);
        Assert.True(g.isGetDailyReward);
        Assert.Equal(AirCombat.Game.Aircraft.JoysticOption.JOYPOSITION.MIDDLE, g.joyPos);
        Assert.Empty(g.chars);
    }

    [Fact]
    public void Every_truncation_of_a_real_file_is_unreadable()
    {
        var bytes = SaveCodec.Write(SaveFixtures.Filled(planes: 3, tasks: 2, histories: 2));

        // Runs from an empty file up to one that lacks only its last byte, so even a cut after all
        // the game values must be refused.
        for (int length = 0; length < bytes.Length; length++)
        {
            var cut = bytes.AsSpan(0, length).ToArray();
            // Record.Exception gives null when the read succeeds, which the message reports as
            // "loaded".
            var e = Record.Exception(() => SaveReader.Read(cut));
            Assert.True(e is SaveFormatException, $"cut at {length} of {bytes.Length}: {e?.GetType().Name ?? "loaded"}");
        }
    }

    [Fact]
    public void Random_bytes_are_unreadable_with_or_without_a_valid_header()
    {
        // The fixed seed repeats the same noise on each run, so a failure can be reproduced.
        var random = new Random(20240607);
        var header = new RawNrbf().Header().ToArray();
        for (int i = 0; i < 300; i++)
        {
            var noise = new byte[random.Next(1, 3000)];
            random.NextBytes(noise);
            // Even rounds are pure noise, which tests the header check; odd rounds put a valid
            // header first, so that the noise reaches the record parser.
            var payload = i % 2 == 0 ? noise : header.Concat(noise).ToArray();
            Assert.Throws<SaveFormatException>(() => SaveReader.Read(payload));
        }
    }

    private static byte[] Build(string name)
    {
        var p = new RawNrbf();
        switch (name)
        {
            case "zero bytes":
                return Array.Empty<byte>();
            case "a lone header byte":
                return new byte[] { 0 };
            case "header without a root":
                return p.Header().End().ToArray();
            case "root is a list":
                return p.Header().List(1, IntList, M.IntArr("_items"), 2, 1).IntArray(2, 1, 5).End().ToArray();
            case "root is a string":
                return p.Header().Str(1, "GameData").End().ToArray();
            case "root is a pilot":
                // A well-formed class that the reader knows, but not as a root.
                return p.Header().Library().Class(1, Pilot, 2, M.Int("getCoins")).Int(5).End().ToArray();
            case "root from another namespace":
                // Only the namespace differs, so matching on the short name GameData would wrongly
                // accept it.
                return p.Header().Library().Class(1, "Other.GameData", 2, M.Int("playDay")).Int(5).End().ToArray();
            case "bool member written as int":
                // The value 1 could pass for true, but the stored type must match the field's
                // type.
                return p.Header().Library().Class(1, Game, 2, M.Int("isFirst")).Int(1).End().ToArray();
            case "pilot list of tasks":
                return p.Header().Library().Class(1, Game, 2, M.Sys("chars", ListOf("DataInfo.TaskData"))).Ref(3)
                    .List(3, ListOf("DataInfo.TaskData"), M.Cls("_items", "DataInfo.TaskData[]"), 4, 0)
                    .ClassArray(4, 0, "DataInfo.TaskData").End().ToArray();
            case "int array longer than its data":
                // The array claims int.MaxValue items and three follow; the list's own size of 0
                // does not excuse the false length.
                return RootWithIntList(p, int.MaxValue, 0, 1, 2, 3);
            case "two billion nulls in a pilot array":
                return RootWithPilots(p, size: 0).ClassArray(4, int.MaxValue, Pilot).Nulls(int.MaxValue).End().ToArray();
            case "a hundred million nulls in a pilot array":
                // A single run of nulls fills the whole array, so the payload stays tiny and its
                // length gives no hint. A hundred million references would take 800 MB in a 64-bit
                // process.
                return RootWithPilots(p, size: 0).ClassArray(4, 100_000_000, Pilot).Nulls(100_000_000).End().ToArray();
            case "a hundred million ints promised":
                return RootWithIntList(p, 100_000_000, 0, 1, 2, 3);
            case "size beyond the array":
                // The list claims 5 items over an array of 2.
                return RootWithIntList(p, 2, 5, 1, 2);
            case "negative size":
                return RootWithIntList(p, 2, -1, 1, 2);
            case "class with two billion members":
                // The class record is written by hand, so that its member count can be
                // int.MaxValue while only two names follow.
                return p.Header().Library().Byte(5).Int(1).Text(Game).Int(int.MaxValue).Text("a").Text("b").End().ToArray();
            case "string with a two gigabyte length":
                // The length is stored seven bits per byte, lowest first: four bytes of 0xFF give
                // 28 set bits and 0x07 adds three more, which makes 2,147,483,647. One character
                // follows.
                return p.Header().Library().Class(1, Game, 2, M.Str("s")).Byte(6).Int(3)
                    .Byte(0xFF).Byte(0xFF).Byte(0xFF).Byte(0xFF).Byte(0x07).Byte((byte)'x').End().ToArray();
            case "pilot list holding itself":
                // List 3 holds array 4, whose only item is list 3 again, so following the
                // references would never end.
                return RootWithPilots(p, size: 1).ClassArray(4, 1, Pilot).Ref(3).End().ToArray();
            case "root as its own pilot":
                return p.Header().Library().Class(1, Game, 2, M.Cls("mervok", Pilot)).Ref(1).End().ToArray();
            case "array holding itself":
                return RootWithPilots(p, size: 1).ClassArray(4, 1, Pilot).Ref(4).End().ToArray();
            case "tasks that are the pilot list":
                // Pilot 5 names list 3, the list it is itself in, as its tasks: both a cycle and a
                // wrong item type.
                return RootWithPilots(p, size: 1).ClassArray(4, 1, Pilot).Ref(5)
                    .Class(5, Pilot, 2, M.Sys("taskDatas", ListOf("DataInfo.TaskData"))).Ref(3).End().ToArray();
            case "one aircraft record in two places":
                // Both items of array 7 are record 8. If this were accepted, a change to one
                // aircraft would also change the other.
                return RootWithPilots(p, size: 1).ClassArray(4, 1, Pilot).Ref(5)
                    .Class(5, Pilot, 2, M.Sys("pDatas", ListOf("DataInfo.PlaneData"))).Ref(6)
                    .List(6, ListOf("DataInfo.PlaneData"), M.Cls("_items", "DataInfo.PlaneData[]"), 7, 2)
                    .ClassArray(7, 2, "DataInfo.PlaneData").Ref(8).Ref(8)
                    .Class(8, "DataInfo.PlaneData", 2, M.Int("hpLv")).Int(3).End().ToArray();
            case "two lists sharing one array":
                // Lists 3 and 4 are separate objects but both use array 5 for their items.
                return p.Header().Library().Class(1, Game, 2, M.Sys("getPlanes", IntList), M.Sys("remainPlanes", IntList)).Ref(3).Ref(4)
                    .List(3, IntList, M.IntArr("_items"), 5, 1).List(4, IntList, M.IntArr("_items"), 5, 1)
                    .IntArray(5, 1, 0).End().ToArray();
            case "null pilot in the list":
                return RootWithPilots(p, size: 1).ClassArray(4, 1, Pilot).Null().End().ToArray();
            case "unknown record type":
                return p.Header().Library().Byte(0x55).Int(1).End().ToArray();
            case "reference to nothing":
                return p.Header().Library().Class(1, Game, 2, M.Cls("mervok", Pilot)).Ref(99).End().ToArray();
            case "enum of another type":
                // The enum is written in place with a plausible number, so only its type name
                // gives it away.
                return p.Header().Library().Class(1, Game, 2, M.Cls("lanType", "Somewhere+Else")).Class(-3, "Somewhere+Else", 2, M.Int("value__")).Int(1).End().ToArray();
            case "int list holding records":
                // The member is declared as a list of ints, but the list's item array holds an
                // aircraft record.
                return p.Header().Library().Class(1, Game, 2, M.Sys("getPlanes", IntList)).Ref(3)
                    .List(3, IntList, M.Cls("_items", "DataInfo.PlaneData[]"), 4, 1)
                    .ClassArray(4, 1, "DataInfo.PlaneData").Ref(5).Class(5, "DataInfo.PlaneData", 2, M.Int("hpLv")).Int(3).End().ToArray();
            default:
                throw new ArgumentException(name);
        }
    }

    /// <summary>
    /// The three counts are independent so that they can contradict each other: length is what the
    /// array declares, size is what the list claims, and values is what is really written.
    /// </summary>
    private static byte[] RootWithIntList(RawNrbf p, int length, int size, params int[] values) =>
        p.Header().Library().Class(1, Game, 2, M.Sys("getPlanes", IntList)).Ref(3)
            .List(3, IntList, M.IntArr("_items"), 4, size)
            .IntArray(4, length, values).End().ToArray();

    /// <summary>A root whose pilot list (object 3) holds the item array object 4, written next by the caller.</summary>
    private static RawNrbf RootWithPilots(RawNrbf p, int size) =>
        p.Header().Library().Class(1, Game, 2, M.Sys("chars", ListOf(Pilot))).Ref(3)
            .List(3, ListOf(Pilot), M.Cls("_items", Pilot + "[]"), 4, size);
}
