using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Game.UI.Notice;

/// <summary>
/// The banner that tells the player their progress could not be saved: it shows for a few real
/// seconds over everything, in the current language's font, then fades away.
/// </summary>
public sealed class SaveFailureNotice : Behaviour
{
    /// <summary>Real seconds the banner stays, its fade included.</summary>
    public const float ShowSeconds = 6f;

    private const float FadeSeconds = 0.6f;

    public UIText? text;
    public CanvasGroup? group;

    private float _left;

    public bool IsShowing => gameObject.activeSelf && _left > 0f;

    /// <summary>Times the banner has been shown.</summary>
    public int shownCount { get; private set; }

    /// <summary>Shows <paramref name="message"/> in <paramref name="font"/> from now on.</summary>
    public void Show(string message, string font)
    {
        if (text != null)
        {
            text.text = message;
            text.font = font;
        }
        _left = ShowSeconds;
        shownCount++;
        if (group != null)
            group.alpha = 1f;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        _left -= world.Time.unscaledDeltaTime;
        if (_left <= 0f)
        {
            gameObject.SetActive(false);
            return;
        }
        if (group != null)
            group.alpha = _left < FadeSeconds ? _left / FadeSeconds : 1f;
    }
}
