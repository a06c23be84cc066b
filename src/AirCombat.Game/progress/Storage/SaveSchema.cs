/*
 * Describes the classes of a save for the writing side and holds the type names that SaveReader
 * checks records against. Each layout is encoded once, when the static fields are initialised;
 * NrbfWriter copies that metadata when a class first appears and then writes values without names,
 * so position alone decides which member a value lands in. SaveReader looks members up by name
 * through its own literals, so a name changed here must change there too, while saves already on
 * disk keep the old one.
 */
namespace AirCombat.Game.Progress.Storage;

/// <summary>
/// The save file's type names and class layouts. Member order is the order of the record fields;
/// a test holds the two together.
/// </summary>
internal static class SaveSchema
{
    /// <summary>The library the game's records are written under; readers ignore it.</summary>
    public const string LibraryName = "AirCombat.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The library id written into every record (the root takes id 1).</summary>
    public const int LibraryId = 2;

    /// <summary>
    /// SaveReader compares these names exactly, so changing one makes it refuse existing saves that
    /// hold such a record.
    /// </summary>
    public const string GameDataName = "DataInfo.GameData";
    public const string CharacterDataName = "DataInfo.CharacterData";
    public const string PlaneDataName = "DataInfo.PlaneData";
    public const string TaskDataName = "DataInfo.TaskData";
    public const string HistoryDataName = "DataInfo.HistoryData";
    /// <summary>
    /// The plus sign marks a nested type. SaveReader.Enum also accepts this name with a namespace
    /// in front.
    /// </summary>
    public const string LanTypeName = "LanguageCtrl+LanType";
    public const string JoyPositionName = "JoysticOption+JOYPOSITION";
    public const string ListName = "System.Collections.Generic.List`1";
    public const string Int32Name = "System.Int32";
    /// <summary>
    /// The name .NET gives to the instance field that holds an enum's number.
    /// </summary>
    public const string EnumValueMember = "value__";

    /// <summary>
    /// Appears only inside the type names of int lists, as the library of System.Int32.
    /// </summary>
    private const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// The strings are keys in the file, so odd spellings here and in the layouts below must stay:
    /// SaveReader would treat a renamed member as missing and silently use the default.
    /// </summary>
    public static readonly NrbfClassLayout GameData = new(0, GameDataName, false, LibraryId,
        NrbfMember.Bool("isFirst"),
        NrbfMember.Bool("guideUpgrade"),
        NrbfMember.Int("selPlaneId"),
        NrbfMember.SystemClass("getPlanes", ListOf(Int32Name, SystemLibrary)),
        NrbfMember.SystemClass("remainPlanes", ListOf(Int32Name, SystemLibrary)),
        NrbfMember.SystemClass("chars", ListOf(CharacterDataName, LibraryName)),
        NrbfMember.Class("mervok", CharacterDataName),
        NrbfMember.Int("selChar"),
        NrbfMember.Int("nextLvKillCnt"),
        NrbfMember.Int("currLvKillCnt"),
        NrbfMember.Bool("isFullLv"),
        NrbfMember.Date("freeCoinTime"),
        NrbfMember.Bool("isGetlvUpReward"),
        NrbfMember.Bool("isGetDailyReward"),
        NrbfMember.Date("getDailyTime"),
        NrbfMember.Int("playDay"),
        NrbfMember.Int("lvUPReward"),
        NrbfMember.Bool("noAD"),
        NrbfMember.Bool("noVideoADS"),
        NrbfMember.Bool("isChall1New"),
        NrbfMember.Bool("isChall2New"),
        NrbfMember.Bool("isChall3New"),
        NrbfMember.Bool("isChall4New"),
        NrbfMember.Bool("isChall1"),
        NrbfMember.Bool("isChall2"),
        NrbfMember.Bool("isChall3"),
        NrbfMember.Bool("isChall4"),
        NrbfMember.Int("bestChall1"),
        NrbfMember.Int("bestChall2"),
        NrbfMember.Int("bestChall3"),
        NrbfMember.Int("bestChall4"),
        NrbfMember.Int("get100KillMkCnt"),
        NrbfMember.Class("lanType", LanTypeName),
        NrbfMember.Class("joyPos", JoyPositionName),
        NrbfMember.Bool("getBossPlane"),
        NrbfMember.Bool("isSoundOff"));

    /// <summary>
    /// Shared by the entries of chars and by mervok, so its metadata is written once per stream and
    /// later pilots refer back to it.
    /// </summary>
    public static readonly NrbfClassLayout CharacterData = new(1, CharacterDataName, false, LibraryId,
        NrbfMember.Bool("isGet"),
        NrbfMember.Int("getCoins"),
        NrbfMember.Int("getGems"),
        NrbfMember.Int("bestScore"),
        NrbfMember.Int("level"),
        NrbfMember.Int("levStep"),
        NrbfMember.Int("kill"),
        NrbfMember.Int("mineDestroy"),
        NrbfMember.Int("remainKillCnt"),
        NrbfMember.Span("flightHours"),
        NrbfMember.SystemClass("taskDatas", ListOf(TaskDataName, LibraryName)),
        NrbfMember.SystemClass("historys", ListOf(HistoryDataName, LibraryName)),
        NrbfMember.Bool("isTaskClear"),
        NrbfMember.Int("planeCutOff"),
        NrbfMember.Bool("isFirstPlane"),
        NrbfMember.Bool("isPlane10"),
        NrbfMember.Bool("isPlane20"),
        NrbfMember.Bool("isPlane30"),
        NrbfMember.Bool("isPlane50"),
        NrbfMember.Bool("isPlaneFull"),
        NrbfMember.Bool("isChallTimeAttGold"),
        NrbfMember.Bool("isChallMissGold"),
        NrbfMember.Bool("isChallOneKillGold"),
        NrbfMember.Bool("isChallSlimeGold"),
        NrbfMember.Bool("isScore100"),
        NrbfMember.Bool("isScore200"),
        NrbfMember.Bool("isScore300"),
        NrbfMember.Bool("isScore500"),
        NrbfMember.Bool("isScore1000"),
        NrbfMember.Bool("isBoss1Kill"),
        NrbfMember.Int("dailyPlane"),
        NrbfMember.Int("challPlane"),
        NrbfMember.Bool("planePakage"),
        NrbfMember.Bool("planeCoinUfo"),
        NrbfMember.SystemClass("pDatas", ListOf(PlaneDataName, LibraryName)));

    public static readonly NrbfClassLayout PlaneData = new(2, PlaneDataName, false, LibraryId,
        NrbfMember.Int("killCnt"),
        NrbfMember.Int("hpLv"),
        NrbfMember.Int("powLv"),
        NrbfMember.Int("getPiece"));

    public static readonly NrbfClassLayout TaskData = new(3, TaskDataName, false, LibraryId,
        NrbfMember.Int("id"),
        NrbfMember.Date("completDate"));

    public static readonly NrbfClassLayout HistoryData = new(4, HistoryDataName, false, LibraryId,
        NrbfMember.Text("script"),
        NrbfMember.Date("getDate"),
        NrbfMember.Int("getCoin"),
        NrbfMember.Int("barColor"));

    /// <summary>
    /// Enums are written as classes with a single Int32 member, which SaveReader.Enum unwraps.
    /// </summary>
    public static readonly NrbfClassLayout LanType = new(5, LanTypeName, false, LibraryId, NrbfMember.Int(EnumValueMember));

    public static readonly NrbfClassLayout JoyPosition = new(6, JoyPositionName, false, LibraryId, NrbfMember.Int(EnumValueMember));

    /// <summary>
    /// Its items are a primitive array, with the numbers stored inline, so it cannot go through
    /// ClassListLayout, whose items are an array of class records.
    /// </summary>
    public static readonly NrbfClassLayout IntList = ListLayout(7, Int32Name, SystemLibrary, NrbfMember.IntArray("_items"));

    public static readonly NrbfClassLayout CharacterList = ClassListLayout(8, CharacterDataName);

    public static readonly NrbfClassLayout PlaneList = ClassListLayout(9, PlaneDataName);

    public static readonly NrbfClassLayout TaskList = ClassListLayout(10, TaskDataName);

    public static readonly NrbfClassLayout HistoryList = ClassListLayout(11, HistoryDataName);

    /// <summary>
    /// Sizes the table in NrbfWriter that is indexed by layout index. The indices run from 0 to 11
    /// without repeats; a new layout takes 12 and raises this to 13. A repeated index would make
    /// one class refer to another's metadata.
    /// </summary>
    public const int LayoutCount = 12;

    /// <summary>
    /// Builds names such as List`1[[DataInfo.PlaneData, library]]. The inner brackets are needed
    /// because the library name has commas of its own. Members and list layouts both use it, so a
    /// member's declared type matches the record it points to.
    /// </summary>
    private static string ListOf(string elementName, string library) => $"{ListName}[[{elementName}, {library}]]";

    /// <summary>
    /// The items member is declared as an array type, for example DataInfo.PlaneData[], in the
    /// game's library.
    /// </summary>
    private static NrbfClassLayout ClassListLayout(int index, string elementName) =>
        ListLayout(index, elementName, LibraryName, NrbfMember.Class("_items", elementName + "[]"));

    /// <summary>
    /// The list itself is a system class, so its record ends without a library id. LibraryId is
    /// still passed because Encode writes it after the class name of an items member of type
    /// TypeClass; for the int list it goes unused. SaveReader does not read _version, but the
    /// layout declares it, so a value must be written for it.
    /// </summary>
    private static NrbfClassLayout ListLayout(int index, string elementName, string library, NrbfMember items) =>
        new(index, ListOf(elementName, library), true, LibraryId, items, NrbfMember.Int("_size"), NrbfMember.Int("_version"));
}
