using System.Numerics;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Enemies.Tuning;

/// <summary>
/// The tuning of one enemy template (its pool name): kind, payout, hit points, speeds in units
/// per second, turn rate, gun range and gun, hit-body radius and, for the mine layer, the points
/// behind it that mines drop from (in its own frame).
/// </summary>
public sealed record EnemyInfo
{
    public required string name { get; init; }

    public required EnemyBase.ENEMYTYPE eType { get; init; }

    public PLANETYPE planeType { get; init; } = PLANETYPE.PLANE;

    /// <summary>Copies made at loading.</summary>
    public int poolAmount { get; init; } = 4;

    public int score { get; init; } = 1;

    public int hitCoin { get; init; } = 1;

    public float plusTime { get; init; } = 5f;

    public required float maxHP { get; init; }

    public required float maxSpeed { get; init; }

    public required float minSpeed { get; init; }

    public required float rotSpeed { get; init; }

    public required float fireRange { get; init; }

    public float bodyRadius { get; init; } = 1f;

    public float thinkInterval { get; init; } = 2f;

    public int deadClipCnt { get; init; } = 4;

    public required EnemyGunInfo gun { get; init; }

    /// <summary>The paint of this enemy's kind.</summary>
    public EnemyPaint paint { get; init; } = EnemyPaint.Plain;

    public IReadOnlyList<Vector3> bossBackAttTrs { get; init; } = Array.Empty<Vector3>();
}
