namespace AirCombat.Game.UI.Sound;

/// <summary>
/// How loud a clip is, and the common ceiling loud clips are brought down to, so that an
/// explosion does not drown every other sound and a pile of them leaves the limiter less to do.
/// </summary>
internal static class SoundLevels
{
    /// <summary>No clip peaks above this.</summary>
    public const float PeakCeiling = 0.9f;

    /// <summary>No clip's loudest tenth of a second is louder than this (RMS, about −9 dB of full scale).</summary>
    public const float LoudnessCeiling = 0.35f;

    private const float WindowSeconds = 0.1f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float max = 0f;
        foreach (float s in samples)
            max = System.Math.Max(max, MathF.Abs(s));
        return max;
    }

    /// <summary>
    /// The RMS of the loudest tenth of a second (windows a quarter apart): what the ear takes
    /// for a short sound's loudness, where the whole clip's RMS would count its tail of silence.
    /// </summary>
    public static float Loudness(ReadOnlySpan<float> samples)
    {
        int window = System.Math.Min(samples.Length, SoundSynth.Samples(WindowSeconds));
        int hop = System.Math.Max(1, window / 4);
        float loudest = 0f;
        for (int at = 0; at + window <= samples.Length; at += hop)
            loudest = System.Math.Max(loudest, Rms(samples.Slice(at, window)));
        return loudest;
    }

    /// <summary>Scales a clip down to the ceilings if it passes either; quieter clips keep their level.</summary>
    public static void Tame(Span<float> samples)
    {
        float peak = Peak(samples);
        float loudness = Loudness(samples);
        float gain = 1f;
        if (peak > PeakCeiling)
            gain = PeakCeiling / peak;
        if (loudness * gain > LoudnessCeiling)
            gain = LoudnessCeiling / loudness;
        if (gain >= 1f)
            return;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
            sum += x * x;
        return (float)System.Math.Sqrt(sum / System.Math.Max(1, s.Length));
    }
}
