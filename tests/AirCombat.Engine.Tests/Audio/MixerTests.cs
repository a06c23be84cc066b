/*
 * Checks the arithmetic and playback state of AudioMixer and AudioChannel by mixing short, known
 * clips and comparing single samples. Constant clips show levels and the sample at which a sound
 * ends, while ramps show the play position, since each value names its index. The position lives
 * in the channel and carries over from one Mix call to the next, so several tests mix a few
 * samples first to set up a place in the clip. Most use OneChannel, whose mixer has no look-ahead;
 * the limiter and allocation tests take the default one.
 */
using AirCombat.Engine.Audio;

namespace AirCombat.Engine.Tests.Audio;

public class MixerTests
{
    private static AudioClip Constant(float value, int length, int rate = AudioClip.DefaultSampleRate)
    {
        var s = new float[length];
        Array.Fill(s, value);
        return new AudioClip("const", s, rate);
    }

    private static AudioClip Ramp(params float[] samples) => new("ramp", samples);

    /// <summary>
    /// Zero look-ahead means the limiter adds no delay, so output sample i is the sum mixed for
    /// position i and tests can index the buffer directly.
    /// </summary>
    private static (AudioMixer Mixer, AudioChannel Channel) OneChannel()
    {
        var mixer = new AudioMixer(lookAheadSeconds: 0);
        var channel = new AudioChannel();
        mixer.Add(channel);
        return (mixer, channel);
    }

    private static float[] Mix(AudioMixer mixer, int n)
    {
        var buf = new float[n];
        mixer.Mix(buf);
        return buf;
    }

    [Fact]
    public void Channels_sum_scaled_by_their_volumes_and_a_clip_ends_with_silence()
    {
        var mixer = new AudioMixer(lookAheadSeconds: 0);
        var a = new AudioChannel { clip = Constant(0.4f, 50), volume = 0.5f };
        var b = new AudioChannel { clip = Constant(0.3f, 100) };
        mixer.Add(a);
        mixer.Add(b);
        a.Play();
        b.Play();

        // The buffer outlasts both clips, so one call crosses both ends: a stops after sample 49
        // and b after sample 99.
        var buf = Mix(mixer, 120);

        Assert.Equal(0.5f, buf[0], 5);     // 0.4 * 0.5 + 0.3
        Assert.Equal(0.5f, buf[49], 5);
        Assert.Equal(0.3f, buf[50], 5);    // a has ended
        Assert.Equal(0.3f, buf[99], 5);
        Assert.Equal(0f, buf[100]);        // both ended
        Assert.False(a.isPlaying);
        Assert.False(b.isPlaying);
    }

    [Fact]
    public void A_loop_wraps_across_calls_without_a_gap()
    {
        var (mixer, ch) = OneChannel();
        ch.clip = Ramp(0f, 0.1f, 0.2f, 0.3f);
        ch.loop = true;
        ch.Play();

        // Six samples of a four-sample loop stop at index 2, so the second call must begin with
        // 0.2. The lengths are chosen so that the wrap falls inside each buffer and the call
        // boundary falls mid-loop.
        var first = Mix(mixer, 6);
        var second = Mix(mixer, 5);

        Assert.Equal(new[] { 0f, 0.1f, 0.2f, 0.3f, 0f, 0.1f }, first.Select(x => MathF.Round(x, 5)));
        Assert.Equal(new[] { 0.2f, 0.3f, 0f, 0.1f, 0.2f }, second.Select(x => MathF.Round(x, 5)));
        Assert.True(ch.isPlaying);
    }

    [Fact]
    public void Turning_loop_off_lets_a_playing_loop_finish_its_pass()
    {
        var (mixer, ch) = OneChannel();
        ch.clip = Constant(0.2f, 10);
        ch.loop = true;
        ch.Play();
        // 25 samples are two full passes of 10 and half of a third. With loop off, five samples
        // are left, so buf[4] is the last one heard.
        Mix(mixer, 25);
        ch.loop = false;

        var buf = Mix(mixer, 10);

        Assert.Equal(0.2f, buf[4], 5);
        Assert.Equal(0f, buf[5]);
        Assert.False(ch.isPlaying);
    }

    [Theory]
    [InlineData(2f, AudioClip.DefaultSampleRate, new[] { 0f, 0.2f, 0.4f, 0.6f })]       // twice as fast: every other sample
    [InlineData(0.5f, AudioClip.DefaultSampleRate, new[] { 0f, 0.05f, 0.1f, 0.15f })]   // half speed: interpolated between
    [InlineData(1f, AudioClip.DefaultSampleRate / 2, new[] { 0f, 0.05f, 0.1f, 0.15f })] // a half-rate clip is stretched
    public void Pitch_and_clip_rate_resample_linearly(float pitch, int clipRate, float[] expected)
    {
        // The step through the clip is pitch times clip rate over mixer rate. Pitch 0.5, or a
        // half-rate clip at pitch 1, steps by 0.5 and reads positions 0, 0.5, 1 and 1.5; the value
        // at 0.5 is midway between 0 and 0.1, hence 0.05.
        var (mixer, ch) = OneChannel();
        ch.clip = new AudioClip("ramp", [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f], clipRate);
        ch.pitch = pitch;
        ch.Play();

        var buf = Mix(mixer, 4);

        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], buf[i], 5);
    }

    [Fact]
    public void Loud_sums_are_held_under_full_scale_by_the_master_limiter()
    {
        // The default look-ahead is kept here, so the first latency samples hold the delayed start
        // and are checked against the range alone.
        var mixer = new AudioMixer();
        for (int i = 0; i < 4; i++)
        {
            var ch = new AudioChannel { clip = Constant(0.9f, 2000) };
            mixer.Add(ch);
            ch.Play();
        }
        var buf = Mix(mixer, 2000);
        Assert.All(buf, s => Assert.InRange(s, 0f, mixer.limiter.ceiling));
        // Past the look-ahead the sum of 3.6 is held at the ceiling, not bent or clipped further down.
        Assert.All(buf[mixer.limiter.latency..], s => Assert.Equal(mixer.limiter.ceiling, s, 4));
    }

    [Fact]
    public void Master_volume_scales_the_whole_mix()
    {
        var (mixer, ch) = OneChannel();
        ch.clip = Constant(0.6f, 10);
        ch.Play();
        mixer.masterVolume = 0.5f;

        Assert.Equal(0.3f, Mix(mixer, 1)[0], 5);
        // Master volume is capped at 1: setting 3 reads back as 1.
        mixer.masterVolume = 3f;
        Assert.Equal(1f, mixer.masterVolume);
    }

    [Theory]
    [InlineData(8f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_kept_between_0_and_1(float set, float kept)
    {
        // NaN needs its own rule, because an ordinary clamp lets it through and it would then
        // spoil every sample it scales. It is kept as 0.
        var ch = new AudioChannel { volume = set };
        Assert.Equal(kept, ch.volume);
    }

    [Fact]
    public void Mute_silences_while_the_sound_keeps_its_place()
    {
        var (mixer, ch) = OneChannel();
        ch.clip = Ramp(0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f);
        ch.Play();
        ch.mute = true;
        // The three muted samples still use up indexes 0 to 2, so the first one heard afterwards
        // is 0.3. Pause differs in that it holds the position.
        Assert.All(Mix(mixer, 3), s => Assert.Equal(0f, s));
        ch.mute = false;

        Assert.Equal(0.3f, Mix(mixer, 1)[0], 5);
    }

    [Fact]
    public void Pause_holds_the_sound_and_unpause_resumes_it_where_it_was()
    {
        var (mixer, ch) = OneChannel();
        ch.clip = Ramp(0f, 0.1f, 0.2f, 0.3f, 0.4f);
        ch.Play();
        // Two samples are played, then five are mixed while paused. The position stays at index 2,
        // so 0.2 comes next.
        Mix(mixer, 2);
        ch.Pause();
        Assert.False(ch.isPlaying);
        Assert.All(Mix(mixer, 5), s => Assert.Equal(0f, s));
        ch.UnPause();

        Assert.Equal(0.2f, Mix(mixer, 1)[0], 5);
    }

    [Fact]
    public void Time_reports_and_seeks_the_main_clip()
    {
        var (mixer, ch) = OneChannel();
        ch.clip = Constant(0.1f, AudioClip.DefaultSampleRate * 2);
        ch.Play();
        // Half the sample rate in samples is 0.5 s. After seeking to 1.5 s, a quarter of a second
        // more gives 1.75 s, still inside the two-second clip.
        Mix(mixer, AudioClip.DefaultSampleRate / 2);
        Assert.Equal(0.5f, ch.time, 3);
        ch.time = 1.5f;
        Mix(mixer, AudioClip.DefaultSampleRate / 4);
        Assert.Equal(1.75f, ch.time, 3);
    }

    [Fact]
    public void Play_restarts_the_main_clip_from_its_beginning()
    {
        var (mixer, ch) = OneChannel();
        ch.clip = Ramp(0.1f, 0.2f, 0.3f, 0.4f);
        ch.Play();
        // Moves the position to index 3, so that a Play which merely carried on would give 0.4 and
        // not 0.1.
        Mix(mixer, 3);
        ch.Play();
        Assert.Equal(0.1f, Mix(mixer, 1)[0], 5);
    }

    [Fact]
    public void A_removed_channel_is_not_heard_and_adding_twice_counts_once()
    {
        var (mixer, ch) = OneChannel();
        // OneChannel has already added this channel. A second entry would mix it twice, and one
        // Remove might leave a copy sounding.
        mixer.Add(ch);
        Assert.Equal(1, mixer.channelCount);
        ch.clip = Constant(0.5f, 10);
        ch.Play();
        mixer.Remove(ch);
        Assert.Equal(0f, Mix(mixer, 1)[0]);
        Assert.Equal(0, mixer.channelCount);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        var mixer = new AudioMixer();
        // A foreign sample rate and an uneven pitch make this channel resample and wrap, so those
        // paths are measured too.
        var looping = new AudioChannel { clip = Constant(0.1f, 500, 11025), loop = true, pitch = 1.3f };
        var shots = new AudioChannel();
        mixer.Add(looping);
        mixer.Add(shots);
        looping.Play();
        // Loud enough together that the limiter works too.
        var shot = Constant(0.95f, 300);
        var buf = new float[735];
        // Mixes once before the count starts, so that first-use work is not charged to the loop.
        mixer.Mix(buf);
        shots.PlayOneShot(shot);

        // The counter belongs to this thread, so tests running on others cannot disturb it.
        // Nothing in the measured loop may allocate, including starting one-shots.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            if (i % 3 == 0)
                shots.PlayOneShot(shot, 0.7f);
            mixer.Mix(buf);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves the limiter really had work: the first measured mix starts at about 0.1 + 0.95 +
        // 0.665 = 1.7, above full scale.
        Assert.True(mixer.limiter.lowestGain < 1f);
    }
}
