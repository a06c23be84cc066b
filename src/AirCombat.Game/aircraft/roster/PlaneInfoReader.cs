using System.Text.Json;

using AirCombat.Game.Core;

namespace AirCombat.Game.Aircraft.Roster;

/// <summary>Reads one aircraft entry. The ranges keep a typo from reaching the game.</summary>
internal static class PlaneInfoReader
{
    /// <summary>Ammunition capacity upgrades stop here, so a template cannot start above it.</summary>
    public const int MaxAmmunition = 200;

    /// <summary>Hit points are hearts, upgraded up to this level.</summary>
    public const int MaxHearts = 4;

    public static PlaneInfo Read(JsonElement element, int index)
    {
        var path = $"planes[{index}]";
        // Read the name first so every later message can say which aircraft it is about.
        var name = new JsonFieldReader(element, path, RosterFormatException.At).String("name");
        CheckName(name, path + ".name");
        var at = new JsonFieldReader(element, $"{path} '{name}'", RosterFormatException.At);
        at.String("name");
        var planeType = at.Enum<PLANETYPE>("planeType");
        var attType = at.Enum<ATTTYPE>("attType");
        int planeLv = at.Int("planeLv", 0, 4);
        float maxHP = at.Number("maxHP", 1, MaxHearts);
        float maxSpeed = at.Number("maxSpeed", 2, 40);
        float minSpeed = at.Number("minSpeed", 0, maxSpeed, maxSpeed * 0.6f);
        float rotSpeed = at.Number("rotSpeed", 1, 100);
        float fireRange = at.Number("fireRange", 3, 60);
        float power = at.Number("power", 0.1f, 100);
        int lastBulletCnt = at.Int("lastBulletCnt", 1, 1000, MaxAmmunition);
        int maxBulletCnt = at.Int("maxBulletCnt", 1, System.Math.Min(lastBulletCnt, MaxAmmunition));
        int coinMulti = at.Int("coinMulti", 1, 10, 1);
        float trailTime = at.Number("trailTime", 0, 5, 0.4f);
        var gun = ReadGun(at.Object("gun"));
        var look = PlaneLookReader.Read(at.Object("look"));
        at.RejectUnknown();
        if (ArchetypeInfo.PlaneTypeOf(look.archetype) != planeType)
            throw RosterFormatException.At($"{path} '{name}'.look.archetype", $"'{look.archetype}' is not a {planeType} body plan");
        return new PlaneInfo(index, name, planeType, attType, planeLv, maxHP, maxSpeed, minSpeed, rotSpeed, fireRange, power,
            maxBulletCnt, lastBulletCnt, coinMulti, trailTime, gun, look);
    }

    private static GunInfo ReadGun(JsonFieldReader g)
    {
        var gun = new GunInfo(
            g.Number("interval", 0.02f, 2f, 0.1f),
            g.Number("originBullSpeed", 1, 200, 37),
            g.Number("originBullDrag", 0, 50, 2),
            g.Bool("isSameTimeFire", false),
            g.Int("firePointCnt", 1, 8),
            g.Int("subFirePointCnt", 0, 8, 0));
        g.RejectUnknown();
        return gun;
    }

    private static void CheckName(string name, string path)
    {
        if (name.Length is 0 or > 40)
            throw RosterFormatException.At(path, "must be 1 to 40 characters");
        foreach (char c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_'))
                throw RosterFormatException.At(path, $"'{name}' may hold only letters, digits and '_' (it names a scene object)");
        }
    }
}
