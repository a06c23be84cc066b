/*
 * Tests the object pool in a bare world, without the rest of the game. Make builds a world with
 * one pool named Thing and steps it until the pool is filled, as copies are made over several
 * frames. The tests then take objects with Get and return them with Free or, after a delay,
 * EffectFree. They check which object comes back, since reuse depends on the order of the returns.
 */
using AirCombat.Engine.Core;
using AirCombat.Game.Core;

namespace AirCombat.Game.Tests.Pools;

public class ObjectPoolTests
{
    private static (World w, ObjectPoolManager pools) Make(int amount)
    {
        var w = new World(new WorldOptions { seed = 1, throwOnError = true, dataDirectory = Path.GetTempPath(), systemLanguage = "en" });
        var pools = w.Construct(() =>
        {
            var p = new GameObject("ObjectPoolManager").AddComponent<ObjectPoolManager>();
            p.poolList = new[] { new Prefab("Thing", () => new GameObject("Thing")) };
            p.poolAmount = new[] { amount };
            return p;
        });
        // Waits for the full amount and not just for the pool's entry, which may be there before
        // its copies are. Without this wait a test could start on a half-filled pool.
        w.StepUntil(() => pools.objectPoolList.ContainsKey("Thing") && pools.objectPoolList["Thing"].maxAmount == amount, 100);
        return (w, pools);
    }

    [Fact]
    public void APoolOfThreeServesAFourthWhichThenJoinsThePool()
    {
        var (_, pools) = Make(3);
        var got = new List<GameObject>();
        for (int i = 0; i < 4; i++)
            got.Add(pools.Get("Thing")!);
        Assert.Equal(4, got.Distinct().Count());
        Assert.All(got, g => Assert.True(g.activeSelf));
        Assert.Equal(4, pools.TotalCopies("Thing"));
        // The first three are still out, so the fourth is the only free object. Getting it back
        // shows that the extra copy was kept by the pool.
        pools.Free(got[3]);
        Assert.Same(got[3], pools.Get("Thing"));
    }

    [Fact]
    public void FreedObjectsComeBackFirstInFirstOut()
    {
        var (_, pools) = Make(3);
        var a = pools.Get("Thing")!;
        var b = pools.Get("Thing")!;
        var c = pools.Get("Thing")!;
        // Returned in another order than taken, so that the order of return alone can explain the
        // b, a, c that follows.
        pools.Free(b);
        pools.Free(a);
        pools.Free(c);
        Assert.Same(b, pools.Get("Thing"));
        Assert.Same(a, pools.Get("Thing"));
        Assert.Same(c, pools.Get("Thing"));
    }

    [Fact]
    public void UnknownNamesAndStrangersAndDoubleFreesChangeNothing()
    {
        var (w, pools) = Make(2);
        // A name no pool has is a mistake in the code that asked: loud here, named after that code.
        var e = Assert.Throws<InvalidOperationException>(() => pools.Get("Nope"));
        Assert.Contains("ObjectPoolTests.UnknownNamesAndStrangersAndDoubleFreesChangeNothing", e.Message, StringComparison.Ordinal);
        Assert.Contains("\"Nope\"", e.Message, StringComparison.Ordinal);
        var stranger = new GameObject("Stranger");
        pools.Free(stranger);
        // An object of no pool is left active and only logged. It must not throw, unlike an
        // unknown name passed to Get.
        Assert.True(stranger.activeSelf);
        Assert.Contains(w.LogLines, l => l.StartsWith("[ObjectPoolManager] Can't Find Free ObjectPool! - ObjectPoolManager", StringComparison.Ordinal));
        var a = pools.Get("Thing")!;
        pools.Free(a);
        pools.Free(a);
        var first = pools.Get("Thing");
        var second = pools.Get("Thing");
        Assert.NotSame(first, second);
    }

    [Fact]
    public void EffectFreeUnderSlowMotionWaitsInGameTime()
    {
        var (w, pools) = Make(2);
        var a = pools.Get("Thing")!;
        w.Time.timeScale = 0.3f;
        pools.EffectFree(a, 1f);
        // At 0.3 speed one game second takes about 3.33 real ones. After 3.2 only 0.96 have passed
        // and the object is still out; after 3.4 it is 1.02 and it has been freed.
        w.StepSeconds(3.2f);
        Assert.True(a.activeSelf);
        w.StepSeconds(0.2f);
        Assert.False(a.activeSelf);
    }

    [Fact]
    public void LoadingMakesOneCopyAFrameAndCountsThem()
    {
        var (w, pools) = Make(5);
        var gmless = pools.objectPoolList["Thing"];
        Assert.Equal(5, gmless.unusedList.Count);
        // Five copies at one a frame need at least five frames; the upper limit leaves two for
        // starting up and noticing the end.
        Assert.InRange(w.Time.frameCount, 5, 7);
    }
}
