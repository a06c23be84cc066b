using AirCombat.Engine.Time;

namespace AirCombat.Game.Enemies;

/// <summary>
/// Shared waits for the wave and enemy routines: whole and tenth seconds are made once and
/// reused, so the routines' steady waits make no garbage; any other length is made fresh.
/// </summary>
internal static class WaitCache
{
    private static readonly Dictionary<int, WaitForSeconds> Tenths = new();

    public static WaitForSeconds Seconds(float s)
    {
        float tenths = s * 10f;
        int key = (int)MathF.Round(tenths);
        if (MathF.Abs(tenths - key) > 1e-3f || key < 0 || key > 10000)
            return new WaitForSeconds(s);
        lock (Tenths)
        {
            if (!Tenths.TryGetValue(key, out var w))
            {
                w = new WaitForSeconds(key / 10f);
                Tenths[key] = w;
            }
            return w;
        }
    }
}
