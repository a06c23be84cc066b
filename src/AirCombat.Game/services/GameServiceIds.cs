namespace AirCombat.Game.Services;

/// <summary>Leaderboard and achievement identifiers of the game services (local ones on the desktop).</summary>
public static class GameServiceIds
{
    public const string leaderboard_game_best_score = "leaderboard_game_best_score";
    public const string leaderboard_time_attack__best_score = "leaderboard_time_attack__best_score";
    public const string leaderboard_avoid_missile__best_score = "leaderboard_avoid_missile__best_score";
    public const string leaderboard_one_hit_one_kill__best_score = "leaderboard_one_hit_one_kill__best_score";
    public const string leaderboard_slime_attack__best_score = "leaderboard_slime_attack__best_score";

    public const string achievement_elite_pilot = "achievement_elite_pilot";
    public const string achievement_god_of_aircombat = "achievement_god_of_aircombat";
    public const string achievement_collector = "achievement_collector";
    public const string achievement_mine_hunter = "achievement_mine_hunter";
    public const string achievement_master = "achievement_master";
    public const string achievement_counter_attacker = "achievement_counter_attacker";
    public const string achievement_upgrade_mania = "achievement_upgrade_mania";

    /// <summary>The leaderboards in the order the screen lists them.</summary>
    public static readonly string[] Leaderboards =
    {
        leaderboard_game_best_score,
        leaderboard_time_attack__best_score,
        leaderboard_avoid_missile__best_score,
        leaderboard_one_hit_one_kill__best_score,
        leaderboard_slime_attack__best_score,
    };

    /// <summary>The achievements in screen order, with the steps an incremental one needs (0: reported in percent).</summary>
    public static readonly (string id, int steps)[] Achievements =
    {
        (achievement_elite_pilot, 0),
        (achievement_god_of_aircombat, 0),
        (achievement_collector, 0),
        (achievement_mine_hunter, 0),
        (achievement_master, 0),
        (achievement_counter_attacker, 10),
        (achievement_upgrade_mania, 5),
    };

    /// <summary>Steps an incremental achievement needs; 0 for a percent one or an unknown id.</summary>
    public static int StepsOf(string id)
    {
        foreach (var (a, steps) in Achievements)
        {
            if (a == id)
                return steps;
        }
        return 0;
    }
}
