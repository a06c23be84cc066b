using System.Runtime.CompilerServices;
namespace AirCombat.Game.UI.Sound;

/// <summary>Level and colour: normalising, saturation.</summary>
internal static class SoundShaping
{
    /// <summary>Scales so the loudest sample is <paramref name="peak"/>. Silence stays silence.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(Span<float> buf, float peak)
    {
        float max = 0f;
        foreach (float s in buf)
            max = System.Math.Max(max, MathF.Abs(s));
        if (max < 1e-6f)
            return;
        float g = peak / max;
        for (int i = 0; i < buf.Length; i++)
            buf[i] *= g;
    }

    /// <summary>Warm tanh overdrive; <paramref name="drive"/> 1 is gentle, 4 is gritty.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Saturate(Span<float> buf, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < buf.Length; i++)
            buf[i] = MathF.Tanh(buf[i] * drive) * norm;
    }
}
