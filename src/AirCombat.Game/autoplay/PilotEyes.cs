using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Physics;

namespace AirCombat.Game.Autoplay;

/// <summary>
/// What the pilot sees round the aircraft: enemies, bosses, missiles, mines and items within
/// sight, as a player reads them off the screen and the markers. Reuses its lists: no garbage.
/// </summary>
public sealed class PilotEyes
{
    public const int MaxSightings = 128;

    private readonly World _world;
    private readonly List<Collider> _hits = new(256);
    private readonly Sighting[] _seen = new Sighting[MaxSightings];
    private int _count;

    public PilotEyes(World world) => _world = world;

    public ReadOnlySpan<Sighting> seen => _seen.AsSpan(0, _count);

    /// <summary>Looks round <paramref name="centre"/> and keeps what matters.</summary>
    public void Look(Vector3 centre)
    {
        _hits.Clear();
        _count = 0;
        _world.Physics.OverlapSphere(centre, FlightPlan.SightRange, _hits);
        for (int i = 0; i < _hits.Count && _count < MaxSightings; i++)
        {
            var go = _hits[i].gameObject;
            if (SightingRules.Classify(go) is not SightingKind kind)
                continue;
            var p = go.transform.position;
            _seen[_count++] = new Sighting(kind, new Vector2(p.X, p.Z));
        }
    }
}
