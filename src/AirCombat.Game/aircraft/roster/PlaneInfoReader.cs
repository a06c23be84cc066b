/*
 * Turns a raw PlaneEntry into the PlaneInfo record the game uses. Read checks the name, then the
 * values that later checks depend on, then the match between body plan and plane type, and hands
 * the nested gun and look entries to their own helpers. Each check receives the JSON path of its
 * value, and the numeric ones also get a range and, for optional values, a default.
 */
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Aircraft.Roster;

/// <summary>Checks one aircraft entry and fills in its defaults. The ranges keep a typo from reaching the game.</summary>
internal static class PlaneInfoReader
{
    /// <summary>Ammunition capacity upgrades stop here, so a template cannot start above it.</summary>
    public const int MaxAmmunition = 200;

    /// <summary>Hit points are hearts, upgraded up to this level.</summary>
    public const int MaxHearts = 4;

    /// <summary>
    /// The index becomes the aircraft's id as well as part of the error path, so moving an entry in
    /// the list changes its id.
    /// </summary>
    public static PlaneInfo Read(PlaneEntry e, int index, DataChecks c)
    {
        // For index 3 the name is reported as $.planes[3].name.
        var at = $"$.planes[{index}]";
        CheckName(e.name, at + ".name", c);
        // Read ahead of the constructor call because it is both the upper limit and the basis of
        // the default for minSpeed.
        float maxSpeed = c.Number(e.maxSpeed, at + ".maxSpeed", 2, 40);
        // May go up to 1000, yet the starting maxBulletCnt is limited to the smaller of this and
        // 200: 120 here allows at most 120, 500 allows 200.
        int lastBulletCnt = c.Int(e.lastBulletCnt, at + ".lastBulletCnt", 1, 1000, MaxAmmunition);
        var look = ReadLook(e.look, at + ".look", c);
        if (ArchetypeInfo.PlaneTypeOf(look.archetype) != e.planeType)
            throw c.Fail(at + ".look.archetype", $"'{look.archetype}' is not a {e.planeType} body plan ('{e.name}')");
        // Arguments are positional and several neighbours share a type; maxBulletCnt goes before
        // lastBulletCnt, and swapping them would still compile.
        return new PlaneInfo(index, e.name, e.planeType, e.attType,
            c.Int(e.planeLv, at + ".planeLv", 0, 4),
            c.Number(e.maxHP, at + ".maxHP", 1, MaxHearts),
            maxSpeed,
            c.Number(e.minSpeed, at + ".minSpeed", 0, maxSpeed, maxSpeed * 0.6f),
            c.Number(e.rotSpeed, at + ".rotSpeed", 1, 100),
            c.Number(e.fireRange, at + ".fireRange", 3, 60),
            c.Number(e.power, at + ".power", 0.1f, 100),
            c.Int(e.maxBulletCnt, at + ".maxBulletCnt", 1, System.Math.Min(lastBulletCnt, MaxAmmunition)),
            lastBulletCnt,
            c.Int(e.coinMulti, at + ".coinMulti", 1, 10, 1),
            c.Number(e.trailTime, at + ".trailTime", 0, 5, 0.4f),
            ReadGun(e.gun, at + ".gun", c),
            look);
    }

    /// <summary>
    /// At least one main muzzle is demanded, while secondary muzzles may be absent and then count
    /// as 0.
    /// </summary>
    private static GunInfo ReadGun(PlaneGunEntry g, string at, DataChecks c) => new(
        c.Number(g.interval, at + ".interval", 0.02f, 2f, 0.1f),
        c.Number(g.originBullSpeed, at + ".originBullSpeed", 1, 200, 37),
        c.Number(g.originBullDrag, at + ".originBullDrag", 0, 50, 2),
        g.isSameTimeFire,
        c.Int(g.firePointCnt, at + ".firePointCnt", 1, 8),
        c.Int(g.subFirePointCnt, at + ".subFirePointCnt", 0, 8, 0));

    // Proportions are kept to a range the archetypes still build well in.
    private static PlaneLook ReadLook(PlaneLookEntry l, string at, DataChecks c) => new(
        l.archetype,
        c.Int(l.variant, at + ".variant", 0, 3, 0),
        c.Number(l.length, at + ".length", 0.6f, 1.6f, 1f),
        c.Number(l.span, at + ".span", 0.6f, 1.6f, 1f),
        c.Number(l.girth, at + ".girth", 0.6f, 1.6f, 1f),
        l.sweep is { } sweep ? c.Number(sweep, at + ".sweep", -30f, 75f) : null,
        c.Number(l.tail, at + ".tail", 0.6f, 1.6f, 1f),
        c.Int(l.blades, at + ".blades", 2, 6, 3),
        l.primary,
        l.secondary,
        l.accent,
        l.trim ?? Color.white,
        l.canopy ?? Color.Hex("#7fb8d8"),
        l.marking,
        l.markingColor ?? Color.white);

    private static void CheckName(string name, string path, DataChecks c)
    {
        if (name.Length is 0 or > 40)
            throw c.Fail(path, "must be 1 to 40 characters");
        foreach (char ch in name)
        {
            // Only ASCII passes, so accented letters, spaces and hyphens are refused: "twin-prop"
            // fails at the hyphen, "twin_prop" is accepted.
            if (!(char.IsAsciiLetterOrDigit(ch) || ch == '_'))
                throw c.Fail(path, $"'{name}' may hold only letters, digits and '_' (it names a scene object)");
        }
    }
}
