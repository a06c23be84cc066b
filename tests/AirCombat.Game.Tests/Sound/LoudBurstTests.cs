using AirCombat.Engine.Audio;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Tests.Sound;

/// <summary>The game's own clips piled up as a fight piles them, heard through the master bus.</summary>
public class LoudBurstTests
{
    private const int Rate = AudioClip.DefaultSampleRate;
    private const int Frame = Rate / 60;

    [Fact]
    public void Explosions_and_guns_at_once_never_pass_full_scale_and_the_quiet_engine_before_is_untouched()
    {
        var w = new SoundWorld(PLANETYPE.PLANE);
        var s = w.Sound;
        var limiter = w.World.Audio.limiter;
        s.PlaneBaseSound(8);
        s.adoSourceBG!.volume = 0.5f;

        // A second of the engine alone: the limiter does nothing.
        var quiet = w.Render(1f);
        Assert.Equal(1f, limiter.lowestGain);
        Assert.True(SoundBankTests.Rms(quiet) > 0.01f);

        // Then a second in which everything goes off: blasts on the same frame, guns rattling.
        var burst = new float[Rate];
        for (int frame = 0, at = 0; at < burst.Length; frame++, at += Frame)
        {
            if (frame is 0 or 6)
            {
                s.DeathEnemy();
                s.DeathEnemy();
                s.HitMissile();
                s.Bomb();
                s.Mine();
                s.DeathPC();
            }
            if (frame % 5 == 0)
            {
                s.GunFire1();
                s.GunFireEnemy();
                s.HitBig();
            }
            w.World.Audio.Mix(burst.AsSpan(at, System.Math.Min(Frame, burst.Length - at)));
        }

        Assert.All(burst, x => Assert.InRange(x, -1f, 1f));
        Assert.True(burst.Max(MathF.Abs) <= limiter.ceiling);
        Assert.True(limiter.lowestGain < 0.7f, $"the pile reached only a gain of {limiter.lowestGain}");
        // Held down, not silenced: the burst is still far louder than the engine.
        Assert.True(SoundBankTests.Rms(burst) > 3f * SoundBankTests.Rms(quiet));
    }
}
