/*
 * Checks the autopilot's decisions without a game world: FlightPlan takes a position, a facing and
 * a list of sightings, and returns a goal, a heading or whether to evade. The aircraft sits at the
 * origin, so each sighting's position is also its offset from the aircraft. The tests cover the
 * choice of goal first, then steering towards it, then evasion.
 */
using System.Numerics;
using AirCombat.Game.Autoplay;

namespace AirCombat.Game.Tests.Autoplay;

public sealed class FlightPlanTests
{
    /// <summary>
    /// Facing is +Y, so a negative second coordinate lies behind the aircraft.
    /// </summary>
    private static readonly Vector2 North = Vector2.UnitY;

    [Fact]
    public void Goes_for_the_enemy_ahead_rather_than_a_nearer_one_behind()
    {
        // The enemy behind is 20 away and the one ahead about 28.4, so distance alone would pick
        // the wrong one.
        var seen = new[]
        {
            new Sighting(SightingKind.Enemy, new Vector2(0, -20)),
            new Sighting(SightingKind.Enemy, new Vector2(5, 28)),
        };
        Assert.Equal(new Vector2(5, 28), FlightPlan.PickGoal(Vector2.Zero, North, seen, null));
    }

    [Fact]
    public void A_close_item_beats_a_distant_enemy_and_mines_are_never_goals()
    {
        // The item is about 18 away against 40 for the enemy; the mine, at 3, is nearest and must
        // still be passed over.
        var seen = new[]
        {
            new Sighting(SightingKind.Enemy, new Vector2(0, 40)),
            new Sighting(SightingKind.Item, new Vector2(-15, 10)),
            new Sighting(SightingKind.Mine, new Vector2(0, 3)),
        };
        Assert.Equal(new Vector2(-15, 10), FlightPlan.PickGoal(Vector2.Zero, North, seen, null));
        Assert.Null(FlightPlan.PickGoal(Vector2.Zero, North, seen[2..], null));
    }

    [Fact]
    public void Goes_for_a_distant_slime_but_flies_away_from_one_too_close_to_shoot()
    {
        var far = new[] { new Sighting(SightingKind.Slime, new Vector2(2, 12)) };
        Assert.Equal(new Vector2(2, 12), FlightPlan.PickGoal(Vector2.Zero, North, far, null));
        // At 4 units the goal must flip to more than 10 behind, while the slime at about 12 was
        // itself the goal.
        var near = new[] { new Sighting(SightingKind.Slime, new Vector2(0, 4)) };
        var away = FlightPlan.PickGoal(Vector2.Zero, North, near, null)!.Value;
        Assert.True(away.Y < -10f, $"goal {away}");
    }

    [Fact]
    public void Steers_round_a_mine_that_lies_on_the_way_to_the_goal()
    {
        var goal = new Vector2(0, 40);
        var seen = new[] { new Sighting(SightingKind.Mine, new Vector2(0, 12)) };
        // The control case: with nothing in the way the heading has no sideways part, so any turn
        // in the second call comes from the mine.
        var clear = FlightPlan.ChooseHeading(Vector2.Zero, North, goal, ReadOnlySpan<Sighting>.Empty);
        var round = FlightPlan.ChooseHeading(Vector2.Zero, North, goal, seen);
        Assert.Equal(0f, clear.X, 3);
        // Either side will do, hence the absolute value.
        Assert.True(MathF.Abs(round.X) > 0.3f, $"heading {round} passes over the mine");
        Assert.True(round.Y > 0.5f, $"heading {round} gives up on the goal");
    }

    /// <summary>
    /// The missile at (-6, -5) is behind but only about 7.8 away and still counts, while a mine
    /// counts ahead and not behind.
    /// </summary>
    [Theory]
    [InlineData(SightingKind.Missile, 0f, 8f, true)]
    [InlineData(SightingKind.Missile, -6f, -5f, true)]
    [InlineData(SightingKind.Missile, 0f, 12f, false)]
    [InlineData(SightingKind.Mine, 0f, 4f, true)]
    [InlineData(SightingKind.Mine, 0f, -4f, false)]
    [InlineData(SightingKind.Enemy, 0f, 2f, false)]
    public void Rolls_under_fire_and_through_close_missiles_and_mines_on_the_nose(SightingKind kind, float x, float z, bool evade)
    {
        var seen = new[] { new Sighting(kind, new Vector2(x, z)) };
        Assert.Equal(evade, FlightPlan.ShouldEvade(Vector2.Zero, North, seen, underFire: false));
        // Being under fire is enough by itself, even in the rows that expect no evasion otherwise.
        Assert.True(FlightPlan.ShouldEvade(Vector2.Zero, North, seen, underFire: true));
    }
}
