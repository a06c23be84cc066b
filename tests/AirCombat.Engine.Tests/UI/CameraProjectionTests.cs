/*
 * Checks where a camera puts world points on the screen and which spheres it counts as visible.
 * Both tests use an untouched camera at the origin looking along +Z, with a 90 degree vertical
 * field of view, so half the visible height equals the depth.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;

namespace AirCombat.Engine.Tests.UI;

public class CameraProjectionTests
{
    [Fact]
    public void WorldToViewportCoversInFrontAndBehind()
    {
        var w = TestWorld.Create();
        w.Screen.width = 720;
        w.Screen.height = 1280;
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.fieldOfView = 90f;
        var centre = cam.WorldToViewportPoint(new Vector3(0, 0, 10));
        // X and Y run from 0 to 1 across the view, and Z carries the depth.
        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), centre);
        var top = cam.WorldToViewportPoint(new Vector3(0, 10, 10));
        Assert.Equal(1f, top.Y, 4);
        // Half the width is the depth times 720 / 1280, here 5.625, which lands on the right edge.
        var right = cam.WorldToViewportPoint(new Vector3(10f * 720f / 1280f, 0, 10));
        Assert.Equal(1f, right.X, 4);
        var behind = cam.WorldToViewportPoint(new Vector3(2, 0, -10));
        Assert.True(behind.Z < 0f);
        Assert.True(behind.X < 0.5f, "a point behind the camera comes out mirrored");
    }

    [Theory]
    [InlineData(0f, 0f, 50f, 1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(0f, 0f, -5f, 6f, true)]
    [InlineData(0f, 0f, 500f, 10f, false)]
    [InlineData(60f, 0f, 50f, 2f, false)]
    [InlineData(31f, 0f, 50f, 5f, true)]
    [InlineData(0f, 70f, 50f, 5f, false)]
    [InlineData(0f, 52f, 50f, 5f, true)]
    public void SphereVisibilityKeepsWhatShowsAndDropsWhatCannot(float x, float y, float z, float r, bool visible)
    {
        var w = TestWorld.Create();
        w.Screen.width = 720;
        w.Screen.height = 1280;
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.fieldOfView = 90f;
        cam.farClip = 400f;
        // Half-width at z = 50 is 50 x 0.5625 = 28.1; half-height is 50.
        Assert.Equal(visible, cam.SphereVisible(new Vector3(x, y, z), r));
    }
}
