/*
 * Checks when a Behaviour receives its lifecycle calls, how a Prefab delays them, and how objects
 * are found by name or path. Probe records each call in order, and the tests compare that list
 * after changing active and enabled flags and stepping the world. Creating the test world comes
 * first in each test, because the objects are made without naming one.
 */
using AirCombat.Engine.Core;

namespace AirCombat.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> calls = new();
        public int setting;
        /// <summary>
        /// Starts at -1 so that an Awake that never ran differs from one that saw the default 0.
        /// </summary>
        public int settingSeenAtAwake = -1;

        protected override void Awake()
        {
            settingSeenAtAwake = setting;
            calls.Add("awake");
        }

        protected override void OnEnable() => calls.Add("enable");

        protected override void Start() => calls.Add("start");

        protected override void Update() => calls.Add("update");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }

    [Fact]
    public void CallsComeInOrderAndOnlyOnRealChanges()
    {
        var w = TestWorld.Create();
        var p = new GameObject("p").AddComponent<Probe>();
        // The object is already active and the component enabled, so these two lines must add no
        // calls.
        p.gameObject.SetActive(true);
        p.enabled = true;
        w.Step();
        p.gameObject.SetActive(false);
        p.gameObject.SetActive(false);
        // The object is inactive, so disable has been called already and must not come again.
        // Enable follows once both flags are true.
        p.enabled = false;
        p.gameObject.SetActive(true); // still disabled: no enable
        p.enabled = true;
        // Start is not repeated after re-enabling; this step adds an update alone.
        w.Step();
        p.gameObject.Destroy();
        Assert.DoesNotContain("destroy", p.calls); // deferred to the end of the frame
        // The object still gets its update in the frame that destroys it, then disable and
        // destroy.
        w.Step();
        Assert.Equal(new[] { "awake", "enable", "start", "update", "disable", "enable", "update", "update", "disable", "destroy" }, p.calls);
    }

    [Fact]
    public void PrefabWakesItsComponentsAfterItsFieldsAreSetAndCanBeMadeInactive()
    {
        TestWorld.Create();
        var prefab = new Prefab("Thing", () =>
        {
            var go = new GameObject("ignored");
            // The field is set after AddComponent returns, yet Awake must see 7, so waking has to
            // wait until the factory is done. Outside a prefab, AddComponent wakes the component
            // at once.
            go.AddComponent<Probe>().setting = 7;
            return go;
        });
        var a = prefab.Instantiate();
        Assert.Equal("Thing", a.name);
        Assert.Equal(7, a.GetComponent<Probe>()!.settingSeenAtAwake);
        var b = prefab.Instantiate(active: false);
        Assert.Empty(b.GetComponent<Probe>()!.calls);
        b.SetActive(true);
        Assert.Equal(new[] { "awake", "enable" }, b.GetComponent<Probe>()!.calls);
    }

    [Fact]
    public void FindByNameAndPathSkipsInactiveUnlessAsked()
    {
        var w = TestWorld.Create();
        var root = new GameObject("Camera_Main_GRP");
        var play = new GameObject("Cam_Play");
        play.transform.SetParent(root.transform);
        var cam = new GameObject("Camera_Main");
        cam.transform.SetParent(play.transform);
        Assert.Same(cam, w.Find("Camera_Main_GRP/Cam_Play/Camera_Main"));
        Assert.Same(cam.transform, root.transform.Find("Cam_Play/Camera_Main"));
        Assert.Same(cam, w.Find("Camera_Main"));
        play.SetActive(false);
        // Cam itself is still active; an inactive parent is enough to hide it from Find.
        Assert.Null(w.Find("Camera_Main_GRP/Cam_Play/Camera_Main"));
        Assert.Same(cam, w.FindIncludingInactive("Camera_Main_GRP/Cam_Play/Camera_Main"));
        Assert.Null(root.transform.Find("Cam_Play/Nope"));
    }
}
