using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>Builds each aircraft's model once, on first request, and shares it among its copies.</summary>
public sealed class AircraftModelLibrary
{
    private readonly PlaneRoster _roster;
    private readonly AircraftModel?[] _models;

    public AircraftModelLibrary(PlaneRoster roster)
    {
        _roster = roster;
        _models = new AircraftModel?[roster.Count];
    }

    public AircraftModel this[int id] => _models[id] ??= AircraftModelBuilder.Build(_roster[id]);

    public AircraftModel? Find(string name) => _roster.Find(name) is { } plane ? this[plane.id] : null;
}
