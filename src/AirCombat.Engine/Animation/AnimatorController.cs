namespace AirCombat.Engine.Animation;

/// <summary>
/// The states and trigger transitions of an animator. Transitions from a named state are tried
/// before transitions from any state.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimState> _states = new();
    private readonly List<AnimTransition> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);

    public AnimatorController(string defaultState)
    {
        this.defaultState = defaultState;
        State(defaultState, null);
    }

    public string defaultState { get; }

    public IReadOnlyList<AnimTransition> transitions => _transitions;

    public AnimState State(string name, AnimClip? clip, string? next = null)
    {
        var s = new AnimState(name, clip) { next = next };
        _states[name] = s;
        return s;
    }

    /// <summary>The most tracks any state's clip has.</summary>
    internal int MaxTracks()
    {
        int n = 0;
        foreach (var s in _states.Values)
            n = System.Math.Max(n, s.clip?.tracks.Count ?? 0);
        return n;
    }

    public AnimState? GetState(string name) => _states.TryGetValue(name, out var s) ? s : null;

    public AnimatorController OnTrigger(string trigger, string to, string? from = null, Func<Animator, bool>? condition = null)
    {
        if (!_states.ContainsKey(to))
            throw new ArgumentException($"no state '{to}' for trigger '{trigger}'", nameof(to));
        _transitions.Add(new AnimTransition(from, trigger, to, condition));
        _triggers.Add(trigger);
        return this;
    }

    /// <summary>
    /// Declares triggers that callers may set although no state answers them here (a shared
    /// caller that fires the same trigger on several kinds of animator).
    /// </summary>
    public AnimatorController Accepts(params string[] triggers)
    {
        foreach (var t in triggers)
            _triggers.Add(t);
        return this;
    }

    /// <summary>Whether a transition (or a declaration) answers <paramref name="trigger"/>.</summary>
    public bool Answers(string trigger) => _triggers.Contains(trigger);

    /// <summary>A state with a clip entered on a trigger from any state: the common case.</summary>
    public AnimatorController Clip(string trigger, AnimClip clip, string? next = null)
    {
        State(clip.name, clip, next);
        return OnTrigger(trigger, clip.name);
    }
}
