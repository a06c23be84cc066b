/*
 * Rebuilds saved progress from the bytes of a save. Read checks the header, decodes the bytes into
 * records that are plain data, and hands the root to ReadGameData, which walks down through the
 * pilots to their planes, tasks and history entries and copies members by name. The walk shares
 * two collections: pilots returns the object already built for a repeated pilot, and used refuses
 * a second use of a list, array, plane, task or history entry. Lists pass through ListRecord,
 * ListParts and CheckSize, in that order, before their array is materialised.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using AirCombat.Game.Aircraft;
using AirCombat.Game.UI;
using DataInfo;

namespace AirCombat.Game.Progress.Storage;

/// <summary>
/// Turns an MS-NRBF payload into a <see cref="GameData"/> graph through the safe decoder: types
/// are matched by name whatever the library, nothing is created from a name in the file, array
/// lengths are checked before anything is allocated for them, a member that is missing keeps its
/// fresh value, and anything else that does not fit throws <see cref="SaveFormatException"/>.
/// A pilot may be referred to more than once (one object); any other record may be used once.
/// </summary>
internal sealed class SaveReader
{
    /// <summary>
    /// Keyed by record identity, so two references to one pilot record give one CharacterData,
    /// while two separate records with equal values stay two pilots.
    /// </summary>
    private readonly Dictionary<SerializationRecord, CharacterData> pilots = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds the records passed to Claim. Pilots are kept out of it because mervok may point at a
    /// pilot that is also in chars.
    /// </summary>
    private readonly HashSet<SerializationRecord> used = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Payload length plus 64, kept as a long so that the sum cannot overflow for a very large
    /// payload.
    /// </summary>
    private readonly long maxElements;

    /// <summary>
    /// Each Read makes its own reader, so records and pilots met in one payload do not carry over
    /// to the next.
    /// </summary>
    private SaveReader(long maxElements)
    {
        this.maxElements = maxElements;
    }

    /// <summary>Reads one graph. Every failure of the payload comes out as <see cref="SaveFormatException"/>.</summary>
    public static GameData Read(byte[] payload)
    {
        // Thrown outside the try block, so a caller's null surfaces as ArgumentNullException and
        // is not reported as a damaged save.
        ArgumentNullException.ThrowIfNull(payload);
        if (payload.Length == 0)
            throw new SaveFormatException("the file is empty");
        if (!NrbfDecoder.StartsWithPayloadHeader(payload))
            throw new SaveFormatException("the file does not start with an object graph header");

        // No list can be longer than the file: every element costs at least one byte, and a
        // run of nulls longer than that is not something a writer of this graph makes.
        var reader = new SaveReader(payload.Length + 64L);
        // The walk stays inside the try as well as the decoding, because a wrong member type shows
        // up only when a typed getter runs. OutOfMemoryException passes through unwrapped, since
        // it does not show that the payload is bad.
        try
        {
            using var stream = new MemoryStream(payload, writable: false);
            var root = NrbfDecoder.Decode(stream, leaveOpen: true);
            // The type name is compared without its library, so the same graph written under
            // another assembly name or version is still accepted.
            if (root is not ClassRecord rootClass || !IsNamed(rootClass.TypeName, SaveSchema.GameDataName))
                throw new SaveFormatException("the root object is a " + root.TypeName.FullName + ", not a GameData");
            return reader.ReadGameData(rootClass);
        }
        catch (SaveFormatException)
        {
            // Without this clause the general one below would wrap the exception in a second
            // SaveFormatException.
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports broken payloads through several exception types
            // (SerializationException, EndOfStreamException, NotSupportedException, ...), and the
            // typed getters report wrong member types with InvalidOperationException.
            throw new SaveFormatException(e.Message, e);
        }
    }

    private GameData ReadGameData(ClassRecord r)
    {
        // The new object supplies the fallbacks: each scalar is passed in as its own default, so a
        // save that lacks the member leaves it as the constructor set it.
        var g = new GameData();
        g.isFirst = Bool(r, "isFirst", g.isFirst);
        g.guideUpgrade = Bool(r, "guideUpgrade", g.guideUpgrade);
        g.selPlaneId = Int(r, "selPlaneId", g.selPlaneId);
        // Lists differ from the scalars: a missing or null list becomes an empty one, whatever the
        // new GameData held.
        g.getPlanes = IntList(r, "getPlanes");
        g.remainPlanes = IntList(r, "remainPlanes");
        g.chars = ClassList(r, "chars", SaveSchema.CharacterDataName, ReadCharacter);
        // Has to come after chars, because the fallback picks from that list. With no mervok
        // record the first pilot is used, or a new one when chars is empty. When the record is
        // also in chars, ReadCharacter returns the same object, so a change through either path is
        // seen by both.
        var mervok = Class(r, "mervok", SaveSchema.CharacterDataName);
        g.mervok = mervok == null ? g.chars.Count > 0 ? g.chars[0] : new CharacterData() : ReadCharacter(mervok);
        g.selChar = Int(r, "selChar", g.selChar);
        g.nextLvKillCnt = Int(r, "nextLvKillCnt", g.nextLvKillCnt);
        g.currLvKillCnt = Int(r, "currLvKillCnt", g.currLvKillCnt);
        g.isFullLv = Bool(r, "isFullLv", g.isFullLv);
        g.freeCoinTime = Date(r, "freeCoinTime", g.freeCoinTime);
        g.isGetlvUpReward = Bool(r, "isGetlvUpReward", g.isGetlvUpReward);
        g.isGetDailyReward = Bool(r, "isGetDailyReward", g.isGetDailyReward);
        g.getDailyTime = Date(r, "getDailyTime", g.getDailyTime);
        g.playDay = Int(r, "playDay", g.playDay);
        g.lvUPReward = Int(r, "lvUPReward", g.lvUPReward);
        g.noAD = Bool(r, "noAD", g.noAD);
        g.noVideoADS = Bool(r, "noVideoADS", g.noVideoADS);
        g.isChall1New = Bool(r, "isChall1New", g.isChall1New);
        g.isChall2New = Bool(r, "isChall2New", g.isChall2New);
        g.isChall3New = Bool(r, "isChall3New", g.isChall3New);
        g.isChall4New = Bool(r, "isChall4New", g.isChall4New);
        g.isChall1 = Bool(r, "isChall1", g.isChall1);
        g.isChall2 = Bool(r, "isChall2", g.isChall2);
        g.isChall3 = Bool(r, "isChall3", g.isChall3);
        g.isChall4 = Bool(r, "isChall4", g.isChall4);
        g.bestChall1 = Int(r, "bestChall1", g.bestChall1);
        g.bestChall2 = Int(r, "bestChall2", g.bestChall2);
        g.bestChall3 = Int(r, "bestChall3", g.bestChall3);
        g.bestChall4 = Int(r, "bestChall4", g.bestChall4);
        g.get100KillMkCnt = Int(r, "get100KillMkCnt", g.get100KillMkCnt);
        // The default goes in as an int and the result is cast back, because Enum works on the
        // underlying number.
        g.lanType = (LanguageCtrl.LanType)Enum(r, "lanType", SaveSchema.LanTypeName, (int)g.lanType);
        g.joyPos = (JoysticOption.JOYPOSITION)Enum(r, "joyPos", SaveSchema.JoyPositionName, (int)g.joyPos);
        g.getBossPlane = Bool(r, "getBossPlane", g.getBossPlane);
        g.isSoundOff = Bool(r, "isSoundOff", g.isSoundOff);
        return g;
    }

    private CharacterData ReadCharacter(ClassRecord r)
    {
        // A repeated pilot has to return here: reading its members again would claim its lists a
        // second time and throw.
        if (pilots.TryGetValue(r, out var known))
            return known;
        var c = new CharacterData();
        pilots.Add(r, c);
        c.isGet = Bool(r, "isGet", c.isGet);
        c.getCoins = Int(r, "getCoins", c.getCoins);
        c.getGems = Int(r, "getGems", c.getGems);
        c.bestScore = Int(r, "bestScore", c.bestScore);
        c.level = Int(r, "level", c.level);
        c.levStep = Int(r, "levStep", c.levStep);
        c.kill = Int(r, "kill", c.kill);
        c.mineDestroy = Int(r, "mineDestroy", c.mineDestroy);
        c.remainKillCnt = Int(r, "remainKillCnt", c.remainKillCnt);
        // TimeSpan has no helper like Bool or Int, so the check for a missing member is written
        // out here.
        c.flightHours = r.HasMember("flightHours") ? r.GetTimeSpan("flightHours") : c.flightHours;
        c.taskDatas = ClassList(r, "taskDatas", SaveSchema.TaskDataName, ReadTask);
        c.historys = ClassList(r, "historys", SaveSchema.HistoryDataName, ReadHistory);
        c.isTaskClear = Bool(r, "isTaskClear", c.isTaskClear);
        c.planeCutOff = Int(r, "planeCutOff", c.planeCutOff);
        c.isFirstPlane = Bool(r, "isFirstPlane", c.isFirstPlane);
        c.isPlane10 = Bool(r, "isPlane10", c.isPlane10);
        c.isPlane20 = Bool(r, "isPlane20", c.isPlane20);
        c.isPlane30 = Bool(r, "isPlane30", c.isPlane30);
        c.isPlane50 = Bool(r, "isPlane50", c.isPlane50);
        c.isPlaneFull = Bool(r, "isPlaneFull", c.isPlaneFull);
        c.isChallTimeAttGold = Bool(r, "isChallTimeAttGold", c.isChallTimeAttGold);
        c.isChallMissGold = Bool(r, "isChallMissGold", c.isChallMissGold);
        c.isChallOneKillGold = Bool(r, "isChallOneKillGold", c.isChallOneKillGold);
        c.isChallSlimeGold = Bool(r, "isChallSlimeGold", c.isChallSlimeGold);
        c.isScore100 = Bool(r, "isScore100", c.isScore100);
        c.isScore200 = Bool(r, "isScore200", c.isScore200);
        c.isScore300 = Bool(r, "isScore300", c.isScore300);
        c.isScore500 = Bool(r, "isScore500", c.isScore500);
        c.isScore1000 = Bool(r, "isScore1000", c.isScore1000);
        c.isBoss1Kill = Bool(r, "isBoss1Kill", c.isBoss1Kill);
        c.dailyPlane = Int(r, "dailyPlane", c.dailyPlane);
        c.challPlane = Int(r, "challPlane", c.challPlane);
        c.planePakage = Bool(r, "planePakage", c.planePakage);
        c.planeCoinUfo = Bool(r, "planeCoinUfo", c.planeCoinUfo);
        c.pDatas = ClassList(r, "pDatas", SaveSchema.PlaneDataName, ReadPlane);
        return c;
    }

    private PlaneData ReadPlane(ClassRecord r)
    {
        // Claiming first means that two list slots pointing at one plane record are refused and do
        // not become two separate copies.
        Claim(r);
        var d = new PlaneData();
        d.killCnt = Int(r, "killCnt", d.killCnt);
        d.hpLv = Int(r, "hpLv", d.hpLv);
        d.powLv = Int(r, "powLv", d.powLv);
        d.getPiece = Int(r, "getPiece", d.getPiece);
        return d;
    }

    private TaskData ReadTask(ClassRecord r)
    {
        Claim(r);
        var t = new TaskData();
        t.id = Int(r, "id", t.id);
        t.completDate = Date(r, "completDate", t.completDate);
        return t;
    }

    private HistoryData ReadHistory(ClassRecord r)
    {
        Claim(r);
        var h = new HistoryData();
        // A null string in the file becomes an empty one, while a missing member keeps the value
        // of the new HistoryData.
        h.script = r.HasMember("script") ? r.GetString("script") ?? "" : h.script;
        h.getDate = Date(r, "getDate", h.getDate);
        h.getCoin = Int(r, "getCoin", h.getCoin);
        h.barColor = Int(r, "barColor", h.barColor);
        return h;
    }

    /// <summary>
    /// HasMember is asked first because the typed getters throw for a name that the record does not
    /// have.
    /// </summary>
    private static bool Bool(ClassRecord r, string name, bool fallback) => r.HasMember(name) ? r.GetBoolean(name) : fallback;

    private static int Int(ClassRecord r, string name, int fallback) => r.HasMember(name) ? r.GetInt32(name) : fallback;

    private static DateTime Date(ClassRecord r, string name, DateTime fallback) => r.HasMember(name) ? r.GetDateTime(name) : fallback;

    /// <summary>
    /// An enum value is stored as a small class record with one Int32 member, so it is fetched as a
    /// class and then unwrapped. A missing or null record gives the fallback.
    /// </summary>
    private static int Enum(ClassRecord r, string name, string typeName, int fallback)
    {
        if (!r.HasMember(name))
            return fallback;
        var e = r.GetClassRecord(name);
        if (e == null)
            return fallback;
        // The name may also carry a namespace: both LanguageCtrl+LanType and
        // Some.Name.LanguageCtrl+LanType pass. The leading dot stops a longer class name that
        // merely ends the same way, such as MyLanguageCtrl+LanType.
        if (!IsNamed(e.TypeName, typeName) && !e.TypeName.FullName.EndsWith("." + typeName, StringComparison.Ordinal))
            throw new SaveFormatException($"{name} is a {e.TypeName.FullName}, not a {typeName}");
        return e.GetInt32(SaveSchema.EnumValueMember);
    }

    /// <summary>A class member of the given type, or null when it is missing or null.</summary>
    private static ClassRecord? Class(ClassRecord r, string name, string typeName)
    {
        if (!r.HasMember(name))
            return null;
        var c = r.GetClassRecord(name);
        if (c != null && !IsNamed(c.TypeName, typeName))
            throw new SaveFormatException($"{name} is a {c.TypeName.FullName}, not a {typeName}");
        return c;
    }

    private List<int> IntList(ClassRecord owner, string name)
    {
        var list = ListRecord(owner, name, SaveSchema.Int32Name);
        if (list == null)
            return new List<int>();
        var (items, size) = ListParts(list, name);
        if (items == null)
            return new List<int>();
        if (items is not SZArrayRecord<int> ints)
            throw new SaveFormatException(name + " does not hold an int array");
        // Must run before GetArray, which allocates by the length that the file claims.
        CheckSize(name, ints.Length, size);
        var values = ints.GetArray();
        var result = new List<int>(size);
        // Copies the used slots and drops spare capacity: an array of 3, 7, 0, 0 with size 2 gives
        // a list of 3 and 7.
        for (int i = 0; i < size; i++)
            result.Add(values[i]);
        return result;
    }

    private List<T> ClassList<T>(ClassRecord owner, string name, string elementName, Func<ClassRecord, T> read)
    {
        var list = ListRecord(owner, name, elementName);
        if (list == null)
            return new List<T>();
        var (items, size) = ListParts(list, name);
        if (items == null)
            return new List<T>();
        if (items is not SZArrayRecord<SerializationRecord> records)
            throw new SaveFormatException(name + " does not hold an array of records");
        CheckSize(name, records.Length, size);
        // Nulls are allowed here because a list's backing array is often longer than its count,
        // with nulls in the unused tail. With size 3 and length 4, slot 3 is not looked at, but a
        // null in slots 0 to 2 fails the check in the loop.
        var elements = records.GetArray(allowNulls: true);
        var result = new List<T>(size);
        for (int i = 0; i < size; i++)
        {
            if (elements[i] is not ClassRecord element || !IsNamed(element.TypeName, elementName))
                throw new SaveFormatException($"{name}[{i}] is not a {elementName}");
            // A pilot that stands twice in the list yields the same object twice; a repeated
            // plane, task or history entry throws inside its reader.
            result.Add(read(element));
        }
        return result;
    }

    private ClassRecord? ListRecord(ClassRecord owner, string name, string elementName)
    {
        if (!owner.HasMember(name))
            return null;
        var list = owner.GetClassRecord(name);
        if (list == null)
            return null;
        if (!IsListOf(list.TypeName, elementName))
            throw new SaveFormatException($"{name} is a {list.TypeName.FullName}, not a list of {elementName}");
        // Two members that point at one list record are refused here; ListParts does the same for
        // two lists that share one array.
        Claim(list);
        return list;
    }

    /// <summary>
    /// Reads a serialized List by its private fields: _items is the backing array, whose length is
    /// the capacity, and _size is the number of slots in use. A null array is accepted only with
    /// size 0 and comes back as null, which the callers turn into an empty list.
    /// </summary>
    private (ArrayRecord? Items, int Size) ListParts(ClassRecord list, string name)
    {
        int size = list.HasMember("_size") ? list.GetInt32("_size") : 0;
        var items = list.HasMember("_items") ? list.GetArrayRecord("_items") : null;
        if (items == null)
        {
            if (size != 0)
                throw new SaveFormatException(name + " counts items it does not have");
            return (null, 0);
        }
        Claim(items);
        return (items, size);
    }

    private void CheckSize(string name, int length, int size)
    {
        // A payload of 1000 bytes gives a limit of 1064, so an array claiming 5000 elements is
        // refused before memory is taken for it.
        if (length > maxElements)
            throw new SaveFormatException($"{name} claims {length} elements, more than the file can hold");
        // Keeps the index loops of the callers inside the array: size may run from 0 up to and
        // including length.
        if (size < 0 || size > length)
            throw new SaveFormatException($"{name} counts {size} items in an array of {length}");
    }

    /// <summary>Refuses a record met a second time: only pilots are shared in a save graph.</summary>
    private void Claim(SerializationRecord record)
    {
        if (!used.Add(record))
            throw new SaveFormatException("a " + record.TypeName.FullName + " is referred to twice");
    }

    private static bool IsNamed(TypeName type, string fullName) => type.FullName == fullName;

    /// <summary>
    /// Compares the generic definition and its single argument separately, because the full name of
    /// a constructed list also spells out the argument's library, which may differ between writers.
    /// </summary>
    private static bool IsListOf(TypeName type, string elementName)
    {
        if (!type.IsConstructedGenericType || type.GetGenericTypeDefinition().FullName != SaveSchema.ListName)
            return false;
        var args = type.GetGenericArguments();
        return args.Length == 1 && args[0].FullName == elementName;
    }
}
