namespace AirCombat.Engine.Animation;

/// <summary>Advances every live animator once a frame.</summary>
public sealed class AnimationSystem
{
    // Room for the busiest scene, so an animator going live in play never grows the list.
    private readonly List<Animator> _animators = new(1024);

    public int Count => _animators.Count;

    internal void Add(Animator a) => _animators.Add(a);

    internal void Remove(Animator a) => _animators.Remove(a);

    internal void Advance(float gameDt, float realDt)
    {
        // Animators may be switched off by their own events; walk a stable count.
        int n = _animators.Count;
        for (int i = 0; i < n && i < _animators.Count; i++)
            _animators[i].Advance(gameDt, realDt);
    }
}
