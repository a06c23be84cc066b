/*
 * Holds the keys of one animated property and computes its value at a given time. Evaluate finds
 * the two keys around the time, has Shape bend the fraction between them by the earlier key's
 * ease, and interpolates; outside the keys it holds the nearest end value. Keys must be in
 * ascending time order, as they are neither sorted nor checked.
 */
using AirCombat.Engine.Math;

namespace AirCombat.Engine.Animation;

/// <summary>One property of one object (a path below the animator's object, "" for itself) over time.</summary>
public sealed class AnimTrack
{
    public AnimTrack(string path, AnimProperty property, AnimKey[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("a track needs at least one key", nameof(keys));
        this.path = path;
        this.property = property;
        this.keys = keys;
    }

    public string path { get; }

    public AnimProperty property { get; }

    public AnimKey[] keys { get; }

    public float Evaluate(float t)
    {
        var k = keys;
        if (t <= k[0].time)
            return k[0].value;
        for (int i = 0; i < k.Length - 1; i++)
        {
            if (t < k[i + 1].time)
            {
                // With keys (0 s, 0, EaseOut) and (1 s, 10), t = 0.5 gives u = 0.5, shaped to
                // 0.75, so 7.5.
                float span = k[i + 1].time - k[i].time;
                float u = span > 0f ? (t - k[i].time) / span : 1f;
                return MathEx.LerpUnclamped(k[i].value, k[i + 1].value, Shape(k[i].ease, u));
            }
        }
        return k[^1].value;
    }

    /// <summary>
    /// Back rises above 1 before settling (about 1.09 at u = 0.5), hence the unclamped
    /// interpolation; Step stays at the earlier key's value until the next key's time.
    /// </summary>
    private static float Shape(Ease e, float u) => e switch
    {
        Ease.EaseOut => 1f - (1f - u) * (1f - u),
        Ease.EaseIn => u * u,
        Ease.EaseInOut => u < 0.5f ? 2f * u * u : 1f - 2f * (1f - u) * (1f - u),
        Ease.Back => 1f + 2.70158f * MathF.Pow(u - 1f, 3) + 1.70158f * MathF.Pow(u - 1f, 2),
        Ease.Step => 0f,
        _ => u,
    };
}
