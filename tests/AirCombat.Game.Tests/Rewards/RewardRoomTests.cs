/*
 * Checks that a reward is paid and saved at once, while the reward room only plays a count on
 * screen afterwards. Each test asks for the reward through GameManager.ResultReward, steps the
 * game, and compares the pilot's balance with what RewardRoomManager shows. The balance must not
 * depend on the count finishing.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.Tests.Tasks;
using Xunit;

namespace AirCombat.Game.Tests.Rewards;

public sealed class RewardRoomTests
{
    /// <summary>
    /// At most 31 single steps are counted and the remainder lands in one go: 50 is 31 ones and
    /// then 19, while 31 leaves no remainder.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 0)]
    [InlineData(50, 31, 19)]
    [InlineData(31, 31, 0)]
    public void TheRewardIsCreditedWholeAndCountedInSingleStepsThenTheRest(int val, int singles, int rest)
    {
        using var run = TaskRun.AtMenu();
        var gm = run.game.gm;
        var room = run.game.Get<RewardRoomManager>();
        int coins = run.pilot.getCoins;
        run.dm.gameData.lvUPReward = val;
        gm.ResultReward(val, 0, 0f, 0);
        // The caller clears the reward's source after asking for it: one save carries both.
        run.dm.gameData.lvUPReward = 0;
        run.game.Step();
        Assert.Equal(coins + val, run.pilot.getCoins);
        // Reading the save back from disk shows it was already written after one step, holding
        // both the new balance and the cleared source.
        var saved = new AirCombat.Game.Progress.Storage.SaveStore(run.game.dataDir, _ => { }).Load()!;
        Assert.Equal((coins + val, 0), (saved.mervok.getCoins, saved.lvUPReward));
        Assert.Equal(GameManager.ROOMSTATE.REWARD, gm.roomState);
        // The label still shows the old balance here, and the back button stays hidden until the
        // count is over.
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), room.textCoinVal!.text);
        Assert.False(room.backBtn!.activeSelf);

        Assert.True(run.game.StepUntil(() => room.backBtn.activeSelf, 600));
        var expected = Enumerable.Repeat(1, singles).Concat(rest > 0 ? new[] { rest } : Array.Empty<int>());
        Assert.Equal(expected, room.countSteps);
        Assert.Equal(coins + val, run.pilot.getCoins);
        Assert.Equal((coins + val).ToString(System.Globalization.CultureInfo.InvariantCulture), room.textCoinVal.text);
    }

    [Fact]
    public void LeavingMidCountKeepsTheWholeRewardAndPaysNothingTwice()
    {
        using var run = TaskRun.AtMenu();
        var gm = run.game.gm;
        int gems = run.pilot.getGems;
        // A last argument of 1 credits gems, where the test above passes 0 for coins.
        gm.ResultReward(40, 0, 0f, 1);
        run.game.StepSeconds(1.2f);
        gm.CloseRewardRoom();
        // Time runs on after leaving so that a count still going would show up as a second
        // payment.
        run.game.StepSeconds(3f);
        Assert.Equal(gems + 40, run.pilot.getGems);
        Assert.Equal(GameManager.ROOMSTATE.PLAY, gm.roomState);
    }
}
