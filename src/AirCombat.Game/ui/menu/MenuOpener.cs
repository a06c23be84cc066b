using AirCombat.Engine.Core;
using AirCombat.Game.Core;

namespace AirCombat.Game.UI;

/// <summary>
/// Opens one of the menus once the main menu shows (the `--open` option, for demos and
/// screenshots): the options drawer, the joystick layout, the tutorial, the quit question or a
/// paused run. A new player's book and guide are gone through first, as a player would.
/// </summary>
public sealed class MenuOpener : Behaviour
{
    public const string Menus = "menu, options, joystick, tutorial, quit, pause";

    private const float StepSeconds = 0.4f;

    public string menu = "";
    private float _wait = 1f;
    private bool _done;
    private bool _inLogBook;

    public static bool IsMenu(string name) => name is "menu" or "options" or "joystick" or "tutorial" or "quit" or "pause";

    public static void Install(World world, string menu)
    {
        var go = new GameObject("MenuOpener", world) { dontDestroyOnLoad = true };
        go.AddComponent<MenuOpener>().menu = menu;
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        var ui = UIManager.Instance;
        if (_done || gm == null || ui == null || gm.pc == null)
            return;
        _wait -= world.Time.unscaledDeltaTime;
        if (_wait > 0f)
            return;
        _wait = StepSeconds;
        if (_inLogBook)
        {
            if (gm.roomState == GameManager.ROOMSTATE.LOGBOOK)
            {
                ui.LogBook(false);
                _wait = 1.5f;
            }
            _inLogBook = gm.roomState != GameManager.ROOMSTATE.MAIN;
            return;
        }
        if (gm.roomState != GameManager.ROOMSTATE.MAIN || gm.canvasMainMenu is not { activeSelf: true })
            return;
        var tuto = ui.tutorialCtrl;
        if (tuto?.book is { activeSelf: true })
        {
            if (menu == "tutorial")
            {
                tuto.ButtonClick(true);
                _done = true;
            }
            else if (tuto.closeBtn is { gameObject.activeSelf: true })
            {
                tuto.PageClose();
            }
            else
            {
                tuto.ButtonClick(true);
            }
            return;
        }
        if (ui.speech1 is { activeSelf: true })
        {
            ui.LogBook(true);
            _inLogBook = true;
            _wait = 1.5f;
            return;
        }
        _done = true;
        switch (menu)
        {
            case "options": ui.OnClickOptionBtn(); break;
            case "joystick": ui.OnClickJoystick(); break;
            case "tutorial": ui.OnClickTutorial(); tuto?.ButtonClick(true); break;
            case "quit": world.Input.FeedBack(); break;
            case "pause": gm.StartBtn(); _pauseIn = 4f; break;
        }
    }

    private float _pauseIn = -1f;

    protected override void LateUpdate()
    {
        if (_pauseIn < 0f)
            return;
        _pauseIn -= world.Time.unscaledDeltaTime;
        if (_pauseIn <= 0f && GameManager.Instance is { isPause: false, roomState: GameManager.ROOMSTATE.PLAY })
        {
            UIManager.Instance?.PauseBtn();
            // As if paused from the keyboard: the focus shows and lands on resume.
            world.UI.focus.Set(null);
            _pauseIn = -1f;
        }
    }
}
