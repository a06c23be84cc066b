/*
 * Pins down the values of a new game, the first repair of such a game, and the match between the
 * record classes and the save layout. The value tests build GameData directly and pass it through
 * SaveRepair.Apply. The layout test compares each record's public fields, found by reflection,
 * with its SaveSchema entry, so a field added, renamed or moved in only one of the two places
 * fails here.
 */
using System.Reflection;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Progress;
using AirCombat.Game.Progress.Storage;
using AirCombat.Game.UI;
using DataInfo;

namespace AirCombat.Game.Tests.Save;

public class FreshDataTests
{
    [Fact]
    public void A_new_game_has_the_fresh_values()
    {
        var created = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var g = new GameData(created);
        var c = g.mervok;

        Assert.True(g.isFirst);
        Assert.False(g.guideUpgrade);
        Assert.Equal(0, g.selPlaneId);
        Assert.Empty(g.getPlanes);
        Assert.Empty(g.remainPlanes);
        // The pilot exists as mervok from the start but is not yet in chars; SaveRepair.Apply puts
        // the same object there.
        Assert.Empty(g.chars);
        Assert.Equal(created, g.freeCoinTime);
        Assert.Equal(DateTimeKind.Utc, g.freeCoinTime.Kind);
        Assert.True(g.isGetDailyReward);
        Assert.Equal(DateTime.MinValue, g.getDailyTime);
        Assert.Equal(1, g.playDay);
        Assert.Equal(LanguageCtrl.LanType.ENGLISH, g.lanType);
        Assert.Equal(JoysticOption.JOYPOSITION.MIDDLE, g.joyPos);
        Assert.False(c.isGet);
        Assert.Equal(1, c.level);
        Assert.Equal(1, c.levStep);
        Assert.Equal(TimeSpan.Zero, c.flightHours);
        Assert.Empty(c.pDatas);
        Assert.Equal(DateTime.MinValue, new TaskData().completDate);
        Assert.Equal("", new HistoryData().script);
    }

    [Fact]
    public void A_first_load_owns_aircraft_zero_and_has_one_record_per_aircraft()
    {
        var g = new GameData();
        // The function gives the hit points for an aircraft index, so five aircraft get 10 to 14
        // and a record in the wrong place would show.
        bool isNew = SaveRepair.Apply(g, 5, i => 10 + i);

        Assert.True(isNew);
        Assert.Equal(new[] { 0 }, g.getPlanes);
        Assert.Equal(new[] { 1, 2, 3, 4 }, g.remainPlanes);
        Assert.Single(g.chars);
        Assert.Same(g.mervok, g.chars[0]);
        Assert.True(g.chars[0].isGet);
        Assert.True(g.isFirst);
        Assert.Equal(new[] { 10, 11, 12, 13, 14 }, g.mervok.pDatas.Select(p => p.hpLv));
        Assert.All(g.mervok.pDatas, p => Assert.Equal((0, 0, 0), (p.killCnt, p.powLv, p.getPiece)));
    }

    [Theory]
    [InlineData(typeof(GameData))]
    [InlineData(typeof(CharacterData))]
    [InlineData(typeof(PlaneData))]
    [InlineData(typeof(TaskData))]
    [InlineData(typeof(HistoryData))]
    public void The_file_layout_follows_the_record_fields_in_order(Type record)
    {
        var layout = record.Name switch
        {
            "GameData" => SaveSchema.GameData,
            "CharacterData" => SaveSchema.CharacterData,
            "PlaneData" => SaveSchema.PlaneData,
            "TaskData" => SaveSchema.TaskData,
            _ => SaveSchema.HistoryData,
        };
        // Reflection promises no order for GetFields. Sorting by metadata token gives the order of
        // declaration, which the layout has to follow.
        var fields = record.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

        Assert.Equal("DataInfo." + record.Name, layout.TypeName);
        Assert.Equal(fields.Select(f => f.Name), layout.Members.Select(m => m.Name));
        for (int i = 0; i < fields.Length; i++)
            Assert.Equal(ExpectedWireType(fields[i].FieldType), layout.Members[i].BinaryType);
    }

    /// <summary>
    /// The order of the tests matters little, but two kinds are easy to misjudge. DateTime and
    /// TimeSpan are not IsPrimitive in .NET, yet are stored as primitives. Enums are not
    /// IsPrimitive either and fall through to TypeClass, as the other records do. A generic list
    /// gives TypeSystemClass.
    /// </summary>
    private static byte ExpectedWireType(Type t) =>
        t == typeof(string) ? NrbfCodes.TypeString
        : t.IsGenericType ? NrbfCodes.TypeSystemClass
        : t.IsPrimitive || t == typeof(DateTime) || t == typeof(TimeSpan) ? NrbfCodes.TypePrimitive
        : NrbfCodes.TypeClass;
}
