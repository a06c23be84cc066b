using AirCombat.Game.Core;

namespace AirCombat.Game.Services;

/// <summary>
/// Achievements and leaderboards. The desktop has no platform services: the local player is
/// signed in at start and the reports are kept in a file of their own beside the save, shown on
/// the game's own achievements and leaderboards screen.
/// </summary>
public sealed class GameServiceManager : Singleton<GameServiceManager>
{
    /// <summary>The local player's name once signed in; empty before.</summary>
    public string userName = "";

    public bool isAuthenticated;

    /// <summary>The screen that lists the records; set by the scene.</summary>
    public GameServicesScreen? screen;

    private LocalRecordsFile? _file;
    private LocalGameRecords? _records;

    public LocalGameRecords records => _records ??= File.Load();

    private LocalRecordsFile File => _file ??= new LocalRecordsFile(world.Platform.DataDirectory, world.Log);

    protected override void Awake() => LoginStart();

    public void LoginStart()
    {
        world.Log("로그인 스타트 ");
        if (!isAuthenticated)
        {
            // The local services know one player, who is always there.
            isAuthenticated = true;
            userName = "Pilot";
        }
        world.Log("로그인 성공 : " + userName);
    }

    public void LeaderBoardMainGameSet(long score) => Score(GameServiceIds.leaderboard_game_best_score, score);

    public void LeaderBoardTimeAttackSet(long score) => Score(GameServiceIds.leaderboard_time_attack__best_score, score);

    public void LeaderBoardAvoidMissileSet(long score) => Score(GameServiceIds.leaderboard_avoid_missile__best_score, score);

    public void LeaderBoardOneHitOneKillSet(long score) => Score(GameServiceIds.leaderboard_one_hit_one_kill__best_score, score);

    public void LeaderBoardSlimeAttackSet(long score) => Score(GameServiceIds.leaderboard_slime_attack__best_score, score);

    public void AchievElitePilot(float val) => Percent(GameServiceIds.achievement_elite_pilot, val / 3000f * 100f);

    public void AchievGodOfAirCombat(float val) => Percent(GameServiceIds.achievement_god_of_aircombat, val / 10000f * 100f);

    public void AchievCollector(float val) => Percent(GameServiceIds.achievement_collector, val / 40f * 100f);

    public void AchievMineHunter(float val) => Percent(GameServiceIds.achievement_mine_hunter, val / 100f * 100f);

    public void AchievMaster(float val) => Percent(GameServiceIds.achievement_master, val / 86f * 100f);

    public void AchievCounterAtt() => Step(GameServiceIds.achievement_counter_attacker);

    public void AchievUpgrader() => Step(GameServiceIds.achievement_upgrade_mania);

    public void OnBtnShowAchievement() => screen?.Open(GameServicesScreen.Tab.Achievements);

    public void OnBtnShowLeaderboard() => screen?.Open(GameServicesScreen.Tab.Leaderboards);

    /// <summary>The most recent reports, oldest first (id, percent; -1 for a step), for the log and tests.</summary>
    public readonly List<(string id, float value)> recentReports = new(RecentCap + 1);

    private const int RecentCap = 32;

    private void Remember(string id, float value)
    {
        if (recentReports.Count == RecentCap)
            recentReports.RemoveAt(0);
        recentReports.Add((id, value));
    }

    private void Percent(string id, float percent)
    {
        Remember(id, percent);
        if (records.ReportPercent(id, percent))
            Changed();
    }

    private void Step(string id)
    {
        Remember(id, -1f);
        if (records.Increment(id, GameServiceIds.StepsOf(id)))
            Changed();
    }

    private void Score(string board, long score)
    {
        if (records.ReportScore(board, score))
            Changed();
    }

    // Written at once outside a run; during one (a counter-attack step per missile, say) the file
    // waits for the run's end, the background or the program's end, so a fight writes no file.
    private bool _unsaved;

    private static bool InPlay => GameManager.Instance is { roomState: GameManager.ROOMSTATE.PLAY };

    private void Changed()
    {
        if (InPlay)
        {
            _unsaved = true;
            return;
        }
        File.Save(records);
        _unsaved = false;
    }

    private void SaveUnsaved()
    {
        if (!_unsaved)
            return;
        _unsaved = false;
        File.Save(records);
    }

    protected override void Update()
    {
        if (_unsaved && !InPlay)
            SaveUnsaved();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveUnsaved();
    }

    protected override void OnApplicationQuit() => SaveUnsaved();
}
