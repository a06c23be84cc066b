using AirCombat.Game.Progress;

namespace AirCombat.Bench.Frames;

/// <summary>
/// A run's end from its payout on: five coins and two gems counted in, 150 kills counted into
/// the rank with its level-ups, the rows coming in and the result's buttons.
/// </summary>
public static class ResultScenario
{
    public const int Kills = 150;

    public static FrameScenario Scenario { get; } = new("result count-up",
        $"payout of 5 coins and 2 gems, {Kills} kills counted into the rank, the rows coming in",
        false, Prepare, null, 0, 1800);

    private static bool Prepare(BenchGame g)
    {
        if (!g.StartQuietRun(TextWriter.Null, "result count-up"))
            return false;
        g.Step(120);
        var gm = g.gm!;
        var dm = g.world.FindSingleton<DataManager>()!;
        dm.killCnt = Kills;
        gm.getRewardCoin = 5;
        gm.getRewardGem = 2;
        gm.pc!.DebugDestroy();
        return g.StepUntil(() => gm.grpGoods is { activeSelf: true }, 60 * 10);
    }
}
