namespace AirCombat.Game.UI.Sound;

/// <summary>A small seeded noise source, so every build of the bank sounds the same.</summary>
internal struct SynthNoise
{
    private uint state;

    public SynthNoise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>White noise, −1..1.</summary>
    public float Next()
    {
        // xorshift32
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Uniform 0..1.</summary>
    public float Value() => (Next() + 1f) * 0.5f;

    /// <summary>Uniform a..b.</summary>
    public float Range(float a, float b) => a + (b - a) * Value();
}
