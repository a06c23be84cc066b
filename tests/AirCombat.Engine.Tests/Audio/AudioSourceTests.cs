/*
 * Checks that an AudioSource reaches the mix of its own world, and that disabling it or
 * deactivating its object ends its sound. Each test builds its worlds explicitly and passes them
 * to the objects, then reads the level through MixOne. Tone is a constant 0.25, so a sample's
 * value tells what is sounding and at what volume.
 */
using AirCombat.Engine.Audio;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip Tone = new("tone", Enumerable.Repeat(0.25f, 1000).ToArray());

    // What the world's sources play now, read through the master limiter's delay.
    private static float MixOne(World world)
    {
        // The first latency samples out are older input still in the delay; the one after them is
        // the first sample mixed by this call.
        var buf = new float[world.Audio.limiter.latency + 1];
        world.Audio.Mix(buf);
        return buf[^1];
    }

    [Fact]
    public void A_source_is_heard_through_its_world_only_while_enabled()
    {
        var world = new World(new WorldOptions { seed = 1 });
        var go = new GameObject("Speaker", world);
        var source = go.AddComponent<AudioSource>();
        source.clip = Tone;
        source.loop = true;
        source.Play();
        Assert.Equal(0.25f, MixOne(world), 5);

        source.enabled = false;
        Assert.Equal(0f, MixOne(world));
        Assert.False(source.isPlaying);

        // Play on a disabled source is ignored and not remembered: after enabling, the one-shot
        // gives 0.25 * 0.5 = 0.125, where a resumed loop would add another 0.25.
        source.Play();
        Assert.Equal(0f, MixOne(world));

        source.enabled = true;
        source.PlayOneShot(Tone, 0.5f);
        Assert.Equal(0.125f, MixOne(world), 5);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sound()
    {
        var world = new World(new WorldOptions { seed = 1 });
        var go = new GameObject("Speaker", world);
        var source = go.AddComponent<AudioSource>();
        source.clip = Tone;
        source.loop = true;
        source.Play();

        go.SetActive(false);
        Assert.Equal(0, world.Audio.channelCount);
        go.SetActive(true);

        // Reactivating puts the channel back in the mixer, but the loop stays stopped until Play
        // is called again.
        Assert.Equal(1, world.Audio.channelCount);
        Assert.Equal(0f, MixOne(world));
    }

    [Fact]
    public void Two_worlds_mix_apart()
    {
        var a = new World(new WorldOptions { seed = 1 });
        var b = new World(new WorldOptions { seed = 2 });
        var source = new GameObject("Speaker", a).AddComponent<AudioSource>();
        new GameObject("Speaker", b).AddComponent<AudioSource>();
        source.PlayOneShot(Tone);

        Assert.Equal(0.25f, MixOne(a), 5);
        Assert.Equal(0f, MixOne(b));
    }
}
