namespace AirCombat.Game.Services;

/// <summary>What the local game services keep: achievement progress and the best score of each leaderboard.</summary>
public sealed class LocalGameRecords
{
    /// <summary>Progress of each achievement in percent, 0 … 100; 100 is unlocked.</summary>
    public Dictionary<string, double> achievements { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Steps taken of each incremental achievement.</summary>
    public Dictionary<string, int> steps { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Best score reported to each leaderboard.</summary>
    public Dictionary<string, long> bestScores { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Records a percent report; progress never goes back (as the services treat it).</summary>
    public bool ReportPercent(string id, double percent)
    {
        if (double.IsNaN(percent))
            return false;
        percent = Math.Clamp(percent, 0.0, 100.0);
        if (achievements.TryGetValue(id, out var old) && old >= percent)
            return false;
        achievements[id] = percent;
        return true;
    }

    /// <summary>One more step of an incremental achievement of <paramref name="total"/> steps.</summary>
    public bool Increment(string id, int total)
    {
        steps.TryGetValue(id, out var n);
        if (total > 0 && n >= total)
            return false;
        steps[id] = n + 1;
        if (total > 0)
            achievements[id] = Math.Min(100.0, (n + 1) * 100.0 / total);
        return true;
    }

    /// <summary>Keeps the higher of the stored and reported score.</summary>
    public bool ReportScore(string board, long score)
    {
        if (score < 0 || bestScores.TryGetValue(board, out var old) && old >= score)
            return false;
        bestScores[board] = score;
        return true;
    }

    public double PercentOf(string id) => achievements.TryGetValue(id, out var p) ? p : 0.0;

    public long BestOf(string board) => bestScores.TryGetValue(board, out var s) ? s : 0;

    /// <summary>Room for every achievement and leaderboard, so the first report of one in play makes no garbage.</summary>
    public void MakeRoom()
    {
        achievements.EnsureCapacity(GameServiceIds.Achievements.Length);
        steps.EnsureCapacity(GameServiceIds.Achievements.Length);
        bestScores.EnsureCapacity(GameServiceIds.Leaderboards.Length);
    }

    /// <summary>Drops what no valid file could hold (a hand-edited or damaged one).</summary>
    public void Repair()
    {
        achievements ??= new(StringComparer.Ordinal);
        steps ??= new(StringComparer.Ordinal);
        bestScores ??= new(StringComparer.Ordinal);
        foreach (var key in achievements.Keys.ToArray())
        {
            var v = achievements[key];
            achievements[key] = double.IsFinite(v) ? Math.Clamp(v, 0.0, 100.0) : 0.0;
        }
        foreach (var key in steps.Keys.ToArray())
            steps[key] = Math.Max(0, steps[key]);
        foreach (var key in bestScores.Keys.ToArray())
            bestScores[key] = Math.Max(0, bestScores[key]);
    }
}
