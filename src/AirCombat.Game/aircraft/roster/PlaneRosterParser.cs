/*
 * Parses the roster in one pass that throws at the first broken rule. Aircraft are read first,
 * then the four groups are resolved against their names, and last come the rules that need both. A
 * PlaneRoster is built only once all of that has passed.
 */
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Aircraft.Roster;

/// <summary>Turns the data file into a <see cref="PlaneRoster"/>, checking every value and the groups.</summary>
internal static class PlaneRosterParser
{
    /// <summary>
    /// An empty boss list passes and so does one of three or more; one or two entries fail.
    /// </summary>
    private const int BossKinds = 3;

    public static PlaneRoster Parse(string json, string source)
    {
        var file = DataFile.Read(json, source, DataJsonContext.Default.PlaneFile);
        var c = new DataChecks(json, source);
        if (file.planes.Count == 0)
            throw c.Fail("$.planes", "the list is empty; the game needs at least one aircraft");
        var planes = new List<PlaneInfo>(file.planes.Count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.planes.Count; i++)
        {
            // List position is the id the roster later looks aircraft up by, so reordering the
            // file renumbers them.
            var plane = PlaneInfoReader.Read(file.planes[i], i, c);
            if (!names.Add(plane.name))
                throw c.Fail($"$.planes[{i}].name", $"'{plane.name}' is used twice; names are pool names and must be unique");
            planes.Add(plane);
        }
        // Cannot throw on a duplicate key, as the loop above has already refused repeated names
        // with their path.
        var byName = planes.ToDictionary(p => p.name, StringComparer.Ordinal);
        // Aircraft name to the key of the group that claimed it; shared by all four calls, so a
        // clash between groups is caught.
        var grouped = new Dictionary<string, string>(StringComparer.Ordinal);
        var goods = Group(file.goodsPlanes, "goodsPlanes", byName, grouped, c);
        var bonus = Group(file.bonusPlanes, "bonusPlanes", byName, grouped, c);
        var chall = Group(file.challPlanes, "challPlanes", byName, grouped, c);
        var boss = Group(file.bossPlanes, "bossPlanes", byName, grouped, c);
        CheckGroups(planes, boss, grouped, c);
        return new PlaneRoster(planes, goods, bonus, chall, boss);
    }

    private static List<PlaneInfo> Group(List<string>? names, string key, Dictionary<string, PlaneInfo> byName, Dictionary<string, string> grouped, DataChecks c)
    {
        var result = new List<PlaneInfo>();
        // A group left null yields an empty list.
        for (int i = 0; names != null && i < names.Count; i++)
        {
            var path = $"$.{key}[{i}]";
            var name = names[i];
            if (!byName.TryGetValue(name, out var plane))
                throw c.Fail(path, $"no aircraft is named '{name}'");
            // Also catches a name repeated within one group, since each entry is recorded as it is
            // read.
            if (grouped.TryGetValue(name, out var other))
                throw c.Fail(path, $"'{name}' is already in {other}; an aircraft belongs to one group at most");
            grouped[name] = key;
            // Adds the same instance that planes holds; PlaneRoster.IsGroupPlane compares by
            // reference, so a copy would not be found.
            result.Add(plane);
        }
        return result;
    }

    private static void CheckGroups(List<PlaneInfo> planes, List<PlaneInfo> boss, Dictionary<string, string> grouped, DataChecks c)
    {
        // Aircraft 0 is what every new pilot starts with; handing it out again would be a duplicate.
        if (grouped.TryGetValue(planes[0].name, out var g))
            throw c.Fail($"$.{g}", $"'{planes[0].name}' is aircraft 0, the starting aircraft, and cannot be in a group");
        // One boss aircraft per boss kind: the jigsaw of boss k grants entry k.
        if (boss.Count is > 0 and < BossKinds)
            throw c.Fail("$.bossPlanes", $"lists {boss.Count} aircraft; each of the {BossKinds} bosses needs one");
        // The coin draw never gives the first candidate, so tier 0 needs two ordinary aircraft.
        int tierZero = 0;
        // With three aircraft of planeLv 0 and one of them grouped, the count is 2 and passes;
        // grouping another leaves 1 and fails.
        foreach (var p in planes)
        {
            if (p.planeLv == 0 && !grouped.ContainsKey(p.name))
                tierZero++;
        }
        if (tierZero < 2)
            throw c.Fail("$.planes", $"only {tierZero} ordinary aircraft of planeLv 0; the random box needs at least 2");
    }
}
