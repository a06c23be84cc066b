using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Game.UI;

/// <summary>
/// The frame-time read-out (F3): a smoothed frame time in milliseconds and the frames per second
/// it makes, in a strip across the top left. The text is rebuilt a few times a second only.
/// </summary>
public sealed class FPSDisplay : Behaviour
{
    private const float RefreshSeconds = 0.25f;

    /// <summary>Smoothed seconds per drawn frame.</summary>
    public float deltaTime;

    public UIText? text;

    private float _sinceText;

    protected override void OnEnable()
    {
        text?.gameObject.SetActive(true);
        _sinceText = RefreshSeconds;
    }

    protected override void OnDisable() => text?.gameObject.SetActive(false);

    protected override void Update()
    {
        // A window reports the rate it draws at; headless, a logic frame is the frame.
        float fps = world.Screen.framesPerSecond;
        float frame = fps > 0f ? 1f / fps : world.Time.unscaledDeltaTime;
        deltaTime += (frame - deltaTime) * 0.1f;
        _sinceText += world.Time.unscaledDeltaTime;
        if (_sinceText < RefreshSeconds || text == null)
            return;
        _sinceText = 0f;
        Layout(text, world.Screen.height);
        text.text = Format(deltaTime);
    }

    public static string Format(float deltaTime) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, deltaTime > 0f ? 1f / deltaTime : 0f);

    // 2H/100 pixels high, font 2H/30 pixels (H the screen's height), in the canvas's units.
    private void Layout(UIText t, int screenHeight)
    {
        var canvas = world.UI.CanvasOf(t.gameObject);
        float scale = canvas != null && canvas.scaleFactor > 0f ? canvas.scaleFactor : 1f;
        if (t.rectTransform is { } r)
            r.sizeDelta = r.sizeDelta with { Y = 2 * screenHeight / 100 / scale };
        t.fontSize = 2 * screenHeight / 30 / scale;
    }
}
