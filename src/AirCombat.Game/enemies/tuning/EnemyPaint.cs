using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Enemies.Tuning;

/// <summary>
/// The paint every enemy of one kind shares, so threat reads by colour: the accent on bands, fin
/// tips and markings, and the off-screen marker's colour.
/// </summary>
public sealed record EnemyPaint(Color accent, Color marker)
{
    /// <summary>The kinds that share a paint, as keys of the data file's "paints".</summary>
    public static readonly string[] Kinds = { "ordinary", "tougher", "carrier", "boss" };

    /// <summary>A neutral grey paint, for looking at shapes alone.</summary>
    public static readonly EnemyPaint Plain = new(Color.Hex("#7d838b"), Color.Hex("#ffffff"));

    public static string KindOf(EnemyBase.ENEMYTYPE t) => t switch
    {
        EnemyBase.ENEMYTYPE.MIDDLE => "tougher",
        EnemyBase.ENEMYTYPE.ITEM => "carrier",
        EnemyBase.ENEMYTYPE.BOSS1 or EnemyBase.ENEMYTYPE.BOSS2 or EnemyBase.ENEMYTYPE.BOSS3 => "boss",
        _ => "ordinary",
    };
}
