/*
 * Forms the root of the mirror graph, which the interop tests get by deserializing a file from
 * SaveCodec and may serialize again. Field names and types are part of the file layout, so a
 * renamed field no longer matches its member in the file.
 */
namespace AirCombat.Game.Tests.Save.Mirror;

/// <summary>The test's own copy of the root record, serialized by .NET's BinaryFormatter under the game's names.</summary>
[Serializable]
public sealed class MirrorGameData
{
    public bool isFirst = true;
    public bool guideUpgrade;
    public int selPlaneId;
    public List<int> getPlanes = new();
    public List<int> remainPlanes = new();
    public List<MirrorCharacterData> chars = new();
    /// <summary>
    /// A new instance has an empty chars and a separate mervok; the two share one pilot only after
    /// loading a file that refers to it twice.
    /// </summary>
    public MirrorCharacterData mervok = new();
    public int selChar;
    public int nextLvKillCnt;
    public int currLvKillCnt;
    public bool isFullLv;
    public DateTime freeCoinTime;
    public bool isGetlvUpReward;
    public bool isGetDailyReward = true;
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
    public MirrorLanguageCtrl.LanType lanType;
    public MirrorJoysticOption.JOYPOSITION joyPos = MirrorJoysticOption.JOYPOSITION.MIDDLE;
    public bool getBossPlane;
    public bool isSoundOff;
}
