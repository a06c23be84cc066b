/*
 * Feeds kills and combos to RunTaskRules through a fake task board that records each bar update
 * and completion as text, so a test can compare the exact calls in order. A test fills the board's
 * cleared and current sets, runs the rule, then reads the list. KillTasks also works on the
 * DataManager of a live run, while ComboTasks gets its combo and hurt flag as arguments and needs
 * no run.
 */
using AirCombat.Game.Enemies;
using AirCombat.Game.Tests.Enemies;

namespace AirCombat.Game.Tests.Accounting;

public class RunTaskRuleTests
{
    /// <summary>Three current tasks; a met task counts as cleared from then on, as the task list does.</summary>
    private sealed class Board : IRunTaskBoard
    {
        public readonly HashSet<int> cleared = new();
        public readonly HashSet<int> current = new();
        public readonly List<string> calls = new();

        public bool IsCleared(int id) => cleared.Contains(id);

        public bool IsCurrent(int id) => current.Contains(id);

        public void BarVal(int id, int val) => calls.Add($"bar {id} {val}");

        public void Check(int id, int coins)
        {
            calls.Add($"check {id} {coins}");
            // Takes effect during the rule's own call, so a later IsCleared in that call already
            // sees the task as met; the id stays in current.
            cleared.Add(id);
        }
    }

    [Fact]
    public void KillTasksCountInTurnAndAHitFailsTheNoDamageOnes()
    {
        using var run = WaveRun.Start(waves: false);
        var dm = run.dm;
        var b = new Board();
        b.cleared.UnionWith(new[] { 0, 4 });
        b.current.UnionWith(new[] { 7, 13 });
        for (int i = 0; i < 5; i++)
            RunTaskRules.KillTasks(b, dm, isItemCarrier: false);
        // The fifth kill completes task 7 and, in the same call, counts as the first for task 13,
        // which is why taskKill ends at 1 and not 5.
        Assert.Equal(new[] { "bar 7 1", "bar 7 2", "bar 7 3", "bar 7 4", "bar 7 5", "check 7 5", "bar 13 1" }, b.calls);
        Assert.Equal(1, dm.taskKill);
        b.calls.Clear();
        b.current.Add(20);
        dm.isPcDmg = true;
        RunTaskRules.KillTasks(b, dm, isItemCarrier: false);
        // Damage does not stop the kill count: task 13 moves on to 2, while task 20 gets 9999 in
        // place of a count.
        Assert.Equal(new[] { "bar 13 2", "bar 20 9999" }, b.calls);
    }

    [Fact]
    public void TheSecondItemCarrierMeetsTheCarrierTask()
    {
        using var run = WaveRun.Start(waves: false);
        var b = new Board();
        b.current.UnionWith(new[] { 5, 17 });
        RunTaskRules.KillTasks(b, run.dm, isItemCarrier: true);
        RunTaskRules.KillTasks(b, run.dm, isItemCarrier: true);
        Assert.Equal(new[] { "check 5 5", "bar 17 1", "bar 17 2", "check 17 5" }, b.calls);
    }

    [Theory]
    [InlineData(5, false, new int[0], "check 6 5")]
    [InlineData(10, false, new[] { 6 }, "check 14 7")]
    [InlineData(15, false, new[] { 6, 14 }, "check 21 10")]
    [InlineData(20, false, new[] { 6, 14, 21 }, "check 29 10")]
    [InlineData(3, true, new[] { 6, 14, 21 }, "bar 29 9999")]
    [InlineData(9, false, new int[0], "")]
    public void ComboTasksMeetTheirStepInOrder(int combo, bool hurt, int[] cleared, string expected)
    {
        var b = new Board();
        b.cleared.UnionWith(cleared);
        // Keeps the first three uncleared ids: with none cleared 29 stays out, and clearing 6 lets
        // it in. A combo of 9 with 6 current yields no call, so passing a step is not the same as
        // landing on it.
        b.current.UnionWith(new[] { 6, 14, 21, 29 }.Except(cleared).Take(3));
        RunTaskRules.ComboTasks(b, combo, hurt);
        Assert.Equal(expected, string.Join(";", b.calls));
    }
}
