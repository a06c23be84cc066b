using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;

namespace AirCombat.Game.UI;

// The challenge banner, each challenge's display layout and the time-attack clock, which ends
// the run by itself when it runs out.
public sealed partial class UIManager
{
    public GameObject? grpChallTitle;
    public Animator? animChallTitle;
    public UIText? challTitle;

    public UIImage? timeLineImg;
    public Animator? animTimeBar;

    /// <summary>Length of the time-attack clock in seconds.</summary>
    public float maxTime = 60f;

    /// <summary>Seconds left on the time-attack clock.</summary>
    public float currTime;

    private RoutineHandle? _timeBarRoutine;

    /// <summary>A challenge starts: its title, its layout and (time attack) its clock; the banner 1.5 s later.</summary>
    public void ChallTitleUI(int idx)
    {
        switch (idx)
        {
            case 1:
                SetChallTitle(LanguageInput.Instance?.challTimeAtt);
                TimeAttackCtrl();
                break;
            case 2:
                SetChallTitle(LanguageInput.Instance?.challMissile);
                AvoidMissileCtrl();
                break;
            case 3:
                SetChallTitle(LanguageInput.Instance?.challOneHit);
                OneHitOneKillCtrl();
                break;
            case 4:
                SetChallTitle(LanguageInput.Instance?.challSlime);
                SlimeAttack();
                break;
        }
        StartCoroutine(ChallTitleIn());
    }

    private void SetChallTitle(string? title)
    {
        if (challTitle != null)
        {
            challTitle.text = title ?? "";
            if (LanguageInput.Instance is { } lang)
                challTitle.font = Text.GameFonts.IsTitle(challTitle.font) ? Text.GameFonts.TitleOf(lang.setFont) : lang.setFont;
        }
    }

    private IEnumerator ChallTitleIn()
    {
        yield return HudWait.S15;
        grpChallTitle?.SetActive(true);
        animChallTitle?.SetTrigger("Tri_In");
    }

    public void TimeAttackCtrl()
    {
        isHpMake = false;
        isBullMake = false;
        StopCoroutine(_timeBarRoutine);
        _timeBarRoutine = StartCoroutine(TimeBarStart());
    }

    public void AvoidMissileCtrl()
    {
        isHpMake = false;
        isBullMake = false;
    }

    public void OneHitOneKillCtrl()
    {
        isHpMake = false;
        isBullMake = true;
    }

    public void SlimeAttack()
    {
        isHpMake = true;
        isBullMake = true;
    }

    private IEnumerator TimeBarStart()
    {
        yield return HudWait.S3;
        timeAttBar?.SetActive(true);
        yield return TimeAttClock();
    }

    /// <summary>The clock: 60 s of flight, held still while paused; at zero the aircraft is lost.</summary>
    private IEnumerator TimeAttClock()
    {
        currTime = maxTime;
        bool first = true;
        while (currTime > 0f)
        {
            var gm = GameManager.Instance;
            if (!first && gm is not { playType: GameManager.PLAYTYPE.TIMEATT })
                yield break;
            first = false;
            if (gm is not { isPause: true })
                currTime -= world.Time.deltaTime;
            if (timeLineImg != null)
                timeLineImg.fillAmount = currTime / maxTime;
            yield return null;
        }
        // The last frame's step may overshoot: the clock shows and keeps exactly zero.
        currTime = 0f;
        if (timeLineImg != null)
            timeLineImg.fillAmount = 0f;
        var pc = GameManager.Instance?.pc;
        // A wreck already ended the run once; the clock must not end it again.
        if (pc is { state: Aircraft.Plane.PLANESTATE.LIVE })
        {
            pc.Dead();
            GameManager.Instance?.PCDestroied();
        }
    }

    /// <summary>Adds (or with a negative value takes) seconds on the time-attack clock, within 0 … <see cref="maxTime"/>.</summary>
    public void TimeAttTimeCtrl(float val)
    {
        animTimeBar?.SetTrigger(val < 0f ? "Tri_Hit" : "Tri_Heal");
        currTime = Math.Clamp(currTime + val, 0f, maxTime);
    }
}
