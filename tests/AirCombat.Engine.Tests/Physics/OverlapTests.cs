/*
 * Exercises the physics queries and trigger callbacks of a fresh world, using spheres placed by
 * hand. A test creates its world first, because new objects join whichever world is current on the
 * thread. It then places balls and either calls a query, which fills a list the caller passes in,
 * or steps the world and counts the callbacks.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Physics;

namespace AirCombat.Engine.Tests.Physics;

public class OverlapTests
{
    private static SphereCollider Ball(string name, Vector3 at, float r = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var c = go.AddComponent<SphereCollider>();
        c.radius = r;
        return c;
    }

    [Fact]
    public void OverlapNeverReportsInactiveObjectsOrDisabledColliders()
    {
        var w = TestWorld.Create();
        var live = Ball("live", new Vector3(1, 0, 0));
        var off = Ball("off", new Vector3(0, 1, 0));
        var disabled = Ball("disabled", new Vector3(0, 0, 1));
        var far = Ball("far", new Vector3(5, 0, 0));
        // The child keeps its own active flag, so only the inactive parent can hide it from the
        // query.
        var parent = new GameObject("parent");
        var child = Ball("child", new Vector3(-1, 0, 0));
        child.transform.SetParent(parent.transform);
        off.gameObject.SetActive(false);
        disabled.enabled = false;
        parent.SetActive(false);

        var found = new List<Collider>();
        w.Physics.OverlapSphere(Vector3.Zero, 1f, found);
        Assert.Equal(new Collider[] { live }, found);

        parent.SetActive(true);
        // Emptying the list keeps the count below to this query alone. Of the balls at distance 1,
        // "off" and "disabled" stay hidden, leaving live and child.
        found.Clear();
        w.Physics.OverlapSphere(Vector3.Zero, 1f, found);
        Assert.Equal(2, found.Count);
        Assert.Contains(child, found);
        Assert.DoesNotContain(far, found);
    }

    [Fact]
    public void SweepFindsWhatAFastShotWouldJumpOverNearestFirst()
    {
        var w = TestWorld.Create();
        var near = Ball("near", new Vector3(0, 0, 5), 0.3f);
        var farther = Ball("farther", new Vector3(0, 0, 9), 0.3f);
        // Passes 3 units from the path, well beyond the summed radii of 0.4.
        Ball("aside", new Vector3(3, 0, 7), 0.3f);
        var hits = new List<RaycastHit>();
        w.Physics.SphereCastAll(Vector3.Zero, new Vector3(0, 0, 20), 0.1f, hits);
        Assert.Equal(2, hits.Count);
        Assert.Same(near, hits[0].collider);
        Assert.Same(farther, hits[1].collider);
        // Contact comes when the centres are 0.1 + 0.3 apart, so the travel is 5 - 0.4 = 4.6.
        Assert.Equal(4.6f, hits[0].distance, 3);
    }

    private sealed class Toucher : Behaviour
    {
        public int enters;

        protected internal override void OnTriggerEnter(Collider other) => enters++;
    }

    [Fact]
    public void TriggerEnterFiresOncePerContactOnBothSides()
    {
        var w = TestWorld.Create();
        var mover = Ball("mover", new Vector3(0, 0, -5));
        mover.gameObject.AddComponent<Rigidbody>();
        var a = mover.gameObject.AddComponent<Toucher>();
        var item = Ball("item", Vector3.Zero);
        var b = item.gameObject.AddComponent<Toucher>();
        w.Step();
        Assert.Equal(0, a.enters);
        // Two radii of 0.5 touch within a distance of 1. The second step keeps the contact going
        // and must not count again.
        mover.transform.position = new Vector3(0, 0, 0.2f);
        w.Step();
        w.Step();
        Assert.Equal(1, a.enters);
        Assert.Equal(1, b.enters);
        mover.transform.position = new Vector3(0, 0, 5);
        // This step lets the contact end; without it the return would look like the same contact.
        w.Step();
        mover.transform.position = Vector3.Zero;
        w.Step();
        Assert.Equal(2, a.enters);
        item.gameObject.SetActive(false);
        mover.transform.position = new Vector3(0, 0, 5);
        w.Step();
        mover.transform.position = Vector3.Zero;
        w.Step();
        Assert.Equal(2, a.enters);
    }
}
