namespace DataInfo;

/// <summary>One pilot: balances, rank, lifetime counts, tasks, log book and per-aircraft progress.</summary>
public sealed class CharacterData
{
    public bool isGet;
    public int getCoins;
    public int getGems;
    public int bestScore;
    public int level = 1;
    public int levStep = 1;
    public int kill;
    public int mineDestroy;
    public int remainKillCnt;
    public TimeSpan flightHours;
    public List<TaskData> taskDatas = new();
    public List<HistoryData> historys = new();
    public bool isTaskClear;
    public int planeCutOff;
    public bool isFirstPlane;
    public bool isPlane10;
    public bool isPlane20;
    public bool isPlane30;
    public bool isPlane50;
    public bool isPlaneFull;
    public bool isChallTimeAttGold;
    public bool isChallMissGold;
    public bool isChallOneKillGold;
    public bool isChallSlimeGold;
    public bool isScore100;
    public bool isScore200;
    public bool isScore300;
    public bool isScore500;
    public bool isScore1000;
    public bool isBoss1Kill;
    public int dailyPlane;
    public int challPlane;

    // Kept only so that files keep their layout; nothing reads them.
    public bool planePakage;
    public bool planeCoinUfo;

    /// <summary>Element i is the progress of aircraft i of the authored list.</summary>
    public List<PlaneData> pDatas = new();
}
