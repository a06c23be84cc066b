using AirCombat.Game.Aircraft;
using AirCombat.Game.UI;
using DataInfo;

namespace AirCombat.Game.Progress;

/// <summary>
/// Fits a loaded (or fresh) graph to the aircraft the game ships now, after every load: one
/// pilot that is also <c>mervok</c>; owned and remaining aircraft that are disjoint and hold every
/// aircraft index once; one <see cref="PlaneData"/> per aircraft. A new player owns aircraft 0.
/// Aircraft added since the file was written join the remaining list at its end; nothing else moves.
/// </summary>
public static partial class SaveRepair
{
    /// <summary>Repairs <paramref name="g"/> in place; true when it was a new player.</summary>
    /// <param name="planeCount">Aircraft in the authored list; 0 (no list known) leaves the aircraft alone.</param>
    /// <param name="maxHpOf">The whole maximum hit points of aircraft i, a new record's <c>hpLv</c>.</param>
    public static bool Apply(GameData g, int planeCount, Func<int, int> maxHpOf) =>
        Apply(g, new SaveLimits(planeCount, maxHpOf));

    /// <summary>Repairs <paramref name="g"/> in place and brings every value into its range; true when it was a new player.</summary>
    public static bool Apply(GameData g, SaveLimits limits)
    {
        ArgumentNullException.ThrowIfNull(g);
        ArgumentNullException.ThrowIfNull(limits);
        int planeCount = limits.planeCount;
        var maxHpOf = limits.maxHpOf;
        g.chars.RemoveAll(c => c == null);
        g.getPlanes ??= new List<int>();
        g.remainPlanes ??= new List<int>();
        if (g.chars.Count == 0)
            g.chars.Add(g.mervok);
        // The current pilot is chars[0]; a writer that did not keep the two as one object
        // still has the progress there.
        g.mervok = g.chars[0];
        g.selChar = 0;
        var pilot = g.chars[0];

        bool isNewPlayer = false;
        if (planeCount > 0)
        {
            KeepOwned(g.getPlanes, planeCount);
            if (g.getPlanes.Count == 0)
            {
                isNewPlayer = true;
                g.selPlaneId = 0;
                g.getPlanes.Add(0);
                g.isFirst = true;
            }
            KeepRemaining(g.remainPlanes, g.getPlanes, planeCount);
            for (int i = pilot.pDatas.Count; i < planeCount; i++)
                pilot.pDatas.Add(new PlaneData(maxHpOf(i)));
            if (!g.getPlanes.Contains(g.selPlaneId))
                g.selPlaneId = g.getPlanes[0];
        }

        KeepInRange(g, limits);
        return isNewPlayer;
    }

    /// <summary>Owned aircraft: valid indices, each once, ascending.</summary>
    private static void KeepOwned(List<int> owned, int planeCount)
    {
        owned.RemoveAll(i => i < 0 || i >= planeCount);
        owned.Sort();
        for (int k = owned.Count - 1; k > 0; k--)
        {
            if (owned[k] == owned[k - 1])
                owned.RemoveAt(k);
        }
    }

    /// <summary>Remaining aircraft: valid, not owned, each once, in their order; then any index still missing.</summary>
    private static void KeepRemaining(List<int> remaining, List<int> owned, int planeCount)
    {
        var seen = new bool[planeCount];
        foreach (int i in owned)
            seen[i] = true;
        int kept = 0;
        for (int k = 0; k < remaining.Count; k++)
        {
            int i = remaining[k];
            if (i < 0 || i >= planeCount || seen[i])
                continue;
            seen[i] = true;
            remaining[kept++] = i;
        }
        remaining.RemoveRange(kept, remaining.Count - kept);
        for (int i = 0; i < planeCount; i++)
        {
            if (!seen[i])
                remaining.Add(i);
        }
    }
}
