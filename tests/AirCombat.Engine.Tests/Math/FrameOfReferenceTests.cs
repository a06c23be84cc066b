/*
 * Pins down the engine's conventions for rotations and placement: the axes, the order and sign of
 * Euler angles, headings, and how transforms combine through parents. The MathEx tests turn unit
 * vectors or compare the angle between rotations, because different quaternions and Euler triples
 * can describe the same turn. The transform tests build small parent chains in a fresh world and
 * compare world positions with values worked out by hand. Near allows for float error throughout.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;

namespace AirCombat.Engine.Tests.Math;

public class FrameOfReferenceTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    // Y up, +Z forward, +X right; a yaw of +90 turns forward to the right, a pitch of +90 noses down.
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]
    public void EulerTurnsForwardAsTheFrameSays(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, MathEx.Euler(x, y, z)));

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        var q = MathEx.Euler(30f, 40f, 50f);
        // In a System.Numerics quaternion product the right-hand factor turns the vector first, so
        // this reads Z, then X, then Y. Two axes are compared because one alone would miss a turn
        // about itself.
        var byParts = MathEx.Euler(0, 40f, 0) * MathEx.Euler(30f, 0, 0) * MathEx.Euler(0, 0, 50f);
        Near(Vector3.Transform(Vector3.UnitX, byParts), Vector3.Transform(Vector3.UnitX, q));
        Near(Vector3.Transform(Vector3.UnitY, byParts), Vector3.Transform(Vector3.UnitY, q));
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 270f, 5f)]
    [InlineData(45f, 0f, 180f)]
    [InlineData(0f, 123f, 0f)]
    public void ToEulerInvertsEuler(float x, float y, float z)
    {
        var back = MathEx.ToEuler(MathEx.Euler(x, y, z));
        var q1 = MathEx.Euler(x, y, z);
        // Compares the rotations and not the angles, since another triple may come back for the
        // same turn.
        var q2 = MathEx.Euler(back);
        Assert.True(MathEx.Angle(q1, q2) < 0.05f, $"{x},{y},{z} came back as {back}");
        Assert.InRange(back.X, 0f, 360f);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(1f, 1f, 45f)]
    public void HeadingIsAtan2OfXAndZ(float x, float z, float heading) =>
        Assert.Equal(heading, MathEx.Heading(new Vector3(x, 5f, z)), 3);

    [Fact]
    public void LookRotationLooksAlongForwardWithUpKept()
    {
        var dir = Vector3.Normalize(new Vector3(1f, 0.5f, -2f));
        var q = MathEx.LookRotation(dir);
        Near(dir, Vector3.Transform(Vector3.UnitZ, q));
        // The direction climbs by about 0.22, which tips the up axis only to about 0.98; a rolled
        // or upside-down result would fall below 0.8.
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0.8f);
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, MathEx.LookRotation(Vector3.UnitZ)));
        // Straight up still gives a valid rotation.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, MathEx.LookRotation(Vector3.UnitY)));
    }

    [Fact]
    public void SlerpIsClampedAndHalfwayIsHalfTheAngle()
    {
        var a = MathEx.Euler(0, 0, 0);
        var b = MathEx.Euler(0, 90, 0);
        Assert.Equal(45f, MathEx.Angle(a, MathEx.Slerp(a, b, 0.5f)), 2);
        // A factor of 3 counts as 1 and stops at b, with no turning past it.
        Assert.Equal(0f, MathEx.Angle(b, MathEx.Slerp(a, b, 3f)), 2);
    }

    [Fact]
    public void TransformsComposeThroughParents()
    {
        TestWorld.Create();
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.rotation = MathEx.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2f);
        var child = new GameObject("c");
        // Passing false keeps the local values, so the child takes on its parent's turn and scale.
        // Keeping the world placement would cancel them.
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(0, 0, 1);
        // Scale comes first, then rotation, then position: (0, 0, 1) becomes (0, 0, 2), turns to
        // (2, 0, 0) and moves to (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.transform.position);
        Near(Vector3.UnitX, child.transform.forward);
        Near(new Vector3(0, 0, 1), parent.transform.InverseTransformPoint(child.transform.position));
        Near(Vector3.UnitZ, parent.transform.InverseTransformDirection(Vector3.UnitX));
        // Without the false argument, SetParent keeps the world placement and recomputes the local
        // one.
        child.transform.SetParent(null);
        Near(new Vector3(12, 0, 0), child.transform.position);
    }

    [Fact]
    public void WorldPlacementFollowsEveryChangeUpTheChain()
    {
        TestWorld.Create();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        b.transform.SetParent(a.transform, false);
        c.transform.SetParent(b.transform, false);
        c.transform.localPosition = new Vector3(0, 0, 1);
        // Reading the position between changes matters: a world placement remembered from this
        // read must not survive a later change to a or b.
        Near(new Vector3(0, 0, 1), c.transform.position);
        a.transform.position = new Vector3(5, 0, 0);
        Near(new Vector3(5, 0, 1), c.transform.position);
        // The middle link turns c's offset to (1, 0, 0), giving 5 + 1 = 6. Scaling a by 3
        // stretches that offset but not a's own position: 5 + 3 = 8.
        b.transform.localRotation = MathEx.Euler(0, 90, 0);
        Near(new Vector3(6, 0, 0), c.transform.position);
        Near(Vector3.UnitX, c.transform.forward);
        a.transform.localScale = new Vector3(3f);
        Near(new Vector3(8, 0, 0), c.transform.position);
        c.transform.SetParent(null);
        Near(new Vector3(8, 0, 0), c.transform.position);
        // Once detached, c must no longer follow its former ancestors.
        a.transform.position = Vector3.Zero;
        Near(new Vector3(8, 0, 0), c.transform.position);
    }
}
