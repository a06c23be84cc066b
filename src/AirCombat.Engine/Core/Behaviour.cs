using System.Collections;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Time;

namespace AirCombat.Engine.Core;

/// <summary>
/// Game code attached to an object. The world calls, in this order each logic frame:
/// input, UI pointer events, fixed steps (<see cref="FixedUpdate"/>, 0.02 s of game time each),
/// <see cref="Start"/> (once, before the first update), <see cref="Update"/>, timed routines,
/// trigger contacts (<see cref="OnTriggerEnter"/>), animation, <see cref="LateUpdate"/>,
/// particles and trails, end-of-frame routines, then deferred destruction.
/// <see cref="Awake"/> runs when the object is first active; <see cref="OnEnable"/> and
/// <see cref="OnDisable"/> on every real change of the object's or the behaviour's state.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void FixedUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The program is about to end (the window closed, quit was asked, a run's frames are done).</summary>
    protected internal virtual void OnApplicationQuit() { }

    internal void CallStart()
    {
        Started = true;
        Start();
    }

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallFixedUpdate() => FixedUpdate();

    internal override void Register() => world.Behaviours.Add(this);

    internal override void Unregister() => world.Behaviours.Remove(this);

    internal override void OnAwakeInternal() => Awake();

    internal override void OnEnableInternal() => OnEnable();

    internal override void OnDisableInternal() => OnDisable();

    internal override void OnDestroyInternal() => OnDestroy();

    /// <summary>Starts a timed routine; it runs to its first yield at once. Returns a dead handle when the object is inactive.</summary>
    public RoutineHandle StartCoroutine(IEnumerator routine) => world.Routines.Start(this, routine);

    /// <summary>
    /// Starts <paramref name="loop"/> again from its first step, as a fresh routine would start;
    /// a run of it still going is stopped first, so one loop never runs twice at once.
    /// </summary>
    public RoutineHandle StartCoroutine(RoutineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        world.Routines.Stop(loop.handle);
        loop.Restart();
        loop.handle = world.Routines.Start(this, loop);
        return loop.handle;
    }

    /// <summary>Stops one routine; harmless on a handle that has already ended.</summary>
    public void StopCoroutine(RoutineHandle? handle)
    {
        if (handle is { } h)
            world.Routines.Stop(h);
    }

    public void StopAllCoroutines() => world.Routines.StopAll(this);

    /// <summary>
    /// Calls <paramref name="action"/> once after <paramref name="seconds"/> of game time, at the
    /// routines' point of the frame, unless this behaviour is disabled or stops its routines
    /// first. Keep the delegate in a field: a call then costs no garbage, unlike a routine.
    /// </summary>
    public void CallAfter(float seconds, Action action) => world.Routines.CallAfter(this, seconds, action);

    public T? FindObjectOfType<T>() where T : class => world.FindObjectOfType<T>();
}
