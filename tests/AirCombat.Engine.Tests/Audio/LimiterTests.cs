using AirCombat.Engine.Audio;

namespace AirCombat.Engine.Tests.Audio;

public class LimiterTests
{
    private const int Rate = AudioClip.DefaultSampleRate;

    private static float[] Sine(float amplitude, float hz, int length, int start = 0)
    {
        var s = new float[length];
        for (int i = 0; i < length; i++)
            s[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * (start + i) / Rate);
        return s;
    }

    // Through the limiter in blocks the size the window backend pulls.
    private static float[] Run(Limiter limiter, float[] input)
    {
        var output = (float[])input.Clone();
        for (int at = 0; at < output.Length; at += 1024)
            limiter.Process(output.AsSpan(at, System.Math.Min(1024, output.Length - at)));
        return output;
    }

    [Theory]
    [InlineData(1.2f, 50f)]
    [InlineData(4f, 440f)]
    [InlineData(30f, 3000f)]
    [InlineData(2f, 10000f)]
    public void A_loud_tone_comes_out_under_the_ceiling_still_a_tone(float amplitude, float hz)
    {
        var limiter = new Limiter(Rate);
        var output = Run(limiter, Sine(amplitude, hz, Rate));

        Assert.All(output, s => Assert.InRange(s, -limiter.ceiling, limiter.ceiling));
        // Held down by gain, not flattened: once settled, few samples sit on the ceiling and
        // the loudest comes close to it.
        var settled = output[(Rate / 2)..];
        int atCeiling = settled.Count(s => MathF.Abs(s) > limiter.ceiling * 0.999f);
        Assert.True(atCeiling < settled.Length / 20, $"{atCeiling} of {settled.Length} samples sit on the ceiling");
        Assert.True(settled.Max(MathF.Abs) > limiter.ceiling * 0.8f);
    }

    [Fact]
    public void A_quiet_passage_passes_bit_for_bit_only_delayed_before_and_after_a_peak()
    {
        var limiter = new Limiter(Rate);
        int lag = limiter.latency;
        Assert.InRange(lag, 1, Rate / 100);
        var quiet = Sine(0.7f, 330f, Rate);
        var before = Run(limiter, quiet);
        for (int i = lag; i < before.Length; i++)
            Assert.Equal(quiet[i - lag], before[i]);
        Assert.Equal(1f, limiter.lowestGain);

        Run(limiter, Sine(5f, 330f, Rate / 10));
        Assert.True(limiter.lowestGain < 0.2f);
        // The gain recovers smoothly over a few seconds, then the quiet tone is untouched again.
        Run(limiter, Sine(0.7f, 330f, 3 * Rate));
        limiter.ResetLowestGain();
        var after = Run(limiter, quiet);
        Assert.Equal(1f, limiter.lowestGain);
        for (int i = lag; i < after.Length; i++)
            Assert.Equal(quiet[i - lag], after[i]);
    }

    [Fact]
    public void The_gain_is_down_before_a_sudden_peak_arrives_and_recovers_without_a_jump()
    {
        var limiter = new Limiter(Rate);
        int lag = limiter.latency;
        var input = new float[Rate];
        Array.Fill(input, 0.3f);
        input[Rate / 2] = 6f;

        var output = Run(limiter, input);

        int peakOut = Rate / 2 + lag;
        Assert.Equal(limiter.ceiling, output[peakOut], 4);
        // Ramping down over the look-ahead: each sample before the peak a little quieter.
        for (int i = peakOut - lag + 1; i < peakOut; i++)
            Assert.True(output[i] <= output[i - 1], $"at {i}");
        Assert.True(output[peakOut - 1] < 0.3f * 0.9f);
        // After it the level climbs back with no step larger than a small fraction.
        for (int i = peakOut + 2; i < output.Length; i++)
            Assert.InRange(output[i] - output[i - 1], -1e-6f, 0.3f * 0.01f);
        Assert.True(output[^1] > 0.29f);
    }

    [Fact]
    public void Broken_samples_come_out_as_silence()
    {
        var limiter = new Limiter(Rate, lookAheadSeconds: 0f);
        var output = Run(limiter, [0.5f, float.NaN, float.PositiveInfinity, 0.5f]);
        Assert.Equal(0f, output[1]);
        Assert.Equal(0f, output[2]);
        Assert.True(float.IsFinite(output[3]));
    }
}
