using AirCombat.Engine.Audio;

namespace AirCombat.Game.UI.Sound;

/// <summary>How to make one named clip, and how loud its peak is (loud clips are then tamed to the common ceilings).</summary>
internal sealed class Recipe
{
    // Ends a one-shot without a click wherever its last sound was cut.
    private const float EndFade = 0.006f;

    private readonly Func<float[]> make;

    private Recipe(string name, Func<float[]> make, float peak, bool loop)
    {
        Name = name;
        this.make = make;
        Peak = peak;
        Loop = loop;
    }

    public string Name { get; }

    public float Peak { get; }

    /// <summary>Loops are made seamless by their recipe and are not faded.</summary>
    public bool Loop { get; }

    public static Recipe OneShot(string name, Func<float[]> make, float peak) => new(name, make, peak, loop: false);

    public static Recipe Variant(string name, int index, Func<float[]> make, float peak) =>
        new(SoundBank.ArrayName(name, index), make, peak, loop: false);

    public static Recipe Looping(string name, Func<float[]> make, float peak) => new(name, make, peak, loop: true);

    public AudioClip Make()
    {
        var samples = make();
        if (Loop)
            StartAtQuietest(samples);
        else
            SoundEnvelopes.FadeOut(samples, EndFade);
        SoundShaping.Normalize(samples, Peak);
        SoundLevels.Tame(samples);
        return new AudioClip(Name, samples);
    }

    // A loop is periodic, so it may start anywhere; starting where it is nearest silence means
    // the first sample played does not click.
    private static void StartAtQuietest(float[] samples)
    {
        int best = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if (MathF.Abs(samples[i]) < MathF.Abs(samples[best]))
                best = i;
        }
        if (best == 0)
            return;
        var head = samples[..best];
        Array.Copy(samples, best, samples, 0, samples.Length - best);
        head.CopyTo(samples, samples.Length - best);
    }
}
