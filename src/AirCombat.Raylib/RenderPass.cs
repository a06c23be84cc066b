namespace AirCombat.Raylib;

/// <summary>The parts of a frame whose fragments the bench counts apart.</summary>
public enum RenderPass
{
    Sky,
    Ground,
    Props,
    /// <summary>Moving solid meshes: aircraft, rounds, items, debris.</summary>
    Objects,
    /// <summary>Translucent triangles of solid meshes (the soft shadows under props).</summary>
    Shadows,
    /// <summary>Whole meshes faded by their tint (wrecks, glows).</summary>
    Fading,
    Trails,
    Particles,
    UI,
}
