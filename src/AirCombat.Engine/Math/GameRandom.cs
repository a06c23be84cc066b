namespace AirCombat.Engine.Math;

/// <summary>
/// The one seedable random source of a world, in the two forms the game uses:
/// a whole number from a to b - 1, and a real number from a to b inclusive.
/// </summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed) => _random = new Random(seed);

    public GameRandom() => _random = new Random();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="maxExclusive"/> - 1; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        // NextDouble never returns 1; stretch slightly so the top is reachable, then clamp.
        double t = _random.NextDouble() * (1.0 + 1e-7);
        if (t > 1.0)
            t = 1.0;
        return (float)(min + (max - min) * t);
    }

    /// <summary>A real number from 0 to 1 inclusive.</summary>
    public float Value => Range(0f, 1f);
}
