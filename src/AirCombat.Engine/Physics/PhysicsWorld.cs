using System.Numerics;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.Physics;

/// <summary>
/// Sphere colliders of one world: contacts between moving bodies and everything else, overlap
/// queries and swept tests. Inactive objects and disabled colliders are never reported.
/// </summary>
public sealed class PhysicsWorld
{
    // Sized for the busiest scene: growing in play would be garbage on that frame.
    private readonly List<Collider> _colliders = new(1024);
    private readonly World _world;
    private HashSet<long> _contacts = new(512);
    private HashSet<long> _nextContacts = new(512);
    private readonly List<(Collider a, Collider b)> _entered = new(64);
    private readonly List<Behaviour> _receivers = new(16);
    private readonly List<Collider> _bodies = new(256);
    private int _nextId;

    internal PhysicsWorld(World world) => _world = world;

    public int ColliderCount => _colliders.Count;

    internal void Add(Collider c)
    {
        c.PhysicsSlot = _colliders.Count;
        _colliders.Add(c);
        // An id for life, kept on the collider: a map of them would grow as pooled copies first appear.
        if (c.PhysicsId < 0)
            c.PhysicsId = _nextId++;
    }

    internal void Remove(Collider c)
    {
        int slot = c.PhysicsSlot;
        if (slot < 0 || slot >= _colliders.Count || _colliders[slot] != c)
            return;
        int last = _colliders.Count - 1;
        _colliders[slot] = _colliders[last];
        _colliders[slot].PhysicsSlot = slot;
        _colliders.RemoveAt(last);
        c.PhysicsSlot = -1;
    }

    private static bool Live(Collider c) => c.enabled && c.gameObject.activeInHierarchy && !c.IsDestroyed;

    /// <summary>Adds to <paramref name="results"/> every live collider that overlaps the sphere; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results)
    {
        int n = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Live(c))
                continue;
            float r = radius + c.WorldRadius;
            if (Vector3.DistanceSquared(center, c.WorldCenter) <= r * r)
            {
                results.Add(c);
                n++;
            }
        }
        return n;
    }

    /// <summary>
    /// Sweeps a sphere from <paramref name="from"/> to <paramref name="to"/> and adds every live
    /// collider it meets, nearest first. Fast projectiles use this so nothing is passed through.
    /// </summary>
    public int SphereCastAll(Vector3 from, Vector3 to, float radius, List<RaycastHit> hits)
    {
        int start = hits.Count;
        var d = to - from;
        float len = d.Length();
        var dir = len > 1e-9f ? d / len : Vector3.Zero;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Live(c))
                continue;
            float r = radius + c.WorldRadius;
            var oc = c.WorldCenter - from;
            float along = System.Math.Clamp(Vector3.Dot(oc, dir), 0f, len);
            var closest = from + dir * along;
            if (Vector3.DistanceSquared(closest, c.WorldCenter) > r * r)
                continue;
            // Entry distance along the path.
            float b = Vector3.Dot(oc, dir);
            float disc = b * b - (oc.LengthSquared() - r * r);
            float t = disc >= 0 ? MathF.Max(0f, b - MathF.Sqrt(disc)) : along;
            hits.Add(new RaycastHit(c, t, from + dir * t));
        }
        int count = hits.Count - start;
        SortByDistance(hits, start, count);
        return count;
    }

    /// <summary>Finds contacts that began this frame and reports them to both sides.</summary>
    internal void DetectContacts()
    {
        _bodies.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (Live(c) && c.attachedRigidbody is { } rb && rb.enabled)
                _bodies.Add(c);
        }
        _nextContacts.Clear();
        _entered.Clear();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var a = _bodies[i];
            var ca = a.WorldCenter;
            float ra = a.WorldRadius;
            var bodyA = a.attachedRigidbody;
            for (int j = 0; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (b == a || (!a.isTrigger && !b.isTrigger) || !Live(b))
                    continue;
                var bodyB = b.attachedRigidbody;
                if (bodyB != null && bodyB == bodyA)
                    continue;
                // A body pair is found from both sides; count it once.
                if (bodyB != null && bodyB.enabled && b.PhysicsId < a.PhysicsId)
                    continue;
                float r = ra + b.WorldRadius;
                if (Vector3.DistanceSquared(ca, b.WorldCenter) > r * r)
                    continue;
                long key = PairKey(a.PhysicsId, b.PhysicsId);
                if (!_nextContacts.Add(key))
                    continue;
                if (!_contacts.Contains(key))
                    _entered.Add((a, b));
            }
        }
        (_contacts, _nextContacts) = (_nextContacts, _contacts);
        for (int i = 0; i < _entered.Count; i++)
        {
            var (a, b) = _entered[i];
            Deliver(a, b);
            Deliver(b, a);
        }
    }

    private void Deliver(Collider self, Collider other)
    {
        if (!Live(self) || !Live(other))
            return;
        _receivers.Clear();
        self.gameObject.GetComponents(_receivers);
        var body = self.attachedRigidbody;
        if (body != null && body.gameObject != self.gameObject)
            body.gameObject.GetComponents(_receivers);
        for (int i = 0; i < _receivers.Count; i++)
        {
            var r = _receivers[i];
            if (!r.isActiveAndEnabled)
                continue;
            long probeAt = _world.allocationProbe != null ? GC.GetAllocatedBytesForCurrentThread() : 0;
            try
            {
                r.OnTriggerEnter(other);
                _world.ProbeEnd("OnTriggerEnter", r.GetType(), probeAt);
            }
            catch (Exception e)
            {
                _world.ReportError(e, $"trigger on '{r.gameObject.name}'");
            }
        }
    }

    private static long PairKey(int x, int y) => x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;

    // An insertion sort in place: a sweep meets a handful of colliders, and List.Sort with a
    // comparer makes a delegate on every call.
    private static void SortByDistance(List<RaycastHit> hits, int start, int count)
    {
        for (int i = start + 1; i < start + count; i++)
        {
            var h = hits[i];
            int j = i - 1;
            while (j >= start && hits[j].distance.CompareTo(h.distance) > 0)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }
}
