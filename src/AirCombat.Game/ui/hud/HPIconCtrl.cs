using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Game.UI.Hud;

/// <summary>
/// One heart of the hit-point row: full, half or empty, with a pop when it changes and a
/// pulse while it is the last heart standing.
/// </summary>
public sealed class HPIconCtrl : Behaviour
{
    public UIImage? upImg;
    public UIImage? downImg;

    /// <summary>1 full, 0.5 half, 0 empty.</summary>
    public float hpVal;

    /// <summary>The value last shown.</summary>
    public float pastHpVal;

    public Animator? anim;

    /// <summary>The glow behind the heart that beats while the warning is on.</summary>
    public UIImage? warnGlow;

    private float _beat;

    protected override void OnEnable() => anim ??= gameObject.GetComponent<Animator>();

    /// <summary>Shows <see cref="hpVal"/> and pops the heart when it changed.</summary>
    public void UICtrl()
    {
        if (upImg != null)
        {
            upImg.gameObject.SetActive(hpVal != 0f);
            upImg.fillAmount = hpVal == 0.5f ? 0.5f : 1f;
        }
        // The empty heart shows behind a half heart and alone for an empty one.
        downImg?.gameObject.SetActive(hpVal != 1f);
        if (hpVal != pastHpVal)
        {
            anim ??= gameObject.GetComponent<Animator>();
            anim?.SetTrigger(hpVal < pastHpVal ? "Tri_Dmg" : "Tri_Get");
        }
        pastHpVal = hpVal;
    }

    /// <summary>The last-heart warning on or off.</summary>
    public void HpDanger(bool isOn)
    {
        anim ??= gameObject.GetComponent<Animator>();
        anim?.SetBool("B_Warnning", isOn);
        anim?.SetTrigger("Tri_Warnning");
    }

    public bool isWarning => anim != null && anim.GetBool("B_Warnning");

    protected override void Update()
    {
        if (warnGlow == null)
            return;
        if (!isWarning)
        {
            if (warnGlow.gameObject.activeSelf)
                warnGlow.gameObject.SetActive(false);
            return;
        }
        if (!warnGlow.gameObject.activeSelf)
        {
            warnGlow.gameObject.SetActive(true);
            _beat = 0f;
        }
        // A heartbeat: two quick swells a second.
        _beat += world.Time.unscaledDeltaTime;
        float t = _beat % 0.9f;
        float swell = t < 0.15f ? t / 0.15f : t < 0.3f ? 1f - (t - 0.15f) / 0.15f : t < 0.42f ? (t - 0.3f) / 0.12f * 0.6f : t < 0.6f ? 0.6f * (1f - (t - 0.42f) / 0.18f) : 0f;
        warnGlow.color = warnGlow.color.WithAlpha(0.25f + 0.6f * swell);
        warnGlow.transform.localScale = new System.Numerics.Vector3(1f + 0.25f * swell);
    }
}
