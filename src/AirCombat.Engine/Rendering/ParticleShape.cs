namespace AirCombat.Engine.Rendering;

public enum ParticleShape
{
    /// <summary>Out in every direction.</summary>
    Sphere,

    /// <summary>Out along the object's forward within <see cref="ParticleSystem.coneAngle"/>.</summary>
    Cone,
}
