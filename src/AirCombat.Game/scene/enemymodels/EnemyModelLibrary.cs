using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>The look of every enemy template by pool name; each model is built once and shared.</summary>
public static class EnemyModelLibrary
{
    private static readonly Dictionary<string, Func<string, EnemyPaint, EnemyModel>> Builders = new(StringComparer.Ordinal)
    {
        ["E_Plane_Easy"] = EasyPlaneModel.Build,
        ["E_Plane_WW1_A_0"] = BiplaneEnemyModel.Build,
        ["E_Plane_WW1_A_1"] = TriplaneModel.Build,
        ["E_Plane_WW2_A"] = CamoFighterModel.Build,
        ["E_Plane_WW2_B"] = RadialFighterModel.Build,
        ["EnemyA"] = HeavyFighterModel.Build,
        ["E_Plane_WW2_C"] = TwinBoomModel.Build,
        ["EnemyItemA"] = TransportModel.Build,
        ["EnemyBoss_1"] = BomberBossModel.Build,
        ["EnemyBoss_2"] = FlyingWingBossModel.Build,
        ["EnemyBoss_3"] = MissileBossModel.Build,
    };

    private static readonly Dictionary<(string, EnemyPaint), EnemyModel> Built = new();

    public static IEnumerable<string> Names => Builders.Keys;

    /// <summary>The model of a pool in its kind's paint; null for a name without one.</summary>
    public static EnemyModel? Get(string name, EnemyPaint paint)
    {
        lock (Built)
        {
            if (Built.TryGetValue((name, paint), out var m))
                return m;
            if (!Builders.TryGetValue(name, out var build))
                return null;
            m = build(name, paint);
            Built[(name, paint)] = m;
            return m;
        }
    }
}
