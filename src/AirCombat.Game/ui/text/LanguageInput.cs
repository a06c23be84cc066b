using System.Runtime.CompilerServices;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI.Text;

namespace AirCombat.Game.UI;

/// <summary>
/// Holds the texts of the chosen language: writes the static screens' texts straight into their
/// widgets (with the language's font) and keeps the dynamic messages as strings for the managers
/// that build them. <see cref="LanguageCtrl"/> decides which language; this only applies it.
/// </summary>
public sealed partial class LanguageInput : Singleton<LanguageInput>
{
    private const string MainTitle = "Root/mainTitle";
    private const string Menu = "Root/menu";
    private const string Options = "Root/options";
    private const string LangOption = "Root/langOption";
    private const string JoystickOption = "Root/joystickOption";
    private const string LogBook = "Root/logBook";
    private const string Garage = "Root/garage";
    private const string Challenge = "Root/challenge";
    private const string RandomBox = "Root/randomBox";
    private const string GameMain = "Root/gameMain";
    private const string GameOver = "Root/gameOver";
    private const string GameResult = "Root/gameResult";
    private const string DailyGift = "Root/dailyGift";
    private const string Reward = "Root/reward";
    private const string TaskSection = "Root/task";
    private const string Popup = "Root/popup";
    private const string Tutorial = "Root/tutorial";

    /// <summary>Number of task descriptions ("task0" … "task29").</summary>
    public const int TaskCount = 30;

    private static readonly string[] TaskKeys = Strings(TaskCount, i => $"task{i}");
    private static readonly string[] PageKeys = Strings(12, i => $"page{i / 3 + 1}L{i % 3 + 1}");
    private static readonly string[] GuideKeys = Strings(10, i => $"guide{i / 2 + 1}L{i % 2 + 1}");

    private readonly string[] _tasks = Strings(TaskCount, _ => "");
    private readonly string[] _pages = Strings(12, _ => "");
    private readonly string[] _guides = Strings(10, _ => "");
    private LanguageText? _texts;

    /// <summary>The text of the loaded language file; null when it could not be read.</summary>
    public string? langSource;

    /// <summary>Logical path of <see cref="langSource"/>.</summary>
    public string langPath = LanguageAssets.English;

    /// <summary>The language that <see cref="langSource"/> belongs to.</summary>
    public LanguageCtrl.LanType currLanType = LanguageCtrl.LanType.ENGLISH;

    public string engFont = GameFonts.Eng;
    public string korFont = GameFonts.Kor;
    public string japFont = GameFonts.Jap;

    /// <summary>The font of the current language; other managers use it for the texts they build.</summary>
    public string setFont = GameFonts.Eng;

    /// <summary>The bold title face that goes with <see cref="setFont"/>.</summary>
    public string setTitleFont = GameFonts.EngTitle;

    /// <summary>Key under "Root/garage" of the garage's locked-aircraft message.</summary>
    public string garMessage = "messDaily";

    /// <summary>Key under "Root/randomBox" of the random box's shortage message.</summary>
    public string rndBoxMessage = "coinLack";

    /// <summary>The parsed texts in use (English until a language is applied).</summary>
    public LanguageText texts => _texts ??= Open();

    /// <summary>
    /// Loads the file of <paramref name="type"/> into <see cref="langSource"/>. A value outside the
    /// four languages keeps the file already loaded and returns false.
    /// </summary>
    public bool LoadSource(LanguageCtrl.LanType type)
    {
        var path = LanguageAssets.AssetPath(type);
        if (path == null)
        {
            world.Log($"[Language] unknown language {(int)type}; keeping {langPath}");
            return false;
        }
        langSource = world.Assets.LoadText(path);
        langPath = path;
        currLanType = type;
        return true;
    }

    /// <summary>Parses <see cref="langSource"/>, picks the font and fills every screen and string.</summary>
    public void LanguageSetting()
    {
        _texts = Open();
        setFont = currLanType switch
        {
            LanguageCtrl.LanType.JAPAN => japFont,
            LanguageCtrl.LanType.KOREA or LanguageCtrl.LanType.VIETNAM => korFont,
            _ => engFont,
        };
        setTitleFont = GameFonts.TitleOf(setFont);

        // The title prompt is drawn in the English face except in Japanese.
        WriteFont(texTouch, MainTitle, "touch", currLanType == LanguageCtrl.LanType.JAPAN ? setFont : engFont);
        Write(texQuit, MainTitle, "quit");
        Write(texQuitYes, MainTitle, "yes");
        Write(texQuitNo, MainTitle, "no");

        Write(texStart, Menu, "start");
        Write(texMenuBest, Menu, "best");
        Write(texBest, Menu, "best");
        Write(texHint, Menu, "hint");
        Write(texLoading, Menu, "loading");
        Write(texResult, Menu, "result");
        Write(texScore, Menu, "score");
        Write(texKillsLabel, Menu, "kills");
        Write(texHome, Menu, "home");
        Write(texPaused, Menu, "paused");
        Write(texPilotRank, Menu, "pilotRank");
        foreach (var (text, key) in texMenuWords)
            Write(text, Menu, key);

        Write(texOptTutorial, Options, "tutorial");
        Write(texOptJoystick, Options, "joystick");
        Write(texOptLanguage, Options, "language");
        Write(texOptSound, Options, "sound");
        Write(texOptReset, Options, "reset");
        Write(texResetTitle, Options, "resetTitle");
        Write(texResetText, Options, "resetText");
        Write(texResetYes, MainTitle, "yes");
        Write(texResetNo, MainTitle, "no");
        Write(texTutoTitle, Tutorial, "title");

        Write(texLangTitle, LangOption, "langTitle");
        Write(texJoyTitle, JoystickOption, "joyTitle");
        Write(texJoyLeft, JoystickOption, "left");
        Write(texJoyMiddle, JoystickOption, "middle");
        Write(texJoyRight, JoystickOption, "right");

        Write(texLogEmpty, LogBook, "empty");
        Write(texFlyHours, LogBook, "flyHours");
        Write(texGetPlanes, LogBook, "getPlanes");
        Write(texKills, LogBook, "kills");
        Write(texMineDest, LogBook, "mineDest");

        Write(texKillMk, Garage, "killMk");
        Write(texAttType, Garage, "attType");
        Write(texNew, Garage, "new");
        Write(texOverLap, Garage, "overLap");
        foreach (var (text, key) in texGarageWords)
            Write(text, Garage, key);
        GarageMessage();

        Write(texTimeAtt, Challenge, "timeAtt");
        Write(texMissile, Challenge, "missile");
        Write(texOneHit, Challenge, "oneHit");
        Write(texSlime, Challenge, "slimeAtt");
        Write(texCondition1, Challenge, "condition1");
        Write(texCondition2, Challenge, "condition2");
        Write(texCondition3, Challenge, "condition3");
        Write(texCondition4, Challenge, "condition4");
        Write(texCurrent1, Challenge, "current1");
        Write(texCurrent2, Challenge, "current2");
        Write(texCurrent3, Challenge, "current3");

        Write(texRnd, RandomBox, "rndPick");
        Write(texNoOvLap, RandomBox, "noOverLap");
        Write(texNoMorePlane, RandomBox, "noMorePlane");
        RandomBoxMessage();

        Write(texContinue, GameMain, "continue");
        Write(texExit, GameMain, "exit");

        Write(texNoExit, GameOver, "no");
        Write(texContinue2, GameOver, "continue");
        ContinueSet();

        FillFlight();
        FillResult();
        Write(texFlightReward, GameResult, "flightReward");
        Write(texDailyTitle, DailyGift, "title");
        day = Read(DailyGift, "day");
        dailyToday = Read(DailyGift, "today");
        Write(texDailyTake, DailyGift, "take");
        Write(texRewardOk, Reward, "ok");
        Write(texTaskTitle, TaskSection, "title");
        FillTasks();
        FillPopups();
        FillTutorial();
        FillServices();
        TutorialCtrl.Instance?.LanguageChanged();
    }

    /// <summary>Writes the garage message of key <see cref="garMessage"/>.</summary>
    public void GarageMessage() => Write(texGarMessage, Garage, garMessage);

    /// <summary>Writes the random box message of key <see cref="rndBoxMessage"/>.</summary>
    public void RandomBoxMessage() => Write(texLack, RandomBox, rndBoxMessage);

    /// <summary>The continue offer's yes text, by whether rewards need a video in this game.</summary>
    public void ContinueSet() => ContinueSet(DataManager.Instance?.gameData.noVideoADS ?? false);

    /// <summary>The continue offer's yes text, for a game where rewards need a video or not.</summary>
    public void ContinueSet(bool noVideoADS) => Write(texYes, GameOver, noVideoADS ? "yesNoAd" : "yesAD");

    /// <summary>The description of task <paramref name="id"/> (0 … 29), or "" outside that range.</summary>
    public string TaskText(int id) => (uint)id < TaskCount ? _tasks[id] : "";

    /// <summary>Line <paramref name="line"/> (1 … 3) of tutorial page <paramref name="page"/> (1 … 4).</summary>
    public string PageLine(int page, int line) =>
        page is >= 1 and <= 4 && line is >= 1 and <= 3 ? _pages[(page - 1) * 3 + line - 1] : "";

    /// <summary>Line <paramref name="line"/> (1 … 2) of guide bubble <paramref name="guide"/> (1 … 5).</summary>
    public string GuideLine(int guide, int line) =>
        guide is >= 1 and <= 5 && line is >= 1 and <= 2 ? _guides[(guide - 1) * 2 + line - 1] : "";

    private void FillResult()
    {
        resultLvUp = Read(GameResult, "resultLvUp");
        resultFreeCoin = Read(GameResult, "resultFreeCoin");
        resultDaily = Read(GameResult, "resultDaily");
        resultRndBox = Read(GameResult, "resultRndBox");
        getCoin = Read(GameResult, "getCoin");
        resultNextLv = Read(GameResult, "resultNextLv");
        resultNextFree = Read(GameResult, "resultNextFree");
        resultTime = Read(GameResult, "resultTime");
        resultNextDaily = Read(GameResult, "resultNextDaily");
        resultCoinNext = Read(GameResult, "resultCoinNext");
        resultCoin = Read(GameResult, "resultCoin");
        resultCollect = Read(GameResult, "collect");
        resultWatch = Read(GameResult, "watch");
        resultGo = Read(GameResult, "go");
        flightReward = Read(GameResult, "flightReward");
    }

    private void FillTasks()
    {
        for (int i = 0; i < TaskCount; i++)
            _tasks[i] = Read(TaskSection, TaskKeys[i]);
        allTaskClear = Read(TaskSection, "allClear");
        task0 = _tasks[0]; task1 = _tasks[1]; task2 = _tasks[2]; task3 = _tasks[3]; task4 = _tasks[4];
        task5 = _tasks[5]; task6 = _tasks[6]; task7 = _tasks[7]; task8 = _tasks[8]; task9 = _tasks[9];
        task10 = _tasks[10]; task11 = _tasks[11]; task12 = _tasks[12]; task13 = _tasks[13]; task14 = _tasks[14];
        task15 = _tasks[15]; task16 = _tasks[16]; task17 = _tasks[17]; task18 = _tasks[18]; task19 = _tasks[19];
        task20 = _tasks[20]; task21 = _tasks[21]; task22 = _tasks[22]; task23 = _tasks[23]; task24 = _tasks[24];
        task25 = _tasks[25]; task26 = _tasks[26]; task27 = _tasks[27]; task28 = _tasks[28]; task29 = _tasks[29];
    }

    private void FillPopups()
    {
        popChallUnlock1 = Read(Popup, "challUnlock1");
        popChallUnlock2 = Read(Popup, "challUnlock2");
        popChallUnlock3 = Read(Popup, "challUnlock3");
        popChallUnlock4 = Read(Popup, "challUnlock4");
        popBest100 = Read(Popup, "best100");
        popBest200 = Read(Popup, "best200");
        popBest300 = Read(Popup, "best300");
        popBest500 = Read(Popup, "best500");
        popBest1000 = Read(Popup, "best1000");
        popTotal = Read(Popup, "overLap");
        popKill = Read(Popup, "Kill");
        popDailyPlane = Read(Popup, "dailyPlane");
        popChallPlane = Read(Popup, "challPlane");
        popTimeAtt = Read(Popup, "timeAtt");
        popAvoidMissile = Read(Popup, "avoidMissile");
        popOneHit = Read(Popup, "oneHit");
        popSlimeAtt = Read(Popup, "slimeAtt");
        popFirstPlane = Read(Popup, "firstPlane");
        popPlane10 = Read(Popup, "plane10");
        popPlane20 = Read(Popup, "plane20");
        popPlane30 = Read(Popup, "plane30");
        popPlane50 = Read(Popup, "plane50");
        popAllPlane = Read(Popup, "planeAll");
        popRankUp = Read(Popup, "rankUp");
        popFirstLog = Read(Popup, "firstLog");
        popResetFailed = Read(Popup, "resetFailed");
        popSaveFailed = Read(Popup, "saveFailed");
        popBoss1Kill = Read(Popup, "boss1Kill");
        popBossPiece = Read(Popup, "bossPiece");
        popGetBoss = Read(Popup, "getBoss");
    }

    private void FillTutorial()
    {
        for (int i = 0; i < _pages.Length; i++)
            _pages[i] = Read(Tutorial, PageKeys[i]);
        for (int i = 0; i < _guides.Length; i++)
            _guides[i] = Read(Tutorial, GuideKeys[i]);
        tutoP1L1 = _pages[0]; tutoP1L2 = _pages[1]; tutoP1L3 = _pages[2];
        tutoP2L1 = _pages[3]; tutoP2L2 = _pages[4]; tutoP2L3 = _pages[5];
        tutoP3L1 = _pages[6]; tutoP3L2 = _pages[7]; tutoP3L3 = _pages[8];
        tutoP4L1 = _pages[9]; tutoP4L2 = _pages[10]; tutoP4L3 = _pages[11];
        guide1L1 = _guides[0]; guide1L2 = _guides[1];
        guide2L1 = _guides[2]; guide2L2 = _guides[3];
        guide3L1 = _guides[4]; guide3L2 = _guides[5];
        guide4L1 = _guides[6]; guide4L2 = _guides[7];
        guide5L1 = _guides[8]; guide5L2 = _guides[9];
    }

    private LanguageText Open() =>
        LanguageLoader.Open(langPath, langSource ?? world.Assets.LoadText(langPath), world.Assets.LoadText, world.Log,
            world.strictLinks ? (caller, message) => world.LinkError("LanguageInput." + caller, message) : null);

    private string Read(string section, string key, [CallerMemberName] string caller = "") => texts.Get(section, key, caller);

    private void Write(UIText? widget, string section, string key, [CallerMemberName] string caller = "") => WriteFont(widget, section, key, setFont, caller);

    // The text is looked up even without a widget, so a missing key is reported either way.
    // A widget laid out with a title face keeps a title face, in the new language's script.
    private void WriteFont(UIText? widget, string section, string key, string font, [CallerMemberName] string caller = "")
    {
        var text = Read(section, key, caller);
        if (widget == null)
            return;
        widget.text = text;
        widget.font = GameFonts.IsTitle(widget.font) ? GameFonts.TitleOf(font) : font;
    }

    private static string[] Strings(int count, Func<int, string> name)
    {
        var keys = new string[count];
        for (int i = 0; i < count; i++)
            keys[i] = name(i);
        return keys;
    }
}
