using System.Collections;
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI.Hud;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.UI;

// The in-flight hit points and ammunition: the heart row and the ammunition bar whose
// background grows with the magazine. The scene builder supplies the widgets; any may be missing.
public sealed partial class UIManager
{
    /// <summary>Heart icons per row before the row wraps.</summary>
    public const int HeartsPerRow = 9;

    /// <summary>
    /// The row never grows past three lines, whatever the hit points say: a heart is an object,
    /// and a damaged number must not become millions of them.
    /// </summary>
    public const int MaxHeartIcons = 3 * HeartsPerRow;

    private static class HudWait
    {
        public static readonly WaitForSeconds S01 = new(0.1f);
        public static readonly WaitForSeconds S03 = new(0.3f);
        public static readonly WaitForSeconds S15 = new(1.5f);
        public static readonly WaitForSeconds S3 = new(3f);
        public static readonly WaitForSeconds S1 = new(1f);
    }

    public Transform? groupHpTr;
    public Prefab? hpIconSource;

    /// <summary>Spacing of the hearts in canvas units.</summary>
    public float hpIconStep = 56f;

    public readonly List<HPIconCtrl> hps = new();

    public GameObject? bulletBarGroup;
    public UIImage? imgBulletBar;
    public UIRect? imgBulletBarBgRec;
    public UIImage? imgBulletLock;
    public float bulletbarW;
    public float bulletbarH;
    public Color originBullColor = Color.white;

    private RoutineHandle? _bulletBgBlend;

    /// <summary>Finds the bar's parts and remembers their authored sizes and colour.</summary>
    private void HudAwake()
    {
        if (bulletBarGroup != null)
        {
            imgBulletBar = bulletBarGroup.transform.FindRequired("bar_bullet")?.gameObject.GetComponent<UIImage>() ?? imgBulletBar;
            imgBulletBarBgRec = bulletBarGroup.transform.FindRequired("bar_bg")?.gameObject.GetComponent<UIRect>() ?? imgBulletBarBgRec;
        }
        if (imgBulletBarBgRec != null)
        {
            bulletbarW = imgBulletBarBgRec.sizeDelta.X;
            bulletbarH = imgBulletBarBgRec.sizeDelta.Y;
        }
        if (imgBulletBar != null)
            originBullColor = imgBulletBar.color;
        mainCanvas = world.FindRequired("GRP_Canvas")?.transform.FindRequired("Canvas_Main")?.gameObject ?? mainCanvas;
    }

    /// <summary>Hides the in-flight banners and finds the heart row.</summary>
    private void HudOnEnable()
    {
        groupCombo?.SetActive(false);
        groupKillCnt?.SetActive(false);
        newRecord?.SetActive(false);
        messEmpty?.SetActive(false);
        messItemInfo?.gameObject.SetActive(false);
        grpChallTitle?.SetActive(false);
        timeAttBar?.SetActive(false);
        dmgVinet?.SetActive(false);
        bossBarObj?.SetActive(false);
        animBossTex?.gameObject.SetActive(false);
        grpBombHit?.SetActive(false);
        groupHpTr = mainCanvas?.transform.FindDeepRequired("Group_HP") ?? groupHpTr;
        CalculCanvas();
    }

    /// <summary>After the aircraft is made: hearts, ammunition and the pilot's level, 0.1 s later.</summary>
    public void UIRemake() => StartCoroutine(UIRemakeDelay());

    private IEnumerator UIRemakeDelay()
    {
        yield return HudWait.S01;
        HPUIMake();
        BulletUIMake();
        LevelUpProgressBar();
        LevelIconCtrl();
    }

    /// <summary>Rebuilds the heart row: one heart per whole hit point of the maximum (a fraction gets one more).</summary>
    public void HPUIMake()
    {
        for (int i = 0; i < hps.Count; i++)
            hps[i].gameObject.Destroy();
        hps.Clear();
        var pc = GameManager.Instance?.pc;
        if (pc == null || groupHpTr == null || hpIconSource == null)
            return;
        for (int i = 0; i < pc.maxHP && i < MaxHeartIcons; i++)
            AddHeart();
        HPUIReset();
    }

    private HPIconCtrl? AddHeart()
    {
        if (groupHpTr == null || hpIconSource == null || hps.Count >= MaxHeartIcons)
            return null;
        var go = hpIconSource.Instantiate(groupHpTr);
        int i = hps.Count;
        if (go.GetComponent<UIRect>() is { } r)
            r.anchoredPosition = new Vector2(i % HeartsPerRow * hpIconStep, -(i / HeartsPerRow) * hpIconStep);
        var icon = go.GetComponent<HPIconCtrl>();
        if (icon == null)
        {
            world.Log("[UIManager] the heart template has no HPIconCtrl");
            go.Destroy();
            return null;
        }
        hps.Add(icon);
        return icon;
    }

    /// <summary>Every heart shows its part of the current hit points; the first one warns at one or less.</summary>
    public void HPUIReset()
    {
        var pc = GameManager.Instance?.pc;
        if (pc == null)
            return;
        float hp = pc.currHP;
        for (int i = 0; i < hps.Count; i++)
        {
            var icon = hps[i];
            icon.hpVal = HeartValue(hp, i);
            icon.UICtrl();
            if (i == 0)
                icon.HpDanger(hp > 0f && hp <= 1f);
        }
    }

    /// <summary>What heart <paramref name="index"/> shows for <paramref name="hp"/> hit points: 1, 0.5 or 0.</summary>
    public static float HeartValue(float hp, int index)
    {
        float left = hp - index;
        return left >= 1f ? 1f : left > 0f ? 0.5f : 0f;
    }

    /// <summary>One heart more (a hit-point upgrade), popped in.</summary>
    public void HPUIPlus()
    {
        var icon = AddHeart();
        HPUIReset();
        icon?.anim?.SetTrigger("Tri_HPUp");
    }

    /// <summary>Refills the ammunition bar and lets its background grow to the magazine's size.</summary>
    public void BulletUIMake()
    {
        var pc = GameManager.Instance?.pc;
        if (pc == null)
            return;
        StopCoroutine(_bulletBgBlend);
        _bulletBgBlend = StartCoroutine(BulletBgBlend());
        if (imgBulletBar != null)
            imgBulletBar.fillAmount = pc.lastBulletCnt > 0 ? pc.currBulletCnt / (float)pc.lastBulletCnt : 0f;
    }

    private IEnumerator BulletBgBlend()
    {
        var bg = imgBulletBarBgRec;
        if (bg == null)
            yield break;
        float h = bg.sizeDelta.Y;
        while (true)
        {
            var pc = GameManager.Instance?.pc;
            float goal = bulletbarH * (pc?.bulletBarRatio ?? 0f);
            // The bar only grows gradually; a smaller magazine snaps at once.
            if (goal - h <= 1f)
            {
                bg.sizeDelta = new Vector2(bulletbarW, goal);
                yield break;
            }
            h = Engine.Math.MathEx.Lerp(h, goal, 3f * world.Time.deltaTime);
            bg.sizeDelta = new Vector2(bulletbarW, h);
            yield return null;
        }
    }

    /// <summary>The ammunition fill, 0..1 of the whole bar (shots and pickups write it).</summary>
    public void BulletBarFill(float fill)
    {
        if (imgBulletBar != null)
            imgBulletBar.fillAmount = fill;
    }

    /// <summary>Unlimited ammunition for the whole run: the lock shows and the bar turns black.</summary>
    public void BulletBarLocked()
    {
        imgBulletLock?.gameObject.SetActive(true);
        if (imgBulletBar != null)
            imgBulletBar.color = Color.black;
    }

    /// <summary>Unlimited ammunition ends: the lock goes and the bar takes its colour back.</summary>
    public void BulletBarReset()
    {
        imgBulletLock?.gameObject.SetActive(false);
        if (imgBulletBar != null)
            imgBulletBar.color = originBullColor;
    }

    /// <summary>Shows the heart row and the ammunition bar as this run's layout asks.</summary>
    public void UIDisplayCheck()
    {
        groupHpTr?.gameObject.SetActive(isHpMake);
        bulletBarGroup?.SetActive(isBullMake);
        if (textScore != null)
            textScore.text = "0";
    }


    private static DataManager? Data => DataManager.Instance;
}
