using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Progress;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.UI;

// The in-flight score, combo, multi-kill and boss-approach displays that the run's accounting
// drives, with the combo window and the boss bar's own timers. Widgets may be missing.
public sealed partial class UIManager
{
    /// <summary>Ticks of 0.1 s the boss bar takes to fill (50 s).</summary>
    internal const int BossBarTicks = 500;
    private static readonly string[] PlusTexts = BuildPlusTexts(1000);

    public Animator? animPlayScore;
    public GameObject? newRecord;
    public Animator? animNewRecord;

    public GameObject? groupCombo;
    public Animator? animCombo;
    public UIText? textCombo;
    public UIText? textComboOut;
    public UIImage? imgComboFill;

    public GameObject? groupKillCnt;
    public Animator? animKillCnt;
    public UIText? killCnt;

    public GameObject? bossBarObj;
    public UIImage? bossBar;
    public Animator? animBossBar;
    public Animator? animBossTex;

    /// <summary>The warning flash an enemy fires when it opens fire on the player.</summary>
    public Animator? animWarningImg;

    public bool isCombo;

    /// <summary>Game time (seconds) at which the running combo lapses; every hit on an enemy stretches it.</summary>
    public float overComboTime;

    /// <summary>Length of the current combo window in seconds.</summary>
    public float comboRemainTime = 10f;

    public bool isWarn1;
    public bool isWarn2;
    public bool isWarn3;

    /// <summary>The boss bar's fill, 0..1, while it runs.</summary>
    public float bossBarFill { get; private set; }

    public bool isBossBarRun { get; private set; }

    /// <summary>The combo window of a play type in seconds.</summary>
    public static float ComboWindow(GameManager.PLAYTYPE type) => type switch
    {
        GameManager.PLAYTYPE.TIMEATT => 7f,
        GameManager.PLAYTYPE.ONEKILL => 3f,
        _ => 10f,
    };

    public void ScoreDisplay(int score)
    {
        if (textScore != null)
            textScore.text = NumberText.Of(score);
        animPlayScore?.SetTrigger("Tri_Get");
    }

    public void NewRecCtrl()
    {
        newRecord?.SetActive(true);
        animNewRecord?.SetTrigger("Tri_On");
    }

    /// <summary>Shows the combo and opens a fresh window for it.</summary>
    public void ComboStart(int combo)
    {
        comboRemainTime = ComboWindow(GameManager.Instance?.playType ?? GameManager.PLAYTYPE.BASIC);
        if (combo > 0)
            groupCombo?.SetActive(true);
        var text = PlusText(combo);
        if (textCombo != null)
            textCombo.text = text;
        if (textComboOut != null)
            textComboOut.text = text;
        overComboTime = world.Time.time + comboRemainTime;
        animCombo?.SetTrigger("Tri_Combo");
        isWarn1 = isWarn2 = isWarn3 = false;
        if (!isCombo)
        {
            isCombo = true;
            StartCoroutine(_comboTimer);
        }
    }

    // A combo starts often in a fight: its timer is a loop made once.
    private readonly RoutineLoop _comboTimer;

    private object? ComboTimer(RoutineLoop loop)
    {
        if (world.Time.time < overComboTime && GameManager.PcLive)
        {
            // Pause holds the window still.
            if (GameManager.Instance is { isPause: true })
                overComboTime += world.Time.deltaTime;
            else if (loop.step > 0)
                ComboFill((overComboTime - world.Time.time) / comboRemainTime);
            return null;
        }
        isCombo = false;
        groupCombo?.SetActive(false);
        if (DataManager.Instance is { } dm)
            dm.combo = 0;
        return RoutineLoop.End;
    }

    private void ComboFill(float fill)
    {
        if (imgComboFill != null)
            imgComboFill.fillAmount = fill;
        if (fill < 0.8f && !isWarn1)
        {
            isWarn1 = true;
            animCombo?.SetTrigger("Tri_Warnning1");
        }
        if (fill < 0.5f && !isWarn2)
        {
            isWarn2 = true;
            animCombo?.SetTrigger("Tri_Warnning2");
        }
        if (fill < 0.3f && !isWarn3)
        {
            isWarn3 = true;
            animCombo?.SetTrigger("Tri_Warnning3");
        }
    }

    /// <summary>The multi-kill counter, from the second kill on; each call hides it 1.2 s later.</summary>
    public void KillCntCtrl(int killCount)
    {
        if (killCount < 2)
            return;
        groupKillCnt?.SetActive(true);
        animKillCnt?.SetTrigger("Tri_On");
        if (killCnt != null)
            killCnt.text = NumberText.Of(killCount);
        // Each kill hides the count 1.2 s after itself, as a routine each would, without one.
        CallAfter(1.2f, _killCntHide);
    }

    private readonly Action _killCntHide;

    // Explicit, so the combo texts are made with the manager, not on the first combo of a run.
    static UIManager()
    {
    }

    public UIManager()
    {
        _killCntHide = KillCntHide;
        _comboTimer = new RoutineLoop(ComboTimer);
    }

    private void KillCntHide() => groupKillCnt?.SetActive(false);

    /// <summary>Starts the boss approach bar: 50 s of live, unpaused flight, then the boss.</summary>
    public void BossBarStart()
    {
        bossBarObj?.SetActive(true);
        animBossBar?.SetTrigger("Tri_start");
        animBossBar?.SetFloat("F_Speed", 1f);
        StartCoroutine(BossBarFill());
    }

    private IEnumerator BossBarFill()
    {
        isBossBarRun = true;
        bossBarFill = 0f;
        var gm = GameManager.Instance;
        int ticks = 0;
        bool isBoss = false;
        // Whole ticks rather than summed tenths, so the bar ends on its 500th step exactly.
        while (ticks < BossBarTicks && gm is { roomState: GameManager.ROOMSTATE.PLAY })
        {
            if (!gm.isPause && gm.isPcLive)
            {
                ticks++;
                bossBarFill = ticks / (float)BossBarTicks;
                if (bossBar != null)
                    bossBar.fillAmount = bossBarFill;
                animBossBar?.SetFloat("F_Speed", bossBarFill * 3f + 1f);
                if (!isBoss && bossBarFill > 0.6f)
                {
                    isBoss = true;
                    if (WaveManager.Instance is { } wave)
                        wave.isBoss = true;
                }
            }
            yield return Waits.Seconds(0.1f);
        }
        animBossBar?.SetTrigger("Tri_Out");
        animBossBar?.SetFloat("F_Speed", 1f);
        isBossBarRun = false;
        if (gm is { roomState: GameManager.ROOMSTATE.PLAY })
        {
            WaveManager.Instance?.CallBoss();
            yield return Waits.Seconds(1f);
            animBossTex?.gameObject.SetActive(true);
            animBossTex?.SetTrigger("Tri_Boss");
            yield return Waits.Seconds(3f);
        }
        else
        {
            // The run ended first: the next counted kill starts the bar again.
            if (DataManager.Instance is { } dm)
            {
                dm.isBossCnt = true;
                dm.bossCntVal = 1;
            }
            yield return Waits.Seconds(3f);
        }
        bossBarObj?.SetActive(false);
        animBossTex?.gameObject.SetActive(false);
    }


    private static string PlusText(int n) => n >= 0 && n < PlusTexts.Length ? PlusTexts[n] : "+" + NumberText.Of(n);

    private static string[] BuildPlusTexts(int count)
    {
        var a = new string[count];
        for (int i = 0; i < count; i++)
            a[i] = "+" + NumberText.Of(i);
        return a;
    }
}
