namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>The look of every enemy template by pool name; each model is built once and shared.</summary>
public static class EnemyModelLibrary
{
    private static readonly Dictionary<string, Func<string, EnemyModel>> Builders = new(StringComparer.Ordinal)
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

    private static readonly Dictionary<string, EnemyModel> Built = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => Builders.Keys;

    /// <summary>The model of a pool; null for a name without one.</summary>
    public static EnemyModel? Get(string name)
    {
        lock (Built)
        {
            if (Built.TryGetValue(name, out var m))
                return m;
            if (!Builders.TryGetValue(name, out var build))
                return null;
            m = build(name);
            Built[name] = m;
            return m;
        }
    }
}
