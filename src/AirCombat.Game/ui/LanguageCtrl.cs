namespace AirCombat.Game.UI;

/// <summary>The language controller; the rest of the class lives with the localised texts.</summary>
public partial class LanguageCtrl
{
    /// <summary>The chosen language, saved as its number.</summary>
    public enum LanType
    {
        ENGLISH = 0,
        KOREA = 1,
        JAPAN = 2,
        VIETNAM = 3,
    }
}
