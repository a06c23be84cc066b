/*
 * Checks what the garage shows for the state of the save: the play and lock buttons, the record
 * for ten aircraft, the kill marks and the strip under a finger, and also the collector
 * achievement report. Tests of the page set the selection, the owned list or the kills first and
 * then call OpenGarage, because the page takes its first aircraft from selPlaneId. What follows is
 * read from the garage manager, the pilot's history and the recent reports.
 */
using System.Numerics;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Garage;

public class GarageShowTests
{
    [Fact]
    public void ADailyGiftAircraftShowsTheLockAndItsMessageARandomBoxAircraftShowsNoButton()
    {
        using var run = GarageRun.Start();
        int gift = run.box.goodsPlanes[0];
        run.data.selPlaneId = gift;
        run.OpenGarage();
        Assert.False(run.garage.playBtn!.activeSelf);
        Assert.True(run.garage.lockBtn!.activeSelf);
        Assert.Equal("This aircraft comes from the Daily Gift.", run.game.Get<LanguageInput>().texGarMessage!.text);

        // Aircraft 9 is an ordinary one the random box gives.
        Assert.False(run.box.IsGroupPlane(9));
        // Aircraft sit two units apart and the strip moves the other way, so X = -18 brings
        // aircraft 9 to the front. TargetDisp turns that position into targetIndex and refreshes
        // the buttons.
        run.garage.targetPos = new Vector3(-18f, 0f, 0f);
        run.garage.TargetDisp();
        Assert.Equal(9, run.garage.targetIndex);
        Assert.False(run.garage.playBtn.activeSelf);
        Assert.False(run.garage.lockBtn.activeSelf);

        // Play flies only an owned aircraft.
        run.garage.GOToPlay();
        Assert.Equal(gift, run.data.selPlaneId);
        Assert.Equal(GameManager.ROOMSTATE.GARAGE, run.gm.roomState);
    }

    [Fact]
    public void ReachingTenAircraftThroughAGrantPopsItsRecordOnceForThePilot()
    {
        using var run = GarageRun.Start();
        // Nine aircraft are owned here, so the next grant makes the tenth.
        run.Own(0, 1, 2, 3, 4, 5, 6, 45, 46);
        run.pilot.getGems = 1000;
        var texts = run.game.Get<LanguageInput>();
        // A local function, so the history is counted afresh at each call.
        int Entries() => run.pilot.historys.Count(h => h.script == texts.popPlane10);

        run.box.RandomMachine(false, 0, true);
        Assert.Equal(10, run.data.getPlanes.Count);
        run.OpenGarage(fromRndBox: true);
        Assert.True(run.pilot.isPlane10);
        Assert.Equal(1, Entries());
        Assert.Equal(5, run.pilot.historys.Single(h => h.script == texts.popPlane10).getCoin);
        Assert.True(run.garage.imgNew!.activeSelf);

        run.gm.ToMainBackBtn();
        // An eleventh aircraft and a second visit must not add another entry, since isPlane10 is
        // already set.
        run.box.RandomMachine(false, 0, true);
        run.OpenGarage(fromRndBox: true);
        Assert.Equal(1, Entries());
    }

    [Fact]
    public void AnAircraftsKillsShowAsBigAndSmallMarks()
    {
        using var run = GarageRun.Start();
        run.pilot.pDatas[0].killCnt = 234;
        run.OpenGarage();
        // 234 kills light two big marks for the hundreds and 34 small ones for the rest.
        Assert.Equal((2, 34), run.garage.levelIcon!.Lit);
        run.garage.OnClickNextPlane(true);
        run.Settle();
        Assert.Equal((0, 0), run.garage.levelIcon.Lit);
    }

    [Fact]
    public void AFingerOnTheStripDragsItAndTheShowcaseFollows()
    {
        using var run = GarageRun.Start();
        run.data.selPlaneId = 10;
        run.OpenGarage();
        var w = run.game.world;
        var p = new Vector2(w.Screen.width * 0.5f, w.Screen.height * 0.62f);
        // The finger goes down and one frame passes before it moves, so the drag has a starting
        // point to measure from.
        w.Input.FeedPointer(true, p);
        run.game.Step();
        for (int i = 0; i < 30; i++)
        {
            // Leftward: the strip moves on to higher ids.
            p.X -= 12f;
            w.Input.FeedPointer(true, p);
            run.game.Step();
        }
        // Thirty moves of 12 pixels have carried the finger 360 pixels; after the release the
        // strip still has to come to rest.
        w.Input.FeedPointer(false, p);
        run.Settle();
        Assert.True(run.garage.targetIndex > 10);
        Assert.Equal(-2f * run.garage.targetIndex, run.StripX);
        Assert.Same(run.garage.garPlanePoints[run.garage.targetIndex], run.garage.selPlane);
        // The aircraft at the front hangs under the showcase transform, not under its place in the
        // strip.
        Assert.Same(run.garage.tPosTr, run.garage.selPlane!.transform.parent);
    }

    [Fact]
    public void EveryGrantUpToFortyReportsTheCollectorWithTheOwnedCount()
    {
        using var run = GarageRun.Start();
        var services = run.game.Get<Game.Services.GameServiceManager>();
        run.box.RandomMachine(false, 0, true);
        // Counted after the grant, because the report carries the new total as a percentage of
        // forty: ten owned would give 25.
        int owned = run.data.getPlanes.Count;
        Assert.Contains(services.recentReports, r => r.id == Game.Services.GameServiceIds.achievement_collector && Math.Abs(r.value - owned / 40f * 100f) < 1e-3f);
    }
}
