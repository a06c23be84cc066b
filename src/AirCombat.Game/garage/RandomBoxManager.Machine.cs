using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using DataInfo;

namespace AirCombat.Game.Garage;

// The grant machine: every aircraft the player gets comes through here (random box draws, the
// daily gift, challenge rewards, completed boss jigsaws).
public sealed partial class RandomBoxManager
{
    /// <summary>Grant kinds: a draw (coin or gem), the daily gift, a challenge reward, a boss jigsaw.</summary>
    public const int TypeDraw = 0, TypeDaily = 1, TypeChallenge = 3, TypeBoss = 5;

    /// <summary>Owned aircraft at which the tier rises to 1, 2, 3 and 4.</summary>
    private static readonly int[] TierSteps = { 4, 10, 15, 20 };

    private readonly List<int> _candidates = new();

    /// <summary>
    /// Grants an aircraft and saves: a coin draw (<paramref name="isRnd"/>, type 0), a gem draw
    /// (type 0), the daily gift (1), a challenge reward (3) or the boss aircraft at <see cref="bossIdx"/> (5).
    /// The granted aircraft becomes the one flown. Returns its id, or -1 when nothing could be granted.
    /// </summary>
    public int RandomMachine(bool isRnd, int type, bool isMakePc)
    {
        int a = Grant(isRnd, type, isMakePc);
        if (a >= 0)
            Data?.Save();
        return a;
    }

    /// <summary>The grant without its save, for callers whose own save records it (a purchase).</summary>
    internal int Grant(bool isRnd, int type, bool isMakePc)
    {
        var dm = Data;
        if (dm == null)
            return -1;
        // A grant before the start-up's group pass still keeps the groups out of the draws.
        if (!groupsReady)
            MakePlaneGroups();
        var data = dm.gameData;
        var pilot = dm.CurrentPilot;
        int a = Choose(dm, isRnd, type);
        if (a < 0 || a >= dm.planes.Count)
        {
            world.Log($"[RandomBox] nothing to grant (type {type})");
            return -1;
        }
        var garage = GarageManager.Instance;
        // An aircraft already owned is never added twice (a coin draw's duplicate pays gems instead).
        bool owned = data.getPlanes.Contains(a);
        if (garage != null)
            garage.isNew = !owned;
        if (!owned)
        {
            InsertAscending(data.getPlanes, a);
            data.remainPlanes.Remove(a);
            if (garage?.PointOf(a) is { } point)
                garage.GetPlaneCheck(point);
        }
        data.selPlaneId = a;
        if (garage != null)
            garage.getPlaneIdx = a;
        if (isMakePc)
            GameManager.Instance?.MakePC();
        CutOffCheck(pilot, data.getPlanes.Count);
        if (data.getPlanes.Count <= 40)
            Services.GameServiceManager.Instance?.AchievCollector(data.getPlanes.Count);
        world.Log($"[RandomBox] granted {a} (type {type}, {(owned ? "duplicate" : "new")})");
        return a;
    }

    /// <summary>The aircraft a coin draw may give: the pilot's tier and below, no group aircraft, in id order.</summary>
    public List<int> CoinCandidates()
    {
        _candidates.Clear();
        var dm = Data;
        if (dm == null)
            return _candidates;
        int tier = dm.CurrentPilot.planeCutOff;
        for (int id = 0; id < dm.planes.Count; id++)
        {
            if (dm.planes[id].planeLv <= tier && !IsGroupPlane(id))
                _candidates.Add(id);
        }
        return _candidates;
    }

    /// <summary>The aircraft a gem draw may give: the remaining ones, never an owned or group aircraft.</summary>
    public List<int> GemCandidates()
    {
        _candidates.Clear();
        var data = Data?.gameData;
        if (data == null)
            return _candidates;
        for (int i = 0; i < data.remainPlanes.Count; i++)
        {
            int id = data.remainPlanes[i];
            if (!IsGroupPlane(id) && !data.getPlanes.Contains(id))
                _candidates.Add(id);
        }
        return _candidates;
    }

    /// <summary>The tier from the owned count: 1 from 4, 2 from 10, 3 from 15, 4 from 20; below 4 it stays.</summary>
    public static void CutOffCheck(CharacterData pilot, int owned)
    {
        for (int tier = TierSteps.Length; tier >= 1; tier--)
        {
            if (owned >= TierSteps[tier - 1])
            {
                pilot.planeCutOff = tier;
                return;
            }
        }
    }

    /// <summary>Inserts <paramref name="id"/> before the first larger id, so an ascending list stays ascending.</summary>
    public static void InsertAscending(List<int> ids, int id)
    {
        int at = 0;
        while (at < ids.Count && ids[at] <= id)
            at++;
        ids.Insert(at, id);
    }

    private int Choose(DataManager dm, bool isRnd, int type)
    {
        var data = dm.gameData;
        var pilot = dm.CurrentPilot;
        var random = world.Random;
        switch (type)
        {
            case TypeDraw when isRnd:
            {
                // The first candidate (the starting aircraft) is never drawn.
                var list = CoinCandidates();
                return list.Count < 2 ? -1 : list[random.Range(1, list.Count)];
            }
            case TypeDraw:
            {
                var list = GemCandidates();
                return list.Count == 0 ? -1 : list[random.Range(0, list.Count)];
            }
            case TypeDaily:
                return (uint)pilot.dailyPlane < (uint)goodsPlanes.Count ? goodsPlanes[pilot.dailyPlane++] : -1;
            case TypeChallenge:
                return (uint)pilot.challPlane < (uint)challPlanes.Count ? challPlanes[pilot.challPlane++] : -1;
            case TypeBoss:
                return (uint)bossIdx < (uint)bossPlanes.Count ? bossPlanes[bossIdx] : -1;
            default:
                return 1;
        }
    }
}
