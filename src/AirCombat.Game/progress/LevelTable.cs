namespace AirCombat.Game.Progress;

/// <summary>
/// The pilot's rank table: five steps to a rank, step index n = 5 x level + step - 5, from 1 (rank 1
/// step 1) to the top at 86 (rank 18 step 1); each step needs 8 x round(50n / (n + 50)) kills.
/// </summary>
public static class LevelTable
{
    public const int StepsPerRank = 5;

    /// <summary>The step index at which the pilot is at the top.</summary>
    public const int MaxStep = 86;

    public const int MaxLevel = (MaxStep + StepsPerRank - 1) / StepsPerRank;

    public static int StepIndex(int level, int levStep) => StepsPerRank * level + levStep - StepsPerRank;

    /// <summary>Kills that step <paramref name="n"/> needs, in single precision with halves to even as the table was made.</summary>
    public static int KillsFor(int n)
    {
        float q = 50f * n / (n + 50f);
        return 8 * (int)MathF.Round(q, MidpointRounding.ToEven);
    }
}
