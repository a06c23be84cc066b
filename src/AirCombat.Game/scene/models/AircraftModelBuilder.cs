/*
 * Turns a roster entry into a finished model: it wraps the plane in a ModelInput, opens a
 * ModelDraft under the plane's name, lets one archetype class fill that draft, then builds it. The
 * archetype classes return nothing, so what they add to the draft is their whole result.
 * AircraftModelLibrary calls this when an id has no model yet and keeps what comes back.
 */
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Builds an aircraft's model from its roster entry: the archetype gives the body plan, the
/// look its proportions and paint, the weapon kind its guns and stores. The unowned grey look
/// is the renderer's greyscale flag on the same meshes.
/// </summary>
public static class AircraftModelBuilder
{
    public static AircraftModel Build(PlaneInfo plane)
    {
        var m = new ModelInput(plane);
        var d = new ModelDraft(plane.name);
        // The archetype alone picks the body plan; variants within it are told apart later, inside
        // the chosen class. A new archetype needs its own case here.
        switch (plane.look.archetype)
        {
            case AircraftArchetype.Biplane:
                BiplaneModel.Build(d, m);
                break;
            case AircraftArchetype.Monoplane:
                MonoplaneModel.Build(d, m);
                break;
            case AircraftArchetype.TwinProp:
                TwinPropModel.Build(d, m);
                break;
            case AircraftArchetype.AttackHeli:
                AttackHeliModel.Build(d, m);
                break;
            case AircraftArchetype.UtilityHeli:
                UtilityHeliModel.Build(d, m);
                break;
            case AircraftArchetype.CoaxialHeli:
                CoaxialHeliModel.Build(d, m);
                break;
            case AircraftArchetype.StraightJet:
                StraightJetModel.Build(d, m);
                break;
            case AircraftArchetype.SweptJet:
                SweptJetModel.Build(d, m);
                break;
            case AircraftArchetype.DeltaJet:
                DeltaJetModel.Build(d, m);
                break;
            case AircraftArchetype.TwinFinJet:
                TwinFinJetModel.Build(d, m);
                break;
            case AircraftArchetype.StealthJet:
                StealthJetModel.Build(d, m);
                break;
            case AircraftArchetype.Saucer:
                SaucerModel.Build(d, m);
                break;
            case AircraftArchetype.TriangleCraft:
                TriangleCraftModel.Build(d, m);
                break;
            case AircraftArchetype.RingShip:
                RingShipModel.Build(d, m);
                break;
            default:
                // Throws before AircraftModelLibrary can store anything, so its slot stays null
                // and the next request for that plane tries, and throws, again.
                throw new ArgumentOutOfRangeException(nameof(plane), plane.look.archetype, "no model for this archetype");
        }
        // Must come last, once the chosen class has added its parts, muzzles and trails.
        return d.Build();
    }
}
