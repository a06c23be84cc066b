/*
 * Tests the arithmetic behind the on-screen joystick, without input or a scene. A drag becomes a
 * knob offset limited to the radius; divided by that radius it becomes a world direction, and on
 * release the offset springs back to zero. The canvas tests turn screen pixels into canvas units
 * and place the base ring under the finger. The cool-down and layout rules are checked separately.
 */
using System.Numerics;
using AirCombat.Game.Aircraft;

namespace AirCombat.Game.Tests.Flight;

public class JoystickGeometryTests
{
    /// <summary>
    /// The four drags are 100 pixels long, such as 60 and -80, so dx / 100 and dy / 100 are the
    /// expected direction.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(0f, 100f)]
    [InlineData(-70.71f, -70.71f)]
    [InlineData(60f, -80f)]
    public void ADragOfAHundredPixelsIsClampedToTheRadiusAndSteersAlongIt(float dx, float dy)
    {
        var a = new Vector2(300f, 400f);
        var knob = JoystickMath.KnobOffset(a, a + new Vector2(dx, dy), 40f);
        Assert.Equal(40f, knob.Length(), 3);
        var coords = knob / 40f;
        Assert.Equal(1f, coords.Length(), 3);
        var dir = JoystickMath.Direction(coords);
        Assert.Equal(1f, dir.Length(), 4);
        Assert.Equal(0f, dir.Y);
        // Knob right is world +X, knob up is world +Z.
        Assert.Equal(dx / 100f, dir.X, 2);
        Assert.Equal(dy / 100f, dir.Z, 2);
    }

    [Fact]
    public void AShortDragIsKeptAsItIs()
    {
        // This drag is 13 long, inside the radius of 40, so it must come back unscaled.
        var knob = JoystickMath.KnobOffset(Vector2.Zero, new Vector2(12f, -5f), 40f);
        Assert.Equal(new Vector2(12f, -5f), knob);
    }

    [Fact]
    public void AReleasedKnobSpringsHomeEveryStepAndEndsExactlyCentred()
    {
        var knob = new Vector2(40f, 0f);
        float last = knob.Length();
        int steps = 0;
        while (knob != Vector2.Zero)
        {
            // A step removes 30 x 0.02 = 0.6 of the offset: 40, 16, 6.4, 2.56. Scaling alone would
            // not reach zero, so the loop also relies on the final snap to the centre.
            knob = JoystickMath.SpringBack(knob, 30f, 0.02f);
            Assert.True(knob.Length() < last, $"step {steps} did not move the knob home");
            last = knob.Length();
            Assert.True(++steps < 60, "the knob never came home");
        }
        // 40 x 0.4^n falls below the rest threshold after about a quarter of a second of fixed steps.
        Assert.InRange(steps, 10, 20);
        // A centred knob has no direction to normalise; the result must be zero and not NaN.
        Assert.Equal(Vector3.Zero, JoystickMath.Direction(knob / 40f));
    }

    [Fact]
    public void AFastSpringNeverOvershootsTheCentre()
    {
        // Here a step would remove 80 x 0.02 = 1.6 of the offset and throw the knob 24 units past
        // the centre, so the step has to be capped.
        var knob = JoystickMath.SpringBack(new Vector2(0f, -40f), 80f, 0.02f);
        Assert.Equal(Vector2.Zero, knob);
    }

    /// <summary>
    /// The position is measured from the screen centre, scaled to canvas units, less the group
    /// offset. In the last case 580 - 360 - 220 = 0 and 250 - 640 + 390 = 0.
    /// </summary>
    [Theory]
    // screen point, screen size, group offset -> base ring position in the group
    [InlineData(360f, 640f, 720f, 1280f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 720f, 1280f, 0f, 0f, -360f, -640f)]
    [InlineData(720f, 1280f, 720f, 1280f, 0f, 0f, 360f, 640f)]
    // A window twice as big: pixels shrink to canvas units.
    [InlineData(1440f, 2560f, 1440f, 2560f, 0f, 0f, 360f, 640f)]
    // The layout option moved the group to the right: the ring still lands under the finger.
    [InlineData(580f, 250f, 720f, 1280f, 220f, -390f, 0f, 0f)]
    public void TheBaseRingLandsUnderTheFinger(float sx, float sy, float w, float h, float gx, float gy, float ex, float ey)
    {
        var canvas = JoystickMath.CanvasSize(1280f, w, h);
        var p = JoystickMath.BasePosition(new Vector2(sx, sy), canvas, new Vector2(w, h), new Vector2(gx, gy));
        Assert.Equal(ex, p.X, 3);
        Assert.Equal(ey, p.Y, 3);
    }

    [Fact]
    public void AWideWindowKeepsTheCanvasHeightAndWidensIt()
    {
        var c = JoystickMath.CanvasSize(1280f, 1280f, 720f);
        Assert.Equal(1280f, c.Y);
        // The height stays at 1280 and the width follows the window's shape: 1280 x 1280 / 720 is
        // about 2275.6.
        Assert.Equal(1280f * 1280f / 720f, c.X, 2);
    }

    [Fact]
    public void TheCoolDownCountsUpToItsLimitAndStays()
    {
        float t = 0f;
        // The limit of 1.5 s is reached after about 90 steps; the remaining ones show that the
        // value holds there.
        for (int i = 0; i < 200; i++)
        {
            float next = JoystickMath.NextCoolTime(t, 1.5f, 1f / 60f);
            Assert.True(next >= t && next <= 1.5f);
            t = next;
        }
        Assert.Equal(1.5f, t);
    }

    [Theory]
    [InlineData(JoysticOption.JOYPOSITION.LEFT, -220f)]
    [InlineData(JoysticOption.JOYPOSITION.RIGHT, 220f)]
    [InlineData(JoysticOption.JOYPOSITION.MIDDLE, 0f)]
    public void TheLayoutOptionPlacesTheGroup(JoysticOption.JOYPOSITION p, float x) => Assert.Equal(x, JoysticOption.PositionX(p));
}
