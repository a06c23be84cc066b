/*
 * Runs SaveRepair.Apply on graphs that are sound, made for fewer aircraft, or broken in one named
 * way. Sound graphs are compared with a copy taken beforehand through SaveCodec.RoundTrip, while
 * broken ones must satisfy SaveInvariants.Check afterwards. Apply changes the graph in place,
 * which is why the copy has to be made before the call.
 */
using AirCombat.Game.Aircraft;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using DataInfo;

namespace AirCombat.Game.Tests.Save;

public class RepairTests
{
    /// <summary>
    /// Gives each aircraft a different value, so a repair that passes the wrong index shows up:
    /// Hp(4) is 24 and Hp(5) is 25.
    /// </summary>
    private static int Hp(int i) => 20 + i;

    [Fact]
    public void A_file_for_fewer_aircraft_gains_the_missing_ones_and_nothing_else_changes()
    {
        var old = SaveFixtures.Sound(planes: 4);
        var loaded = SaveCodec.RoundTrip(old);
        // A second round trip gives a separate graph, so the changes made to expected do not reach
        // loaded.
        var expected = SaveCodec.RoundTrip(old);
        // Going from 4 to 6 aircraft adds the ids 4 and 5, at the end of the remaining list and in
        // that order, with one new PlaneData each.
        expected.remainPlanes.AddRange(new[] { 4, 5 });
        expected.mervok.pDatas.Add(new PlaneData(Hp(4)));
        expected.mervok.pDatas.Add(new PlaneData(Hp(5)));

        bool isNew = SaveRepair.Apply(loaded, 6, Hp);

        Assert.False(isNew);
        GraphAssert.SameValues(expected, loaded);
    }

    [Fact]
    public void A_sound_graph_is_left_as_it_is()
    {
        var g = SaveFixtures.Sound(planes: 5);
        var before = SaveCodec.RoundTrip(g);

        SaveRepair.Apply(g, 5, Hp);

        GraphAssert.SameValues(before, g);
    }

    /// <summary>
    /// Each name must have a case in the switch below; a name without one would leave the graph
    /// unbroken and test nothing.
    /// </summary>
    public static TheoryData<string> Faults => new()
    {
        "owned twice and out of range", "remaining holds owned and unknown", "remaining misses some",
        "selected aircraft not owned", "no pilot", "pilot list apart from mervok", "second pilot selected",
        "unknown language and joystick", "owned list has only unknown aircraft",
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_graph_is_repaired_into_a_sound_one(string fault)
    {
        var g = SaveFixtures.Filled(planes: 5);
        var pilot = g.mervok;
        switch (fault)
        {
            case "owned twice and out of range":
                // Holds 3 twice, plus 17 and -2, which lie outside the valid ids 0 to 4.
                g.getPlanes = new List<int> { 3, 0, 3, 17, -2 };
                break;
            case "remaining holds owned and unknown":
                g.remainPlanes.AddRange(new[] { 0, 99, 2, -5 });
                break;
            case "remaining misses some":
                g.remainPlanes.Clear();
                break;
            case "selected aircraft not owned":
                // An id taken from the remaining list is one the player does not own.
                g.selPlaneId = g.remainPlanes[0];
                break;
            case "no pilot":
                g.chars.Clear();
                break;
            case "pilot list apart from mervok":
                g.chars[0] = new CharacterData { getCoins = 77 };
                break;
            case "second pilot selected":
                g.chars.Add(new CharacterData());
                g.selChar = 1;
                break;
            case "unknown language and joystick":
                g.lanType = (LanguageCtrl.LanType)99;
                g.joyPos = (JoysticOption.JOYPOSITION)(-1);
                break;
            case "owned list has only unknown aircraft":
                g.getPlanes = new List<int> { 40 };
                break;
        }

        SaveRepair.Apply(g, 5, Hp);

        SaveInvariants.Check(g, 5);
        // Soundness alone would also accept a new, empty pilot, so these checks make sure that the
        // existing data is kept: mervok when the list is empty, the list's entry when the two
        // differ.
        if (fault == "no pilot")
            Assert.Same(pilot, g.chars[0]);
        if (fault == "pilot list apart from mervok")
            Assert.Equal(77, g.mervok.getCoins);
        // None of the appended 0, 99, 2 and -5 may stay. Order counts too: a list sorted to 1, 3,
        // 4 would fail.
        if (fault == "remaining holds owned and unknown")
            Assert.Equal(new[] { 4, 3, 1 }, g.remainPlanes);
    }

    [Fact]
    public void Without_an_aircraft_list_the_aircraft_are_left_alone()
    {
        var g = SaveFixtures.Sound(planes: 3);
        var before = SaveCodec.RoundTrip(g);

        // A count of 0 means that no aircraft list is known; trimming to it would wipe the
        // player's aircraft.
        bool isNew = SaveRepair.Apply(g, 0, Hp);

        Assert.False(isNew);
        GraphAssert.SameValues(before, g);
    }
}
