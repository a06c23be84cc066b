/*
 * Plays a scripted list of game events through a real SoundManager and checks the ten seconds of
 * audio that come out. The test advances one sixtieth of a second at a time, issuing the events
 * that are due and then mixing that block, so the sounds land in the buffer as they would in play.
 * The finished buffer is written as a WAV and measured by loudness and zero-crossing rate. Script
 * must stay in ascending time order, and the later measurements reuse its times.
 */
using AirCombat.Engine.Audio;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.UI.Sound;
using Xunit.Abstractions;

namespace AirCombat.Game.Tests.Sound;

/// <summary>Ten seconds of a scripted dogfight, mixed as the game would mix it and kept as a WAV to listen to.</summary>
public class SoundRecordingTests(ITestOutputHelper output)
{
    private const int Rate = AudioClip.DefaultSampleRate;
    /// <summary>
    /// Samples mixed per step, so events can start only on these block boundaries, up to 1/60 s
    /// after their scripted time.
    /// </summary>
    private const int Frame = Rate / 60;

    // Each event: when, and what the game asks for. The engine loop runs underneath throughout.
    private static readonly (float At, string What)[] Script =
    [
        (0.0f, "start"),
        (1.0f, "guns"),
        (2.5f, "lock"),
        (3.0f, "lockon"),
        (3.1f, "missile"),
        (4.0f, "death"),
        (5.5f, "laser"),
        (6.5f, "coin"),
        (7.2f, "click"),
        (8.0f, "levelup"),
    ];

    [Fact]
    public void Ten_seconds_of_play_are_recorded_and_carry_several_distinct_sounds()
    {
        var w = new SoundWorld(PLANETYPE.MODERN);
        var s = w.Sound;
        s.PlaneBaseSound(8);
        s.adoSourceBG!.volume = 0.5f;

        var mix = new float[10 * Rate];
        int next = 0;
        int gunShots = 0;
        for (int at = 0; at < mix.Length; at += Frame)
        {
            float t = at / (float)Rate;
            // Stops at the first event still in the future, so an entry out of order would hold
            // back those after it. "guns" has no case in Play; its shots come from the burst
            // below.
            while (next < Script.Length && Script[next].At <= t)
                Play(s, Script[next++].What);
            // A burst of twelve rounds 0.08 s apart, as the gun controller fires them.
            if (t >= 1f && gunShots < 12 && t >= 1f + gunShots * 0.08f)
            {
                s.GunFire1();
                gunShots++;
            }
            w.World.Audio.Mix(mix.AsSpan(at, System.Math.Min(Frame, mix.Length - at)));
        }

        var dir = Directory.CreateTempSubdirectory("aircombat-sound-");
        var path = Path.Combine(dir.FullName, "dogfight.wav");
        WavWriter.Write(path, mix);
        output.WriteLine($"recording: {path}");
        // A 44-byte WAV header followed by two bytes for each sample.
        Assert.Equal(44 + 2 * mix.Length, new FileInfo(path).Length);

        Assert.True(SoundBankTests.Rms(mix) > 0.05f, "the mix is nearly silent");
        Assert.True(mix.Max(MathF.Abs) <= 1f);

        // Each event stands out above the engine alone, and they do not all sound alike.
        float engine = SoundBankTests.Rms(Window(mix, 9.6f, 0.3f));
        // Needed before the comparisons below: with a silent engine, 1.5 times its level would be
        // no test at all.
        Assert.True(engine > 0.01f, "the engine loop is missing");
        var brightness = new List<float>();
        foreach (var (at, what) in new[] { (1.0f, "guns"), (4.0f, "death"), (5.5f, "laser"), (6.5f, "coin"), (8.0f, "levelup") })
        {
            // A quarter of a second from the event; for the guns that spans the shots at 1.0,
            // 1.08, 1.16 and 1.24 s.
            var part = Window(mix, at, 0.25f);
            Assert.True(SoundBankTests.Rms(part) > 1.5f * engine, $"{what} does not stand out");
            brightness.Add(SoundBankTests.ZeroCrossingRate(part, Rate));
        }
        // Zero-crossing rate rises with pitch and noise, so a twofold spread shows that the events
        // are not one sound repeated.
        Assert.True(brightness.Max() > 2f * brightness.Min(), string.Join(", ", brightness));
    }

    private static void Play(SoundManager s, string what)
    {
        switch (what)
        {
            case "start": s.OnClick(2); s.StartPlane(); break;
            case "lock": s.LockStart(); break;
            case "lockon": s.LockOn(); break;
            case "missile": s.MissileFire(); break;
            case "death": s.DeathEnemy(); s.HitMissile(); break;
            case "laser": s.LaserFire(); break;
            case "coin": s.GetItem(0); s.GetPoint(); break;
            case "click": s.OnClick(0); break;
            case "levelup": s.LevelUP(); break;
        }
    }

    private static float[] Window(float[] mix, float at, float seconds) =>
        mix.AsSpan((int)(at * Rate), (int)(seconds * Rate)).ToArray();
}
