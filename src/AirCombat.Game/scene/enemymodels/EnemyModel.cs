using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>A spinning part of an enemy model (propeller, rotor) at its hub.</summary>
public sealed record EnemySpinner(string name, Mesh mesh, Vector3 position, Vector3 axis, float rate);

/// <summary>
/// A built enemy model, facing +Z with Y up, at its final size: the airframe, its spinning parts,
/// the gun muzzles and missile rails (both facing +Z) and the contrail points. Meshes are shared
/// by every copy of the template.
/// </summary>
public sealed record EnemyModel(
    Mesh body,
    IReadOnlyList<EnemySpinner> spinners,
    IReadOnlyList<Vector3> firePoints,
    IReadOnlyList<Vector3> missilePoints,
    IReadOnlyList<Vector3> trailPoints,
    float hpBarHeight,
    float sightRadius);
