/*
 * Checks which emblem pictures UIManager picks for a rank and step, the running step number
 * beneath them, and that the picture sets hold no duplicates. The lookups are pure functions over
 * the shared Sets table, indexed by rank minus one and then by picture, so no game has to be
 * started.
 */
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Hud;

/// <summary>The pilot's emblems: this step's and the next one's.</summary>
public sealed class RankEmblemTests
{
    private static readonly Sprite[][] Sets = EmblemSprites.Sets;

    // level, step -> current (level, picture), next (level, picture); 0 for none.
    [Theory]
    [InlineData(1, 1, 1, 0, 1, 1)]
    [InlineData(3, 4, 3, 3, 3, 4)]
    [InlineData(3, 5, 3, 4, 4, 0)]
    [InlineData(17, 5, 17, 4, 18, 0)]
    [InlineData(18, 1, 18, 0, 18, 1)]
    [InlineData(2, 0, 0, 0, 0, 0)]
    [InlineData(2, 6, 0, 0, 0, 0)]
    public void StepSShowsPictureSMinusOneAndAfterTheFifthComesTheNextRank(int level, int step, int curLevel, int curPic, int nextLevel, int nextPic)
    {
        // Rank 3 at step 5 shows picture 4 of its own set, then picture 0 of rank 4. Steps 0 and 6
        // lie outside the range of 1 to 5 and give no emblem on either side. The comparison is by
        // reference, so the sprites must come from the table itself.
        var (current, next) = UIManager.LevelEmblems(Sets, level, step);
        Assert.Same(curLevel == 0 ? null : Sets[curLevel - 1][curPic], current);
        Assert.Same(nextLevel == 0 ? null : Sets[nextLevel - 1][nextPic], next);
    }

    /// <summary>
    /// Each rank adds five steps: rank 18, step 1 is 17 * 5 + 1 = 86.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 5, 5)]
    [InlineData(2, 1, 6)]
    [InlineData(18, 1, 86)]
    public void TheNumberUnderAnEmblemCountsStepsFromTheFirst(int level, int step, int number) =>
        Assert.Equal(number, UIManager.StepNumber(level, step));

    [Fact]
    public void EveryRankAndStepHasItsOwnPicture()
    {
        Assert.Equal(EmblemSprites.Ranks, Sets.Length);
        var all = Sets.SelectMany(s => s).ToList();
        Assert.Equal(EmblemSprites.Ranks * EmblemSprites.Steps, all.Count);
        // Hashing the pixel data finds two sprites that are separate objects but look identical.
        Assert.Equal(all.Count, all.Select(s => Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(s.pixels))).Distinct().Count());
    }
}
