/*
 * Tests the fading of tall props that hide the player's aircraft from the camera. The segment and
 * box check is tried on plain numbers, then a tile made from a template is checked for which
 * pieces watch the line of sight. The last test runs the game, holds a tall prop and an ordinary
 * one between camera and aircraft, and follows the tint's alpha down to sightAlpha and back to 1.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies;
using AirCombat.Game.Scene.Ground;

namespace AirCombat.Game.Tests.Ground;

/// <summary>Tall scenery between the play camera and the player's aircraft turns see-through.</summary>
public class SightFadeTests
{
    /// <summary>
    /// The box spans 4 to 6 in x and -1 to 1 in y and z. The line from (0, 8) to (10, -4) has y = 8
    /// - 1.2x, so at x = 6 it is at 0.8, inside. From (0, 10) to (10, 0) it is still at 4 there and
    /// passes over. Ending inside the box also counts as meeting it.
    /// </summary>
    [Theory]
    // from -> to, box min -> max, whether the segment passes through
    [InlineData(0f, 0f, 0f, 10f, 0f, 0f, true)]
    [InlineData(0f, 0f, 0f, 3f, 0f, 0f, false)]
    [InlineData(10f, 0f, 0f, 7f, 0f, 0f, false)]
    [InlineData(0f, 2f, 0f, 10f, 2f, 0f, false)]
    [InlineData(0f, 10f, 0f, 10f, 0f, 0f, false)]
    [InlineData(0f, 8f, 0f, 10f, -4f, 0f, true)]
    [InlineData(5f, 10f, 0f, 5f, 0.5f, 0f, true)]
    [InlineData(5f, 10f, 3f, 5f, -10f, 3f, false)]
    public void ASegmentMeetsABoxOnlyWhereItPassesThroughIt(float ax, float ay, float az, float bx, float by, float bz, bool meets)
    {
        var min = new Vector3(4f, -1f, -1f);
        var max = new Vector3(6f, 1f, 1f);
        Assert.Equal(meets, TileFade.SegmentMeetsBox(new Vector3(ax, ay, az), new Vector3(bx, by, bz), min, max));
    }

    [Fact]
    public void EveryTallPropOfATileWatchesTheSightAndTheOtherPiecesDoNot()
    {
        var design = GroundSets.Normal[0];
        Assert.NotEmpty(design.tallProps);
        var tile = StageTemplate.For(design).Instantiate();
        var fades = new List<TileFade>();
        tile.GetComponentsInChildren(fades, true);
        int watching = 0;
        foreach (var f in fades)
        {
            var mesh = f.gameObject.GetComponent<MeshRenderer>()!.mesh!;
            // A piece counts as tall when its mesh is one of the design's tallProps, so the
            // template must hand those same meshes to its renderers.
            bool tall = Array.IndexOf(design.tallProps, mesh) >= 0;
            Assert.Equal(tall, f.watchesSight);
            watching += tall ? 1 : 0;
        }
        // The loop sees only pieces that have a TileFade; the count also catches a tall prop that
        // was given none.
        Assert.Equal(design.tallProps.Length, watching);
    }

    [Fact]
    public void ATallPropFadesWhileItHidesTheAircraftAndIsSolidAgainOnceItNoLongerDoes()
    {
        using var game = TestGame.Start(seed: 5);
        game.StepUntilMainMenu();
        GroundRig.Show(game, "Stage_Farmland");
        var tile = game.Get<BackGroundManager>().ccPatchTr!;
        var fades = new List<TileFade>();
        tile.gameObject.GetComponentsInChildren(fades);
        var tower = fades.Find(f => f.watchesSight)!;
        // The ordinary piece is the control: held at the same point as the tower, it must stay
        // solid.
        var piece = fades.Find(f => !f.watchesSight)!;
        var towerRenderer = tower.gameObject.GetComponent<MeshRenderer>()!;
        game.StepSeconds(1f);
        Assert.Equal(1f, towerRenderer.tint.a, 3);

        // Hold the tower (and an ordinary piece of props) on the line from the camera to the aircraft.
        void HoldBetween(float seconds)
        {
            for (int i = 0; i < (int)(seconds * 60f); i++)
            {
                // The middle is worked out anew for each frame because the camera and the aircraft
                // keep moving.
                var mid = (game.gm.camMainPlay!.transform.position + game.gm.pc!.transform.position) * 0.5f;
                Centre(tower, mid);
                Centre(piece, mid);
                game.Step();
            }
        }
        HoldBetween(0.1f);
        // After 6 frames the alpha must lie strictly between its two ends, which proves a gradual
        // fade and not a jump.
        Assert.InRange(towerRenderer.tint.a, tower.sightAlpha + 0.05f, 0.99f);
        HoldBetween(0.5f);
        Assert.Equal(tower.sightAlpha, towerRenderer.tint.a, 3);
        Assert.Equal(1f, piece.gameObject.GetComponent<MeshRenderer>()!.tint.a, 3);

        // Set aside, well off the line of sight: solid again.
        tower.transform.position += new Vector3(40f, 0f, 0f);
        game.Step(3);
        Assert.True(towerRenderer.tint.a > tower.sightAlpha, "it starts to come back at once");
        game.StepSeconds(0.5f);
        Assert.Equal(1f, towerRenderer.tint.a, 3);
    }

    // Moves a prop so the middle of its mesh lies at the point.
    private static void Centre(Behaviour prop, Vector3 at)
    {
        var mesh = prop.gameObject.GetComponent<MeshRenderer>()!.mesh!;
        var local = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        // Only the position is set, so the middle lands on the point for a prop without rotation
        // or scale of its own.
        prop.transform.position = at - local;
    }
}
