using AirCombat.Engine.Platform;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Aircraft.Roster;

/// <summary>
/// The authored aircraft list: every player aircraft template in id order (<see cref="pcPlanes"/>)
/// and the groups that the daily gift, the bonus, the challenge rewards and the boss jigsaws hand
/// out. Read once at start-up from Assets/Data/planes.json.
/// </summary>
public sealed class PlaneRoster
{
    public const string AssetPath = "Data/planes";

    private readonly Dictionary<string, PlaneInfo> _byName;

    internal PlaneRoster(
        IReadOnlyList<PlaneInfo> pcPlanes,
        IReadOnlyList<PlaneInfo> goodsPlanes,
        IReadOnlyList<PlaneInfo> bonusPlanes,
        IReadOnlyList<PlaneInfo> challPlanes,
        IReadOnlyList<PlaneInfo> bossPlanes)
    {
        this.pcPlanes = pcPlanes;
        this.goodsPlanes = goodsPlanes;
        this.bonusPlanes = bonusPlanes;
        this.challPlanes = challPlanes;
        this.bossPlanes = bossPlanes;
        _byName = pcPlanes.ToDictionary(p => p.name, StringComparer.Ordinal);
    }

    /// <summary>Every player aircraft, in id order (the garage order).</summary>
    public IReadOnlyList<PlaneInfo> pcPlanes { get; }

    /// <summary>Handed out by the daily gift, in the order given.</summary>
    public IReadOnlyList<PlaneInfo> goodsPlanes { get; }

    /// <summary>Owned from the start.</summary>
    public IReadOnlyList<PlaneInfo> bonusPlanes { get; }

    /// <summary>Awarded for challenge gold medals, in the order given.</summary>
    public IReadOnlyList<PlaneInfo> challPlanes { get; }

    /// <summary>Assembled from boss jigsaw pieces; entry k belongs to boss kind k.</summary>
    public IReadOnlyList<PlaneInfo> bossPlanes { get; }

    public int Count => pcPlanes.Count;

    public PlaneInfo this[int id] => pcPlanes[id];

    public PlaneInfo? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>True when the aircraft belongs to one of the four groups (the random box never gives it).</summary>
    public bool IsGroupPlane(int id)
    {
        var p = pcPlanes[id];
        return Contains(goodsPlanes, p) || Contains(bonusPlanes, p) || Contains(challPlanes, p) || Contains(bossPlanes, p);
    }

    /// <summary>Parses the data file's text; <paramref name="source"/> names it in error messages.</summary>
    public static PlaneRoster Parse(string json, string source = "planes.json") => PlaneRosterParser.Parse(json, source);

    /// <summary>Loads the roster from the game's assets; a missing or broken file fails with a clear message.</summary>
    public static PlaneRoster Load(AssetStore assets)
    {
        var (json, source) = DataFile.Load(assets, AssetPath);
        return Parse(json, source);
    }

    private static bool Contains(IReadOnlyList<PlaneInfo> list, PlaneInfo p)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], p))
                return true;
        }
        return false;
    }
}
