using AirCombat.Engine.Core;

namespace AirCombat.Engine.Audio;

/// <summary>
/// Plays clips from a scene object through the world's <see cref="AudioMixer"/>. It is heard
/// only while enabled and its object is active; disabling it stops what it plays.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The sound itself, usable without a scene (tests, previews).</summary>
    public AudioChannel channel { get; } = new();

    public AudioClip? clip
    {
        get => channel.clip;
        set => channel.clip = value;
    }

    /// <summary>0 to 1; larger values play at full volume.</summary>
    public float volume
    {
        get => channel.volume;
        set => channel.volume = value;
    }

    public bool loop
    {
        get => channel.loop;
        set => channel.loop = value;
    }

    public float pitch
    {
        get => channel.pitch;
        set => channel.pitch = value;
    }

    public bool mute
    {
        get => channel.mute;
        set => channel.mute = value;
    }

    /// <summary>The main clip is sounding (one-shots do not count).</summary>
    public bool isPlaying => channel.isPlaying;

    /// <summary>Seconds into the main clip.</summary>
    public float time
    {
        get => channel.time;
        set => channel.time = value;
    }

    /// <summary>Starts <see cref="clip"/> from the beginning. Does nothing while the source is not live.</summary>
    public void Play()
    {
        if (IsLive)
            channel.Play();
    }

    /// <summary>Plays a clip once over whatever this source plays, at volume × volumeScale.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (IsLive)
            channel.PlayOneShot(oneShotClip, volumeScale);
    }

    public void Stop() => channel.Stop();

    public void Pause() => channel.Pause();

    public void UnPause() => channel.UnPause();

    internal override void Register() => world.Audio.Add(channel);

    internal override void Unregister()
    {
        channel.Stop();
        world.Audio.Remove(channel);
    }
}
