/*
 * Checks the one frame limit made from two optional ones: 2 s counts as 120 frames, 0.01 s still
 * gives 1, and a negative count gives 0.
 */
namespace AirCombat.Raylib.Tests.Pacing;

public class FrameLimitTests
{
    [Theory]
    [InlineData(null, null, null)]
    [InlineData(90, null, 90)]
    [InlineData(null, 2.0f, 120)]
    [InlineData(null, 0.01f, 1)]
    [InlineData(300, 2.0f, 120)]
    [InlineData(30, 2.0f, 30)]
    [InlineData(-5, null, 0)]
    public void FramesAndSecondsGiveTheSmallerLimit(int? frames, float? seconds, int? expected)
    {
        var options = new RaylibHostOptions { frames = frames, seconds = seconds };
        Assert.Equal(expected, options.FrameLimit);
    }
}
