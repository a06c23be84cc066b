/*
 * Checks the points of a partly filled square, drawn as a fan around its centre in a unit box
 * where y = 1 is the top. The first point is the centre, the second the start on the chosen side,
 * then come the corners passed and the point where the fill ends.
 */
using System.Numerics;
using AirCombat.Raylib.UI;

namespace AirCombat.Raylib.Tests.UI;

public class RadialFillTests
{
    private static Vector2[] Fan(float fill, int origin, bool clockwise)
    {
        var points = new Vector2[RadialFill.MaxPoints];
        // Fan writes into the caller's buffer and returns how many points it used; the rest is cut
        // off.
        int n = RadialFill.Fan(fill, origin, clockwise, points);
        return points[..n];
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void AQuarterFromTheTopClockwiseCoversTheTopRightCorner()
    {
        var fan = Fan(0.25f, 0, clockwise: true);
        // Centre, start, one corner passed, end.
        Assert.Equal(4, fan.Length);
        Near(new Vector2(0.5f, 0.5f), fan[0]);
        Near(new Vector2(0.5f, 1f), fan[1]);
        Near(new Vector2(1f, 1f), fan[2]);
        Near(new Vector2(1f, 0.5f), fan[3]);
    }

    [Fact]
    public void HalfFromTheTopCounterClockwiseCoversTheLeftHalf()
    {
        var fan = Fan(0.5f, 0, clockwise: false);
        Assert.Equal(5, fan.Length);
        Near(new Vector2(0.5f, 1f), fan[1]);
        Near(new Vector2(0f, 1f), fan[2]);
        Near(new Vector2(0f, 0f), fan[3]);
        Near(new Vector2(0.5f, 0f), fan[4]);
    }

    [Theory]
    [InlineData(1, 1f, 0.5f)]
    [InlineData(2, 0.5f, 0f)]
    [InlineData(3, 0f, 0.5f)]
    public void EachOriginStartsOnItsSide(int origin, float x, float y) => Near(new Vector2(x, y), Fan(0.1f, origin, true)[1]);

    [Fact]
    public void AFullFillPassesAllFourCornersAndCloses()
    {
        var fan = Fan(1f, 0, clockwise: true);
        // Centre, start, four corners and an end back on the start: the longest list there is.
        Assert.Equal(RadialFill.MaxPoints, fan.Length);
        Near(fan[1], fan[^1]);
    }

    /// <summary>
    /// NaN needs its own row because a plain fill &lt;= 0 test is false for it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void NothingShowsWhenEmpty(float fill) => Assert.Empty(Fan(fill, 0, true));
}
