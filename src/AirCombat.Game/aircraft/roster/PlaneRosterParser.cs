using System.Text.Json;

using AirCombat.Game.Core;

namespace AirCombat.Game.Aircraft.Roster;

/// <summary>Turns the data file into a <see cref="PlaneRoster"/>, checking every value and the groups.</summary>
internal static class PlaneRosterParser
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static PlaneRoster Parse(string json, string source)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException ex)
        {
            throw new RosterFormatException($"planes data: {source} is not valid JSON (line {ex.LineNumber + 1}): {ex.Message}", ex);
        }
        using (doc)
        {
            var root = new JsonFieldReader(doc.RootElement, "root", RosterFormatException.At);
            var entries = root.Array("planes");
            if (entries.Count == 0)
                throw RosterFormatException.At("root.planes", "the list is empty; the game needs at least one aircraft");
            var planes = new List<PlaneInfo>(entries.Count);
            var names = new HashSet<string>(StringComparer.Ordinal);
            for (int i = 0; i < entries.Count; i++)
            {
                var plane = PlaneInfoReader.Read(entries[i], i);
                if (!names.Add(plane.name))
                    throw RosterFormatException.At($"planes[{i}].name", $"'{plane.name}' is used twice; names are pool names and must be unique");
                planes.Add(plane);
            }
            var byName = planes.ToDictionary(p => p.name, StringComparer.Ordinal);
            var grouped = new Dictionary<string, string>(StringComparer.Ordinal);
            var goods = Group(root, "goodsPlanes", byName, grouped);
            var bonus = Group(root, "bonusPlanes", byName, grouped);
            var chall = Group(root, "challPlanes", byName, grouped);
            var boss = Group(root, "bossPlanes", byName, grouped);
            root.RejectUnknown();
            CheckGroups(planes, boss, grouped);
            return new PlaneRoster(planes, goods, bonus, chall, boss);
        }
    }

    private static List<PlaneInfo> Group(JsonFieldReader root, string key, Dictionary<string, PlaneInfo> byName, Dictionary<string, string> grouped)
    {
        var result = new List<PlaneInfo>();
        var items = root.Array(key, optional: true);
        for (int i = 0; i < items.Count; i++)
        {
            var path = $"root.{key}[{i}]";
            if (items[i].ValueKind != JsonValueKind.String)
                throw RosterFormatException.At(path, $"expected an aircraft name, found {JsonFieldReader.Describe(items[i])}");
            var name = items[i].GetString()!;
            if (!byName.TryGetValue(name, out var plane))
                throw RosterFormatException.At(path, $"no aircraft is named '{name}'");
            if (grouped.TryGetValue(name, out var other))
                throw RosterFormatException.At(path, $"'{name}' is already in {other}; an aircraft belongs to one group at most");
            grouped[name] = key;
            result.Add(plane);
        }
        return result;
    }

    private static void CheckGroups(List<PlaneInfo> planes, List<PlaneInfo> boss, Dictionary<string, string> grouped)
    {
        // Aircraft 0 is what every new pilot starts with; handing it out again would be a duplicate.
        if (grouped.TryGetValue(planes[0].name, out var g))
            throw RosterFormatException.At($"root.{g}", $"'{planes[0].name}' is aircraft 0, the starting aircraft, and cannot be in a group");
        // One boss aircraft per boss kind: the jigsaw of boss k grants entry k.
        if (boss.Count is > 0 and < BossKinds)
            throw RosterFormatException.At("root.bossPlanes", $"lists {boss.Count} aircraft; each of the {BossKinds} bosses needs one");
        // The coin draw never gives the first candidate, so tier 0 needs two ordinary aircraft.
        int tierZero = 0;
        foreach (var p in planes)
        {
            if (p.planeLv == 0 && !grouped.ContainsKey(p.name))
                tierZero++;
        }
        if (tierZero < 2)
            throw RosterFormatException.At("root.planes", $"only {tierZero} ordinary aircraft of planeLv 0; the random box needs at least 2");
    }

    private const int BossKinds = 3;
}
