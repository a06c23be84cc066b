namespace AirCombat.Engine.Time;

/// <summary>
/// The world's clock. Logic runs at a fixed 60 frames per real second: each frame advances real
/// time by 1/60 s and game time by 1/60 s x <see cref="timeScale"/>. Fixed steps are 0.02 s of game time.
/// </summary>
public sealed class GameTime
{
    public const float FrameSeconds = 1f / 60f;

    private float _timeScale = 1f;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Game seconds of this frame (0.02 inside a fixed step).</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : FrameSeconds * _timeScale;

    public float unscaledDeltaTime => FrameSeconds;

    public float fixedDeltaTime { get; } = 0.02f;

    public float time => (float)timeAsDouble;

    public double timeAsDouble { get; private set; }

    public float unscaledTime => (float)unscaledTimeAsDouble;

    public double unscaledTimeAsDouble { get; private set; }

    public float realtimeSinceStartup => unscaledTime;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long frameCount { get; private set; }

    internal bool InFixedStep { get; set; }

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame()
    {
        frameCount++;
        timeAsDouble += (double)FrameSeconds * _timeScale;
        unscaledTimeAsDouble += FrameSeconds;
        FixedAccumulator += (double)FrameSeconds * _timeScale;
    }
}
