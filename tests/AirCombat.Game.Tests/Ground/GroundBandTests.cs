/*
 * Checks how the ground follows the player on a grid of tiles 150 units apart: a neighbour appears
 * when the player comes near an edge, and the centre moves on when the player crosses it. The
 * tests of the tiles pause the game and place the player by hand, and Walk moves it in short steps
 * so that the manager sees each change of band on the way. The far ground must leave out the cells
 * covered by shown tiles. The last test runs unpaused and samples the target used on the title
 * screen.
 */
using System.Numerics;
using AirCombat.Game.Enemies;
using AirCombat.Game.Scene.Ground;
using static AirCombat.Game.Enemies.StageCtrl;

namespace AirCombat.Game.Tests.Ground;

public class GroundBandTests
{
    /// <summary>Walks the (held still) player from the centre tile's middle in 5-unit steps, two checks at each.</summary>
    private static void Walk(TestGame game, Vector3 from, Vector3 to, ref int maxShown)
    {
        var pc = game.gm.pc!;
        var bg = game.Get<BackGroundManager>();
        float len = Vector3.Distance(from, to);
        // A walk of 110 units takes 22 steps. A walk of no length still takes one, which avoids a
        // division by zero and gives the checks time to run.
        int steps = System.Math.Max(1, (int)MathF.Ceiling(len / 5f));
        for (int i = 1; i <= steps; i++)
        {
            pc.transform.position = Vector3.Lerp(from, to, i / (float)steps);
            game.Step(12);
            // The highest count is kept along the way, because too many tiles halfway would not
            // show in the final state.
            maxShown = System.Math.Max(maxShown, bg.ShownCount());
        }
    }

    private static TestGame MenuWithStillPlayer(out Vector3 centre)
    {
        var game = TestGame.Start();
        game.StepUntilMainMenu();
        // Paused so that the player stays where a test puts it. The caller owns the returned game
        // and must dispose of it.
        game.gm.isPause = true;
        var bg = game.Get<BackGroundManager>();
        centre = bg.ccPatchTr!.position;
        game.gm.pc!.transform.position = centre + new Vector3(0f, 12f, 0f);
        game.Step(12);
        return game;
    }

    /// <summary>
    /// Along x the neighbour shows at 50 but not at 40. At 80 the player is past the midpoint
    /// between centres 0 and 150, so the centre moves and the old tile stays as the neighbour; at
    /// 110 it is 40 from the new centre and one tile is enough. Along z the neighbour already shows
    /// at 40. Near a corner both sides and the diagonal tile show, four in all.
    /// </summary>
    [Theory]
    // walk to (x, z) from the centre of the first tile -> tiles shown, where the centre tile is now
    [InlineData(40f, 0f, 1, 0f, 0f)]
    [InlineData(50f, 0f, 2, 0f, 0f)]
    [InlineData(80f, 0f, 2, 150f, 0f)]
    [InlineData(110f, 0f, 1, 150f, 0f)]
    [InlineData(200f, 0f, 2, 150f, 0f)]
    [InlineData(230f, 0f, 2, 300f, 0f)]
    [InlineData(-50f, 0f, 2, 0f, 0f)]
    [InlineData(0f, 30f, 1, 0f, 0f)]
    [InlineData(0f, 40f, 2, 0f, 0f)]
    [InlineData(0f, 80f, 2, 0f, 150f)]
    [InlineData(0f, -120f, 1, 0f, -150f)]
    [InlineData(50f, 50f, 4, 0f, 0f)]
    [InlineData(-80f, -80f, 4, -150f, -150f)]
    public void SideTilesShowNearTheEdgesAndTheGridMovesOnceThePlayerCrosses(float x, float z, int shown, float centreX, float centreZ)
    {
        using var game = MenuWithStillPlayer(out var origin);
        var bg = game.Get<BackGroundManager>();
        var start = origin + new Vector3(0f, 12f, 0f);
        int maxShown = 0;
        // Along x first, then along z.
        var corner = start + new Vector3(x, 0f, 0f);
        Walk(game, start, corner, ref maxShown);
        Walk(game, corner, corner + new Vector3(0f, 0f, z), ref maxShown);

        Assert.Equal(shown, bg.ShownCount());
        Assert.Equal(origin + new Vector3(centreX, 0f, centreZ), bg.ccPatchTr!.position);
        Assert.InRange(maxShown, 1, 4);
        // The number of tiles stays the same however far the player goes: moving the grid places
        // existing tiles anew.
        Assert.Equal(BackGroundManager.PATCH_COUNT, bg.stagePatches.Count);
        // Every shown tile sits in its cell around the centre.
        foreach (var t in bg.stagePatches)
        {
            // A tile with the position NULL has no cell and must be inactive.
            Assert.Equal(t.stPos != STAGEPOS.NULL, t.gameObject.activeSelf);
            if (t.stPos != STAGEPOS.NULL)
                Assert.Equal(bg.ccPatchTr.position + CellOffset(t.stPos), t.transform.position);
        }
        // The far ground shows round the tiles, never under one (those pixels would be shaded twice).
        var far = game.Find<GroundHorizon>()!.transform;
        int hidden = 0;
        for (int k = 0; k < far.childCount; k++)
        {
            var copy = far.GetChild(k);
            var at = copy.position;
            // Only x and z are compared, with a margin of one unit, so a difference in height
            // between tile and far ground does not matter.
            bool under = bg.stagePatches.Exists(t => t.stPos != STAGEPOS.NULL && MathF.Abs(t.transform.position.X - at.X) < 1f && MathF.Abs(t.transform.position.Z - at.Z) < 1f);
            Assert.Equal(!under, copy.gameObject.activeSelf);
            if (under)
                hidden++;
        }
        Assert.Equal(TileDesign.FarSpan * TileDesign.FarSpan, far.childCount);
        // Equal counts mean that a shown tile covers exactly one piece of the far ground.
        Assert.Equal(shown, hidden);
    }

    [Fact]
    public void ANewWatchersFirstCheckOnlyRecordsTheBands()
    {
        using var game = MenuWithStillPlayer(out var origin);
        var bg = game.Get<BackGroundManager>();
        var pc = game.gm.pc!;
        pc.transform.position = origin + new Vector3(60f, 12f, 0f);
        // The player already stands at 60, inside the east band, when the stage starts anew.
        // Thirty frames of checks must not show the neighbour, because no change of band has been
        // seen yet.
        bg.StartStage(true);
        game.Step(30);
        Assert.Equal(1, bg.ShownCount());

        // Leaving the band and coming back is a change of band: now the east tile shows.
        int maxShown = 0;
        Walk(game, pc.transform.position, origin + new Vector3(30f, 12f, 0f), ref maxShown);
        Walk(game, pc.transform.position, origin + new Vector3(60f, 12f, 0f), ref maxShown);
        Assert.Equal(2, bg.ShownCount());
        Assert.NotNull(bg.Holder(STAGEPOS.RC));
    }

    [Fact]
    public void TheTitleTargetStaysWithinTwentyUnitsOfTheCentreAtThePlayersHeight()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var bg = game.Get<BackGroundManager>();
        var seen = new HashSet<Vector3>();
        for (int i = 0; i < 6; i++)
        {
            var c = bg.ccPatchTr!.position;
            var t = bg.pcTargetTr!.position;
            // The target is measured from the centre tile in x and z, but from the player's own
            // height in y.
            Assert.InRange(t.X - c.X, -20f, 19f);
            Assert.InRange(t.Z - c.Z, -20f, 19f);
            Assert.InRange(t.Y - game.gm.pc!.transform.position.Y, -2f, 2f);
            seen.Add(t);
            // Two seconds pass between the six samples, so the target has time to move from one to
            // the next.
            game.StepSeconds(2f);
        }
        Assert.True(seen.Count > 1, "the target moves every two seconds");
    }
}
