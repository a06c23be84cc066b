using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.UI;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Autoplay;

/// <summary>
/// A simple pilot that plays the game as a decent player would: presses start on the main menu,
/// chases enemies and items, keeps clear of mines, rolls through missiles with a full gauge, takes
/// the continue when it is offered, leaves the result through its button and starts again. It
/// only touches the game through the input (<see cref="PilotHands"/>) and only reads its state.
/// The program adds it for demos, soaks and benchmarks; the game itself never looks for it.
/// </summary>
public sealed partial class AutoPilot : Behaviour
{
    // Pauses a person takes before pressing a button that has just come up (real seconds).
    private const float MenuPause = 1.0f;
    private const float ContinuePause = 1.0f;
    private const float ResultPause = 1.5f;
    private const float RoomPause = 2.0f;

    // A button that stays covered this long is pressed from the keyboard's side instead.
    private const float BlockedLimit = 5f;

    public PilotInput inputMode = PilotInput.Touch;

    /// <summary>The challenge (1 … 4) the pilot plays from the challenge room, or 0 for normal runs.</summary>
    public int challenge;

    public PilotRecord record { get; } = new();

    private PilotHands? _hands;
    private PilotEyes? _eyes;
    private Task _task;
    private float _since;
    private float _blockedFor;
    private Plane.PLANESTATE _lastPcState = Plane.PLANESTATE.TITLE;
    private GameManager.ROOMSTATE _lastRoom = GameManager.ROOMSTATE.MAIN;
    private bool _wentDown;

    private enum Task
    {
        Wait,
        Menu,
        Fly,
        Down,
        Continue,
        Result,
        Paused,
        Room,
    }

    /// <summary>Adds the pilot to a world; it outlives scene changes.</summary>
    public static AutoPilot Install(World world, PilotInput input = PilotInput.Touch)
    {
        ArgumentNullException.ThrowIfNull(world);
        var go = new GameObject("AutoPilot", world) { dontDestroyOnLoad = true };
        var pilot = go.AddComponent<AutoPilot>();
        pilot.inputMode = input;
        return pilot;
    }

    private PilotHands Hands => _hands ??= new PilotHands(world, inputMode);

    private PilotEyes Eyes => _eyes ??= new PilotEyes(world);

    protected override void Update()
    {
        var hands = Hands;
        _since += world.Time.unscaledDeltaTime;
        var gm = GameManager.Instance;
        if (gm is { loadingDone: true })
            Notice(gm);
        if (!hands.isTapping)
            Decide(gm);
        hands.Feed();
    }

    private void Decide(GameManager? gm)
    {
        if (gm is not { loadingDone: true })
        {
            Begin(Task.Wait);
            Hands.Lift();
            return;
        }
        switch (gm.roomState)
        {
            case GameManager.ROOMSTATE.MAIN:
                Menu(gm);
                break;
            case GameManager.ROOMSTATE.PLAY:
                Play(gm);
                break;
            case GameManager.ROOMSTATE.CHALLENGE when challenge != 0:
                ChallengeRoom(gm);
                break;
            default:
                LeaveRoom();
                break;
        }
    }

    // Counts what happened since the last frame: a run begun, an aircraft lost, a continue, a result left.
    private void Notice(GameManager gm)
    {
        var room = gm.roomState;
        if (room == GameManager.ROOMSTATE.PLAY && _lastRoom != GameManager.ROOMSTATE.PLAY)
        {
            record.runsStarted++;
            _wentDown = false;
            _anchor = null;
            _evading = false;
            _held = 0f;
        }
        else if (room != GameManager.ROOMSTATE.PLAY && _lastRoom == GameManager.ROOMSTATE.PLAY)
        {
            NoteResult();
        }
        _lastRoom = room;
        var state = gm.pc?.state ?? Plane.PLANESTATE.TITLE;
        if (state == Plane.PLANESTATE.DEAD && _lastPcState == Plane.PLANESTATE.LIVE)
        {
            record.deaths++;
            _wentDown = true;
        }
        else if (state == Plane.PLANESTATE.LIVE && _wentDown && room == GameManager.ROOMSTATE.PLAY)
        {
            record.continuesTaken++;
            _wentDown = false;
        }
        _lastPcState = state;
    }

    private void Menu(GameManager gm)
    {
        Hands.Lift();
        if (gm.pc == null || gm.canvasMainMenu is not { activeInHierarchy: true })
        {
            Begin(Task.Wait);
            return;
        }
        Begin(Task.Menu);
        if (_since < MenuPause)
            return;
        // A new player's book and guide come first: page through, then follow the bubble.
        var ui = UIManager.Instance;
        if (TutorialCtrl.Instance is { book.activeSelf: true } tuto)
            Press(tuto.closeBtn is { gameObject.activeSelf: true } close ? close : tuto.nextBtn);
        else if (ui?.guideBlack is { activeSelf: true })
            Press(GuidedDoor(ui));
        else
            Press(FindButton(gm.canvasMainMenu, challenge != 0 ? "Btn_Challenge" : "Btn_Start"));
    }

    // The challenge's row, once the room shows; a row still locked is backed out of.
    private void ChallengeRoom(GameManager gm)
    {
        Hands.Lift();
        Begin(Task.Room);
        if (_since < RoomPause || gm.canvasChallenge is not { activeInHierarchy: true } page)
            return;
        var row = page.transform.FindDeep("Row_" + challenge);
        var button = row?.FindDeep("Btn_Play")?.gameObject.GetComponent<UIButton>();
        if (button is { interactable: true } && button.gameObject.activeInHierarchy)
            Press(button);
        else
            LeaveRoom();
    }

    private void Play(GameManager gm)
    {
        var pc = gm.pc;
        if (gm.isPause)
        {
            // Only a lost focus pauses: the pilot itself never does.
            Hands.Lift();
            Begin(Task.Paused);
            if (_since >= ContinuePause)
                Press(FindButton(UIManager.Instance?.pausePanel, "Btn_Resume"));
            return;
        }
        if (pc != null && pc.state == Plane.PLANESTATE.LIVE)
        {
            Fly(gm, pc);
            return;
        }
        Hands.Lift();
        var ui = UIManager.Instance;
        if (ui?.grpContinue is { activeInHierarchy: true } offer)
        {
            Begin(Task.Continue);
            if (_since >= ContinuePause)
                Press(FindButton(offer, "Btn_Continue"));
            return;
        }
        if (ui?.resultDownBtns is { activeInHierarchy: true } buttons)
        {
            Begin(Task.Result);
            if (_since >= ResultPause)
                Press(FindButton(buttons, "Btn_Home"));
            return;
        }
        Begin(Task.Down);
    }

    private void NoteResult()
    {
        record.resultsLeft++;
        var dm = Progress.DataManager.Instance;
        int score = UIManager.Instance?.resultScore ?? 0;
        // The rank's count-up drains the run's kills; the result keeps them.
        int kills = UIManager.Instance?.resultKillCnt ?? 0;
        record.lastResultScore = score;
        record.lastResultKills = kills;
        record.totalResultKills += kills;
        record.bestResultScore = Math.Max(record.bestResultScore, score);
        world.Log($"[AutoPilot] result left: score {score}, kills {kills}");
    }

    // The garage, the random box and the rest: back out the way a player would.
    private void LeaveRoom()
    {
        Hands.Lift();
        Begin(Task.Room);
        if (_since < RoomPause)
            return;
        world.Input.FeedBack();
        record.backPresses++;
        _since = 0f;
    }

    /// <summary>Taps a button once it can be reached; true when the tap went out.</summary>
    private bool Press(UIButton? button)
    {
        if (button == null)
            return false;
        var hands = Hands;
        if (!hands.CanReach(button))
        {
            _blockedFor += world.Time.unscaledDeltaTime;
            if (_blockedFor < BlockedLimit || !button.gameObject.activeInHierarchy)
                return false;
            // Something lies over it for good (a pop-up the pilot does not know): back out of it once.
            record.blockedTaps++;
            world.Log($"[AutoPilot] '{button.gameObject.name}' stays covered; pressing back");
            world.Input.FeedBack();
            _blockedFor = 0f;
            return false;
        }
        _blockedFor = 0f;
        if (!hands.Tap(button))
            return false;
        world.Log("[AutoPilot] tap " + button.gameObject.name);
        _since = 0f;
        return true;
    }

    private static UIButton? GuidedDoor(UIManager ui)
    {
        var door = ui.speech1 is { activeSelf: true } ? ui.logBookTr
            : ui.speech3 is { activeSelf: true } ? ui.garageBtnTr
            : ui.btnChallTr;
        return door?.gameObject.GetComponent<UIButton>();
    }

    private static UIButton? FindButton(GameObject? under, string name) =>
        under?.transform.FindDeep(name)?.gameObject.GetComponent<UIButton>();

    private void Begin(Task task)
    {
        if (task == _task)
            return;
        _task = task;
        _since = 0f;
        _blockedFor = 0f;
    }
}
