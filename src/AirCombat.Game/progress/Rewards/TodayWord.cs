using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Progress;

/// <summary>The "today" tag over the first gift, in the current language.</summary>
public sealed class TodayWord : Behaviour
{
    public UIText? word;

    protected override void OnEnable()
    {
        if (word == null || LanguageInput.Instance is not { } lang || lang.dailyToday.Length == 0)
            return;
        word.text = lang.dailyToday;
        word.font = lang.setFont;
    }
}
