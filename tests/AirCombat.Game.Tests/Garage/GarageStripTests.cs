/*
 * Covers the garage strip, a row of aircraft two units apart in which aircraft id is at the front
 * when the strip rests at X = -2 * id. The rules for the next owned aircraft and for snapping are
 * static and are tested directly with plain numbers. The other tests open the garage in a running
 * game, move the strip by button, random choice or drag, and call Settle before they read the
 * resting place, since the movement takes many frames. At rest, targetIndex, the strip's position
 * and selPlane must name the same aircraft.
 */
using AirCombat.Game.Garage;

namespace AirCombat.Game.Tests.Garage;

public class GarageStripTests
{
    [Fact]
    public void TheStripHoldsEveryAircraftOwnedOnesInPaintTheOthersGreyWithTheCounter()
    {
        using var run = GarageRun.Start();
        var garage = run.garage;
        int n = run.dm.planes.Count;
        Assert.Equal(n, garage.garPlanePoints.Count);
        // The limit is the resting place of the last aircraft: 57 aircraft at a spacing of 2 give
        // -112.
        Assert.Equal(-garage.pSpacing * (n - 1), garage.rPosLimit);
        // The bonus aircraft are owned from the start.
        foreach (int bonus in run.box.bonusPlanes)
            Assert.Contains(bonus, run.data.getPlanes);
        for (int id = 0; id < n; id++)
        {
            var point = garage.garPlanePoints[id];
            Assert.Equal(id, point.id);
            Assert.Equal(run.data.getPlanes.Contains(id), point.isGet);
            Assert.All(point.plane!.skinMRenders, r => Assert.Equal(!point.isGet, r.greyscale));
        }
        // Only the garage's camera draws the hangar; the play camera skips it.
        var meshes = new List<Engine.Rendering.MeshRenderer>();
        // Inactive objects are included, so a mesh that is hidden now but shown later is checked
        // for its layer too.
        garage.grpGarage!.GetComponentsInChildren(meshes, includeInactive: true);
        // Without this the check on all meshes would also pass for an empty list.
        Assert.True(meshes.Count > n);
        Assert.All(meshes, m => Assert.Equal(Scene.Garage.GarageStage.Layer, m.gameObject.layer));
        var mainCam = run.game.world.FindIncludingInactive("Camera_Main_GRP")!.transform.Find("Cam_Play/Camera_Main")!.gameObject.GetComponent<Engine.Rendering.Camera>()!;
        Assert.Equal(0, mainCam.cullingMask & (1 << Scene.Garage.GarageStage.Layer));
        var counter = garage.grpPlaneCnt!.transform;
        Assert.Equal(run.data.getPlanes.Count.ToString(), counter.Find("Text_Get")!.gameObject.GetComponent<Engine.UI.UIText>()!.text);
        Assert.Equal(n.ToString(), counter.Find("Text_Total")!.gameObject.GetComponent<Engine.UI.UIText>()!.text);
    }

    [Fact]
    public void WithOneOwnedAircraftNextAndPreviousStayOnIt()
    {
        using var run = GarageRun.Start();
        run.Own(0);
        run.OpenGarage();
        for (int i = 0; i < 3; i++)
        {
            // Alternates next, previous, next; with one entry both directions wrap back to it.
            run.garage.OnClickNextPlane(i % 2 == 0);
            run.Settle();
            Assert.Equal(0, run.garage.targetIndex);
            Assert.Equal(0f, run.StripX);
        }
    }

    /// <summary>
    /// The position and the result are indexes into the owned list, while the shown aircraft is an
    /// id. Next from aircraft 12 at index 2 wraps to index 0. Previous from the unowned aircraft 7
    /// gives index 1, aircraft 3, whether the stored index was 1 or 2.
    /// </summary>
    [Theory]
    // owned [0, 3, 12]: position, shown aircraft, next?, position after
    [InlineData(0, 0, true, 1)]
    [InlineData(1, 3, true, 2)]
    [InlineData(2, 12, true, 0)]
    [InlineData(0, 0, false, 2)]
    [InlineData(2, 12, false, 1)]
    // A not-owned aircraft below the owned one at the position: next jumps to that owned one.
    [InlineData(1, 2, true, 1)]
    // Previous from a not-owned aircraft goes to the owned one just below it.
    [InlineData(2, 7, false, 1)]
    [InlineData(1, 7, false, 1)]
    public void NextAndPreviousWalkTheOwnedAircraftAndWrap(int at, int shown, bool isNext, int expected) =>
        Assert.Equal(expected, GarageManager.NextOwnedIndex(new[] { 0, 3, 12 }, at, shown, isNext));

    [Fact]
    public void NextOnTheGarageMovesToTheNextOwnedAircraftAndWrapsToTheFirst()
    {
        using var run = GarageRun.Start();
        run.Own(0, 3, 12);
        run.OpenGarage();
        foreach (int expected in new[] { 3, 12, 0 })
        {
            run.garage.OnClickNextPlane(true);
            run.Settle();
            Assert.Equal(expected, run.garage.targetIndex);
            Assert.Equal(-2f * expected, run.StripX);
            Assert.Same(run.garage.garPlanePoints[expected], run.garage.selPlane);
        }
    }

    [Fact]
    public void TheRandomChoiceShowsAnOwnedAircraftLiftedEvenWhenItDrawsTheOneShown()
    {
        using var run = GarageRun.Start();
        run.Own(0, 3, 12);
        run.OpenGarage();
        var seen = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            run.garage.RandomPlay();
            run.Settle();
            // Settle watches only the strip, so forty more frames give the table time to reach its
            // full size and its lifted position.
            run.game.Step(40);
            int shown = run.garage.targetIndex;
            Assert.Contains(shown, run.data.getPlanes);
            seen.Add(shown);
            var table = run.garage.selPlane!.tableTr!;
            Assert.Equal(5f, table.localScale.X, 3);
            Assert.Equal(run.garage.selPlane.targetPos, table.localPosition);
        }
        // Twelve draws from three: some repeat the aircraft already shown.
        Assert.True(seen.Count > 1);
    }

    [Theory]
    [InlineData(400f, 0)]
    [InlineData(-400f, 56)]
    public void DraggingPastEitherEndSettlesOnTheFirstOrTheLastAircraft(float pixelsPerFrame, int expected)
    {
        using var run = GarageRun.Start();
        // Aircraft 28 is the middle of 0 to 56, which leaves the same way to go in both
        // directions.
        run.data.selPlaneId = 28;
        run.OpenGarage();
        float x = 360f;
        run.garage.FirstTouch(x);
        for (int i = 0; i < 240; i++)
        {
            // 240 frames of 400 pixels make 96000 pixels, far beyond either end, so the result
            // depends on the limits and not on the distance dragged.
            x += pixelsPerFrame;
            run.garage.DragCtrl(x);
            run.game.Step();
        }
        run.garage.DragUp();
        run.Settle();
        Assert.Equal(expected, run.garage.targetIndex);
        Assert.Equal(-2f * expected, run.StripX);
        Assert.Same(run.garage.garPlanePoints[expected], run.garage.selPlane);
    }

    /// <summary>
    /// With a spacing of 2 the change falls midway between two aircraft: -0.9 goes back to 0 and
    /// -1.1 goes on to -2. Positions beyond the ends are held to 0 and -112.
    /// </summary>
    [Theory]
    [InlineData(-0.9f, 0f)]
    [InlineData(-1.1f, -2f)]
    [InlineData(-2.9f, -2f)]
    [InlineData(-3.2f, -4f)]
    [InlineData(0.5f, 0f)]
    [InlineData(-200f, -112f)]
    public void ALooseStripSnapsToTheNearerAircraft(float x, float expected) =>
        Assert.Equal(expected, GarageManager.SnapTarget(x, 2f, -112f));

    [Fact]
    public void AFlickFasterThanEightyPixelsCoastsAsEightyThenSettlesOnItsTarget()
    {
        // Gives the distance the strip moves in the first frame after the release. A new game for
        // each flick makes them all start from aircraft 28 at rest.
        float Coast(float flick)
        {
            using var run = GarageRun.Start();
            run.data.selPlaneId = 28;
            run.OpenGarage();
            run.garage.FirstTouch(300f);
            run.garage.DragCtrl(300f + flick);
            // The target is read before the release, because the coast must end on the aircraft
            // chosen during the drag.
            float target = run.garage.targetPos.X;
            run.garage.DragUp();
            float before = run.StripX;
            run.game.Step();
            float moved = run.StripX - before;
            run.Settle();
            Assert.Equal(target, run.StripX);
            return moved;
        }

        float at80 = Coast(80f);
        Assert.True(at80 > 0f);
        // A flick of 300 pixels must coast like one of 80, while the 60 pixel flick below shows
        // that under the cap the speed still follows the finger.
        Assert.Equal(at80, Coast(300f), 5);
        Assert.True(Coast(60f) < at80);
    }
}
