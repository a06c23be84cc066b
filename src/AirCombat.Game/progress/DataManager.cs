using AirCombat.Engine.Core;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;
using AirCombat.Game.Progress.Storage;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;
using DataInfo;

using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Progress;

/// <summary>
/// Owns the save graph for the life of the game: fresh data, load with repair, save, reset, and
/// the money operations. The file work is <see cref="SaveStore"/>'s; this stays thin.
/// </summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    /// <summary>The graph in use; replaced only by a fresh game and by a successful load.</summary>
    public GameData gameData = new();

    /// <summary>The full path of the save file.</summary>
    public string dataPath = "";

    /// <summary>The authored aircraft lists; read from the assets on creation unless set before.</summary>
    public PlaneRoster planes = NoPlanes;

    /// <summary>The language controller that picks the first language of a new player.</summary>
    public LanguageCtrl? lanCtrl;

    private static readonly PlaneRoster NoPlanes = new([], [], [], [], []);

    private SaveStore? store;

    /// <summary>A new player gets the local adverts (off by default: a desktop has no advert network).</summary>
    public bool adsForNewPlayer;

    /// <summary>The current pilot, <c>chars[selChar]</c> (always element 0 after a load).</summary>
    public CharacterData CurrentPilot => gameData.chars[gameData.selChar];

    /// <summary>The selected aircraft's progress for the current pilot.</summary>
    public PlaneData CurrentPlaneData => CurrentPilot.pDatas[gameData.selPlaneId];

    private SaveStore Store => store ??= new SaveStore(world.Platform.DataDirectory, world.Log);

    protected override void Awake()
    {
        var first = world.FindSingleton<DataManager>();
        if (first != null && first != this)
        {
            gameObject.Destroy();
            return;
        }
        gameObject.dontDestroyOnLoad = true;
        dataPath = Store.DataPath;
        if (planes.Count == 0)
            LoadRoster();
    }

    /// <summary>A fresh graph when <paramref name="isFirst"/>; in every case the run counters start at 0. Does not save.</summary>
    public void ResetGameData(bool isFirst)
    {
        if (isFirst)
        {
            gameData = new GameData(world.Platform.Clock.UtcNow);
            NewPlayerAds();
        }
        ZeroRunCounters();
        ShowScore(0);
    }

    /// <summary>Reads the file (or its backup), repairs the graph for the current aircraft list and saves.</summary>
    public void Load()
    {
        var loaded = Store.Load();
        if (loaded != null)
            gameData = loaded;
        else
            NewPlayerAds();
        Repair();
        Save();
    }

    // Loaded or fresh, the graph is brought into shape for the aircraft list before anything
    // reads it, and its language shows at once rather than after the language's own delay.
    private void Repair()
    {
        if (SaveRepair.Apply(gameData, Limits()))
            ChooseFirstLanguage();
        SetKillCount();
        lanCtrl ??= world.FindObjectOfType<LanguageCtrl>();
        lanCtrl?.SetLanguage();
    }

    /// <summary>Writes the whole graph. A failed write is logged, told on screen once and the previous file kept; play goes on.</summary>
    public void Save()
    {
        if (backgroundSaves)
            QueueSave();
        else
            SaveDone(Store.Save(gameData));
    }

    /// <summary>
    /// The reset option, agreed to: the current save is copied aside first and, only if that
    /// worked, the fresh game is saved over it. False when nothing was erased.
    /// </summary>
    public bool ResetDataKeepingBackup()
    {
        Save();
        FlushSave(true);
        if (Store.KeepCopy() == null)
            return false;
        ResetData();
        return true;
    }

    /// <summary>The reset option: a fresh game on disk, then the game restarts its pages.</summary>
    public void ResetData()
    {
        world.Time.timeScale = 1f;
        ResetGameData(true);
        Repair();
        Save();
        RestartUi();
    }

    /// <summary>Adds coins (negative to spend), refreshes the display and saves. The balance stops at the int limits.</summary>
    public void CoinCtrl(int val)
    {
        var pilot = CurrentPilot;
        pilot.getCoins = AddClamped(pilot.getCoins, val);
        GoodsChanged(true);
        Save();
    }

    /// <summary>Adds gems (negative to spend), refreshes the display and saves.</summary>
    public void GemCtrl(int val)
    {
        var pilot = CurrentPilot;
        pilot.getGems = AddClamped(pilot.getGems, val);
        GoodsChanged(false);
        Save();
    }

    // Rewards are granted at once unless the local adverts were asked for.
    private void NewPlayerAds()
    {
        gameData.noAD = !adsForNewPlayer;
        gameData.noVideoADS = !adsForNewPlayer;
    }

    private static int AddClamped(int balance, int val) =>
        (int)Math.Clamp((long)balance + val, int.MinValue, int.MaxValue);

    private int MaxHpOf(int planeId) => (int)planes[planeId].maxHP;

    private SaveLimits Limits()
    {
        var clock = world.Platform.Clock;
        return new SaveLimits(planes.Count, MaxHpOf, planes.goodsPlanes.Count, planes.challPlanes.Count, clock.UtcNow, clock.LocalNow);
    }

    private void LoadRoster()
    {
        try
        {
            planes = PlaneRoster.Load(world.Assets);
        }
        catch (DataFileException e)
        {
            world.Log($"[DataManager] {e.Message}; the save keeps its aircraft lists as they are.");
        }
    }

    // ---- calls into other managers; the empty ones wait for the operation to exist ----

    private static void ShowScore(int score) => UIManager.Instance?.ScoreDisplay(score);

    /// <summary>A new player gets the system's language.</summary>
    private void ChooseFirstLanguage()
    {
        lanCtrl ??= world.FindObjectOfType<LanguageCtrl>();
        lanCtrl?.FirstLanguage();
    }

    // The kills the current level step needs.
    private static void SetKillCount() => LevelUpManager.Instance?.SetKillCount();

    // UIManager.Restart() after the reset option.
    private void RestartUi()
    {
    }

    private static void GoodsChanged(bool isCoin)
    {
        UIManager.Instance?.GoodsDisp();
        GoodsGetAnim(isCoin);
        SoundManager.Instance?.GetPoint();
    }

    // The coin or gem counter's pop.
    private static void GoodsGetAnim(bool isCoin) => UIManager.Instance?.GoodsGetAnim(isCoin);
}
