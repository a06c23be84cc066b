namespace AirCombat.Game.Scene.Effects;

/// <summary>
/// The presets the game's templates ask for by name. The data file must hold every one, so a
/// renamed or deleted preset is told when the file is read, not halfway through loading.
/// </summary>
public static class PresetsInUse
{
    /// <summary>The layers of a blast, smoke first: what is drawn later lies over it.</summary>
    public static readonly string[] BlastLayers = { "Smoke", "Flash", "Fire", "Core", "Sparks" };

    /// <summary>The pools drawn as a blast.</summary>
    public static readonly string[] BlastPools = { "Eff_Explode", "Eff_Bomb", "Eff_Explode_Mine", "Eff_Kill", "Eff_Kill_Big" };

    private static readonly string[] Named =
    {
        "EFF_GetItem/Glitter", "Eff_SlimeBreak/Mist", "Eff_SlimeBreak/Gobs",
        "Eff_Smoke_1", "Eff_Smoke_2", "Eff_Smoke_2/Fire", "EFF_DMG_PC", "Eff_Shield/Glitter", "Eff_Shield_Break", "EFF_Evasion",
        "Muzzle/Flash", "Muzzle/Shell", "Missile/Puffs", "Missile/Sparks", "Item/Sparkles",
        "Boss_Wound/Smoke", "Boss_Wound/Fire", "Boss_Part/Smoke",
    };

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var pool in BlastPools)
            {
                foreach (var layer in BlastLayers)
                    yield return $"{pool}/{layer}";
            }
            foreach (var name in Named)
                yield return name;
        }
    }
}
