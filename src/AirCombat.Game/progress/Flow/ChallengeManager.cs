using AirCombat.Game.Core;

namespace AirCombat.Game.Progress;

/// <summary>Stand-in for the challenge menu until it is built; the medal thresholds and grading are real.</summary>
public sealed class ChallengeManager : Singleton<ChallengeManager>
{
    public int bronzeVal = 10;
    public int silverVal = 20;
    public int goldVal = 30;

    /// <summary>0 bronze, 1 silver, 2 gold, 3 none.</summary>
    public int resultMedal = 3;

    /// <summary>Gold at or above gold, silver from silver, bronze from bronze, else none (3).</summary>
    public static int Grade(int score, int bronze, int silver, int gold) =>
        score >= gold ? 2 : score >= silver ? 1 : score >= bronze ? 0 : 3;

    /// <summary>The challenge guide has been shown (entering the room hides it).</summary>
    public bool isChallGuide;

    public void NewCheck()
    {
    }

    /// <summary>The room comes in (true) or goes out (false).</summary>
    public void EnterRoom(bool isEnter)
    {
    }
}
