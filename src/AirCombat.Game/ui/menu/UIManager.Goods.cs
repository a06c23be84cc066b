using AirCombat.Engine.Animation;
using AirCombat.Engine.UI;
using AirCombat.Game.Progress;

namespace AirCombat.Game.UI;

// The coin and gem counters every screen shows, and the pilot's rank: the progress bars of the
// current step and the emblems of this step and the next.
public sealed partial class UIManager
{
    public UIText? textCoinVal;
    public UIText? textGemVal;
    public Animator[] animCoinVals = Array.Empty<Animator>();
    public Animator[] animGemVals = Array.Empty<Animator>();

    public UIImage? killCntRatioBar;
    public UIImage? killCntUpdateBar;
    public UIImage? currLevelImg;
    public UIImage? nextLevelImg;
    public UIImage? titleLevelImg;

    /// <summary>Writes the pilot's coins and gems (and the menu's best score) everywhere they show.</summary>
    public void GoodsDisp()
    {
        var pilot = Data?.CurrentPilotOrNull;
        if (pilot == null)
            return;
        ShowGoods(pilot.getCoins, pilot.getGems);
        SetText(textMenuBest, NumberText.Of(pilot.bestScore));
    }

    /// <summary>Pops every coin (<paramref name="isCoin"/>) or gem counter.</summary>
    public void GoodsGetAnim(bool isCoin)
    {
        var anims = isCoin ? animCoinVals : animGemVals;
        for (int i = 0; i < anims.Length; i++)
            anims[i]?.SetTrigger("Tri_Get");
    }

    /// <summary>The rank bars: progress before this run's kills, and progress with them.</summary>
    public void LevelUpProgressBar()
    {
        var data = Data?.gameData;
        var pilot = Data?.CurrentPilotOrNull;
        if (data == null || pilot == null || data.nextLvKillCnt <= 0)
            return;
        float next = data.nextLvKillCnt;
        if (killCntRatioBar != null)
            killCntRatioBar.fillAmount = (next - pilot.remainKillCnt) / next;
        if (killCntUpdateBar != null)
            killCntUpdateBar.fillAmount = data.currLvKillCnt / next;
    }

    /// <summary>The emblems of the pilot's current step and of the next one, with their step numbers.</summary>
    public void LevelIconCtrl()
    {
        var dm = Data;
        var pilot = dm?.CurrentPilotOrNull;
        if (dm == null || pilot == null)
            return;
        var (current, next) = LevelEmblems(dm.levelTexs, pilot.level, pilot.levStep);
        SetEmblem(currLevelImg, current, current != null ? StepNumber(pilot.level, pilot.levStep) : -1);
        SetEmblem(titleLevelImg, current, current != null ? StepNumber(pilot.level, pilot.levStep) : -1);
        SetEmblem(nextLevelImg, next, next != null ? StepNumber(pilot.level, pilot.levStep) + 1 : -1);
    }

    /// <summary>
    /// The current and next emblems of rank <paramref name="level"/> (1 … 18), step <paramref name="step"/>
    /// (1 … 5): step s shows picture s − 1 of its rank; after step 5 comes the first picture of the next
    /// rank (rank 18 has no next). A step outside 1 … 5 shows none.
    /// </summary>
    public static (Sprite? current, Sprite? next) LevelEmblems(Sprite[][] sets, int level, int step)
    {
        if (step < 1 || step > 5 || level < 1 || level > sets.Length)
            return (null, null);
        var set = sets[level - 1];
        var current = step - 1 < set.Length ? set[step - 1] : null;
        Sprite? next;
        if (step < 5)
            next = step < set.Length ? set[step] : null;
        else
            next = level < sets.Length && sets[level].Length > 0 ? sets[level][0] : set.Length > 0 ? set[0] : null;
        return (current, next);
    }

    /// <summary>The overall step number under an emblem: (rank − 1) × 5 + step.</summary>
    public static int StepNumber(int level, int step) => (level - 1) * 5 + step;

    private static void SetEmblem(UIImage? img, Sprite? sprite, int number)
    {
        if (img == null)
            return;
        img.sprite = sprite;
        img.enabled = sprite != null;
        var label = img.gameObject.GetComponentInChildren<UIText>(includeInactive: true);
        if (label != null)
            label.text = number > 0 ? NumberText.Of(number) : "";
    }

    private static void SetText(UIText? t, string s)
    {
        if (t != null)
            t.text = s;
    }
}
