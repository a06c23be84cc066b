using AirCombat.Engine.Core;

namespace AirCombat.Game.Core;

/// <summary>
/// Opens one room once the main menu first shows, as its door would (the `--open` option, for
/// demos and screenshots). "result" flies a short run and ends it, to show the result.
/// </summary>
public sealed class RoomOpener : Behaviour
{
    public const string Rooms = "garage, challenge, randombox, logbook, result, dailygift, reward, achievements, leaderboards, buff, " + UI.MenuOpener.Menus;

    /// <summary>Seconds the "result" run flies before it ends.</summary>
    public const float FlightSeconds = 45f;

    public string room = "";
    private bool _opened;
    private float _flown;
    private float _menuFor;

    /// <summary>Seconds the menu shows before the room opens.</summary>
    private const float MenuSettle = 0.6f;

    public static bool IsRoom(string name) =>
        name is "garage" or "challenge" or "randombox" or "logbook" or "result" or "dailygift" or "reward" or "achievements" or "leaderboards" or "buff"
        || UI.MenuOpener.IsMenu(name);

    public static void Install(World world, string room)
    {
        if (UI.MenuOpener.IsMenu(room))
        {
            UI.MenuOpener.Install(world, room);
            return;
        }
        var go = new GameObject("RoomOpener", world) { dontDestroyOnLoad = true };
        go.AddComponent<RoomOpener>().room = room;
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm == null)
            return;
        if (!_opened)
        {
            if (gm.roomState != GameManager.ROOMSTATE.MAIN || gm.canvasMainMenu is not { activeSelf: true } || gm.pc == null)
                return;
            // The first-start book opens a moment after the menu: let it, then close it.
            _menuFor += world.Time.unscaledDeltaTime;
            if (_menuFor < MenuSettle)
                return;
            // A first start's book would cover the room: it counts as read.
            if (UI.UIManager.Instance is { isTutoOn: true })
            {
                UI.TutorialCtrl.Instance?.PageClose();
                return;
            }
            // The task board is built a few seconds after start; a run shows it, so wait for it.
            if (Progress.TaskManager.Instance is { isReady: false })
                return;
            _opened = true;
            Open(gm);
            return;
        }
        if (room != "result" || gm.pc == null || gm.pc.state != Aircraft.Plane.PLANESTATE.LIVE)
            return;
        _flown += world.Time.deltaTime;
        if (_flown >= FlightSeconds)
            gm.pc.DebugDestroy();
    }

    private void Open(GameManager gm)
    {
        switch (room)
        {
            case "garage": gm.GarageBtn(false); break;
            case "challenge": gm.ChallengeBtn(); break;
            case "randombox": gm.RandomBoxBtn(); break;
            case "logbook": UI.UIManager.Instance?.LogBook(true); break;
            case "result": gm.StartBtn(); break;
            case "dailygift": gm.DailyGiftRoom(0); break;
            case "reward": gm.ResultReward(50, 0, 0f, 0); break;
            case "achievements": Services.GameServiceManager.Instance?.OnBtnShowAchievement(); break;
            case "leaderboards": Services.GameServiceManager.Instance?.OnBtnShowLeaderboard(); break;
            case "buff": Items.BuffPlayManager.Instance?.BuffBtnClick(); break;
        }
    }
}
