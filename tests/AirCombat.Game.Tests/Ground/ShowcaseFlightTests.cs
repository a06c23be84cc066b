using System.Numerics;
using AirCombat.Engine.Rendering;
using Plane = AirCombat.Game.Aircraft.Plane;
using AirCombat.Game.Scene.Ground;

namespace AirCombat.Game.Tests.Ground;

/// <summary>The flight behind the main menu, over every design of normal play.</summary>
public class ShowcaseFlightTests
{
    /// <summary>Room left between the aircraft's lowest reach (or the camera) and the highest scenery under it.</summary>
    private const float Clearance = 1f;

    public static IEnumerable<object[]> NormalDesigns()
    {
        foreach (var d in GroundSets.Normal)
            yield return new object[] { d.name };
    }

    [Theory]
    [MemberData(nameof(NormalDesigns))]
    public void TheMenusFlightAndItsCameraKeepClearOfHillsTreesAndTowers(string design)
    {
        using var game = TestGame.Start(seed: 3);
        game.StepUntilMainMenu();
        GroundRig.Show(game, design);
        var pc = game.gm.pc!;
        var cam = game.gm.camMainPlay!;
        float reach = Reach(pc);
        float worstPlane = float.MaxValue, worstCam = float.MaxValue;
        var start = pc.transform.position;
        float farthest = 0f;
        // A minute and a half of the circling flight, looked at four times a second.
        for (int i = 0; i < 4 * 90; i++)
        {
            game.Step(15);
            Assert.Equal(Plane.PLANESTATE.TITLE, pc.state);
            var p = pc.transform.position;
            farthest = MathF.Max(farthest, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(start.X, start.Z)));
            worstPlane = MathF.Min(worstPlane, p.Y - reach - GroundRig.TallestUnder(game, p, reach));
            var c = cam.transform.position;
            worstCam = MathF.Min(worstCam, c.Y - GroundRig.TallestUnder(game, c, 1.5f));
        }
        Assert.True(farthest > 20f, $"the aircraft should roam over the ground, went only {farthest:F1} units");
        Assert.True(worstPlane >= Clearance, $"the aircraft came within {worstPlane:F2} units of the scenery under it");
        Assert.True(worstCam >= Clearance, $"the camera came within {worstCam:F2} units of the scenery under it");
    }

    // The farthest any part of the aircraft's model reaches from its centre, whatever its bank.
    private static float Reach(Plane pc)
    {
        var renderers = new List<MeshRenderer>();
        pc.gameObject.GetComponentsInChildren(renderers);
        float reach = 0f;
        foreach (var r in renderers)
        {
            if (r.mesh is not { } m)
                continue;
            var centre = r.transform.TransformPoint((m.BoundsMin + m.BoundsMax) * 0.5f) - pc.transform.position;
            float half = (m.BoundsMax - m.BoundsMin).Length() * 0.5f * MathF.Max(r.transform.lossyScale.X, MathF.Max(r.transform.lossyScale.Y, r.transform.lossyScale.Z));
            reach = MathF.Max(reach, centre.Length() + half);
        }
        Assert.True(reach > 0.5f, "the aircraft has a model");
        return reach;
    }
}
