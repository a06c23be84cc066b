namespace AirCombat.Engine.Audio;

/// <summary>
/// What an <see cref="AudioSource"/> plays, without the scene around it: one main clip that
/// can loop, plus a few one-shots layered over it. Volume, pitch, mute and pause apply to all
/// of them. Register it with an <see cref="AudioMixer"/> to be heard.
/// </summary>
public sealed class AudioChannel
{
    /// <summary>One-shots that can sound at once; a new one beyond this replaces the oldest.</summary>
    public const int MaxOneShots = 12;

    private const float MinPitch = 0.05f;
    private const float MaxPitch = 8f;

    private readonly AudioVoice main = new();
    private readonly AudioVoice[] oneShots = new AudioVoice[MaxOneShots];
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private long stamps;

    // The backend may pull the mix from its own audio thread; this keeps a voice from being
    // restarted halfway through being mixed. Uncontended, it costs next to nothing.
    private readonly Lock gate = new();

    public AudioChannel()
    {
        for (int i = 0; i < oneShots.Length; i++)
            oneShots[i] = new AudioVoice();
    }

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Loudness from 0 to 1; values outside are clamped, so 8 plays at full volume.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed factor (1 = as recorded); also shifts the pitch. Kept in 0.05..8.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsNaN(value) ? 1f : System.Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>Whether the main clip starts over when it ends. Takes effect at once.</summary>
    public bool loop
    {
        get => main.loop;
        set => main.loop = value;
    }

    /// <summary>Silences the channel; its sounds keep running in time.</summary>
    public bool mute { get; set; }

    /// <summary>Held: nothing advances until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public bool isPaused { get; private set; }

    /// <summary>The main clip is sounding (one-shots do not count).</summary>
    public bool isPlaying => main.active && !isPaused;

    /// <summary>Number of one-shots still sounding.</summary>
    public int oneShotCount
    {
        get
        {
            int n = 0;
            foreach (var v in oneShots)
            {
                if (v.active)
                    n++;
            }
            return n;
        }
    }

    /// <summary>The clip most recently started by <see cref="PlayOneShot"/> (for logs and tests).</summary>
    public AudioClip? lastOneShot { get; private set; }

    /// <summary>The volume scale it was started with.</summary>
    public float lastOneShotScale { get; private set; }

    /// <summary>Position of the main clip in seconds; setting it seeks (wrapped into the clip).</summary>
    public float time
    {
        get => main.active && main.clip is { } c ? (float)(main.position / c.SampleRate) : 0f;
        set
        {
            if (!main.active || main.clip is not { } c || float.IsNaN(value))
                return;
            double pos = System.Math.Max(0.0, value * (double)c.SampleRate);
            lock (gate)
                main.position = pos % c.Samples.Length;
        }
    }

    /// <summary>Starts <see cref="clip"/> from its beginning (restarting it if it was playing).</summary>
    public void Play()
    {
        isPaused = false;
        var c = clip;
        lock (gate)
        {
            if (c is null)
                main.Stop();
            else
                main.Start(c, 1f, main.loop, ++stamps);
        }
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once over whatever is playing.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null || oneShotClip.Samples.Length == 0)
            return;
        if (float.IsNaN(volumeScale) || volumeScale < 0f)
            volumeScale = 0f;
        isPaused = false;
        lastOneShot = oneShotClip;
        lastOneShotScale = volumeScale;
        lock (gate)
            FreeOneShot().Start(oneShotClip, volumeScale, false, ++stamps);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        isPaused = false;
        lock (gate)
        {
            main.Stop();
            foreach (var v in oneShots)
                v.Stop();
        }
    }

    public void Pause() => isPaused = true;

    public void UnPause() => isPaused = false;

    /// <summary>
    /// Adds this channel's sound into <paramref name="acc"/> and advances it by acc.Length
    /// samples of output at <paramref name="outputRate"/> Hz.
    /// </summary>
    public void MixInto(Span<float> acc, int outputRate)
    {
        if (isPaused)
            return;
        float gain = mute ? 0f : volumeValue;
        lock (gate)
        {
            if (main.active)
                main.MixInto(acc, gain, Step(main.clip!, outputRate));
            foreach (var v in oneShots)
            {
                if (v.active)
                    v.MixInto(acc, gain, Step(v.clip!, outputRate));
            }
        }
    }

    private double Step(AudioClip c, int outputRate) => c.SampleRate * (double)pitchValue / outputRate;

    private AudioVoice FreeOneShot()
    {
        AudioVoice oldest = oneShots[0];
        foreach (var v in oneShots)
        {
            if (!v.active)
                return v;
            if (v.startStamp < oldest.startStamp)
                oldest = v;
        }
        return oldest;
    }
}
