using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Garage;

/// <summary>One upgrade button of the ability panel: its price, and whether it can be pressed.</summary>
public sealed class UpgradeBtn : Behaviour
{
    public const string MaxText = "MAX";

    public PlaneInfoDispCtrl? pInfoDispCtr;
    public PlaneInfoDispCtrl.UPTYPE type;
    public UIButton? btn;
    public UIText? texPrice;
    public int price;
    public Animator? anim;
    public bool isGet;

    protected override void OnEnable()
    {
        btn ??= gameObject.GetComponent<UIButton>();
        texPrice ??= gameObject.GetComponentInChildren<UIText>(includeInactive: true);
        anim ??= gameObject.GetComponent<Animator>();
    }

    /// <summary>The price of the next level from <paramref name="btnLv"/>; a level outside 0 … 4 keeps what shows.</summary>
    public void SetPrice(int btnLv)
    {
        int p = UpgradePrices.Of(type, btnLv);
        if (p < 0)
            return;
        price = p;
        if (texPrice != null)
            texPrice.text = p > 0 ? NumberText.Of(p) : MaxText;
        int coins = DataManager.Instance?.CurrentPilotOrNull?.getCoins ?? 0;
        bool can = coins >= price && price > 0 && isGet;
        if (btn != null)
            btn.interactable = can;
        anim?.SetBool("B_On", can);
        anim?.SetTrigger(can ? "Tri_Blink" : "Tri_Off");
    }

    /// <summary>The press: buys the next level when it can.</summary>
    public void OnClick()
    {
        if (pInfoDispCtr == null || btn is { interactable: false })
            return;
        SoundManager.Instance?.Upgrade();
        bool done = type == PlaneInfoDispCtrl.UPTYPE.POW ? pInfoDispCtr.UpPow(price) : pInfoDispCtr.UpHP(price);
        if (!done)
            return;
        GarageManager.Instance?.UpgradeEff(type == PlaneInfoDispCtrl.UPTYPE.HP);
        anim?.SetTrigger("Tri_OnClick");
        GuideOff();
    }

    // The first-time upgrade guide goes once the player has upgraded.
    private static void GuideOff()
    {
        var gm = Core.GameManager.Instance;
        if (gm is not { isUpGGuideOn: true })
            return;
        gm.isUpGGuideOn = false;
        UIManager.Instance?.UpgradeGuideOff();
    }
}
