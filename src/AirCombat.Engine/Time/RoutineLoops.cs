using AirCombat.Engine.Core;

namespace AirCombat.Engine.Time;

/// <summary>
/// Loops of one body that may run side by side (a coin burst per kill, a flash per hit), each
/// with its own <typeparamref name="T"/> state: a start takes a loop that is not running, or
/// makes one, and keeps it for later starts. Prepare as many as usually overlap and starts
/// make no garbage.
/// </summary>
public sealed class RoutineLoops<T> where T : struct
{
    /// <summary>One step of a run: as <see cref="RoutineLoop"/>'s, with the run's own state.</summary>
    public delegate object? Body(RoutineLoop loop, ref T state);

    private readonly Body _body;
    private readonly List<Run> _runs = new();

    public RoutineLoops(Body body, int prepared)
    {
        _body = body ?? throw new ArgumentNullException(nameof(body));
        for (int i = 0; i < prepared; i++)
            _runs.Add(new Run(this));
    }

    /// <summary>Runs made so far.</summary>
    public int Count => _runs.Count;

    /// <summary>Starts a run on <paramref name="owner"/> with <paramref name="state"/>; it takes its first step at once.</summary>
    public RoutineHandle Start(Behaviour owner, in T state)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Run? free = null;
        for (int i = 0; i < _runs.Count; i++)
        {
            if (!_runs[i].loop.IsRunning)
            {
                free = _runs[i];
                break;
            }
        }
        if (free == null)
        {
            free = new Run(this);
            _runs.Add(free);
        }
        free.state = state;
        return owner.StartCoroutine(free.loop);
    }

    private sealed class Run
    {
        public T state;

        public Run(RoutineLoops<T> owner) => loop = new RoutineLoop(l => owner._body(l, ref state));

        public RoutineLoop loop { get; }
    }
}
