using System.Collections.Concurrent;

namespace AirCombat.Engine.Time;

/// <summary>
/// Shared waits: one object per hundredth of a second (a frame is a sixtieth, so nothing waits
/// differently), reused by every routine of every world. The common lengths are made up front,
/// so routines that wait a computed or random time make no garbage in play; longer ones are
/// made on first use.
/// </summary>
public static class Waits
{
    private const int MaxHundredths = 1_000_000;

    // Up to 20 s of game time and 5 s of real time are made at start-up (about 60 KB), and the
    // whole seconds up to 200 s (the waves wait whole seconds, a minute and more).
    private static readonly WaitForSeconds[] GameSecondsMade = Make(2000, static k => new WaitForSeconds(k / 100f));
    private static readonly WaitForSecondsRealtime[] RealSecondsMade = Make(500, static k => new WaitForSecondsRealtime(k / 100f));
    private static readonly WaitForSeconds[] WholeGameSeconds = Make(200, static k => new WaitForSeconds(k));

    private static readonly ConcurrentDictionary<int, WaitForSeconds> GameSeconds = new();
    private static readonly ConcurrentDictionary<int, WaitForSecondsRealtime> RealSecondsCache = new();

    /// <summary>A wait of <paramref name="seconds"/> of game time, rounded to the hundredth.</summary>
    public static WaitForSeconds Seconds(float seconds)
    {
        int key = Key(seconds);
        if (key < GameSecondsMade.Length)
            return GameSecondsMade[key];
        if (key % 100 == 0 && key / 100 < WholeGameSeconds.Length)
            return WholeGameSeconds[key / 100];
        return GameSeconds.TryGetValue(key, out var w) ? w : GameSeconds.GetOrAdd(key, static k => new WaitForSeconds(k / 100f));
    }

    /// <summary>A wait of <paramref name="seconds"/> of real time, rounded to the hundredth.</summary>
    public static WaitForSecondsRealtime RealSeconds(float seconds)
    {
        int key = Key(seconds);
        if (key < RealSecondsMade.Length)
            return RealSecondsMade[key];
        return RealSecondsCache.TryGetValue(key, out var w) ? w : RealSecondsCache.GetOrAdd(key, static k => new WaitForSecondsRealtime(k / 100f));
    }

    private static T[] Make<T>(int hundredths, Func<int, T> make)
    {
        var a = new T[hundredths + 1];
        for (int k = 0; k < a.Length; k++)
            a[k] = make(k);
        return a;
    }

    private static int Key(float seconds) =>
        float.IsNaN(seconds) || seconds <= 0f ? 0 : (int)MathF.Min(MaxHundredths, MathF.Round(seconds * 100f));
}
