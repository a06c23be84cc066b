using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Progress;

/// <summary>
/// The challenge room and the unlocks: four rows (<see cref="ChallengeBar"/>), each locked until
/// its cause (rank, a time-attack medal, lifetime kills, aircraft with 100 kills), the medal of
/// the last challenge run, and the new-challenge marker on the main menu's challenge button.
/// </summary>
public sealed class ChallengeManager : Singleton<ChallengeManager>
{
    /// <summary>Medal numbers: 0 bronze, 1 silver, 2 gold, 3 none.</summary>
    public const int Bronze = 0, Silver = 1, Gold = 2, NoMedal = 3;

    /// <summary>The new-challenge marker on the main menu's challenge button.</summary>
    public GameObject? newImg;

    public ChallengeBar? challBar1, challBar2, challBar3, challBar4;

    /// <summary>The room's animator ("Tri_In", "Tri_Out").</summary>
    public Animator? anim;

    /// <summary>Medal pictures: 0 bronze, 1 silver, 2 gold.</summary>
    public Sprite[] medalSources = Array.Empty<Sprite>();

    public int popupLine = 1;

    /// <summary>Lifetime kills that open one hit one kill.</summary>
    public int line3UnlockVal = 400;

    /// <summary>Aircraft with 100 kills each that open slime attack.</summary>
    public int line4UnlockVal = 7;

    /// <summary>The challenge guide has been shown (entering the room hides it).</summary>
    public bool isChallGuide;

    /// <summary>Thresholds of the challenge being played, copied from its row when it starts.</summary>
    public int bronzeVal = ChallengeBar.DefaultBronze;
    public int silverVal = ChallengeBar.DefaultSilver;
    public int goldVal = ChallengeBar.DefaultGold;

    /// <summary>Medal of the last challenge run: 0 bronze, 1 silver, 2 gold, 3 none.</summary>
    public int resultMedal = NoMedal;

    /// <summary>Gold at or above gold, silver from silver, bronze from bronze, else none (3).</summary>
    public static int Grade(int score, int bronze, int silver, int gold) =>
        score >= gold ? Gold : score >= silver ? Silver : score >= bronze ? Bronze : NoMedal;

    /// <summary>Sets <see cref="resultMedal"/> for <paramref name="score"/> by the current thresholds.</summary>
    public void MedalCalcul(int score) => resultMedal = Grade(score, bronzeVal, silverVal, goldVal);

    /// <summary>The picture of a medal number, or null for none.</summary>
    public Sprite? MedalSprite(int medal) => medal >= 0 && medal < medalSources.Length ? medalSources[medal] : null;

    /// <summary>The stored best of a challenge's play type (0 for normal play).</summary>
    public static int BestOf(GameManager.PLAYTYPE type)
    {
        var data = DataManager.Instance?.gameData;
        return data == null ? 0 : type switch
        {
            GameManager.PLAYTYPE.TIMEATT => data.bestChall1,
            GameManager.PLAYTYPE.MISSILE => data.bestChall2,
            GameManager.PLAYTYPE.ONEKILL => data.bestChall3,
            GameManager.PLAYTYPE.SLIME => data.bestChall4,
            _ => 0,
        };
    }

    /// <summary>Whether challenge <paramref name="idx"/> (1 … 4) is open.</summary>
    public static bool IsUnlocked(int idx)
    {
        var data = DataManager.Instance?.gameData;
        return data != null && idx switch
        {
            1 => data.isChall1,
            2 => data.isChall2,
            3 => data.isChall3,
            4 => data.isChall4,
            _ => false,
        };
    }

    /// <summary>
    /// Opens challenge <paramref name="idx"/> with its new marker, a banner and a 5-coin log-book
    /// record. Once per challenge: an open one (or a number that is no challenge) gives nothing again.
    /// </summary>
    public void ChallengeUnlock(int idx)
    {
        var dm = DataManager.Instance;
        if (dm == null || idx < 1 || idx > 4 || IsUnlocked(idx))
            return;
        dm.ChallengeUnlock(idx);
        var lang = LanguageInput.Instance;
        string text = idx switch
        {
            1 => lang?.popChallUnlock1,
            2 => lang?.popChallUnlock2,
            3 => lang?.popChallUnlock3,
            _ => lang?.popChallUnlock4,
        } ?? "";
        GameManager.Instance?.MakePopUpRecord(text, 5, popupLine);
        if (idx == 1)
            StartCoroutine(ChallGuide());
        NewCheck();
    }

    /// <summary>The main menu's marker shows while any challenge is new.</summary>
    public void NewCheck()
    {
        var data = DataManager.Instance?.gameData;
        bool any = data != null && (data.isChall1New || data.isChall2New || data.isChall3New || data.isChall4New);
        newImg?.SetActive(any);
    }

    /// <summary>The room comes in (true) or goes out (false); the rows are brought up to date.</summary>
    public void EnterRoom(bool isEnter)
    {
        anim?.SetTrigger(isEnter ? "Tri_In" : "Tri_Out");
        DisplayBarInfo();
    }

    public void DisplayBarInfo()
    {
        challBar1?.LockUnLockCheck();
        challBar2?.LockUnLockCheck();
        challBar3?.LockUnLockCheck();
        challBar4?.LockUnLockCheck();
    }

    /// <summary>The one-time guide that points at the challenge button when time attack opens.</summary>
    private IEnumerator ChallGuide()
    {
        isChallGuide = true;
        UIManager.Instance?.ShowChallGuide();
        yield break;
    }
}
