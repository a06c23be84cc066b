/*
 * Gives the enemy data file its typed shape for deserialization, before any range check.
 * EnemyCatalog.Parse walks the root object and copies the entries into EnemyInfo, EnemyGunInfo and
 * EnemyPaint. A required member missing from the JSON fails the read itself, while ranges and
 * links between fields are checked later in the catalog.
 */
using System.Text.Json.Serialization;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Enemies.Tuning;

/// <summary>Assets/Data/enemies.json as written: the paint of each kind, one entry per enemy pool.</summary>
internal sealed class EnemyFile
{
    /// <summary>
    /// Keys must match EnemyPaint.Kinds exactly: Parse rejects both a missing kind and an unknown
    /// one.
    /// </summary>
    public required Dictionary<string, EnemyPaintEntry> paints { get; init; }

    public required List<EnemyEntry> enemies { get; init; }
}

/// <summary>
/// Parse makes one EnemyPaint from this for each kind, and the enemies of that kind share it.
/// </summary>
internal sealed class EnemyPaintEntry
{
    public required Color accent { get; init; }

    public required Color marker { get; init; }
}

/// <summary>One enemy entry; absent optional values take the defaults of <see cref="EnemyInfo"/>.</summary>
internal sealed class EnemyEntry
{
    public required string name { get; init; }

    [JsonConverter(typeof(NamedEnumConverter<EnemyBase.ENEMYTYPE>))]
    public required EnemyBase.ENEMYTYPE eType { get; init; }

    [JsonConverter(typeof(NamedEnumConverter<PLANETYPE>))]
    public PLANETYPE planeType { get; init; } = PLANETYPE.PLANE;

    public int? poolAmount { get; init; }

    /// <summary>
    /// Nullable so that an absent score differs from a written 0, which is within the allowed
    /// range.
    /// </summary>
    public int? score { get; init; }

    public int? hitCoin { get; init; }

    public float? plusTime { get; init; }

    public required float maxHP { get; init; }

    public required float maxSpeed { get; init; }

    public required float minSpeed { get; init; }

    public required float rotSpeed { get; init; }

    public required float fireRange { get; init; }

    public float? bodyRadius { get; init; }

    public float? thinkInterval { get; init; }

    public int? deadClipCnt { get; init; }

    public required EnemyGunEntry gun { get; init; }

    /// <summary>
    /// Each inner array is one point, turned into a Vector3 by the catalog.
    /// </summary>
    public float[][]? bossBackAttTrs { get; init; }
}

internal sealed class EnemyGunEntry
{
    public required float interval { get; init; }

    public required float bulletSpeed { get; init; }

    public required float bulletDrag { get; init; }

    public required float power { get; init; }

    public bool isSameTimeFire { get; init; } = true;
}
