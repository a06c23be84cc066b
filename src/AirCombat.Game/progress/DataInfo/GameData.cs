using AirCombat.Game.Aircraft;
using AirCombat.Game.UI;

namespace DataInfo;

/// <summary>
/// The root of everything the player keeps. Field order is the file layout: add members only at
/// the end of a record, and give them their fresh value here (an older file simply lacks them).
/// </summary>
public sealed class GameData
{
    public bool isFirst = true;
    public bool guideUpgrade;
    public int selPlaneId;
    public List<int> getPlanes = new();
    public List<int> remainPlanes = new();
    public List<CharacterData> chars = new();
    public CharacterData mervok = new();
    public int selChar;
    public int nextLvKillCnt;
    public int currLvKillCnt;
    public bool isFullLv;

    /// <summary>Universal time from which the timed free coins may be taken again.</summary>
    public DateTime freeCoinTime = new(0, DateTimeKind.Utc);

    public bool isGetlvUpReward;
    public bool isGetDailyReward = true;

    /// <summary>Local time of the last daily gift; the zero date before the first.</summary>
    public DateTime getDailyTime;

    public int playDay = 1;
    public int lvUPReward;
    public bool noAD;
    public bool noVideoADS;
    public bool isChall1New;
    public bool isChall2New;
    public bool isChall3New;
    public bool isChall4New;
    public bool isChall1;
    public bool isChall2;
    public bool isChall3;
    public bool isChall4;
    public int bestChall1;
    public int bestChall2;
    public int bestChall3;
    public int bestChall4;
    public int get100KillMkCnt;
    public LanguageCtrl.LanType lanType = LanguageCtrl.LanType.ENGLISH;
    public JoysticOption.JOYPOSITION joyPos = JoysticOption.JOYPOSITION.MIDDLE;
    public bool getBossPlane;

    /// <summary>The player switched the sound off in the options (older files lack it: sound on).</summary>
    public bool isSoundOff;

    public GameData()
    {
    }

    /// <summary>A new player's data, created at <paramref name="utcNow"/>.</summary>
    public GameData(DateTime utcNow)
    {
        freeCoinTime = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    }
}
