/*
 * Guards the balance and completeness of the shipped aircraft data, so that an edit to the data
 * file can't quietly break a rule of the game. The tests read the shared roster through Roster and
 * narrow it with Ordinary to the aircraft that belong to no group. Comparisons of strength go
 * through Firepower, a rough estimate used only here. Many limits apply to averages per tier, so a
 * single aircraft may differ from its tier as long as the mean holds.
 */
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Tests.Roster;

public class ShippedRosterTests
{
    private static PlaneRoster Roster => RosterFixture.Shipped;

    /// <summary>
    /// Evaluated anew at each use, which is cheap for a list this size. Group aircraft are left out
    /// because they would distort the averages per tier.
    /// </summary>
    private static IEnumerable<PlaneInfo> Ordinary => Roster.pcPlanes.Where(p => !Roster.IsGroupPlane(p.id));

    /// <summary>Rough gun damage a second with the trigger held: a volley every interval plus a frame.</summary>
    private static float Firepower(PlaneInfo p) =>
        p.power * (p.gun.firePointCnt + 0.7f * p.gun.subFirePointCnt) / (p.gun.interval + 1f / 60f);

    [Fact]
    public void It_holds_fifty_or_more_aircraft_of_every_plane_type_and_weapon_kind()
    {
        Assert.True(Roster.Count >= 50, $"{Roster.Count} aircraft");
        foreach (var type in Enum.GetValues<PLANETYPE>())
            Assert.True(Roster.pcPlanes.Count(p => p.planeType == type) >= 5, $"{type} is thin");
        foreach (var kind in Enum.GetValues<ATTTYPE>())
            Assert.Contains(Roster.pcPlanes, p => p.attType == kind);
        Assert.Equal(Roster.Count, Roster.pcPlanes.Select(p => p.name).Distinct().Count());
        // An id must equal the aircraft's position in the list, counted from 0 without gaps, since
        // other code indexes the roster by id.
        Assert.Equal(Enumerable.Range(0, Roster.Count), Roster.pcPlanes.Select(p => p.id));
    }

    [Fact]
    public void Groups_match_what_hands_them_out()
    {
        // Daily gifts on days 6, 15 and 30; one gold medal per challenge; one jigsaw per boss.
        Assert.Equal(3, Roster.goodsPlanes.Count);
        Assert.Equal(4, Roster.challPlanes.Count);
        Assert.Equal(3, Roster.bossPlanes.Count);
        Assert.NotEmpty(Roster.bonusPlanes);
        Assert.False(Roster.IsGroupPlane(0));
        // Boss aircraft are prizes: stronger than the random box's best tier on average.
        float topTier = Ordinary.Where(p => p.planeLv == 4).Average(Firepower);
        Assert.All(Roster.bossPlanes, p => Assert.Equal(4, p.planeLv));
        Assert.True(Roster.bossPlanes.Average(Firepower) > topTier);
        // Statistics_stay_where_the_game_rules_work caps this multiplier at 3, so together the two
        // tests require exactly 3 for boss aircraft.
        Assert.All(Roster.bossPlanes, p => Assert.True(p.coinMulti >= 3, p.name));
    }

    /// <summary>
    /// The minimum of two at tier 0 matches the loader, which refuses a roster with a single
    /// ordinary aircraft there.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    public void Every_tier_gives_the_random_box_something_to_draw(int tier, int atLeast)
    {
        Assert.True(Ordinary.Count(p => p.planeLv == tier) >= atLeast, $"tier {tier}");
    }

    [Fact]
    public void Later_tiers_are_stronger_on_average()
    {
        // Neighbouring tiers are compared in ascending order, so the loop starts at 1 and looks
        // back. An empty tier would simply be skipped here; the draw test above catches that.
        var byTier = Ordinary.GroupBy(p => p.planeLv).OrderBy(g => g.Key).ToList();
        for (int i = 1; i < byTier.Count; i++)
        {
            var (lo, hi) = (byTier[i - 1], byTier[i]);
            // Firepower has to grow by more than 15% per tier. One muzzle of power 2 firing every
            // 0.1 s gives 2 / (0.1 + 1/60), about 17.1, so a tier averaging that needs a successor
            // above 19.7. Speed must rise as well, while hit points and range may stay level.
            Assert.True(hi.Average(Firepower) > lo.Average(Firepower) * 1.15f, $"firepower tier {hi.Key}");
            Assert.True(hi.Average(p => p.maxSpeed) > lo.Average(p => p.maxSpeed), $"speed tier {hi.Key}");
            Assert.True(hi.Average(p => p.maxHP) >= lo.Average(p => p.maxHP), $"hit points tier {hi.Key}");
            Assert.True(hi.Average(p => p.fireRange) >= lo.Average(p => p.fireRange), $"range tier {hi.Key}");
        }
    }

    [Fact]
    public void Statistics_stay_where_the_game_rules_work()
    {
        foreach (var p in Roster.pcPlanes)
        {
            // Hit points are hearts that upgrade to 4; the danger warning needs at least one.
            Assert.InRange(p.maxHP, 1f, 4f);
            Assert.InRange(p.maxSpeed, 6f, 20f);
            Assert.InRange(p.rotSpeed, 10f, 30f);
            Assert.InRange(p.fireRange, 10f, 25f);
            // The upper limit is the loader's own cap of 200 rounds; the lower one of 80 is
            // stricter than the loader's minimum of 1.
            Assert.InRange(p.maxBulletCnt, 80, 200);
            Assert.InRange(p.coinMulti, 1, 3);
            Assert.True(p.minSpeed <= p.maxSpeed, p.name);
            // Armour-piercing rounds start at power 25: only upgrades may reach them.
            Assert.True(p.power < 25f, $"{p.name} starts with armour-piercing rounds");
        }
    }

    [Fact]
    public void Guns_fit_their_weapon_kinds()
    {
        foreach (var p in Roster.pcPlanes)
        {
            var g = p.gun;
            if (WeaponKind.IsRocket(p.attType))
                Assert.True(g.firePointCnt >= 2 && !g.isSameTimeFire, $"{p.name}: rockets ripple from two or more muzzles");
            // The two ranges leave a gap between 0.25 and 0.28 s, so a heavy weapon can't fire as
            // fast as even the slowest light one.
            if (WeaponKind.IsGrenade(p.attType) || WeaponKind.IsRocket(p.attType))
                Assert.True(g.interval >= 0.28f, $"{p.name}: heavy rounds fire slowly");
            else
                Assert.InRange(g.interval, 0.05f, 0.25f);
            // A heavy round hits harder per shot than the same tier's machine guns.
            if (WeaponKind.IsGrenade(p.attType))
            {
                // The yardstick is the ordinary machine guns of the same tier, without the
                // wide-target kinds. At least one must exist in each tier that has a grenade
                // aircraft, because Average throws on an empty sequence.
                var guns = Ordinary.Where(o => o.planeLv == p.planeLv && WeaponKind.IsMachineGun(o.attType) && !WeaponKind.IsWideTarget(o.attType));
                Assert.True(p.power > guns.Average(o => o.power), p.name);
            }
        }
        // Lasers are what saucers fire; the laser kinds belong to saucers.
        Assert.All(Roster.pcPlanes.Where(p => p.attType == ATTTYPE.Type20), p => Assert.Equal(PLANETYPE.UFO, p.planeType));
    }

    [Fact]
    public void Names_never_clash_with_other_pool_templates()
    {
        string[] others =
        {
            "EnemyA", "E_Plane_Easy", "E_Plane_WW1_A_0", "E_Plane_WW1_A_1", "E_Plane_WW2_A", "E_Plane_WW2_B", "E_Plane_WW2_C",
            "EnemyItemA", "EnemyBoss_1", "EnemyBoss_2", "EnemyBoss_3", "ItemWingMan", "pc_Missile", "bullet_PC",
        };
        // Case is ignored, so PC_MISSILE would clash with pc_Missile. A new template name has to
        // be added to the list above to be covered.
        Assert.Empty(Roster.pcPlanes.Select(p => p.name).Intersect(others, StringComparer.OrdinalIgnoreCase));
    }
}
