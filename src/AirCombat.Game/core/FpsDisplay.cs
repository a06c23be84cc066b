/*
 * Counts frames and unscaled time while enabled, and at least half a second apart turns them into
 * a label; enabling shows the text and starts a fresh count, disabling hides it.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Core;

/// <summary>The frame-rate display: logic frames per real second, refreshed twice a second.</summary>
public sealed class FpsDisplay : Behaviour
{
    private static readonly string[] Cached = BuildCache();
    private int _frames;
    private float _elapsed;

    public UIText? text;

    protected override void OnEnable()
    {
        text?.gameObject.SetActive(true);
        _frames = 0;
        _elapsed = 0f;
    }

    protected override void OnDisable() => text?.gameObject.SetActive(false);

    protected override void Update()
    {
        _frames++;
        _elapsed += world.Time.unscaledDeltaTime;
        if (_elapsed < 0.5f || text == null)
            return;
        // A positive rate from the screen wins; otherwise 30 frames in 0.5 s show as 60.
        float shown = world.Screen.framesPerSecond > 0f ? world.Screen.framesPerSecond : _frames / _elapsed;
        int fps = (int)MathF.Round(shown);
        // Rates 0 to 240 reuse a prebuilt string; only 241 and up build one.
        text.text = fps < Cached.Length ? Cached[fps] : "FPS " + fps;
        _frames = 0;
        _elapsed = 0f;
    }

    private static string[] BuildCache()
    {
        var a = new string[241];
        for (int i = 0; i < a.Length; i++)
            a[i] = "FPS " + i;
        return a;
    }
}
