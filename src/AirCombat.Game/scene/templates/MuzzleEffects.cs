using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Scene.Effects;
using AirCombat.Game.Scene.Models;

namespace AirCombat.Game.Scene.Templates;

/// <summary>A muzzle: its place on the model, a flash ("Particle_MuzzleFlash") and spent cases ("Particle_Shell") for the gun controller to play.</summary>
public static class MuzzleEffects
{
    public static void Build(Transform muzzle, ModelAnchor anchor)
    {
        muzzle.localPosition = anchor.localPosition;
        muzzle.localRotation = anchor.localRotation;

        var presets = EffectPresets.Current;
        presets["Muzzle/Flash"].AddTo(muzzle, "Particle_MuzzleFlash");
        // Cases fly out to the right and a little up, then fall.
        var shell = presets["Muzzle/Shell"].AddTo(muzzle, "Particle_Shell");
        shell.transform.localRotation = MathEx.Euler(-35f, 90f, 0f);
    }
}
