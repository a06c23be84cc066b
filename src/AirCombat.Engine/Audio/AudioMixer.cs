namespace AirCombat.Engine.Audio;

/// <summary>
/// Sums every registered <see cref="AudioChannel"/> into one mono stream at
/// <see cref="AudioClip.DefaultSampleRate"/> and puts it through the master bus's
/// <see cref="Limiter"/>, so however many sounds pile up the output stays under full scale.
/// The window backend pulls it with <see cref="Mix"/>; with no sound device nothing pulls and
/// the sounds simply never advance.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>How far the master limiter looks ahead, which is also the mix's delay (3 ms).</summary>
    public const float DefaultLookAhead = 0.003f;

    private readonly List<AudioChannel> channels = new(32);
    private readonly Lock gate = new();
    private float masterVolumeValue = 1f;
    private float[]? discard;
    private double owedSamples;

    /// <param name="lookAheadSeconds">the master limiter's look-ahead; 0 makes the mix sample-exact in time (it then acts at once)</param>
    public AudioMixer(float lookAheadSeconds = DefaultLookAhead)
    {
        limiter = new Limiter(AudioClip.DefaultSampleRate, lookAheadSeconds: lookAheadSeconds);
    }

    /// <summary>The master bus's limiter: its gain tells how hard the mix is being held down.</summary>
    public Limiter limiter { get; }

    /// <summary>Output rate in Hz.</summary>
    public int sampleRate => AudioClip.DefaultSampleRate;

    /// <summary>Overall loudness from 0 to 1.</summary>
    public float masterVolume
    {
        get => masterVolumeValue;
        set => masterVolumeValue = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Channels currently heard.</summary>
    public int channelCount
    {
        get
        {
            lock (gate)
                return channels.Count;
        }
    }

    /// <summary>Starts hearing a channel; adding it twice does nothing.</summary>
    public void Add(AudioChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        lock (gate)
        {
            if (!channels.Contains(channel))
                channels.Add(channel);
        }
    }

    /// <summary>Stops hearing a channel; it keeps its state but no longer advances.</summary>
    public void Remove(AudioChannel channel)
    {
        lock (gate)
            channels.Remove(channel);
    }

    /// <summary>
    /// Fills <paramref name="mono"/> with the next mono.Length samples of the mix (−1..1) and
    /// advances every playing sound by that much. Allocates nothing.
    /// </summary>
    public void Mix(Span<float> mono)
    {
        mono.Clear();
        lock (gate)
        {
            foreach (var channel in channels)
                channel.MixInto(mono, sampleRate);
            float master = masterVolumeValue;
            if (master != 1f)
            {
                for (int i = 0; i < mono.Length; i++)
                    mono[i] *= master;
            }
            limiter.Process(mono);
        }
    }

    /// <summary>
    /// Mixes <paramref name="seconds"/> of sound and throws it away: in place of a sound
    /// card when there is none, so sounds still start, run and end in time (headless runs).
    /// Fractions of a sample carry over to the next call. Allocates only on its first use.
    /// </summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0))
            return;
        owedSamples += seconds * sampleRate;
        int whole = (int)owedSamples;
        owedSamples -= whole;
        discard ??= new float[1024];
        while (whole > 0)
        {
            int n = System.Math.Min(whole, discard.Length);
            Mix(discard.AsSpan(0, n));
            whole -= n;
        }
    }
}
