namespace AirCombat.Engine.Audio;

/// <summary>
/// A look-ahead peak limiter for the master bus. The sound is delayed by <see cref="latency"/>
/// samples; the gain each sample needs (ceiling / level) is held as the lowest over that
/// window and averaged over it, so the gain has ramped fully down by the time a peak leaves
/// the delay: the output never passes <see cref="ceiling"/>. Afterwards the gain recovers
/// smoothly. Under the ceiling the gain is exactly 1. Allocates only when made.
/// </summary>
public sealed class Limiter
{
    // Held gains this close to 1 count as 1, so a quiet passage is bit-for-bit the input.
    private const float Unity = 0.99999f;

    private readonly int lookAhead;
    private readonly double releaseRate;

    // The delay line the output is read from.
    private readonly float[] delay;

    // Lowest needed gain over the last lookAhead + 1 samples: a queue of rising values.
    private readonly float[] minValue;
    private readonly long[] minAt;
    private int minHead;
    private int minCount;

    // The held gains of the last lookAhead samples and their sum, for the average.
    private readonly float[] held;
    private double heldSum;
    private int heldBelowOne;

    private long sample;
    // In double: near 1 each sample's step of recovery is below a float's resolution.
    private double hold = 1.0;

    /// <param name="sampleRate">samples a second of what it will process</param>
    /// <param name="ceiling">the highest level let out (0..1)</param>
    /// <param name="lookAheadSeconds">how far ahead peaks are seen, which is also the delay; 0 acts at once</param>
    /// <param name="releaseSeconds">time constant of the gain's recovery after a peak</param>
    public Limiter(int sampleRate, float ceiling = 0.9f, float lookAheadSeconds = 0.003f, float releaseSeconds = 0.15f)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (!(ceiling > 0f && ceiling <= 1f))
            throw new ArgumentOutOfRangeException(nameof(ceiling));
        if (!(lookAheadSeconds >= 0f))
            throw new ArgumentOutOfRangeException(nameof(lookAheadSeconds));
        if (!(releaseSeconds > 0f))
            throw new ArgumentOutOfRangeException(nameof(releaseSeconds));
        this.ceiling = ceiling;
        lookAhead = (int)MathF.Round(lookAheadSeconds * sampleRate);
        releaseRate = 1.0 - System.Math.Exp(-1.0 / (releaseSeconds * (double)sampleRate));
        delay = new float[System.Math.Max(1, lookAhead)];
        minValue = new float[lookAhead + 1];
        minAt = new long[lookAhead + 1];
        held = new float[System.Math.Max(1, lookAhead)];
        Array.Fill(held, 1f);
        heldSum = lookAhead;
    }

    /// <summary>The highest level the output reaches.</summary>
    public float ceiling { get; }

    /// <summary>Samples by which the output lags the input.</summary>
    public int latency => lookAhead;

    /// <summary>The gain applied to the latest sample (1 = untouched).</summary>
    public float gain { get; private set; } = 1f;

    /// <summary>The lowest gain applied since <see cref="ResetLowestGain"/>: how hard it has had to work.</summary>
    public float lowestGain { get; private set; } = 1f;

    public void ResetLowestGain() => lowestGain = gain;

    /// <summary>Limits <paramref name="buffer"/> in place (the output lags by <see cref="latency"/>).</summary>
    public void Process(Span<float> buffer)
    {
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = Next(buffer[i]);
    }

    private float Next(float x)
    {
        if (!float.IsFinite(x))
            x = 0f;
        float level = MathF.Abs(x);
        float needed = level > ceiling ? ceiling / level : 1f;
        float lowest = PushMin(needed);

        // Down at once to what the window needs, back up slowly.
        double released = hold + (1.0 - hold) * releaseRate;
        if (released >= Unity)
            released = 1.0;
        hold = System.Math.Min(released, lowest);
        float h = (float)hold;

        float g;
        float delayed;
        if (lookAhead == 0)
        {
            g = h;
            delayed = x;
        }
        else
        {
            int slot = (int)(sample % lookAhead);
            float leaving = held[slot];
            if (leaving < 1f)
                heldBelowOne--;
            if (h < 1f)
                heldBelowOne++;
            heldSum += h - leaving;
            held[slot] = h;
            if (heldBelowOne == 0)
            {
                heldSum = lookAhead;
                g = 1f;
            }
            else
            {
                g = (float)System.Math.Min(1.0, heldSum / lookAhead);
            }
            delayed = delay[slot];
            delay[slot] = x;
        }
        sample++;
        gain = g;
        if (g < lowestGain)
            lowestGain = g;
        float y = delayed * g;
        // Rounding in the average can leave a hair over the ceiling.
        return System.Math.Clamp(y, -ceiling, ceiling);
    }

    // Adds this sample's needed gain and returns the lowest over the window that ends here.
    private float PushMin(float needed)
    {
        int size = minValue.Length;
        // Out of the window first, so the queue never holds more than the window.
        while (minCount > 0 && minAt[minHead] < sample - lookAhead)
        {
            minHead = (minHead + 1) % size;
            minCount--;
        }
        while (minCount > 0 && minValue[(minHead + minCount - 1) % size] >= needed)
            minCount--;
        int tail = (minHead + minCount) % size;
        minValue[tail] = needed;
        minAt[tail] = sample;
        minCount++;
        return minValue[minHead];
    }
}
