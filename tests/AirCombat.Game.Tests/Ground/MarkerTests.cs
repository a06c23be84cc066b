/*
 * Tests the on-screen markers that point to enemies beyond the view. The first and last theories
 * call the static helpers of IconMov for position, distance and text. The marker tests build a
 * small world with MakeMarker and play the owner's part: Feed writes the viewport position,
 * StartMove begins the placing, and stepping the world lets the marker act. One test runs a real
 * game instead, so that the enemy itself drives its marker.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Enemies;
using AirCombat.Game.Scene.Templates;

namespace AirCombat.Game.Tests.Ground;

public class MarkerTests
{
    private static readonly Vector2 Canvas = new(720f, 1280f);
    private static readonly Vector2 Half = new(23f, 23f);

    /// <summary>
    /// The direction is scaled by the canvas and each axis is clamped by itself. For (0.8, 0.1),
    /// 576 is cut to 360 - 23 = 337 and 128 stays. The lower limit is -640 + 0.22 * 1280 + 23 =
    /// -335.4.
    /// </summary>
    [Theory]
    // direction (viewport - centre) -> marker position from the canvas centre
    [InlineData(0.8f, 0.1f, 337f, 128f)]
    [InlineData(-0.9f, -0.1f, -337f, -128f)]
    [InlineData(0.2f, 0.7f, 144f, 617f)]
    [InlineData(0.1f, -0.3f, 72f, -335.4f)]
    [InlineData(0.9f, -0.6f, 337f, -335.4f)]
    [InlineData(3f, 0.9f, 337f, 617f)]
    public void MarkersSitOnTheBorderButAboveTheBottomTwentyTwoPercent(float dx, float dy, float x, float y)
    {
        var at = IconMov.BorderPosition(new Vector2(dx, dy), Canvas, Half);
        Assert.Equal(x, at.X, 1);
        Assert.Equal(y, at.Y, 1);
    }

    /// <summary>
    /// The border lies slightly inside the viewport: 1.5 is 0.5 past the edge at 1, yet the
    /// expected distance is 0.527. The comparison is to two decimals.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(1.5f, 0.5f, 0.527f)]
    [InlineData(-0.5f, 0.5f, 0.527f)]
    [InlineData(0.5f, 3.4f, 2.426f)]
    public void TheDistanceIsMeasuredFromTheBorder(float vx, float vy, float d) =>
        Assert.Equal(d, IconMov.BeyondBorder(new Vector2(vx, vy)), 2);

    /// <summary>
    /// BASIC and BOSS1 share the point (0.5, 3.4), so only the type decides there: the ordinary
    /// enemy's marker hides while the boss's stays. The ITEM row shows the same exemption.
    /// </summary>
    [Theory]
    // owner type, viewport position -> marker shows
    [InlineData(EnemyBase.ENEMYTYPE.BASIC, 1.3f, 0.5f, true)]
    [InlineData(EnemyBase.ENEMYTYPE.BASIC, 0.5f, 3.4f, false)]
    [InlineData(EnemyBase.ENEMYTYPE.MIDDLE, 4f, 4f, false)]
    [InlineData(EnemyBase.ENEMYTYPE.EASY, 0.5f, -3f, false)]
    [InlineData(EnemyBase.ENEMYTYPE.BOSS1, 0.5f, 3.4f, true)]
    [InlineData(EnemyBase.ENEMYTYPE.ITEM, 4f, 4f, true)]
    public void OrdinaryMarkersHideWhenTheirEnemyIsFarBeyondTheBorder(EnemyBase.ENEMYTYPE type, float vx, float vy, bool visible)
    {
        var (world, marker) = MakeMarker(type);
        var vp = new Vector2(vx, vy);
        // The position must be in place before StartMove, and it is written again before each
        // frame as an owner would do.
        Feed(marker, vp);
        marker.StartMove();
        for (int i = 0; i < 3; i++)
        {
            Feed(marker, vp);
            world.Step();
        }
        Assert.Equal(visible, marker.img!.enabled);
    }

    [Fact]
    public void AMarkerWhoseOwnerIsBackOnScreenStopsAndHidesAndStartsAfreshLater()
    {
        var (world, marker) = MakeMarker(EnemyBase.ENEMYTYPE.BASIC);
        var rect = marker.gameObject.GetComponent<UIRect>()!;
        Feed(marker, new Vector2(1.2f, 0.6f));
        marker.StartMove();
        Step(world, 3);
        Assert.True(marker.img!.enabled);
        var placed = rect.anchoredPosition;

        // Clearing isOn is how the owner ends the marking. The position fed afterwards must have
        // no effect, so the marker has to stay where it was placed.
        marker.isOn = false;
        Step(world, 2);
        Assert.False(marker.img.enabled);
        Feed(marker, new Vector2(-0.4f, 0.6f));
        Step(world, 2);
        Assert.Equal(placed, rect.anchoredPosition);

        // Put away while placing, then shown again: its owner can start it like a new one.
        marker.StartMove();
        marker.DeletIcon();
        marker.EnableIcon();
        Assert.False(marker.isOn);
        marker.StartMove();
        Step(world, 3);
        Assert.True(marker.img.enabled);
        // A different position proves that the restarted marker used the point on the left fed
        // above and did not keep its old place.
        Assert.NotEqual(placed, rect.anchoredPosition);
    }

    [Fact]
    public void AnEnemyThatDropsIntoTheBottomBandIsMarkedJustAboveIt()
    {
        using var run = Missiles.MissileRun.Start();
        var cam = run.game.gm.camMainPlay!;
        var pc = run.pc.transform;
        var enemy = run.Enemy(pc.position + pc.forward * 12f);
        enemy.currHP = 1e6f;
        // Look for a spot that the play camera sees low in the bottom band.
        Vector3 at = pc.position;
        bool found = false;
        // Both loops stop at the first hit, so the variable at keeps the spot that was found;
        // testing found in both conditions is what preserves it.
        for (float k = 20f; k > -20f && !found; k -= 0.5f)
        {
            for (float h = -12f; h <= 12f && !found; h += 0.5f)
            {
                at = pc.position + pc.forward * k + Vector3.UnitY * h;
                var v = cam.WorldToViewportPoint(at);
                // Z above 1 puts the point in front of the camera. A viewport height of 0.06 to
                // 0.18 is on screen but still within the bottom 22 percent.
                found = v.Z > 1f && v.Y is > 0.06f and < 0.18f && v.X is > 0.2f and < 0.8f;
            }
        }
        Assert.True(found);
        // The aircraft moves during the run, so the enemy is put back at the same offset from it
        // before every step to stay in the band.
        var offset = at - pc.position;
        for (int f = 0; f < 10; f++)
        {
            enemy.transform.SetPositionAndRotation(pc.position + offset, pc.rotation);
            run.Step();
        }
        var marker = enemy.eIcon!;
        Assert.True(marker.isOn, "the owner did not count the band as off screen");
        Assert.True(marker.img!.enabled, "the marker was placed but stayed hidden");
        var rect = marker.gameObject.GetComponent<UIRect>()!;
        var ui = run.game.Get<UI.UIManager>();
        // Anchored positions count from the canvas centre, so half the height is taken off. On a
        // canvas 1280 high with a band of 0.22, the limit is 281.6 - 640 = -358.4.
        Assert.True(rect.anchoredPosition.Y >= IconMov.BOTTOM_BAND * ui.canvasHeight - ui.canvasHeight * 0.5f);
    }

    /// <summary>
    /// One unit reads as 100 m, cut down to whole tens: 0.26 gives 26 and shows 20m, 1.34 gives 134
    /// and shows 130m. Far distances share one capped text.
    /// </summary>
    [Theory]
    [InlineData(0f, "0m")]
    [InlineData(0.26f, "20m")]
    [InlineData(1.34f, "130m")]
    [InlineData(50f, "1000m+")]
    public void TheRingMarkersReadOutTheDistanceFromATableOfTexts(float d, string text)
    {
        Assert.Equal(text, IconMov.DistanceText(d));
        // The same string object must come back, so that a marker updated every frame does not
        // create a new text each time.
        Assert.Same(IconMov.DistanceText(d), IconMov.DistanceText(d));
    }

    private static void Step(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
            world.Step();
    }

    private static void Feed(IconMov marker, Vector2 viewport)
    {
        marker.itemCamPos = viewport;
        // The direction runs from the viewport centre: (1.2, 0.6) gives (0.7, 0.1).
        marker.dir = viewport - new Vector2(0.5f, 0.5f);
    }

    private static (World world, IconMov marker) MakeMarker(EnemyBase.ENEMYTYPE type)
    {
        var world = new World(new WorldOptions { seed = 3, throwOnError = true });
        IconMov? marker = null;
        // The objects are made inside the world's Construct callback and the marker is handed out
        // through the captured variable; the returned 0 is not used.
        world.Construct(() =>
        {
            var canvas = new GameObject("Canvas_Main");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UIRect>().Stretch();
            var group = MarkerTemplates.BuildGroup(canvas.transform);
            var go = MarkerTemplates.ForEnemy(type, Engine.Rendering.Color.white).Instantiate(group);
            marker = go.GetComponent<IconMov>()!;
            marker.etype = type;
            return 0;
        });
        world.Step();
        return (world, marker!);
    }
}
