/*
 * Animates the spark images from one clock: Play sets it to zero, Update advances it and hands the
 * progress, 0 to 1, to Place, which moves and fades the sparks. A negative clock means idle.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Progress;

/// <summary>A firework of sparks flying out from the middle of its rectangle and fading.</summary>
public sealed class RewardBurst : Behaviour
{
    public float duration = 1.1f;
    public float reach = 330f;

    /// <summary>The sparks (scene data): small images under this object.</summary>
    public UIImage[] sparks = Array.Empty<UIImage>();

    private Vector2[] _dirs = Array.Empty<Vector2>();
    private float _t = -1f;

    /// <summary>Sets the sparks off again from the middle.</summary>
    public void Play()
    {
        // Directions are drawn once and kept until the number of sparks changes, so a replay flies
        // the same paths.
        if (_dirs.Length != sparks.Length)
        {
            _dirs = new Vector2[sparks.Length];
            for (int i = 0; i < sparks.Length; i++)
            {
                // With 8 sparks the even spacing is 45 degrees; the jitter shifts each by at most
                // about 11.
                float a = i * MathF.Tau / sparks.Length + world.Random.Range(-0.2f, 0.2f);
                _dirs[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * world.Random.Range(0.55f, 1f);
            }
        }
        _t = 0f;
        Place(0f);
    }

    protected override void Update()
    {
        if (_t < 0f)
            return;
        _t += world.Time.unscaledDeltaTime;
        float k = Math.Clamp(_t / duration, 0f, 1f);
        Place(k);
        if (k >= 1f)
            _t = -1f;
    }

    private void Place(float k)
    {
        // Cubic ease-out: at k = 0.5 a spark has covered 0.875 of its way, dropped 22.5 and kept
        // alpha 0.75.
        float ease = 1f - (1f - k) * (1f - k) * (1f - k);
        for (int i = 0; i < sparks.Length; i++)
        {
            var s = sparks[i];
            if (s.rectTransform is { } r)
                r.anchoredPosition = _dirs[i] * reach * ease - new Vector2(0f, 90f * k * k);
            var c = s.color;
            s.color = new Color(c.r, c.g, c.b, k >= 1f ? 0f : 1f - k * k);
        }
    }
}
