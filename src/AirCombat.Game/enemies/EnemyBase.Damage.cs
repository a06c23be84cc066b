using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Enemies;

// A hit and a kill: the hit-point bar, the combo stretch, the damage label, the coin chances
// down the bar, and everything a kill pays (counts, score, drops, tasks, boss pieces).
public sealed partial class EnemyBase
{
    /// <summary>Seconds a hit adds to the running combo's window.</summary>
    public const float ComboStretch = 0.2f;

    public override void OnDamage(float bulletSpeed, float cullBullSpeed, float bulletPower, bool isBomb, bool isEnemy)
    {
        // A wreck takes no more hits: no second kill, no more labels or coins.
        if (state != PLANESTATE.LIVE)
            return;
        base.OnDamage(bulletSpeed, cullBullSpeed, bulletPower, isBomb, isEnemy);
        hitFlash?.Flash();
        breakup?.HpChanged(HpFill, transform.forward * currSpeed);
        if (imgHpbar != null)
            imgHpbar.fillAmount = HpFill;
        var gm = GameManager.Instance;
        if (state != PLANESTATE.DEAD)
        {
            if (UIManager.Instance is { } ui)
                ui.overComboTime += ComboStretch;
        }
        else
        {
            Killed(gm);
        }
        if (gm is not { playType: GameManager.PLAYTYPE.ONEKILL })
            HitValDisplay(dmgVal);
        int chances = TakeCoinChances(ref currHitCoin, ref coinPoint, maxHP, hitCoin, currHP, state == PLANESTATE.DEAD);
        for (int i = 0; i < chances; i++)
        {
            if (eType == ENEMYTYPE.ITEM || world.Random.Range(0, 3) == 0)
                EnemyDrops.CoinBurst(transform.position);
        }
    }

    /// <summary>
    /// The coin chances a hit has reached: every step of the bar passed since the last one, and
    /// all that are left once the enemy is destroyed. Returns how many were taken.
    /// </summary>
    public static int TakeCoinChances(ref int currHitCoin, ref int coinPoint, float maxHP, int hitCoin, float currHP, bool isKilled)
    {
        int taken = 0;
        while (currHitCoin > 0 && (currHP < coinPoint || isKilled))
        {
            currHitCoin -= 1;
            coinPoint = CoinPointFor(maxHP, hitCoin, currHitCoin);
            taken++;
        }
        return taken;
    }

    private void Killed(GameManager? gm)
    {
        var player = pc ?? gm?.pc;
        MarkerDelete();
        if (player != null)
        {
            player.isFire = false;
            player.isLockOn = false;
        }
        isFireTarget = false;
        SightCtrl(false);
        grpHpbar?.SetActive(false);
        // The wreck's guns fall silent with it.
        FireOutput(false);
        if (IsBoss(eType))
            BossPiece(eType - ENEMYTYPE.BOSS1);
        SoundManager.Instance?.DeathEnemy();
        var dm = DataManager.Instance;
        var type = gm?.playType ?? GameManager.PLAYTYPE.BASIC;
        switch (type)
        {
            case GameManager.PLAYTYPE.BASIC:
                NormalPlayPayout(dm);
                break;
            case GameManager.PLAYTYPE.TIMEATT:
                TimeAttackPayout();
                break;
            case GameManager.PLAYTYPE.ONEKILL:
                EnemyDrops.OneKillBurstItem(transform.position);
                break;
        }
        if (bodyColl != null)
            bodyColl.enabled = false;
        if (dm != null)
        {
            dm.ComboCtrl();
            dm.KillCntCtrl(true, eType != ENEMYTYPE.EASY);
            dm.ScoreCtrl(score, false);
        }
        LeaveTargeting();
        StopAllCoroutines();
    }

    private void NormalPlayPayout(DataManager? dm)
    {
        var wave = WaveManager.Instance;
        var pos = transform.position;
        switch (eType)
        {
            case ENEMYTYPE.BASIC:
                if (world.Random.Range(0, 6) != 0)
                    EnemyDrops.BasicItemMachine(pos);
                if (wave != null)
                    wave.basicCnt -= 1;
                break;
            case ENEMYTYPE.MIDDLE:
                EnemyDrops.MiddleItemMachine(pos);
                if (wave != null)
                    wave.middleCnt -= 1;
                break;
            case ENEMYTYPE.ITEM:
                if (escapeMass != null)
                {
                    ObjectPoolManager.Instance?.Free(escapeMass);
                    escapeMass = null;
                }
                EnemyDrops.ItemEnemyItemMachine(pos);
                break;
            case ENEMYTYPE.BOSS1:
            case ENEMYTYPE.BOSS2:
            case ENEMYTYPE.BOSS3:
                wave?.RestartBossSys();
                EnemyDrops.BossBurst(pos);
                FirstBossKill(dm);
                break;
        }
        if (dm != null)
            RunTaskRules.KillTasks(RunTaskRules.Board, dm, eType == ENEMYTYPE.ITEM);
    }

    private void TimeAttackPayout()
    {
        EnemyDrops.TimeAttTimeCtrl(plusTime);
        if (world.Random.Range(0, 4) == 0)
            EnemyDrops.CoinBurst(transform.position);
        TimePlusDisplay();
        var wave = WaveManager.Instance;
        if (eType == ENEMYTYPE.MIDDLE)
        {
            EnemyDrops.TimeAttBurstItem(transform.position);
            if (wave != null)
                wave.middleCnt -= 1;
        }
        else if (eType == ENEMYTYPE.BASIC && wave != null)
        {
            wave.basicCnt -= 1;
        }
    }

    /// <summary>The damage label: the damage rounded up, at this enemy.</summary>
    public void HitValDisplay(float damage)
    {
        var label = FloatingLabel("Canvas_CharInfo");
        if (label == null)
            return;
        SetLabel(label, NumberText.Of((int)MathF.Ceiling(damage)), 25f);
    }

    /// <summary>The time-attack label: "+" and the seconds this kill adds to the clock.</summary>
    public void TimePlusDisplay()
    {
        var label = FloatingLabel("Canvas_GetTime");
        if (label == null)
            return;
        SetLabel(label, "+" + plusTime.ToString(System.Globalization.CultureInfo.InvariantCulture), null);
    }

    private GameObject? FloatingLabel(string pool)
    {
        var pools = ObjectPoolManager.Instance;
        var label = pools?.Get(pool);
        if (label == null)
            return null;
        label.transform.position = transform.position;
        // A label template that cannot put itself away is handed back after its 3 s here.
        if (label.GetComponent<Behaviour>() == null)
            pools!.EffectFree(label, 3f);
        return label;
    }

    private static void SetLabel(GameObject label, string text, float? fontSize)
    {
        var t = label.GetComponentInChildren<UIText>();
        if (t == null)
            return;
        t.text = text;
        if (fontSize is float s)
            t.fontSize = s;
        // The label rises and fades.
        label.GetComponentInChildren<Animator>()?.SetTrigger("Tri_On");
    }
}
