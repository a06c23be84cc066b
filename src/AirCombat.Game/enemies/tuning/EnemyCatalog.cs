using System.Text.Json;
using AirCombat.Engine.Platform;
using AirCombat.Game.Aircraft.Roster;

using AirCombat.Game.Core;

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

    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Dictionary<string, EnemyInfo> _byName;

    private EnemyCatalog(IReadOnlyList<EnemyInfo> enemies)
    {
        this.enemies = enemies;
        _byName = enemies.ToDictionary(e => e.name, StringComparer.Ordinal);
    }

    public IReadOnlyList<EnemyInfo> enemies { get; }

    public EnemyInfo? Find(string name) => _byName.GetValueOrDefault(name);

    public static EnemyCatalog Load(AssetStore assets)
    {
        var path = assets.Resolve(AssetPath)
            ?? throw new EnemyDataException($"enemy data: {AssetPath}.json was not found under {assets.RootDirectory}");
        var text = assets.LoadText(AssetPath)
            ?? throw new EnemyDataException($"enemy data: {path} could not be read");
        return Parse(text, path);
    }

    /// <summary>Parses the data file's text; <paramref name="source"/> names it in error messages.</summary>
    public static EnemyCatalog Parse(string json, string source = "enemies.json")
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException ex)
        {
            throw new EnemyDataException($"enemy data: {source} is not valid JSON (line {ex.LineNumber + 1}): {ex.Message}", ex);
        }
        using (doc)
        {
            var root = new JsonFieldReader(doc.RootElement, "root", Failure(source));
            var items = root.Array("enemies");
            root.RejectUnknown();
            var list = new List<EnemyInfo>(items.Count);
            var names = new HashSet<string>(StringComparer.Ordinal);
            for (int i = 0; i < items.Count; i++)
            {
                var info = Read(new JsonFieldReader(items[i], $"enemies[{i}]", Failure(source)));
                if (!names.Add(info.name))
                    throw root.Fail($"enemies[{i}].name", $"'{info.name}' is used twice; names are pool names and must be unique");
                list.Add(info);
            }
            var catalog = new EnemyCatalog(list);
            foreach (var (name, type) in Required)
            {
                var info = catalog.Find(name)
                    ?? throw root.Fail("enemies", $"no entry for '{name}'; the waves ask for it");
                if (info.eType != type)
                    throw root.Fail($"enemies[{list.IndexOf(info)}].eType", $"'{name}' must be {type}, found {info.eType}");
            }
            return catalog;
        }
    }

    private static Func<string, string, Exception> Failure(string source) =>
        (path, why) => new EnemyDataException($"enemy data: {source}: {path}: {why}");

    private static EnemyInfo Read(JsonFieldReader r)
    {
        var name = r.Name("name");
        var type = r.Enum<EnemyBase.ENEMYTYPE>("eType");
        float maxSpeed = r.Number("maxSpeed", 0.5f, 100f);
        float minSpeed = r.Number("minSpeed", 0.1f, 100f);
        if (minSpeed > maxSpeed)
            throw r.Fail($"{r.Path}.minSpeed", "is above maxSpeed");
        var g = r.Object("gun");
        var gun = new EnemyGunInfo(
            g.Number("interval", 0.02f, 10f),
            g.Number("bulletSpeed", 1f, 200f),
            g.Number("bulletDrag", 0f, 50f),
            g.Number("power", 0f, 100f),
            g.Bool("isSameTimeFire", true));
        g.RejectUnknown();
        var info = new EnemyInfo
        {
            name = name,
            eType = type,
            planeType = r.Enum<PLANETYPE>("planeType", PLANETYPE.PLANE),
            poolAmount = r.Int("poolAmount", 1, 64, 4),
            score = r.Int("score", 0, 100000, 1),
            hitCoin = r.Int("hitCoin", 0, 100, 1),
            plusTime = r.Number("plusTime", 0f, 60f, 5f),
            maxHP = r.Number("maxHP", 0.1f, 100000f),
            maxSpeed = maxSpeed,
            minSpeed = minSpeed,
            rotSpeed = r.Number("rotSpeed", 0.1f, 360f),
            fireRange = r.Number("fireRange", 0.5f, 200f),
            bodyRadius = r.Number("bodyRadius", 0.1f, 20f, 1f),
            thinkInterval = r.Number("thinkInterval", 0.1f, 60f, 2f),
            deadClipCnt = r.Int("deadClipCnt", 1, 16, 4),
            gun = gun,
            bossBackAttTrs = r.Points("bossBackAttTrs"),
        };
        if (type == EnemyBase.ENEMYTYPE.BOSS2 && info.bossBackAttTrs.Count == 0)
            throw r.Fail($"{r.Path}.bossBackAttTrs", "the mine layer needs at least one drop point");
        r.RejectUnknown();
        return info;
    }
}
