using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Scene.Models;

namespace AirCombat.Game.Scene.Templates;

/// <summary>A muzzle: its place on the model, a flash ("Particle_MuzzleFlash") and spent cases ("Particle_Shell") for the gun controller to play.</summary>
public static class MuzzleEffects
{
    public static void Build(Transform muzzle, ModelAnchor anchor)
    {
        muzzle.localPosition = anchor.localPosition;
        muzzle.localRotation = anchor.localRotation;

        var flash = new GameObject("Particle_MuzzleFlash").AddComponent<ParticleSystem>();
        flash.transform.SetParent(muzzle, false);
        flash.playOnEnable = false;
        flash.maxParticles = 12;
        flash.burstCount = 5;
        flash.duration = 0.05f;
        flash.shape = ParticleShape.Cone;
        flash.coneAngle = 14f;
        flash.lifetimeMin = 0.04f;
        flash.lifetimeMax = 0.08f;
        flash.speedMin = 2f;
        flash.speedMax = 5f;
        flash.sizeStart = 0.32f;
        flash.sizeEnd = 0.06f;
        flash.colorStart = new Color(1f, 0.9f, 0.45f, 1f);
        flash.colorEnd = new Color(1f, 0.45f, 0.1f, 0f);
        flash.additive = true;
        flash.drag = 4f;

        // Cases fly out to the right and a little up, then fall.
        var shell = new GameObject("Particle_Shell").AddComponent<ParticleSystem>();
        shell.transform.SetParent(muzzle, false);
        shell.transform.localRotation = MathEx.Euler(-35f, 90f, 0f);
        shell.playOnEnable = false;
        shell.maxParticles = 6;
        shell.burstCount = 1;
        shell.duration = 0.05f;
        shell.shape = ParticleShape.Cone;
        shell.coneAngle = 20f;
        shell.lifetimeMin = 0.35f;
        shell.lifetimeMax = 0.5f;
        shell.speedMin = 1.5f;
        shell.speedMax = 2.5f;
        shell.sizeStart = 0.07f;
        shell.sizeEnd = 0.06f;
        shell.colorStart = new Color(0.95f, 0.75f, 0.3f, 1f);
        shell.colorEnd = new Color(0.8f, 0.6f, 0.25f, 0.6f);
        shell.gravity = 9f;
        shell.drag = 0.5f;
    }
}
