/*
 * Asserts the shape a loaded game must have whatever values survived in the file. Check stops at
 * the first broken rule, and planeCount is the size of the aircraft list the game was loaded
 * against.
 */
using DataInfo;

namespace AirCombat.Game.Tests.Save;

/// <summary>What every load must leave, whatever the file held.</summary>
public static class SaveInvariants
{
    public static void Check(GameData g, int planeCount)
    {
        Assert.NotEmpty(g.chars);
        Assert.Same(g.mervok, g.chars[0]);
        Assert.Equal(0, g.selChar);
        Assert.True(g.chars[0].isGet);
        Assert.NotEmpty(g.getPlanes);
        Assert.Equal(g.getPlanes.Order(), g.getPlanes);
        // Sorting both lists together catches missing, doubled and out-of-range ids: with four
        // planes, {0, 2} and {3, 1} pass.
        Assert.Equal(Enumerable.Range(0, planeCount), g.getPlanes.Concat(g.remainPlanes).Order());
        Assert.Contains(g.selPlaneId, g.getPlanes);
        Assert.True(g.mervok.pDatas.Count >= planeCount);
        Assert.All(g.mervok.pDatas, Assert.NotNull);
        Assert.All(g.mervok.taskDatas, Assert.NotNull);
        Assert.All(g.mervok.historys, h => Assert.NotNull(h.script));
        Assert.True(Enum.IsDefined(g.lanType));
        Assert.True(Enum.IsDefined(g.joyPos));
    }
}
