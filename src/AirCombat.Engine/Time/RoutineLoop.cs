using System.Collections;

namespace AirCombat.Engine.Time;

/// <summary>
/// A routine body made once and started again and again without garbage, where an iterator
/// method makes a new object on every call (objects taken from pools start theirs on every
/// enable). Each step calls the function, which does that step's work and returns what a
/// routine would yield (a wait, null for the next frame) or <see cref="End"/> to finish.
/// <see cref="step"/> counts the steps of the current run from 0, for bodies with a first step
/// of their own. Start it with <c>Behaviour.StartCoroutine(RoutineLoop)</c>.
/// </summary>
public sealed class RoutineLoop : IEnumerator
{
    /// <summary>Returned by the step function to finish the run.</summary>
    public static readonly object End = new();

    private readonly Func<RoutineLoop, object?> _body;
    private object? _current;

    public RoutineLoop(Func<RoutineLoop, object?> body) => _body = body ?? throw new ArgumentNullException(nameof(body));

    /// <summary>Steps taken in the current run before this one.</summary>
    public int step { get; private set; }

    /// <summary>The current run.</summary>
    public RoutineHandle handle { get; internal set; }

    public bool IsRunning => handle.IsRunning;

    public object? Current => _current;

    public bool MoveNext()
    {
        var w = _body(this);
        step++;
        if (ReferenceEquals(w, End))
        {
            _current = null;
            return false;
        }
        _current = w;
        return true;
    }

    /// <summary>The body's method, for the allocation probe's report.</summary>
    internal string BodyName => _body.Method.Name;

    internal void Restart()
    {
        step = 0;
        _current = null;
    }

    void IEnumerator.Reset() => Restart();
}
