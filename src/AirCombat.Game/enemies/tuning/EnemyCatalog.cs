/*
 * Turns the enemy data text into a checked, read-only set of enemy templates that can be looked up
 * by name. Load fetches the text and hands it to Parse, which deserializes it, settles the paints,
 * converts each entry through Read and finally checks the result against Required. The first
 * broken rule throws with the JSON path of the field, so a catalog is returned only when the whole
 * file has passed.
 */
using AirCombat.Engine.Platform;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Enemies.Tuning;

/// <summary>
/// The tuning of every enemy template, read once at start-up from Assets/Data/enemies.json.
/// Every pool name the wave director asks for must be there, with the kind it is asked for as.
/// </summary>
public sealed class EnemyCatalog
{
    public const string AssetPath = "Data/enemies";

    /// <summary>The pools the waves take aircraft from, with the kind each must be.</summary>
    public static readonly (string name, EnemyBase.ENEMYTYPE type)[] Required =
    {
        ("E_Plane_Easy", EnemyBase.ENEMYTYPE.EASY),
        ("E_Plane_WW1_A_0", EnemyBase.ENEMYTYPE.BASIC),
        ("E_Plane_WW1_A_1", EnemyBase.ENEMYTYPE.BASIC),
        ("E_Plane_WW2_A", EnemyBase.ENEMYTYPE.BASIC),
        ("E_Plane_WW2_B", EnemyBase.ENEMYTYPE.BASIC),
        ("EnemyA", EnemyBase.ENEMYTYPE.MIDDLE),
        ("E_Plane_WW2_C", EnemyBase.ENEMYTYPE.MIDDLE),
        ("EnemyItemA", EnemyBase.ENEMYTYPE.ITEM),
        ("EnemyBoss_1", EnemyBase.ENEMYTYPE.BOSS1),
        ("EnemyBoss_2", EnemyBase.ENEMYTYPE.BOSS2),
        ("EnemyBoss_3", EnemyBase.ENEMYTYPE.BOSS3),
    };

    private readonly Dictionary<string, EnemyInfo> _byName;

    /// <summary>
    /// ToDictionary throws on a repeated key, so names must already be unique; Parse checks that
    /// first and can then report which entry is at fault.
    /// </summary>
    private EnemyCatalog(IReadOnlyList<EnemyInfo> enemies)
    {
        this.enemies = enemies;
        _byName = enemies.ToDictionary(e => e.name, StringComparer.Ordinal);
    }

    public IReadOnlyList<EnemyInfo> enemies { get; }

    /// <summary>
    /// Returns null for an unknown name; the match is ordinal, so case counts.
    /// </summary>
    public EnemyInfo? Find(string name) => _byName.GetValueOrDefault(name);

    public static EnemyCatalog Load(AssetStore assets)
    {
        var (json, source) = DataFile.Load(assets, AssetPath);
        return Parse(json, source);
    }

    /// <summary>Parses the data file's text; <paramref name="source"/> names it in error messages.</summary>
    public static EnemyCatalog Parse(string json, string source = "enemies.json")
    {
        var file = DataFile.Read(json, source, DataJsonContext.Default.EnemyFile);
        var c = new DataChecks(json, source);
        var list = new List<EnemyInfo>(file.enemies.Count);
        var paints = new Dictionary<string, EnemyPaint>(StringComparer.Ordinal);
        // Paints are built before the entries because each entry takes its paint from this map.
        foreach (var kind in EnemyPaint.Kinds)
        {
            if (!file.paints.TryGetValue(kind, out var p))
                throw c.Fail("$.paints", $"no paint for '{kind}'; every kind of enemy needs one ({string.Join(", ", EnemyPaint.Kinds)})");
            paints[kind] = new EnemyPaint(p.accent, p.marker);
        }
        // The map now holds exactly the known kinds, so a file key outside it, such as a misspelt
        // one, is rejected rather than ignored.
        foreach (var kind in file.paints.Keys)
        {
            if (!paints.ContainsKey(kind))
                throw c.Fail($"$.paints.{kind}", $"is no kind of enemy; the kinds are {string.Join(", ", EnemyPaint.Kinds)}");
        }
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.enemies.Count; i++)
        {
            var info = Read(file.enemies[i], $"$.enemies[{i}]", c);
            // Read leaves paint at its default, so it is filled in here. The indexer throws if
            // KindOf gives a name outside EnemyPaint.Kinds, so the two must stay in step.
            info = info with { paint = paints[EnemyPaint.KindOf(info.eType)] };
            if (!names.Add(info.name))
                throw c.Fail($"$.enemies[{i}].name", $"'{info.name}' is used twice; names are pool names and must be unique");
            list.Add(info);
        }
        var catalog = new EnemyCatalog(list);
        // Extra entries are allowed; only a missing name or a wrong type among the required ones
        // fails.
        foreach (var (name, type) in Required)
        {
            var info = catalog.Find(name)
                ?? throw c.Fail("$.enemies", $"no entry for '{name}'; the waves ask for it");
            // Entries were added in file order, one for each, so the position in the list is also
            // the index in the JSON array.
            if (info.eType != type)
                throw c.Fail($"$.enemies[{list.IndexOf(info)}].eType", $"'{name}' must be {type}, found {info.eType}");
        }
        return catalog;
    }

    /// <summary>
    /// Converts one entry, with at as its JSON path prefix, for example "$.enemies[3]", so that a
    /// failure points at the exact field.
    /// </summary>
    private static EnemyInfo Read(EnemyEntry e, string at, DataChecks c)
    {
        float maxSpeed = c.Number(e.maxSpeed, at + ".maxSpeed", 0.5f, 100f);
        float minSpeed = c.Number(e.minSpeed, at + ".minSpeed", 0.1f, 100f);
        // Each speed can be within its own range and the pair still be wrong: a minimum of 8 with
        // a maximum of 5 stops here, while equal speeds pass.
        if (minSpeed > maxSpeed)
            throw c.Fail(at + ".minSpeed", "is above maxSpeed");
        var g = e.gun;
        var gun = new EnemyGunInfo(
            c.Number(g.interval, at + ".gun.interval", 0.02f, 10f),
            c.Number(g.bulletSpeed, at + ".gun.bulletSpeed", 1f, 200f),
            c.Number(g.bulletDrag, at + ".gun.bulletDrag", 0f, 50f),
            c.Number(g.power, at + ".gun.power", 0f, 100f),
            g.isSameTimeFire);
        // The initializer sets the optional numbers every time, so EnemyInfo's own defaults do not
        // apply here. Those defaults are repeated as last arguments, such as 4 for poolAmount, and
        // both places must change together.
        var info = new EnemyInfo
        {
            name = c.Name(e.name, at + ".name"),
            eType = e.eType,
            planeType = e.planeType,
            poolAmount = c.Int(e.poolAmount, at + ".poolAmount", 1, 64, 4),
            score = c.Int(e.score, at + ".score", 0, 100000, 1),
            hitCoin = c.Int(e.hitCoin, at + ".hitCoin", 0, 100, 1),
            plusTime = c.Number(e.plusTime, at + ".plusTime", 0f, 60f, 5f),
            maxHP = c.Number(e.maxHP, at + ".maxHP", 0.1f, 100000f),
            maxSpeed = maxSpeed,
            minSpeed = minSpeed,
            rotSpeed = c.Number(e.rotSpeed, at + ".rotSpeed", 0.1f, 360f),
            fireRange = c.Number(e.fireRange, at + ".fireRange", 0.5f, 200f),
            bodyRadius = c.Number(e.bodyRadius, at + ".bodyRadius", 0.1f, 20f, 1f),
            thinkInterval = c.Number(e.thinkInterval, at + ".thinkInterval", 0.1f, 60f, 2f),
            deadClipCnt = c.Int(e.deadClipCnt, at + ".deadClipCnt", 1, 16, 4),
            gun = gun,
            bossBackAttTrs = c.Points(e.bossBackAttTrs, at + ".bossBackAttTrs"),
        };
        // Only BOSS2 needs drop points; for other types an empty list is accepted.
        if (e.eType == EnemyBase.ENEMYTYPE.BOSS2 && info.bossBackAttTrs.Count == 0)
            throw c.Fail(at + ".bossBackAttTrs", "the mine layer needs at least one drop point");
        return info;
    }
}
