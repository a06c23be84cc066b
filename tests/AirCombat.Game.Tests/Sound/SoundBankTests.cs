/*
 * Judges the game's clips by measuring their samples: level, length, loop seams, pitch and
 * brightness. The tests read the one shared bank, and a second one is built only to show that
 * building is repeatable. The measuring is done by the helpers at the end, of which Rms also
 * serves the other sound tests.
 */
using System.Reflection;
using AirCombat.Engine.Audio;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Tests.Sound;

public class SoundBankTests
{
    /// <summary>
    /// These clips are left out of the fade-out check. The same names are repeated as InlineData on
    /// the seam test, so a new loop has to be added in both places.
    /// </summary>
    private static readonly string[] Loops = ["sfxPropPlane", "sfxHelicopter", "sfxModernPlane", "sfxUFO"];

    private static SoundBank Bank => SoundBank.Shared;

    [Fact]
    public void Every_clip_is_real_sound_within_full_scale()
    {
        Assert.True(Bank.Names.Count >= 60);
        foreach (var name in Bank.Names)
        {
            var s = Bank.Get(name).Samples;
            Assert.True(s.Length > 0, name);
            float peak = s.Max(MathF.Abs);
            // The peak has a floor as well as a ceiling, so a clip that is far too faint fails
            // too.
            Assert.True(peak is > 0.3f and <= 1f, $"{name} peaks at {peak}");
            Assert.True(Rms(s) > 0.02f, $"{name} is nearly silent");
            Assert.DoesNotContain(s, float.IsNaN);
        }
    }

    [Fact]
    public void Loud_clips_are_brought_to_the_common_ceilings_and_quieter_ones_keep_their_level()
    {
        foreach (var name in Bank.Names)
        {
            var s = Bank.Get(name).Samples;
            // The small margins here and below allow for float rounding when a clip is scaled down
            // to a ceiling.
            Assert.True(SoundLevels.Peak(s) <= SoundLevels.PeakCeiling + 1e-6f, name);
            Assert.True(SoundLevels.Loudness(s) <= SoundLevels.LoudnessCeiling * 1.0001f, name);
        }
        // Blasts were made louder than the ceiling and now sit on it; a click was not and is as made.
        foreach (var name in new[] { "sfxEDeath_0", "sfxBoom", "sfxMissileHit", "sfxPCDeath_1", "sfxMine" })
            Assert.Equal(SoundLevels.LoudnessCeiling, SoundLevels.Loudness(Bank.Get(name).Samples), 3);
        // A peak still at 0.6 shows that this clip was not scaled.
        Assert.Equal(0.6f, SoundLevels.Peak(Bank.Get("sfxBtn1").Samples), 4);
    }

    [Fact]
    public void One_shots_fade_to_silence_so_they_never_end_on_a_click()
    {
        foreach (var name in Bank.Names.Except(Loops))
            Assert.True(MathF.Abs(Bank.Get(name).Samples[^1]) < 0.005f, name);
    }

    [Theory]
    [InlineData("sfxPropPlane")]
    [InlineData("sfxHelicopter")]
    [InlineData("sfxModernPlane")]
    [InlineData("sfxUFO")]
    public void Engine_loops_run_from_their_end_into_their_start_without_a_jump(string name)
    {
        var s = Bank.Get(name).Samples;
        Assert.True(s.Length >= AudioClip.DefaultSampleRate, "a loop shorter than a second drones");
        // Holds the size of each move from one sample to the next, the measure for what counts as
        // a jump in this clip.
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++)
            steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // The 99th percentile: of 1000 sorted steps this takes index 990, so a few extreme steps
        // do not set the limit.
        float typicalLargeStep = steps[(int)(steps.Length * 0.99)];
        // When the loop wraps, the first sample follows the last, so this difference is the step
        // heard at the seam.
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= typicalLargeStep, $"seam {seam} vs 99th percentile step {typicalLargeStep}");
        Assert.True(MathF.Abs(s[0]) < 0.01f, "a loop starts near silence, so starting it does not click");
        // Across the seam the level is the loop's own level: no dip or swell as it wraps.
        int quarter = AudioClip.DefaultSampleRate / 4;
        // Joins the last quarter second to the first, in the order they are heard at the wrap. The
        // limits below are about 3/4 and 4/3 of the whole loop's level.
        var seamRegion = s.AsSpan(s.Length - quarter).ToArray().Concat(s.AsSpan(0, quarter).ToArray()).ToArray();
        Assert.InRange(Rms(seamRegion) / Rms(s), 0.75f, 1.33f);
    }

    /// <summary>
    /// Both limits are in seconds and inclusive.
    /// </summary>
    [Theory]
    [InlineData("sfxBtn1", 0f, 0.15f)]
    [InlineData("sfxBtn2", 0f, 0.15f)]
    [InlineData("sfxBtn3", 0f, 0.15f)]
    [InlineData("sfxLvCount", 0f, 0.12f)]
    [InlineData("sfxGetPoint", 0f, 0.15f)]
    [InlineData("sfxGun1_0", 0f, 0.2f)]
    [InlineData("sfxEGun_2", 0f, 0.2f)]
    [InlineData("sfxEDeath_0", 0.8f, 2f)]
    [InlineData("sfxPCDeath_1", 1.5f, 3f)]
    [InlineData("sfxBoom", 1.5f, 3f)]
    [InlineData("sfxLvUP", 0.8f, 2f)]
    [InlineData("sfxLockStart", 0.8f, 2f)]
    public void Clips_last_as_long_as_what_they_are(string name, float min, float max) =>
        Assert.InRange(Bank.Get(name).Length, min, max);

    [Theory]
    [InlineData("sfxLockStart", 1046f)]
    [InlineData("sfxLockOn", 1568f)]
    public void Lock_tones_sound_at_their_pitch(string name, float hz)
    {
        // The first beep, measured against a sine at the pitch and at pitches a third away.
        var s = Bank.Get(name).Samples.AsSpan(0, AudioClip.DefaultSampleRate / 25).ToArray();
        // The slice is 1/25 of a second, about 42 cycles at 1046 Hz. The neighbours tried below
        // are then about 837 and 1307 Hz, far enough off to correlate weakly with a clean tone.
        float at = Correlation(s, hz);
        Assert.True(at > 3 * Correlation(s, hz * 0.8f), name);
        Assert.True(at > 3 * Correlation(s, hz * 1.25f), name);
    }

    [Fact]
    public void Explosions_are_darker_than_gunshots_and_clicks_brighter_than_engines()
    {
        // Only the order of two clips is checked, so retuning a sound is free as long as it stays
        // on its side of the other.
        Assert.True(Brightness("sfxEDeath_0") < Brightness("sfxGun1_0"));
        Assert.True(Brightness("sfxMissileHit") < Brightness("sfxEHit_0"));
        Assert.True(Brightness("sfxPropPlane") < Brightness("sfxBtn1"));
        Assert.True(Brightness("sfxHelicopter") < Brightness("sfxLaser"));
    }

    [Fact]
    public void The_bank_fills_every_clip_field_of_the_sound_manager()
    {
        // The fields are found by reflection, so a new public clip field is checked without
        // touching this test. Its name must also be the clip's name in the bank.
        var fields = typeof(SoundManager).GetFields(BindingFlags.Public | BindingFlags.Instance);
        var clipFields = fields.Where(f => f.FieldType == typeof(AudioClip)).Select(f => f.Name).ToList();
        var arrayFields = fields.Where(f => f.FieldType == typeof(AudioClip[])).Select(f => f.Name).ToList();
        // Guards the loops below, which would pass without checking anything if reflection found
        // no fields.
        Assert.True(clipFields.Count >= 30 && arrayFields.Count >= 13);
        foreach (var name in clipFields)
            Assert.Equal(name, Bank.Get(name).Name);
        foreach (var name in arrayFields)
            Assert.True(Bank.GetArray(name).Length > 0, name);
        Assert.True(Bank.GetArray("sfxGun1").Length >= 3, "gun clips cycle, so there are several");
        Assert.Equal(4, Bank.GetArray("sfxGetItem").Length);
    }

    [Fact]
    public void An_unknown_name_says_which_name()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => Bank.Get("sfxNoSuch"));
        Assert.Contains("sfxNoSuch", e.Message);
        // Get throws for an unknown name, but GetArray answers with an empty array.
        Assert.Empty(Bank.GetArray("sfxNoSuch"));
    }

    /// <summary>
    /// The comparison is exact, so a clip made with unseeded noise would fail here.
    /// </summary>
    [Fact]
    public void Two_builds_are_the_same_sample_for_sample()
    {
        var again = SoundBank.Build();
        foreach (var name in Bank.Names)
            Assert.True(Bank.Get(name).Samples.AsSpan().SequenceEqual(again.Get(name).Samples), name);
    }

    /// <summary>
    /// The sum is kept in double so that long clips do not lose small squares. An empty span gives
    /// 0, because the divisor is at least 1.
    /// </summary>
    internal static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
            sum += x * x;
        return (float)System.Math.Sqrt(sum / System.Math.Max(1, s.Length));
    }

    // Zero crossings per second, weighted toward the loud part: a rough measure of brightness.
    internal static float ZeroCrossingRate(ReadOnlySpan<float> s, int rate)
    {
        float threshold = 0.05f * Rms(s);
        int crossings = 0;
        int loud = 0;
        for (int i = 1; i < s.Length; i++)
        {
            // A pair is skipped only if both samples are quiet, so crossings in faint tails and
            // pauses do not count.
            if (MathF.Abs(s[i]) < threshold && MathF.Abs(s[i - 1]) < threshold)
                continue;
            loud++;
            if ((s[i] >= 0) != (s[i - 1] >= 0))
                crossings++;
        }
        // Dividing by the loud pairs alone keeps silence from lowering the rate: 100 crossings in
        // 4000 loud pairs at 40000 samples a second give 1000. A steady sine scores about twice
        // its frequency. With fewer than two samples there are no pairs, and the result is 0.
        return loud == 0 ? 0 : crossings * (float)rate / loud;
    }

    private static float Brightness(string name) => ZeroCrossingRate(Bank.Get(name).Samples, AudioClip.DefaultSampleRate);

    /// <summary>
    /// Summing against both cosine and sine makes the result independent of the tone's phase. It is
    /// not divided by the length, so only results from the same samples can be compared.
    /// </summary>
    private static float Correlation(float[] s, float hz)
    {
        double re = 0, im = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double p = 2 * System.Math.PI * hz * i / AudioClip.DefaultSampleRate;
            re += s[i] * System.Math.Cos(p);
            im += s[i] * System.Math.Sin(p);
        }
        return (float)System.Math.Sqrt(re * re + im * im);
    }
}
