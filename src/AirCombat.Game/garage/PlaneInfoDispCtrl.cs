using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Garage;

/// <summary>
/// The ability panel of the aircraft on the showcase: hit-point and power level bars, the
/// attack-type icon, the two upgrade buttons with their prices and, for a boss aircraft, its
/// jigsaw pieces. Buying raises one level, spends the coins and rebuilds the player's aircraft.
/// </summary>
public sealed class PlaneInfoDispCtrl : Behaviour
{
    public enum UPTYPE
    {
        HP = 0,
        POW = 1,
    }

    /// <summary>Level bar pictures by level, 0 … 4.</summary>
    public Sprite[] abilLvBarImgs = Array.Empty<Sprite>();

    /// <summary>Attack-type icons, one per type from Type1.</summary>
    public Sprite[] attTypeImgs = Array.Empty<Sprite>();

    public UIImage? imgAttType;
    public UIImage? imgHp;
    public UIImage? imgPow;
    public UpgradeBtn? btnHP;
    public UpgradeBtn? btnPow;
    public GaragePlane? currPlane;
    public int hp;
    public int pow;
    public GameObject? grpJicsaw;
    public readonly List<JicsawCtrl> jicsaws = new();

    protected override void Start()
    {
        jicsaws.Clear();
        grpJicsaw?.GetComponentsInChildren(jicsaws, includeInactive: true);
    }

    /// <summary>Shows the abilities of the aircraft on <paramref name="garagePoint"/>.</summary>
    public void AbilityCalculate(GaragePlane garagePoint)
    {
        var pilot = DataManager.Instance?.CurrentPilotOrNull;
        if (pilot == null || (uint)garagePoint.id >= (uint)pilot.pDatas.Count)
            return;
        currPlane = garagePoint;
        var rec = pilot.pDatas[garagePoint.id];
        if (btnHP != null)
            btnHP.isGet = garagePoint.isGet;
        if (btnPow != null)
            btnPow.isGet = garagePoint.isGet;
        hp = rec.hpLv;
        btnHP?.SetPrice(rec.hpLv);
        pow = rec.powLv;
        btnPow?.SetPrice(rec.powLv);
        BarDisp(hp, pow);
        if (garagePoint.plane != null)
            AttTypeDisp(garagePoint.plane.attType);
        JicsawDisp(garagePoint.id, rec.getPiece);
    }

    /// <summary>The two level bars.</summary>
    public void BarDisp(int hp, int pow)
    {
        SetBar(imgHp, hp);
        SetBar(imgPow, pow);
    }

    /// <summary>The icon of attack type <paramref name="type"/>.</summary>
    public void AttTypeDisp(ATTTYPE type)
    {
        int i = (int)type;
        if (imgAttType != null && (uint)i < (uint)attTypeImgs.Length)
            imgAttType.sprite = attTypeImgs[i];
    }

    /// <summary>One more hit point for the shown aircraft, for <paramref name="price"/> coins. False when it cannot be bought.</summary>
    public bool UpHP(int price) => Up(UPTYPE.HP, price);

    /// <summary>One more power level for the shown aircraft, for <paramref name="price"/> coins. False when it cannot be bought.</summary>
    public bool UpPow(int price) => Up(UPTYPE.POW, price);

    private bool Up(UPTYPE type, int price)
    {
        var dm = DataManager.Instance;
        var pilot = dm?.CurrentPilotOrNull;
        if (dm == null || pilot == null || currPlane == null || (uint)currPlane.id >= (uint)pilot.pDatas.Count)
            return false;
        var rec = pilot.pDatas[currPlane.id];
        int level = type == UPTYPE.HP ? rec.hpLv : rec.powLv;
        // Never past the top level, never on credit, never for an aircraft not owned, never at a stale price.
        if (level >= UpgradePrices.MaxLevel || !currPlane.isGet || price <= 0 || price != UpgradePrices.Of(type, level) || pilot.getCoins < price)
            return false;
        if (type == UPTYPE.HP)
            rec.hpLv++;
        else
            rec.powLv++;
        if (rec.hpLv >= UpgradePrices.MaxLevel && rec.powLv >= UpgradePrices.MaxLevel)
            Services.GameServiceManager.Instance?.AchievUpgrader();
        GameManager.Instance?.MakePC();
        // The spend's save records the new level with it.
        dm.CoinCtrl(-price);
        AbilityCalculate(currPlane);
        return true;
    }

    private void SetBar(UIImage? img, int level)
    {
        if (img != null && abilLvBarImgs.Length > 0)
            img.sprite = abilLvBarImgs[Math.Clamp(level, 0, abilLvBarImgs.Length - 1)];
    }

    private void JicsawDisp(int id, int pieces)
    {
        bool isBoss = RandomBoxManager.Instance?.bossPlanes.Contains(id) == true;
        grpJicsaw?.SetActive(isBoss);
        if (!isBoss)
            return;
        for (int i = 0; i < jicsaws.Count; i++)
            jicsaws[i].SetImage(i < pieces);
    }
}
