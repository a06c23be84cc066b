using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft;

namespace AirCombat.Game.Core;

/// <summary>
/// The game's flow: which room shows, which kind of run is played, the player's aircraft, the
/// run's start and end, pause, slow motion and fades. The flows live in the partial files
/// beside this one (start-up, run, end of run, slow motion, rewards).
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public enum ROOMSTATE
    {
        MAIN = 0,
        PLAY = 1,
        GARAGE = 2,
        CHALLENGE = 3,
        OPTION = 4,
        RANDOMBOX = 5,
        REWARD = 7,
        DAILYGIFT = 8,
        LOGBOOK = 9,
    }

    public enum PLAYTYPE
    {
        BASIC = 0,
        TIMEATT = 1,
        MISSILE = 2,
        ONEKILL = 3,
        SLIME = 4,
    }

    public const int PLANE_COIN_PRICE = 200;
    public const int PLANE_GEM_PRICE = 100;

    public ROOMSTATE roomState = ROOMSTATE.MAIN;
    public PLAYTYPE playType = PLAYTYPE.BASIC;
    public PlaneBase? pc;
    public Transform? spawnTr;
    public bool isPause;
    public float maxCamFov = 110f;
    public float minCamFov = 65f;
    public int maxShieldVal = 2;
    public int continueCnt;
    public int missileCnt;
    public int hitAreaInEnemyCnt;
    public bool isBulletBuff;
    public bool isChallBonus;
    public bool isDailyBonus;
    public bool isUpGGuideOn;
    public Joystick? joyStick;
    public CameraFollow? camFollow;
    public Animator? animMainCamGrp;
    public Animator? animTitle;
    public Animator? animFade;
    public int lineIndex;
    public int dailyGiftVal;

    // Loading (start-up).
    public bool loadingDone;
    public float currProgVal;

    /// <summary>Start-up's leftovers go back to the system as the title fades (see <see cref="GameOptions.trimAfterLoading"/>).</summary>
    public bool trimAfterLoading;

    // Pages: canvases and their cameras, found by name at start-up.
    public GameObject? canvasTitle, canvasMainMenu, canvasMain, canvasGarage, canvasGarageBack, canvasChallenge,
        canvasRandomBox, canvasGameOver, canvasReward, canvasDaily, canvasLogBook, canvasFade, canvasADS;

    public GameObject? camTitle, camMainMenu, camMainUI, camGarage, camGarage3D, camGarageBack, camChallenge,
        camRandomBox, camRandomBox3D, camGameOver, camReward, camReward3D, camDaily, camLogBook, camFade, camADS;

    public Camera? camMainPlay;

    /// <summary>Rooms passed, for the debug log and tests.</summary>
    internal void Trace(string what) => world.Log($"[Flow] {what}");

    /// <summary>
    /// Enables or disables each page's canvas with its cameras. Never touches the play camera,
    /// the fade page or the advertising page.
    /// </summary>
    public void PageSwitch(bool _title, bool _mainMenu, bool _mainUI, bool _garage, bool _challenge,
        bool _randombox, bool _gameOver, bool _reward, bool _daily, bool _logbook)
    {
        Show(_title, canvasTitle, camTitle);
        Show(_mainMenu, canvasMainMenu, camMainMenu);
        Show(_mainUI, canvasMain, camMainUI);
        Show(_garage, canvasGarage, camGarage, camGarage3D);
        Show(_challenge, canvasChallenge, camChallenge);
        Show(_randombox, canvasRandomBox, camRandomBox, camRandomBox3D);
        Show(_garage || _randombox, canvasGarageBack, camGarageBack);
        Show(_gameOver, canvasGameOver, camGameOver);
        Show(_reward, canvasReward, camReward, camReward3D);
        Show(_daily, canvasDaily, camDaily);
        Show(_logbook, canvasLogBook, camLogBook);
    }

    private static void Show(bool on, GameObject? canvas, GameObject? cam1, GameObject? cam2 = null)
    {
        canvas?.SetActive(on);
        cam1?.SetActive(on);
        cam2?.SetActive(on);
    }

    /// <summary>The page shortcuts used by the flows: only the named page shows.</summary>
    internal void ShowOnly(Page page) => PageSwitch(page == Page.Title, page == Page.MainMenu, page == Page.MainUI,
        page == Page.Garage, page == Page.Challenge, page == Page.RandomBox, page == Page.GameOver,
        page == Page.Reward, page == Page.Daily, page == Page.LogBook);

    internal enum Page
    {
        Title,
        MainMenu,
        MainUI,
        Garage,
        Challenge,
        RandomBox,
        GameOver,
        Reward,
        Daily,
        LogBook,
    }
}
