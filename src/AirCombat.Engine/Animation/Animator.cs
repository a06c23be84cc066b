/*
 * Runs a small state machine whose states play clips on an object and its children. While
 * registered with the world's animation system it gets one Advance a frame, which first settles
 * triggers into at most one transition, then moves the state's time on, applies the clip's tracks,
 * delivers the events passed, and last follows the state's next. Triggers and Play both go through
 * Enter, which resolves track paths to objects; Apply then relies on that array matching the
 * clip's tracks index by index.
 */
using System.Runtime.CompilerServices;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Engine.Animation;

/// <summary>
/// Plays a controller's clips on its object and children. Triggers set during a frame are
/// looked at in that frame's animation step and then cleared, used or not, so a stray trigger
/// never fires a transition later.
/// </summary>
public sealed class Animator : Component
{
    // Made with room for the few floats a clip set reads, so the first one set in a run makes no garbage.
    private readonly Dictionary<string, float> _floats = new(3);
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly List<string> _triggers = new(4);
    /// <summary>
    /// Slot i is the object of track i in the clip last resolved, or null where its path found
    /// nothing. The array only grows, so slots past the clip's track count may be left over from
    /// another clip.
    /// </summary>
    private GameObject?[] _targets = Array.Empty<GameObject?>();
    private readonly List<IAnimationEventReceiver> _receivers = new();

    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            _controller = value;
            // Room for the largest clip's targets now, not on a first play in the middle of a run.
            int n = value?.MaxTracks() ?? 0;
            if (_targets.Length < n)
                _targets = new GameObject?[n];
        }
    }

    private AnimatorController? _controller;

    public float speed { get; set; } = 1f;

    /// <summary>Runs on real time (screen fades, pause menus) rather than game time.</summary>
    public bool unscaledTime { get; set; }

    public AnimState? currentState { get; private set; }

    /// <summary>
    /// Before the first step there is no current state, so the default's name stands in and
    /// transitions from it can already match.
    /// </summary>
    public string currentStateName => currentState?.name ?? controller?.defaultState ?? "";

    /// <summary>Seconds since the current state was entered.</summary>
    public float stateTime { get; private set; }

    /// <summary>Every trigger set so far, for tests and logs.</summary>
    public List<string> triggerHistory { get; } = new(HistoryLength + 1);

    private const int HistoryLength = 64;

    /// <summary>Sets a trigger for this frame's animation step; one that nothing answers is a link error naming the caller.</summary>
    public void SetTrigger(string trigger, [CallerMemberName] string caller = "", [CallerFilePath] string callerFile = "")
    {
        if (controller == null || !controller.Answers(trigger))
            world.LinkError(LinkCaller.Name(callerFile, caller), $"trigger \"{trigger}\" answers no state of the animator on {gameObject.name}{(controller == null ? " (it has no controller)" : "")}");
        // Setting a trigger twice in a frame counts once, since transitions only ask whether it is
        // present; the history below records both calls.
        if (!_triggers.Contains(trigger))
            _triggers.Add(trigger);
        // Trimming starts above 64, so the list levels off at the latest 65 triggers, which is
        // exactly its initial capacity.
        if (triggerHistory.Count > HistoryLength)
            triggerHistory.RemoveAt(0);
        triggerHistory.Add(trigger);
    }

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    public void SetFloat(string key, float v) => _floats[key] = v;

    /// <summary>
    /// A key that was never set reads as 0, and as false for a bool, so conditions need no set-up.
    /// </summary>
    public float GetFloat(string key) => _floats.TryGetValue(key, out var v) ? v : 0f;

    public void SetInteger(string key, int v) => _ints[key] = v;

    public int GetInteger(string key) => _ints.TryGetValue(key, out var v) ? v : 0;

    public void SetBool(string key, bool v) => _bools[key] = v;

    public bool GetBool(string key) => _bools.TryGetValue(key, out var v) && v;

    /// <summary>Enters a state at once, from its start.</summary>
    public void Play(string stateName)
    {
        // An unknown name, or no controller, leaves the current state running. Naming the current
        // state restarts it.
        var s = controller?.GetState(stateName);
        if (s != null)
            Enter(s);
    }

    public bool IsInState(string stateName) => currentStateName == stateName;

    internal void Advance(float gameDt, float realDt)
    {
        if (controller == null)
            return;
        currentState ??= controller.GetState(controller.defaultState);
        if (_triggers.Count > 0)
        {
            var t = FindTransition();
            // Cleared after the search, which reads the list, and before Enter, whose events may
            // set new triggers; those then survive until the next step.
            _triggers.Clear();
            if (t != null)
                Enter(controller.GetState(t.to)!);
        }
        // Read after the transition, so a state just entered also advances by this frame's time. A
        // state without a clip stops here: its time stands still and its next is not followed, so
        // it is left by a trigger or Play.
        var s = currentState;
        var clip = s?.clip;
        if (s == null || clip == null)
            return;
        float before = stateTime;
        stateTime += (unscaledTime ? realDt : gameDt) * speed;
        float t0 = before, t1 = stateTime;
        if (clip.loop && clip.length > 0f)
        {
            // stateTime itself keeps growing; only the sampling times wrap. In a 1 s loop, going
            // from 0.9 to 1.1 gives t0 = 0.9 and t1 = 0.1, and t1 below t0 tells FireEvents that
            // the end was passed.
            t0 = before % clip.length;
            t1 = stateTime % clip.length;
        }
        // Applied before the events, so receivers see the objects in their new pose.
        Apply(clip, t1);
        FireEvents(clip, t0, t1, before == 0f);
        // An event receiver may have called Play just above; the comparison with s keeps next from
        // overriding that choice. Time beyond the clip's end is not carried over, as Enter starts
        // from 0.
        if (!clip.loop && stateTime >= clip.length && s.next != null && currentState == s)
        {
            var n = controller.GetState(s.next);
            if (n != null)
                Enter(n);
        }
    }

    /// <summary>
    /// A transition from the current state beats one from any state, even when it comes later in
    /// the list; among equals the first listed wins. Conditions run during the search, also for
    /// transitions that are then not taken.
    /// </summary>
    private AnimTransition? FindTransition()
    {
        var list = controller!.transitions;
        var cur = currentStateName;
        AnimTransition? any = null;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!_triggers.Contains(t.trigger) || (t.condition != null && !t.condition(this)))
                continue;
            if (t.from == cur)
                return t;
            if (t.from == null)
                any ??= t;
        }
        return any;
    }

    /// <summary>
    /// The state and its time are set before events fire, so a receiver sees the new state and may
    /// itself call Play. The pose at time 0 is applied at once, without waiting for the next step.
    /// </summary>
    private void Enter(AnimState s)
    {
        currentState = s;
        stateTime = 0f;
        ResolveTargets(s.clip);
        if (s.clip != null)
        {
            Apply(s.clip, 0f);
            FireEvents(s.clip, -1f, 0f, true);
        }
    }

    private void ResolveTargets(AnimClip? clip)
    {
        if (clip == null)
            return;
        var tracks = clip.tracks;
        if (_targets.Length < tracks.Count)
            _targets = new GameObject?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var p = tracks[i].path;
            // Paths are looked up on entry, not each frame, so a child added or renamed while the
            // state plays is not picked up until a state is entered again.
            _targets[i] = p.Length == 0 ? gameObject : transform.Find(p)?.gameObject;
        }
    }

    private void Apply(AnimClip clip, float t)
    {
        var tracks = clip.tracks;
        // A clip can gain tracks after the controller was assigned; resolving again keeps the
        // index below in range.
        if (_targets.Length < tracks.Count)
            ResolveTargets(clip);
        for (int i = 0; i < tracks.Count; i++)
        {
            var go = _targets[i];
            if (go == null)
                continue;
            var tr = tracks[i];
            ApplyValue(go, tr.property, tr.Evaluate(t));
        }
    }

    /// <summary>
    /// Tracks are applied in list order, so a Scale track, which sets all three axes, overwrites a
    /// ScaleX or ScaleY listed before it on the same object.
    /// </summary>
    private static void ApplyValue(GameObject go, AnimProperty p, float v)
    {
        var t = go.transform;
        switch (p)
        {
            case AnimProperty.LocalPosX: t.localPosition = t.localPosition with { X = v }; break;
            case AnimProperty.LocalPosY: t.localPosition = t.localPosition with { Y = v }; break;
            case AnimProperty.LocalPosZ: t.localPosition = t.localPosition with { Z = v }; break;
            case AnimProperty.Scale: t.localScale = new System.Numerics.Vector3(v); break;
            case AnimProperty.ScaleX: t.localScale = t.localScale with { X = v }; break;
            case AnimProperty.ScaleY: t.localScale = t.localScale with { Y = v }; break;
            case AnimProperty.LocalRotX:
            case AnimProperty.LocalRotY:
            case AnimProperty.LocalRotZ:
                var e = t.localEulerAngles;
                t.localEulerAngles = p == AnimProperty.LocalRotX ? e with { X = v } : p == AnimProperty.LocalRotY ? e with { Y = v } : e with { Z = v };
                break;
            case AnimProperty.Alpha:
                // The first of the three components found takes the alpha; an object with none is
                // left as it is.
                if (go.GetComponent<CanvasGroup>() is { } g)
                    g.alpha = v;
                else if (go.GetComponent<UIGraphic>() is { } gr)
                    gr.color = gr.color.WithAlpha(v);
                else if (go.GetComponent<MeshRenderer>() is { } mr)
                    mr.tint = mr.tint.WithAlpha(v);
                break;
            case AnimProperty.AnchoredX:
                if (go.GetComponent<UIRect>() is { } rx)
                    rx.anchoredPosition = rx.anchoredPosition with { X = v };
                break;
            case AnimProperty.AnchoredY:
                if (go.GetComponent<UIRect>() is { } ry)
                    ry.anchoredPosition = ry.anchoredPosition with { Y = v };
                break;
            case AnimProperty.Fill:
                if (go.GetComponent<UIImage>() is { } img)
                    img.fillAmount = v;
                break;
            case AnimProperty.Active:
                // A linear track from 0 to 1 switches the object on just past halfway; a Step ease
                // switches it at the key.
                go.SetActive(v > 0.5f);
                break;
        }
    }

    private void FireEvents(AnimClip clip, float t0, float t1, bool includeStart)
    {
        var ev = clip.events;
        if (ev.Count == 0)
            return;
        for (int i = 0; i < ev.Count; i++)
        {
            float et = ev[i].time;
            // Going forward, the range leaves out t0 and takes in t1, so an event on a step's
            // boundary belongs to the step that reaches it. After a wrap it is the tail and the
            // head: from 0.9 to 0.1, events at 0.95 and 0.05 fire and one at 0.5 does not.
            bool crossed = t1 >= t0 ? (et > t0 || (includeStart && et == t0)) && et <= t1 : et > t0 || et <= t1;
            if (!crossed)
                continue;
            _receivers.Clear();
            gameObject.GetComponents(_receivers);
            for (int k = 0; k < _receivers.Count; k++)
            {
                // An exception from one receiver is reported with the event's name, and the
                // remaining receivers and events still get their turn.
                try
                {
                    _receivers[k].OnAnimationEvent(ev[i].name);
                }
                catch (Exception e)
                {
                    world.ReportError(e, $"animation event '{ev[i].name}'");
                }
            }
        }
    }

    internal override void Register() => world.Animation.Add(this);

    internal override void Unregister() => world.Animation.Remove(this);
}
