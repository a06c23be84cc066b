using AirCombat.Engine.Audio;
using AirCombat.Engine.Core;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Tests.Sound;

/// <summary>A world holding the sound manager and, when asked, a player's aircraft of a given type.</summary>
internal sealed class SoundWorld
{
    public SoundWorld(PLANETYPE? playerType = null)
    {
        World = new World(new WorldOptions { seed = 7 });
        Sound = new GameObject("SoundManager", World).AddComponent<SoundManager>();
        if (playerType is { } type)
        {
            var gm = new GameObject("GameManager", World).AddComponent<GameManager>();
            gm.pc = new GameObject("PC", World).AddComponent<PlaneBase>();
            gm.pc.planeType = type;
        }
    }

    public World World { get; }

    public SoundManager Sound { get; }

    public AudioChannel Sfx => Sound.adoSourceSfx!.channel;

    public AudioSource BG => Sound.adoSourceBG!;

    public AudioSource LockOn => Sound.adoSourceLockOn!;

    /// <summary>Pulls <paramref name="seconds"/> of the mix, as the window backend would.</summary>
    public float[] Render(float seconds)
    {
        var buf = new float[(int)(seconds * AudioClip.DefaultSampleRate)];
        World.Audio.Mix(buf);
        return buf;
    }
}
