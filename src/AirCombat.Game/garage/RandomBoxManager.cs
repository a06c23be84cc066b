using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Garage;

/// <summary>
/// The random box room: a coin draw among the ordinary aircraft of the pilot's tier (duplicates
/// possible) and a gem draw among the ordinary aircraft not yet owned. It also owns the grant
/// machine through which every aircraft reaches the player (the partial file beside this one).
/// </summary>
public sealed partial class RandomBoxManager : Singleton<RandomBoxManager>
{
    public UIText? textCoinVal;
    public UIText? textGemVal;
    public Animator? animMessage;
    public Animator? animMachine;
    public Animator? animCoinVal;
    public Animator? animGemVal;
    public Animator? animBtnBar;
    public UIText? coinPrice;
    public UIText? gemPrice;
    public readonly List<PlaneInfo> totalPlanes = new();
    public readonly List<int> goodsPlanes = new();
    public readonly List<int> bonusPlanes = new();
    public readonly List<int> challPlanes = new();
    public readonly List<int> bossPlanes = new();

    /// <summary>The room's back button (on its page).</summary>
    public GameObject? backBtn;

    public int bossIdx;

    /// <summary>The group lists are built (five seconds after start-up).</summary>
    public bool groupsReady { get; private set; }

    /// <summary>A draw's machine is running: the buttons wait for it.</summary>
    public bool isDrawing { get; private set; }

    private static DataManager? Data => DataManager.Instance;

    protected override void OnEnable() => StartCoroutine(PlaneGroupSet());

    private IEnumerator PlaneGroupSet()
    {
        yield return Waits.Seconds(5f);
        MakePlaneGroups();
    }

    /// <summary>
    /// The groups as lists of ids; their aircraft leave the random box's list, and the bonus
    /// aircraft are owned from then on.
    /// </summary>
    public void MakePlaneGroups()
    {
        var dm = Data;
        if (dm == null)
            return;
        var roster = dm.planes;
        totalPlanes.Clear();
        for (int i = 0; i < roster.Count; i++)
            totalPlanes.Add(roster[i]);
        Ids(roster, roster.goodsPlanes, goodsPlanes);
        Ids(roster, roster.bonusPlanes, bonusPlanes);
        Ids(roster, roster.challPlanes, challPlanes);
        Ids(roster, roster.bossPlanes, bossPlanes);
        var data = dm.gameData;
        data.remainPlanes.RemoveAll(IsGroupPlane);
        var garage = GarageManager.Instance;
        for (int i = 0; i < bonusPlanes.Count; i++)
        {
            int id = bonusPlanes[i];
            if (data.getPlanes.Contains(id))
                continue;
            InsertAscending(data.getPlanes, id);
            if (garage?.PointOf(id) is { } point)
                garage.GetPlaneCheck(point);
        }
        groupsReady = true;
        dm.Save();
    }

    /// <summary>True for an aircraft of one of the four groups (the random box never gives it).</summary>
    public bool IsGroupPlane(int id) =>
        goodsPlanes.Contains(id) || bonusPlanes.Contains(id) || challPlanes.Contains(id) || bossPlanes.Contains(id);

    /// <summary>The room opens: prices, back button, and the buttons or the sold-out sign.</summary>
    public void InRandomBoxRoom()
    {
        if (coinPrice != null)
            coinPrice.text = NumberText.Of(GameManager.PLANE_COIN_PRICE);
        if (gemPrice != null)
            gemPrice.text = NumberText.Of(GameManager.PLANE_GEM_PRICE);
        backBtn?.SetActive(true);
        ShowButtons();
    }

    /// <summary>The coin button: a draw that may repeat an owned aircraft.</summary>
    public void OnClickBuy() => Buy(true);

    /// <summary>The gem button: a draw among the aircraft not yet owned.</summary>
    public void OnClickNoOverLap() => Buy(false);

    /// <summary>The room is left for the garage or the main menu.</summary>
    public void OutRoom()
    {
        animMessage?.SetTrigger("Tri_Out");
        animBtnBar?.SetTrigger("Tri_Out");
    }

    /// <summary>The machine's animation hooks: handle, shake, pick, and the flash that ends the draw.</summary>
    public void MachineEvent(string name)
    {
        var sound = SoundManager.Instance;
        switch (name)
        {
            case "Handle":
                sound?.TurnHandle();
                break;
            case "Shake":
                sound?.ShakeGacha();
                break;
            case "Pick":
                sound?.PlanePick();
                break;
            case "Flash":
                GameManager.Instance?.FadeFlashBang(1);
                StartCoroutine(ToGarage());
                break;
        }
    }

    /// <summary>The shortage message has gone: the buttons come back.</summary>
    public void MessageEnd()
    {
        if (GameManager.Instance is { roomState: GameManager.ROOMSTATE.RANDOMBOX } && !isDrawing)
            ShowButtons();
    }

    private void ShowButtons() => animBtnBar?.SetTrigger(Data?.gameData.remainPlanes.Count > 0 ? "Tri_In" : "Tri_SoldOut");

    private void Buy(bool withCoins)
    {
        if (isDrawing)
            return;
        if (Purchase(withCoins) >= 0)
        {
            isDrawing = true;
            animMachine?.SetTrigger("Tri_Start");
            (withCoins ? animCoinVal : animGemVal)?.SetTrigger("Tri_Get");
            backBtn?.SetActive(false);
        }
        animBtnBar?.SetTrigger("Tri_Out");
        SoundManager.Instance?.OnClick(1);
    }

    /// <summary>
    /// A draw for coins or gems without its show: nothing is spent when the balance is short or
    /// nothing is left to draw (the message says which). Returns the aircraft drawn, or -1.
    /// </summary>
    internal int Purchase(bool withCoins)
    {
        var dm = Data;
        if (dm == null)
            return -1;
        var pilot = dm.CurrentPilot;
        int price = withCoins ? GameManager.PLANE_COIN_PRICE : GameManager.PLANE_GEM_PRICE;
        int balance = withCoins ? pilot.getCoins : pilot.getGems;
        if (balance < price)
        {
            Message(withCoins ? "coinLack" : "gemLack");
            return -1;
        }
        int a = Grant(withCoins, 0, true);
        if (a < 0)
        {
            Message("noMorePlane");
            return -1;
        }
        // The spend's save records the grant with it.
        if (withCoins)
            dm.CoinCtrl(-price);
        else
            dm.GemCtrl(-price);
        return a;
    }

    private void Message(string key)
    {
        if (LanguageInput.Instance is { } texts)
        {
            texts.rndBoxMessage = key;
            texts.RandomBoxMessage();
        }
        animMessage?.SetTrigger("Tri_In");
    }

    private IEnumerator ToGarage()
    {
        yield return Waits.Seconds(0.2f);
        isDrawing = false;
        GameManager.Instance?.GarageBtn(true);
        backBtn?.SetActive(true);
    }

    private static void Ids(PlaneRoster roster, IReadOnlyList<PlaneInfo> group, List<int> ids)
    {
        ids.Clear();
        for (int i = 0; i < group.Count; i++)
        {
            for (int id = 0; id < roster.Count; id++)
            {
                if (ReferenceEquals(roster[id], group[i]))
                {
                    ids.Add(id);
                    break;
                }
            }
        }
    }
}
