/*
 * Builds two parallel lists, one of prefabs and one of copy counts, where the same index in both
 * describes one pool. Build walks the groups in a fixed order: player aircraft, enemies, bullets,
 * items, effects, floating texts, other hazards and ground tiles. For most names it asks the
 * matching template class first and falls back to a plain look when that returns null. Names that
 * fell back to an orb are kept per thread and can be read from StandIns after Build. World.Current
 * must be set before Build runs, since enemy templates and effect presets are read from its
 * assets.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Scene.Effects;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// Every pool template of the game with its amount. A pool listed here without a template of its
/// own gets a plain orb, so its name can be asked for before its look exists.
/// </summary>
public static class PoolCatalog
{
    /// <summary>
    /// Enemy templates and their amounts come from EnemyTemplates.All, so a name added here does
    /// not by itself make a pool.
    /// </summary>
    public static readonly string[] EnemyPools =
        { "EnemyA", "E_Plane_Easy", "E_Plane_WW1_A_0", "E_Plane_WW1_A_1", "E_Plane_WW2_A", "E_Plane_WW2_B", "E_Plane_WW2_C", "EnemyItemA" };

    public static readonly string[] BossPools = { "EnemyBoss_1", "EnemyBoss_2", "EnemyBoss_3" };

    public static readonly string[] BulletPools =
        { "bullet_PC", "bullet_PC_Iron", "bullet_PC_Roket", "bullet_Grenade", "bullet_Laser", "bullet_Enemy", "bullet_EnemyBoss" };

    public static readonly string[] ItemPools =
    {
        "ItemBullet", "ItemBomb", "ItemBulletInfi", "ItemBulletUp", "ItemCoin", "ItemGem", "ItemGlistium", "ItemHeart",
        "ItemHeartFull", "ItemHeartUp", "ItemPowUp", "ItemRangeUp", "ItemRotUp", "ItemShield", "ItemSpeedUp", "ItemWingMan",
        "ItemTimer15", "ItemTimer30", "ItemTimer60",
    };

    /// <summary>
    /// Each name is tried against flight effects, then data presets, then explosions; the first
    /// source that knows it wins.
    /// </summary>
    public static readonly string[] EffectPools =
    {
        "Eff_Smoke_1", "Eff_Smoke_2", "EFF_DMG_PC", "Eff_Shield", "Eff_Shield_Break", "EFF_Evasion", "Eff_DMG", "Eff_Grenade",
        "Eff_BulletIron", "Eff_Explode", "Eff_Explode_Mine", "Eff_SlimeBreak", "Eff_Bomb", "EFF_GetItem", "Eff_Kill", "Eff_Kill_Big",
    };

    public static readonly string[] FloatingTextPools =
        { "Canvas_CharInfo", "Canvas_GetTime", "Canvas_EscapeMass", "Canvas_ItemInfo", "Canvas_Good" };

    public static readonly string[] OtherPools = { "Enemy_Missile_A", "Enemy_Mine", "E_AirMine", "Enemy_Slime", "pc_Missile" };

    /// <summary>The roster entry whose airframe the wingmen fly.</summary>
    public const int WingManPlaneId = 2;

    /// <summary>Builds the template list and amounts, player aircraft first (one copy each).</summary>
    public static (Prefab[] templates, int[] amounts) Build(PlaneRoster roster, Func<PlaneInfo, Prefab> playerTemplate, IReadOnlyList<Prefab>? groundTiles = null,
        Func<PlaneInfo, Prefab>? wingManTemplate = null)
    {
        var templates = new List<Prefab>();
        var amounts = new List<int>();
        // Cleared in place so the names cover this build alone; a list taken from StandIns earlier
        // on this thread empties too.
        standIns.Clear();
        for (int i = 0; i < roster.Count; i++)
            Add(templates, amounts, playerTemplate(roster[i]), 1);
        // Enemy aircraft and bosses: their tuning file and their own looks.
        int aircraftCopies = 0;
        foreach (var (template, amount) in EnemyTemplates.All(World.Current!.Assets))
        {
            Add(templates, amounts, template, amount);
            // Counts the enemy copies here and the wingmen below, but not the player's aircraft.
            // The effect loop sizes the flight effects by this sum, so it must stay after both.
            aircraftCopies += amount;
        }
        foreach (var n in BulletPools)
            Add(templates, amounts, ProjectileTemplates.For(n) ?? StandIn(n, Color.Hex("#ffe066"), 0.12f, unlit: true), ProjectileTemplates.AmountFor(n));
        foreach (var n in ItemPools)
        {
            // The wingman pool needs both a template and a roster entry to fly; without either,
            // the name is treated like an ordinary item.
            if (n == "ItemWingMan" && wingManTemplate != null && roster.Count > 0)
            {
                // The index is held inside the roster: with five entries it stays 2, with only two
                // entries it becomes 1.
                Add(templates, amounts, wingManTemplate(roster[Math.Min(WingManPlaneId, roster.Count - 1)]), 2);
                aircraftCopies += 2;
            }
            else
                Add(templates, amounts, ItemTemplates.For(n) ?? StandIn(n, Color.Hex("#2ecc71"), 0.5f), ItemTemplates.AmountFor(n));
        }
        var presets = EffectPresets.For(World.Current!.Assets);
        foreach (var n in EffectPools)
        {
            if (FlightEffectTemplates.For(n) is { } fx)
                Add(templates, amounts, fx, FlightEffectTemplates.AmountFor(n, aircraftCopies));
            else if (presets.Effect(n) is { } data)
                Add(templates, amounts, PresetEffectTemplates.Template(data), data.amount);
            else if (ExplosionTemplates.For(n) is { } blast)
                Add(templates, amounts, blast, ExplosionTemplates.AmountFor(n));
            else
                Add(templates, amounts, StandIn(n, Color.Hex("#ff9f1c"), 0.3f, unlit: true), 3);
        }
        // Effects written only in the data file need no entry above.
        foreach (var e in presets.effects)
        {
            // Listed names were already handled above, so this test keeps them from being added
            // twice. A preset whose listed name has a flight effect stays out, because the flight
            // effect won.
            if (Array.IndexOf(EffectPools, e.pool) < 0)
                Add(templates, amounts, PresetEffectTemplates.Template(e), e.amount);
        }
        // The fallback here is an empty object rather than an orb, so it is not recorded in
        // StandIns.
        foreach (var n in FloatingTextPools)
            Add(templates, amounts, LabelTemplates.For(n) ?? new Prefab(n, () => new GameObject(n)), LabelTemplates.AmountFor(n));
        foreach (var n in OtherPools)
        {
            if (MissileTemplates.For(n) is { } missile)
                Add(templates, amounts, missile, MissileTemplates.AmountFor(n));
            else if (MineTemplates.For(n) is { } mine)
                Add(templates, amounts, mine, MineTemplates.AmountFor(n));
            else if (SlimeTemplates.For(n) is { } slime)
                Add(templates, amounts, slime, SlimeTemplates.AmountFor(n));
            else
                Add(templates, amounts, StandIn(n, Color.Hex("#7f8c8d"), 0.5f), n == "E_AirMine" ? 24 : 3);
        }
        // Ground tiles: five of each design (one centre and four spares).
        if (groundTiles != null)
        {
            foreach (var tile in groundTiles)
                Add(templates, amounts, tile, Ground.GroundSets.TilesPerDesign);
        }
        return (templates.ToArray(), amounts.ToArray());
    }

    /// <summary>
    /// Both lists grow together only here, which keeps template i matched with amount i.
    /// </summary>
    private static void Add(List<Prefab> t, List<int> a, Prefab p, int amount)
    {
        t.Add(p);
        a.Add(amount);
    }

    private static Prefab StandIn(string name, Color color, float radius, bool unlit = false)
    {
        // The name is recorded when the prefab is made, not when a copy is built. Callers reach
        // this only after their lookups gave null, so a name with its own template is not
        // recorded.
        standIns.Add(name);
        return new(name, () => SimpleShapes.WithMesh(name, SimpleShapes.Orb(color, radius), unlit));
    }

    /// <summary>
    /// Each thread has its own list, so worlds built in parallel do not mix their names. A field
    /// initialiser would run for one thread only, which is why the property below creates the list
    /// on first use.
    /// </summary>
    [ThreadStatic]
    private static List<string>? _standIns;

    private static List<string> standIns => _standIns ??= new List<string>();

    /// <summary>Pools built last on this thread with a plain orb for want of a template of their own.</summary>
    public static IReadOnlyList<string> StandIns => standIns;
}
