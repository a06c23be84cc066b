using AirCombat.Engine.Time;
using System.Collections;
using AirCombat.Game.Aircraft;
using AirCombat.Game.UI;

namespace AirCombat.Game.Core;

public sealed partial class GameManager
{
    public float slowVal = 10f;
    public float currSlowVal = 10f;
    public bool isSlow;
    public bool isEvasion;


    // One refill at a time: rapid touches must not stack refill speed (starting it again stops the last).
    private readonly RoutineLoop _slowUp;

    // A drain's half-second tail can overlap the next drain, so each runs on a loop of its own.
    private readonly List<SlowDrain> _drains = new(2);

    public GameManager()
    {
        _slowUp = new RoutineLoop(SlowValUp);
        _drains.Add(new SlowDrain(this));
        _drains.Add(new SlowDrain(this));
    }

    /// <summary>Called by the joystick: off on every touch, on at release when the gauge is full.</summary>
    public void TimeSlow(bool isOn)
    {
        if (!isPcLive)
            return;
        if (!isOn)
        {
            world.Time.timeScale = 1f;
            isSlow = false;
            StartCoroutine(_slowUp);
            return;
        }
        if (currSlowVal < slowVal)
            return;
        UIManager.Instance?.timeBar?.gameObject.SetActive(true);
        world.Time.timeScale = 0.3f;
        isSlow = true;
        StartCoroutine(FreeDrain().loop);
    }

    private SlowDrain FreeDrain()
    {
        for (int i = 0; i < _drains.Count; i++)
        {
            if (!_drains[i].loop.IsRunning)
                return _drains[i];
        }
        var d = new SlowDrain(this);
        _drains.Add(d);
        return d;
    }

    /// <summary>The evasion: the gauge drains while the slow motion lasts, and the evasion ends half a second after.</summary>
    private sealed class SlowDrain
    {
        private readonly GameManager _gm;
        private bool _tail;

        public SlowDrain(GameManager gm)
        {
            _gm = gm;
            loop = new RoutineLoop(Step);
        }

        public RoutineLoop loop { get; }

        private object? Step(RoutineLoop l)
        {
            var gm = _gm;
            if (l.step == 0)
            {
                _tail = false;
                gm.pc!.EvasionFlight(true);
                gm.isEvasion = true;
                gm.pc.targetFov = 30f;
            }
            if (_tail)
            {
                gm.isEvasion = false;
                gm.pc?.EvasionFlight(false);
                return RoutineLoop.End;
            }
            if (gm.currSlowVal > 0f && gm.isSlow && gm.isPcLive)
            {
                // The gauge holds through a pause, as every clock of the run does.
                if (!gm.isPause)
                    gm.currSlowVal -= 30f * gm.world.Time.deltaTime;
                gm.RefreshSlowBar();
                return null;
            }
            gm.world.Time.timeScale = 1f;
            _tail = true;
            return Waits.Seconds(0.5f);
        }
    }

    private object? SlowValUp(RoutineLoop _)
    {
        if (currSlowVal < 10f && !isSlow && isPcLive)
        {
            if (!isPause)
                currSlowVal += 10f * world.Time.deltaTime;
            RefreshSlowBar();
            return null;
        }
        if (currSlowVal >= 10f || !isPcLive)
            UIManager.Instance?.timeBar?.gameObject.SetActive(false);
        return RoutineLoop.End;
    }

    private void RefreshSlowBar()
    {
        var bar = UIManager.Instance?.timeBar;
        if (bar != null)
            bar.fillAmount = currSlowVal / slowVal;
    }

    /// <summary>Fades to black and/or back: out and in, out only, or black at once then in.</summary>
    public void FadeCtrl(bool isOut, bool isIn, float delay)
    {
        if (isOut && isIn)
            StartCoroutine(FadeOutIn(delay));
        else if (isOut)
            animFade?.SetTrigger("Tri_FadeOut");
        else if (isIn)
            StartCoroutine(FadeBlackIn(delay));
    }

    private IEnumerator FadeOutIn(float delay)
    {
        animFade?.SetTrigger("Tri_FadeOut");
        yield return new Engine.Time.WaitForSeconds(delay);
        animFade?.SetTrigger("Tri_FadeIn");
    }

    private IEnumerator FadeBlackIn(float delay)
    {
        animFade?.SetTrigger("Tri_Black");
        yield return new Engine.Time.WaitForSeconds(delay);
        animFade?.SetTrigger("Tri_FadeIn");
    }

    /// <summary>A white flash: 0, 1 or 2 pick its strength.</summary>
    public void FadeFlashBang(int val)
    {
        switch (val)
        {
            case 0: animFade?.SetTrigger("Tri_FlashBang"); break;
            case 1: animFade?.SetTrigger("Tri_FlashBang1"); break;
            case 2: animFade?.SetTrigger("Tri_FlashBang2"); break;
        }
    }

    /// <summary>The background engine loop's volume (0..1).</summary>
    private static void SetBackgroundVolume(float v)
    {
        var bg = AirCombat.Game.UI.Sound.SoundManager.Instance?.adoSourceBG;
        if (bg != null)
            bg.volume = v;
    }

    private UI.FPSDisplay? _fps;

    /// <summary>The frame-rate display switch.</summary>
    public void OnOffFps()
    {
        _fps ??= Progress.DataManager.Instance?.gameObject.GetComponent<UI.FPSDisplay>();
        if (_fps != null)
            _fps.enabled = !_fps.enabled;
    }
}
