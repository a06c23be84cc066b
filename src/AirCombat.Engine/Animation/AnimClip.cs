namespace AirCombat.Engine.Animation;

/// <summary>A short animation written in code: tracks of properties and named events at times.</summary>
public sealed class AnimClip
{
    private readonly List<AnimTrack> _tracks = new();
    private readonly List<(float time, string name)> _events = new();

    public AnimClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = MathF.Max(0f, length);
        this.loop = loop;
    }

    public string name { get; }

    public float length { get; }

    public bool loop { get; }

    public IReadOnlyList<AnimTrack> tracks => _tracks;

    public IReadOnlyList<(float time, string name)> events => _events;

    public AnimClip Track(string path, AnimProperty property, params AnimKey[] keys)
    {
        _tracks.Add(new AnimTrack(path, property, keys));
        return this;
    }

    /// <summary>A track that goes from one value to another over the whole clip.</summary>
    public AnimClip Tween(string path, AnimProperty property, float from, float to, Ease ease = Ease.EaseOut) =>
        Track(path, property, new AnimKey(0f, from, ease), new AnimKey(length, to));

    /// <summary>A named event delivered to <see cref="IAnimationEventReceiver"/>s on the animator's object.</summary>
    public AnimClip Event(float time, string eventName)
    {
        _events.Add((time, eventName));
        return this;
    }
}
