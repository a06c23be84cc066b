using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Raylib.Scene;

namespace AirCombat.Raylib.Tests.Scene;

public class SkyHorizonTests
{
    private static readonly float TanHalf = MathF.Tan(30f * MathEx.Deg2Rad);

    private static float Elevation(float fx, float fy, Quaternion rotation) =>
        SkyPainter.ElevationAt(fx, fy, rotation, TanHalf, 9f / 16f) * MathEx.Rad2Deg;

    [Theory]
    [InlineData(0f, 0.5f, 0f)]      // level: the horizon runs through the middle
    [InlineData(0f, 0f, 30f)]       // the top edge is half the field of view up
    [InlineData(0f, 1f, -30f)]
    [InlineData(15f, 0.5f, -15f)]   // nose down 15 degrees: the middle looks 15 below
    [InlineData(62f, 0f, -32f)]     // the play camera sees no sky at all
    [InlineData(-40f, 0.5f, 40f)]
    public void TheHorizonFollowsThePitch(float pitch, float fy, float expected) =>
        Assert.Equal(expected, Elevation(0.5f, fy, MathEx.Euler(pitch, 0f, 0f)), 2);

    [Fact]
    public void ARolledCameraTiltsTheHorizon()
    {
        var rolled = MathEx.Euler(0f, 0f, 20f);
        float left = Elevation(0f, 0.5f, rolled);
        float right = Elevation(1f, 0.5f, rolled);
        Assert.True(MathF.Abs(left - right) > 5f, $"left {left}, right {right}");
        Assert.Equal(-left, right, 2);
        Assert.Equal(0f, Elevation(0.5f, 0.5f, rolled), 2);
    }

    [Fact]
    public void TurningAboutTheVerticalChangesNothing() =>
        Assert.Equal(Elevation(0.2f, 0.3f, MathEx.Euler(10f, 0f, 0f)), Elevation(0.2f, 0.3f, MathEx.Euler(10f, 135f, 0f)), 3);

    // The sky pass is skipped only when the view's highest corner is well inside the ground haze.
    [Theory]
    [InlineData(62f, false)]
    [InlineData(35f, true)]
    [InlineData(40f, false)]
    [InlineData(0f, true)]
    public void OnlyAViewThatReachesTheHazeSeesSky(float pitch, bool sees)
    {
        var rotation = MathEx.Euler(pitch, 0f, 0f);
        float highest = MathF.Max(SkyPainter.ElevationAt(0f, 0f, rotation, TanHalf, 9f / 16f), SkyPainter.ElevationAt(1f, 0f, rotation, TanHalf, 9f / 16f));
        Assert.Equal(sees, SkyPainter.SeesSky(highest));
    }
}
