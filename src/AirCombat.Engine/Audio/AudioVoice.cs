namespace AirCombat.Engine.Audio;

/// <summary>
/// One clip being played: a read position into the clip and a volume. Voices belong to an
/// <see cref="AudioChannel"/>, which reuses them so that playing a sound allocates nothing.
/// </summary>
internal sealed class AudioVoice
{
    public AudioClip? clip;

    /// <summary>Read position in clip samples (fractional, for resampling).</summary>
    public double position;

    public float volume = 1f;
    public bool loop;
    public bool active;

    /// <summary>Order of starting, so the oldest voice can be taken when all are busy.</summary>
    public long startStamp;

    public void Start(AudioClip clip, float volume, bool loop, long stamp)
    {
        this.clip = clip;
        this.volume = volume;
        this.loop = loop;
        position = 0;
        startStamp = stamp;
        active = clip.Samples.Length > 0;
    }

    public void Stop()
    {
        active = false;
        position = 0;
    }

    /// <summary>
    /// Adds this voice into <paramref name="acc"/> at <paramref name="gain"/> and advances it by
    /// acc.Length output samples. <paramref name="step"/> is clip samples per output sample.
    /// A voice with zero gain still advances, so a muted sound stays in time.
    /// </summary>
    public void MixInto(Span<float> acc, float gain, double step)
    {
        var samples = clip!.Samples;
        int length = samples.Length;
        double pos = position;
        float g = gain * volume;
        if (g == 0f)
        {
            Skip(acc.Length * step);
            return;
        }
        for (int i = 0; i < acc.Length; i++)
        {
            if (pos >= length)
            {
                if (!loop)
                {
                    Stop();
                    return;
                }
                pos %= length;
            }
            int index = (int)pos;
            float frac = (float)(pos - index);
            float a = samples[index];
            int nextIndex = index + 1;
            float b = nextIndex < length ? samples[nextIndex] : (loop ? samples[0] : 0f);
            acc[i] += g * (a + (b - a) * frac);
            pos += step;
        }
        if (pos >= length)
        {
            if (!loop)
            {
                Stop();
                return;
            }
            pos %= length;
        }
        position = pos;
    }

    private void Skip(double clipSamples)
    {
        int length = clip!.Samples.Length;
        double pos = position + clipSamples;
        if (pos >= length)
        {
            if (!loop)
            {
                Stop();
                return;
            }
            pos %= length;
        }
        position = pos;
    }
}
