using System.Collections.Concurrent;

namespace AirCombat.Engine.Time;

/// <summary>
/// Shared waits: one object per hundredth of a second (a frame is a sixtieth, so nothing waits
/// differently), made on first use and reused by every routine of every world. Routines that
/// wait a computed or random time this way make no garbage.
/// </summary>
public static class Waits
{
    private const int MaxHundredths = 1_000_000;

    private static readonly ConcurrentDictionary<int, WaitForSeconds> GameSeconds = new();
    private static readonly ConcurrentDictionary<int, WaitForSecondsRealtime> RealSecondsCache = new();

    /// <summary>A wait of <paramref name="seconds"/> of game time, rounded to the hundredth.</summary>
    public static WaitForSeconds Seconds(float seconds)
    {
        int key = Key(seconds);
        return GameSeconds.TryGetValue(key, out var w) ? w : GameSeconds.GetOrAdd(key, static k => new WaitForSeconds(k / 100f));
    }

    /// <summary>A wait of <paramref name="seconds"/> of real time, rounded to the hundredth.</summary>
    public static WaitForSecondsRealtime RealSeconds(float seconds)
    {
        int key = Key(seconds);
        return RealSecondsCache.TryGetValue(key, out var w) ? w : RealSecondsCache.GetOrAdd(key, static k => new WaitForSecondsRealtime(k / 100f));
    }

    private static int Key(float seconds) =>
        float.IsNaN(seconds) || seconds <= 0f ? 0 : (int)MathF.Min(MaxHundredths, MathF.Round(seconds * 100f));
}
