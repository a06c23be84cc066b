using AirCombat.Engine.Core;
using AirCombat.Game.Scene.Templates;

namespace AirCombat.Game.Scene.Effects;

/// <summary>
/// Templates of the effects written wholly in the data file: a root and one particle system per
/// layer. Adding such an effect needs no code: a few presets and one entry under "effects".
/// </summary>
public static class PresetEffectTemplates
{
    public static Prefab Template(PresetEffect effect) => new(effect.pool, () => Build(effect));

    private static GameObject Build(PresetEffect effect)
    {
        var root = new GameObject(effect.pool);
        for (int i = 0; i < effect.layers.Count; i++)
        {
            var (name, preset) = effect.layers[i];
            var ps = preset.AddTo(root.transform, name);
            // Placed first, then burst: the player waits for the frame's end.
            if (effect.playOnPlace)
                ps.playOnEnable = false;
        }
        if (effect.playOnPlace)
            root.AddComponent<EffectPlayer>();
        return root;
    }
}
