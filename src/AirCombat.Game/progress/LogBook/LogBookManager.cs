using System.Collections;
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using DataInfo;

namespace AirCombat.Game.Progress;

/// <summary>
/// The log book: the list of the pilot's entries with their collectable coins, the marker on the
/// menu's log-book button, and the flight-time clock behind the header's figures.
/// </summary>
public sealed partial class LogBookManager : Singleton<LogBookManager>
{
    /// <summary>Height of one entry in the list, in canvas units.</summary>
    public const float RowHeight = 170f;
    /// <summary>The scrolling list of entries (scene data).</summary>
    public HistoryList? scrollContents;

    /// <summary>The log-book button's marker for coins not yet collected.</summary>
    public GameObject? newImg;

    public Animator? animGoods;
    public UIText? goodsVal;
    public Animator? animCoinGrp;

    /// <summary>The wallet on the log-book page; it counts a collected entry in coin by coin.</summary>
    public UIText? textCoin;

    public UIText? flightHours;
    public UIText? getPlanes;
    public UIText? kills;
    public UIText? mineDestroy;

    /// <summary>Universal time at which the current flight stretch began.</summary>
    public DateTime combatStartTime;

    // The clock runs only between a start and the next stop, so a stop never counts twice.
    private bool _isFlying;
    private int _coinShown;
    private int _coinsToCount;
    private RoutineHandle? _plusCoin;

    /// <summary>The list has been built from the save.</summary>
    public bool isListMade { get; private set; }

    /// <summary>The coins the page's wallet shows while a collection counts in.</summary>
    public int shownCoins => _coinShown;

    private List<HistoryData> Historys => DataManager.Instance?.CurrentPilotOrNull?.historys ?? NoEntries;

    private static readonly List<HistoryData> NoEntries = new();

    protected override void Start()
    {
        newImg?.SetActive(false);
        scrollContents?.Clear();
        StartCoroutine(FirstBars());
    }

    private IEnumerator FirstBars()
    {
        yield return Waits.Seconds(1f);
        MakeFirstHistoryBar();
    }

    /// <summary>Puts every saved entry into the list, oldest first, and lights the marker if coins wait.</summary>
    public void MakeFirstHistoryBar()
    {
        scrollContents?.Bind(Historys);
        isListMade = true;
        NewDisplay();
    }

    /// <summary>A new entry at the end of the list; lights the marker when it pays. Saves.</summary>
    public void MakeHistory(string title, DateTime date, int getCoin, int barColor)
    {
        var dm = DataManager.Instance;
        var pilot = dm?.CurrentPilotOrNull;
        if (dm == null || pilot == null)
            return;
        pilot.historys.Add(new HistoryData { script = title, getDate = date, getCoin = getCoin, barColor = barColor });
        if (getCoin > 0)
            newImg?.SetActive(true);
        scrollContents?.Appended(pilot.historys);
        dm.Save();
    }

    /// <summary>The marker shows while any entry still holds coins.</summary>
    public void NewDisplay()
    {
        var list = Historys;
        bool any = false;
        for (int i = 0; i < list.Count && !any; i++)
            any = list[i].getCoin > 0;
        newImg?.SetActive(any);
    }

    /// <summary>
    /// Collects entry <paramref name="idx"/>: its coins are credited whole in the save that clears
    /// it, then counted into the page's wallet for show (0.3 s, then one each 0.08 s).
    /// </summary>
    public void GetGoods(int getCoin, Vector2 pos, int idx)
    {
        var dm = DataManager.Instance;
        var list = Historys;
        if (dm == null || (uint)idx >= (uint)list.Count)
            return;
        // The entry says what it pays; a second tap on a collected entry pays nothing.
        int coins = list[idx].getCoin;
        if (coins <= 0)
            return;
        if (goodsVal != null)
            goodsVal.text = "+" + coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (animGoods?.gameObject.GetComponent<UIRect>() is { } r)
            r.anchoredPosition = pos;
        animGoods?.SetTrigger("Tri_Get");
        if (_plusCoin is not { IsRunning: true })
            _coinShown = dm.CurrentPilot.getCoins;
        list[idx].getCoin = 0;
        dm.CoinCtrl(coins);
        scrollContents?.Refresh(idx);
        _coinsToCount += coins;
        if (_plusCoin is not { IsRunning: true })
            _plusCoin = StartCoroutine(PlusCoin(coins));
        NewDisplay();
    }

    /// <summary>Counts coins already credited into the page's wallet, one each 0.08 s after 0.3 s.</summary>
    public IEnumerator PlusCoin(int coin)
    {
        yield return Waits.Seconds(0.3f);
        while (_coinsToCount > 0)
        {
            _coinsToCount--;
            _coinShown++;
            ShowWallet(_coinShown);
            animCoinGrp?.SetTrigger("Tri_Get");
            yield return Waits.Seconds(0.08f);
        }
        ShowWallet(DataManager.Instance?.CurrentPilotOrNull?.getCoins ?? _coinShown);
    }

    private void ShowWallet(int coins)
    {
        if (textCoin != null)
            textCoin.text = UI.NumberText.Of(coins);
    }

    /// <summary>The flight clock: <paramref name="isStart"/> starts a stretch, otherwise its time is added to the pilot's and saved.</summary>
    public void FlightHourCheck(bool isStart)
    {
        var now = world.Platform.Clock.UtcNow;
        if (isStart)
        {
            combatStartTime = now;
            _isFlying = true;
            return;
        }
        if (!_isFlying)
            return;
        _isFlying = false;
        var dm = DataManager.Instance;
        var pilot = dm?.CurrentPilotOrNull;
        if (dm == null || pilot == null)
            return;
        var stretch = now - combatStartTime;
        // A clock set backwards mid-flight adds nothing rather than taking time away.
        if (stretch > TimeSpan.Zero)
            pilot.flightHours += stretch;
        dm.Save();
    }

    /// <summary>The first-start guide's log-book bubble leaves once an entry is collected.</summary>
    public void CloseGuide()
    {
        var ui = UI.UIManager.Instance;
        if (ui?.speech2 is not { activeSelf: true })
            return;
        ui.animSpeech2?.SetTrigger("Tri_Out");
        ui.animLogBookBlack?.SetTrigger("Tri_Out2");
        StartCoroutine(HideGuide(ui));
    }

    private static IEnumerator HideGuide(UI.UIManager ui)
    {
        yield return Waits.Seconds(2f);
        ui.speech2?.SetActive(false);
        ui.logBookBlack?.SetActive(false);
    }

    /// <summary>Whether the flight clock is running.</summary>
    public bool isFlying => _isFlying;
}
