using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>A spinning part of an enemy model (propeller, rotor) at its hub.</summary>
public sealed record EnemySpinner(string name, Mesh mesh, Vector3 position, Vector3 axis, float rate);

/// <summary>
/// A piece of a boss that breaks off at its stage (1 first, at the highest share of hit points):
/// its mesh around its own centre <paramref name="position"/>, the place it tears from
/// (<paramref name="stump"/>, where the wound smokes) and how big that wound is, the spinners it
/// carries away and the contrails (indices into the trail points) that move to the stump.
/// All in model space at the model's final size.
/// </summary>
public sealed record EnemyPart(string name, int stage, Mesh mesh, Vector3 position, Vector3 stump, float stumpRadius,
    IReadOnlyList<string> spinners, IReadOnlyList<int> trails);

/// <summary>
/// A built enemy model, facing +Z with Y up, at its final size: the airframe, its spinning parts,
/// the gun muzzles and missile rails (both facing +Z), the contrail points and the pieces that
/// break off as it is worn down (bosses only). Meshes are shared
/// by every copy of the template.
/// </summary>
public sealed record EnemyModel(
    Mesh body,
    IReadOnlyList<EnemySpinner> spinners,
    IReadOnlyList<Vector3> firePoints,
    IReadOnlyList<Vector3> missilePoints,
    IReadOnlyList<Vector3> trailPoints,
    float hpBarHeight,
    float sightRadius,
    IReadOnlyList<EnemyPart> parts)
{
    /// <summary>The box round the whole airframe, its breakable pieces in place.</summary>
    public (Vector3 min, Vector3 max) WholeBounds()
    {
        var min = body.BoundsMin;
        var max = body.BoundsMax;
        foreach (var p in parts)
        {
            min = Vector3.Min(min, p.position + p.mesh.BoundsMin);
            max = Vector3.Max(max, p.position + p.mesh.BoundsMax);
        }
        return (min, max);
    }
}
