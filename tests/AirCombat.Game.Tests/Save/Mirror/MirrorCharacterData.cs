/*
 * Holds one pilot's values as public fields, which BinaryFormatter stores under their field names.
 * The spelling and types therefore have to match the members of DataInfo.CharacterData in the
 * file, odd names included. MirrorGameData reaches it through both chars and mervok.
 */
namespace AirCombat.Game.Tests.Save.Mirror;

[Serializable]
public sealed class MirrorCharacterData
{
    public bool isGet;
    public int getCoins;
    public int getGems;
    public int bestScore;
    /// <summary>
    /// Initial values count only for objects made with new; BinaryFormatter runs no constructor or
    /// initialiser when it loads.
    /// </summary>
    public int level = 1;
    public int levStep = 1;
    public int kill;
    public int mineDestroy;
    public int remainKillCnt;
    public TimeSpan flightHours;
    public List<MirrorTaskData> taskDatas = new();
    public List<MirrorHistoryData> historys = new();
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
    public bool planePakage;
    public bool planeCoinUfo;
    public List<MirrorPlaneData> pDatas = new();
}
