using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Game.UI;

// The result page's own counters: the goods strip shown during the payout, and the level
// panel's kill counts.
public sealed partial class UIManager
{
    public UIText? textResultCoinVal;
    public UIText? textResultGemVal;

    /// <summary>The run's kills still to count, and the step's progress "curr / next".</summary>
    public UIText? textLvRunKill;
    public UIText? textLvCurrKill;
    public UIText? textLvNextKill;

    /// <summary>The level panel's kill progress (hidden at the top rank with the bar and the next emblem).</summary>
    public GameObject? grpLvKillProgress;
    public GameObject? grpLvBar;

    /// <summary>Writes coin and gem counts on every counter without touching the save (a payout counts up with it).</summary>
    public void ShowGoods(int coins, int gems)
    {
        string c = NumberText.Of(coins);
        string g = NumberText.Of(gems);
        SetText(textCoin, c);
        SetText(textCoinVal, c);
        SetText(textResultCoinVal, c);
        SetText(textGem, g);
        SetText(textGemVal, g);
        SetText(textResultGemVal, g);
        // The garage and the random box keep their own counters.
        if (Garage.GarageManager.Instance is { } garage)
        {
            SetText(garage.textCoinVal, c);
            SetText(garage.textGemVal, g);
        }
        if (Garage.RandomBoxManager.Instance is { } box)
        {
            SetText(box.textCoinVal, c);
            SetText(box.textGemVal, g);
        }
    }

    /// <summary>The level panel's counts.</summary>
    public void ShowLevelKills(int runKills, int curr, int next)
    {
        SetText(textLvRunKill, NumberText.Of(runKills));
        SetText(textLvCurrKill, NumberText.Of(curr));
        SetText(textLvNextKill, NumberText.Of(next));
    }

    /// <summary>At the top rank there is nothing left to count toward.</summary>
    public void ShowTopRank()
    {
        grpLvKillProgress?.SetActive(false);
        grpLvBar?.SetActive(false);
        nextLevelImg?.gameObject.SetActive(false);
    }
}
