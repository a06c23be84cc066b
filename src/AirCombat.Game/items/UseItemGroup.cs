using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;

namespace AirCombat.Game.Items;

/// <summary>
/// The held-item gauges on the display: the shield's charges and unlimited ammunition's time
/// left, side by side in their order of arrival; the gauges slide to make room for each other.
/// </summary>
public sealed class UseItemGroup : Singleton<UseItemGroup>
{
    /// <summary>Seconds of unlimited ammunition that fill its gauge.</summary>
    public const float BULL_OVERTIME = 10f;
    public UseItem? shieldIcon;
    public UseItem? bulletIcon;
    public UseItem? powMagIcon;
    public Animator? animShieldIcon;
    public Animator? animBulletIcon;
    public Animator? animPoWMagIcon;

    /// <summary>The gauges on screen, in their order of arrival.</summary>
    public readonly List<Animator> iconAnims = new(3);

    /// <summary>Seconds of unlimited ammunition left (written each frame by the item manager).</summary>
    public float bulletFillVal;

    public float powMagFillVal;

    /// <summary>Gauges on screen.</summary>
    public int currIconCnt;

    protected override void OnEnable()
    {
        iconAnims.Clear();
        HideAll();
        animShieldIcon ??= shieldIcon?.gameObject.GetComponent<Animator>();
        animBulletIcon ??= bulletIcon?.gameObject.GetComponent<Animator>();
        animPoWMagIcon ??= powMagIcon?.gameObject.GetComponent<Animator>();
    }

    private void HideAll()
    {
        shieldIcon?.gameObject.SetActive(false);
        bulletIcon?.gameObject.SetActive(false);
        powMagIcon?.gameObject.SetActive(false);
    }

    /// <summary>A shield was picked up with none on: its gauge joins the row 0.7 s later.</summary>
    public void OnShield()
    {
        if (animShieldIcon != null)
            iconAnims.Add(animShieldIcon);
        StartCoroutine(ShieldIn());
    }

    private IEnumerator ShieldIn()
    {
        yield return Waits.Seconds(0.7f);
        shieldIcon?.gameObject.SetActive(true);
        animShieldIcon?.SetTrigger("Tri_Create");
        PlusMov();
    }

    /// <summary>The shield gauge shows the charges left; the last one gone, the gauge leaves.</summary>
    public void ShieldFillDisplay()
    {
        var gm = GameManager.Instance;
        var pc = gm?.pc;
        if (pc == null)
            return;
        float max = gm!.maxShieldVal > 0 ? gm.maxShieldVal : 1;
        shieldIcon?.Fill(pc.shieldVal / max);
        if (pc.shieldVal > 0)
        {
            animShieldIcon?.SetTrigger("Tri_Damage");
        }
        else
        {
            animShieldIcon?.SetTrigger("Tri_Delete");
            StartCoroutine(LeaveAfter(animShieldIcon));
        }
    }

    private IEnumerator LeaveAfter(Animator? anim)
    {
        yield return Waits.Seconds(0.3f);
        if (anim != null)
            MinusMov(anim);
    }

    /// <summary>Unlimited ammunition started: its gauge joins the row and empties over the period.</summary>
    public void OnBullet()
    {
        if (animBulletIcon != null)
            iconAnims.Add(animBulletIcon);
        StartCoroutine(BulletGauge());
    }

    private IEnumerator BulletGauge()
    {
        yield return Waits.Seconds(0.7f);
        bulletIcon?.gameObject.SetActive(true);
        animBulletIcon?.SetTrigger("Tri_Create");
        PlusMov();
        yield return Waits.Seconds(0.1f);
        animBulletIcon?.SetTrigger("Tri_Use");
        while (bulletFillVal > 0f)
        {
            bulletIcon?.Fill(bulletFillVal / BULL_OVERTIME);
            yield return null;
        }
        bulletIcon?.Fill(0f);
        animBulletIcon?.SetTrigger("Tri_Delete");
        yield return Waits.Seconds(0.3f);
        if (animBulletIcon != null)
            MinusMov(animBulletIcon);
    }

    /// <summary>A gauge arrives: with one on screen the two part left and right; with two, both move out for the third.</summary>
    public void PlusMov()
    {
        if (currIconCnt == 1 && iconAnims.Count >= 2)
        {
            iconAnims[0].SetTrigger("Tri_MToL");
            iconAnims[1].SetTrigger("Tri_MToR");
        }
        else if (currIconCnt == 2 && iconAnims.Count >= 2)
        {
            iconAnims[0].SetTrigger("Tri_Move");
            iconAnims[1].SetTrigger("Tri_Move");
        }
        currIconCnt += 1;
    }

    /// <summary>A gauge leaves: the others close up toward the middle.</summary>
    public void MinusMov(Animator anim)
    {
        int i = Math.Max(0, iconAnims.IndexOf(anim));
        if (currIconCnt == 2 && iconAnims.Count >= 2)
        {
            iconAnims[0].SetTrigger("Tri_returnM");
            iconAnims[1].SetTrigger("Tri_returnM");
        }
        else if (currIconCnt == 3 && iconAnims.Count >= 3)
        {
            if (i == 2)
            {
                iconAnims[0].SetTrigger("Tri_returnM");
                iconAnims[1].SetTrigger("Tri_returnM");
                iconAnims[2].SetTrigger("Tri_Reset");
            }
            else if (i == 1)
            {
                iconAnims[0].SetTrigger("Tri_returnM");
                iconAnims[2].SetTrigger("Tri_MToR");
                iconAnims[1].SetTrigger("Tri_Reset");
            }
            else
            {
                iconAnims[1].SetTrigger("Tri_returnM");
                iconAnims[2].SetTrigger("Tri_MToL");
                iconAnims[0].SetTrigger("Tri_Reset");
                var second = iconAnims[1];
                iconAnims.RemoveAt(1);
                iconAnims.Add(second);
            }
        }
        currIconCnt = Math.Max(0, currIconCnt - 1);
        iconAnims.Remove(anim);
    }

    /// <summary>The run is over: every gauge goes at once.</summary>
    public void RemoveAllIcons()
    {
        StopAllCoroutines();
        bulletFillVal = 0f;
        powMagFillVal = 0f;
        iconAnims.Clear();
        HideAll();
        currIconCnt = 0;
    }
}
