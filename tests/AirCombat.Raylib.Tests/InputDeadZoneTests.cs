/*
 * Feeds raw stick positions to the dead zone and checks the length and direction that come out.
 */
using System.Numerics;
using AirCombat.Raylib.Input;

namespace AirCombat.Raylib.Tests;

public class InputDeadZoneTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.1f, 0.1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.575f, 0f, 0.5f)]
    [InlineData(2f, 0f, 1f)]
    public void TheStickIgnoresItsRestAndStillReachesTheRim(float x, float y, float expectedLength)
    {
        var v = InputFeeder.ApplyDeadZone(new Vector2(x, y));
        // The 0.575 row fits a dead zone of 0.15: (0.575 - 0.15) / 0.85 = 0.5.
        Assert.Equal(expectedLength, v.Length(), 3);
        if (expectedLength > 0f)
            Assert.True(Vector2.Dot(Vector2.Normalize(v), Vector2.Normalize(new Vector2(x, y))) > 0.999f);
    }
}
