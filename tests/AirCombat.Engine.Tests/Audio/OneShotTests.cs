/*
 * Checks the one-shots of an AudioChannel, which sound on top of its main clip, each with its own
 * volume and end. The tests start constant clips on a mixer without look-ahead, so the level of a
 * sample is the plain sum of the voices alive at that point. They read oneShotCount beside the
 * samples, because a finished or stopped voice must also leave the channel's list.
 */
using AirCombat.Engine.Audio;

namespace AirCombat.Engine.Tests.Audio;

public class OneShotTests
{
    private static AudioClip Constant(float value, int length)
    {
        var s = new float[length];
        Array.Fill(s, value);
        return new AudioClip("const", s);
    }

    private static (AudioMixer Mixer, AudioChannel Channel) OneChannel()
    {
        var mixer = new AudioMixer(lookAheadSeconds: 0);
        var channel = new AudioChannel();
        mixer.Add(channel);
        return (mixer, channel);
    }

    [Fact]
    public void One_shots_layer_over_the_loop_and_end_on_their_own()
    {
        var (mixer, ch) = OneChannel();
        ch.clip = Constant(0.1f, 7);
        ch.loop = true;
        ch.Play();
        ch.PlayOneShot(Constant(0.2f, 30), 0.5f);
        ch.PlayOneShot(Constant(0.3f, 60));
        Assert.Equal(2, ch.oneShotCount);

        // The buffer is longer than both shots: the level falls from 0.5 to 0.4 at sample 30 and
        // to 0.1 at sample 60, where just the seven-sample loop is left.
        var buf = new float[100];
        mixer.Mix(buf);

        Assert.Equal(0.1f + 0.1f + 0.3f, buf[0], 5);
        Assert.Equal(0.1f + 0.3f, buf[30], 5);
        Assert.Equal(0.1f, buf[60], 5);
        Assert.Equal(0.1f, buf[99], 5);
        Assert.Equal(0, ch.oneShotCount);
        Assert.True(ch.isPlaying);
    }

    [Fact]
    public void The_channel_volume_applies_to_one_shots_as_they_play()
    {
        var (mixer, ch) = OneChannel();
        ch.PlayOneShot(Constant(0.4f, 100), 0.5f);
        var buf = new float[1];
        mixer.Mix(buf);
        Assert.Equal(0.2f, buf[0], 5);
        // Changes the volume while the shot is sounding. Its own 0.5 is kept and the channel's is
        // multiplied in at mix time: 0.4 * 0.5 * 0.5 = 0.1.
        ch.volume = 0.5f;
        mixer.Mix(buf);
        Assert.Equal(0.1f, buf[0], 5);
    }

    [Fact]
    public void Stop_cuts_one_shots_as_well_as_the_main_clip()
    {
        var (mixer, ch) = OneChannel();
        ch.clip = Constant(0.1f, 100);
        ch.Play();
        ch.PlayOneShot(Constant(0.2f, 100));
        ch.Stop();
        var buf = new float[10];
        mixer.Mix(buf);
        Assert.All(buf, s => Assert.Equal(0f, s));
        Assert.Equal(0, ch.oneShotCount);
        Assert.False(ch.isPlaying);
    }

    [Fact]
    public void Beyond_the_voice_limit_the_oldest_one_shot_gives_way()
    {
        var (mixer, ch) = OneChannel();
        var buf = new float[1];
        // The oldest shot is the louder one, so the sum shows which voice was dropped. It has also
        // played a sample before the others start.
        ch.PlayOneShot(Constant(0.05f, 1000));
        mixer.Mix(buf);
        for (int i = 1; i < AudioChannel.MaxOneShots; i++)
            ch.PlayOneShot(Constant(0.01f, 1000));
        mixer.Mix(buf);
        Assert.Equal(0.05f + 0.01f * (AudioChannel.MaxOneShots - 1), buf[0], 4);

        // One shot over the limit: the count stays at the maximum and the 0.05 voice is replaced
        // by a 0.01 one, which leaves equal voices.
        ch.PlayOneShot(Constant(0.01f, 1000));
        mixer.Mix(buf);

        Assert.Equal(AudioChannel.MaxOneShots, ch.oneShotCount);
        Assert.Equal(0.01f * AudioChannel.MaxOneShots, buf[0], 4);
    }

    [Fact]
    public void Without_a_device_advancing_by_frames_still_ends_sounds_on_time()
    {
        var (mixer, ch) = OneChannel();
        ch.PlayOneShot(Constant(0.1f, AudioClip.DefaultSampleRate / 2)); // half a second
        for (int frame = 1; frame <= 60; frame++)
        {
            // Advance moves the sounds on by time without a buffer. Thirty frames of 1/60 s make
            // the half second, so the shot must be gone at frame 30, with no extra frame from
            // rounding.
            mixer.Advance(1.0 / 60);
            Assert.Equal(frame < 30 ? 1 : 0, ch.oneShotCount);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Missing_and_empty_clips_play_nothing(bool empty)
    {
        var (mixer, ch) = OneChannel();
        // A null clip and one with no samples must act alike: Play does not throw and leaves
        // isPlaying false.
        AudioClip? clip = empty ? new AudioClip("empty", []) : null;
        ch.PlayOneShot(clip);
        ch.clip = clip;
        ch.Play();
        var buf = new float[4];
        mixer.Mix(buf);
        Assert.All(buf, s => Assert.Equal(0f, s));
        Assert.Equal(0, ch.oneShotCount);
        Assert.False(ch.isPlaying);
    }
}
