using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Collects a model while an archetype builds it: the airframe builder, extra parts, muzzles
/// and contrail points. Everything is in model space (+Z forward, Y up).
/// </summary>
internal sealed class ModelDraft
{
    private readonly string _name;
    private readonly List<ModelPart> _parts = new();
    private readonly List<ModelAnchor> _fire = new();
    private readonly List<ModelAnchor> _subFire = new();
    private readonly List<ModelAnchor> _trails = new();

    public ModelDraft(string name)
    {
        _name = name;
    }

    /// <summary>The airframe; becomes the "Body" part.</summary>
    public MeshBuilder body { get; } = new();

    /// <summary>Glowing bits on the airframe; becomes the unlit "Lights" part when used.</summary>
    public MeshBuilder lights { get; } = new();

    public void AddPart(string partName, MeshBuilder mesh, Vector3 position, PartKind kind, Vector3 spinAxis = default, float spinRate = 0f) =>
        AddPart(partName, mesh, position, Quaternion.Identity, kind, spinAxis, spinRate);

    public void AddPart(string partName, MeshBuilder mesh, Vector3 position, Quaternion rotation, PartKind kind, Vector3 spinAxis = default, float spinRate = 0f) =>
        _parts.Add(new ModelPart(partName, mesh.Build($"{_name}/{partName}"), position, rotation, kind, spinAxis, spinRate));

    public void AddFirePoint(Vector3 position) =>
        _fire.Add(new ModelAnchor($"FirePoint_{_fire.Count}", position, Quaternion.Identity));

    /// <summary>A secondary muzzle, turned outward by <paramref name="yawDegrees"/> for a spread.</summary>
    public void AddSubFirePoint(Vector3 position, float yawDegrees) =>
        _subFire.Add(new ModelAnchor($"FirePointSub_{_subFire.Count}", position,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f)));

    public void AddTrail(Vector3 position) =>
        _trails.Add(new ModelAnchor(position.X < 0 ? "Trail_L" : "Trail_R", position, Quaternion.Identity));

    public int firePointCount => _fire.Count;

    public AircraftModel Build()
    {
        var parts = new List<ModelPart>(_parts.Count + 2)
        {
            new("Body", body.Build($"{_name}/Body"), Vector3.Zero, Quaternion.Identity, PartKind.Body, Vector3.Zero, 0f),
        };
        if (lights.TriangleCount > 0)
            parts.Add(new ModelPart("Lights", lights.Build($"{_name}/Lights"), Vector3.Zero, Quaternion.Identity, PartKind.Lights, Vector3.Zero, 0f));
        parts.AddRange(_parts);
        return new AircraftModel(_name, parts, _fire.ToArray(), _subFire.ToArray(), _trails.ToArray());
    }
}
