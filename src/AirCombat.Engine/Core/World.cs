using AirCombat.Engine.Audio;
using AirCombat.Engine.Input;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Platform;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;

namespace AirCombat.Engine.Core;

/// <summary>
/// One game world: its scene, clock, routines, physics, input, audio and UI. Many can exist at
/// once (tests); the one being built or stepped on this thread is <see cref="Current"/>.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? _current;

    private readonly List<GameObject> _roots = new();
    private readonly Dictionary<Type, object> _singletons = new();
    private readonly List<string> _logLines = new();
    private readonly Dictionary<string, Action<World>> _scenes = new();
    private readonly Action<string>? _logSink;
    private readonly bool _throwOnError;
    private string? _pendingScene;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        _throwOnError = options.throwOnError;
        strictLinks = options.strictLinks;
        _logSink = options.logSink;
        Random = options.seed.HasValue ? new GameRandom(options.seed.Value) : new GameRandom();
        Platform = new PlatformInfo(options.dataDirectory, options.systemLanguage);
        Assets = new AssetStore(options.assetDirectory);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Physics = new PhysicsWorld(this);
        UI = new UISystem(this);
        _current = this;
    }

    /// <summary>The world being built or stepped on this thread.</summary>
    public static World? Current => _current;

    /// <summary>Makes this the current world of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    public GameTime Time { get; } = new();

    public GameRandom Random { get; }

    public InputState Input { get; } = new();

    public PhysicsWorld Physics { get; }

    public AudioMixer Audio { get; } = new();

    public AssetStore Assets { get; }

    public PlatformInfo Platform { get; }

    public ScreenSize Screen { get; } = new();

    public RenderLists Render { get; } = new();

    public UISystem UI { get; }

    public Animation.AnimationSystem Animation { get; } = new();

    public string? CurrentScene { get; private set; }

    public IReadOnlyList<string> LogLines => _logLines;

    public int ErrorCount { get; private set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal Lifecycle Lifecycle { get; }

    internal RoutineRunner Routines { get; }

    internal BehaviourSet Behaviours { get; } = new();

    /// <summary>Moves on at every change of any transform; cached world placements older than it are stale.</summary>
    internal long TransformEpoch = 1;

    /// <summary>Live behaviours, for counts in benchmarks and soaks.</summary>
    public int BehaviourCount => Behaviours.Count;

    public int RoutineCount => Routines.Count;

    /// <summary>Writes a debug line (kept in <see cref="LogLines"/>, the last 2000).</summary>
    public void Log(string line)
    {
        if (_logLines.Count >= 2000)
            _logLines.RemoveRange(0, 500);
        _logLines.Add(line);
        _logSink?.Invoke(line);
    }

    /// <summary>Names (triggers, pools, widgets, text keys) that lead nowhere are errors here, not quiet misses.</summary>
    public bool strictLinks { get; }

    /// <summary>
    /// A name that leads nowhere: in a strict world an error naming <paramref name="caller"/>
    /// (thrown where errors are rethrown), otherwise a debug line.
    /// </summary>
    public void LinkError(string caller, string message)
    {
        if (!strictLinks)
        {
            Log($"[Link] {caller}: {message}");
            return;
        }
        ErrorCount++;
        Log($"[Error] {caller}: {message}");
        if (_throwOnError)
            throw new InvalidOperationException($"{caller}: {message}");
    }

    internal void ReportError(Exception e, string where)
    {
        ErrorCount++;
        Log($"[Error] {where}: {e}");
        if (_throwOnError)
            throw new InvalidOperationException($"error in {where}", e);
    }

    // ---- scene ----

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(System.Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <summary>Builds objects with their components asleep until <paramref name="build"/> returns.</summary>
    public T Construct<T>(Func<T> build)
    {
        var previous = _current;
        _current = this;
        Lifecycle.BeginConstruction();
        try
        {
            return build();
        }
        finally
        {
            Lifecycle.EndConstruction();
            _current = previous ?? this;
        }
    }

    /// <summary>Finds an active object by name, or by a path such as "GRP_Canvas/Canvas_Title".</summary>
    public GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        for (int i = 0; i < _roots.Count; i++)
        {
            var r = _roots[i];
            if (r.name != rootName || !r.activeInHierarchy)
                continue;
            if (slash < 0)
                return r;
            var t = r.transform.Find(path[(slash + 1)..]);
            if (t != null && t.gameObject.activeInHierarchy)
                return t.gameObject;
        }
        // Unity-like: a bare name also matches active objects deeper in the tree.
        if (slash < 0)
        {
            for (int i = 0; i < _roots.Count; i++)
            {
                if (!_roots[i].activeInHierarchy)
                    continue;
                var t = _roots[i].transform.FindDeep(path);
                if (t != null && t.gameObject.activeInHierarchy)
                    return t.gameObject;
            }
        }
        return null;
    }

    /// <summary>Finds an object by path whether or not it is active.</summary>
    /// <summary>Like <see cref="FindIncludingInactive"/> for an object the scene must have: a miss is a link error naming the caller.</summary>
    public GameObject? FindRequired(string path, [System.Runtime.CompilerServices.CallerMemberName] string caller = "", [System.Runtime.CompilerServices.CallerFilePath] string callerFile = "")
    {
        var go = FindIncludingInactive(path);
        if (go == null)
            LinkError(LinkCaller.Name(callerFile, caller), $"no object \"{path}\" in the scene");
        return go;
    }

    public GameObject? FindIncludingInactive(string path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        for (int i = 0; i < _roots.Count; i++)
        {
            var r = _roots[i];
            if (r.name != rootName)
                continue;
            if (slash < 0)
                return r;
            var t = r.transform.Find(path[(slash + 1)..]);
            if (t != null)
                return t.gameObject;
        }
        if (slash < 0)
        {
            for (int i = 0; i < _roots.Count; i++)
            {
                var t = _roots[i].transform.FindDeep(path);
                if (t != null)
                    return t.gameObject;
            }
        }
        return null;
    }

    /// <summary>The first component of a class anywhere in the scene, active or not.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var c = _roots[i].GetComponentInChildren<T>(includeInactive: true);
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>The cached one instance of a manager class, searched for on first use.</summary>
    public T? FindSingleton<T>() where T : class
    {
        if (_singletons.TryGetValue(typeof(T), out var found))
            return (T)found;
        var c = FindObjectOfType<T>();
        if (c != null)
            _singletons[typeof(T)] = c;
        return c;
    }

    internal void ForgetSingletonsOn(GameObject go)
    {
        if (_singletons.Count == 0)
            return;
        List<Type>? gone = null;
        foreach (var (type, inst) in _singletons)
        {
            if (inst is Component c && c.gameObject == go)
                (gone ??= new()).Add(type);
        }
        if (gone != null)
        {
            foreach (var t in gone)
                _singletons.Remove(t);
        }
    }

    // ---- scenes ----

    public void RegisterScene(string name, Action<World> build) => _scenes[name] = build;

    /// <summary>Switches scene at the end of this frame (at once when called outside a frame).</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name))
            throw new ArgumentException($"unknown scene '{name}'", nameof(name));
        _pendingScene = name;
    }

    private void SwitchScene()
    {
        var name = _pendingScene!;
        _pendingScene = null;
        var old = _roots.ToArray();
        foreach (var go in old)
        {
            if (!go.dontDestroyOnLoad)
                Lifecycle.DestroyNow(go);
        }
        CurrentScene = name;
        Log($"[Scene] {name}");
        var build = _scenes[name];
        Construct(() =>
        {
            build(this);
            return 0;
        });
    }

    // ---- the frame ----

    /// <summary>
    /// Runs one logic frame (1/60 s of real time). The order is written once, here: input, UI
    /// pointer events, keyboard focus, fixed steps, starts, updates, routines, contacts, animation, late updates,
    /// particles and trails, end-of-frame routines, destruction and scene changes.
    /// </summary>
    public void Step()
    {
        _current = this;
        if (_pendingScene != null)
            SwitchScene();
        long probeAt = ProbeStart();
        Time.BeginFrame();
        Input.BeginFrame();
        if (Input.focusChanged is bool paused)
            BroadcastPause(paused);
        UI.ProcessPointer();
        UI.ProcessFocus();
        ProbeEnd("UI pointer and focus", typeof(UISystem), probeAt);

        while (Time.FixedAccumulator >= Time.fixedDeltaTime - 1e-9)
        {
            Time.FixedAccumulator -= Time.fixedDeltaTime;
            Time.InFixedStep = true;
            try
            {
                RunBehaviours(BehaviourCall.Fixed);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }

        RunBehaviours(BehaviourCall.Start);
        RunBehaviours(BehaviourCall.Update);
        Routines.ResumeFrame();
        Physics.DetectContacts();
        probeAt = ProbeStart();
        Animation.Advance(Time.deltaTime, Time.unscaledDeltaTime);
        ProbeEnd("animation", typeof(Animation.AnimationSystem), probeAt);
        RunBehaviours(BehaviourCall.Late);

        probeAt = ProbeStart();
        float dt = Time.deltaTime;
        var particles = Render.particles;
        for (int i = 0; i < particles.Count; i++)
            particles[i].Simulate(dt);
        var trails = Render.trails;
        for (int i = 0; i < trails.Count; i++)
            trails[i].Simulate(dt);
        ProbeEnd("particles and trails", typeof(RenderLists), probeAt);

        Routines.ResumeEndOfFrame();
        probeAt = ProbeStart();
        Lifecycle.FlushDestroyed();
        ProbeEnd("destruction", typeof(Lifecycle), probeAt);
        probeAt = ProbeStart();
        Behaviours.Compact();
        if (_pendingScene != null)
            SwitchScene();
        ProbeEnd("end of frame", typeof(World), probeAt);
    }

    /// <summary>
    /// One frame where no sound device drains the mix (headless runs, tests, the bench): the
    /// sounds still run out on time, as they would on a device.
    /// </summary>
    public void StepHeadless()
    {
        Step();
        long probeAt = ProbeStart();
        Audio.Advance(GameTime.FrameSeconds);
        ProbeEnd("sound mix", typeof(AudioMixer), probeAt);
    }

    /// <summary>Steps <paramref name="frames"/> headless frames.</summary>
    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
            StepHeadless();
    }

    /// <summary>Steps headless frames until game time has advanced by about <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => StepFrames((int)MathF.Round(seconds * 60f));

    /// <summary>Steps headless frames until the condition holds or the frame cap is hit; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            StepHeadless();
        }
        return condition();
    }

    private enum BehaviourCall
    {
        Fixed,
        Start,
        Update,
        Late,
    }

    /// <summary>
    /// When set (benchmarks), told the bytes each behaviour call and routine step allocated:
    /// (kind of call, the behaviour's or routine's type, bytes). Null in play: no cost.
    /// </summary>
    public Action<string, Type, long>? allocationProbe { get; set; }

    private long ProbeStart() => allocationProbe != null ? GC.GetAllocatedBytesForCurrentThread() : 0;

    /// <summary>Tells the probe what a stretch of the frame since <paramref name="from"/> allocated, if anything.</summary>
    internal void ProbeEnd(string call, Type type, long from)
    {
        if (allocationProbe is { } probe && GC.GetAllocatedBytesForCurrentThread() - from is > 0 and var spent)
            probe(call, type, spent);
    }

    private void RunBehaviours(BehaviourCall call)
    {
        int n = Behaviours.Count;
        var probe = allocationProbe;
        for (int i = 0; i < n; i++)
        {
            var b = Behaviours[i];
            if (b == null || !b.isActiveAndEnabled)
                continue;
            long before = probe != null ? GC.GetAllocatedBytesForCurrentThread() : 0;
            try
            {
                switch (call)
                {
                    case BehaviourCall.Start:
                        if (!b.Started)
                            b.CallStart();
                        break;
                    case BehaviourCall.Update:
                        if (b.Started)
                            b.CallUpdate();
                        break;
                    case BehaviourCall.Late:
                        if (b.Started)
                            b.CallLateUpdate();
                        break;
                    case BehaviourCall.Fixed:
                        if (b.Started)
                            b.CallFixedUpdate();
                        break;
                }
            }
            catch (Exception e) when (!_throwOnError)
            {
                ReportError(e, $"{call} of {b.GetType().Name} on '{b.gameObject.name}'");
            }
            if (probe != null)
            {
                long spent = GC.GetAllocatedBytesForCurrentThread() - before;
                if (spent > 0)
                    probe(CallNames[(int)call], b.GetType(), spent);
            }
        }
    }

    private static readonly string[] CallNames = { "FixedUpdate", "Start", "Update", "LateUpdate" };

    /// <summary>Tells every active behaviour that the program ends now; hosts call it once, last.</summary>
    public void NotifyQuit()
    {
        int n = Behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = Behaviours[i];
            if (b == null || !b.isActiveAndEnabled)
                continue;
            try
            {
                b.OnApplicationQuit();
            }
            catch (Exception e) when (!_throwOnError)
            {
                ReportError(e, $"quit of {b.GetType().Name}");
            }
        }
    }

    private void BroadcastPause(bool paused)
    {
        Log(paused ? "[App] to background" : "[App] back to front");
        int n = Behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = Behaviours[i];
            if (b == null || !b.isActiveAndEnabled)
                continue;
            try
            {
                b.OnApplicationPause(paused);
            }
            catch (Exception e) when (!_throwOnError)
            {
                ReportError(e, $"pause of {b.GetType().Name}");
            }
        }
    }
}
