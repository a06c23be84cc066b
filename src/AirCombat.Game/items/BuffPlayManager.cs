using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.Services;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Items;

/// <summary>
/// The main menu's buff button: after a rewarded video (or at once when rewards need none) one of
/// four boosts is applied and the run starts. Also keeps the run's upgrade counts ("hp", "pow",
/// "range", "bullet", "speed"), which picked-up upgrades raise and the drop tables read.
/// </summary>
public sealed class BuffPlayManager : Singleton<BuffPlayManager>
{
    public Animator? animBuffBtn;
    public UIImage? imgBuffBtn;

    /// <summary>The button's pictures: with a video to watch, and without.</summary>
    public Sprite? buffPlayImg1;
    public Sprite? buffPlayImg2;

    /// <summary>The video mark on the button, shown only when a video is asked for.</summary>
    public GameObject? videoMark;

    public Animator? animHPIcon, animBulletIcon, animPowIcon, animRangeIcon;

    /// <summary>Icons that the power and range buffs put into the upgrade lines.</summary>
    public Prefab? itemPowIcon, itemRangeIcon;

    public bool isBuff;

    /// <summary>The buff rolled last (0 hearts, 1 unlimited ammunition, 2 power, 3 range); -1 before any.</summary>
    public int lastBuff = -1;

    /// <summary>This run's upgrade counts.</summary>
    public Dictionary<string, int> buffDict = NewCounts();

    protected override void Start()
    {
        imgBuffBtn ??= animBuffBtn?.gameObject.GetComponent<UIImage>();
        ResetBuff();
        StartCoroutine(ImageDelay());
    }

    private IEnumerator ImageDelay()
    {
        yield return Waits.Seconds(1f);
        BuffBtnImgSet(DataManager.Instance?.gameData.noVideoADS ?? true);
    }

    /// <summary>The button's picture: without the video mark when rewards need no video.</summary>
    public void BuffBtnImgSet(bool noVideoADS)
    {
        if (imgBuffBtn != null)
            imgBuffBtn.sprite = noVideoADS ? buffPlayImg2 ?? imgBuffBtn.sprite : buffPlayImg1 ?? imgBuffBtn.sprite;
        videoMark?.SetActive(!noVideoADS);
    }

    /// <summary>A fresh run: no buff, every upgrade count at 0, the ammunition bar as authored.</summary>
    public void ResetBuff()
    {
        foreach (var key in Keys)
            buffDict[key] = 0;
        if (GameManager.Instance is { } gm)
            gm.isBulletBuff = false;
        isBuff = false;
        UIManager.Instance?.BulletBarReset();
        animBuffBtn?.SetTrigger("Tri_Idle");
    }

    /// <summary>The buff button on the main menu.</summary>
    public void BuffBtnClick()
    {
        var gm = GameManager.Instance;
        if (isBuff || gm == null || gm.roomState != GameManager.ROOMSTATE.MAIN || gm.pc == null)
            return;
        var ads = ADSManager.Instance;
        SoundManager.Instance?.OnClick(0);
        if (ads == null)
        {
            BuffADResult();
            return;
        }
        ads.state = ADSManager.ADState.BUFF;
        if (DataManager.Instance?.gameData.noVideoADS != false)
            ads.ADResult();
        else
            ads.RewardAds();
    }

    /// <summary>The video for the buff was watched (or none was needed): the buff applies and the run starts.</summary>
    public void BuffADResult()
    {
        animBuffBtn?.SetTrigger("Tri_Click");
        isBuff = true;
        BuffStart();
    }

    /// <summary>Rolls one of the four buffs, applies it, and starts the run as the start button does.</summary>
    public void BuffStart()
    {
        var gm = GameManager.Instance;
        var pc = gm?.pc;
        if (gm == null || pc == null)
            return;
        ApplyBuff(world.Random.Range(0, 4));
        gm.StartBtn();
    }

    /// <summary>Applies buff <paramref name="roll"/> (0 hearts, 1 unlimited ammunition, 2 power, 3 range) with its announcement.</summary>
    public void ApplyBuff(int roll)
    {
        lastBuff = roll;
        switch (roll)
        {
            case 0:
                HPUP(2);
                animHPIcon?.SetTrigger("Tri_In");
                break;
            case 1:
                animBulletIcon?.SetTrigger("Tri_In");
                InfiniteBullet();
                break;
            case 2:
                animPowIcon?.SetTrigger("Tri_In");
                PowerUP();
                break;
            default:
                animRangeIcon?.SetTrigger("Tri_In");
                RangeUP();
                break;
        }
    }

    /// <summary><paramref name="count"/> more hearts, filled.</summary>
    public void HPUP(int count)
    {
        var pc = GameManager.Instance?.pc;
        if (pc == null)
            return;
        pc.currMaxHP += count;
        var ui = UIManager.Instance;
        for (int i = 0; i < count; i++)
            ui?.HPUIPlus();
        pc.HeartCtrl(true);
        buffDict["hp"] += count;
    }

    /// <summary>No ammunition is used for the whole run.</summary>
    public void InfiniteBullet()
    {
        if (GameManager.Instance is { } gm)
            gm.isBulletBuff = true;
        UIManager.Instance?.BulletBarLocked();
    }

    public void PowerUP()
    {
        var pc = GameManager.Instance?.pc;
        if (pc?.fireCtrl is { } gun)
            gun.power += 10f;
        AddIcons(Item.ITEMTYPE.POWUP, itemPowIcon);
        buffDict["pow"] += 2;
    }

    public void RangeUP()
    {
        var pc = GameManager.Instance?.pc;
        if (pc == null)
            return;
        if (pc.fireCtrl is { } gun)
        {
            gun.bulletSpeed += 8f;
            gun.bulletDrag -= 0.2f;
        }
        pc.fireRange += 3f;
        AddIcons(Item.ITEMTYPE.RANGEUP, itemRangeIcon);
        buffDict["range"] += 2;
    }

    private static void AddIcons(Item.ITEMTYPE type, Prefab? icon)
    {
        if (icon == null || UpItemGroup.Instance is not { } group)
            return;
        group.GetItem(type, icon);
        group.GetItem(type, icon);
    }

    private static readonly string[] Keys = { "hp", "pow", "range", "bullet", "speed" };

    private static Dictionary<string, int> NewCounts()
    {
        var d = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var key in Keys)
            d[key] = 0;
        return d;
    }
}
