using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Tests.Look;

public class PlayerReadabilityTests
{
    // The share of the screen's width the aircraft's drawn model covers from the play camera.
    private static float ScreenShare(PlaneBase plane, Camera cam)
    {
        var (lo, hi) = ModelOnScreen.Viewport(plane, cam);
        return hi.X - lo.X;
    }

    // At cruise the camera is at its widest ordinary view; every aircraft of the roster, heading
    // straight up the screen where the player flies, must cover a tenth of the screen's width.
    [Fact]
    public void AtCruiseEveryAircraftCoversATenthOfTheScreensWidth()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        game.StartRun();
        game.Find<WaveManager>()?.StopAllWave(true);
        game.Step(60 * 4);
        var gm = game.gm;
        var cam = gm.camMainPlay!;
        cam.fieldOfView = gm.maxCamFov;
        var spot = gm.pc!.transform.position;
        var pools = game.Get<ObjectPoolManager>();
        var roster = game.Get<DataManager>().planes;
        var small = new List<string>();
        for (int i = 0; i < roster.Count; i++)
        {
            var go = pools.Get(roster[i].name);
            if (go == null)
                continue;
            var plane = go.GetComponent<PlaneBase>()!;
            go.transform.position = spot;
            go.transform.rotation = Quaternion.Identity;
            plane.planeTr!.localRotation = Engine.Math.MathEx.Euler(0f, 90f, 0f);
            float share = ScreenShare(plane, cam);
            if (share < 0.1f)
                small.Add($"{roster[i].name} {share:P1}");
            if (go != gm.pc!.gameObject)
                pools.Free(go);
        }
        Assert.True(small.Count == 0, "too small at cruise: " + string.Join(", ", small));
    }
}
