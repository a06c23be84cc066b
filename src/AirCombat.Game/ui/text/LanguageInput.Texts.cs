namespace AirCombat.Game.UI;

// The texts kept as strings for the messages other managers build (pop-ups, tasks, result rows,
// tutorial pages). Each holds "" until the first language is applied.
public sealed partial class LanguageInput
{
    // Result rows ("Root/gameResult"); the Next/Coin pieces are joined with numbers.
    public string resultLvUp = "";
    public string resultFreeCoin = "";
    public string resultDaily = "";
    public string resultRndBox = "";
    public string getCoin = "";
    public string resultNextLv = "";
    public string resultNextFree = "";
    public string resultTime = "";
    public string resultNextDaily = "";
    public string resultCoinNext = "";
    public string resultCoin = "";

    // The rows' buttons and the payout panel's title.
    public string resultCollect = "";
    public string resultWatch = "";
    public string resultGo = "";
    public string flightReward = "";

    // The daily gift's word for a day and for today ("Root/dailyGift").
    public string day = "";
    public string dailyToday = "";

    // Task descriptions by id ("Root/task").
    public string task0 = "";
    public string task1 = "";
    public string task2 = "";
    public string task3 = "";
    public string task4 = "";
    public string task5 = "";
    public string task6 = "";
    public string task7 = "";
    public string task8 = "";
    public string task9 = "";
    public string task10 = "";
    public string task11 = "";
    public string task12 = "";
    public string task13 = "";
    public string task14 = "";
    public string task15 = "";
    public string task16 = "";
    public string task17 = "";
    public string task18 = "";
    public string task19 = "";
    public string task20 = "";
    public string task21 = "";
    public string task22 = "";
    public string task23 = "";
    public string task24 = "";
    public string task25 = "";
    public string task26 = "";
    public string task27 = "";
    public string task28 = "";
    public string task29 = "";

    /// <summary>The banner and log-book entry when every task is done.</summary>
    public string allTaskClear = "";

    // Pop-up and log-book messages ("Root/popup"); popTotal + kills + popKill make one.
    public string popChallUnlock1 = "";
    public string popChallUnlock2 = "";
    public string popChallUnlock3 = "";
    public string popChallUnlock4 = "";
    public string popBest100 = "";
    public string popBest200 = "";
    public string popBest300 = "";
    public string popBest500 = "";
    public string popBest1000 = "";
    public string popTotal = "";
    public string popKill = "";
    public string popDailyPlane = "";
    public string popChallPlane = "";
    public string popTimeAtt = "";
    public string popAvoidMissile = "";
    public string popOneHit = "";
    public string popSlimeAtt = "";
    public string popFirstPlane = "";
    public string popPlane10 = "";
    public string popPlane20 = "";
    public string popPlane30 = "";
    public string popPlane50 = "";
    public string popAllPlane = "";
    public string popRankUp = "";
    public string popFirstLog = "";
    public string popResetFailed = "";

    // Told once on screen when progress cannot be written.
    public string popSaveFailed = "";
    public string popBoss1Kill = "";
    public string popBossPiece = "";
    public string popGetBoss = "";

    // Tutorial page lines, pages 1-4, lines 1-3 ("Root/tutorial").
    public string tutoP1L1 = "";
    public string tutoP1L2 = "";
    public string tutoP1L3 = "";
    public string tutoP2L1 = "";
    public string tutoP2L2 = "";
    public string tutoP2L3 = "";
    public string tutoP3L1 = "";
    public string tutoP3L2 = "";
    public string tutoP3L3 = "";
    public string tutoP4L1 = "";
    public string tutoP4L2 = "";
    public string tutoP4L3 = "";

    // Guide bubble lines, guides 1-5, lines 1-2 ("Root/tutorial").
    public string guide1L1 = "";
    public string guide1L2 = "";
    public string guide2L1 = "";
    public string guide2L2 = "";
    public string guide3L1 = "";
    public string guide3L2 = "";
    public string guide4L1 = "";
    public string guide4L2 = "";
    public string guide5L1 = "";
    public string guide5L2 = "";
}
