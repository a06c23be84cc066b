namespace AirCombat.Game.Enemies;

/// <summary>
/// What the wave director's object ids make: the pool by stage (the first stage has its own
/// ordinary and tougher planes) and the counter each one raises.
/// </summary>
public static class SpawnIds
{
    public const int Easy = -2;
    public const int Basic0 = -1;
    public const int Basic1 = 0;
    public const int Middle = 1;
    public const int Item = 10;
    public const int Missile = 20;
    public const int Mine = 30;
    public const int Slime = 40;
    public const int Boss1 = 50;
    public const int Boss2 = 51;
    public const int Boss3 = 52;

    public enum Counter
    {
        None,
        Basic,
        Middle,
        Mine,
        Slime,
    }

    /// <summary>The pool of an id at a stage level; null for an unknown id.</summary>
    public static string? PoolName(int id, int stageLv) => id switch
    {
        Easy => "E_Plane_Easy",
        Basic0 => stageLv > 1 ? "E_Plane_WW2_A" : "E_Plane_WW1_A_0",
        Basic1 => stageLv > 1 ? "E_Plane_WW2_B" : "E_Plane_WW1_A_1",
        Middle => stageLv > 1 ? "E_Plane_WW2_C" : "EnemyA",
        Item => "EnemyItemA",
        Missile => "Enemy_Missile_A",
        Mine => "Enemy_Mine",
        Slime => "Enemy_Slime",
        Boss1 => "EnemyBoss_1",
        Boss2 => "EnemyBoss_2",
        Boss3 => "EnemyBoss_3",
        _ => null,
    };

    public static Counter CounterOf(int id) => id switch
    {
        Basic0 or Basic1 => Counter.Basic,
        Middle => Counter.Middle,
        Mine => Counter.Mine,
        Slime => Counter.Slime,
        _ => Counter.None,
    };
}
